using Vantor.Games.Grid;

namespace Vantor.Games.CutGrass;

/// <summary>Builds the mower level on show from its text: tiles, blocks, the outer ring and the grass.</summary>
public sealed partial class MapGenerator : Component
{
    public const string LevelKey = "grass_cutter_level";

    public int mapIndex;
    public string[] mapData = Array.Empty<string>();
    public Map[] maps = new Map[5];
    public float tileSize = 1f;
    public Func<GameObject>? floorTilePrefab, blockTilePrefab, grassPrefab;
    public GrassCutter? player;
    public Transform? mapHolder;
    public GrassCutterLevelManager? levelManager;
    public int currentMapIndex;
    public readonly List<Coordinate> floorTileCoord = new();
    public readonly Dictionary<Coordinate, GrassPatch> patches = new();
    public event Action? OnSpawnObjective;
    public Camera? mainCamera;
    [NonSerialized] bool _built;

    public Map currentMap => maps[currentMapIndex];

    protected override void Update()
    {
        if (_built) return;
        _built = true;
        mapIndex = PlayerPrefs.GetInt(LevelKey, 0);
        GenerateMap();
    }

    public void GenerateMap()
    {
        _built = true;
        TimeCounter.Instace?.StartCountTime(gameObject.scene.name, (mapIndex + 1).ToString());
        player?.gameObject.SetActive(true);
        floorTileCoord.Clear();
        patches.Clear();
        maps = GridBoard.ParseAll(GrassLevels.OrFallback(mapData));
        mapHolder = GridBoard.RenewHolder(transform);

        currentMapIndex = GridLevelChoice.GetMapIndex(mapIndex, maps.Length);
        var map = currentMap;
        if (mainCamera != null) mainCamera.fieldOfView = map.cameraSize;

        foreach (var (c, block) in GridBoard.Cells(map))
        {
            var pos = CoordToPosition(c.x, c.y);
            if (block) { Place(blockTilePrefab, pos); continue; }
            if (Place(floorTilePrefab, pos) is { } floor) CutGrassArt.Stripe(floor, c.y);
            floorTileCoord.Add(c);
            if (c == map.startingPos || map.grid[c.x, c.y] != 0) continue;
            var g = Place(grassPrefab, pos + new Vector3(0, 0.15f, 0));
            if (g == null) continue;
            var patch = g.GetOrAddComponent<GrassPatch>();
            patch.levelManager = levelManager;
            patch.cell = c;
            patches[c] = patch;
            OnSpawnObjective?.Invoke();
        }
        foreach (var c in GridBoard.Ring(map)) Place(blockTilePrefab, CoordToPosition(c.x, c.y));

        if (player != null)
        {
            player.SetPosition(map.startingPos.x, map.startingPos.y);
            player.SetModelDirection(map.startFacingDir);
        }
        levelManager?.OnLevelBuilt();
    }

    GameObject? Place(Func<GameObject>? make, Vector3 pos)
    {
        if (make == null) return null;
        return GridBoard.Place(make(), pos, tileSize, mapHolder);
    }

    public Vector3 CoordToPosition(int x, int y) => GridBoard.CoordToPosition(currentMap, tileSize, x, y);
}
