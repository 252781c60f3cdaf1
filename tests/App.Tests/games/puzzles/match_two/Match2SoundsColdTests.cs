using App.Tests.Support;
using Match2;

namespace App.Tests.Games.MatchTwo;

/// <summary>
/// The board's and the screen's sounds are first heard once the player plays, so a cold visit makes them just after
/// its opening. Whenever they are made, the clips it hands out play the very sounds they stand for, at their pitch,
/// and the samples the hub's warm-up keeps.
/// </summary>
public sealed class Match2SoundsColdTests
{
    [Fact]
    public void A_cold_visit_s_taps_and_screen_sound_as_made_and_as_the_warm_up_keeps_them()
    {
        using var rig = new GameRig(Match2Scene.SceneName, beforeOpen: _ => SynthSamples.Clear());
        var taps = EngineObject.FindObjectsOfType<Match2DestructionController>()[0];
        var ui = EngineObject.FindObjectsOfType<Match2UIGameController>()[0];
        var button = Match2LevelController.Instance!.contentMatch2SkinButton!;
        var clips = new (string key, AudioClip? clip, Func<AudioClip> preset)[]
        {
            (Match2Scene.SelectName, taps.selectClip, () => Synth.SoftPop(1.15f)),
            (Match2Scene.RightName, taps.selectRightClip, () => Synth.BubblePop(0.75f)),
            (Match2Scene.WrongName, taps.selectWrongClip, () => Synth.Thud(1.3f)),
            (Match2SceneUI.WinName, ui.winClip, () => Synth.Success()),
            (Match2SceneUI.LoseName, ui.loseClip, () => Synth.Fail()),
            (Match2SceneUI.ClickName, ui.clickClip, () => Synth.Click()),
            (Match2SceneUI.ClickName, button.clickClip, () => Synth.Click()),
            (Match2SceneUI.UnlockName, button.unlockClip, () => Synth.Chime()),
        };
        foreach (var (key, clip, preset) in clips)
        {
            Assert.True(clip is not null, key);
            Assert.Equal(WarmSounds.Made(preset), WarmSounds.Samples(clip!));
        }
        WarmSounds.AssertSameAsWarm(Match2Scene.KeepSoundsAhead, Array.ConvertAll(clips, c => (c.key, c.clip)));
    }
}
