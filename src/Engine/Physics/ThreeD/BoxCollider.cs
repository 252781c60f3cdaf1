using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; Changed(); } }
    public Vector3 size { get => _size; set { _size = value; Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        var s = Vector3.Abs(_size * pose.scale);
        s = Vector3.Max(s, new Vector3(1e-4f));
        var box = new BoxShape(s.X, s.Y, s.Z);
        into.Add(new ColliderShape(this, box, pose.Point(_center).J(), Rotation(pose.rotation)));
    }
}
