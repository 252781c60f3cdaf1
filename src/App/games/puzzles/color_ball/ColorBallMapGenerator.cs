using Platform.Pooling;
using Vantor.Games.Grid;

namespace Vantor.Games.PaintBall;

/// <summary>
/// Builds the paint level on show from its text with pooled tiles: a paint tile on every floor cell (the
/// start included), a block on every block cell and a ring of blocks around the grid.
/// </summary>
public sealed partial class ColorBallMapGenerator : Component
{
    public const string LevelKey = "paint_slider_level";

    public int mapIndex;
    public string[] mapData = Array.Empty<string>();
    public Map[] maps = new Map[5];
    public float tileSize = 1f;
    public GameObject? floorTilePrefab, blockTilePrefab;
    public ColorBall? player;
    public Transform? mapHolder;
    public ColorBallLevelManager? levelManager;
    public int currentMapIndex;
    public readonly List<Coordinate> floorTileCoord = new();
    public readonly List<GameObject> spawnTile = new();
    public readonly List<ColorBall_Block> _listBlocks = new();
    public Material? _currentBlockMaterial;
    public event Action? OnSpawnObjective;
    readonly Dictionary<Coordinate, ColorTile> _tiles = new();
    [NonSerialized] bool _built;

    public bool HasMap => maps.Length > 0 && maps[0] != null && currentMapIndex >= 0 && currentMapIndex < maps.Length;
    public Map currentMap => maps[currentMapIndex];
    public IReadOnlyDictionary<Coordinate, ColorTile> tiles => _tiles;

    public ColorTile? TileAt(Coordinate c) => _tiles.TryGetValue(c, out var t) && t ? t : null;

    protected override void Update()
    {
        if (_built) return;
        mapIndex = PlayerPrefs.GetInt(LevelKey, 0);
        GenerateMap();
    }

    public void GenerateMap()
    {
        _built = true;
        TimeCounter.Instace?.StartCountTime(gameObject.scene.name, (mapIndex + 1).ToString());
        if (player != null)
        {
            player.gameObject.SetActive(true);
            player.colorSegmentCount = 0;
        }
        floorTileCoord.Clear();
        maps = GridBoard.ParseAll(ColorBallLevels.OrFallback(mapData));
        ReturnTiles();
        mapHolder = GridBoard.RenewHolder(transform);
        currentMapIndex = GridLevelChoice.GetMapIndex(mapIndex, maps.Length);
        var map = currentMap;

        foreach (var (c, block) in GridBoard.Cells(map))
        {
            if (block) { SpawnBlock(c); continue; }
            var go = Spawn(floorTilePrefab, c);
            if (go == null) continue;
            floorTileCoord.Add(c);
            if (player != null) player.colorSegmentCount++;
            var tile = go.GetOrAddComponent<ColorTile>();
            tile.levelManager = levelManager;
            _tiles[c] = tile;
            OnSpawnObjective?.Invoke();
        }
        foreach (var c in GridBoard.Ring(map)) SpawnBlock(c);
        player?.SetPosition(map.startingPos.x, map.startingPos.y);
    }

    /// <summary>Tiles go back to their pool clean, so the next level finds them unpainted.</summary>
    void ReturnTiles()
    {
        foreach (var t in _tiles.Values) if (t) t.ResetTile();
        foreach (var go in spawnTile) if (go) PoolManager.Despawn(go);
        spawnTile.Clear();
        _listBlocks.Clear();
        _tiles.Clear();
    }

    void SpawnBlock(Coordinate c)
    {
        var go = Spawn(blockTilePrefab, c);
        if (go == null || go.GetComponent<ColorBall_Block>() is not { } block) return;
        block.SetMaterial(_currentBlockMaterial);
        _listBlocks.Add(block);
    }

    GameObject? Spawn(GameObject? template, Coordinate c)
    {
        if (template == null) return null;
        var go = PoolManager.Spawn(template, CoordToPosition(c.x, c.y), Quaternion.identity);
        if (go == null) return null;
        // a reused tile keeps the scale it had, so it is set, not multiplied
        go.transform.localScale = template.transform.localScale * tileSize;
        go.transform.SetParent(mapHolder, true);
        spawnTile.Add(go);
        return go;
    }

    public Vector3 CoordToPosition(int x, int y) => GridBoard.CoordToPosition(currentMap, tileSize, x, y);

    public void ChangeBlockMaterial(Material? material)
    {
        foreach (var b in _listBlocks) if (b) b.SetMaterial(material);
        _currentBlockMaterial = material;
    }

    public Material? GetCurrentBlockMaterial() => _currentBlockMaterial;
}
