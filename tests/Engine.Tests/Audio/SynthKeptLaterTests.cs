namespace Engine.Tests;

/// <summary>
/// A sound first heard a while after its scene asks for it is made on a worker: the clip given at once holds, from
/// the first look at it, the very samples <see cref="Synth.Kept"/> would have made, made once and kept for the next
/// visit; a loop of known shape may play silent before its samples are in and is then heard exactly as if it had
/// been made at once.
/// </summary>
public sealed class SynthKeptLaterTests : EngineTest
{
    const int Frames = 700;

    static AudioClip Hum(ref int builds, ManualResetEventSlim? gate = null)
    {
        gate?.Wait(TimeSpan.FromSeconds(30));
        Interlocked.Increment(ref builds);
        var d = new float[Frames];
        for (int i = 0; i < d.Length; i++) d[i] = MathF.Sin(i * 0.07f) * 0.4f + MathF.Sin(i * 0.31f) * 0.1f;
        var clip = AudioClip.FromSamples("hum", d);
        clip.isLoopable = true;
        return clip;
    }

    static float[] Samples(AudioClip clip)
    {
        var d = new float[clip.samples * clip.channels];
        clip.GetData(d, 0);
        return d;
    }

    [Fact]
    public void A_sound_given_later_holds_what_Kept_makes_is_made_once_and_is_copied_on_the_next_visit()
    {
        string key = $"test-later-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0, none = 0;
        AudioClip? later = null, again = null;
        SceneManager.Register(game, () =>
        {
            new GameObject("root");
            later = Synth.KeptLater(key, () => Hum(ref builds));
            again = Synth.Kept(key, () => Hum(ref builds));
        });
        SceneManager.LoadScene(game);
        Step(2);

        Assert.Same(later, again);
        Assert.Equal((Frames, 1, Synth.SampleRate, true, "hum"), (later!.samples, later.channels, later.frequency, later.isLoopable, later.name));
        Assert.Equal(Samples(Hum(ref none)), Samples(later));
        Assert.Equal(1, builds);

        SceneManager.Register(game + "-2", () => { new GameObject("root"); again = Synth.KeptLater(key, () => Hum(ref builds)); });
        SceneManager.LoadScene(game + "-2");
        Step(2);
        Assert.NotSame(later, again);
        Assert.False(again!.samplesComing);
        Assert.Equal(Samples(Hum(ref none)), Samples(again));
        Assert.Equal(1, builds);
    }

    [Fact]
    public void A_sound_that_cannot_be_made_is_silent_logged_and_made_when_asked_for_again()
    {
        string key = $"test-later-{Guid.NewGuid():N}";
        var broken = Synth.KeptLater(key, () => throw new InvalidOperationException("no voice"));
        Assert.Equal(0, broken.samples);
        Assert.Contains(errors, e => e.Contains(key));
        int builds = 0;
        Assert.Equal(Frames, Synth.KeptLater(key, () => Hum(ref builds)).samples);
        Assert.Equal(1, builds);
    }

    // a looping source started silent, faded in once the samples may be in; the mix of every block
    float[] Heard(AudioClip clip, ManualResetEventSlim? gate)
    {
        AudioEngine.SetOutput(null);
        var src = new GameObject("Speaker").AddComponent<AudioSource>();
        src.clip = clip;
        src.loop = true;
        src.volume = 0f;
        src.Play();
        var mix = new List<float>();
        var block = new float[2 * 300];
        for (int b = 0; b < 5; b++) { AudioEngine.Render(block, 300); mix.AddRange(block); }
        if (gate is not null)
        {
            Assert.True(clip.samplesComing, "a silent block waited for the samples");
            gate.Set();
        }
        src.volume = 0.8f;
        for (int b = 0; b < 4; b++) { AudioEngine.Render(block, 300); mix.AddRange(block); }
        src.Stop();
        AudioEngine.Render(block, 300);
        AudioEngine.Render(block, 300);
        return mix.ToArray();
    }

    [Fact]
    public void A_loop_of_known_shape_plays_silent_before_its_samples_and_is_heard_as_if_made_at_once()
    {
        string key = $"test-later-{Guid.NewGuid():N}";
        int builds = 0;
        var now = Heard(Hum(ref builds), null);
        var gate = new ManualResetEventSlim(false);
        var later = Synth.KeptLater(key, () => Hum(ref builds, gate), "hum", Frames, 1, loopable: true);
        Assert.Equal((Frames, 1, true, "hum"), (later.samples, later.channels, later.isLoopable, later.name));
        var heard = Heard(later, gate);
        Assert.False(later.samplesComing);
        Assert.Equal(now, heard);
        Assert.Contains(now, v => v != 0f);
    }
}
