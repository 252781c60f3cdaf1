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

    // Edges count as inside: the library's own test leaves them out, so a ray down the shared edge of two
    // triangles (the diagonal through the middle of every quad) went through the surface between them.
    // Solid from the front only (the side the winding's normal points to), as before.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var t = Mesh.Indices[Index];
        var a = Mesh.Vertices[t.IndexA].N();
        var ab = Mesh.Vertices[t.IndexB].N() - a;
        var ac = Mesh.Vertices[t.IndexC].N() - a;
        var d = direction.N();
        var n = Vector3.Cross(ab, ac);
        float facing = Vector3.Dot(d, n);
        if (!(facing < 0f)) return false;
        var p = Vector3.Cross(d, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin.N() - a;
        float u = Vector3.Dot(s, p) * inv;
        var q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(d, q) * inv;
        const float Edge = 1e-5f;
        if (u < -Edge || v < -Edge || u + v > 1f + Edge) return false;
        float at = Vector3.Dot(ac, q) * inv;
        if (!(at >= 0f)) return false;
        lambda = at;
        normal = Vector3.Normalize(n).J();
        return true;
    }
}

/// <summary>Where a collider sits relative to the frame of the body it belongs to.</summary>
internal readonly record struct ShapePose(Vector3 position, Quaternion rotation, Vector3 scale, bool isStaticBody)
{
    public Vector3 Point(Vector3 local) => position + Vector3.Transform(local * scale, rotation);
    public float MaxScale => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
