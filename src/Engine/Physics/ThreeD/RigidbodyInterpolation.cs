namespace Engine;

/// <summary>How a body's transform moves between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps to the body's pose after each step.</summary>
    None = 0,
    /// <summary>The transform blends between the last two steps' poses every frame.</summary>
    Interpolate = 1,
    /// <summary>The transform is pushed ahead along the body's velocity every frame.</summary>
    Extrapolate = 2,
}
