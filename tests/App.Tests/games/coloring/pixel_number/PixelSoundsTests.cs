using App.Tests.Support;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>A first visit before the warm-up hands its clips out at once and makes their samples after the opening: none is lost, silent or changed.</summary>
public sealed class PixelSoundsTests
{
    [Fact]
    public void A_sound_asked_for_as_soon_as_a_cold_visit_opens_is_heard_and_the_core_then_holds_every_clip()
    {
        bool prepared = PixelNumberScene.Prepared;
        PixelNumberScene.Prepared = false;
        try
        {
            // asked for in the very frame the scene went up, before the workers can have made anything
            using var rig = new GameRig(PixelNumberScene.SceneName, soundPlayer: true, settle: 0, beforeOpen: _ => SynthSamples.Clear());
            Assert.True(rig.App.StepUntil(() => XepHinhSo.Instance is not null, 60));
            var core = XepHinhSo.Instance!;
            AudioLog.Clear();
            core.PlayClickSound();
            Assert.NotNull(core.clickSound);
            Assert.True(AudioLog.count == 1 && AudioLog.last?.clip == core.clickSound!.name, $"{AudioLog.count} {AudioLog.last?.clip}");
            foreach (var clip in new[] { core.winSound, core.popSound, core.bombSound }) Assert.True(clip is not null && clip.samples > 0);
        }
        finally { PixelNumberScene.Prepared = prepared; }
    }

    [Fact]
    public void A_cold_visit_s_clips_are_the_sounds_the_warm_up_keeps()
    {
        using var rig = new GameRig(PixelNumberScene.SceneName, soundPlayer: true, beforeOpen: _ => SynthSamples.Clear());
        var core = XepHinhSo.Instance!;
        Assert.Equal(WarmSounds.Made(() => Synth.Click(1.15f)), WarmSounds.Samples(core.clickSound!));
        WarmSounds.AssertSameAsWarm(PixelNumberSounds.KeepAhead, ("PixelNumberClick", core.clickSound), ("PixelNumberWin", core.winSound),
            ("PixelNumberPop", core.popSound), ("PixelNumberBoom", core.bombSound));
    }
}
