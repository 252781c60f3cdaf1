using App.Tests.Support;
using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>
/// A first visit before anything was kept makes the track's sounds on workers and hands its clips out at once: each
/// holds, from the first look at it, the samples of the ready-made sound it is made of.
/// </summary>
public sealed class MarbleSoundTests
{
    static float[] Samples(AudioClip clip)
    {
        var d = new float[clip.samples * clip.channels];
        clip.GetData(d, 0);
        return d;
    }

    static float[] Made(Func<AudioClip> preset)
    {
        using (EngineAsset.BeginShared()) return Samples(preset());
    }

    [Fact]
    public void A_cold_visit_s_sounds_are_the_ready_made_ones()
    {
        using var rig = new MarbleRig(before: _ => SynthSamples.Clear());
        var game = rig.Game;
        var pool = EngineObject.FindObjectOfType<MarbleObjectController>()!;
        var chime = pool.ballTemplateLevel1!.GetComponent<MarbleBallController>()!.mergeBallSound!;
        var expected = new (AudioClip clip, Func<AudioClip> preset)[]
        {
            (game.addBallSound!, () => Synth.Coin(1f)), (game.addSpinSound!, () => Synth.Coin(1.25f)),
            (game.mergeBallSound!, () => Synth.Whoosh(1.1f)), (chime, () => Synth.Chime(1.2f)),
            (game.switchSound[0], () => Synth.Click(1.15f)), (game.switchSound[1], () => Synth.Click(1.32f)),
            (game.switchSound[2], () => Synth.Clack(1.45f)), (game.switchSound[3], () => Synth.Click(1.05f)),
            (game.switchSound[4], () => Synth.Clack(1.6f)),
        };
        Assert.Equal(5, game.switchSound.Count);
        foreach (var (clip, preset) in expected)
        {
            var want = Made(preset);
            Assert.True(want.Length > 0);
            Assert.Equal(want, Samples(clip));
        }
    }
}
