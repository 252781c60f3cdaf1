namespace Engine;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Cycles alternate forward and backward (the backward one is the forward one played in reverse).</summary>
    Yoyo,
    /// <summary>Every cycle continues from where the previous one ended (value tweens only; sequences restart).</summary>
    Incremental,
}
