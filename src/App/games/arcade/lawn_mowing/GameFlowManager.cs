using Vantor.Kit;

namespace Vantor.CutGrass2;

/// <summary>
/// The lawn game's rounds: the first garden at start, the sparkle over the last few blades after an idle spell,
/// the end of a round when the last blade falls, and Next.
/// </summary>
public sealed class GameFlowManager : Component
{
    public const int HighlightPoolSize = 10;

    // an engine reset is a new run of the app
    static GameFlowManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static GameFlowManager? Instance { get; private set; }

    public Mower? player;
    public bool hasCompleteRound;
    public float lastGrassCutTime;
    public int highlightThreshold = 5;
    public float grassHighlightTime = 3f;
    public GameObject? grassHighlight;
    [NonSerialized] public readonly List<GameObject> grassHighlights = new();
    public bool highlightPlaying;
    /// <summary>The build's work on workers (shapes, pictures, the hum), joined once the first garden is made.</summary>
    [NonSerialized] public SideWork? openingWork;

    protected override void Awake() => Application.targetFrameRate = 60;

    protected override void Start()
    {
        if (Instance == null) Instance = this;
        StartGame();
        // everything it made is in use by now; a part no worker reached is done here, so none runs after the opening
        openingWork?.Join();
        openingWork = null;
        for (int i = 0; i < HighlightPoolSize && grassHighlight != null; i++)
        {
            var fx = Instantiate(grassHighlight, transform);
            fx.SetActive(false);
            grassHighlights.Add(fx);
        }
    }

    // a second visit builds a new flow: the closed scene's one must not answer for it
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (grassHighlight != null) Destroy(grassHighlight);
    }

    public void StartGame()
    {
        ClearAllHighlights();
        MapManager.Instance?.PlayMap();
        hasCompleteRound = false;
        AudioManager.instance?.PlayLoopingSFX(LawnSounds.EngineLoop, 0.5f);
    }

    protected override void Update()
    {
        if (Time.time - lastGrassCutTime <= grassHighlightTime) { ClearHighlights(); return; }
        if (highlightPlaying) return;
        var map = MapManager.Instance?.currentMap;
        if (map != null && !hasCompleteRound && map.RemainingGrass < highlightThreshold) HighlightRemainingGrass();
    }

    public void HighlightRemainingGrass()
    {
        var points = MapManager.Instance?.currentMap?.GetRemainingGrassPos() ?? new List<Vector3>();
        ClearHighlights();
        // the pool holds a fixed number of effects: a larger threshold shows the first ones only
        int shown = Math.Min(points.Count, grassHighlights.Count);
        for (int k = 0; k < shown; k++)
        {
            var fx = grassHighlights[k];
            fx.transform.position = points[k];
            fx.SetActive(true);
            fx.GetComponent<ParticleSystem>()?.Play();
        }
        highlightPlaying = true;
    }

    /// <summary>Hides the effects whose blade has been cut; the others stay.</summary>
    public void ClearHighlights()
    {
        List<Vector3>? points = null;
        foreach (var fx in grassHighlights)
        {
            if (!fx.activeSelf) continue;
            points ??= MapManager.Instance?.currentMap?.GetRemainingGrassPos() ?? new List<Vector3>();
            if (!points.Contains(fx.transform.position)) fx.SetActive(false);
        }
    }

    public void ClearAllHighlights()
    {
        foreach (var fx in grassHighlights) fx.SetActive(false);
        highlightPlaying = false;
    }

    public void EndRound()
    {
        ClearAllHighlights();
        hasCompleteRound = true;
        if (player != null)
        {
            player.EnableCollider(false);
            player.transform.position = new Vector3(10000f, 10000f, 10000f);
        }
        UIManager.Instance?.ShowCompleteScreen();
    }

    /// <summary>The Next button: the advert is asked for and the next garden starts at once, whatever it does.</summary>
    public void StartNewRound()
    {
        hasCompleteRound = false;
        player?.EnableCollider(true);
        AdsTriggerManager.Instance?.ShowRewardedAds(null, null, "NextLevel", true);
        AudioManager.instance?.PlayLoopingSFX(LawnSounds.EngineLoop, 0.5f);
        MapManager.Instance?.PlayNextMap();
    }
}
