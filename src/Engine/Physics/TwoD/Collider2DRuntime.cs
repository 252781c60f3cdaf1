using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A 2D collider's live fixtures; clones start with none.</summary>
internal sealed class Collider2DRuntime : ICloneOnInstantiate
{
    public BodyLink2D? link;
    public readonly List<Fixture> fixtures = new();
    public int transformVersion = int.MinValue;
    public ShapePose2D pose;
    public bool dirty;
    public int maskStamp = -1;
    public PhysicsMessage mask;

    public PhysicsMessage Mask(Collider2D c)
    {
        if (maskStamp == PhysicsDispatch.stamp) return mask;
        maskStamp = PhysicsDispatch.stamp;
        return mask = PhysicsDispatch.MaskOf(c.gameObject, link?.rb?.gameObject);
    }

    public object CloneForInstance() => new Collider2DRuntime();
}
