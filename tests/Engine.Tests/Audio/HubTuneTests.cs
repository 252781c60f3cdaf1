namespace Engine.Tests.Audio;

public class HubTuneTests
{
    static (float[] l, float[] r) Channels(AudioClip c)
    {
        var d = new float[c.samples * c.channels];
        c.GetData(d, 0);
        var l = new float[c.samples]; var r = new float[c.samples];
        for (int i = 0; i < c.samples; i++) { l[i] = d[2 * i]; r[i] = d[2 * i + 1]; }
        return (l, r);
    }

    /// <summary>The jump from the last sample to the first must look like any other step inside the clip.</summary>
    static void AssertSeamless(float[] x)
    {
        var steps = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++) steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        float typical = steps[(int)(steps.Length * 0.99)];
        float seam = MathF.Abs(x[0] - x[^1]);
        Assert.True(seam <= typical, $"loop seam jumps {seam}, 99% of steps are within {typical}");
    }

    [Fact]
    public void Hub_tune_is_a_gentle_stereo_loop_of_about_sixteen_seconds()
    {
        var tune = Synth.HubTune();
        Assert.Same(tune, Synth.HubTune());
        Assert.True(tune.isLoopable);
        Assert.Equal(2, tune.channels);
        Assert.InRange(tune.length, 15f, 17f);
        var (l, r) = Channels(tune);
        foreach (var ch in new[] { l, r })
        {
            Assert.All(ch, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) < 0.9f));
            AssertSeamless(ch);
        }
        // it is music the whole way: no stretch of a second is silent
        for (int s = 0; s + 44100 <= l.Length; s += 44100)
            Assert.True(l.Skip(s).Take(44100).Max(MathF.Abs) > 0.02f, $"silence at {s / 44100} s");
    }

    [Fact]
    public void Tails_past_the_loop_end_come_back_at_its_start()
    {
        // one bell struck just before the end: it must ring on at the start of the loop, not be cut off
        var clip = new Sequencer(bpm: 120f, beats: 4f).Note(Instrument.Bell, 3.75f, "C5", 0.25f).Render("Tail");
        var (l, _) = Channels(clip);
        Assert.Equal(88200, l.Length);
        Assert.True(l.Take(4410).Max(MathF.Abs) > 0.05f, "the tail was lost at the loop point");
        AssertSeamless(l);
    }

    [Fact]
    public void Echo_wraps_round_the_loop_too()
    {
        var dry = new Sequencer(120f, 4f).Note(Instrument.Marimba, 3.5f, "G4", 0.25f).Render("Dry");
        var wet = new Sequencer(120f, 4f).Note(Instrument.Marimba, 3.5f, "G4", 0.25f).Echo(0.75f, 0.4f, 0.5f).Render("Wet");
        var (d, _) = Channels(dry);
        var (w, _) = Channels(wet);
        // an echo 0.75 beat after beat 3.5 lands at beat 0.25 of the next pass; at 120 bpm that is 0.125 s in
        int at = (int)(0.125 * 44100), span = 2205;
        float dryThere = d.Skip(at).Take(span).Max(MathF.Abs), wetThere = w.Skip(at).Take(span).Max(MathF.Abs);
        Assert.True(wetThere > dryThere * 2f + 0.01f, $"no echo after the wrap ({dryThere} vs {wetThere})");
        AssertSeamless(w);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C5", 523.25f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("c6", 1046.5f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz)
    {
        Assert.True(Synth.TryParseNote(note, out float got));
        Assert.Equal(hz, got, 0.01f * hz / 100f + 0.01f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("C12")]
    [InlineData(null)]
    public void Unreadable_note_names_are_refused(string? note)
    {
        Assert.False(Synth.TryParseNote(note, out _));
    }

    [Fact]
    public void Pattern_holds_rests_and_skips_bad_tokens()
    {
        // "-" holds C5 for a second step; the bad token is skipped, the rest stays silent
        var clip = new Sequencer(120f, 4f).Pattern(Instrument.SoftBass, "C3 - . ZZ9 . . . .", stepBeats: 0.5f).Render("P");
        var (l, _) = Channels(clip);
        float held = l.Skip((int)(0.4 * 44100)).Take(2205).Max(MathF.Abs);   // inside the held second step
        float rest = l.Skip((int)(1.2 * 44100)).Take(22050).Max(MathF.Abs);  // well after the release
        Assert.True(held > 0.1f);
        Assert.True(rest < 0.01f);
    }
}
