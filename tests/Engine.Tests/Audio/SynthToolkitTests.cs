/*
 * Measures the parts sounds are built from: oscillators, noise, filters, envelopes, mixing, echo,
 * clipping and clip creation. Most tests render a short buffer and judge it by loudness (Rms), by
 * sign changes (Crossings) or by peak, with tolerances that leave the exact waveform free. Buffer
 * operations such as Mix change the buffer they are called on, so a test that still needs the dry
 * sound works on a Copy. Frame counts assume 44100 samples a second.
 */
namespace Engine.Tests.Audio;

public class SynthToolkitTests
{
    /// <summary>
    /// The default skip of 2205 frames (0.05 s) leaves out the time a filter needs to settle. A
    /// buffer no longer than the skip gives 0, since the divisor is at least 1.
    /// </summary>
    static float Rms(SoundBuffer b, int skip = 2205)
    {
        double sum = 0; int n = 0;
        for (int i = skip; i < b.length; i++) { sum += b[i] * b[i]; n++; }
        return (float)Math.Sqrt(sum / Math.Max(1, n));
    }

    /// <summary>
    /// A zero sample counts as positive, so touching zero from above is no crossing.
    /// </summary>
    static int Crossings(SoundBuffer b)
    {
        int n = 0;
        for (int i = 1; i < b.length; i++) if ((b[i - 1] < 0f) != (b[i] < 0f)) n++;
        return n;
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    public void Oscillators_stay_in_range_and_sound_at_their_pitch(Wave wave)
    {
        var b = Synth.Oscillator(wave, 441f, 1f);
        Assert.All(b.samples.Take(b.length), v => Assert.InRange(v, -1.001f, 1.001f));
        // An average near zero shows that the wave has no constant offset.
        Assert.InRange(b.samples.Take(b.length).Average(), -0.02f, 0.02f);
        // Each cycle changes sign twice: 441 cycles in one second give 882 crossings, with 6
        // either way for the ends.
        Assert.InRange(Crossings(b), 2 * 441 - 6, 2 * 441 + 6);
    }

    [Fact]
    public void Square_duty_sets_the_time_spent_high()
    {
        // At 441 Hz a cycle is exactly 100 samples, so a duty of 0.25 should hold about 25 of them
        // high.
        var b = new Tone(Wave.Square, 441f).Duty(0.25f).Render(1f);
        float high = b.samples.Take(b.length).Count(v => v > 0f) / (float)b.length;
        Assert.InRange(high, 0.23f, 0.27f);
    }

    [Theory]
    [InlineData(Wave.WhiteNoise)]
    [InlineData(Wave.PinkNoise)]
    public void Noise_is_bounded_repeatable_and_seeded(Wave color)
    {
        var a = Synth.Noise(0.5f, color, seed: 3);
        Assert.All(a.samples.Take(a.length), v => Assert.InRange(v, -1f, 1f));
        Assert.True(Rms(a, 0) > 0.05f);
        Assert.Equal(a.samples, Synth.Noise(0.5f, color, seed: 3).samples);
        Assert.NotEqual(a.samples, Synth.Noise(0.5f, color, seed: 4).samples);
    }

    [Fact]
    public void Pink_noise_is_darker_than_white()
    {
        // The share of loudness left above 4000 Hz. Filtering a Copy keeps b whole for the
        // divisor; otherwise both sides would measure the filtered sound.
        static float HighShare(SoundBuffer b) => Rms(b.Copy().HighPass(4000f), 0) / Rms(b, 0);
        Assert.True(HighShare(Synth.Noise(1f, Wave.PinkNoise)) < 0.6f * HighShare(Synth.Noise(1f, Wave.WhiteNoise)));
    }

    [Theory]
    // filter, cutoff or centre, test tone, lowest and highest share of the tone that gets through
    [InlineData("low", 500f, 100f, 0.9f, 1.01f)]
    [InlineData("low", 500f, 8000f, 0f, 0.1f)]
    [InlineData("high", 2000f, 100f, 0f, 0.08f)]
    [InlineData("high", 2000f, 12000f, 0.9f, 1.01f)]
    [InlineData("band", 1000f, 1000f, 0.9f, 1.05f)]
    [InlineData("band", 1000f, 6000f, 0f, 0.2f)]
    [InlineData("band", 1000f, 150f, 0f, 0.2f)]
    public void Filters_pass_and_stop_what_they_should(string kind, float hz, float tone, float min, float max)
    {
        var dry = Synth.Sine(tone, 0.5f);
        var wet = kind switch
        {
            "low" => dry.Copy().LowPass(hz),
            "high" => dry.Copy().HighPass(hz),
            _ => dry.Copy().BandPass(hz, 4f),
        };
        // A ratio of 1 means the tone passed unchanged. For the 500 Hz low pass, a tone at 8000 Hz
        // lies four octaves above the cutoff and may keep at most a tenth.
        Assert.InRange(Rms(wet) / Rms(dry), min, max);
    }

    [Fact]
    public void Exponential_envelope_falls_sixty_decibels_over_its_decay()
    {
        var env = Envelope.Exp(0.002f, 0.5f);
        Assert.Equal(0f, env.At(0f, 1f));
        Assert.Equal(1f, env.At(0.002f, 1f), 2);
        // The decay starts after the 0.002 s attack, so 0.5 s later is 0.502 s, and 60 dB down is
        // a factor of 0.001.
        Assert.Equal(0.001f, env.At(0.502f, 1f), 4);
        // The curve alone would still give about 0.000001 here, so an exact zero needs the
        // envelope to end.
        Assert.Equal(0f, env.At(1f, 1f));
    }

    [Fact]
    public void Adsr_rises_holds_the_sustain_and_releases_to_zero()
    {
        var env = Envelope.ADSR(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.At(0.05f, 1f), 2);
        Assert.Equal(1f, env.At(0.1f, 1f), 2);
        Assert.Equal(0.5f, env.At(0.5f, 1f), 2);
        // The release takes the last 0.2 s of the 1 s note, from 0.8 s on. At 0.9 s it is half
        // done: a straight line would give 0.25, and the range admits a curve too.
        Assert.InRange(env.At(0.9f, 1f), 0.1f, 0.4f);
        Assert.Equal(0f, env.At(0.9999f, 1f), 2);
    }

    [Fact]
    public void Chirp_glides_between_its_pitches()
    {
        var up = Synth.Chirp(Wave.Sine, 200f, 2000f, 1f);
        var firstTenth = new SoundBuffer(4410); Array.Copy(up.samples, firstTenth.samples, 4410);
        var lastTenth = new SoundBuffer(4410); Array.Copy(up.samples, up.length - 4410, lastTenth.samples, 0, 4410);
        // A linear glide averages about 290 Hz in the first tenth and 1910 Hz in the last, 6.6
        // times as much; an exponential one gives about 7.9 times. Both pass the factor of 6.
        Assert.True(Crossings(lastTenth) > 6 * Crossings(firstTenth));
    }

    [Fact]
    public void Mixing_with_an_offset_grows_and_adds()
    {
        var a = Synth.Sine(440f, 0.1f);
        var b = Synth.Sine(440f, 0.1f);
        a.Mix(b, 0.2f, 0.5f);
        Assert.Equal(Synth.Frames(0.3f), a.length);
        // The first sound ends at 0.1 s and the second starts at 0.2 s, so 0.15 s falls in the
        // gap, which growing must leave silent.
        Assert.Equal(0f, a[Synth.Frames(0.15f)]);
        Assert.Equal(b[100] * 0.5f, a[Synth.Frames(0.2f) + 100], 5);
    }

    [Fact]
    public void Echo_adds_a_quieter_repeat_after_the_delay()
    {
        var click = Synth.Sine(1000f, 0.02f, Envelope.Exp(0.001f, 0.02f));
        float peak = click.Peak();
        var e = click.Copy().Echo(0.1f, 0.4f, 0.5f);
        // The click lasts 0.02 s, so anything heard from 0.1 s on comes from the echo alone.
        float repeat = e.samples.Skip(Synth.Frames(0.1f)).Take(Synth.Frames(0.02f)).Max(MathF.Abs);
        Assert.InRange(repeat, 0.05f * peak, 0.8f * peak);
        Assert.True(e.length > click.length);
    }

    [Fact]
    public void Soft_clip_keeps_loud_samples_inside_full_scale()
    {
        var loud = Synth.Sine(220f, 0.2f).Gain(3f).SoftClip();
        Assert.All(loud.samples.Take(loud.length), v => Assert.InRange(v, -1f, 1f));
        // A peak still near 1 shows that the loud sound was squeezed at the top and not just
        // turned down.
        Assert.True(loud.Peak() > 0.95f);
    }

    [Fact]
    public void Bad_clip_arguments_are_corrected_not_thrown()
    {
        var c = AudioClip.Create("odd", -5, 7, 10);
        // Each bad value is replaced separately: -5 samples become 0, 7 channels become 2, and a
        // rate of 10 becomes 44100.
        Assert.Equal((0, 2, 44100), (c.samples, c.channels, c.frequency));
        var d = AudioClip.Create("nan", 4, 1, 44100, false, data => { data[0] = float.NaN; data[1] = 5f; });
        var got = new float[4];
        d.GetData(got, 0);
        // NaN turns into silence and 5 is clamped to 1; the two values the callback left alone
        // stay 0.
        Assert.Equal(new[] { 0f, 1f, 0f, 0f }, got);
        Assert.Equal(4f / 44100f, d.length, 6);
    }
}
