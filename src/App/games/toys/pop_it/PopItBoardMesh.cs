using Engine.Threading;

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
    /// <param name="colour">The sheet's colour at each vertex, or null for none (white).</param>
    public static MeshBuilder Build(PopItShape shape, float thickness, IReadOnlyList<Vector2> holes, float holeRadius, bool holesOnBack, float cell = 0.045f,
        Func<Vector2, Color>? colour = null)
    {
        var outline = shape.Outline(EdgeSteps);
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float half = thickness * 0.5f;
        min -= new Vector2(half); max += new Vector2(half);
        Vector2 Uv(Vector2 p) => (p - min) / (max - min);

        // the faces reach a little under the rounded edge, so no seam opens between them
        var holeAt = new Vector2[holes.Count];
        for (int i = 0; i < holeAt.Length; i++) holeAt[i] = holes[i];
        float Front(Vector2 p) => MathF.Max(shape.Inside(p) - 0.02f, -HoleDistance(p, holeAt, holeRadius));
        float Back(Vector2 p) => shape.Inside(p) - 0.02f;
        // the two faces and the rim are shaped side by side and joined in that order: the same sheet as shaped in one go;
        // the faces' grid is sampled first, a band of rows a step, once for both faces when the back has the front's holes
        var grid = new Grid(min, max, cell);
        var front = new float[grid.points];
        var behind = holesOnBack ? front : new float[grid.points];
        var b = new MeshBuilder();
        var back = new MeshBuilder();
        var rim = new MeshBuilder();
        SideBySide.Invoke(
            () =>
            {
                grid.Sample(Front, front, holesOnBack ? null : Back, behind);
                SideBySide.Invoke(
                    () => Face(b, grid, front, -half, new Vector3(0, 0, -1), Uv, colour),
                    () => Face(back, grid, behind, half, new Vector3(0, 0, 1), Uv, colour));
            },
            () => Rim(rim, outline, half, Uv, colour));
        b.Append(back);
        b.Append(rim);
        return b;
    }

    // the nearest hole by squared distance, one root at the end: the same value, a root per grid point instead of per hole
    static float HoleDistance(Vector2 p, Vector2[] holes, float r)
    {
        float d2 = float.MaxValue;
        foreach (var h in holes) d2 = MathF.Min(d2, Vector2.DistanceSquared(p, h));
        return holes.Length == 0 ? float.MaxValue : MathF.Sqrt(d2) - r;
    }

    /// <summary>The corners of a face's cells, over the sheet's bounds.</summary>
    sealed class Grid(Vector2 min, Vector2 max, float cell)
    {
        public readonly int nx = (int)MathF.Ceiling((max.X - min.X) / cell), ny = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        public int w => nx + 1;
        public int points => w * (ny + 1);

        public Vector2 At(int i, int j) => min + new Vector2(i * cell, j * cell);

        const int BandRows = 8;
        // the sheet is shaped beside the rest of the build: a few helpers, not one queued per processor
        const int SampleWorkers = 4;

        /// <summary>Samples <paramref name="f"/> (and <paramref name="g"/>, when given) at every corner, a band of rows a step, side by side.</summary>
        public void Sample(Func<Vector2, float> f, float[] fv, Func<Vector2, float>? g, float[] gv)
        {
            int rows = ny + 1;
            SideBySide.For((rows + BandRows - 1) / BandRows, band =>
            {
                for (int j = band * BandRows, end = Math.Min(rows, j + BandRows); j < end; j++)
                    for (int i = 0; i <= nx; i++)
                    {
                        var p = At(i, j);
                        fv[j * w + i] = f(p);
                        if (g is not null) gv[j * w + i] = g(p);
                    }
            }, SampleWorkers);
        }
    }

    /// <summary>
    /// A flat face over the region where the sampled values <paramref name="v"/> are negative, by marching squares.
    /// Cells share their corner and crossing vertices, so the face is watertight: no hairline cracks between cells.
    /// </summary>
    static void Face(MeshBuilder b, Grid grid, float[] v, float z, Vector3 n, Func<Vector2, Vector2> uv, Func<Vector2, Color>? colour)
    {
        int nx = grid.nx, ny = grid.ny, w = grid.w, points = grid.points;
        Vector2 At(int i, int j) => grid.At(i, j);
        // the vertex made for each grid point and for each grid edge (along x, along y), -1 until first needed:
        // flat arrays, as a lookup in a dictionary per corner cost more than the whole face otherwise
        var corner = new int[points];
        var alongX = new int[points];
        var alongY = new int[points];
        Array.Fill(corner, -1);
        Array.Fill(alongX, -1);
        Array.Fill(alongY, -1);
        int Add(Vector2 p) => colour is null ? b.Vertex(new Vector3(p.X, p.Y, z), n, uv(p)) : b.Vertex(new Vector3(p.X, p.Y, z), n, uv(p), colour(p));
        int Corner(int i, int j)
        {
            ref int idx = ref corner[j * w + i];
            if (idx < 0) idx = Add(At(i, j));
            return idx;
        }
        int Crossing(int ai, int aj, int bi, int bj)
        {
            int ka = aj * w + ai, kb = bj * w + bi;
            ref int idx = ref (aj == bj ? ref alongX[Math.Min(ka, kb)] : ref alongY[Math.Min(ka, kb)]);
            if (idx < 0)
            {
                float va = v[ka], vb = v[kb];
                idx = Add(Vector2.Lerp(At(ai, aj), At(bi, bj), va / (va - vb)));
            }
            return idx;
        }
        Span<int> poly = stackalloc int[8];
        Span<(int i, int j)> corners = stackalloc (int, int)[4];
        for (int j = 0; j < ny; j++)
            for (int i = 0; i < nx; i++)
            {
                corners[0] = (i, j); corners[1] = (i + 1, j); corners[2] = (i + 1, j + 1); corners[3] = (i, j + 1);
                // the cell's inside corners and the crossings between them, in order round the cell
                int count = 0;
                for (int k = 0; k < 4; k++)
                {
                    var (ai, aj) = corners[k];
                    var (bi, bj) = corners[(k + 1) % 4];
                    float va = v[aj * w + ai], vb = v[bj * w + bi];
                    if (va < 0) poly[count++] = Corner(ai, aj);
                    if ((va < 0) != (vb < 0)) poly[count++] = Crossing(ai, aj, bi, bj);
                }
                for (int k = 1; k + 1 < count; k++) b.Triangle(poly[0], poly[k], poly[k + 1]);
            }
    }

    /// <summary>The round edge: a half circle of the plate's thickness swept along the outline.</summary>
    static void Rim(MeshBuilder b, Vector2[] outline, float half, Func<Vector2, Vector2> uv, Func<Vector2, Color>? colour)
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
                var at = new Vector3(q.X, q.Y, -half * s);
                var normal = new Vector3(out2.X * c, out2.Y * c, -s);
                if (colour is null) b.Vertex(at, normal, uv(q));
                else b.Vertex(at, normal, uv(q), colour(q));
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
