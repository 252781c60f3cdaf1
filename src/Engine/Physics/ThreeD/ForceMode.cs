namespace Engine;

/// <summary>How a force or torque is applied: over the step (scaled by mass or not) or at once.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the next step.</summary>
    Force = 0,
    /// <summary>An instant change of momentum.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,
    /// <summary>A continuous acceleration, whatever the mass.</summary>
    Acceleration = 5,
}
