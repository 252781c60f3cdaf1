namespace Vantor;

/// <summary>The click of two lacquered wooden beads: a dry, bright knock with almost no ring.</summary>
public static class AbacusSounds
{
    public const string ClickName = "AbacusClick";

    public static AudioClip Click() => Synth.Cached(ClickName, () =>
    {
        var knock = Synth.Noise(0.03f, Wave.PinkNoise, Envelope.Exp(0.0003f, 0.008f), 11).BandPass(2300f, 1.6f);
        var tock = Synth.Chirp(Wave.Sine, 1500f, 900f, 0.04f, Envelope.Exp(0.0005f, 0.012f));
        return knock.Mix(tock, 0f, 0.7f).LowPass(9000f).Normalize(-5f).ToClip(ClickName);
    });
}
