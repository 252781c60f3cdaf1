using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A collider's live link to the physics world. A clone gets a fresh, empty one, so that copies of an object
/// never share the original's shapes.
/// </summary>
internal sealed class ColliderRuntime : ICloneOnInstantiate
{
    public BodyLink3D? link;
    public readonly List<RigidBodyShape> shapes = new();
    /// <summary>The collider's transform version when its place in the body was last taken.</summary>
    public int transformVersion = int.MinValue;
    public ShapePose pose;
    public bool dirty;
    public int maskStamp = -1;
    public PhysicsMessage mask;

    public PhysicsMessage Mask(Collider c)
    {
        if (maskStamp == PhysicsDispatch.stamp) return mask;
        maskStamp = PhysicsDispatch.stamp;
        return mask = PhysicsDispatch.MaskOf(c.gameObject, link?.rb?.gameObject);
    }

    public object CloneForInstance() => new ColliderRuntime();
}
