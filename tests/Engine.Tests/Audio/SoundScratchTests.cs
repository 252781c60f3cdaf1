namespace Engine.Tests.Audio;

/// <summary>
/// Sounds made one after another reuse the memory of the big buffers the last ones went through (notes, layers, the
/// room a mix grows into): each comes out the same whatever that memory held, and its making leaves no large arrays
/// behind but its clip. What is kept goes with the scene.
/// </summary>
public sealed class SoundScratchTests : EngineTest
{
    /// <summary>Makings that go through big buffers; <c>shift</c> gives another sound of the same sizes.</summary>
    static AudioClip Make(string which, float shift) => which switch
    {
        // notes of two lengths (marimba, pad chords), the two channels' echoes round the loop
        "loop" => new Sequencer(120f, 8f)
            .Pattern(Instrument.Marimba, "C4 E4 G4 C5 | G4 E4 C4 E4", 0.5f, velocity: shift)
            .Pattern(Instrument.Pad, "C4+E4+G4 - - - | F3+A3+C4 - - -", 1f, velocity: shift)
            .Echo(0.75f, 0.3f, 0.25f).Render("loop"),
        // a mix grown note by note from nothing, then echoed, as the jingles are
        "jingle" => Synth.Cached(Guid.NewGuid().ToString("N"), () =>
        {
            var b = new SoundBuffer(0);
            for (int i = 0; i < 4; i++)
                b.Mix(Instrument.Bell.Play(523.25f * shift * (1f + 0.25f * i), 0.3f, 0.7f), i * 0.12f, 0.8f);
            return b.Echo(0.13f, 0.25f, 0.22f).Normalize(-3f).ToClip("jingle");
        }),
        // layers copied, reversed and filtered in place
        "layers" => Synth.Cached(Guid.NewGuid().ToString("N"), () =>
        {
            var noise = Synth.Noise(1.5f, Wave.PinkNoise, Envelope.ADSR(0.1f, 0.2f, 0.7f, 0.3f), seed: (int)(shift * 10f));
            return noise.Copy().Reverse().Mix(noise, 0.25f, 0.5f).Mix(Synth.Sine(220f * shift, 1.2f), 0.1f)
                .LowPass(3000f).Normalize(-6f).ToClip("layers");
        }),
        _ => throw new ArgumentException(which),
    };

    static int[] Bits(AudioClip clip)
    {
        var d = new float[clip.samples * clip.channels];
        clip.GetData(d, 0);
        return Array.ConvertAll(d, BitConverter.SingleToInt32Bits);
    }

    [Theory]
    [InlineData("loop")]
    [InlineData("jingle")]
    [InlineData("layers")]
    public void A_sound_made_in_memory_another_sound_left_is_the_sound_made_in_fresh_memory(string which)
    {
        Assert.Equal(0, SoundScratch.keptBytes);
        var fresh = Bits(Make(which, 1f));
        // another sound of the same sizes leaves its samples in the memory kept
        Make(which, 0.8f);
        Assert.True(SoundScratch.keptBytes > 0, "nothing was kept for the next sound");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var clip = Make(which, 1f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(fresh, Bits(clip));
        // the clip's own samples and small change: every big buffer came from the kept memory
        long clipBytes = (long)clip.samples * clip.channels * sizeof(float);
        Assert.True(made < clipBytes + (512 << 10), $"made {made >> 10} KB for a clip of {clipBytes >> 10} KB");
    }

    [Fact]
    public void Only_buffers_made_for_a_sound_lend_their_memory_and_what_a_scene_kept_goes_with_it()
    {
        SoundBuffer? keptPast = null;
        // a buffer of the game's own, grown inside a sound's making, stays the game's
        var own = Synth.Noise(0.5f, seed: 5);
        SceneManager.LoadScene(SceneManager.Register($"game-{Guid.NewGuid():N}", () =>
        {
            new GameObject("root");
            Synth.Cached(Guid.NewGuid().ToString("N"), () => (keptPast = Synth.Noise(1f, seed: 3)).ToClip("noise"));
            Synth.Cached(Guid.NewGuid().ToString("N"), () => own.Mix(Synth.Sine(300f, 1.5f), 0.1f).ToClip("grown"));
        }));
        Step(2);
        Assert.True(SoundScratch.keptBytes > 0);
        // its memory is another sound's now: it must not read or write that sound's samples
        Assert.Equal(0, keptPast!.length);
        Assert.Equal(Synth.Frames(1.6f), own.length);
        Assert.True(own.Peak() > 0.1f);

        SceneManager.LoadScene(SceneManager.Register($"other-{Guid.NewGuid():N}", () => new GameObject("other")));
        Step(3);
        Assert.Equal(0, SoundScratch.keptBytes);
    }
}
