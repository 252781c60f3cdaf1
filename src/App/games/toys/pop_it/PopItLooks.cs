/*
 * Each maker returns a new look: dome centres, an outline around them, and a tint function that
 * gives a colour for any point of the board plane. Domes ask it at their centres, and the sheet's
 * colour is a lighter shade of it unless the look sets its own. The fixed keys let results be
 * reused for the run, so a maker must give the same board on every call.
 */
namespace PopIt4;

/// <summary>The boards of the pop-it games: outline, dome layout and candy colours.</summary>
public static class PopItLooks
{
    public static readonly Color[] Rainbow =
    {
        Color.Hex("#FF6F91"), Color.Hex("#FFA04D"), Color.Hex("#FFD84D"),
        Color.Hex("#5FDB8F"), Color.Hex("#52B6FF"), Color.Hex("#A77CFF"),
    };

    /// <summary>Blends through the colours by t in 0..1.</summary>
    public static Color Ramp(float t, params Color[] colors)
    {
        // Needs at least two colours. With three, t = 0.75 becomes 1.5, halfway from the second to
        // the third; t = 1 becomes 2, and capping the index at 1 keeps i + 1 in range while the
        // blend reaches the last colour.
        t = Mathf.Clamp01(t) * (colors.Length - 1);
        int i = Math.Min(colors.Length - 2, (int)t);
        return Color.Lerp(colors[i], colors[i + 1], t - i);
    }

    /// <summary>The colour of the row nearest to height y, rows <paramref name="pitch"/> apart from the top one.</summary>
    static Color Band(float y, float top, float pitch, Color[] colors)
    {
        // With top 1.7 and pitch 0.68, y = 0.34 gives row 2. Sheet points above the top row go
        // negative (y = 2.1 rounds to -1), hence the clamp.
        int row = (int)MathF.Round((top - y) / pitch);
        return colors[Math.Clamp(row, 0, colors.Length - 1)];
    }

    // two-sided boards of the shapes game
    public static PopItBoards.Look Square()
    {
        var slots = PopItLayouts.Grid(6, 6, 0.66f);
        // the ramps' colours in an array of their own: a sheet asks its colour at every one of its vertices
        var ramp = new[] { Color.Hex("#8FD3FF"), Color.Hex("#B79BFF"), Color.Hex("#FF9CCB") };
        // Runs diagonally: 0 at (-2, 2) and 1 at (2, -2).
        return new(PopItShape.Square(2.08f, 0.62f), slots, 0.58f, p => Ramp((p.X - p.Y + 4f) / 8f, ramp)) { key = "Square" };
    }

    public static PopItBoards.Look Circle()
    {
        var slots = PopItLayouts.Rings((6, 0.8f), (12, 1.58f));
        var rings = new[] { Color.Hex("#FF7FA8"), Color.Hex("#FFC95C"), Color.Hex("#6ED9C0") };
        // The middle dome gets the first colour, the inner ring about the second (0.8 / 1.58 ≈
        // 0.51), the outer ring the last.
        return new(PopItShape.Circle(2.2f), slots, 0.62f, p => Ramp(p.Length() / 1.58f, rings)) { key = "Circle" };
    }

    public static PopItBoards.Look Heart()
    {
        var shape = PopItShape.Heart(4.5f);
        var slots = PopItLayouts.Fit(shape, 0.7f, 0.36f, new Vector2(0f, 0.05f));
        var ramp = new[] { Color.Hex("#FF5C93"), Color.Hex("#FFB3D6") };
        // Rises from 0 at y = -2 to 1 at y = 1.6; Ramp clamps beyond.
        return new(shape, slots, 0.6f, p => Ramp((p.Y + 2f) / 3.6f, ramp)) { key = "Heart" };
    }

    public static PopItBoards.Look Star()
    {
        var slots = PopItLayouts.Rings((5, 0.92f), (5, 1.78f));
        var ramp = new[] { Color.Hex("#FFE066"), Color.Hex("#FF9A3D") };
        return new(PopItShape.Star(2.45f, 1.25f), slots, 0.6f, p => Ramp(p.Length() / 2f, ramp)) { key = "Star" };
    }

    // single-sided boards
    public const float RainbowPitch = 0.68f;

    public static PopItBoards.Look RainbowSquare()
    {
        var slots = PopItLayouts.Grid(6, 6, RainbowPitch);
        // Grid lists the top row first, so the first slot gives its height.
        float top = slots[0].Y;
        return new(PopItShape.Square(2.12f, 0.5f), slots, 0.6f, p => Band(p.Y, top, RainbowPitch, Rainbow)) { key = "Rainbow" };
    }

    public static readonly Color Lilac = Color.Hex("#B79BFF");

    public static PopItBoards.Look Flower()
    {
        var slots = PopItLayouts.Rings((6, 0.8f), (12, 1.52f));
        return new(PopItShape.Flower(2.3f, 6, 0.1f), slots, 0.6f, _ => Lilac) { key = "Flower" };
    }

    static readonly Color[] Dimple = { Color.Hex("#FF8FB8"), Color.Hex("#7FCBFF"), Color.Hex("#FFD45C"), Color.Hex("#6EDFB0"), Color.Hex("#B99CFF"), Color.Hex("#FFAE7A") };

    public static PopItBoards.Look Dimples()
    {
        var slots = PopItLayouts.Grid(2, 3, 1.36f);
        var cream = Color.Hex("#FFE0EE");
        return new(PopItShape.Rect(1.62f, 2.28f, 0.95f), slots, 1.14f, p =>
        {
            // Neighbouring discs overlap slightly (two radii make 1.4 against a pitch of 1.36),
            // and there the earlier slot wins.
            for (int i = 0; i < slots.Count; i++)
                if (Vector2.Distance(p, slots[i]) < 0.7f) return Dimple[i % Dimple.Length];
            return cream;
        }) { sheet = _ => cream, key = "Dimples" };
    }
}
