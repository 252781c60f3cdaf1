using App.Tests.services;
using Platform.Analytics;
using Platform.Attribution;
using Vantor;

namespace App.Tests.shell.hub;

public class GameFlowTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    static string Game => GameCatalogue.Games[0].SceneName;

    void Open()
    {
        _hub.Hub.slots[0].OnClicked();
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(Game).isLoaded && SceneManager.GetActiveScene().name == Game, 60));
    }

    // the analytics hears the game flow once the remote configuration is up, which its start-up chain reaches on
    // workers in its own time
    void AnalyticsListening() => Assert.True(_hub.app.WaitFor(() => RemoteConfigManager.Instance is { IsReady: true }), "the remote configuration never came up");

    [Fact]
    public void A_slot_tap_opens_the_game_on_top_of_the_hub_and_back_returns()
    {
        Open();
        Assert.Equal(Game, _hub.Flow.CurrentSceneName);
        Assert.Equal(0f, _hub.Hub.canvasGroup!.alpha);
        Assert.False(_hub.Hub.cam!.gameObject.activeSelf);
        Assert.True(SceneManager.GetSceneByBuildIndex(0).isLoaded);

        InputInjection.KeyPress(KeyCode.Escape);
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(Game).isLoaded, 30));
        _hub.app.Step(30);
        Assert.Equal("", _hub.Flow.CurrentSceneName);
        Assert.Equal(1f, _hub.Hub.canvasGroup!.alpha);
        Assert.True(_hub.Hub.canvasGroup.blocksRaycasts, $"alpha {_hub.Hub.canvasGroup.alpha} current {_hub.Flow.CurrentSceneName} scenes {SceneManager.sceneCount}");
        Assert.Equal(0f, _hub.Hub.loadingCanvasGroup!.alpha);
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_game_that_loads_at_once_is_shown_within_a_few_frames_and_the_panel_keeps_its_order()
    {
        var panel = _hub.Hub.loadingCanvasGroup!;
        _hub.Hub.slots[0].OnClicked();
        Assert.True(panel.blocksRaycasts);   // the panel takes the taps from the moment of the tap
        int frames = 0;
        bool releasedBeforeLoad = false;
        while (frames < 60 && !(SceneManager.GetSceneByName(Game).isLoaded && panel.alpha == 0f && !panel.blocksRaycasts))
        {
            _hub.app.Step();
            frames++;
            if (!SceneManager.GetSceneByName(Game).isLoaded && !panel.blocksRaycasts) releasedBeforeLoad = true;
        }
        Assert.False(releasedBeforeLoad, "the panel let taps through before the game was loaded");
        Assert.InRange(frames, 1, 8);   // well under the two whole fades of 0.2 s (24 frames)
        _hub.app.Step(30);
        Assert.Equal(0f, panel.alpha);   // no fade finishing late covers the game again
    }

    [Fact]
    public void A_second_tap_while_loading_starts_nothing_new()
    {
        var first = _hub.Flow.StartGame(Game, 1, false);
        var second = _hub.Flow.StartGame(Game, 1, false);
        Assert.Same(first, second);
        Assert.Equal(1, GameFlow.enterGameCount);
        _hub.app.Step(4);
        Assert.Single(EventLines.Read(_hub.app.PathIn(AttributionService.FileName)), e => e.name == "af_game_enter");
    }

    [Fact]
    public void The_first_game_ever_is_recorded_once_and_only_named_games_send_the_event()
    {
        AnalyticsListening();
        Open();
        Assert.Equal(1, PlayerPrefs.GetInt(GameFlow.KeyFirstChooseGame));
        Assert.DoesNotContain(EventLines.Read(_hub.app.PathIn(AnalyticsService.FileName)), e => e.name == "fb_first_game_test");
    }

    [Fact]
    public void The_first_game_ever_is_on_disk_once_the_game_is_loaded()
    {
        Open();
        var saved = PrefsFile.Load(_hub.app.DataDir);
        Assert.True(saved.TryGetValue(GameFlow.KeyFirstChooseGame, out var entry), "the first choice was not written");
        Assert.Equal(1, entry.intValue);
    }

    [Fact]
    public void An_unknown_scene_is_refused_and_the_hub_keeps_taking_taps()
    {
        _hub.Hub.OnButtonStartGame("game_that_does_not_exist", 3, false);
        _hub.app.Step(20);
        Assert.True(_hub.Hub.canvasGroup!.blocksRaycasts);
        Assert.False(_hub.Hub.loadingCanvasGroup!.blocksRaycasts);
        Assert.True(string.IsNullOrEmpty(_hub.Flow.CurrentSceneName));
        Assert.Equal(0, GameFlow.enterGameCount);
    }

    [Fact]
    public void Play_time_with_the_time_scale_at_zero_counts_only_real_time()
    {
        AnalyticsListening();
        Open();
        Time.timeScale = 0f;
        _hub.app.Step(600);
        Time.timeScale = 1f;
        float withAds = _hub.Flow.playingTimeWithAds, withoutAds = _hub.Flow.playingTimeWithoutAds;
        Assert.InRange(withAds - withoutAds, 9.9f, 10.1f);
        _hub.Flow.BackMainMenu();
        var fb = EventLines.Read(_hub.app.PathIn(AnalyticsService.FileName)).Single(e => e.name == "fb_playing_time");
        Assert.Equal(Game, fb["fb_game_id"]);
    }

    [Fact]
    public void Back_when_the_hub_was_replaced_loads_the_hub_alone()
    {
        Open();
        SceneManager.LoadScene(Game, LoadSceneMode.Single);
        _hub.app.Step(3);
        Assert.False(SceneManager.GetSceneByBuildIndex(0).isLoaded);
        int backs = 0;
        GameFlow.OnBackMainMenu.AddListener(() => backs++);
        _hub.Flow.BackMainMenu();
        Assert.True(_hub.app.StepUntil(() => MainMenu.Instance is not null && SceneManager.GetSceneByBuildIndex(0).isLoaded, 20));
        Assert.Equal(1, backs);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Single(EventLines.Read(_hub.app.PathIn(AttributionService.FileName)), e => e.name == "af_playing_time");
    }

    // the collector is held off from the tap until the game is built, and the hold always ends with the launch,
    // whether the build went well or threw
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_collection_runs_inside_a_launch_and_the_hold_ends_with_it(bool buildThrows)
    {
        var scene = $"game_hold_{Guid.NewGuid():N}";
        bool? heldDuringBuild = null;
        SceneManager.Register(scene, () =>
        {
            heldDuringBuild = CollectionHold.active;
            new GameObject("built");
            if (buildThrows) throw new InvalidOperationException("a build that fails");
        });
        _hub.Flow.StartGame(scene, 0, false);
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded, 30));
        _hub.app.Step(2);
        Assert.True(heldDuringBuild);
        Assert.False(CollectionHold.active);
        Assert.True(LaunchClock.loadedMs >= 0);
        _hub.Flow.BackMainMenu();
        _hub.app.Step(3);
    }
}
