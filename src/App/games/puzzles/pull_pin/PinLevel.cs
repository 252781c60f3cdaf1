namespace Vantor.PullThePin;

/// <summary>One level as read from its text: glass walls, pins, marbles, the cup and the pins that win it in order.</summary>
public sealed class PinLevel
{
    public string name = "Level";
    public readonly List<PinWall> walls = new();
    public readonly List<PinSpec> pins = new();
    public readonly List<MarbleGroup> marbles = new();
    public Vector2 cup;
    public bool hasCup;
    public readonly List<int> solution = new();

    public int MarbleCount => MarblePositions().Count();

    /// <summary>Centres of every marble, the groups' blocks laid out row by row.</summary>
    public IEnumerable<(Vector2 position, bool coloured)> MarblePositions()
    {
        const float step = PinLevelParser.MarbleRadius * 2f + 0.02f;
        foreach (var g in marbles)
            for (int r = 0; r < g.rows; r++)
                // odd rows sit half a marble over, as a heap settles, and hold one marble less
                for (int c = 0; c < (r % 2 == 1 && g.cols > 1 ? g.cols - 1 : g.cols); c++)
                    yield return (g.origin + new Vector2(c * step + (r % 2 == 1 ? step * 0.5f : 0f), r * step * 0.9f), g.coloured);
    }
}
