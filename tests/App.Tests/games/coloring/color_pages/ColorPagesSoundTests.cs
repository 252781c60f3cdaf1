/*
 * Opens the game with the synth's kept samples cleared first, so that its clips have to be made
 * cold, and compares what the controllers then hold with the expected sounds. The wait for a
 * current page comes first because the three Instance reads after it need the scene to be running.
 */
using App.Tests.Support;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>A first visit before the warm-up hands its clips out at once and makes their samples after the opening: none is changed.</summary>
public sealed class ColorPagesSoundTests
{
    [Fact]
    public void A_cold_visit_s_clips_are_the_sounds_the_warm_up_keeps()
    {
        using var rig = new GameRig(ColorPagesScene.SceneName, soundPlayer: true, beforeOpen: _ => SynthSamples.Clear());
        Assert.True(rig.App.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
        var ui = UIColorPage.Instance!;
        var pen = PenLineController.Instance!;
        var brush = BrushColorController.Instance!;
        // These two are compared with samples synthesised afresh here, so the check does not rest
        // on the warm-up list alone.
        Assert.Equal(WarmSounds.Made(() => Synth.Ding(1.25f)), WarmSounds.Samples(pen.lineFinish!));
        Assert.Equal(WarmSounds.Made(() => Synth.Whoosh(1.1f)), WarmSounds.Samples(ui.colorNext!));
        WarmSounds.AssertSameAsWarm(ColorPagesSounds.KeepAhead, ("PagesMarker", pen.drawLine!.clip), ("PagesBrush", brush.drawLine!.clip),
            ("PagesDing", pen.lineFinish), ("PagesPick", ui.colorPick), ("PagesCheck", ui.colorCheck), ("PagesFanfare", ui.colorFinish),
            ("PagesNext", ui.colorNext));
    }
}
