namespace Vantor.Games.Darts;

/// <summary>The dart room's sounds: the woody thud of a point biting into the board and a pub crowd's applause.</summary>
public static class DartsSounds
{
    public const string ThudName = "Dart Thud", ApplauseName = "Dart Applause";

    public static AudioClip Thud() => Synth.Kept(ThudName, () =>
    {
        var knock = Synth.Struck(190f, 0.2f, (1f, 1f, 0.06f), (2.3f, 0.5f, 0.03f), (4.1f, 0.25f, 0.015f));
        var thump = Synth.Chirp(Wave.Sine, 120f, 60f, 0.14f, Envelope.Exp(0.001f, 0.09f));
        var bite = Synth.Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.008f), 57).BandPass(2800f, 1.1f);
        return knock.Mix(thump, 0f, 0.8f).Mix(bite, 0f, 0.45f).LowPass(5000f).FadeOut(0.03f).Normalize(-3f).ToClip(ThudName);
    });

    /// <summary>Many hands clapping at their own pace, swelling and dying away, with a cheer under them.</summary>
    public static AudioClip Applause() => Synth.Kept(ApplauseName, () =>
    {
        const float Length = 2.6f;
        var rng = new System.Random(808);
        var crowd = new SoundBuffer(Synth.Frames(Length));
        for (int i = 0; i < 260; i++)
        {
            float at = (float)rng.NextDouble() * (Length - 0.1f);
            float swell = at < 0.25f ? at / 0.25f : MathF.Max(0f, 1f - (at - 0.25f) / (Length - 0.35f));
            if (rng.NextDouble() > 0.25 + 0.75 * swell) continue;
            var clap = Synth.Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.012f), 900 + i)
                .BandPass(900f + (float)rng.NextDouble() * 1800f, 1.3f);
            crowd.Mix(clap, at, 0.4f + 0.6f * (float)rng.NextDouble());
        }
        var cheer = Synth.Noise(Length, Wave.PinkNoise, Envelope.ADSR(0.15f, 0.4f, 0.5f, 1.4f), 812)
            .BandPassPath(t => 700f + 500f * MathF.Sin(t * 9f), 2.2f).GainDb(-10f);
        return crowd.Mix(cheer, 0f).FadeOut(0.4f).Normalize(-4f).ToClip(ApplauseName);
    });
}
