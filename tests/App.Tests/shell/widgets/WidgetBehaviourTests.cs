/*
 * Drives the vibration helper, the animated button and the settings bar through a running app,
 * stepped by hand so that timing is counted in frames. xUnit builds a new instance per test, so a
 * fresh hub fixture surrounds each one and Dispose tears it down. The button tests build their own
 * canvas and inject touches at screen positions, while the settings tests enter a game through a
 * hub slot and look up the bar in the loaded scene. Injected input and animations take effect over
 * later frames, which is why steps separate an action from its check.
 */
using App.Tests.shell.hub;
using App.Tests.Support;
using Engine.UI;
using Platform.Vibrator;
using Vantor;

namespace App.Tests.shell.widgets;

public class WidgetBehaviourTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    /// <summary>
    /// Vibration holds static state, such as canVibrate, that outlives a test instance, so it is
    /// reset along with the hub.
    /// </summary>
    public void Dispose() { Vibration.Reset(); _hub.Dispose(); }

    [Fact]
    public void Overlapping_vibrations_are_dropped_and_off_only_logs()
    {
        // The request list is static, so it is emptied first to make the counts below start from
        // zero.
        VibratorDevice.ClearRequests();
        Vibration.Vibrate(35);
        // One frame later the 35 ms buzz is still running and the second call is dropped; four
        // more frames outlast it, so the third call gets through.
        _hub.app.Step(1);
        Vibration.Vibrate(35);
        Assert.Single(VibratorDevice.Requests);
        _hub.app.Step(4);
        Vibration.Vibrate(35);
        Assert.Equal(2, VibratorDevice.Requests.Count);
        Vibration.canVibrate = false;
        // Waiting out the previous buzz first leaves the switch as the reason the count stays at
        // 2, not an overlap.
        _hub.app.Step(4);
        Vibration.Vibrate(35);
        Assert.Equal(2, VibratorDevice.Requests.Count);
    }

    [Fact]
    public void A_one_time_button_is_spent_after_one_click()
    {
        var canvas = GameChrome.CreateCanvas("Test Canvas", 50);
        var rt = UIKit.Node("Once", canvas.transform, typeof(Image), typeof(AnimatedUIButton)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var b = rt.GetComponent<AnimatedUIButton>()!;
        b.oneTimeClick = true;
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        _hub.app.Step(2);
        // The 0.5, 0.5 anchor puts the button in the middle of the screen, here 1080 by 1920, so a
        // tap must land at 540, 960.
        var centre = new Vector2(540, 960);
        InputInjection.Tap(centre); _hub.app.Step(3);
        InputInjection.Tap(centre); _hub.app.Step(3);
        Assert.Equal(1, clicks);
        Assert.Equal(b.disabledColor, b.image!.color);
        // Disabling and enabling the object arms the button again: the tap that was ignored above
        // now counts, taking clicks from 1 to 2.
        rt.gameObject.SetActive(false); rt.gameObject.SetActive(true);
        InputInjection.Tap(centre); _hub.app.Step(3);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Dragging_off_a_button_springs_back_without_a_click()
    {
        var canvas = GameChrome.CreateCanvas("Test Canvas", 50);
        var rt = UIKit.Node("Press", canvas.transform, typeof(Image), typeof(AnimatedUIButton)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var b = rt.GetComponent<AnimatedUIButton>()!;
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        _hub.app.Step(2);
        // Ten frames give the press animation time to reach the highlight colour exactly, as the
        // check has no tolerance.
        InputInjection.TouchDown(new Vector2(540, 960)); _hub.app.Step(10);
        Assert.Equal(b.highlightedColor, b.image!.color);
        // The finger moves 560 down from the centre, well beyond the button's half height of 150,
        // so the release happens outside it.
        InputInjection.TouchMove(new Vector2(540, 400)); _hub.app.Step(2);
        InputInjection.TouchUp(new Vector2(540, 400)); _hub.app.Step(20);
        Assert.Equal(0, clicks);
        Assert.Equal(b.baseColor, b.image.color);
        Assert.Equal(b.startScale, rt.localScale);
    }

    [Fact]
    public void The_gear_stays_hidden_while_the_open_bar_s_toggles_are_tapped()
    {
        _hub.Hub.slots[0].OnClicked();
        // The slot's scene does not appear at once, so frames are stepped until its bar exists,
        // giving up after 60.
        Assert.True(_hub.app.StepUntil(() => EngineObject.FindObjectOfType<SettingsBar>() is not null, 60));
        _hub.app.Step(10);
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        InputInjection.Tap(GameRig.ScreenCentre(bar.settingsButton!)); _hub.app.Step(40);
        Assert.True(bar.barMask!.gameObject.activeSelf);
        var gear = bar.settingsButton!.transform;
        Assert.True(gear.localScale.X < 0.01f, "the gear shrinks away as the bar opens");

        InputInjection.Tap(GameRig.ScreenCentre(bar.soundButton!)); _hub.app.Step(20);
        // The bar must still be open here, or the gear check that follows would say nothing about
        // tapping a toggle in an open bar.
        Assert.True(bar.barMask.gameObject.activeSelf);
        Assert.True(gear.localScale.X < 0.01f, $"the gear came back at {gear.localScale.X:F2} beside the open bar");
        // A second tap undoes the first, as the sound setting carries over from one game to the
        // next.
        InputInjection.Tap(GameRig.ScreenCentre(bar.soundButton!)); _hub.app.Step(3);
    }

    [Fact]
    public void The_bar_s_toggles_dim_as_a_whole_and_keep_their_hit_area_see_through()
    {
        _hub.Hub.slots[0].OnClicked();
        Assert.True(_hub.app.StepUntil(() => EngineObject.FindObjectOfType<SettingsBar>() is not null, 60));
        _hub.app.Step(2);
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        var sound = bar.soundButton!;
        // The button's own image is just the touch area and stays at alpha 0; dimming goes through
        // the CanvasGroup, which fades the children with it.
        Assert.Equal(0f, sound.image!.color.a);
        bar.ToggleSound();
        Assert.Equal(bar.disableButtonColor.a, sound.GetComponent<CanvasGroup>()!.alpha);
        // a tinted hit area is a square drawn round the round face
        Assert.Equal(0f, sound.image.color.a);
        bar.ToggleSound();
        Assert.Equal(1f, sound.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(0f, sound.image.color.a);
        bar.ToggleVibration();
        Assert.Equal(0f, bar.vibrateButton!.image!.color.a);
        bar.ToggleVibration();
    }

    [Fact]
    public void The_settings_bar_closes_by_itself_and_the_sound_toggle_mutes()
    {
        _hub.Hub.slots[0].OnClicked();
        Assert.True(_hub.app.StepUntil(() => EngineObject.FindObjectOfType<SettingsBar>() is not null, 60));
        _hub.app.Step(2);
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        bar.ShowSettingsBar();
        _hub.app.Step(30);
        Assert.True(bar.barMask!.gameObject.activeSelf);
        // With no input for 200 frames the bar has to close on its own timer; the check after 30
        // frames proved it had opened.
        _hub.app.Step(200);
        Assert.False(bar.barMask.gameObject.activeSelf);
        // Starting from -10 dB shows that the -80 read below was written by the toggle.
        AppAudio.MasterMixer.SetFloat(AppAudio.MasterVolume, -10f);
        bar.ToggleSound();
        AppAudio.MasterMixer.GetFloat(AppAudio.MasterVolume, out var db);
        Assert.Equal(-80f, db);
        // The mixer is checked straight after the toggle, but the listener volume is read after a
        // frame has passed.
        _hub.app.Step(1);
        Assert.Equal(0f, AudioListener.volume);
        bar.ToggleSound();
        _hub.app.Step(1);
        Assert.Equal(1f, AudioListener.volume);
    }
    [Fact]
    public void Sound_switched_off_in_one_game_stays_off_and_shows_off_in_the_next()
    {
        string first = _hub.Hub.slots[0].sceneName, second = _hub.Hub.slots[1].sceneName;
        _hub.OpenSlot(first);
        _hub.app.Step(2);
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        // Invoking onClick tests the button's wiring to the toggle without having to open the bar
        // first.
        bar.soundButton!.onClick.Invoke();
        _hub.app.Step(2);
        Assert.Equal(0f, AudioListener.volume);
        _hub.BackHome(first);
        Assert.Equal(0f, AudioListener.volume);

        _hub.OpenSlot(second);
        _hub.app.Step(2);
        AppAudio.MasterMixer.GetFloat(AppAudio.MasterVolume, out var db);
        Assert.Equal(-80f, db);
        Assert.Equal(0f, AudioListener.volume);
        // The second game has its own bar, which must take its dimmed look from the kept setting,
        // as nobody has pressed its toggle yet.
        var next = EngineObject.FindObjectOfType<SettingsBar>()!;
        Assert.Equal(next.disableButtonColor.a, next.soundButton!.GetComponent<CanvasGroup>()!.alpha);
        // and the next press on the toggle switches it back on
        next.soundButton.onClick.Invoke();
        _hub.app.Step(2);
        Assert.Equal(1f, AudioListener.volume);
    }
}
