using Engine.Art;
using System.Runtime.CompilerServices;
using Engine.Threading;

namespace Vantor.Games.Dice;

/// <summary>
/// Pictures of the dice roller, painted in code: dice faces with recessed pips for each skin, the felt, the
/// wooden rim, the skin buttons' pictures and the hub icon.
/// </summary>
public static class DiceArt
{
    /// <summary>Values of the faces in the mesh's face order (+x, −x, +y, −y, +z, −z); opposite faces add to 7.</summary>
    public static readonly int[] FaceValues = { 2, 5, 1, 6, 3, 4 };

    /// <summary>Local normals of the faces in the same order.</summary>
    public static readonly Vector3[] FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    static readonly Vector2[][] PipLayouts =
    {
        new[] { Vector2.Zero },
        new[] { new Vector2(-1, -1), new Vector2(1, 1) },
        new[] { new Vector2(-1, -1), Vector2.Zero, new Vector2(1, 1) },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1) },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), Vector2.Zero },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(-1, 0), new Vector2(1, 0) },
    };

    /// <summary>One face of a die: the body (with grain when wooden) and the pips of <paramref name="value"/>.</summary>
    public static ArtCanvas PaintFace(DiceLook look, int value, int size, bool roundCorners = false)
    {
        // rounded squares, pips and their crescents (one circle cut from another), glows: all true distances, so the
        // runs of tiles a pip cannot reach are passed over at once
        var c = new ArtCanvas(size, size) { distancesTrue = true };
        float s = size;
        var centre = new Vector2(s * 0.5f);
        Func<Vector2, float> body = roundCorners
            ? p => Sdf.RoundBox(p, centre, new Vector2(s * 0.46f), s * 0.2f)
            : _ => -1000f;
        if (roundCorners) c.Shadow(body, s * 0.05f, new Vector2(0f, -s * 0.03f), new Color(0.25f, 0.12f, 0.3f, 0.3f));
        c.Fill(body, p => BodyColour(look, p / s));
        var pips = PipLayouts[Math.Clamp(value, 1, 6) - 1];
        float spread = s * 0.25f;
        float r = value == 1 && look.OnePip is not null ? s * 0.13f : s * 0.085f;
        var pipColour = value == 1 && look.OnePip is { } one ? one : look.Pip;
        foreach (var o in pips)
        {
            var pc = centre + o * spread;
            if (look.GlowingPips) c.Glow(pc, r * 2.6f, look.Pip with { a = 0.55f }, 1.8f);
            c.Fill(p => Sdf.Circle(p, pc, r + s * 0.008f), Darken(BodyColour(look, pc / s), 0.78f));
            c.Fill(p => Sdf.Circle(p, pc, r), pipColour);
            // the lower inside of a hollow catches the light: a crescent of the lighter colour
            c.Fill(p => Sdf.Subtract(Sdf.Circle(p, pc, r * 0.82f), Sdf.Circle(p, pc + new Vector2(r * 0.28f, r * 0.34f), r * 0.8f)),
                look.PipLight with { a = look.PipLight.a * 0.8f });
        }
        return c;
    }

    static Color BodyColour(DiceLook look, Vector2 uv)
    {
        var col = Color.Lerp(look.BodyBottom, look.BodyTop, uv.Y);
        if (!look.WoodGrain) return col;
        float n = Mathf.PerlinNoise(uv.X * 3f, uv.Y * 1.2f);
        float rings = MathF.Sin((uv.X * 9f + n * 5f) * MathF.PI) * 0.5f + 0.5f;
        float k = 0.82f + 0.18f * rings + (Mathf.PerlinNoise(uv.X * 40f, uv.Y * 4f) - 0.5f) * 0.08f;
        return new Color(col.r * k, col.g * k, col.b * k, col.a);
    }

    static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, MathF.Max(c.a, 0.9f));

    /// <summary>The six face materials of a skin, in the mesh's face order.</summary>
    public static Material[] FaceMaterials(DiceLook look) => FaceMaterials(new[] { look })[0];

    /// <summary>
    /// The face materials of several skins. Faces are painted once a run (later visits make their textures from the
    /// kept pixels); those not kept yet are painted side by side on workers (one after another, the skins' thirty
    /// faces held the toy's opening up by a tenth of a second), the textures made on this thread.
    /// </summary>
    public static Material[][] FaceMaterials(IReadOnlyList<DiceLook> looks, IReadOnlyList<DiceLook>? buttons = null)
    {
        var faces = PaintFaces(looks, buttons);
        var all = new Material[looks.Count][];
        for (int i = 0; i < looks.Count; i++) all[i] = Materials(looks[i], faces.AsSpan(i * 6, 6));
        return all;
    }

    /// <summary>
    /// The faces of the given skins (six a skin, in the mesh's face order) and the buttons' pictures, those not kept yet
    /// painted side by side on workers; pure, so the hub may warm the toy with it. The table's felt and wood come along.
    /// </summary>
    public static PaintedPictures.Picture[] PaintFaces(IReadOnlyList<DiceLook> looks, IReadOnlyList<DiceLook>? buttons = null)
    {
        var faces = new PaintedPictures.Picture[looks.Count * 6];
        buttons ??= Array.Empty<DiceLook>();
        // the skin buttons' pictures asked for are painted in the same go; what is kept already is taken on this
        // thread, so an opening after the hub's warm-up does not queue behind workers busy with other games
        var missing = new List<int>();
        for (int k = -2; k < faces.Length + buttons.Count; k++)
        {
            if (PaintedPictures.Contains(Key(k, looks, buttons))) Keep(k);
            else missing.Add(k);
        }
        if (missing.Count > 0) Parallel.For(0, missing.Count, i => Keep(missing[i]));
        return faces;

        void Keep(int k)
        {
            var picture = Paint(k, looks, buttons);
            if (k >= 0 && k < faces.Length) faces[k] = picture;
        }
    }

    /// <summary>
    /// The pictures <see cref="PaintFaces"/> paints, a part each, for a build to hand to workers beside it
    /// (<see cref="SideWork"/>); a part whose picture is kept already does nothing. The felt, the largest, comes last:
    /// a build joining before a worker has taken it paints it itself, its rows side by side with whichever workers are
    /// free, instead of waiting for one to start on a busy machine.
    /// </summary>
    public static Action[] PaintParts(IReadOnlyList<DiceLook> looks, IReadOnlyList<DiceLook> buttons)
    {
        var felt = FeltParts();
        var parts = new Action[1 + looks.Count * 6 + buttons.Count + felt.Length];
        int pictures = parts.Length - felt.Length;
        for (int i = 0; i < pictures; i++)
        {
            // the faces and buttons first, then the rim's wood, then the felt's bands
            int k = i < pictures - 1 ? i : -1;
            parts[i] = () => Paint(k, looks, buttons);
        }
        felt.CopyTo(parts, pictures);
        return parts;
    }

    /// <summary>
    /// The felt's painting, a run of its bands a part (none when kept): a build joining paints the runs no worker has
    /// started, where the whole felt in one part was painted by the building thread alone, its rows' helpers seldom
    /// starting on a busy machine. The part that ends last keeps the felt.
    /// </summary>
    static Action[] FeltParts()
    {
        if (PaintedPictures.Contains(FeltKey)) return Array.Empty<Action>();
        var px = new Color32[FeltWidth * FeltHeight];
        var grain = new Lazy<float[]>(FeltGrain, LazyThreadSafetyMode.ExecutionAndPublication);
        var left = new StrongBox<int>(FeltPartCount);
        const int bands = FeltHeight / FeltBandRows;
        var parts = new Action[FeltPartCount];
        for (int p = 0; p < parts.Length; p++)
        {
            int from = p * bands / FeltPartCount, to = (p + 1) * bands / FeltPartCount;
            parts[p] = () =>
            {
                var fibres = grain.Value;
                for (int band = from; band < to; band++) PaintFeltBand(px, fibres, band);
                if (Interlocked.Decrement(ref left.Value) == 0) PaintedPictures.Paint(FeltKey, FeltWidth, FeltHeight, () => px);
            };
        }
        return parts;
    }

    const int FeltPartCount = 6;

    // picture k of a skin set: -2 the felt, -1 the rim's wood, then six faces a skin, then the buttons' pictures
    static string Key(int k, IReadOnlyList<DiceLook> looks, IReadOnlyList<DiceLook> buttons) => k == -2 ? FeltKey : k == -1 ? RimWoodKey
        : k >= looks.Count * 6 ? SkinIconKey(buttons[k - looks.Count * 6]) : FaceKey(looks[k / 6], k % 6);

    static PaintedPictures.Picture Paint(int k, IReadOnlyList<DiceLook> looks, IReadOnlyList<DiceLook> buttons)
    {
        int faces = looks.Count * 6;
        if (k == -2) return PaintedPictures.Paint(FeltKey, FeltWidth, FeltHeight, PaintFelt);
        if (k == -1) return PaintedPictures.Paint(RimWoodKey, RimWoodWidth, RimWoodHeight, PaintRimWood);
        if (k >= faces) return PaintedPictures.Paint(SkinIconKey(buttons[k - faces]), () => PaintSkinIcon(buttons[k - faces]));
        return PaintedPictures.Paint(FaceKey(looks[k / 6], k % 6), () => PaintFace(looks[k / 6], FaceValues[k % 6], 160));
    }

    /// <summary>Starts painting the faces of the given skins on workers, kept for the run (pure: nothing of the engine is made).</summary>
    public static Task PaintFacesAhead(IReadOnlyList<DiceLook> looks) => Task.Run(() => Parallel.For(0, looks.Count * 6, k =>
        PaintedPictures.Paint(FaceKey(looks[k / 6], k % 6), () => PaintFace(looks[k / 6], FaceValues[k % 6], 160))));

    static string FaceKey(DiceLook look, int face) => $"dice/face {look.Name} {FaceValues[face]}";

    static Material[] Materials(DiceLook look, ReadOnlySpan<PaintedPictures.Picture> faces)
    {
        var list = new Material[6];
        for (int f = 0; f < 6; f++)
        {
            var tex = faces[f].ToTexture($"Die {look.Name} {FaceValues[f]}");
            var m = Material.Lit(Color.white, look.Glossiness);
            m.name = $"Die {look.Name} {FaceValues[f]}";
            m.mainTexture = tex;
            if (look.Translucent) m.renderMode = MaterialRenderMode.Transparent;
            list[f] = m;
        }
        return list;
    }

    /// <summary>The picture on a skin's button: a die showing five.</summary>
    public static Sprite SkinIcon(DiceLook look) =>
        Sprite.Create(PaintedPictures.Texture(SkinIconKey(look), "Dice Skin " + look.Name, () => PaintSkinIcon(look)), 100f);

    static string SkinIconKey(DiceLook look) => "dice/skin " + look.Name;

    static ArtCanvas PaintSkinIcon(DiceLook look) =>
        PaintFace(look with { BodyTop = look.BodyTop with { a = 1f }, BodyBottom = look.BodyBottom with { a = 1f } }, 5, 160, true);

    /// <summary>Green felt with a soft light in the middle and a fine fibre noise.</summary>
    public static Texture2D Felt() => PaintedPictures.Paint(FeltKey, FeltWidth, FeltHeight, PaintFelt).ToTexture("Dice Felt");

    const string FeltKey = "dice/felt", RimWoodKey = "dice/rim wood";
    const int FeltWidth = 256, FeltHeight = 384, RimWoodWidth = 64, RimWoodHeight = 256;

    static Color32[] PaintFelt()
    {
        var px = new Color32[FeltWidth * FeltHeight];
        var grain = FeltGrain();
        SideBySide.For(FeltHeight / FeltBandRows, band => PaintFeltBand(px, grain, band));
        return px;
    }

    // the fibres' grain comes from one sequence of random numbers, drawn first in pixel order, so that the rows can
    // then be worked side by side (the felt is the opening's largest picture)
    static float[] FeltGrain()
    {
        var rng = new System.Random(5);
        var grain = new float[FeltWidth * FeltHeight];
        for (int i = 0; i < grain.Length; i++) grain[i] = (float)rng.NextDouble();
        return grain;
    }

    static readonly Color FeltCentre = Color.Hex("#86E3CC"), FeltEdge = Color.Hex("#3FA48F"), FeltStitch = Color.Hex("#D9FFF4");

    static void PaintFeltBand(Color32[] px, float[] grain, int band)
    {
        const int w = FeltWidth, h = FeltHeight;
        for (int y = band * FeltBandRows; y < (band + 1) * FeltBandRows; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x / (float)w - 0.5f) * 1.6f, dy = (y / (float)h - 0.5f) * 1.2f;
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var col = Color.Lerp(FeltCentre, FeltEdge, Mathf.SmoothStep(0f, 1f, d));
                // a stitched line a little inside the rim
                float bx = MathF.Min(x, w - 1 - x), by = MathF.Min(y, h - 1 - y);
                float inset = MathF.Min(bx, by);
                bool along = bx < by ? (y / 6) % 2 == 0 : (x / 6) % 2 == 0;
                if (inset >= 9f && inset <= 11f && along) col = Color.Lerp(col, FeltStitch, 0.55f);
                float fibre = grain[y * w + x] * 0.06f - 0.03f + (Mathf.PerlinNoise(x * 0.08f, y * 0.08f) - 0.5f) * 0.05f;
                px[y * w + x] = new Color(col.r + fibre, col.g + fibre, col.b + fibre, 1f);
            }
    }

    const int FeltBandRows = 16;

    /// <summary>Honey-coloured wood with long grain, for the rim.</summary>
    public static Texture2D RimWood()
    {
        var tex = PaintedPictures.Paint(RimWoodKey, RimWoodWidth, RimWoodHeight, PaintRimWood).ToTexture("Dice Rim Wood");
        tex.wrapMode = TextureWrapMode.Repeat;
        return tex;
    }

    static Color32[] PaintRimWood()
    {
        const int w = RimWoodWidth, h = RimWoodHeight;
        var px = new Color32[w * h];
        var light = Color.Hex("#F2C48D");
        var dark = Color.Hex("#D49A5E");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float n = Mathf.PerlinNoise(x * 0.05f, y * 0.012f);
                float g = MathF.Sin((x * 0.35f + n * 6f)) * 0.5f + 0.5f;
                px[y * w + x] = Color.Lerp(light, dark, g * 0.6f);
            }
        return px;
    }

    /// <summary>The hub icon: two dice tumbling on felt, a seven between them.</summary>
    public static Sprite Icon()
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        var top = Color.Hex("#8FE3CD");
        var bottom = Color.Hex("#4FB9A2");
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(bottom, top, p.Y / S));
        c.Glow(new Vector2(S * 0.5f, S * 0.62f), S * 0.55f, new Color(1f, 1f, 1f, 0.25f));
        var classic = DiceSkins.Looks[0];
        DrawDie(c, classic, 5, new Vector2(150f, 240f), 150f, -14f);
        DrawDie(c, classic, 2, new Vector2(282f, 168f), 138f, 12f);
        var tex = c.ToTexture("Dice Icon");
        return Sprite.Create(tex, 100f);
    }

    static void DrawDie(ArtCanvas c, DiceLook look, int value, Vector2 at, float size, float angle)
    {
        float half = size * 0.5f;
        Func<Vector2, Vector2> local = p => Sdf.Rotate(p, at, -angle);
        c.Shadow(p => Sdf.RoundBox(local(p), at, new Vector2(half), size * 0.2f), 14f, new Vector2(8f, -14f), new Color(0.15f, 0.3f, 0.28f, 0.45f));
        c.Fill(p => Sdf.RoundBox(local(p), at, new Vector2(half), size * 0.2f), p => Color.Lerp(look.BodyBottom, look.BodyTop, (local(p).Y - at.Y + half) / size));
        float spread = size * 0.25f, r = size * 0.085f;
        foreach (var o in PipLayouts[value - 1])
        {
            var pc = Sdf.Rotate(at + o * spread, at, angle);
            c.Fill(p => Sdf.Circle(p, pc, r), value == 1 && look.OnePip is { } one ? one : look.Pip);
        }
    }
}
