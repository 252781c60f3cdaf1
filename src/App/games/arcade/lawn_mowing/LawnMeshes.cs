namespace Vantor.CutGrass2;

/// <summary>The garden's own shapes that the engine's primitives lack: the grass blade, a cone and a petal fan.</summary>
public static class LawnMeshes
{
    static Mesh? s_bead;

    /// <summary>
    /// A coarse ball for the garden's smallest round bits (petals, blossoms, a lily): they are a few pixels across,
    /// where a finer ball only adds triangles the rasteriser has to bin and the shadow pass has to draw again.
    /// </summary>
    public static Mesh Bead => s_bead is { } m && m ? m : s_bead = PrimitiveMeshes.Sphere(0.5f, 8, 6);

    /// <summary>
    /// One blade: a thin tapered quad (4 vertices, 2 triangles) leaning away from the viewer, with upward normals
    /// so it is lit like the lawn it stands on.
    /// </summary>
    public static Mesh Blade(float width = 0.07f, float height = 0.055f, float lean = 0.02f)
    {
        var m = new Mesh { name = "Grass Blade" };
        m.vertices = new[]
        {
            new Vector3(-width * 0.5f, 0f, 0f), new Vector3(width * 0.5f, 0f, 0f),
            new Vector3(width * 0.12f, height, lean), new Vector3(-width * 0.12f, height, lean),
        };
        var up = Vector3.Normalize(new Vector3(0f, 1f, -0.35f));
        m.normals = new[] { up, up, up, up };
        m.uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) };
        m.triangles = new[] { 0, 3, 2, 0, 2, 1 };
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
