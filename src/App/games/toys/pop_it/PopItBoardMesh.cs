namespace Vantor.Games.PopIt;

/// <summary>
/// The silicone sheet of a board: a thick plate of the board's outline with a fully rounded edge, facing −z,
/// with round holes where the domes sit (on the front, and on the back too for two-sided boards). Texture
/// coordinates run flat across the front, 0..1 over the outline's bounds, so bands of colour line up with the rows.
/// </summary>
public static class PopItBoardMesh
{
    const int EdgeSteps = 180, RimSteps = 10;

    public static Mesh Create(PopItShape shape, float thickness, IReadOnlyList<Vector2> holes, float holeRadius, bool holesOnBack, float cell = 0.045f)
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
        var mesh = b.ToMesh(shape.name + " Board");
        mesh.RecalculateBounds();
        return mesh;
    }

    static float HoleDistance(Vector2 p, IReadOnlyList<Vector2> holes, float r)
    {
        float d = float.MaxValue;
        foreach (var h in holes) d = MathF.Min(d, Vector2.Distance(p, h) - r);
        return d;
    }

    /// <summary>A flat face over the region where <paramref name="f"/> is negative, by marching squares; whole cells merge into strips.</summary>
    static void Face(MeshBuilder b, Func<Vector2, float> f, float z, Vector3 n, Vector2 min, Vector2 max, float cell, Func<Vector2, Vector2> uv)
    {
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell), ny = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var v = new float[(nx + 1) * (ny + 1)];
        Vector2 At(int i, int j) => min + new Vector2(i * cell, j * cell);
        for (int j = 0; j <= ny; j++)
            for (int i = 0; i <= nx; i++) v[j * (nx + 1) + i] = f(At(i, j));
        float V(int i, int j) => v[j * (nx + 1) + i];
        var poly = new List<Vector2>(8);
        for (int j = 0; j < ny; j++)
        {
            int runStart = -1;
            for (int i = 0; i <= nx; i++)
            {
                bool full = i < nx && V(i, j) < 0 && V(i + 1, j) < 0 && V(i, j + 1) < 0 && V(i + 1, j + 1) < 0;
                if (full) { if (runStart < 0) runStart = i; continue; }
                if (runStart >= 0)
                {
                    Polygon(b, new[] { At(runStart, j), At(i, j), At(i, j + 1), At(runStart, j + 1) }, z, n, uv);
                    runStart = -1;
                }
                if (i == nx) break;
                // a cell the edge crosses: keep its inside corners and the crossings between them
                poly.Clear();
                var corners = new[] { (i, j), (i + 1, j), (i + 1, j + 1), (i, j + 1) };
                for (int k = 0; k < 4; k++)
                {
                    var (ai, aj) = corners[k];
                    var (bi, bj) = corners[(k + 1) % 4];
                    float va = V(ai, aj), vb = V(bi, bj);
                    if (va < 0) poly.Add(At(ai, aj));
                    if ((va < 0) != (vb < 0)) poly.Add(Vector2.Lerp(At(ai, aj), At(bi, bj), va / (va - vb)));
                }
                if (poly.Count >= 3) Polygon(b, poly, z, n, uv);
            }
        }
    }

    static void Polygon(MeshBuilder b, IReadOnlyList<Vector2> pts, float z, Vector3 n, Func<Vector2, Vector2> uv)
    {
        int first = -1;
        for (int k = 0; k < pts.Count; k++)
        {
            int idx = b.Vertex(new Vector3(pts[k].X, pts[k].Y, z), n, uv(pts[k]));
            if (k == 0) first = idx;
        }
        for (int k = 1; k + 1 < pts.Count; k++) b.Triangle(first, first + k, first + k + 1);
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
