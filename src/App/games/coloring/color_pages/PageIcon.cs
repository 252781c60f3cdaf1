using Engine.Art;

namespace Vantor.Games.ColorPages;

/// <summary>A page's icon: the finished picture in its icon colours, drawn small on a sheet of paper.</summary>
public static class PageIcon
{
    const float Scale = 20f;

    public static Sprite Make(ColorPage page) => Sprite.Create(PaintedPictures.Texture("color-pages/icon/" + page.name, () => Paint(page)));

    static Texture2D Paint(ColorPage page)
    {
        int w = (int)(PageSpace.Width * Scale), h = (int)(PageSpace.Height * Scale);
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
        var tex = new Texture2D(w, h, px) { name = "Page Icon " + page.name };
        tex.Apply();
        return tex;
    }
}
