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

    /// <summary>The garden Next will bring.</summary>
    public int NextMapIndex => maps.Count == 0 ? 0 : (SavedLevel() == int.MaxValue ? currentMapIndex : (SavedLevel() + 1) % maps.Count);

    // the next garden is made while the completion card shows, so Next never waits for one and the opening
    // frames carry only the garden in play; it is made a step a frame (its template, its parked copy, its lawn), so
    // no frame of the card carries the whole garden
    protected override void Update()
    {
        if (maps.Count == 0 || GameFlowManager.Instance is not { hasCompleteRound: true }) return;
        int next = NextMapIndex;
        if (mapTemplates[next] is null && makeTemplate is not null) { mapTemplates[next] = makeTemplate(next); return; }
        if (maps.Prepare(next)) return;
        // the garden in play is grown again when Next replays it
        if (next != currentMapIndex) maps[next].GetComponent<Map>()?.grassGenerator?.PrepareLawn();
    }

    /// <summary>The garden of template <paramref name="index"/>, parked aside and switched off.</summary>
    /// <summary>Destroys the template at <paramref name="index"/> and the meshes made for it; the maker builds it again if needed.</summary>
    internal void ForgetTemplate(int index)
    {
        // a template nobody can make again stays
        if (mapTemplates[index] is not { } template || makeTemplate is null) return;
        mapTemplates[index] = null;
        if (template.GetComponent<Map>() is { } map)
            foreach (var mesh in map.ownMeshes) Destroy(mesh);
        Destroy(template);
    }

    internal GameObject Park(int index)
    {
        var template = mapTemplates[index] ??= makeTemplate!(index);
        var map = Instantiate(template, ParkedAt, Quaternion.Identity);
        map.SetActive(false);
        if (template.GetComponent<Map>()?.grassGenerator is { } shaper) map.GetComponent<Map>()?.grassGenerator?.AdoptShaping(shaper);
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
        int previous = currentMap != null ? currentMapIndex : -1;
        currentMapIndex = SavedLevel() % maps.Count;
        if (currentMap != null) currentMap.gameObject.SetActive(false);
        // the garden just finished comes round again only after all the others
        if (previous >= 0 && previous != currentMapIndex) maps.Release(previous);
        var go = maps[currentMapIndex];
        currentMap = go.GetComponent<Map>();
        // a garden readied behind the completion card has its lawn grown already
        currentMap?.grassGenerator?.PrepareLawn();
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
