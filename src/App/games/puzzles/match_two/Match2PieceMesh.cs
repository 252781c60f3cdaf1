namespace Match2;

/// <summary>
/// One solid piece of a shape: the slice of its outline between two sample directions, extruded to a thick
/// tile with a soft bevelled top edge. The mesh is centred on the piece, so a loose piece tumbles about its middle.
/// </summary>
public static class Match2PieceMesh
{
    public const float Thickness = 0.38f;
    const float Bevel = 0.1f;

    /// <summary>
    /// The scene's mesh of samples k0..k1 (k1 may pass the sample count, it wraps) and where its middle lies. The
    /// geometry is shaped once a run (<see cref="Prepare"/> may do it ahead, on any thread).
    /// </summary>
    public static (Mesh mesh, Vector3 centre) Get(string shape, int k0, int k1)
    {
        var radii = Match2Outlines.Radii(shape);
        var centre = Centre(radii, k0, k1);
        return (MeshCache.Get(Key(shape, k0, k1), () => Build(shape, radii, k0, k1, centre)), centre);
    }

    /// <summary>
    /// Shapes the geometry of the pieces of every shape side by side on workers, ahead of the game or as its first visit
    /// opens (pure; any thread); nothing once they are kept.
    /// </summary>
    public static void Prepare()
    {
        int perShape = 2 * Match2ShapeFactory.PiecesPerHalf;
        int count = Match2Outlines.Names.Length * perShape;
        for (int i = 0; i < count; i++)
            if (!Kept(i, perShape)) { Parallel.For(0, count, j => Shape(j, perShape)); return; }
    }

    static (string shape, int k0, int k1) Piece(int i, int perShape)
    {
        var (k0, k1) = Match2ShapeFactory.PieceSamples(i % perShape < Match2ShapeFactory.PiecesPerHalf, i % Match2ShapeFactory.PiecesPerHalf);
        return (Match2Outlines.Names[i / perShape], k0, k1);
    }

    static bool Kept(int i, int perShape)
    {
        var (shape, k0, k1) = Piece(i, perShape);
        return MeshCache.Contains(Key(shape, k0, k1));
    }

    static void Shape(int i, int perShape)
    {
        var (shape, k0, k1) = Piece(i, perShape);
        var radii = Match2Outlines.Radii(shape);
        MeshCache.Template(Key(shape, k0, k1), () => Build(shape, radii, k0, k1, Centre(radii, k0, k1)));
    }

    static string Key(string shape, int k0, int k1) => $"match2/piece/{shape}/{k0}/{k1}";

    // the middle of the slice's area, so the piece's own origin sits inside it
    static Vector3 Centre(float[] radii, int k0, int k1)
    {
        int n = Match2Outlines.Samples;
        Vector2 sum = Vector2.Zero;
        float weight = 0f;
        for (int k = k0; k <= k1; k++)
        {
            float r = radii[k % n], w = r * r;
            sum += Match2Outlines.Direction(k) * r * (2f / 3f) * w;
            weight += w;
        }
        var c2 = weight > 0 ? sum / weight : Vector2.Zero;
        return new Vector3(c2.X, 0f, c2.Y);
    }

    static Mesh Build(string shape, float[] radii, int k0, int k1, Vector3 centre)
    {
        int n = Match2Outlines.Samples;
        int count = k1 - k0 + 1;
        var dirs = new Vector2[count];
        var rad = new float[count];
        for (int i = 0; i < count; i++)
        {
            dirs[i] = Match2Outlines.Direction(k0 + i);
            rad[i] = radii[(k0 + i) % n];
        }

        var b = new MeshBuilder();
        Vector3 P(Vector2 d, float r, float y) => new Vector3(d.X * r, y, d.Y * r) - centre;
        Vector2 Uv(Vector3 p) => new((p.X + centre.X) * 0.42f + 0.5f, (p.Z + centre.Z) * 0.42f + 0.5f);
        int V(Vector3 p, Vector3 nrm) => b.Vertex(p, nrm, Uv(p));

        var outward = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int kp = k0 + i - 1, kn = k0 + i + 1;
            var pPrev = Match2Outlines.Direction(kp) * radii[((kp % n) + n) % n];
            var pNext = Match2Outlines.Direction(kn) * radii[kn % n];
            var t = pNext - pPrev;
            var o = new Vector3(t.Y, 0f, -t.X);
            outward[i] = o.LengthSquared() > 1e-10f ? Vector3.Normalize(o) : new Vector3(dirs[i].X, 0f, dirs[i].Y);
        }

        // top: a fan over the inner ring
        int topC = V(P(Vector2.Zero, 0f, Thickness), Vector3.UnitY);
        var top = new int[count];
        for (int i = 0; i < count; i++) top[i] = V(P(dirs[i], MathF.Max(0.02f, rad[i] - Bevel), Thickness), Vector3.UnitY);
        for (int i = 0; i + 1 < count; i++) b.Triangle(topC, top[i], top[i + 1]);

        // bevel and wall, each strip on its own vertices so the edge catches the light
        var bevIn = new int[count]; var bevOut = new int[count]; var wallTop = new int[count]; var wallBot = new int[count];
        for (int i = 0; i < count; i++)
        {
            var up = Vector3.UnitY;
            bevIn[i] = V(P(dirs[i], MathF.Max(0.02f, rad[i] - Bevel), Thickness), Vector3.Normalize(up * 2f + outward[i]));
            bevOut[i] = V(P(dirs[i], rad[i], Thickness - Bevel), Vector3.Normalize(up * 0.6f + outward[i]));
            wallTop[i] = V(P(dirs[i], rad[i], Thickness - Bevel), outward[i] + up * 0.25f);
            wallBot[i] = V(P(dirs[i], rad[i], 0f), outward[i] - up * 0.15f);
        }
        for (int i = 0; i + 1 < count; i++)
        {
            b.Quad(bevIn[i], bevIn[i + 1], bevOut[i + 1], bevOut[i]);
            b.Quad(wallTop[i], wallTop[i + 1], wallBot[i + 1], wallBot[i]);
        }

        // bottom
        int botC = V(P(Vector2.Zero, 0f, 0f), -Vector3.UnitY);
        var bot = new int[count];
        for (int i = 0; i < count; i++) bot[i] = V(P(dirs[i], rad[i], 0f), -Vector3.UnitY);
        for (int i = 0; i + 1 < count; i++) b.Triangle(botC, bot[i + 1], bot[i]);

        // the two cut faces
        Cut(b, V, P, dirs[0], rad[0], new Vector3(dirs[0].Y, 0f, -dirs[0].X));
        Cut(b, V, P, dirs[count - 1], rad[count - 1], new Vector3(-dirs[count - 1].Y, 0f, dirs[count - 1].X));

        return b.ToMesh($"{shape} piece {k0}");
    }

    static void Cut(MeshBuilder b, Func<Vector3, Vector3, int> V, Func<Vector2, float, float, Vector3> P, Vector2 d, float r, Vector3 normal)
    {
        int ob = V(P(Vector2.Zero, 0f, 0f), normal);
        int ot = V(P(Vector2.Zero, 0f, Thickness), normal);
        int a = V(P(d, MathF.Max(0.02f, r - Bevel), Thickness), normal);
        int e = V(P(d, r, Thickness - Bevel), normal);
        int c = V(P(d, r, 0f), normal);
        b.Triangle(ob, ot, a);
        b.Triangle(ob, a, e);
        b.Triangle(ob, e, c);
    }
}
