namespace Vantor.Games.PixelNumber;

/// <summary>The game's sounds, made once: a soft tick for buttons, a small wet pop per painted pixel, a round
/// boom for the bomb and a bright marimba jingle for a finished picture. Their samples are kept for the run; a first
/// visit's are made on workers after its opening frame and joined where first played.</summary>
public static class PixelNumberSounds
{
    public static AudioClip Click() => Synth.KeptLater("PixelNumberClick", static () => Synth.Click(1.15f));

    /// <summary>Makes the sounds the 2D scene gives its core ahead of the first visit, kept for the run.</summary>
    public static void KeepAhead() => Synth.KeepAhead(() => { Click(); Win(); Pop(); Boom(); Whoosh(); });

    public static AudioClip Pop() => Synth.KeptLater("PixelNumberPop", static () =>
        Synth.Chirp(Wave.Sine, 1250f, 520f, 0.07f, Envelope.Exp(0.002f, 0.05f))
            .Mix(Synth.Noise(0.03f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.02f), 5).BandPass(2400f, 1.5f), 0f, 0.25f)
            .Normalize(-9f).ToClip("PixelNumberPop"));

    public static AudioClip Boom() => Synth.KeptLater("PixelNumberBoom", static () =>
        Synth.Chirp(Wave.Sine, 150f, 42f, 0.55f, Envelope.Exp(0.004f, 0.4f))
            .Mix(Synth.Noise(0.5f, Wave.PinkNoise, Envelope.Exp(0.003f, 0.3f), 9).LowPass(900f), 0f, 0.7f)
            .Mix(Synth.Noise(0.12f, Wave.WhiteNoise, Envelope.Exp(0.001f, 0.06f), 4).BandPass(3000f, 1f), 0f, 0.2f)
            .SoftClip(1.4f).Normalize(-3f).ToClip("PixelNumberBoom"));

    /// <summary>The soft air of the model swinging round to show a hinted cube.</summary>
    // first heard when the player turns the model: made on a worker once the opening frame is over
    public static AudioClip Whoosh() => Synth.KeptLater("PixelNumberWhoosh", static () => Synth.Whoosh(0.8f));

    public static AudioClip Win() => Synth.KeptLater("PixelNumberWin", static () =>
        Jingles.MarimbaRun(new[] { 523.25f, 659.26f, 783.99f, 659.26f, 783.99f, 1046.5f }, new[] { 0f, 0.11f, 0.22f, 0.36f, 0.47f, 0.6f },
                0.12f, 0.7f, 0.3f)
            .Trim(1.8f).Echo(0.14f, 0.25f, 0.2f).Normalize(-3f).ToClip("PixelNumberWin"));
}
