/*
 * Reads the raw samples of the pops and the clap and checks their length, loudness and shape, with
 * no scene and no playback.
 */
namespace App.Tests.Games.BubbleWrap;

public sealed class BubbleSoundTests : AppTest
{
    static float[] Samples(AudioClip clip)
    {
        // Samples are counted for each channel, so the buffer needs that many times the channels.
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        return data;
    }

    [Fact]
    public void Pops_are_short_audible_snaps_at_several_pitches()
    {
        var pops = BubbleSounds.Pops();
        Assert.True(pops.Length >= 3);
        foreach (var p in pops)
        {
            Assert.Equal(BubbleSounds.PopName, p.name);
            Assert.InRange(p.length, 0.03f, 0.12f);
            float peak = Samples(p).Max(MathF.Abs);
            // The lower bound keeps a pop audible and the upper one keeps it within full scale.
            Assert.InRange(peak, 0.3f, 1f);
        }
        // Turns the first 400 samples, rounded to three decimals, into text so that Distinct
        // compares contents; two pops alike would make the count fall short.
        Assert.Equal(pops.Length, pops.Select(p => string.Join(",", Samples(p).Take(400).Select(s => MathF.Round(s, 3)))).Distinct().Count());
    }

    [Fact]
    public void The_clap_is_a_short_round_of_claps_that_never_clips()
    {
        var clap = BubbleSounds.Clap();
        Assert.Equal(BubbleSounds.ClapName, clap.name);
        Assert.InRange(clap.length, 0.3f, 1.2f);
        var s = Samples(clap);
        Assert.InRange(s.Max(MathF.Abs), 0.2f, 1f);
        // three separate hits: loud moments at the start of each clap
        int Loud(float from, float to) => s.Skip((int)(from * clap.frequency)).Take((int)((to - from) * clap.frequency)).Count(v => MathF.Abs(v) > 0.2f);
        // Each window is 0.05 seconds wide, and a single sample above 0.2 is enough to count as a
        // hit.
        Assert.True(Loud(0f, 0.05f) > 0 && Loud(0.17f, 0.22f) > 0 && Loud(0.33f, 0.38f) > 0);
    }
}
