using App.Tests.shell.hub;
using Vantor;

namespace App.Tests.shell.widgets;

public class RatingPopupTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    RatingManager Rating => RatingManager.Instance!;

    void PlayAndReturn()
    {
        _hub.Hub.slots[0].OnClicked();
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(GameCatalogue.Games[0].SceneName).isLoaded, 60));
        _hub.app.Step(2);
        _hub.Flow.BackMainMenu();
        _hub.app.Step(3);
    }

    [Fact]
    public void Eight_games_arm_the_popup_which_opens_on_the_next_return_and_never_again()
    {
        for (int i = 0; i < 7; i++) PlayAndReturn();
        Assert.False(Rating._goPanelAsk!.activeSelf);
        PlayAndReturn();
        Assert.True(Rating._goPanelAsk!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(RatingManager.KeyPopupShownCount));
        Rating.HideAllPanel();
        for (int i = 0; i < 3; i++) PlayAndReturn();
        Assert.False(Rating._goPanelAsk!.activeSelf);
        Assert.True(Rating.transform.Find("ButtonCheat")!.gameObject.activeSelf);
    }

    [Fact]
    public void Time_counted_before_a_restart_carries_over()
    {
        PlayerPrefs.SetFloat(RatingManager.KeyElapsedTime, 299.9f);
        PlayerPrefs.Save();
        _hub.app.Restart();
        GameCatalogue.RegisterScenes();
        AppBoot.InstallServices();
        SceneManager.LoadScene(0);
        _hub.app.Step(20);
        Assert.True(Rating._shouldShowPopupNextTime);
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(4, true, false)]
    public void Confirming_stars(int stars, bool storeOpened, bool thankYou)
    {
        var urls = new List<string>();
        Debug.logMessageReceived += (m, _, _) => { if (m.StartsWith("Open URL")) urls.Add(m); };
        Rating.ShowPanel(RatingManager.PANEL.ASK);
        Rating.SetStar(stars);
        Rating.HandleGoToStoreWithReview();
        Assert.Equal(storeOpened, urls.Count == 1);
        Assert.Equal(thankYou, Rating._goPanelThankYou!.activeSelf);
    }

    [Fact]
    public void The_star_animations_start_at_four_and_stop_below()
    {
        Rating.SetStar(2);
        Rating.SetStar(5);
        Assert.True(Rating.IsStarsAnimPlaying && Rating.IsYesTextAnimPlaying);
        Rating.SetStar(4);
        Assert.True(Rating.IsStarsAnimPlaying);
        Rating.SetStar(3);
        Assert.False(Rating.IsStarsAnimPlaying || Rating.IsYesTextAnimPlaying);
    }
}
