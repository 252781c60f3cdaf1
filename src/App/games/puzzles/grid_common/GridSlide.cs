namespace Vantor.Games.Grid;

/// <summary>The slide rule: the piece runs on floor (0) until the next cell is not floor or off the grid.</summary>
public static class GridSlide
{
    public const string Up = "Up", Down = "Down", Left = "Left", Right = "Right";

    public static Coordinate Slide(Map map, Coordinate from, string? word)
    {
        int x = from.x, y = from.y;
        var g = map.grid;
        switch (word)
        {
            case Up: while (y < map.rows - 1 && g[x, y + 1] == 0) y++; break;
            case Down: while (y > 0 && g[x, y - 1] == 0) y--; break;
            case Left: while (x > 0 && g[x - 1, y] == 0) x--; break;
            case Right: while (x < map.columns - 1 && g[x + 1, y] == 0) x++; break;
        }
        return new Coordinate(x, y);
    }

    /// <summary>World yaw in degrees that faces the direction word (0 for anything unknown).</summary>
    public static float Yaw(string? word) => word switch { Down => 180f, Left => -90f, Right => 90f, _ => 0f };
}
