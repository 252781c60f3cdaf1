namespace Engine;

/// <summary>
/// A tween of one value from its current state to an end value. The start value is read when the tween
/// actually starts (after its delay, or when its sequence reaches it), so chained tweens follow each other.
/// </summary>
public abstract class Tweener : Tween
{
    internal Tweener() : base(Ease.Unset) { }

    /// <summary>Swaps start and end: the value jumps to the given end now and tweens back to where it was.</summary>
    internal abstract void SetFrom(bool relative);

    /// <summary>Runs a getter or setter behind a guard: a failure is logged once and the tween is dropped.</summary>
    internal bool Guard(Exception e)
    {
        Debug.LogException(e);
        Debug.LogError("A tween stopped because reading or writing its value failed.");
        KillSilently();
        return false;
    }

    internal override bool Render(int previousPass, int pass, float passPosition, GotoMode mode)
    {
        float p = passPosition;
        if (loopType == LoopType.Yoyo && (pass & 1) == 1) p = duration - p;
        float eased = duration <= 0f ? 1f : EasedProgress(p / duration);
        int increments = loopType == LoopType.Incremental ? pass : 0;
        try { Apply(eased, increments); }
        catch (Exception e) { return Guard(e); }
        return true;
    }

    /// <summary>Writes the value at eased progress <paramref name="k"/> of a cycle, after <paramref name="increments"/> whole cycles.</summary>
    internal abstract void Apply(float k, int increments);
}
