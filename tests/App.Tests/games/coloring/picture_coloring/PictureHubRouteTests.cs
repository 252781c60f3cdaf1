using App.Tests.shell.hub;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The game as a player meets it: from its hub slot, home to the hub, another game, and back.</summary>
public sealed class PictureHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    static bool Ready() => GameManager.Exists() && GameManager.Instance!.ActiveLevelData is not null
        && EngineObject.FindObjectOfType<PictureScrollArea>() is { IsAnimating: false };

    [Fact]
    public void Colouring_survives_going_home_and_playing_another_game()
    {
        _hub.OpenSlot(PictureColoringScene.SceneName, 240);
        Assert.True(_hub.app.WaitFor(Ready, 60_000), "the picture never came up");
        var game = GameManager.Instance!;
        var region = game.ActiveLevelData!.LevelFileData!.regions.First(r => r.colorIndex == 0);
        Assert.True(game.TryColorRegion(region.numberX, region.numberY, 0, out _));
        _hub.BackHome(PictureColoringScene.SceneName, 120);
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
        Assert.False(GameManager.Exists());

        _hub.VisitAnotherGame(240, 120);

        _hub.OpenSlot(PictureColoringScene.SceneName, 240);
        Assert.True(_hub.app.WaitFor(Ready, 60_000), "the picture never came up again");
        Assert.Contains(region.id, GameManager.Instance!.GetLevelSaveData(GameManager.Instance.ActiveLevelData!.id).coloredRegions);
    }
}
