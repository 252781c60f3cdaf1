namespace Engine;

/// <summary>How an Euler rotation tween turns towards its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis takes the short way round (never more than 180 degrees); relative tweens turn the full amount.</summary>
    Fast,
    /// <summary>Each axis turns by exactly end minus start, so 360 spins once.</summary>
    FastBeyond360,
    /// <summary>Adds the angles to the current rotation about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>Adds the angles to the current rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
