using App.Tests.shell.hub;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The game as a player meets it: from its hub slot, home to the hub, another game, and back.</summary>
public sealed class PictureHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    void OpenSlot(string scene)
    {
        _hub.Hub.slots.First(s => s.sceneName == scene).OnClicked();
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, 240));
    }

    void Home(string scene)
    {
        InputInjection.KeyPress(KeyCode.Escape);
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 120));
        _hub.app.Step(30);
    }

    static bool Ready() => GameManager.Exists() && GameManager.Instance!.ActiveLevelData is not null
        && EngineObject.FindObjectOfType<PictureScrollArea>() is { IsAnimating: false };

    [Fact]
    public void Colouring_survives_going_home_and_playing_another_game()
    {
        OpenSlot(PictureColoringScene.SceneName);
        Assert.True(_hub.app.WaitFor(Ready, 60_000), "the picture never came up");
        var game = GameManager.Instance!;
        var region = game.ActiveLevelData!.LevelFileData!.regions.First(r => r.colorIndex == 0);
        Assert.True(game.TryColorRegion(region.numberX, region.numberY, 0, out _));
        Home(PictureColoringScene.SceneName);
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
        Assert.False(GameManager.Exists());

        var other = GameCatalogue.Games[0].SceneName;
        OpenSlot(other);
        Home(other);

        OpenSlot(PictureColoringScene.SceneName);
        Assert.True(_hub.app.WaitFor(Ready, 60_000), "the picture never came up again");
        Assert.Contains(region.id, GameManager.Instance!.GetLevelSaveData(GameManager.Instance.ActiveLevelData!.id).coloredRegions);
    }
}
