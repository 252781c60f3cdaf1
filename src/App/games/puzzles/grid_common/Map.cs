namespace Vantor.Games.Grid;

/// <summary>One parsed grid level: 0 is floor, 1 a block, any other value a floor cell that stops a slide.</summary>
public sealed class Map
{
    public int columns;
    public int rows;
    public int[,] grid = new int[0, 0];
    /// <summary>Vertical field of view in degrees that frames this level.</summary>
    public float cameraSize;
    public Coordinate startingPos;
    /// <summary>The mower model's starting turn as Euler angles in degrees.</summary>
    public Vector3 startFacingDir;
    /// <summary>False when the text did not fit the grid; the level still plays, trimmed to the first line's width.</summary>
    public bool isValid = true;

    public Map(string? text, int level)
    {
        ParseData(text ?? "", level);
        GetFacingDirection();
    }

    public static string[] SplitLines(string text) => text.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None);

    void ParseData(string text, int level)
    {
        var lines = SplitLines(text);
        rows = lines.Length;
        columns = lines[0].Split('\t').Length;
        grid = new int[columns, rows];
        cameraSize = 2f * (rows - 2) + 67f + (columns < 7 ? 0 : 5f * (columns - 6));
        startingPos = new Coordinate(0, 0);
        for (int k = 0; k < rows; k++)
        {
            var cells = lines[k].Split('\t');
            int y = rows - 1 - k;
            if (cells.Length > columns)
            {
                // A wider row cannot fit the grid; keep the level playable with the extra cells dropped.
                isValid = false;
                Debug.LogError($"Level: {level} line {k + 1} has {cells.Length} cells but the first line has {columns}; the extra cells are dropped");
            }
            int n = Math.Min(cells.Length, columns);
            for (int i = 0; i < n; i++)
            {
                string cell = cells[i];
                if (cell.Length == 0) continue;
                if (!int.TryParse(cell.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v))
                {
                    Debug.LogError("Level: " + level);
                    Debug.LogError("Cant parse " + cell);
                    continue;
                }
                if (v == 2) { startingPos = new Coordinate(i, y); v = 0; }
                grid[i, y] = v;
            }
        }
    }

    void GetFacingDirection()
    {
        var s = startingPos;
        if (s.y + 1 < rows - 1 && grid[s.x, s.y + 1] == 0) startFacingDir = new Vector3(0, 0, 0);
        else if (s.y - 1 >= 1 && grid[s.x, s.y - 1] == 0) startFacingDir = new Vector3(0, 180, 0);
        else if (s.x + 1 < columns - 1 && grid[s.x + 1, s.y] == 0) startFacingDir = new Vector3(0, 90, 0);
        else if (s.x - 1 >= 1 && grid[s.x - 1, s.y] == 0) startFacingDir = new Vector3(0, -90, 0);
        else startFacingDir = Vector3.Zero;
    }

    /// <summary>True when the cell is inside the grid.</summary>
    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < columns && y < rows;

    /// <summary>Cells that get a floor tile (everything but blocks), columns outer, rows inner.</summary>
    public IEnumerable<Coordinate> FloorCells()
    {
        for (int x = 0; x < columns; x++)
            for (int y = 0; y < rows; y++)
                if (grid[x, y] != 1) yield return new Coordinate(x, y);
    }
}
