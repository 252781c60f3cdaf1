namespace Vantor.CutGrass2;

/// <summary>
/// The garden's colour world and generated pictures: fresh greens, warm path stone, sunny sky; the mown lawn's
/// pale stripes, the meadow around the garden and the gravel path.
/// </summary>
public static class LawnArt
{
    public static readonly Color Sky = Color.Hex("#BFE8FF");
    public static readonly Color SkyLow = Color.Hex("#FFF4D6");
    public static readonly Color MownLight = Color.Hex("#B2DA6E");
    public static readonly Color MownDark = Color.Hex("#93C555");
    public static readonly Color Meadow = Color.Hex("#4A9434");
    public static readonly Color HedgeGreen = Color.Hex("#2F8A3A");
    public static readonly Color HedgeTop = Color.Hex("#4BAA45");
    public static readonly Color FenceWhite = Color.Hex("#FFF8EE");
    public static readonly Color Wood = Color.Hex("#B97A48");
    public static readonly Color Soil = Color.Hex("#7A5136");
    public static readonly Color Stone = Color.Hex("#D9CFC2");
    public static readonly Color Water = Color.Hex("#4FB6E8");
    public static readonly Color MowerRed = Color.Hex("#E5312F");
    public static readonly Color Ink = Color.Hex("#24523A");

    static readonly Dictionary<string, Material> s_materials = new();

    /// <summary>One shared lit material per colour and gloss, so the garden's pieces batch and are made once.</summary>
    public static Material Lit(Color c, float gloss = 0.25f)
    {
        string key = $"{c}|{gloss}";
        if (s_materials.TryGetValue(key, out var m) && m) return m;
        m = Material.Lit(c, gloss);
        s_materials[key] = m;
        return m;
    }

    /// <summary>The blades' material: white, so the baked vertex colours are the grass colour; seen from both sides.</summary>
    public static Material Grass()
    {
        var m = Material.Lit(Color.white, 0.08f);
        m.cullMode = CullMode.Off;
        m.name = "Grass";
        return m;
    }

    const int StripesW = 128, StripesH = 256, TileSize = 128;

    // the pictures' pixels are worked out once a run (on a worker, while the garden is built); each visit makes
    // its textures from them, so the GPU copies still go with the scene
    static readonly Lazy<Color32[]> s_stripes = new(() => StripePixels(LawnMapBuilder.StripeCount));
    static readonly Lazy<Color32[]> s_meadow = new(MeadowPixels);
    static readonly Lazy<Color32[]> s_path = new(PathPixels);

    /// <summary>Works out the pictures' pixels now (any thread; pixels only, no texture), unless done already.</summary>
    public static void PaintPictures() => Parallel.Invoke(PaintMeadow, PaintPath, PaintStripes);

    // one picture each, for a build to hand to workers: a picture a worker has under way is waited for by its texture,
    // one nobody has started is painted by the texture's own thread
    public static void PaintMeadow() => _ = s_meadow.Value;
    public static void PaintPath() => _ = s_path.Value;
    public static void PaintStripes() => _ = s_stripes.Value;

    /// <summary>Whether the pictures' pixels are worked out (the textures then make no one wait).</summary>
    public static bool PicturesPainted => s_meadow.IsValueCreated && s_path.IsValueCreated && s_stripes.IsValueCreated;

    /// <summary>The mown ground under the lawn: pale green bands the width of the mower, with a soft speckle.</summary>
    public static Texture2D MownStripes(int bands)
    {
        var pixels = bands == LawnMapBuilder.StripeCount ? s_stripes.Value : StripePixels(bands);
        return new Texture2D(StripesW, StripesH, pixels) { wrapMode = TextureWrapMode.Clamp, name = "Mown Stripes" };
    }

    /// <summary>The meadow beyond the garden: deeper green with soft patches, tiled.</summary>
    public static Texture2D MeadowTexture() => new(TileSize, TileSize, s_meadow.Value) { wrapMode = TextureWrapMode.Repeat, name = "Meadow" };

    /// <summary>A round-stone path: warm pebbles with darker joints.</summary>
    public static Texture2D PathTexture() => new(TileSize, TileSize, s_path.Value) { wrapMode = TextureWrapMode.Repeat, name = "Path" };

    static Color32[] StripePixels(int bands)
    {
        const int w = StripesW, h = StripesH;
        var px = new Color32[w * h];
        for (int yy = 0; yy < h; yy++)
            for (int xx = 0; xx < w; xx++)
            {
                int band = xx * bands / w;
                var c = band % 2 == 0 ? MownLight : MownDark;
                float n = Mathf.PerlinNoise(xx * 0.21f, yy * 0.21f) - 0.5f;
                float fine = Mathf.PerlinNoise(xx * 0.9f + 40f, yy * 0.9f) - 0.5f;
                px[yy * w + xx] = c * (1f + 0.1f * n + 0.06f * fine);
            }
        return px;
    }

    static Color32[] MeadowPixels()
    {
        const int s = TileSize;
        var px = new Color32[s * s];
        var deep = Color.Hex("#66B040");
        for (int yy = 0; yy < s; yy++)
            for (int xx = 0; xx < s; xx++)
            {
                float n = Mathf.PerlinNoise(xx / 16f, yy / 16f), f = Mathf.PerlinNoise(xx / 3f + 9f, yy / 3f);
                px[yy * s + xx] = Color.Lerp(Meadow, deep, n * 0.9f) * (0.94f + 0.1f * f);
            }
        return px;
    }

    static Color32[] PathPixels()
    {
        const int s = TileSize;
        var px = new Color32[s * s];
        var joints = Color.Hex("#9C8F80");
        // each of the 4 x 4 pebbles (the tile repeats) sits off its cell's centre by its own jitter, worked out once
        // here rather than for each pixel and neighbour
        const int cells = 4;
        Span<float> jx = stackalloc float[cells * cells], jy = stackalloc float[cells * cells];
        for (int cy = 0; cy < cells; cy++)
            for (int cx = 0; cx < cells; cx++)
            {
                jx[cy * cells + cx] = 10f * (Mathf.PerlinNoise(cx * 3.1f, cy * 1.7f) - 0.5f);
                jy[cy * cells + cx] = 10f * (Mathf.PerlinNoise(cx * 1.3f + 5f, cy * 2.9f) - 0.5f);
            }
        for (int yy = 0; yy < s; yy++)
            for (int xx = 0; xx < s; xx++)
            {
                // distance to the nearest of a jittered grid of pebble centres
                float best = 9f;
                for (int gy = -1; gy <= 1; gy++)
                    for (int gx = -1; gx <= 1; gx++)
                    {
                        int cx = (xx / 32 + gx + cells) % cells, cy = (yy / 32 + gy + cells) % cells;
                        float px0 = (xx / 32 + gx) * 32 + 16 + jx[cy * cells + cx];
                        float py0 = (yy / 32 + gy) * 32 + 16 + jy[cy * cells + cx];
                        best = MathF.Min(best, MathF.Sqrt((xx - px0) * (xx - px0) + (yy - py0) * (yy - py0)) / 16f);
                    }
                float joint = Math.Clamp((best - 0.8f) / 0.25f, 0f, 1f);
                px[yy * s + xx] = Color.Lerp(Stone, joints, joint) * (0.95f + 0.08f * Mathf.PerlinNoise(xx / 5f, yy / 5f));
            }
        return px;
    }

    /// <summary>A flat textured ground piece lying on y = height.</summary>
    public static GameObject Ground(string name, Transform parent, Vector3 centre, Vector2 size, Texture2D tex, Vector2 tiling)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = centre;
        go.transform.localScale = new Vector3(size.X, 1f, size.Y);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Plane(1f, 1);
        var m = Material.Lit(Color.white, 0.05f);
        m.mainTexture = tex;
        m.mainTextureScale = tiling;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        return go;
    }

    /// <summary>A lit mesh part with a shared material, placed under its parent.</summary>
    public static GameObject Part(string name, Mesh mesh, Color color, Transform parent, Vector3 pos, Vector3 scale, float gloss = 0.25f)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Lit(color, gloss);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>
    /// A turned lit part. (No optional turn on the plain one: a caller that passed a nullable quaternion had no
    /// ahead-of-time code, and the mower's and the pinwheels' builders were compiled on the spot at every first visit.)
    /// </summary>
    public static GameObject Part(string name, Mesh mesh, Color color, Transform parent, Vector3 pos, Vector3 scale, float gloss, Quaternion rot)
    {
        var go = Part(name, mesh, color, parent, pos, scale, gloss);
        go.transform.localRotation = rot;
        return go;
    }
}
