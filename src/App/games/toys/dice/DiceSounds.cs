namespace Vantor.Games.Dice;

/// <summary>
/// The dice roller's sounds, made in code: each skin has its own knock (plastic, acrylic, wood, metal, glow),
/// a few pitches of it for the pile to sound lively, a duller knock for the wooden rim and a rattle for the throw.
/// </summary>
public static class DiceSounds
{
    /// <summary>How a skin's dice sound when they knock.</summary>
    public readonly record struct Voice(string name, float hz, float body, float ring, float noiseHz, float noise);

    public static readonly Voice Plastic = new("Plastic", 1150f, 0.07f, 0.03f, 3200f, 0.55f);
    public static readonly Voice Acrylic = new("Acrylic", 1500f, 0.09f, 0.05f, 4200f, 0.45f);
    public static readonly Voice Wood = new("Wood", 620f, 0.06f, 0.02f, 1600f, 0.7f);
    public static readonly Voice Metal = new("Metal", 1900f, 0.28f, 0.16f, 5200f, 0.3f);
    public static readonly Voice Glow = new("Glow", 880f, 0.12f, 0.06f, 2400f, 0.25f);

    static readonly float[] Pitches = { 0.92f, 1f, 1.09f };

    /// <summary>A die knocking on a die or on the felt, in a few pitches.</summary>
    public static List<AudioClip> Knocks(Voice v) => Pitched(v, 1f, 1f);

    /// <summary>A die hitting the wooden rim: lower and rounder.</summary>
    public static List<AudioClip> RimKnocks(Voice v) => Pitched(v, 0.62f, 1.4f);

    // a plain loop: LINQ over the float pitches would be compiled on the toy's first opening (not ahead of time)
    static List<AudioClip> Pitched(Voice v, float pitch, float weight)
    {
        var clips = new List<AudioClip>(Pitches.Length);
        for (int i = 0; i < Pitches.Length; i++) clips.Add(Knock(v, Pitches[i] * pitch, weight));
        return clips;
    }

    // each sound is made on a worker once the frame that asked for it is over (none is heard before a throw), its
    // samples kept for the run; the key is joined a few parts at a time, without a float formatted into an
    // interpolation or a span of parts (their code was compiled on the toy's first opening)
    public static AudioClip Knock(Voice v, float pitch, float weight) =>
        Synth.KeptLater(string.Concat("DiceKnock/", v.name, "/", pitch.ToString("0.00")) + "/" + weight.ToString("0.0"), () =>
        {
            float hz = v.hz * pitch;
            var buf = Synth.Struck(hz, 0.05f + v.body * 2.2f, (1f, 1f, v.body * weight), (2.76f, 0.45f, v.ring), (5.4f, 0.18f, v.ring * 0.6f))
                .Mix(Synth.Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0008f, 0.016f), 7).BandPass(v.noiseHz * pitch, 1.8f), 0f, v.noise);
            if (weight > 1f) buf = buf.Mix(Synth.Chirp(Wave.Sine, 190f, 90f, 0.09f, Envelope.Exp(0.002f, 0.07f)), 0f, 0.45f);
            return buf.LowPass(9000f).Normalize(-6f).ToClip("DiceKnock");
        });

    /// <summary>The dice leaving the hand: a short clatter of knocks over a breath of air.</summary>
    public static AudioClip Rattle(Voice v) =>
        Synth.KeptLater("DiceRattle/" + v.name, () =>
        {
            var buf = Synth.Noise(0.32f, Wave.PinkNoise, Envelope.ADSR(0.05f, 0.1f, 0.4f, 0.12f), 29).BandPass(1400f, 1.2f).Gain(0.35f);
            float[] at = { 0f, 0.045f, 0.08f, 0.13f, 0.17f, 0.23f };
            float[] pitch = { 1f, 1.12f, 0.9f, 1.05f, 0.95f, 1.18f };
            for (int i = 0; i < at.Length; i++)
            {
                float hz = v.hz * pitch[i];
                var k = Synth.Struck(hz, 0.08f, (1f, 1f, v.body * 0.6f), (2.76f, 0.4f, v.ring * 0.6f))
                    .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0008f, 0.01f), 31 + i).BandPass(v.noiseHz, 2f), 0f, v.noise);
                buf = buf.Mix(k, at[i], 1f - i * 0.1f);
            }
            return buf.LowPass(8000f).Normalize(-5f).ToClip("DiceRattle");
        });

    /// <summary>
    /// Makes ahead the sounds of the given voices and the chime (any thread; the hub's warm-up): their samples are kept
    /// for the run, so the toy's opening copies them instead of synthesising them.
    /// </summary>
    public static void KeepAhead(Voice[] voices) => Synth.KeepAhead(() =>
    {
        for (int i = 0; i < voices.Length; i++)
        {
            Knocks(voices[i]);
            RimKnocks(voices[i]);
            Rattle(voices[i]);
        }
        ShowPoint();
    });

    /// <summary>The sum appearing: a soft rising two-note chime.</summary>
    public static AudioClip ShowPoint() =>
        Synth.KeptLater("DicePoint", () =>
            Synth.Struck(880f, 0.5f, (1f, 1f, 0.35f), (2f, 0.25f, 0.2f))
                .Mix(Synth.Struck(1318.5f, 0.6f, (1f, 1f, 0.45f), (2f, 0.2f, 0.25f)), 0.08f, 0.9f)
                .Normalize(-6f).ToClip("DicePoint"));
}
