namespace Engine;

/// <summary>Angle limits of a hinge, in degrees from where it started.</summary>
public struct JointLimits
{
    public float min;
    public float max;
    public float bounciness;
    public float bounceMinVelocity;
    public float contactDistance;
}

/// <summary>A hinge motor: it turns at <see cref="targetVelocity"/> degrees per second with at most <see cref="force"/>.</summary>
public struct JointMotor
{
    public float targetVelocity;
    public float force;
    public bool freeSpin;
}

/// <summary>A spring that pulls a hinge towards <see cref="targetPosition"/> degrees.</summary>
public struct JointSpring
{
    public float spring;
    public float damper;
    public float targetPosition;
}

/// <summary>A limit of a ball joint's swing or twist (degrees), or of a distance (metres).</summary>
public struct SoftJointLimit
{
    public float limit;
    public float bounciness;
    public float contactDistance;
}

/// <summary>Whether a configurable joint holds an axis fixed, within a limit, or not at all.</summary>
public enum ConfigurableJointMotion
{
    Locked = 0,
    Limited = 1,
    Free = 2,
}
