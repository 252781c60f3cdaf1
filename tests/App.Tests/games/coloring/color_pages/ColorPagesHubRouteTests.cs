using App.Tests.shell.hub;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>The game as a player meets it: from its hub slot, home, another game, and back to the page it was on.</summary>
public sealed class ColorPagesHubRouteTests : IDisposable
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
        InputInjection.KeyPress(KeyCode.Escape);
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 60));
        _hub.app.Step(30);
    }

    [Fact]
    public void The_next_page_is_kept_through_the_hub_and_another_game_and_nothing_of_the_page_is_left_running()
    {
        OpenSlot(ColorPagesScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
        UIColorPage.Instance!.ButtonNextOnClicked();
        _hub.app.Step(2);
        Assert.Equal("LEVEL 2", UIColorPage.Instance.textLevel!.text);
        Home(ColorPagesScene.SceneName);
        Assert.Null(BrushColorController.Instance);
        Assert.Null(PenLineController.Instance);

        var other = GameCatalogue.Games[0].SceneName;
        OpenSlot(other);
        Home(other);

        // the page left was the first; the game goes on from the one after it
        OpenSlot(ColorPagesScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
        Assert.Equal("LEVEL 2", UIColorPage.Instance!.textLevel!.text);
        Assert.Equal(0, BrushColorController.Instance!.CurrentColorDraw!.curLine);
    }
}
