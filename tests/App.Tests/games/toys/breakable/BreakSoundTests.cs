using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>The breaking sounds: each material sounds like itself and none is silent or clipped.</summary>
public sealed class BreakSoundTests
{
    static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        return data;
    }

    /// <summary>Share of the sound's energy left after the first tenth of a second: how long it rings.</summary>
    static float Tail(AudioClip clip)
    {
        var s = Samples(clip);
        int cut = clip.frequency / 10;
        double all = 0, tail = 0;
        for (int i = 0; i < s.Length; i++) { all += s[i] * s[i]; if (i >= cut) tail += s[i] * s[i]; }
        return (float)(tail / all);
    }

    /// <summary>How often the wave crosses zero per second: a rough measure of how bright it is.</summary>
    static float Brightness(AudioClip clip)
    {
        var s = Samples(clip);
        int crossings = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f != s[i] < 0f) crossings++;
        return crossings / clip.length;
    }

    [Theory]
    [InlineData(BreakMaterial.Glass)]
    [InlineData(BreakMaterial.Porcelain)]
    [InlineData(BreakMaterial.Terracotta)]
    public void Every_break_is_short_audible_and_below_full_scale(BreakMaterial m)
    {
        foreach (var clip in BreakSounds.Set(m))
        {
            Assert.Equal(BreakSounds.NameOf(m), clip.name);
            Assert.InRange(clip.length, 0.25f, 1.5f);
            float peak = Samples(clip).Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 0.99f);
        }
    }

    [Fact]
    public void Glass_rings_longer_and_brighter_than_terracotta_and_variants_differ()
    {
        var glass = BreakSounds.Clip(BreakMaterial.Glass, 1);
        var clay = BreakSounds.Clip(BreakMaterial.Terracotta, 1);
        Assert.True(Tail(glass) > Tail(clay));
        Assert.True(Brightness(glass) > Brightness(clay) * 1.3f);
        Assert.NotEqual(Samples(BreakSounds.Clip(BreakMaterial.Glass, 0)), Samples(BreakSounds.Clip(BreakMaterial.Glass, 2)));
    }
}
