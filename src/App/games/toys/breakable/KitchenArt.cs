using Engine.Art;

namespace Vantor.Games.Breakable;

/// <summary>
/// The throw toy's kitchen: mint subway tiles on the wall, honey oak planks on the floor, and the odds and ends
/// standing on its shelves. The textures are painted once per run.
/// </summary>
public static class KitchenArt
{
    public static readonly Color Tile = Color.Hex("#BFEBDD"), Grout = Color.Hex("#A6D8C9"), Oak = Color.Hex("#D9A46A"),
        OakDark = Color.Hex("#B57F48"), Shelf = Color.Hex("#F2D3A8");

    static Texture2D? s_tiles, s_planks;
    static KitchenArt() => FrameHooks.Reset.Add(() => { s_tiles = null; s_planks = null; });

    /// <summary>Two rows of offset subway tiles, each with a soft bevel and a glint along its top edge; repeats both ways.</summary>
    public static Texture2D Tiles()
    {
        if (s_tiles.IsAlive()) return s_tiles!;
        return s_tiles = Repeating(PaintedPictures.Paint(TilesKey, TilesW, TilesH, PaintTiles).ToTexture("Kitchen Tiles"));
    }

    const string TilesKey = "smash it/tiles", PlanksKey = "smash it/planks";
    const int TilesW = 128, TilesH = 64, PlanksW = 128, PlanksH = 256;

    /// <summary>Paints the wall's and the floor's pictures before the first visit (pure: any thread).</summary>
    public static void Prepare() => Parallel.Invoke(() => PaintedPictures.Paint(TilesKey, TilesW, TilesH, PaintTiles),
        () => PaintedPictures.Paint(PlanksKey, PlanksW, PlanksH, PaintPlanks));

    static Texture2D Repeating(Texture2D t)
    {
        t.wrapMode = TextureWrapMode.Repeat;
        return t;
    }

    static Color32[] PaintTiles()
    {
        const int W = TilesW, H = TilesH, tileH = 32, tileW = 64, grout = 3;
        var px = new Color32[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int row = y / tileH;
                int lx = (x + (row % 2) * tileW / 2) % tileW, ly = y % tileH;
                int edge = Math.Min(Math.Min(lx, tileW - 1 - lx), Math.Min(ly, tileH - 1 - ly));
                Color c;
                if (edge < grout) c = Grout;
                else
                {
                    float bevel = Mathf.Clamp01((edge - grout) / 5f);
                    float glint = ly > tileH - 9 && ly < tileH - 5 ? 0.18f : 0f;
                    c = Color.Lerp(Color.Lerp(Grout, Tile, 0.55f), Tile, bevel);
                    c = Color.Lerp(c, Color.white, glint);
                }
                px[y * W + x] = c;
            }
        return px;
    }

    /// <summary>Oak floor planks with a wavy grain and dark seams, laid along the room's depth; repeats both ways.</summary>
    public static Texture2D Planks()
    {
        if (s_planks.IsAlive()) return s_planks!;
        return s_planks = Repeating(PaintedPictures.Paint(PlanksKey, PlanksW, PlanksH, PaintPlanks).ToTexture("Kitchen Planks"));
    }

    static Color32[] PaintPlanks()
    {
        const int W = PlanksW, H = PlanksH, planks = 4;
        var px = new Color32[W * H];
        var rng = new System.Random(5);
        var tones = Enumerable.Range(0, planks).Select(_ => Color.Lerp(Oak, Color.Hex("#E8B97F"), (float)rng.NextDouble())).ToArray();
        var phases = Enumerable.Range(0, planks).Select(_ => (float)rng.NextDouble() * 10f).ToArray();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int i = x * planks / W, lx = x - i * W / planks;
                float g = 0.5f + 0.5f * MathF.Sin(lx * 0.45f + MathF.Sin(y * 0.03f + phases[i]) * 2.4f);
                var c = Color.Lerp(tones[i], OakDark, g * g * 0.35f);
                if (lx < 2 || (y + i * 61) % H < 2) c = OakDark * 0.8f;
                px[y * W + x] = c.WithAlpha(1f);
            }
        return px;
    }

    /// <summary>Lays a repeating texture over a room panel, <paramref name="repeats"/> times across and up.</summary>
    public static void Cover(GameObject panel, Texture2D texture, Vector2 repeats)
    {
        var r = panel.GetComponent<MeshRenderer>()!;
        var m = Material.Lit(Color.white, 0.25f);
        m.mainTexture = texture;
        m.mainTextureScale = repeats;
        r.sharedMaterial = m;
    }

    /// <summary>Things that stand on a kitchen shelf: a potted herb, a row of books, a jar and a mug. Only for looks.</summary>
    public static void ShelfThings(Transform shelf, bool left)
    {
        var top = new Vector3(0f, 0.08f, 0f);
        if (left)
        {
            Part("Pot", Kept("pot", () => PrimitiveMeshes.Cylinder(0.22f, 0.36f, 20)), Color.Hex("#E07A5F"), shelf, top + new Vector3(-0.6f, 0.18f, 0f));
            foreach (var (x, y, r) in new[] { (-0.6f, 0.52f, 0.24f), (-0.75f, 0.45f, 0.16f), (-0.45f, 0.47f, 0.17f) })
                Part("Leaves", Kept(FormattableString.Invariant($"leaves {r}"), () => PrimitiveMeshes.Sphere(r, 16, 10)), Color.Hex("#5DBB63"), shelf, top + new Vector3(x, y, 0f));
            var colours = new[] { "#5B7FD6", "#F2B33D", "#D9546E", "#7CC5A8" };
            for (int i = 0; i < colours.Length; i++)
            {
                float h = 0.46f + (i % 2) * 0.08f;
                Part("Book", Kept(FormattableString.Invariant($"book {h}"), () => RoundedBoxMesh.Create(new Vector3(0.12f, h, 0.42f), 0.02f)), Color.Hex(colours[i]), shelf,
                    top + new Vector3(0.15f + i * 0.14f, h / 2f, 0f));
            }
        }
        else
        {
            Part("Jar", Kept("jar", () => PrimitiveMeshes.Cylinder(0.2f, 0.5f, 20)), Color.Hex("#F4EEDC"), shelf, top + new Vector3(-0.55f, 0.25f, 0f));
            Part("Lid", Kept("lid", () => PrimitiveMeshes.Cylinder(0.21f, 0.07f, 20)), Color.Hex("#C98B5A"), shelf, top + new Vector3(-0.55f, 0.53f, 0f));
            Part("Mug", Kept("mug", () => PrimitiveMeshes.Cylinder(0.17f, 0.3f, 18)), Color.Hex("#FF9F80"), shelf, top + new Vector3(0.1f, 0.15f, 0f));
            Part("Mug", Kept("mug", () => PrimitiveMeshes.Cylinder(0.17f, 0.3f, 18)), Color.Hex("#7FB8E8"), shelf, top + new Vector3(0.55f, 0.15f, 0f));
        }
    }

    /// <summary>A shelf thing's mesh, shared by the things of the visit that look alike.</summary>
    static Mesh Kept(string key, Func<Mesh> shape) => MeshCache.Shared("smash it/" + key, shape);

    static void Part(string name, Mesh mesh, Color colour, Transform parent, Vector3 at)
    {
        var go = new GameObject(name) { layer = 2 };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(colour, 0.45f);
    }
}
