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
        var texts = GrassLevels.OrFallback(mapData);
        maps = new Map[texts.Count];
        for (int i = 0; i < texts.Count; i++) maps[i] = new Map(texts[i], i + 1);

        var old = transform.Find("Generated Map");
        if (old != null) DestroyImmediate(old.gameObject);
        var holder = new GameObject("Generated Map");
        holder.transform.SetParent(transform, false);
        mapHolder = holder.transform;

        currentMapIndex = GridLevelChoice.GetMapIndex(mapIndex, maps.Length);
        var map = currentMap;
        if (mainCamera != null) mainCamera.fieldOfView = map.cameraSize;

        for (int x = 0; x < map.columns; x++)
            for (int y = 0; y < map.rows; y++)
            {
                var pos = CoordToPosition(x, y);
                if (map.grid[x, y] == 1) { Place(blockTilePrefab, pos); continue; }
                Place(floorTilePrefab, pos);
                var c = new Coordinate(x, y);
                floorTileCoord.Add(c);
                if (c == map.startingPos || map.grid[x, y] != 0) continue;
                var g = Place(grassPrefab, pos + new Vector3(0, 0.15f, 0));
                if (g == null) continue;
                var patch = g.GetOrAddComponent<GrassPatch>();
                patch.levelManager = levelManager;
                patch.cell = c;
                patches[c] = patch;
                OnSpawnObjective?.Invoke();
            }
        for (int x = -1; x <= map.columns; x++)
            for (int y = -1; y <= map.rows; y++)
                if (x == -1 || y == -1 || x == map.columns || y == map.rows)
                    Place(blockTilePrefab, CoordToPosition(x, y));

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
        var go = make();
        go.transform.position = pos;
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
