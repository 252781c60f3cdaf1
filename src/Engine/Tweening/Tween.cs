using Engine.Tweening;

namespace Engine;

/// <summary>
/// A running animation: a value tween (<see cref="Tweener"/>) or a timeline of them (<see cref="Sequence"/>).
/// Tweens play on their own from the frame they are created, in scaled game time unless set to unscaled
/// (<see cref="TweenSettingsExtensions.SetUpdate{T}(T, bool)"/>), and are killed once they complete unless
/// auto-kill is off. A tween whose target is a destroyed engine object stops silently.
/// Settings and callbacks are fluent (<see cref="TweenSettingsExtensions"/>); controls are on the tween itself.
/// </summary>
public abstract class Tween
{
    // ----- settings -----
    internal object? target;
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

    // ----- controls -----

    /// <summary>Kills the tween, completing it first when asked (its OnComplete then fires); OnKill fires.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (InsideSequence) { Debug.LogWarning("A tween inside a sequence cannot be killed on its own; kill the sequence."); return; }
        if (complete && !isComplete && loops >= 0)
        {
            delayComplete = true;
            if (!Goto(FullDuration, GotoMode.Jump)) return;
        }
        if (!active) return;
        MarkDead();
        Fire(onKill);
    }

    /// <summary>
    /// Sends the tween to its end. Its own OnUpdate, OnStepComplete and OnComplete fire; callbacks placed in a
    /// sequence fire only with <paramref name="withCallbacks"/>. Tweens with endless loops are left alone.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!active || InsideSequence || loops < 0 || isComplete) return;
        delayComplete = true;
        if (!Goto(FullDuration, withCallbacks ? GotoMode.Update : GotoMode.Jump)) return;
        if (autoKill && active) Kill();
    }

    /// <summary>Moves to a time (seconds, across loops) and pauses or plays there.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!active || InsideSequence) return;
        delayComplete = true;
        if (!Goto(to, GotoMode.Jump)) return;
        isPlaying = andPlay;
        if (isComplete && autoKill && active) Kill();
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!active || InsideSequence) return;
        RewindToStart(includeDelay);
        isPlaying = false;
    }

    /// <summary>Back to the start values and playing again (a completed tween kept with SetAutoKill(false) replays).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!active || InsideSequence) return;
        RewindToStart(includeDelay);
        isPlaying = true;
        Fire(onPlay);
    }

    void RewindToStart(bool includeDelay)
    {
        if (startupDone) Goto(0f, GotoMode.Silent);
        isComplete = false;
        fullPosition = 0f;
        completedLoops = 0;
        _passIndex = 0;
        OnRewound();
        if (includeDelay) { elapsedDelay = 0f; delayComplete = delay <= 0f; }
    }

    internal void SetPlaying(bool playing)
    {
        if (!active || InsideSequence || isPlaying == playing) return;
        isPlaying = playing;
        if (playing) Fire(onPlay);
    }

    public bool IsActive() => active;
    public bool IsPlaying() => active && isPlaying && !isComplete;
    public bool IsComplete() => active && isComplete;
    public int CompletedLoops() => completedLoops;

    /// <summary>Length without the delay; with loops, endless ones give infinity.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? FullDuration : duration;

    /// <summary>Time played so far without the delay; without loops, the time inside the current cycle.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || duration <= 0f) return fullPosition;
        return isComplete ? duration : fullPosition - _passIndex * duration;
    }

    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = includeLoops ? FullDuration : duration;
        if (float.IsInfinity(d)) d = duration;
        return d <= 0f ? (isComplete ? 1f : 0f) : Math.Clamp(Elapsed(includeLoops) / d, 0f, 1f);
    }

    /// <summary>For coroutines: <c>yield return tween.WaitForCompletion();</c> waits until it completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>A task that finishes when the tween completes or is killed; awaiting code resumes on the main thread.</summary>
    public Task AsyncWaitForCompletion()
    {
        if (!active || isComplete) return Task.CompletedTask;
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }
}
