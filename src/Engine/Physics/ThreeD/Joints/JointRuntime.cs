using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>A joint's constraints in the physics world; clones start with none.</summary>
internal sealed class JointRuntime : ICloneOnInstantiate
{
    public readonly List<Constraint> constraints = new();
    public BodyLink3D? own, other;
    public bool built, dirty, broken, registered, apart;
    public float lastForce, lastTorque;
    /// <summary>The anchors in each body's frame (about its centre of mass), for joints that push by hand.</summary>
    public Vector3 localOwn, localOther;

    public object CloneForInstance() => new JointRuntime();
}
