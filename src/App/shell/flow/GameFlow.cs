using Platform.Injection;

namespace Vantor;

/// <summary>
/// Carries the player between the hub (scene 0, always loaded) and one game at a time, loaded additively by
/// its scene name behind the hub's loading panel and unloaded on return. Counts play time and reports the
/// enter, play-time and return events.
/// </summary>
public sealed partial class GameFlow : Component
{
    public static GameSignal OnStartGame { get; } = new();
    public static GameSignal OnBackMainMenu { get; } = new();

    /// <summary>Games started since launch (never saved).</summary>
    public static int enterGameCount;

    /// <summary>While true, the play-time counters run.</summary>
    public static bool isCounterPlayingTime;

    public const string KeyFirstChooseGame = "isFirstChooseGame";

    static GameFlow()
    {
        // an engine reset is a new run of the app
        FrameHooks.Reset.Add(() =>
        {
            enterGameCount = 0;
            isCounterPlayingTime = false;
            OnStartGame.RemoveAllListeners();
            OnBackMainMenu.RemoveAllListeners();
        });
    }

    public MainMenu? MainMenuScreen { get; set; }
    public string? CurrentSceneName { get; set; }

    [Inject] public MediationAds? ads;
    [Inject] public RemoteConfigManager? fb;
    [Inject] public TrackingManager? tracking;

    // No collection from the tap until the game is built. A build makes its scene and paints or reads its art, and with
    // the app's small budget for new objects (App.csproj) the collector stopped every thread once or twice inside it, up
    // to 17 ms a launch, and a full collection each time the large-object budget ran out. The heaviest first visit
    // allocates about 60 MB on all threads together. What the build leaves is collected a few frames later, with the
    // collection that follows every scene build (SceneTeardown), or by the first ones after it.
    internal const long LaunchHoldBudget = 64L << 20;

    public AsyncOperation? loadOperation;
    bool _firstChoiceUnsaved;
    public string firstGameName = "game_pixel_number;game_match_3d;game_pixel_number_3d";
    public float playingTimeWithAds;
    public float playingTimeWithoutAds;

    /// <summary>Starts a game from a hub slot; while a load runs, further calls return it and change nothing.</summary>
    public AsyncOperation StartGame(string sceneName, int index, bool isNew)
    {
        if (loadOperation is not null && !loadOperation.isDone) return loadOperation;

        // A scene the app does not contain (the order may come from the remote side) is refused before
        // anything changes, so the hub never waits behind its loading panel for a load that cannot happen.
        if (!SceneManager.IsRegistered(sceneName))
        {
            Debug.LogError($"Cannot start '{sceneName}': the app has no such game");
            return AsyncOperation.Failed($"unknown scene '{sceneName}'");
        }

        LaunchClock.Started();
        HubWarmup.GiveWay();
        CollectionHold.Begin(LaunchHoldBudget, mayCollectFirst: false, "This launch");
        if (MainMenuScreen) MainMenuScreen!.StartCoroutine(MainMenuScreen.FadeInPanel());
        if (ads is not null) { ads.ingameAdsCounter = 0; ads.playingAdsCounter = 0; }
        tracking?.LogEnterGame?.Invoke(sceneName, index, isNew);
        if (PlayerPrefs.GetInt(KeyFirstChooseGame, 0) == 0)
        {
            if (firstGameName.Split(';').Contains(sceneName)) tracking?.LogFirstGame?.Invoke(sceneName);
            PlayerPrefs.SetInt(KeyFirstChooseGame, 1);
            // written to disk once the game is built: the write waits for the disk, and here it held up the player's
            // very first tap by a few milliseconds before the build could start
            _firstChoiceUnsaved = true;
        }
        if (ads is not null) ads.gamePlacement = sceneName;
        CurrentSceneName = sceneName;
        enterGameCount++;
        OnStartGame.Invoke();
        loadOperation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        StartCoroutine(PollLoad(sceneName));
        isCounterPlayingTime = true;
        loadOperation.allowSceneActivation = true;
        loadOperation.completed += _ => { };
        return loadOperation;
    }

    IEnumerator PollLoad(string sceneName)
    {
        while (true)
        {
            var scene = SceneManager.GetSceneByName(sceneName);
            if (scene.isLoaded)
            {
                // the fade-out takes over from the fade-in where it has got to: the game shows as soon as it is built
                if (MainMenuScreen) MainMenuScreen!.StartCoroutine(MainMenuScreen.FadeOutPanel(fromCurrent: true));
                SceneManager.SetActiveScene(SceneManager.GetSceneAt(1));
                LaunchClock.Loaded();
                CollectionHold.End();
                SaveFirstChoice();
                var panel = MainMenuScreen ? MainMenuScreen!.loadingCanvasGroup : null;
                while (panel is not null && panel.alpha > 0f) yield return null;
                LaunchClock.Shown();
                yield break;
            }
            if (loadOperation is { failed: true }) { CollectionHold.End(); SaveFirstChoice(); yield break; }
            yield return new WaitForSeconds(Time.deltaTime);
        }
    }

    void SaveFirstChoice()
    {
        if (!_firstChoiceUnsaved) return;
        _firstChoiceUnsaved = false;
        PlayerPrefs.Save();
    }

    /// <summary>The in-game back button: closes the game and shows the hub again.</summary>
    public void BackMainMenu()
    {
        // a game closed before it was built
        CollectionHold.End();
        SaveFirstChoice();
        if (BackgroundMusicManager.Instance) BackgroundMusicManager.Instance!.FadeInMusic();
        var hub = MainMenuScreen;
        if (hub) hub!.StartCoroutine(hub.FadeInPanel());
        Time.timeScale = 1f;
        TimeCounter.Instace?.EndCountTime("ReturnLobby");
        if (ads is not null) ads.gamePlacement = "";
        AdsTriggerManager.Instance?.HidePauseScreen();
        isCounterPlayingTime = false;
        tracking?.LogPlayingTime?.Invoke(CurrentSceneName ?? "", playingTimeWithAds, playingTimeWithoutAds);
        playingTimeWithAds = 0f;
        playingTimeWithoutAds = 0f;
        if (!hub || string.IsNullOrEmpty(CurrentSceneName))
        {
            SceneManager.LoadScene(0, LoadSceneMode.Single);
        }
        else
        {
            SceneManager.UnloadSceneAsync(CurrentSceneName);
            hub!.SetActive(true);
            SceneManager.SetActiveScene(SceneManager.GetSceneAt(0));
        }
        OnBackMainMenu.Invoke();
        CurrentSceneName = "";
        Resources.UnloadUnusedAssets();
        if (hub) hub!.StartCoroutine(hub.FadeOutPanel());
    }

    protected override void Update()
    {
        if (!isCounterPlayingTime) return;
        playingTimeWithoutAds += Time.deltaTime;
        playingTimeWithAds += Time.unscaledDeltaTime;
    }

    protected override void OnApplicationQuit()
    {
        if (string.IsNullOrEmpty(CurrentSceneName)) return;
        isCounterPlayingTime = false;
        tracking?.LogPlayingTime?.Invoke(CurrentSceneName, playingTimeWithAds, playingTimeWithoutAds);
        playingTimeWithAds = 0f;
        playingTimeWithoutAds = 0f;
    }
}
