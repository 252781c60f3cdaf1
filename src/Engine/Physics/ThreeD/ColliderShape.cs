using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A physics shape that knows the collider it was built for.</summary>
internal interface IColliderShape
{
    Collider collider { get; }
}

/// <summary>A convex part of a collider, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public Collider collider { get; }

    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transform)
        : base(shape, translation, transform)
    {
        this.collider = collider;
    }
}

/// <summary>One triangle of a static mesh collider; its vertices are already in the body's frame.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderShape
{
    public Collider collider { get; }

    public ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : base(mesh, index)
    {
        this.collider = collider;
    }
}

/// <summary>Where a collider sits relative to the frame of the body it belongs to.</summary>
internal readonly record struct ShapePose(Vector3 position, Quaternion rotation, Vector3 scale, bool isStaticBody)
{
    public Vector3 Point(Vector3 local) => position + Vector3.Transform(local * scale, rotation);
    public float MaxScale => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
