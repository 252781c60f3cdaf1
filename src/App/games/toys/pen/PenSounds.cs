namespace Vantor.Games.PenToy;

/// <summary>The pen's click: the plastic snap of the spring catch and a small hollow knock of the barrel.</summary>
public static class PenSounds
{
    public const string ClickName = "PenClick";

    // kept for the run (a few kilobytes), so the hub's warm-up can make it ahead of the first visit
    public static AudioClip Click() => Synth.Kept(ClickName, Make);

    /// <summary>Makes the click's samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead() => Synth.KeepAhead(ClickName, Make);

    static AudioClip Make()
    {
        var snap = Synth.Noise(0.014f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.005f), 57).BandPass(4200f, 1.5f);
        var catchTick = Synth.Noise(0.01f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.004f), 61).BandPass(2900f, 2f);
        var knock = Synth.Struck(1750f, 0.05f, (1f, 1f, 0.018f), (2.3f, 0.35f, 0.01f));
        return snap.Mix(catchTick, 0.022f, 0.7f).Mix(knock, 0.002f, 0.5f).HighPass(300f).FadeOut(0.008f).Normalize(-4f).ToClip(ClickName);
    }
}
