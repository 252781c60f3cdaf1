using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A pill: a cylinder with half-ball ends, <see cref="height"/> long overall, along the local axis
/// <see cref="direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f, _height = 2f;
    int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; Changed(); } }
    public float radius { get => _radius; set { _radius = value; Changed(); } }
    public float height { get => _height; set { _height = value; Changed(); } }
    public int direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); Changed(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        var sc = Vector3.Abs(pose.scale);
        float axisScale = _direction == 0 ? sc.X : _direction == 2 ? sc.Z : sc.Y;
        float radialScale = _direction == 0 ? MathF.Max(sc.Y, sc.Z) : _direction == 2 ? MathF.Max(sc.X, sc.Y) : MathF.Max(sc.X, sc.Z);
        float r = MathF.Max(1e-4f, MathF.Abs(_radius) * radialScale);
        float length = MathF.Max(0f, MathF.Abs(_height) * axisScale - 2f * r);
        // the library's capsule runs along y; turn it onto the chosen axis
        var toAxis = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var shape = new CapsuleShape(r, length);
        into.Add(new ColliderShape(this, shape, pose.Point(_center).J(), Rotation(pose.rotation * toAxis)));
    }
}
