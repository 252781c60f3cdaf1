namespace Engine;

/// <summary>Limits a look-at tween to turning about one axis.</summary>
public enum AxisConstraint
{
    None,
    /// <summary>Turn about the x axis only (the target's x offset is ignored).</summary>
    X,
    /// <summary>Turn about the y axis only (the target's height is ignored).</summary>
    Y,
}
