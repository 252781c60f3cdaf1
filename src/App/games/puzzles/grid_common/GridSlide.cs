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

    /// <summary>
    /// The arrival check of a sliding piece, once a frame: a target cell that was set off the grid is clamped
    /// back on it and the destination follows the target. Returns whether the piece stands on its destination.
    /// </summary>
    public static bool Arrived(Map map, float tileSize, ref int x, ref int y, ref Vector3 destination, Vector3 position)
    {
        var target = GridBoard.CoordToPosition(map, tileSize, x, y);
        if ((destination - target).LengthSquared() >= 1e-10f)
        {
            x = Math.Clamp(x, 0, map.columns - 1);
            y = Math.Clamp(y, 0, map.rows - 1);
            destination = GridBoard.CoordToPosition(map, tileSize, x, y);
        }
        return (position - destination).LengthSquared() < 1e-10f;
    }

    /// <summary>World yaw in degrees that faces the direction word (0 for anything unknown).</summary>
    public static float Yaw(string? word) => word switch { Down => 180f, Left => -90f, Right => 90f, _ => 0f };
}
