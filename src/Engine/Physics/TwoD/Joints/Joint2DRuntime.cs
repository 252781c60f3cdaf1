using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>A 2D joint's live library joint; clones start with none.</summary>
internal sealed class Joint2DRuntime : ICloneOnInstantiate
{
    public AJoint? joint;
    public BodyLink2D? own, other;
    public bool dirty, broken, registered;
    public Vector2 lastForce;
    public float lastTorque;

    public object CloneForInstance() => new Joint2DRuntime();
}
