/*
 * Runs the rating popup in a live hub and checks when it opens, what confirming a star count does
 * and how the stars look. PlayAndReturn makes the round trip through a game that the popup waits
 * for, while the panel tests skip this and call ShowPanel directly. The two picture tests step the
 * app after showing the panel, then read the star images' pixels and positions.
 */
using App.Tests.shell.hub;
using Engine.UI;
using Vantor;
using Vantor.Shell.Rating;

namespace App.Tests.shell.widgets;

public class RatingPopupTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Looked up at each use, because the restart test installs the services again and a stored
    /// reference would be out of date.
    /// </summary>
    RatingManager Rating => RatingManager.Instance!;

    void PlayAndReturn()
    {
        _hub.Hub.slots[0].OnClicked();
        // Going back before the scene has loaded would not be a played game, so a load that takes
        // too long fails here.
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
        // The eighth game arms the popup, and the return from that same game already opens it.
        PlayAndReturn();
        Assert.True(Rating._goPanelAsk!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(RatingManager.KeyPopupShownCount));
        // The panel is closed first, so finding it active after three more rounds would mean that
        // it had opened again.
        Rating.HideAllPanel();
        for (int i = 0; i < 3; i++) PlayAndReturn();
        Assert.False(Rating._goPanelAsk!.activeSelf);
        Assert.True(Rating.transform.Find("ButtonCheat")!.gameObject.activeSelf);
    }

    [Fact]
    public void Time_counted_before_a_restart_carries_over()
    {
        // Twenty frames of 1/60 s add about 0.33 s, which takes the total past 300. Counting from
        // zero after the restart would get nowhere near it.
        PlayerPrefs.SetFloat(RatingManager.KeyElapsedTime, 299.9f);
        PlayerPrefs.Save();
        _hub.app.Restart();
        // Scenes and services are set up again before scene 0 is loaded, as the restarted app
        // needs both.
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
        // The opened page is recognised by its log line, so the listener has to be in place before
        // the stars are confirmed.
        Debug.logMessageReceived += (m, _, _) => { if (m.StartsWith("Open URL")) urls.Add(m); };
        Rating.ShowPanel(RatingManager.PANEL.ASK);
        Rating.SetStar(stars);
        Rating.HandleGoToStoreWithReview();
        // Three stars open no page and show the thank-you panel; four open exactly one page and
        // leave that panel closed.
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
        // Neither animation may still be playing, so one left running is enough to fail.
        Assert.False(Rating.IsStarsAnimPlaying || Rating.IsYesTextAnimPlaying);
    }

    // the colour a player sees in the middle of a star: its picture there, tinted by its image
    static Color Seen(Image image)
    {
        var tex = image.sprite!.texture;
        return tex.GetPixel(tex.width / 2, tex.height / 2) * image.color;
    }

    /// <summary>
    /// Adds up the differences in red, green and blue, from 0 for equal colours to 3 between black
    /// and white; alpha is left out.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    [Fact]
    public void Tapped_stars_light_up_and_the_others_stay_unlit()
    {
        Rating.ShowPanel(RatingManager.PANEL.ASK);
        _hub.app.Step(2);
        var stars = Rating._listStars;
        Assert.True(Distance(Seen(stars[0].ImageStar!), Seen(stars[4].ImageStar!)) < 0.01f, "all five start alike");
        var unlit = Seen(stars[0].ImageStar!);

        // Index 1 is the second star, so the tap must light the first two and leave the other
        // three as they were.
        _hub.Tap(stars[1].ImageStar!);
        _hub.app.Step(5);

        var lit = Seen(stars[0].ImageStar!);
        Assert.True(Distance(lit, Seen(stars[1].ImageStar!)) < 0.01f);
        Assert.True(Distance(lit, unlit) > 0.3f, $"a chosen star looks as it did before the tap ({lit} vs {unlit})");
        for (int i = 2; i < 5; i++) Assert.True(Distance(unlit, Seen(stars[i].ImageStar!)) < 0.01f, $"star {i + 1} lit up");
    }

    [Fact]
    public void A_star_s_shine_lights_the_star_and_nothing_around_it()
    {
        Rating.ShowPanel(RatingManager.PANEL.ASK);
        _hub.app.Step(2);
        Rating.SetStar(5);
        var first = Rating._listStars[0];
        // Waits until the stripe is within 15 units of the first star's middle, so that the checks
        // below run while the shine is passing over it.
        Assert.True(_hub.app.StepUntil(() => MathF.Abs(first.ImageSlash!.transform.localPosition.X) < 15f, 600), "the shine never crossed the star");

        foreach (var star in Rating._listStars)
        {
            var starRt = (RectTransform)star.star.transform;
            foreach (var g in star.ImageSlash!.GetComponentsInChildren<Graphic>())
            {
                // A fully transparent graphic shows nothing, so its shape and place do not matter.
                if (g.color.a <= 0.001f) continue;
                // what the stripe shows must be a star-shaped picture lying exactly on the star
                var image = Assert.IsType<Image>(g);
                Assert.NotNull(image.sprite);
                var tex = image.sprite!.texture;
                // A star leaves the corners of its box empty. Looking just inside two opposite
                // corners catches a plain rectangle, which would fill them.
                Assert.True(tex.GetPixel(2, 2).a < 0.01f && tex.GetPixel(tex.width - 3, tex.height - 3).a < 0.01f,
                    $"{g.name} lights the box around the star");
                // The stripe moves, but its picture must stay within one pixel of the star's
                // centre and match its size, or light would fall beside the star.
                Assert.True(Vector2.Distance(HubFixture.ScreenCentre(image), HubFixture.ScreenCentre(starRt)) < 1f, $"{g.name} is off its star");
                Assert.Equal(starRt.rect.size, ((RectTransform)image.transform).rect.size);
            }
        }
    }
}
