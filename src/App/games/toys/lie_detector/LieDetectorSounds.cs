namespace Vantor;

/// <summary>The lie detector's electronics: the sweep hum with its end beeps, the cancel buzz, the line blip, the truth chime and the lie buzzer.</summary>
public static class LieDetectorSounds
{
    public const string ScanName = "Lie Scan", CancelName = "Lie Cancel", BlipName = "Lie Blip", TruthName = "Lie Truth", LieName = "Lie Buzzer", ButtonName = "Lie Button";

    /// <summary>
    /// The slow sounds of the game screen (its clips are made from them when it first shows), one part each, for a
    /// build to make behind the opening: only their samples are made and kept, no clip (pure, any thread).
    /// </summary>
    public static Action[] GameScreenParts() => new Action[]
    {
        () => Synth.KeepAhead(ScanName, MakeScan), () => Synth.KeepAhead(TruthName, MakeTruth), () => Synth.KeepAhead(LieName, MakeLie),
    };

    /// <summary>Makes the slow sounds' samples before the toy opens (the hub's warm-up; any thread).</summary>
    public static void KeepAhead() => Parallel.Invoke(() => Synth.KeepAhead(ScanName, MakeScan),
        () => Synth.KeepAhead(TruthName, MakeTruth), () => Synth.KeepAhead(LieName, MakeLie));

    /// <summary>One round trip of the bar: a beep at the bottom, a hum gliding up, a beep at the top, the hum gliding down.</summary>
    public static AudioClip Scan() => Synth.Kept(ScanName, MakeScan);

    static AudioClip MakeScan()
    {
        var hum = new Tone(Wave.Saw, 92f).Harmonics(1f, 0.3f).Env(Envelope.Flat).Render(1f).LowPass(900f).GainDb(-14f)
            .Mix(Synth.Chirp(Wave.Sine, 420f, 620f, 0.5f, Envelope.ADSR(0.04f, 0.05f, 0.8f, 0.1f)).GainDb(-12f), 0f)
            .Mix(Synth.Chirp(Wave.Sine, 620f, 420f, 0.5f, Envelope.ADSR(0.04f, 0.05f, 0.8f, 0.1f)).GainDb(-12f), 0.5f);
        var beep = Synth.Sine(1760f, 0.07f, Envelope.Exp(0.002f, 0.05f)).Mix(Synth.Sine(3520f, 0.05f, Envelope.Exp(0.002f, 0.03f)), 0f, 0.25f);
        return hum.Mix(beep, 0f, 0.7f).Mix(beep, 0.5f, 0.6f).FadeIn(0.01f).FadeOut(0.03f).Normalize(-6f).ToClip(ScanName);
    }

    public static AudioClip Cancel() => Synth.Cached(CancelName, () =>
    {
        var buzz = Synth.Oscillator(Wave.Square, 140f, 0.16f, Envelope.ADSR(0.004f, 0.02f, 0.8f, 0.03f)).LowPass(1600f);
        return new SoundBuffer(0).Mix(buzz, 0f).Mix(buzz, 0.2f).SoftClip(1.4f).Normalize(-6f).ToClip(CancelName);
    });

    public static AudioClip Blip() => Synth.Cached(BlipName, () =>
        Synth.Sine(1320f, 0.08f, Envelope.Exp(0.002f, 0.05f)).Mix(Synth.Sine(2640f, 0.06f, Envelope.Exp(0.002f, 0.03f)), 0f, 0.2f)
            .Normalize(-8f).ToClip(BlipName));

    /// <summary>A bright rising major arpeggio of bells.</summary>
    public static AudioClip Truth() => Synth.Kept(TruthName, MakeTruth);

    static AudioClip MakeTruth()
    {
        var b = new SoundBuffer(0);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f };
        for (int i = 0; i < notes.Length; i++)
            b.Mix(Synth.Struck(notes[i], 1f, (1f, 1f, 0.7f), (2f, 0.25f, 0.35f), (3f, 0.08f, 0.18f)), i * 0.08f, 1f - 0.12f * i);
        return b.Echo(0.12f, 0.25f, 0.25f).Normalize(-4f).ToClip(TruthName);
    }

    /// <summary>The game-show "wrong" buzzer: two detuned saws, driven hard.</summary>
    public static AudioClip Lie() => Synth.Kept(LieName, MakeLie);

    static AudioClip MakeLie()
    {
        var env = Envelope.ADSR(0.01f, 0.05f, 0.9f, 0.12f);
        var a = Synth.Oscillator(Wave.Saw, 104f, 0.85f, env);
        var b = Synth.Oscillator(Wave.Saw, 110.5f, 0.85f, env);
        var c = Synth.Oscillator(Wave.Square, 52f, 0.85f, env);
        return a.Mix(b, 0f).Mix(c, 0f, 0.5f).SoftClip(2.5f).LowPass(2400f).Normalize(-6f).ToClip(LieName);
    }

    public static AudioClip Button() => Synth.Cached(ButtonName, () =>
        Synth.Sine(880f, 0.06f, Envelope.Exp(0.002f, 0.04f)).Mix(Synth.Noise(0.015f, Wave.WhiteNoise, Envelope.Exp(0.001f, 0.008f), 41).BandPass(3000f, 1.5f), 0f, 0.3f)
            .Normalize(-8f).ToClip(ButtonName));
}
