namespace Vantor.CutGrass2;

/// <summary>The garden's own shapes that the engine's primitives lack: the grass blade, a cone and a petal fan.</summary>
public static class LawnMeshes
{
    /// <summary>
    /// A coarse ball for the garden's smallest round bits (petals, blossoms, a lily): they are a few pixels across,
    /// where a finer ball only adds triangles the rasteriser has to bin and the shadow pass has to draw again.
    /// </summary>
    public static Mesh Bead => MeshCache.Shared("lawn/bead", static () => PrimitiveMeshes.Sphere(0.5f, 8, 6));

    /// <summary>
    /// One blade: a thin tapering triangle leaning away from the viewer, with upward normals so it is lit like the
    /// lawn it stands on. Its sides are those of a blade <paramref name="height"/> tall whose top is a quarter of its
    /// base, run on to a point. One triangle, not a quad of two: thousands of blades a few pixels across cost the
    /// rasteriser per triangle, and two triangles shade the same pixels twice. The uv's v is 1 at that height (where
    /// the blade takes its tip colour) and runs on to the point.
    /// </summary>
    public static Mesh Blade(float width = 0.07f, float height = 0.055f, float lean = 0.02f)
    {
        const float topShare = 0.24f;
        float point = 1f / (1f - topShare);
        var m = new Mesh { name = "Grass Blade" };
        m.vertices = new[] { new Vector3(-width * 0.5f, 0f, 0f), new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, height * point, lean * point) };
        var up = Vector3.Normalize(new Vector3(0f, 1f, -0.35f));
        m.normals = new[] { up, up, up };
        m.uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, point) };
        m.triangles = new[] { 0, 2, 1 };
        return m;
    }

    /// <summary>An upright cone standing on y = 0 with its tip at y = height, closed at the base.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder();
        float slope = radius / height;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), slope, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), slope, MathF.Sin(a1)));
            var nt = Vector3.Normalize(n0 + n1);
            int v0 = b.Vertex(p0, n0, Vector2.Zero), v1 = b.Vertex(p1, n1, Vector2.UnitX), vt = b.Vertex(new Vector3(0f, height, 0f), nt, Vector2.UnitY);
            b.Triangle(v0, vt, v1);
            int c0 = b.Vertex(p0, -Vector3.UnitY, Vector2.Zero), c1 = b.Vertex(p1, -Vector3.UnitY, Vector2.Zero), cc = b.Vertex(Vector3.Zero, -Vector3.UnitY, Vector2.Zero);
            b.Triangle(c0, c1, cc);
        }
        return b.ToMesh("Cone");
    }
}
