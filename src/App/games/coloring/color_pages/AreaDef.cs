namespace Vantor.Games.ColorPages;

/// <summary>One colouring area of a checked page: its outline, its brush and check points, and its bounds.</summary>
public sealed class AreaDef
{
    public required string name;
    public required Vector2[] polygon;
    public required Vector2[] pens;
    public Rect bounds;
}
