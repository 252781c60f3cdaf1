using Vantor;
using Vantor.Shell.Rating;

namespace App.Tests.shell.hub;

/// <summary>What the first hub frame does not show is made once the hub is idle, and is there when first needed.</summary>
public sealed class StartupDeferredWorkTests : IDisposable
{
    readonly HubFixture _hub = new();
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void The_double_tap_stream_and_the_rating_panels_are_made_while_the_hub_is_idle()
    {
        var touch = EngineObject.FindObjectOfType<TouchManager>()!;
        var rating = RatingManager.Instance!.transform;
        _hub.app.Step(20);

        Assert.True(touch.doubleClickStreamReady);
        var ask = rating.Find("Panel Ask");
        Assert.NotNull(ask);
        Assert.False(ask!.gameObject.activeSelf);
        // the invisible corner that opens the popup is still drawn over the panels
        Assert.Equal("ButtonCheat", rating.GetChild(rating.childCount - 1).name);
    }

    [Fact]
    public void The_rating_popup_opened_before_the_hub_was_idle_is_whole()
    {
        var rating = RatingManager.Instance!;
        rating.ShowPanel(RatingManager.PANEL.FIVE_STARS);
        Assert.True(rating._goPanelFiveStars!.activeSelf);
        Assert.False(rating._goPanelAsk!.activeSelf);
        Assert.Equal(5, rating._listStars.Count);
        Assert.True(rating.IsStarsAnimPlaying);
    }

    [Fact]
    public void The_idle_warm_up_of_the_double_tap_grouping_raises_nothing_and_later_double_taps_are_heard()
    {
        var touch = EngineObject.FindObjectOfType<TouchManager>()!;
        int doubles = 0;
        touch.OnDoubleClick = () => doubles++;
        _hub.app.Step(30);
        Assert.True(touch.doubleClickStreamReady);
        Assert.Equal(0, doubles);

        // on the title, where a tap opens nothing
        var title = new Vector2(540f, 1800f);
        InputInjection.Tap(title);
        _hub.app.Step(8);
        InputInjection.Tap(title);
        _hub.app.Step(40);
        Assert.Equal(1, doubles);
        Assert.Equal(1, SceneManager.sceneCount);
    }
}
