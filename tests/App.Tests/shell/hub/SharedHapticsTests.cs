using Platform.Vibrator;
using Vantor;

namespace App.Tests.shell.hub;

/// <summary>The toys' shared haptics live from start-up on, through every game opened and left.</summary>
public class SharedHapticsTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    readonly List<string> _warnings = new();

    public SharedHapticsTests()
    {
        Vibration.Reset();
        VibratorDevice.ClearRequests();
        Debug.logMessageReceived += OnLog;
    }

    void OnLog(string m, string s, LogType t) { if (t != LogType.Log) _warnings.Add(m); }

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        _hub.Dispose();
    }

    void Visit(string scene)
    {
        _hub.Flow.StartGame(scene, 1, false);
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, 120));
        _hub.app.Step(5);
        GameDice_VibrationManager.VibrateOnce(); // as a toy does on a touch
        _hub.app.Step(2);
        InputInjection.KeyPress(KeyCode.Escape);
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 60));
        _hub.app.Step(30);
    }

    [Fact]
    public void Games_other_than_the_dice_find_the_haptics_already_there_on_every_visit()
    {
        Assert.True(GameDice_VibrationManager.HasInstance, "the haptics should exist before any game opens");
        var made = GameDice_VibrationManager.Instance;
        var games = GameCatalogue.Games.Select(g => g.SceneName).Where(n => n != "game_dice").Take(2).ToArray();
        foreach (var scene in games.Concat(games)) Visit(scene);
        Assert.DoesNotContain(_warnings, w => w.Contains("No instance of GameDice_VibrationManager"));
        Assert.Same(made, GameDice_VibrationManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameDice_VibrationManager>());
        Assert.Equal(4, VibratorDevice.Requests.Count);
    }
}
