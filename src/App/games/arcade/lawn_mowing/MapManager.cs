namespace Vantor.CutGrass2;

/// <summary>The gardens of the game: one instance per template, the one in play chosen by the saved counter.</summary>
public sealed class MapManager : Component
{
    public const string LevelKey = "Cut_Grass_2_Level";
    public static readonly Vector3 ParkedAt = new(-12f, 0f, 0f);

    // an engine reset is a new run of the app
    static MapManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static MapManager? Instance { get; private set; }

    public GameObject?[] mapTemplates = Array.Empty<GameObject>();
    /// <summary>Makes the template at an index when <see cref="mapTemplates"/> holds none there yet.</summary>
    public Func<int, GameObject>? makeTemplate;
    public MoveOnTouch? steering;
    [NonSerialized] public GardenList maps = null!;
    public int currentMapIndex;
    public Map? currentMap;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        currentMapIndex = 0;
        InitializeMaps();
    }

    // a second visit builds a new manager: the closed scene's one must not answer for it
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // the templates were made for this visit only
        foreach (var template in mapTemplates)
            if (template != null) Destroy(template);
    }

    public void InitializeMaps() => maps = new GardenList(this, mapTemplates.Length);

    // the gardens not played yet are made one a frame, so Next never waits for one
    protected override void Update()
    {
        if (Time.frameCount > _firstFrame) maps.MakeNext();
    }

    int _firstFrame = int.MaxValue;

    protected override void Start() => _firstFrame = Time.frameCount;

    /// <summary>The garden of template <paramref name="index"/>, parked aside and switched off.</summary>
    internal GameObject Park(int index)
    {
        var template = mapTemplates[index] ??= makeTemplate!(index);
        var map = Instantiate(template, ParkedAt, Quaternion.Identity);
        map.SetActive(false);
        if (map.scene != gameObject.scene) SceneManager.MoveGameObjectToScene(map, gameObject.scene);
        return map;
    }

    /// <summary>The completed-maps counter; a damaged (negative) value starts again from the first map.</summary>
    public static int SavedLevel()
    {
        int level = PlayerPrefs.GetInt(LevelKey, 0);
        if (level >= 0) return level;
        Debug.LogError($"[MapManager] '{LevelKey}' holds {level}; the first garden is played");
        return 0;
    }

    public void PlayMap()
    {
        if (maps.Count == 0) { Debug.LogError("[MapManager] No garden to play"); return; }
        currentMapIndex = SavedLevel() % maps.Count;
        if (currentMap != null) currentMap.gameObject.SetActive(false);
        var go = maps[currentMapIndex];
        currentMap = go.GetComponent<Map>();
        currentMap?.grassGenerator?.GenerateGrassMesh();
        go.SetActive(true);
        go.transform.position = Vector3.Zero;
        (steering != null ? steering : MoveOnTouch.Instance)?.ResetPlayerPosition();
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, (currentMapIndex + 1).ToString());
    }

    public void PlayNextMap()
    {
        TimeCounter.Instace?.EndCountTime("Complete");
        UIManager.Instance?.HideCompleteScreen();
        AudioManager.instance?.PlayLoopingSFX(LawnSounds.EngineLoop, 0.5f);
        int done = SavedLevel();
        PlayerPrefs.SetInt(LevelKey, done == int.MaxValue ? done : done + 1);
        PlayerPrefs.Save();
        PlayMap();
    }
}
