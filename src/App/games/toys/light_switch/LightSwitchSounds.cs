namespace Vantor.Games.LightSwitchToy;

/// <summary>The switch's click: a crisp snap of the rocker followed by the softer knock of it settling.</summary>
public static class LightSwitchSounds
{
    public const string ClickName = "SwitchClick";

    public static AudioClip Click() => Synth.Kept(ClickName, () =>
    {
        var snap = Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0006f, 0.007f), 91).BandPass(3200f, 1.3f);
        var knock = Synth.Struck(1350f, 0.06f, (1f, 1f, 0.025f), (2.4f, 0.4f, 0.012f));
        var body = Synth.Chirp(Wave.Sine, 420f, 180f, 0.05f, Envelope.Exp(0.001f, 0.03f));
        return snap.Mix(knock, 0.004f, 0.55f).Mix(body, 0.012f, 0.4f).LowPass(8000f).FadeOut(0.01f).Normalize(-4f).ToClip(ClickName);
    });
}
