namespace Vantor.FidgetCube;

/// <summary>
/// The cube's sounds, made in code: a crisp plastic click for the buttons, a snappy two-part clack for the
/// switch, a soft rolling rumble for the tilting disc, a ratchet for the dial, a whirr for the gear and a
/// smooth roll for the ball. The continuous ones loop while the finger works the control. None is heard before a
/// control is touched, so a first visit's are made on workers just after the opening (a touch sooner makes its sound
/// at once).
/// </summary>
public static class FidgetCubeSounds
{
    public const string Button = "FidgetButtonClick";
    public const string Switch = "FidgetSwitchFlip";
    public const string Disc = "FidgetDiscRoll";
    public const string Dial = "FidgetDialTick";
    public const string Gear = "FidgetGearWhirr";
    public const string Ball = "FidgetBallRoll";

    /// <summary>Makes every sound's samples ahead of the first visit and keeps them (the hub's warm-up; any thread).</summary>
    public static void KeepAhead() => Synth.KeepAhead(MakeAll);

    /// <summary>Every sound of the cube, each made side by side when the run has not made it yet.</summary>
    public static void MakeAll() => Parallel.Invoke(() => ButtonClick(), () => SwitchFlip(), () => DiscRoll(), () => DialTicks(), () => GearWhirr(), () => BallRoll());

    public static AudioClip ButtonClick() => Synth.KeptLater(Button, () =>
    {
        var down = Synth.Struck(2400f, 0.05f, (1f, 1f, 0.018f), (2.3f, 0.4f, 0.01f))
            .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.006f), 3).BandPass(4200f, 1.6f), 0f, 0.8f);
        var thock = Synth.Chirp(Wave.Sine, 420f, 170f, 0.06f, Envelope.Exp(0.001f, 0.03f));
        return down.Mix(thock, 0.002f, 0.55f).LowPass(9000f).Normalize(-5f).ToClip(Button);
    });

    public static AudioClip SwitchFlip() => Synth.KeptLater(Switch, () =>
    {
        SoundBuffer Snap(float hz, int seed) => Synth.Struck(hz, 0.045f, (1f, 1f, 0.012f), (3.1f, 0.35f, 0.008f))
            .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.005f), seed).BandPass(3600f, 1.4f), 0f, 0.9f);
        return Snap(1700f, 5).Mix(Snap(2300f, 7), 0.028f, 0.8f)
            .Mix(Synth.Chirp(Wave.Sine, 300f, 140f, 0.05f, Envelope.Exp(0.001f, 0.025f)), 0.026f, 0.4f)
            .LowPass(8500f).Normalize(-5f).ToClip(Switch);
    });

    public static AudioClip DiscRoll() => Loop(Disc, () =>
    {
        var rumble = Synth.Noise(0.8f, Wave.PinkNoise, Envelope.Flat, 11).BandPass(520f, 1.1f).Gain(0.7f);
        var grit = Synth.Noise(0.8f, Wave.WhiteNoise, Envelope.Flat, 13).BandPass(2600f, 3f).Gain(0.12f);
        return rumble.Mix(grit);
    });

    public static AudioClip DialTicks() => Loop(Dial, () =>
    {
        var buf = SoundBuffer.Silence(0.48f);
        for (int i = 0; i < 6; i++)
        {
            var tick = Synth.Struck(3100f + i % 2 * 260f, 0.03f, (1f, 1f, 0.006f), (2.4f, 0.3f, 0.004f))
                .Mix(Synth.Noise(0.012f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.003f), 17 + i).BandPass(5200f, 2f), 0f, 0.7f);
            buf = buf.Mix(tick, i * 0.08f, 1f);
        }
        return buf;
    });

    public static AudioClip GearWhirr() => Loop(Gear, () =>
    {
        var buf = Synth.Noise(0.6f, Wave.PinkNoise, Envelope.Flat, 19).BandPass(900f, 2.2f).Gain(0.35f);
        for (int i = 0; i < 24; i++)
        {
            var tooth = Synth.Struck(1800f, 0.02f, (1f, 1f, 0.004f))
                .Mix(Synth.Noise(0.01f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.002f), 23 + i).BandPass(3000f, 2f), 0f, 0.5f);
            buf = buf.Mix(tooth, i * 0.025f, 0.45f);
        }
        return buf;
    });

    public static AudioClip BallRoll() => Synth.KeptLater(Ball, () =>
        Synth.Noise(0.45f, Wave.PinkNoise, Envelope.ADSR(0.04f, 0.15f, 0.5f, 0.2f), 29).BandPass(700f, 1.4f)
            .Mix(Synth.Chirp(Wave.Sine, 220f, 180f, 0.4f, Envelope.ADSR(0.03f, 0.1f, 0.4f, 0.2f)), 0f, 0.25f)
            .Normalize(-8f).ToClip(Ball));

    /// <summary>A clip meant to repeat: short fades at both ends so the seam does not click.</summary>
    static AudioClip Loop(string name, Func<SoundBuffer> build) => Synth.KeptLater(name, () =>
    {
        var clip = build().FadeIn(0.01f).FadeOut(0.01f).LowPass(9000f).Normalize(-9f).ToClip(name);
        clip.isLoopable = true;
        return clip;
    });
}
