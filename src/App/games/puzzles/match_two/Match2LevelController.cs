namespace Match2;

/// <summary>
/// The level flow: which level is on the board, the count of burst shapes, the win and the saved count of
/// levels won. Past the last level the levels are drawn at random.
/// </summary>
public sealed partial class Match2LevelController : Component
{
    public const string LevelKey = "levelOfUserGame8";

    static Match2LevelController() => FrameHooks.Reset.Add(() => { Instance = null; isReady = false; });

    public static Match2LevelController? Instance;
    public static bool isReady;

    public List<Match2SpawnShapePoint> spawnShapePoints = new();
    public bool isRandom;
    public int currentLevel;
    public int levelOfUser;
    public int processValue;
    public int goldValue;
    [NonSerialized] public CancellationTokenSource? tokenSource;
    public Vector3 startGravity;
    /// <summary>The milder pull the pieces fall with while the game is open.</summary>
    public static readonly Vector3 BoardGravity = new(0f, -4f, 0f);

    protected override void Awake()
    {
        Instance = this;
        startGravity = Physics.gravity;
        Physics.gravity = BoardGravity;
        LoadSavedData();
        BuildSkinButtons();
    }

    protected override void Start()
    {
        tokenSource = new CancellationTokenSource();
        currentLevel = levelOfUser = ReadLevel();
        LoadShape();
        isReady = true;
    }

    protected override void OnDestroy()
    {
        isReady = false;
        tokenSource?.Cancel();
        Physics.gravity = startGravity;
        if (Instance == this) Instance = null;
    }

    static int ReadLevel()
    {
        int v = PlayerPrefs.GetInt(LevelKey, 0);
        if (v >= 0) return v;
        Debug.LogError($"Match2: saved level count {v} is below zero; starting from the first level.");
        return 0;
    }

    public Match2SpawnShapePoint? CurrentLevelData =>
        currentLevel >= 0 && currentLevel < spawnShapePoints.Count ? spawnShapePoints[currentLevel] : null;

    public void LoadShape()
    {
        processValue = 0;
        int n = spawnShapePoints.Count;
        if (n == 0)
        {
            Debug.LogError("Match2: there are no levels to play.");
            return;
        }
        if (currentLevel >= n || isRandom)
        {
            isRandom = true;
            currentLevel = Random.Range(0, n);
        }
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, (currentLevel + 1).ToString());
        var level = spawnShapePoints[currentLevel];
        var shapes = Match2ShapeController.Instance;
        if (shapes is null) return;
        shapes.SpawnShapeByPosition(level, skins, isRandom);
        goldValue = shapes.shapeList.Count;
        if (goldValue == 0) Debug.LogError($"Match2: level {currentLevel + 1} has no shape that can be built.");
    }

    /// <summary>Counts a burst shape; the last one wins the level and shows the next-level panel 3 s later.</summary>
    public async void CheckNextLevelConditions()
    {
        processValue++;
        var token = tokenSource?.Token ?? CancellationToken.None;
        Match2UIGameController.Instance?.SetProcessBarValue();
        if (processValue < goldValue) return;

        currentLevel++;
        levelOfUser++;
        TimeCounter.Instace?.EndCountTime("Complete");
        PlayerPrefs.SetInt(LevelKey, levelOfUser);
        PlayerPrefs.Save();
        int n = spawnShapePoints.Count;
        if (currentLevel >= n || isRandom)
        {
            isRandom = true;
            currentLevel = Random.Range(0, Math.Max(1, n));
        }
        try { await Task.Delay(3000, token); }
        catch (TaskCanceledException) { return; }
        // a wait begun by an earlier visit belongs to that visit's screen, never to the one open now
        if (token.IsCancellationRequested || !this || Instance != this) return;
        Match2UIGameController.Instance?.NextLevel();
    }
}
