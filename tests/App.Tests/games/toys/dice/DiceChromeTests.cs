using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Dice;

/// <summary>The shared back button and settings bar stay above the dice roller's own screen.</summary>
public class DiceChromeTests : IDisposable
{
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    void Tap(Component c)
    {
        InputInjection.Tap(GameRig.ScreenCentre(c));
        _t.App.Step(3);
    }

    [Fact]
    public void The_open_settings_bar_answers_taps_where_it_meets_the_sum_badge()
    {
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        Tap(bar.settingsButton!);
        _t.Run(0.6f);
        Assert.True(bar.barMask!.gameObject.activeInHierarchy, "the gear opens the bar");

        // the sound toggle lies where the sum badge hangs from the top edge
        var mixer = AppAudio.MasterMixer;
        Assert.True(mixer.GetFloat(AppAudio.MasterVolume, out var before));
        Tap(bar.soundButton!);
        Assert.True(mixer.GetFloat(AppAudio.MasterVolume, out var after));
        Assert.NotEqual(before, after);
        Tap(bar.soundButton!);
        Assert.True(mixer.GetFloat(AppAudio.MasterVolume, out var back));
        Assert.Equal(before, back);

        bool vibrates = Vibration.canVibrate;
        Tap(bar.vibrateButton!);
        Assert.NotEqual(vibrates, Vibration.canVibrate);
        Tap(bar.vibrateButton!);
        Assert.Equal(vibrates, Vibration.canVibrate);

        // and so is everything else the screen holds: the chrome is drawn last
        var canvas = bar.transform.parent!;
        int chrome = Math.Min(bar.transform.GetSiblingIndex(), canvas.Find("Back Button")!.GetSiblingIndex());
        for (int i = 0; i < canvas.childCount; i++)
        {
            var child = canvas.GetChild(i);
            if (child.name is not ("Back Button" or "Settings Bar")) Assert.True(i < chrome, $"'{child.name}' lies over the chrome");
        }
    }
    [Fact]
    public void The_sum_badge_is_gone_while_the_open_bar_lies_over_it_and_back_once_it_closes()
    {
        var bar = EngineObject.FindObjectOfType<SettingsBar>()!;
        var badge = bar.transform.parent!.Find("Sum Badge")!.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(1f, badge.alpha);
        Tap(bar.settingsButton!);
        _t.Run(0.6f);
        Assert.Equal(1f, bar.barMask!.fillAmount);
        // the badge is taller than the bar: any part of it drawn would show below the open bar
        Assert.Equal(0f, badge.alpha);
        _t.Run(bar.visibleTime + 1f);
        Assert.False(bar.barMask.gameObject.activeInHierarchy, "the bar closes by itself");
        Assert.Equal(1f, badge.alpha);
    }
}
