using Engine.Tweening;

namespace Engine;

/// <summary>
/// A running animation: a value tween (<see cref="Tweener"/>) or a timeline of them (<see cref="Sequence"/>).
/// Tweens play on their own from the frame they are created, in scaled game time unless set to unscaled
/// (<see cref="TweenSettingsExtensions.SetUpdate{T}(T, bool)"/>), and are killed once they complete unless
/// auto-kill is off. A tween whose target is a destroyed engine object stops silently.
/// Settings and callbacks are fluent (<see cref="TweenSettingsExtensions"/>); controls are on the tween itself.
/// </summary>
public abstract partial class Tween
{
    // ----- settings -----
    internal object? target;
    /// <summary>The scene whose code made the tween.</summary>
    internal Scene? scene;
    internal object? id;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease easeType;
    internal Func<float, float>? customEase;
    internal float easeOvershoot = float.NaN, easePeriod;
    internal bool isIndependentUpdate, isRelative;
    internal bool autoKill = DOTween.defaultAutoKill;

    /// <summary>Speed of this tween relative to the clock it follows.</summary>
    public float timeScale = 1f;

    internal Action? onStart, onPlay, onUpdate, onStepComplete, onComplete, onKill;

    // ----- state -----
    internal bool active = true;
    internal bool isPlaying = true;
    internal bool isComplete;
    internal bool startupDone, playedOnce, delayComplete = true;
    internal float elapsedDelay;
    internal float duration;
    internal float fullPosition;
    internal int completedLoops;
    int _passIndex;
    internal Sequence? sequenceParent;
    TaskCompletionSource? _completion;

    internal enum GotoMode
    {
        /// <summary>Playing: every callback fires, including the ones placed in sequences.</summary>
        Update,
        /// <summary>A jump (complete, goto): the tween's own callbacks fire, sequence callbacks do not.</summary>
        Jump,
        /// <summary>A rewind: nothing fires.</summary>
        Silent,
    }

    internal Tween(Ease ease) { easeType = ease; }

    /// <summary>The target given with SetTarget (shortcuts set it to the object they animate).</summary>
    public object? Target => target;

    internal float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    internal bool InsideSequence => sequenceParent is not null;

    // ----- what subclasses provide -----

    /// <summary>Reads start values; false when the tween cannot run (it is then killed silently).</summary>
    internal abstract bool Startup();

    /// <summary>Shows the tween at a position inside one loop cycle; false when it failed (it is then dead).</summary>
    internal abstract bool Render(int previousPass, int pass, float passPosition, GotoMode mode);

    /// <summary>Called after a rewind to the very start.</summary>
    internal virtual void OnRewound() { }

    /// <summary>True when the tween animates a (possibly destroyed) engine object, itself or through nested tweens.</summary>
    internal virtual bool IsTargetBound => target is EngineObject;

    internal bool TargetDestroyed => target is EngineObject { destroyed: true };

    internal float EasedProgress(float t)
    {
        if (customEase is not null)
        {
            try { return customEase(t); }
            catch (Exception e) { Debug.LogException(e); customEase = null; }
        }
        return EaseFunctions.Evaluate(easeType == Ease.Unset ? DOTween.defaultEaseType : easeType, t, easeOvershoot, easePeriod);
    }

    // ----- the playhead -----

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float dt)
    {
        if (TargetDestroyed) { KillSilently(); return; }
        if (!isPlaying || isComplete) return;
        dt *= timeScale;
        if (!delayComplete)
        {
            elapsedDelay += dt;
            if (elapsedDelay < delay) return;
            dt = elapsedDelay - delay;
            elapsedDelay = delay;
            delayComplete = true;
        }
        if (!Goto(fullPosition + dt, GotoMode.Update)) return;
        if (isComplete && autoKill && active) Kill();
    }

    /// <summary>Moves the playhead to <paramref name="to"/> seconds (across loops) and fires what it passes.</summary>
    internal bool Goto(float to, GotoMode mode)
    {
        if (!active) return false;
        if (!startupDone)
        {
            startupDone = true;
            if (!Startup()) { KillSilently(); return false; }
        }
        bool fire = mode != GotoMode.Silent;
        if (!playedOnce && mode == GotoMode.Update)
        {
            playedOnce = true;
            if (!Fire(onStart) || !Fire(onPlay)) return false;
        }

        float full = FullDuration;
        if (to < 0f || float.IsNaN(to)) to = 0f;
        if (to > full) to = full;
        int pass;
        float passPos;
        if (duration <= 0f)
        {
            pass = loops < 0 ? 0 : loops - 1;
            passPos = 0f;
            to = loops < 0 ? 0f : full;
        }
        else
        {
            pass = (int)(to / duration);
            passPos = to - pass * duration;
            if (loops >= 0 && pass >= loops) { pass = loops - 1; passPos = duration; }
        }
        bool reachedEnd = loops >= 0 && to >= full;
        bool wasComplete = isComplete;
        int previousPass = _passIndex;
        fullPosition = to;
        _passIndex = pass;
        completedLoops = reachedEnd ? loops : pass;
        isComplete = reachedEnd;

        if (!Render(previousPass, pass, passPos, mode) || !active) return false;
        if (!fire) return true;
        if (!Fire(onUpdate)) return false;
        bool finishedNow = reachedEnd && !wasComplete;
        if ((pass > previousPass || finishedNow) && !Fire(onStepComplete)) return false;
        if (finishedNow && !Fire(onComplete)) return false;
        if (finishedNow) _completion?.TrySetResult();
        return active;
    }

    /// <summary>Runs a callback behind a guard; false when the callback killed this tween.</summary>
    internal bool Fire(Action? callback)
    {
        if (callback is null) return active;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
        return active;
    }

    internal void KillSilently()
    {
        if (!active) return;
        MarkDead();
    }

    internal virtual void MarkDead()
    {
        active = false;
        isPlaying = false;
        TweenManager.MarkDirty();
        _completion?.TrySetResult();
    }
}
