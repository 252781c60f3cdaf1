namespace Engine;

/// <summary>
/// Boxes with rounded edges and corners (dice, tiles, buttons). Each face is a grid whose outer bands bend
/// round a quarter circle, so faces meet with matching normals and light smoothly over the edges.
/// </summary>
public static class RoundedBoxMesh
{
    /// <summary>
    /// A box of <paramref name="size"/> with edges rounded by <paramref name="radius"/>.
    /// With <paramref name="subMeshPerFace"/>, each face is its own sub-mesh in the order +x, −x, +y, −y, +z, −z
    /// (so a die can give each face its own material); the rounded bands belong to their nearest face.
    /// </summary>
    public static Mesh Create(Vector3 size, float radius, int segments = 4, bool subMeshPerFace = false)
    {
        var half = Vector3.Abs(size) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        for (int f = 0; f < 6; f++)
        {
            var n = PrimitiveMeshes.FaceNormals[f];
            var (r, u) = PrimitiveMeshes.FaceAxes(n);
            float hr = MathF.Abs(Vector3.Dot(r, half)), hu = MathF.Abs(Vector3.Dot(u, half));
            float ir = MathF.Abs(Vector3.Dot(r, inner)), iu = MathF.Abs(Vector3.Dot(u, inner));
            float hn = MathF.Abs(Vector3.Dot(n, half));
            var xs = Coords(ir, radius, segments);
            var ys = Coords(iu, radius, segments);
            if (subMeshPerFace) b.BeginSubMesh(f);
            int start = b.VertexCount;
            foreach (var y in ys)
                foreach (var x in xs)
                {
                    var p = n * hn + r * x + u * y;
                    var q = Vector3.Clamp(p, -inner, inner);
                    var d = p - q;
                    var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var pos = q + normal * radius;
                    b.Vertex(pos, normal, new Vector2(hr > 0 ? (x + hr) / (2 * hr) : 0.5f, hu > 0 ? (y + hu) / (2 * hu) : 0.5f));
                }
            int stride = xs.Length;
            for (int j = 0; j < ys.Length - 1; j++)
                for (int i = 0; i < xs.Length - 1; i++)
                {
                    int a = start + j * stride + i;
                    b.Quad(a, a + 1, a + 1 + stride, a + stride);
                }
        }
        return b.ToMesh("RoundedBox");
    }

    public static Mesh Create(float size, float radius, int segments = 4, bool subMeshPerFace = false)
        => Create(new Vector3(size), radius, segments, subMeshPerFace);

    /// <summary>Grid lines across a face: the curved band (spaced by equal angles), the flat middle, the other band.</summary>
    static float[] Coords(float inner, float radius, int segments)
    {
        var list = new List<float>();
        if (radius > 0f)
            for (int k = segments; k >= 1; k--) list.Add(-inner - radius * MathF.Tan(MathF.PI / 4 * k / segments));
        list.Add(-inner);
        if (inner > 1e-6f) list.Add(inner);
        if (radius > 0f)
            for (int k = 1; k <= segments; k++) list.Add(inner + radius * MathF.Tan(MathF.PI / 4 * k / segments));
        return list.ToArray();
    }
}
