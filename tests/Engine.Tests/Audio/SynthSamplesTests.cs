/*
 * Covers two lifetimes of a sound: the clip, which goes with the scene that owns it, and the
 * samples in SynthSamples, which stay for the next visit. Most tests make a clip inside a
 * registered scene's builder, step the engine so the load happens, end the clip's life and ask for
 * the same key again. The builds counter then tells a copy from a new synthesis. Synth.Kept fills
 * the sample store when a scene owns the clip or the sound is made ahead; Synth.Cached, called the
 * same way, leaves it empty.
 */
namespace Engine.Tests;

/// <summary>
/// A slow sound made for a game goes with the game's scene, but its next visit gets it again by a copy of the samples
/// kept from the first synthesis: the same sound, no second synthesis, untouched by what the last visit wrote. Other
/// sounds are simply made again.
/// </summary>
public sealed class SynthSamplesTests : EngineTest
{

    static AudioClip Chirp(ref int builds)
    {
        builds++;
        var clip = AudioClip.Create("chirp", 400, 2, 22050);
        // 400 frames of 2 channels make 800 interleaved values.
        var d = new float[800];
        for (int i = 0; i < d.Length; i++) d[i] = MathF.Sin(i * 0.07f) * 0.5f;
        clip.SetData(d, 0);
        clip.isLoopable = true;
        return clip;
    }

    [Fact]
    public void A_clip_freed_with_its_scene_comes_back_from_the_kept_samples_without_building_again()
    {
        string key = $"test-kept-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0;
        AudioClip? first = null;
        SceneManager.Register(game, () => { new GameObject("root"); first = Synth.Kept(key, () => Chirp(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);
        var heard = new float[800];
        // Read before the clip is overwritten, so heard holds the first synthesis. If the store
        // shared its array with the clip, the zeros written next would come back on the second
        // visit.
        first!.GetData(heard, 0);
        first.SetData(new float[800], 0); // the visit writes over its clip
        // Loading another scene frees the first one's clip, so the next Kept cannot simply return
        // it.
        SceneManager.LoadScene(SceneManager.Register($"other-{Guid.NewGuid():N}", () => new GameObject("other")));
        Step(3);

        var again = Synth.Kept(key, () => Chirp(ref builds));
        Assert.Equal(1, builds);
        Assert.NotSame(first, again);
        Assert.True(again.IsAlive());
        Assert.Equal((400, 2, 22050, true, "chirp"), (again.samples, again.channels, again.frequency, again.isLoopable, again.name));
        var now = new float[800];
        again.GetData(now, 0);
        Assert.Equal(heard, now);
    }

    [Fact]
    public void A_destroyed_clip_is_made_again_as_it_was()
    {
        string key = $"test-kept-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0;
        AudioClip? a = null;
        SceneManager.Register(game, () => { new GameObject("root"); a = Synth.Kept(key, () => Chirp(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);
        var before = new float[800];
        a!.GetData(before, 0);
        // The scene stays open here; only the clip dies. Kept must neither hand back the dead clip
        // nor build again.
        EngineObject.DestroyImmediate(a);

        var b = Synth.Kept(key, () => Chirp(ref builds));
        var after = new float[800];
        b.GetData(after, 0);
        Assert.Equal(1, builds);
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_sound_not_asked_to_be_kept_is_made_again_on_the_next_visit()
    {
        string key = $"test-kept-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0;
        SceneManager.Register(game, () => { new GameObject("root"); Synth.Cached(key, () => Chirp(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);
        SceneManager.LoadScene(SceneManager.Register($"other-{Guid.NewGuid():N}", () => new GameObject("other")));
        Step(3);

        // With nothing in the store once the scene is gone, the next Cached call has to
        // synthesise, which brings builds to 2.
        Assert.False(SynthSamples.TryGet(key, out _));
        Synth.Cached(key, () => Chirp(ref builds));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void A_clip_made_outside_any_game_is_not_kept_twice()
    {
        string key = $"test-kept-{Guid.NewGuid():N}";
        int builds = 0;
        // The store is shared by the whole process and may hold other tests' samples, so the size
        // is compared with this reading and not with zero.
        long before = SynthSamples.bytes;
        var clip = Synth.Kept(key, () => Chirp(ref builds));

        // A clip made while no scene is open has no owner, so it does not go with a scene. The
        // living clip serves later calls, and a second copy of its samples would only cost memory.
        Assert.Null(clip.owner);
        Assert.False(SynthSamples.TryGet(key, out _));
        Assert.Equal(before, SynthSamples.bytes);
        Assert.Same(clip, Synth.Kept(key, () => Chirp(ref builds)));
    }

    [Fact]
    public void A_sound_made_ahead_is_kept_and_the_first_visit_copies_it_without_building_again()
    {
        string kept = $"test-kept-{Guid.NewGuid():N}", plain = $"test-plain-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int builds = 0, plainBuilds = 0;
        // from a warm-up's thread while no game is open
        var ahead = new Thread(() => Synth.KeepAhead(() =>
        {
            Synth.Kept(kept, () => Chirp(ref builds));
            Synth.Cached(plain, () => Chirp(ref plainBuilds));
        }));
        ahead.Start();
        ahead.Join();
        // Of the two makers only the one under Kept ran; Cached inside KeepAhead did not call its
        // maker.
        Assert.Equal((1, 0), (builds, plainBuilds));
        Assert.True(SynthSamples.TryGet(kept, out _));

        AudioClip? clip = null;
        SceneManager.Register(game, () => { new GameObject("root"); clip = Synth.Kept(kept, () => Chirp(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);
        Assert.Equal(1, builds);
        // The copy belongs to the scene that asked for it, so it is freed with that scene while
        // the stored samples remain.
        Assert.Same(SceneManager.GetSceneByName(game), clip!.owner);
        var heard = new float[800];
        clip.GetData(heard, 0);
        int none = 0;
        Assert.Equal(Chirp(ref none).data, heard);
    }

    [Fact]
    public void A_ready_made_sound_is_made_again_each_visit_unless_made_ahead()
    {
        // a pitch no other test asks for
        var first = Synth.Clack(3.37f);
        Assert.False(SynthSamples.TryGet("Clack@3.37", out _));
        // Inside KeepAhead the same kind of call does store its samples, though the preset is not
        // wrapped in Kept.
        Synth.KeepAhead(() => Synth.Clack(3.41f));
        Assert.True(SynthSamples.TryGet("Clack@3.41", out _));
        Assert.NotNull(first);
    }
}
