using Engine.Threading;
using Engine.Art;

namespace PopIt4;

/// <summary>
/// Paints a board seen from the front into a picture: a soft drop shadow, the sheet with a shaded rim and
/// each dome lit from the upper left (popped domes as hollows). Used for hub icons and picker thumbnails.
/// </summary>
public static class PopItPainter
{
    /// <param name="extent">Board units across the picture.</param>
    /// <param name="background">Colour under the board at (u, v) in 0..1, or null for a clear picture.</param>
    public static Texture2D Paint(PopItBoards.Look look, int size, float extent, Func<float, float, Color>? background = null,
        ICollection<int>? popped = null, Vector2 offset = default)
    {
        var tex = new Texture2D(size, size, Pixels(look, size, extent, background, popped, offset)) { name = look.shape.name + " Picture" };
        tex.Apply();
        return tex;
    }

    /// <summary>The pixels of <see cref="Paint"/> (rows bottom to top), made without touching the engine: safe on a worker.</summary>
    public static Color32[] Pixels(PopItBoards.Look look, int size, float extent, Func<float, float, Color>? background = null,
        ICollection<int>? popped = null, Vector2 offset = default) => Pixels(look, size, extent, background, popped, offset, everyDome: false);

    // a dome is asked about only on the rows it reaches (everyDome asks every dome at every pixel, as a check)
    // workers: how many threads may share the rows (a picture painted beside others needs few: each more is a helper
    // queued in the pool ahead of the build's other work)
    internal static Color32[] Pixels(PopItBoards.Look look, int size, float extent, Func<float, float, Color>? background,
        ICollection<int>? popped, Vector2 offset, bool everyDome, int workers = -1)
    {
        var px = new Color32[size * size];
        float unit = extent / size;
        float domeR = 0.44f * look.domeScale;
        var slots = new Vector2[look.slots.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = look.slots[i];
        // each dome's colour once a picture, not once a pixel it covers
        var tints = new Color[slots.Length];
        for (int i = 0; i < slots.Length; i++) tints[i] = look.tint(slots[i]);
        // a row per worker: the pixels do not depend on one another, and painted one by one the picker's
        // pictures held up the game's opening
        SideBySide.For(size, y =>
        {
            // the domes whose reach (1.08 of their radius) this row's height may meet, in their order; a dome farther
            // up or down than that (with a margin for rounding) is passed over at every pixel of the row anyway
            Span<int> near = stackalloc int[slots.Length];
            int nearCount = 0;
            float rowY = (y + 0.5f) * unit - extent / 2f - offset.Y;
            for (int i = 0; i < slots.Length; i++)
                if (everyDome || MathF.Abs((rowY - slots[i].Y) / domeR) <= 1.09f) near[nearCount++] = i;
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * unit - extent / 2f, (y + 0.5f) * unit - extent / 2f) - offset;
                var col = background?.Invoke(x / (float)size, y / (float)size) ?? new Color(1, 1, 1, 0);
                // the shadow, down and to the right
                float sd = look.shape.Inside(p - new Vector2(0.09f, -0.14f));
                float shadow = (1f - Smooth(-0.12f, 0.16f, sd)) * 0.28f;
                col = Over(col, new Color(0.36f, 0.2f, 0.42f, shadow));
                float d = look.shape.Inside(p);
                float cover = Mathf.Clamp01(0.5f - d / unit);
                if (cover > 0f)
                {
                    var sheet = look.SheetAt(p);
                    // a rounded edge: darker towards the lower right rim, lighter at the upper left
                    float edge = Smooth(-0.22f, 0f, d);
                    var lean = Vector2.Normalize(p + new Vector2(1e-4f, 1e-4f));
                    float side = Vector2.Dot(lean, new Vector2(-0.6f, 0.8f));
                    sheet = Shade(sheet, 1f + edge * side * 0.22f - edge * 0.06f);
                    col = Over(col, sheet.WithAlpha(cover));
                    for (int n = 0; n < nearCount; n++)
                    {
                        int i = near[n];
                        var q = (p - slots[i]) / domeR;
                        float r = q.Length();
                        if (r > 1.08f) continue;
                        var c = tints[i];
                        bool hollow = popped?.Contains(i) ?? false;
                        col = Over(col, Dome(c, q, r, hollow, unit / domeR));
                    }
                }
                px[y * size + x] = col;
            }
        }, workers);
        return px;
    }

    static Color Dome(Color c, Vector2 q, float r, bool hollow, float px)
    {
        float a = Mathf.Clamp01((1.06f - r) / px);
        if (r > 1f) return Shade(c, 0.82f).WithAlpha(a * 0.9f); // the lip's shadow ring
        float h = MathF.Sqrt(Math.Max(0f, 1f - r * r));
        var n = new Vector3(q.X, q.Y, h);
        if (hollow) n = new Vector3(-q.X, -q.Y, h);
        var l = Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.65f));
        float diff = Math.Max(0f, Vector3.Dot(n, l));
        float k = hollow ? 0.72f + 0.3f * diff : 0.68f + 0.42f * diff;
        var col = Shade(c, k);
        if (!hollow)
        {
            float shine = MathF.Pow(Math.Max(0f, Vector3.Dot(Vector3.Normalize(n), Vector3.Normalize(l + Vector3.UnitZ))), 28f);
            col = Color.Lerp(col, Color.white, shine * 0.75f);
        }
        return col.WithAlpha(a);
    }

    static float Smooth(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    static Color Shade(Color c, float k) => new(Mathf.Clamp01(c.r * k), Mathf.Clamp01(c.g * k), Mathf.Clamp01(c.b * k), c.a);

    static Color Over(Color under, Color over)
    {
        float a = over.a + under.a * (1f - over.a);
        if (a <= 1e-5f) return new Color(0, 0, 0, 0);
        var rgb = (new Vector3(over.r, over.g, over.b) * over.a + new Vector3(under.r, under.g, under.b) * under.a * (1f - over.a)) / a;
        return new Color(rgb.X, rgb.Y, rgb.Z, a);
    }

    /// <summary>A 420 × 420 hub icon: a rounded tile of a soft gradient with the board on it.</summary>
    public static Sprite Icon(string name, PopItBoards.Look look, Color top, Color bottom, float extent, int[]? popped = null, Vector2 offset = default)
    {
        const int S = 420;
        Color Back(float u, float v)
        {
            float tile = Engine.Art.Sdf.RoundBox(new Vector2(u * S - S / 2f, v * S - S / 2f), Vector2.Zero, new Vector2(S / 2f - 2, S / 2f - 2), 80);
            return Color.Lerp(bottom, top, v).WithAlpha(Mathf.Clamp01(0.5f - tile));
        }
        var tex = Paint(look, S, extent, Back, popped, offset);
        // the board must not spill over the tile's rounded corners
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float tile = Engine.Art.Sdf.RoundBox(new Vector2(x - S / 2f, y - S / 2f), Vector2.Zero, new Vector2(S / 2f - 2, S / 2f - 2), 80);
                if (tile > -0.5f) { var c = tex.GetPixel(x, y); tex.SetPixel(x, y, c.WithAlpha(c.a * Mathf.Clamp01(0.5f - tile))); }
            }
        tex.Apply();
        tex.name = name;
        return Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }

    const int ThumbSize = 160;

    static string ThumbKey(PopItBoards.Look look, float extent) => FormattableString.Invariant($"Pop-it {look.key} Thumbnail {extent}");

    /// <summary>
    /// Starts painting a look's picker picture on a worker when it is not kept from an earlier visit (null when
    /// there is nothing to wait for); <see cref="Thumbnail"/> after the job is joined only copies it. A job no worker
    /// has started by the join is painted by the joining thread.
    /// </summary>
    public static SideJob<bool>? ThumbnailAhead(PopItBoards.Look look, float extent)
    {
        if (look.key is null || PaintedPictures.Contains(ThumbKey(look, extent))) return null;
        return SideJob<bool>.Start(() => { PaintThumbnail(look, extent); return true; });
    }

    /// <summary>Paints a named look's picker picture, kept for the run (pure: safe on a worker).</summary>
    public static void PaintThumbnail(PopItBoards.Look look, float extent)
    {
        // the picker's pictures are painted side by side, so each shares its rows with one helper at most
        if (look.key is not null) PaintedPictures.Paint(ThumbKey(look, extent), ThumbSize, ThumbSize, () => Pixels(look, ThumbSize, extent, null, null, default, everyDome: false, workers: 2));
    }

    public static Sprite Thumbnail(PopItBoards.Look look, float extent)
    {
        var tex = look.key is null ? Paint(look, ThumbSize, extent)
            : PaintedPictures.Paint(ThumbKey(look, extent), ThumbSize, ThumbSize, () => Pixels(look, ThumbSize, extent)).ToTexture(look.shape.name + " Picture");
        return Sprite.Create(tex, new Rect(0, 0, 160, 160), new Vector2(0.5f, 0.5f), 100f);
    }
}
