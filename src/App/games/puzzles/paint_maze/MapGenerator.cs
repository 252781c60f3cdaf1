using Vantor.Games.Grid;

namespace Vantor.Game9;

/// <summary>
/// Builds the maze level on show from its text: a paintable tile on every floor cell (start included),
/// blocks and the outer ring. The grid text, its parsing and the level choice are the grid puzzles' own.
/// </summary>
public sealed partial class MapGenerator : Component
{
    public int mapIndex;
    public string[] mapData = Array.Empty<string>();
    public Map[] maps = new Map[5];
    public float tileSize = 1f;
    /// <summary>Either may be missing: nothing of that kind is built then.</summary>
    public Func<GameObject>? floorTilePrefab, blockTilePrefab;
    public PlayerBall? player;
    public Transform? mapHolder;
    public LevelManager? levelManager;
    public int currentMapIndex;
    public readonly List<Coordinate> floorTileCoord = new();
    public readonly Dictionary<Coordinate, Tile> tiles = new();
    public event Action? OnSpawnObjective;
    /// <summary>Raised after every build, once the ball is on its start cell.</summary>
    public event Action<Map>? OnBuilt;
    [NonSerialized] bool _built;

    public Map currentMap => maps[currentMapIndex];

    protected override void Update()
    {
        if (_built) return;
        _built = true;
        mapIndex = PlayerPrefs.GetInt(LevelManager.LevelKey, 0);
        GenerateMap();
    }

    public void GenerateMap()
    {
        _built = true;
        player?.gameObject.SetActive(true);
        floorTileCoord.Clear();
        tiles.Clear();
        var texts = MazeLevels.OrFallback(mapData);
        maps = new Map[texts.Count];
        for (int i = 0; i < texts.Count; i++) maps[i] = new Map(texts[i], i + 1);

        var old = transform.Find("Generated Map");
        if (old != null) DestroyImmediate(old.gameObject);
        var holder = new GameObject("Generated Map");
        holder.transform.SetParent(transform, false);
        mapHolder = holder.transform;

        currentMapIndex = GridLevelChoice.GetMapIndex(mapIndex, maps.Length);
        var map = currentMap;
        for (int x = 0; x < map.columns; x++)
            for (int y = 0; y < map.rows; y++)
            {
                var pos = CoordToPosition(x, y);
                if (map.grid[x, y] == 1) { Place(blockTilePrefab, pos); continue; }
                var go = Place(floorTilePrefab, pos);
                if (go == null) continue;
                var c = new Coordinate(x, y);
                floorTileCoord.Add(c);
                var tile = go.GetOrAddComponent<Tile>();
                tiles[c] = tile;
                OnSpawnObjective?.Invoke();
            }
        for (int x = -1; x <= map.columns; x++)
            for (int y = -1; y <= map.rows; y++)
                if (x == -1 || y == -1 || x == map.columns || y == map.rows)
                    Place(blockTilePrefab, CoordToPosition(x, y), true);

        player?.SetPosition(map.startingPos.x, map.startingPos.y);
        OnBuilt?.Invoke(map);
    }

    /// <summary>Cells keep their template's turn; the ring around the board is always square to the world.</summary>
    GameObject? Place(Func<GameObject>? make, Vector3 pos, bool unturned = false)
    {
        if (make == null) return null;
        var go = make();
        go.transform.position = pos;
        if (unturned) go.transform.rotation = Quaternion.identity;
        go.transform.localScale *= tileSize;
        go.transform.SetParent(mapHolder, true);
        return go;
    }

    public Vector3 CoordToPosition(int x, int y)
    {
        var map = currentMap;
        return tileSize * new Vector3(x - map.columns / 2f + 0.5f, 0f, y - map.rows / 2f + 0.5f);
    }
}
