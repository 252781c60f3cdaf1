namespace Engine.Tests;

/// <summary>
/// A sound made for a game goes with the game's scene, but its next visit gets it again by a copy of the samples
/// kept from the first synthesis: the same sound, no second synthesis, untouched by what the last visit wrote.
/// </summary>
public sealed class SynthSamplesTests : EngineTest
{
    static AudioClip Chirp(ref int builds)
    {
        builds++;
        var clip = AudioClip.Create("chirp", 400, 2, 22050);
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
        SceneManager.Register(game, () => { new GameObject("root"); first = Synth.Cached(key, () => Chirp(ref builds)); });
        SceneManager.LoadScene(game);
        Step(2);
        var heard = new float[800];
        first!.GetData(heard, 0);
        first.SetData(new float[800], 0); // the visit writes over its clip
        SceneManager.LoadScene(SceneManager.Register($"other-{Guid.NewGuid():N}", () => new GameObject("other")));
        Step(3);

        var again = Synth.Cached(key, () => Chirp(ref builds));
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
        string key = $"test-kept-{Guid.NewGuid():N}";
        int builds = 0;
        var a = Synth.Cached(key, () => Chirp(ref builds));
        var before = new float[800];
        a.GetData(before, 0);
        EngineObject.DestroyImmediate(a);

        var b = Synth.Cached(key, () => Chirp(ref builds));
        var after = new float[800];
        b.GetData(after, 0);
        Assert.Equal(1, builds);
        Assert.Equal(before, after);
    }
}
