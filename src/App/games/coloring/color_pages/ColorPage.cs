namespace Vantor.Games.ColorPages;

/// <summary>A checked, ready-to-play colouring page.</summary>
public sealed class ColorPage
{
    public required string name;
    public float speed = 2f;
    public required Color[] colors;
    public required string[] praise;
    public required StrokeDef[] strokes;
    public required AreaDef[] areas;
    /// <summary>Per step, the indices into <see cref="areas"/> it colours; the first leads the step.</summary>
    public required int[][] steps;
    public required Color[] iconFills;
}

