using App.Tests.shell.hub;
using Vantor;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The game as a player meets it: from its hub slot, home to the hub, another game, and back.</summary>
public sealed class PixelHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    void OpenSlot(string scene)
    {
        _hub.Hub.slots.First(s => s.sceneName == scene).OnClicked();
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, 120));
    }

    void Home(string scene)
    {
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 60));
        _hub.app.Step(30);
    }

    [Fact]
    public void Painting_survives_going_home_and_playing_another_game()
    {
        OpenSlot(PixelNumberScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true }, 120));
        UIPixelColor.Instance!.OnPaintButtonClicked();
        int painted = XepHinhSo.Instance!.currentXepHinhSo2D!.PaintedCount(0);
        Assert.True(painted > 0);
        UIPixelColor.Instance.OnButtonBackMainMenuClicked();
        Home(PixelNumberScene.SceneName);
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
        Assert.Null(XepHinhSo.Instance);

        var other = GameCatalogue.Games[0].SceneName;
        OpenSlot(other);
        InputInjection.KeyPress(KeyCode.Escape);
        Home(other);

        OpenSlot(PixelNumberScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true }, 120));
        Assert.Equal(painted, XepHinhSo.Instance!.currentXepHinhSo2D!.PaintedCount(0));
        Assert.Equal(2, XepHinhSo.Instance.UserData.paintCount);
    }
}
