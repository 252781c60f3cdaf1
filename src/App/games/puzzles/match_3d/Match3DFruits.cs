/*
 * Builds the mesh of each fruit from simple coloured solids and lists the results by name in one
 * table. Every builder method starts a fresh LowPolyBuilder, places a part with At, adds a solid,
 * and repeats until the fruit is whole. A placement stays in force until the next At, so each part
 * sets its own before it is drawn. ToMesh then recentres the mesh on its bounds and shrinks it, so
 * the coordinates matter only relative to each other within a fruit.
 */
namespace Match3D;

/// <summary>The fruit set of the heap, modelled about one unit across and shrunk to heap size.</summary>
public static class Match3DFruits
{
    static Color H(string hex) => Color.Hex(hex);
    static readonly Color Stem = H("#8A5A3C"), Leaf = H("#5DCB6B");

    /// <summary>
    /// Each row passes the builder method itself, not a finished mesh. Static fields initialise in
    /// textual order, so Stem and Leaf are set before this table.
    /// </summary>
    public static readonly Match3DKind[] Kinds =
    {
        new("Apple", Apple), new("Banana", Banana), new("Strawberry", Strawberry), new("Orange", Orange),
        new("Pear", Pear), new("Cherries", Cherries), new("Watermelon", Watermelon), new("Lemon", Lemon),
        new("Grapes", Grapes), new("Pineapple", Pineapple), new("Peach", Peach), new("Carrot", Carrot),
    };

    /// <summary>
    /// Flattens a ball of radius 0.1 to about 0.16 by 0.035 by 0.08 at size 1. Scale applies before
    /// rotation, so the tilt turns the already flat leaf. It replaces the builder's current
    /// placement.
    /// </summary>
    static void LeafAt(LowPolyBuilder b, Vector3 at, float tilt, float size = 1f) =>
        b.At(at, new Vector3(0, 0, tilt), new Vector3(1.6f, 0.35f, 0.8f) * size).Ball(0.1f, 6, 4, Leaf);

    static Mesh Apple()
    {
        var b = new LowPolyBuilder();
        // The profile starts and ends at radius 0, which closes the solid. Heights fall from 0.06
        // to 0 at the bottom and from 0.72 to 0.62 at the top, giving both dimples. Step 3 is the
        // band just above the widest ring, where every third of 12 segments is lighter.
        b.At(Vector3.Zero).Lathe(new[] { new Vector2(0, 0.06f), new Vector2(0.24f, 0), new Vector2(0.42f, 0.14f), new Vector2(0.48f, 0.36f), new Vector2(0.42f, 0.6f), new Vector2(0.24f, 0.72f), new Vector2(0.1f, 0.68f), new Vector2(0, 0.62f) }, 12,
            (s, j) => j == 3 && s % 3 == 0 ? H("#FF7A7A") : H("#F2474E"));
        b.At(new Vector3(0, 0.6f, 0), new Vector3(0, 0, -10)).Frustum(0.03f, 0.025f, 0.22f, 5, Stem);
        LeafAt(b, new Vector3(0.12f, 0.78f, 0), 25f);
        return b.ToMesh("Apple", Match3DToys.Shrink);
    }

    static Mesh Banana()
    {
        var b = new LowPolyBuilder();
        var yellow = H("#FFE066");
        float[] radii = { 0.05f, 0.11f, 0.14f, 0.15f, 0.14f, 0.11f, 0.05f };
        var pts = new Vector3[radii.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            // Seven points sweep from 200 to 340 degrees; the middle one, at 270, is the lowest at
            // y = 0.17, so the ends curl upward.
            float a = (200f + i * 140f / (pts.Length - 1)) * Mathf.Deg2Rad;
            pts[i] = new Vector3(MathF.Cos(a) * 0.55f, 0.72f + MathF.Sin(a) * 0.55f, 0f);
        }
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var d = pts[i + 1] - pts[i];
            // A frustum rises along +y, so this is the z turn that takes +y onto d: a step
            // straight along +x gives -90 degrees.
            float ang = MathF.Atan2(-d.X, d.Y) * Mathf.Rad2Deg;
            // Length and top radius match the next point, so neighbouring pieces meet without a
            // step.
            b.At(pts[i], new Vector3(0, 0, ang)).Frustum(radii[i], radii[i + 1], d.Length(), 6, yellow);
        }
        b.At(pts[^1], new Vector3(0, 0, 60)).Frustum(0.05f, 0.04f, 0.14f, 6, Stem);
        b.At(pts[0]).Ball(0.055f, 6, 3, H("#6B4A2E"));
        return b.ToMesh("Banana", Match3DToys.Shrink);
    }

    static Mesh Strawberry()
    {
        var b = new LowPolyBuilder();
        b.At(Vector3.Zero).Lathe(new[] { new Vector2(0, 0), new Vector2(0.12f, 0.06f), new Vector2(0.3f, 0.3f), new Vector2(0.36f, 0.52f), new Vector2(0.28f, 0.66f), new Vector2(0, 0.7f) }, 10,
            (s, j) => (s + j) % 3 == 0 ? H("#FF5A6E") : H("#F03A54"));
        // Extrude pushes along z, so the 90 degree turn about x lays the star flat on the berry's
        // top.
        b.At(new Vector3(0, 0.68f, 0), new Vector3(90, 0, 0)).Extrude(Engine.Art.Sdf.StarPoints(Vector2.Zero, 0.3f, 0.1f, 6), 0.05f, Leaf, H("#46B257"));
        b.At(new Vector3(0, 0.7f, 0)).Frustum(0.03f, 0.02f, 0.15f, 5, H("#46B257"));
        return b.ToMesh("Strawberry", Match3DToys.Shrink);
    }

    static Mesh Orange()
    {
        var b = new LowPolyBuilder();
        // Twelve segments divide evenly by 4, so the diagonal stripes join up around the ball.
        b.At(new Vector3(0, 0.46f, 0)).Ball(0.46f, 12, 7, (s, j) => (s + j) % 4 == 0 ? H("#FFB347") : H("#FF9A2E"));
        b.At(new Vector3(0, 0.9f, 0)).Frustum(0.05f, 0.03f, 0.05f, 5, H("#4FAE5A"));
        LeafAt(b, new Vector3(0.12f, 0.95f, 0), 15f);
        return b.ToMesh("Orange", Match3DToys.Shrink);
    }

    static Mesh Pear()
    {
        var b = new LowPolyBuilder();
        b.At(Vector3.Zero).Lathe(new[] { new Vector2(0, 0), new Vector2(0.28f, 0.03f), new Vector2(0.4f, 0.2f), new Vector2(0.38f, 0.4f), new Vector2(0.24f, 0.58f), new Vector2(0.18f, 0.76f), new Vector2(0.1f, 0.88f), new Vector2(0, 0.9f) }, 12,
            (s, j) => j <= 1 && s % 2 == 0 ? H("#D4E157") : H("#B8D84A"));
        b.At(new Vector3(0, 0.86f, 0), new Vector3(0, 0, 12)).Frustum(0.03f, 0.02f, 0.18f, 5, Stem);
        return b.ToMesh("Pear", Match3DToys.Shrink);
    }

    static Mesh Cherries()
    {
        var b = new LowPolyBuilder();
        var red = H("#E8284A");
        b.At(new Vector3(-0.2f, 0.2f, 0)).Ball(0.2f, 10, 6, red);
        b.At(new Vector3(0.22f, 0.18f, 0.04f)).Ball(0.19f, 10, 6, red);
        var top = new Vector3(0.05f, 0.85f, 0f);
        foreach (var start in new[] { new Vector3(-0.2f, 0.36f, 0), new Vector3(0.22f, 0.34f, 0.04f) })
        {
            // Each stem starts just inside its cherry, at 0.36 under a top of 0.4 for the first,
            // and leans towards the shared point.
            var d = top - start;
            float ang = MathF.Atan2(-d.X, d.Y) * Mathf.Rad2Deg;
            b.At(start, new Vector3(0, 0, ang)).Frustum(0.025f, 0.02f, d.Length(), 5, H("#6FAF3E"));
        }
        LeafAt(b, top + new Vector3(0.14f, 0.02f, 0), 20f, 1.2f);
        return b.ToMesh("Cherries", Match3DToys.Shrink);
    }

    static Mesh Watermelon()
    {
        var b = new LowPolyBuilder();
        Vector2[] Sector(float r, float half)
        {
            var pts = new List<Vector2> { Vector2.Zero };
            for (int i = 0; i <= 6; i++)
            {
                // Spreads seven points evenly about straight up: a half angle of 43 runs from 47
                // to 133 degrees, with the apex at the origin below.
                float a = (90f - half + i * half * 2f / 6f) * Mathf.Deg2Rad;
                pts.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
            return pts.ToArray();
        }
        b.At(new Vector3(0, 0.05f, 0)).Extrude(Sector(0.62f, 43f), 0.22f, H("#4CB860"), H("#3E9E50"));
        // The flesh is thicker than the rind, so it stands 0.02 proud on both faces, and one
        // degree wider each way, so it covers the straight cuts. Its smaller radius leaves the
        // rind showing as a 0.06 outer band.
        b.At(new Vector3(0, 0.05f, 0)).Extrude(Sector(0.56f, 44f), 0.26f, H("#FF5C6C"), H("#FF7A86"));
        for (int i = 0; i < 5; i++)
        {
            float a = (62f + i * 14f) * Mathf.Deg2Rad;
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.33f + 0.06f * (i % 2));
            // z = 0.13 is the flesh's front face, so each seed is half sunk. Changing the flesh
            // depth means moving the seeds too.
            b.At(new Vector3(p.X, p.Y + 0.05f, 0.13f), new Vector3(0, 0, i * 20f)).Box(new Vector3(0.04f, 0.07f, 0.02f), H("#3B2F4A"));
        }
        return b.ToMesh("Watermelon", Match3DToys.Shrink);
    }

    static Mesh Lemon()
    {
        var b = new LowPolyBuilder();
        // Turned -90 degrees, the profile's height runs along x from -0.45 to 0.45, with the
        // narrow steps forming the tips.
        b.At(new Vector3(-0.45f, 0.34f, 0), new Vector3(0, 0, -90)).Lathe(new[] { new Vector2(0, 0), new Vector2(0.07f, 0.04f), new Vector2(0.28f, 0.2f), new Vector2(0.33f, 0.45f), new Vector2(0.28f, 0.7f), new Vector2(0.07f, 0.86f), new Vector2(0, 0.9f) }, 12,
            (s, j) => (s + j) % 4 == 0 ? H("#FFF07A") : H("#FFE03D"));
        return b.ToMesh("Lemon", Match3DToys.Shrink);
    }

    static Mesh Grapes()
    {
        var b = new LowPolyBuilder();
        var purple = new[] { H("#9B6BDF"), H("#8A5CD0") };
        int n = 0;
        float[] rowY = { 0.62f, 0.44f, 0.26f, 0.1f };
        int[] rowCount = { 4, 3, 2, 1 };
        for (int r = 0; r < rowY.Length; r++)
            for (int i = 0; i < rowCount[r]; i++)
            {
                // Centres each row on x = 0: four grapes sit at -0.3, -0.1, 0.1 and 0.3.
                float x = (i - (rowCount[r] - 1) * 0.5f) * 0.2f;
                float z = (r + i) % 2 == 0 ? 0.06f : -0.06f;
                // The counter runs on across rows, so colours alternate through the whole bunch.
                b.At(new Vector3(x, rowY[r], z)).Ball(0.12f, 8, 5, purple[n++ % 2]);
            }
        b.At(new Vector3(0, 0.7f, 0)).Frustum(0.03f, 0.02f, 0.2f, 5, Stem);
        LeafAt(b, new Vector3(0.16f, 0.82f, 0), 20f, 1.3f);
        return b.ToMesh("Grapes", Match3DToys.Shrink);
    }

    static Mesh Pineapple()
    {
        var b = new LowPolyBuilder();
        b.At(new Vector3(0, 0.34f, 0), default, new Vector3(1f, 1.3f, 1f)).Ball(0.3f, 10, 7, (s, j) => (s + j) % 2 == 0 ? H("#FFC83D") : H("#E8A32A"));
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f;
            // Even leaves lean 22 degrees and are 0.34 long; odd ones lean 10 and reach 0.40. A
            // top radius of 0 brings each to a point.
            b.At(new Vector3(0, 0.7f, 0), new Vector3(i % 2 == 0 ? 22 : 10, a, 0)).Frustum(0.07f, 0f, 0.34f + 0.06f * (i % 2), 4, i % 2 == 0 ? Leaf : H("#46B257"));
        }
        return b.ToMesh("Pineapple", Match3DToys.Shrink);
    }

    static Mesh Peach()
    {
        var b = new LowPolyBuilder();
        // The 6 is one less than the ring count, so the blend runs from 0 at the bottom ring to 1
        // at the top; change both together.
        b.At(new Vector3(0, 0.42f, 0)).Ball(0.42f, 12, 7, (s, j) => Color.Lerp(H("#FFB38A"), H("#FF8F8F"), j / 6f + (s % 2) * 0.08f));
        b.At(new Vector3(0, 0.8f, 0)).Frustum(0.03f, 0.02f, 0.1f, 5, Stem);
        LeafAt(b, new Vector3(-0.14f, 0.86f, 0), -20f, 1.2f);
        return b.ToMesh("Peach", Match3DToys.Shrink);
    }

    static Mesh Carrot()
    {
        var b = new LowPolyBuilder();
        // Lies along x with the narrow end at -0.5 and the wide end at 0.3, where the leaves
        // start.
        b.At(new Vector3(-0.5f, 0.18f, 0), new Vector3(0, 0, -90)).Frustum(0.02f, 0.17f, 0.8f, 7, H("#FF8C32"));
        for (int i = 0; i < 3; i++)
            b.At(new Vector3(0.3f, 0.18f, 0), new Vector3(0, 0, -60 - i * 30)).Frustum(0.05f, 0f, 0.3f, 4, Leaf);
        return b.ToMesh("Carrot", Match3DToys.Shrink);
    }
}
