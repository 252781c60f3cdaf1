/*
 * Exercises the color push toy headless through one GameRig, which xUnit builds anew for every
 * test and disposes afterwards. The first test reads the controller without opening anything, so
 * the toy is already up once the rig exists; Open is called again only where saved unlocks must be
 * read afresh. Backgrounds are changed by calling the controller directly, while keys are pressed
 * with injected touches and frames stepped in between. Results are read from the live scene, the
 * saved preferences and the audio log.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.ColorPush;

namespace App.Tests.Games.ColorPush;

/// <summary>The color push toy: its backgrounds, their unlocks and the continue screen on a press.</summary>
public sealed class ColorPushTests : IDisposable
{
    readonly GameRig _toy = new(ColorPushScene.SceneName, soundPlayer: true);
    App.Tests.services.ads.AdsRig _ads => _toy.Ads;

    public void Dispose() => _toy.Dispose();

    void Open() => _toy.Open();

    ColorPushController C => EngineObject.FindObjectOfType<ColorPushController>()!;
    Material Shown => C.backgroundRenderer!.sharedMaterial!;
    /// <summary>
    /// Null means the key was never written, which keeps an absent entry apart from an empty text.
    /// </summary>
    string? Stored => PlayerPrefs.HasKey(ColorPushController.UnlockKey) ? PlayerPrefs.GetString(ColorPushController.UnlockKey) : null;
    PushKey Key(int r, int c) => EngineObject.FindObjectsOfType<PushKey>().First(k => k.name == $"Key {r}-{c}");

    static Vector2 OnScreen(Component c)
    {
        // Aims 0.7 units above the key's origin and drops the projected depth, since a touch needs
        // only X and Y.
        var p = Camera.main!.WorldToScreenPoint(c.transform.position + new Vector3(0f, 0.7f, 0f));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_first_visit_shows_the_first_background_with_the_other_nine_behind_adverts()
    {
        Assert.Same(C.materials[0], Shown);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i != 0), C.iconVideo.Select(v => v.activeSelf));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == 0), C.highlight.Select(h => h.activeSelf));
    }

    [Fact]
    public void An_owned_background_is_shown_at_once_and_nothing_is_written()
    {
        // The short lower-case list makes the last comparison strict: unlocking writes "True,
        // False, ..." with capitals, so a needless save would change this text. It must be stored
        // before Open, which loads it.
        PlayerPrefs.SetString(ColorPushController.UnlockKey, "true, false, false, true");
        PlayerPrefs.Save();
        Open();
        C.ChangeBackground(3);
        Assert.Same(C.materials[3], Shown);
        Assert.True(C.highlight[3].activeSelf);
        Assert.False(C.highlight[0].activeSelf);
        Assert.Equal("true, false, false, true", Stored);
        Assert.True(AudioLog.Played("Click"));
    }

    [Fact]
    public void A_locked_background_comes_after_its_advert_and_stays_unlocked()
    {
        // The advert has to be loaded before the request. The old background still shows right
        // after the call, and the new one only once a second of advert time has run.
        _ads.Load();
        C.ChangeBackground(7);
        Assert.Same(C.materials[0], Shown);
        _ads.Seconds(1f);
        Assert.Same(C.materials[7], Shown);
        Assert.False(C.iconVideo[7].activeSelf);
        Assert.StartsWith("True, False, False, False, False, False, False, True", Stored);
        // There are only ten backgrounds, so index 42 is out of range and must leave number 7
        // showing.
        C.ChangeBackground(42);
        Assert.Same(C.materials[7], Shown);
    }

    [Fact]
    public void A_key_sinks_under_the_finger_with_a_pop_and_springs_back_when_let_go()
    {
        var key = Key(2, 1);
        InputInjection.TouchDown(OnScreen(key));
        _ads.app.Step(12);
        Assert.True(key.IsDown);
        Assert.True(key.transform.localScale.Y < 0.6f);
        Assert.True(AudioLog.Played(ColorPushScene.DownName));
        InputInjection.TouchUp(OnScreen(key));
        _ads.app.Step(30);
        Assert.False(key.IsDown);
        Assert.Equal(1f, key.transform.localScale.Y, 2);
        Assert.True(AudioLog.Played(ColorPushScene.UpName));
    }

    [Fact]
    public void A_press_asks_for_the_continue_screen_but_not_while_the_offer_panel_is_open()
    {
        // The raised counter stays the same for both taps, so the open panel is the only
        // difference between the press that is ignored and the one that brings up the continue
        // screen.
        _ads.ads.ingameAdsCounter = 10_000;
        UITryAds.Instance!.content!.gameObject.SetActive(true);
        InputInjection.Tap(OnScreen(Key(0, 0)));
        _ads.app.Step(3);
        Assert.False(_ads.trigger.waitingForInput);
        UITryAds.Instance!.content!.gameObject.SetActive(false);
        InputInjection.Tap(OnScreen(Key(0, 0)));
        _ads.app.Step(3);
        Assert.True(_ads.trigger.waitingForInput);
    }
}
