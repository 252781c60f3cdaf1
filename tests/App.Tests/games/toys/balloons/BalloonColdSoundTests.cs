using App.Tests.Support;
using Vantor;
using Vantor.Kit;

namespace App.Tests.Games.Balloons;

/// <summary>
/// The pops are heard at a touch only, so a first visit with nothing prepared makes them just after the opening:
/// each balloon's pop is the very pop the hub's warm-up keeps.
/// </summary>
public sealed class BalloonColdSoundTests
{
    [Fact]
    public void A_cold_visit_pops_with_the_very_sounds_the_warm_up_keeps()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        SynthSamples.Clear();
        using var rig = new GameRig(BalloonScene.SceneName);
        var balloons = EngineObject.FindObjectOfType<BalloonManager>()!.balloons;
        var clips = new (string, AudioClip?)[balloons.Length];
        for (int k = 0; k < balloons.Length; k++) clips[k] = (BalloonSounds.PopKey(BalloonScene.Pitch(k)), balloons[k].audioPop);
        WarmSounds.AssertSameAsWarm(BalloonScene.Prepare, clips);
    }
}
