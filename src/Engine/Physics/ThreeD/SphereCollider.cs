using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A ball of <see cref="radius"/> around <see cref="center"/>; scaled by the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; Changed(); } }
    public float radius { get => _radius; set { _radius = value; Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        float r = MathF.Max(1e-4f, MathF.Abs(_radius) * pose.MaxScale);
        into.Add(new ColliderShape(this, new SphereShape(r), pose.Point(_center).J(), Rotation(pose.rotation)));
    }
}
