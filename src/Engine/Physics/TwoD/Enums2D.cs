namespace Engine;

/// <summary>How a 2D body moves: by the physics, only by script, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}

/// <summary>A continuous force, or an instant push.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}

/// <summary>Axes along or about which a 2D body may not move.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How a 2D body's transform moves between physics steps.</summary>
public enum RigidbodyInterpolation2D
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}

/// <summary>Whether a fast 2D body is swept so that it cannot tunnel through thin colliders.</summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}

/// <summary>The long axis of a 2D capsule.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
