using App.Tests.shell.hub;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>The game as a player meets it: from its hub slot, home, another game, and back to the page it was on.</summary>
public sealed class ColorPagesHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void The_next_page_is_kept_through_the_hub_and_another_game_and_nothing_of_the_page_is_left_running()
    {
        _hub.OpenSlot(ColorPagesScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
        UIColorPage.Instance!.ButtonNextOnClicked();
        _hub.app.Step(2);
        Assert.Equal("LEVEL 2", UIColorPage.Instance.textLevel!.text);
        _hub.BackHome(ColorPagesScene.SceneName);
        Assert.Null(BrushColorController.Instance);
        Assert.Null(PenLineController.Instance);

        _hub.VisitAnotherGame();

        // the page left was the first; the game goes on from the one after it
        _hub.OpenSlot(ColorPagesScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
        Assert.Equal("LEVEL 2", UIColorPage.Instance!.textLevel!.text);
        Assert.Equal(0, BrushColorController.Instance!.CurrentColorDraw!.curLine);
    }
}
