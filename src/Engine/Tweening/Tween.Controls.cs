using Engine.Tweening;

namespace Engine;

/// <summary>Controls of a tween: kill, complete, jump, rewind, restart, and state and waiting.</summary>
public abstract partial class Tween
{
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
        if (_completion is null || _completion.Task.IsCompleted)
            _completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }
}
