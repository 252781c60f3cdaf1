namespace Vantor.Games.ColorPages;

/// <summary>One outline stroke of a checked page: its polyline, the pen's lean, its guide trims and its length.</summary>
public sealed class StrokeDef
{
    public required Vector2[] points;
    public PenSide side;
    public int trimStart, trimEnd;
    public float length;
}
