using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>
/// The sheet on the screen and its paint layers, bottom to top: the glow of the areas to colour next, the fixed
/// colours, the wet brush paint of the current step, and the ink of the outline. It turns page points into
/// screen points and back, wherever the page camera has moved the sheet.
/// </summary>
public sealed class PageView : Component
{
    public RectTransform? sheet;
    public PaintCanvas? glow, fills, paint, lines;
    /// <summary>Where the dotted guide's dots live, in sheet space.</summary>
    public RectTransform? dotLayer;

    public static readonly Color32 Clear = new(255, 255, 255, 0);

    /// <summary>Screen pixels per page unit.</summary>
    public float PixelsPerUnit
    {
        get { var (a, b) = Corners(); return (b.X - a.X) / PageSpace.Width; }
    }

    readonly Vector3[] _corners = new Vector3[4];

    (Vector2 min, Vector2 max) Corners()
    {
        if (sheet is null) return (Vector2.Zero, new Vector2(PageSpace.Width, PageSpace.Height));
        // asked several times a frame while the pen or brush moves: the corner buffer is kept
        var c = _corners;
        sheet.GetWorldCorners(c);
        return (RectTransformUtility.WorldToScreenPoint(null, c[0]), RectTransformUtility.WorldToScreenPoint(null, c[2]));
    }

    public Vector2 PageToScreen(Vector2 p)
    {
        var (a, b) = Corners();
        return new Vector2(a.X + (p.X - PageSpace.Left) / PageSpace.Width * (b.X - a.X), a.Y + (p.Y - PageSpace.Bottom) / PageSpace.Height * (b.Y - a.Y));
    }

    public Vector2 ScreenToPage(Vector2 s)
    {
        var (a, b) = Corners();
        return new Vector2(PageSpace.Left + (s.X - a.X) / (b.X - a.X) * PageSpace.Width, PageSpace.Bottom + (s.Y - a.Y) / (b.Y - a.Y) * PageSpace.Height);
    }

    /// <summary>A page point as a local position on the sheet (for things drawn on it).</summary>
    public Vector2 PageToSheet(Vector2 p)
    {
        if (sheet is null) return p;
        var size = sheet.rect.size;
        return new Vector2((p.X - PageSpace.Left) / PageSpace.Width * size.X, (p.Y - PageSpace.Bottom) / PageSpace.Height * size.Y);
    }
}
