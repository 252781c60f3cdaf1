using Engine.Art;

namespace Vantor.Games.ColorPages;

/// <summary>A page's icon: the finished picture in its icon colours, drawn small on a sheet of paper.</summary>
public static class PageIcon
{
    const float Scale = 20f;

    static readonly int W = (int)(PageSpace.Width * Scale), H = (int)(PageSpace.Height * Scale);

    /// <summary>
    /// The page's icon: at once when it is kept, else clear now and painted on a worker, filled in a few frames later
    /// (an icon shows only once its page is finished).
    /// </summary>
    public static Sprite MakeLater(ColorPage page) => Sprite.Create(PaintLater.Kept(Key(page), "Page Icon " + page.name, W, H, () => Pixels(page)));

    static string Key(ColorPage page) => "color-pages/icon/" + page.name;

    /// <summary>The page's icon, painted once a run and kept. Pure: safe on a worker.</summary>
    public static PaintedPictures.Picture Paint(ColorPage page) => PaintedPictures.Paint(Key(page), W, H, () => Pixels(page));

    static Color32[] Pixels(ColorPage page)
    {
        int w = W, h = H;
        var mask = new AreaMask(w, h, page.areas, Scale);
        var area = new Color32[page.areas.Length];
        for (int s = 0; s < page.steps.Length; s++)
            foreach (int a in page.steps[s]) area[a] = page.iconFills[s];
        var px = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int a = mask.AreaAt(x, y);
                px[y * w + x] = a >= 0 && area[a].a > 0 ? area[a] : new Color32(255, 255, 255, 255);
            }
        foreach (var st in page.strokes)
            StrokeRaster.Polyline(px, w, h, st.points.Select(p => new Vector2((p.X - PageSpace.Left) * Scale, (p.Y - PageSpace.Bottom) * Scale)).ToList(),
                1.4f, (Color32)ColorPagesArt.Ink);
        return px;
    }
}
