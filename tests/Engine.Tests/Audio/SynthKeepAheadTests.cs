/*
 * Makes sounds with Synth.KeepAhead, mostly on a worker thread that is joined at once, then asks
 * Synth.Kept for the same key to see whether the maker runs again. The builds counter is the
 * evidence: it rises with each synthesis, so an unchanged count means the samples were copied.
 * Keys and scene names carry a new GUID because kept samples outlive a scene, and one test must
 * not find another's sounds.
 */
namespace Engine.Tests;

/// <summary>
/// A slow sound can be made before its game opens (the hub's warm-up, on a thread of its own): the game's first clip is
/// then a copy of those samples, not a second synthesis, and a sound kept already is not made again.
/// </summary>
public sealed class SynthKeepAheadTests : EngineTest
{
    static AudioClip Hum(ref int builds)
    {
        // Interlocked because the maker may run on the worker as well as on the test's thread.
        Interlocked.Increment(ref builds);
        var clip = AudioClip.Create("hum", 600, 1, 22050);
        var d = new float[600];
        for (int i = 0; i < d.Length; i++) d[i] = MathF.Sin(i * 0.05f) * 0.4f;
        clip.SetData(d, 0);
        clip.isLoopable = true;
        return clip;
    }

    [Fact]
    public void A_sound_made_ahead_is_copied_by_its_game_and_never_made_twice()
    {
        string key = $"test-ahead-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0;
        var ahead = new Thread(() => Synth.KeepAhead(key, () => Hum(ref builds)));
        ahead.Start();
        ahead.Join();
        Synth.KeepAhead(key, () => Hum(ref builds));
        Assert.Equal(1, builds);

        AudioClip? heard = null;
        // The maker is asked for inside the scene's builder, so heard stays null until the load
        // has run.
        SceneManager.Register(game, () => { new GameObject("root"); heard = Synth.Kept(key, () => Hum(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);

        Assert.Equal(1, builds);
        Assert.True(heard!.IsAlive());
        Assert.Equal((600, 1, 22050, true, "hum"), (heard!.samples, heard.channels, heard.frequency, heard.isLoopable, heard.name));
        var now = new float[600];
        heard.GetData(now, 0);
        // A counter of its own keeps this reference synthesis out of builds.
        int none = 0;
        var made = Hum(ref none).data;
        Assert.Equal(made, now);
    }

    [Fact]
    public void A_sound_that_cannot_be_made_ahead_is_logged_and_made_by_its_game()
    {
        string key = $"test-ahead-{Guid.NewGuid():N}";
        // The exception must not leave KeepAhead. It ends in the log with the key, nothing is
        // kept, and so Kept below has to run its own maker.
        Synth.KeepAhead(key, () => throw new InvalidOperationException("no voice"));
        Assert.Contains(errors, e => e.Contains(key));
        int builds = 0;
        Assert.Equal(600, Synth.Kept(key, () => Hum(ref builds)).samples);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void A_sound_that_fails_among_a_game_s_makers_leaves_the_others_made_ahead()
    {
        string broken = $"test-ahead-{Guid.NewGuid():N}", fine = $"test-ahead-{Guid.NewGuid():N}";
        int builds = 0;
        // Without a key of its own, this KeepAhead runs a whole group of makers, each kept under
        // the key given to Kept.
        var ahead = new Thread(() => Synth.KeepAhead(() =>
        {
            Synth.Kept(broken, () => throw new InvalidOperationException("no voice"));
            Synth.Kept(fine, () => Hum(ref builds));
        }));
        ahead.Start();
        ahead.Join();

        Assert.Contains(errors, e => e.Contains(broken));
        Assert.False(SynthSamples.TryGet(broken, out _));
        Assert.True(SynthSamples.TryGet(fine, out _));
        Assert.Equal(1, builds);
    }

    [Fact]
    public void A_sound_made_of_a_ready_made_one_keeps_the_real_samples_when_made_ahead()
    {
        string key = $"test-ahead-{Guid.NewGuid():N}";
        var ahead = new Thread(() => Synth.KeepAhead(key, () => Synth.Click(1.37f)));
        ahead.Start();
        ahead.Join();

        int builds = 0;
        var clip = Synth.Kept(key, () => { builds++; return Synth.Click(1.37f); });
        Assert.Equal(0, builds);
        Assert.True(clip.samples > 100);
        // The right length alone would also fit a silent placeholder, so at least one sample must
        // be nonzero.
        Assert.Contains(clip.data, v => v != 0f);
    }
}
