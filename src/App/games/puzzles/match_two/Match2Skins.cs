using Engine.Art;

namespace Match2;

/// <summary>
/// The skins of the halves, painted in code: soft candy colours always in use, and patterned content skins
/// (stripes, dots, rainbow, gold, galaxy, checks) that an advert unlocks. Built once per run and kept.
/// </summary>
public static class Match2Skins
{
    const int TexSize = 128;

    sealed record Look(string Id, Func<float, float, Color> Paint, float Gloss, float Shine, float Rim, bool Hdr = false);

    static readonly Look[] s_defaults =
    {
        new("strawberry", Flat("#FF7AA2"), 0.6f, 0.35f, 0.22f),
        new("mint", Flat("#52D9B0"), 0.6f, 0.35f, 0.22f),
        new("sky", Flat("#62BDFF"), 0.6f, 0.35f, 0.22f),
        new("lemon", Flat("#FFCF4A"), 0.6f, 0.35f, 0.22f),
        new("grape", Flat("#A98BFF"), 0.6f, 0.35f, 0.22f),
        new("peach", Flat("#FF9F6E"), 0.6f, 0.35f, 0.22f),
    };

    static readonly Look[] s_content =
    {
        new("candy", Stripes("#FF6FA5", "#FFF2F7"), 0.75f, 0.5f, 0.2f),
        new("dots", Dots("#5CC8FF", "#FFFFFF"), 0.65f, 0.4f, 0.2f),
        new("rainbow", Rainbow, 0.7f, 0.45f, 0.25f),
        new("gold", Gold, 0.9f, 1.1f, 0.45f, true),
        new("galaxy", Galaxy, 0.85f, 0.8f, 0.5f, true),
        new("checks", Checks("#47D16C", "#E9FFF0"), 0.65f, 0.4f, 0.2f),
    };

    static Match2Skins() => FrameHooks.Reset.Add(() => s_materials.Clear());
    static readonly Dictionary<string, (Material mat, Sprite icon)> s_materials = new();

    /// <summary>Fresh skin records (weights live per visit) over the shared materials and icons.</summary>
    public static Match2SkinData[] Defaults() => s_defaults.Select(l => Make(l, 10f, 10f, 0)).ToArray();

    /// <summary>The unlockable skins: heavy right after an unlock, easing to a usual weight over five picks.</summary>
    public static Match2SkinData[] Content() => s_content.Select(l => Make(l, 10f, 80f, 5)).ToArray();

    static Match2SkinData Make(Look l, float standard, float start, int steps)
    {
        var (mat, icon) = Assets(l);
        return new Match2SkinData
        {
            id = l.Id, material = mat, icon = icon, isHDR = l.Hdr,
            standardRandomWeight = standard, startRandomWeight = start, stepsToStandardWeight = steps,
            currentWeight = standard,
        };
    }

    static (Material, Sprite) Assets(Look l)
    {
        if (s_materials.TryGetValue(l.Id, out var a) && a.mat && a.icon) return a;
        // the pictures are painted once a run; a visit's textures copy the kept pixels
        var tex = Skin(l).ToTexture("Match2 skin " + l.Id);
        tex.wrapMode = TextureWrapMode.Repeat;
        var m = Material.Lit(Color.white, l.Gloss);
        m.name = "Match2 " + l.Id;
        m.mainTexture = tex;
        m.SetFloat("_SpecularStrength", l.Shine);
        m.SetFloat("_Rim", l.Rim);
        var swatch = Swatch(l).ToTexture("Match2 swatch " + l.Id);
        a = (m, Sprite.Create(swatch, new Rect(0, 0, SwatchSize, SwatchSize), new Vector2(0.5f, 0.5f), 100f));
        s_materials[l.Id] = a;
        return a;
    }

    /// <summary>
    /// Paints every skin's tile and button picture side by side on workers, kept for the run (all of them are on
    /// the opening's buttons). Pure; cheap once kept.
    /// </summary>
    public static void Prepare() => Parallel.ForEach(s_defaults.Concat(s_content), l => { Skin(l); Swatch(l); });

    /// <summary>The same a skin a part, for a build to hand to workers beside it.</summary>
    public static List<Action> Parts()
    {
        var parts = new List<Action>();
        foreach (var l in s_defaults) parts.Add(() => { Skin(l); Swatch(l); });
        foreach (var l in s_content) parts.Add(() => { Skin(l); Swatch(l); });
        return parts;
    }

    static PaintedPictures.Picture Skin(Look l) => PaintedPictures.Paint("match-two/skin/" + l.Id, TexSize, TexSize, () =>
    {
        var px = new Color32[TexSize * TexSize];
        for (int y = 0; y < TexSize; y++)
            for (int x = 0; x < TexSize; x++)
                px[y * TexSize + x] = l.Paint(x / (float)TexSize, y / (float)TexSize);
        return px;
    });

    const int SwatchSize = 160;

    /// <summary>A round, softly shaded button picture of the skin.</summary>
    static PaintedPictures.Picture Swatch(Look l) => PaintedPictures.Paint("match-two/swatch/" + l.Id, SwatchSize, SwatchSize, () =>
    {
        const int S = SwatchSize;
        var px = new Color32[S * S];
        var c = new Vector2(S / 2f, S / 2f);
        float R = S / 2f - 4f;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = Vector2.Distance(p, c);
                float a = Mathf.Clamp01(R - d + 0.5f);
                var col = l.Paint(x / (float)S, y / (float)S);
                // light from the top left, a little shade at the bottom right
                var q = (p - c) / R;
                float light = 1.08f - 0.22f * Mathf.Clamp01((q.X - q.Y) * 0.5f + 0.5f);
                col = new Color(col.r * light, col.g * light, col.b * light, 1f);
                float hl = Mathf.Clamp01(1f - Vector2.Distance(q, new Vector2(-0.35f, 0.4f)) / 0.35f);
                col = Color.Lerp(col, Color.white, hl * hl * 0.6f);
                col.a = a;
                px[y * S + x] = col;
            }
        return px;
    });

    static Func<float, float, Color> Flat(string hex)
    {
        var c = Color.Hex(hex);
        // a gentle sheen across the tile, so a flat colour still reads as candy
        return (u, v) => Color.Lerp(c, Color.white, 0.12f * (1f - v) * (1f - v));
    }

    static Func<float, float, Color> Stripes(string a, string b)
    {
        Color ca = Color.Hex(a), cb = Color.Hex(b);
        return (u, v) =>
        {
            float s = Mathf.Repeat((u + v) * 5f, 1f);
            return Color.Lerp(ca, cb, Mathf.SmoothStep(0f, 1f, Mathf.Clamp01((MathF.Abs(s - 0.5f) - 0.2f) * 12f)));
        };
    }

    static Func<float, float, Color> Dots(string a, string b)
    {
        Color ca = Color.Hex(a), cb = Color.Hex(b);
        return (u, v) =>
        {
            float gx = Mathf.Repeat(u * 6f, 1f) - 0.5f, gy = Mathf.Repeat(v * 6f + (MathF.Floor(u * 6f) % 2) * 0.5f, 1f) - 0.5f;
            float d = MathF.Sqrt(gx * gx + gy * gy);
            return Color.Lerp(cb, ca, Mathf.Clamp01((d - 0.2f) * 20f));
        };
    }

    static Func<float, float, Color> Checks(string a, string b)
    {
        Color ca = Color.Hex(a), cb = Color.Hex(b);
        return (u, v) => ((int)MathF.Floor(u * 6f) + (int)MathF.Floor(v * 6f)) % 2 == 0 ? ca : cb;
    }

    static Color Rainbow(float u, float v) => Color.HSVToRGB(Mathf.Repeat(0.92f + (u * 0.6f + v * 0.4f) * 0.85f, 1f), 0.5f, 1f);

    static Color Gold(float u, float v)
    {
        float band = 0.5f + 0.5f * MathF.Sin((u * 0.7f + v) * 9f);
        return Color.Lerp(Color.Hex("#E8A93A"), Color.Hex("#FFEFA8"), band * band);
    }

    static Color Galaxy(float u, float v)
    {
        var deep = Color.Lerp(Color.Hex("#3B2A7A"), Color.Hex("#B2478F"), Mathf.PerlinNoise(u * 3f, v * 3f));
        float star = Mathf.PerlinNoise(u * 40f + 7f, v * 40f + 3f);
        return star > 0.78f ? Color.Lerp(deep, Color.white, (star - 0.78f) * 5f) : deep;
    }
}
