namespace Vantor;

/// <summary>The pea popping out of its pod: a short soft burst with a falling tone, in three pitches.</summary>
public static class PeaSounds
{
    public const string PopPrefix = "PeaPop";

    public static AudioClip[] Pops() => new[] { Pop(1, 1f), Pop(2, 1.14f), Pop(3, 0.88f) };

    static AudioClip Pop(int n, float pitch)
    {
        string name = PopPrefix + n;
        return Synth.Cached(name, () =>
        {
            var burst = Synth.Noise(0.05f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.015f), 20 + n).BandPass(1400f * pitch, 1.1f);
            var tone = Synth.Chirp(Wave.Sine, 900f * pitch, 260f * pitch, 0.11f, Envelope.Exp(0.001f, 0.045f));
            return tone.Mix(burst, 0f, 0.6f).LowPass(7000f).Normalize(-3f).ToClip(name);
        });
    }
}
