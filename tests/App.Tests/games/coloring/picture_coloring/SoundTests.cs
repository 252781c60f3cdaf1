using App.Tests.Support;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The game's sounds on a first visit, whose samples may still be in the making when the scene is up.</summary>
public sealed class SoundTests
{
    [Fact]
    public void A_sound_asked_for_the_moment_the_game_is_up_plays_its_clip()
    {
        using var rig = new GameRig(PictureColoringScene.SceneName, soundPlayer: true, settle: 1);
        Assert.True(PictureColoringSfxPlayer.Exists());
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.ColorRegion);
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
        Assert.True(AudioLog.Played("PictureColoringFill"));
        Assert.True(AudioLog.Played("Click"));

        // the clips the player holds once it has them are the game's own sounds, not stand-ins
        rig.App.Step(5);
        var sfx = PictureColoringSfxPlayer.Instance!;
        Assert.All(new[] { sfx.ClickSfx, sfx.HintSfx, sfx.ColorRegionSfx, sfx.ColorCompletedSfx, sfx.LevelCompletedSfx },
            clip => Assert.True(clip is not null && clip.length > 0.02f));
    }

    [Fact]
    public void A_cold_visit_s_clips_are_the_sounds_the_warm_up_keeps()
    {
        using var rig = new GameRig(PictureColoringScene.SceneName, soundPlayer: true, beforeOpen: _ => SynthSamples.Clear());
        var sfx = PictureColoringSfxPlayer.Instance!;
        Assert.Equal(WarmSounds.Made(() => Synth.Click(1.2f)), WarmSounds.Samples(sfx.ClickSfx!));
        Assert.Equal(WarmSounds.Made(() => Synth.Chime(1.1f)), WarmSounds.Samples(sfx.HintSfx!));
        WarmSounds.AssertSameAsWarm(PictureColoringSounds.KeepAhead, ("PictureColoringClick", sfx.ClickSfx), ("PictureColoringHint", sfx.HintSfx),
            ("PictureColoringFill", sfx.ColorRegionSfx), ("PictureColoringChord", sfx.ColorCompletedSfx), ("PictureColoringFanfare", sfx.LevelCompletedSfx));
    }
}
