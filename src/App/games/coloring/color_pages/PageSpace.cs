namespace Vantor.Games.ColorPages;

/// <summary>
/// The page's own coordinates and how they meet the paint layer: one page unit covers 102.4 texels, and texel
/// (0, 0) sits at the bottom-left corner of the page, (−5, 0) in page units.
/// </summary>
public static class PageSpace
{
    public const float Left = -5f, Right = 5f, Bottom = 0f, Top = 11f;
    public const float Width = Right - Left, Height = Top - Bottom;
    public const float TexelsPerUnit = 102.4f;
    public static readonly int TexelWidth = (int)MathF.Round(Width * TexelsPerUnit);
    public static readonly int TexelHeight = (int)MathF.Round(Height * TexelsPerUnit);
    public static readonly Vector2 Centre = new((Left + Right) / 2f, (Bottom + Top) / 2f);

    public static bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    /// <summary>The texel under a page point, rounded to the nearest with halves to even; never mirrored.</summary>
    public static (int col, int row) ToTexel(Vector2 p) =>
        ((int)MathF.Round((p.X - Left) * TexelsPerUnit, MidpointRounding.ToEven),
         (int)MathF.Round((p.Y - Bottom) * TexelsPerUnit, MidpointRounding.ToEven));

    /// <summary>A page point as a continuous texel position (for painting).</summary>
    public static Vector2 ToTexelF(Vector2 p) => new((p.X - Left) * TexelsPerUnit, (p.Y - Bottom) * TexelsPerUnit);

    public static bool InTexels(int col, int row) => col >= 0 && row >= 0 && col < TexelWidth && row < TexelHeight;
}
