namespace PopIt4;

/// <summary>
/// The silicone sheet of a board: a thick plate of the board's outline with a fully rounded edge, facing −z,
/// with round holes where the domes sit (on the front, and on the back too for two-sided boards). Texture
/// coordinates run flat across the front, 0..1 over the outline's bounds, so bands of colour line up with the rows.
/// </summary>
public static class PopItBoardMesh
{
    const int EdgeSteps = 180, RimSteps = 10;

    public static Mesh Create(PopItShape shape, float thickness, IReadOnlyList<Vector2> holes, float holeRadius, bool holesOnBack, float cell = 0.045f)
        => ToMesh(shape, Build(shape, thickness, holes, holeRadius, holesOnBack, cell));

    public static Mesh ToMesh(PopItShape shape, MeshBuilder built)
    {
        var mesh = built.ToMesh(shape.name + " Board");
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The sheet's geometry alone, made without touching the engine: boards can be shaped on workers.</summary>
    public static MeshBuilder Build(PopItShape shape, float thickness, IReadOnlyList<Vector2> holes, float holeRadius, bool holesOnBack, float cell = 0.045f)
    {
        var outline = shape.Outline(EdgeSteps);
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float half = thickness * 0.5f;
        min -= new Vector2(half); max += new Vector2(half);
        var b = new MeshBuilder();
        Vector2 Uv(Vector2 p) => (p - min) / (max - min);

        // the faces reach a little under the rounded edge, so no seam opens between them
        float Front(Vector2 p) => MathF.Max(shape.Inside(p) - 0.02f, -HoleDistance(p, holes, holeRadius));
        float Back(Vector2 p) => holesOnBack ? Front(p) : shape.Inside(p) - 0.02f;
        Face(b, Front, -half, new Vector3(0, 0, -1), min, max, cell, Uv);
        Face(b, Back, half, new Vector3(0, 0, 1), min, max, cell, Uv);
        Rim(b, outline, half, Uv);
        return b;
    }

    static float HoleDistance(Vector2 p, IReadOnlyList<Vector2> holes, float r)
    {
        float d = float.MaxValue;
        foreach (var h in holes) d = MathF.Min(d, Vector2.Distance(p, h) - r);
        return d;
    }

    /// <summary>
    /// A flat face over the region where <paramref name="f"/> is negative, by marching squares. Cells share
    /// their corner and crossing vertices, so the face is watertight: no hairline cracks between cells.
    /// </summary>
    static void Face(MeshBuilder b, Func<Vector2, float> f, float z, Vector3 n, Vector2 min, Vector2 max, float cell, Func<Vector2, Vector2> uv)
    {
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell), ny = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        int w = nx + 1;
        var v = new float[w * (ny + 1)];
        Vector2 At(int i, int j) => min + new Vector2(i * cell, j * cell);
        for (int j = 0; j <= ny; j++)
            for (int i = 0; i <= nx; i++) v[j * w + i] = f(At(i, j));
        var corner = new Dictionary<int, int>();
        var crossing = new Dictionary<long, int>();
        int Add(Vector2 p) => b.Vertex(new Vector3(p.X, p.Y, z), n, uv(p));
        int Corner(int i, int j)
        {
            int key = j * w + i;
            if (!corner.TryGetValue(key, out var idx)) corner[key] = idx = Add(At(i, j));
            return idx;
        }
        int Crossing(int ai, int aj, int bi, int bj)
        {
            long ka = aj * w + ai, kb = bj * w + bi;
            long key = Math.Min(ka, kb) * 4L * w * (ny + 1) + Math.Max(ka, kb);
            if (!crossing.TryGetValue(key, out var idx))
            {
                float va = v[aj * w + ai], vb = v[bj * w + bi];
                crossing[key] = idx = Add(Vector2.Lerp(At(ai, aj), At(bi, bj), va / (va - vb)));
            }
            return idx;
        }
        var poly = new List<int>(8);
        var corners = new (int, int)[4];
        for (int j = 0; j < ny; j++)
            for (int i = 0; i < nx; i++)
            {
                corners[0] = (i, j); corners[1] = (i + 1, j); corners[2] = (i + 1, j + 1); corners[3] = (i, j + 1);
                // the cell's inside corners and the crossings between them, in order round the cell
                poly.Clear();
                for (int k = 0; k < 4; k++)
                {
                    var (ai, aj) = corners[k];
                    var (bi, bj) = corners[(k + 1) % 4];
                    float va = v[aj * w + ai], vb = v[bj * w + bi];
                    if (va < 0) poly.Add(Corner(ai, aj));
                    if ((va < 0) != (vb < 0)) poly.Add(Crossing(ai, aj, bi, bj));
                }
                for (int k = 1; k + 1 < poly.Count; k++) b.Triangle(poly[0], poly[k], poly[k + 1]);
            }
    }

    /// <summary>The round edge: a half circle of the plate's thickness swept along the outline.</summary>
    static void Rim(MeshBuilder b, Vector2[] outline, float half, Func<Vector2, Vector2> uv)
    {
        int count = outline.Length;
        int start = b.VertexCount;
        for (int i = 0; i <= count; i++)
        {
            var p = outline[i % count];
            var tangent = outline[(i + 1) % count] - outline[(i - 1 + count) % count];
            var out2 = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            for (int k = 0; k <= RimSteps; k++)
            {
                float phi = (k / (float)RimSteps - 0.5f) * MathF.PI;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                var q = p + out2 * half * c;
                b.Vertex(new Vector3(q.X, q.Y, -half * s), new Vector3(out2.X * c, out2.Y * c, -s), uv(q));
            }
        }
        int stride = RimSteps + 1;
        for (int i = 0; i < count; i++)
            for (int k = 0; k < RimSteps; k++)
            {
                int a = start + i * stride + k, c = a + stride;
                b.Quad(a, c, c + 1, a + 1);
            }
    }
}
