namespace Vantor.CutGrass2;

/// <summary>The completion panel of a mown lawn.</summary>
public sealed class UIManager : Component
{
    // an engine reset is a new run of the app
    static UIManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static UIManager? Instance { get; private set; }

    public GameObject? completeScreen;
    /// <summary>Called when the panel shows (its stars and title play in).</summary>
    [NonSerialized] public Action? onShown;
    /// <summary>Makes <see cref="completeScreen"/>: run once, two frames after the start or when the panel is first needed.</summary>
    [NonSerialized] public Action? makeCompleteScreen;
    [NonSerialized] int _startFrame;

    protected override void Start()
    {
        if (Instance != null && Instance != this) { Destroy(gameObject); return; }
        Instance = this;
        _startFrame = Time.frameCount;
    }

    protected override void Update()
    {
        if (makeCompleteScreen is not null && Time.frameCount >= _startFrame + 2) EnsureCompleteScreen();
    }

    /// <summary>Makes the panel now if it is still to be made.</summary>
    public void EnsureCompleteScreen()
    {
        var make = makeCompleteScreen;
        makeCompleteScreen = null;
        make?.Invoke();
    }

    // a second visit builds a new panel: the closed scene's one must not answer for it
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowCompleteScreen()
    {
        var audio = AudioManager.instance;
        audio?.StopLoopingSFX();
        audio?.PlaySFX(LawnSounds.EngineStop, 1f);
        audio?.PlaySFX(LawnSounds.Jingle, 1f);
        EnsureCompleteScreen();
        if (completeScreen != null) completeScreen.SetActive(true);
        onShown?.Invoke();
    }

    public void HideCompleteScreen()
    {
        if (completeScreen != null) completeScreen.SetActive(false);
    }
}
