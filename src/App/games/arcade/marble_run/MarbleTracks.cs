namespace Vantor.Games.MarbleRun;

/// <summary>
/// The routes of the five levels, as plain numbers: each map is a closed serpentine on the board made of
/// consecutive splines (the entry run, one spline per row and the return), longer from map to map.
/// </summary>
public static class MarbleTracks
{
    public const float Height = 0.38f, RowGap = 2.1f, FrontZ = -5.2f, Left = -3.2f, Right = 4.3f, ReturnX = -5.5f;
    public static readonly Vector3 Entry = new(-6.7f, Height, -5.9f);
    public const int Slots = 14;
    public const float SlotGap = 0.76f;

    public readonly record struct Level(string Name, int Maps, Color Board, Color Rim, Color Rail, Color Paddle, Color Sky);

    /// <summary>The most maps a level has (plain loops: queries over the level records have no ahead-of-time code).</summary>
    public static int MostMaps
    {
        get
        {
            int most = 0;
            foreach (var level in Levels) most = Math.Max(most, level.Maps);
            return most;
        }
    }

    /// <summary>Whether some level has exactly this many maps.</summary>
    public static bool SomeLevelHasMaps(int maps)
    {
        foreach (var level in Levels) if (level.Maps == maps) return true;
        return false;
    }

    // each sky is a deep tone of its board, so the pale board stands out from it as a toy on a table
    public static readonly Level[] Levels =
    {
        new("Mint Meadow", 3, Color.Hex("#BFF0DA"), Color.Hex("#86D8B4"), Color.Hex("#FF7B5C"), Color.Hex("#FF9F43"), Color.Hex("#5FAF8C")),
        new("Sky Harbour", 4, Color.Hex("#CBE5FF"), Color.Hex("#93C1F0"), Color.Hex("#FFC23D"), Color.Hex("#FF7B5C"), Color.Hex("#5E92C8")),
        new("Peach Dunes", 3, Color.Hex("#FFE2C6"), Color.Hex("#F4B98B"), Color.Hex("#1FB5A4"), Color.Hex("#3D8BFF"), Color.Hex("#D98E5E")),
        new("Lemon Grove", 4, Color.Hex("#FFF2AE"), Color.Hex("#E9D26A"), Color.Hex("#5B6CFF"), Color.Hex("#FF5E7E"), Color.Hex("#C9AE3E")),
        new("Lagoon", 4, Color.Hex("#C2F3F2"), Color.Hex("#85D5D6"), Color.Hex("#FF5E57"), Color.Hex("#FFB020"), Color.Hex("#4FAEB0")),
    };

    public static int Rows(int map) => 2 + map;
    public static int Pins(int level, int map) => Math.Min(14, 6 + 2 * map + (level >= 3 ? 1 : 0));
    public static int MaxBalls(int map) => 8 + 2 * map;
    public static float RowZ(int row) => FrontZ + row * RowGap;

    /// <summary>The control points of each spline of a map, in order; the last spline ends where the first begins.</summary>
    public static List<List<Vector3>> Map(int map)
    {
        int rows = Rows(map);
        var splines = new List<List<Vector3>>();
        float r = RowGap / 2f;
        // entry run: from the foot of the lift onto the first row
        splines.Add(new() { Entry, P(Entry.X + 0.9f, FrontZ - 0.55f), P(Left - 0.6f, FrontZ), P(0.4f, FrontZ), P(Right, FrontZ) });
        for (int row = 1; row < rows; row++)
        {
            bool toLeft = row % 2 == 1;
            float z0 = RowZ(row - 1), z1 = RowZ(row);
            float turnX = toLeft ? Right : Left, endX = toLeft ? Left : Right, dir = toLeft ? 1f : -1f;
            splines.Add(new()
            {
                P(turnX, z0), P(turnX + dir * r * 0.75f, z0 + r * 0.3f), P(turnX + dir * r, z0 + r), P(turnX + dir * r * 0.75f, z1 - r * 0.3f),
                P(turnX, z1), P((turnX + endX) / 2f, z1), P(endX, z1),
            });
        }
        float lastZ = RowZ(rows - 1);
        var back = new List<Vector3>();
        if (rows % 2 == 1)
        {
            // the last row ends on the right: round the back of the board to the left first
            float bz = lastZ + RowGap * 0.85f;
            back.AddRange(new[] { P(Right, lastZ), P(Right + r, lastZ + r * 0.8f), P(Right - 0.4f, bz), P((Left + Right) / 2f, bz), P(ReturnX + 0.5f, bz) });
        }
        else back.AddRange(new[] { P(Left, lastZ), P(Left - 0.9f, lastZ + 0.25f) });
        back.AddRange(new[] { P(ReturnX, lastZ - 0.4f), P(ReturnX, (lastZ + FrontZ) / 2f), P(ReturnX, FrontZ + 0.4f), P(Entry.X + 0.2f, Entry.Z + 0.9f), Entry });
        splines.Add(back);
        return splines;
    }

    static Vector3 P(float x, float z) => new(x, Height, z);

    /// <summary>The deepest point any map of the level reaches (the board is made to hold it).</summary>
    public static float BackZ(int maps) => RowZ(Rows(maps - 1) - 1) + RowGap * 1.3f;
}
