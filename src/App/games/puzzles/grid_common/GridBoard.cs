namespace Vantor.Games.Grid;

/// <summary>
/// The build steps every grid puzzle shares: parsing the level list, the fresh holder the level goes under,
/// the cell-to-world mapping and the order in which cells and the outer ring of blocks are visited.
/// </summary>
public static class GridBoard
{
    public const string HolderName = "Generated Map";

    /// <summary>One map per text, in play order (level numbers from 1).</summary>
    public static Map[] ParseAll(IReadOnlyList<string> texts)
    {
        var maps = new Map[texts.Count];
        for (int i = 0; i < texts.Count; i++) maps[i] = new Map(texts[i], i + 1);
        return maps;
    }

    /// <summary>Destroys the last level's holder under the builder and makes an empty one at the origin.</summary>
    public static Transform RenewHolder(Transform builder)
    {
        var old = builder.Find(HolderName);
        if (old != null) EngineObject.DestroyImmediate(old.gameObject);
        var holder = new GameObject(HolderName);
        holder.transform.SetParent(builder, false);
        return holder.transform;
    }

    /// <summary>World position of a cell: the grid is centred on the origin, rows run along z.</summary>
    public static Vector3 CoordToPosition(Map map, float tileSize, int x, int y)
        => tileSize * new Vector3(x - map.columns / 2f + 0.5f, 0f, y - map.rows / 2f + 0.5f);

    /// <summary>Every grid cell, columns outer and rows inner, with whether it holds a block.</summary>
    public static IEnumerable<(Coordinate cell, bool block)> Cells(Map map)
    {
        for (int x = 0; x < map.columns; x++)
            for (int y = 0; y < map.rows; y++)
                yield return (new Coordinate(x, y), map.grid[x, y] == 1);
    }

    /// <summary>The ring of scenery blocks just outside the grid.</summary>
    public static IEnumerable<Coordinate> Ring(Map map)
    {
        for (int x = -1; x <= map.columns; x++)
            for (int y = -1; y <= map.rows; y++)
                if (x == -1 || y == -1 || x == map.columns || y == map.rows)
                    yield return new Coordinate(x, y);
    }

    /// <summary>Puts a freshly made tile at a world position, scaled to the cell size, under the holder.</summary>
    public static GameObject Place(GameObject go, Vector3 position, float tileSize, Transform? holder)
    {
        go.transform.position = position;
        go.transform.localScale *= tileSize;
        go.transform.SetParent(holder, true);
        return go;
    }

    /// <summary>The cell the piece stands over, from its world position.</summary>
    public static Coordinate CellAt(Map map, float tileSize, Vector3 position)
    {
        var p = position / tileSize;
        return new Coordinate((int)MathF.Round(p.X + map.columns / 2f - 0.5f), (int)MathF.Round(p.Z + map.rows / 2f - 0.5f));
    }
}
