namespace App.Tests.Support;

/// <summary>
/// Checks a cold visit's clips, handed out before their samples were made, against what a game's warm-up keeps: the
/// player hears the same sound whichever way it was made.
/// </summary>
public static class WarmSounds
{
    public static float[] Samples(AudioClip clip)
    {
        var d = new float[clip.samples * clip.channels];
        clip.GetData(d, 0);
        return d;
    }

    /// <summary>
    /// Reads every clip (waiting for its samples), empties the kept sounds, runs <paramref name="keepAhead"/> as the
    /// warm-up does and asserts each key now holds the very samples its clip played.
    /// </summary>
    public static void AssertSameAsWarm(Action keepAhead, params (string key, AudioClip? clip)[] clips)
    {
        var heard = new float[clips.Length][];
        for (int i = 0; i < clips.Length; i++)
        {
            Assert.True(clips[i].clip is not null, clips[i].key);
            heard[i] = Samples(clips[i].clip!);
            Assert.True(heard[i].Length > 0, clips[i].key);
        }
        SynthSamples.Clear();
        keepAhead();
        for (int i = 0; i < clips.Length; i++)
        {
            Assert.True(SynthSamples.TryGet(clips[i].key, out var kept), clips[i].key + " not kept by the warm-up");
            Assert.Equal(kept.data.AsSpan(0, kept.frames * kept.channels).ToArray(), heard[i]);
        }
    }

    /// <summary>A ready-made sound's samples, made outside every scene.</summary>
    public static float[] Made(Func<AudioClip> preset)
    {
        using (EngineAsset.BeginShared()) return Samples(preset());
    }

    /// <summary>
    /// A clip handed out before its samples were made has the shape its maker gives (read before the samples are
    /// asked for: the one given ahead) and, once made, exactly the maker's samples.
    /// </summary>
    public static void AssertMadeBy(Func<AudioClip> make, AudioClip given)
    {
        AudioClip made;
        using (EngineAsset.BeginShared()) made = make();
        Assert.Equal((made.samples, made.channels, made.frequency, made.isLoopable, made.name),
            (given.samples, given.channels, given.frequency, given.isLoopable, given.name));
        var want = new float[made.samples];
        var heard = new float[given.samples];
        made.GetData(want, 0);
        given.GetData(heard, 0);
        Assert.Equal(want, heard);
    }
}
