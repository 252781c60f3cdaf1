namespace Vantor.Games.ColorPages;

/// <summary>
/// The game's sounds, made once: the felt pen's scribble and the brush's soft scrub (looped while they move), a ding
/// at each stroke's end, a pick, a check, a fanfare and a whoosh to the next page. None is heard before the player
/// touches the page, so a first visit's are made on workers once its opening frame is over, and taken when first
/// played; their samples are kept for the run.
/// </summary>
public static class ColorPagesSounds
{
    public static AudioClip Marker() => Synth.KeptLater("PagesMarker", static () =>
        Grain(Synth.Noise(1.0f, Wave.WhiteNoise, Envelope.Flat, 21).BandPass(2100f, 1.2f), 17f).Normalize(-11f).ToClip("PagesMarker"));

    public static AudioClip Brush() => Synth.KeptLater("PagesBrush", static () =>
        Grain(Synth.Noise(1.0f, Wave.PinkNoise, Envelope.Flat, 23).BandPass(800f, 0.9f), 6f).Normalize(-12f).ToClip("PagesBrush"));

    /// <summary>Makes every sound of the game ahead of the first visit, kept for the run.</summary>
    public static void KeepAhead() => Synth.KeepAhead(() => { Marker(); Brush(); Ding(); Pick(); Check(); Fanfare(); Next(); });

    public static AudioClip Ding() => Synth.KeptLater("PagesDing", static () => Synth.Ding(1.25f));
    public static AudioClip Pick() => Synth.KeptLater("PagesPick", static () => Synth.SoftPop(1.15f));
    public static AudioClip Check() => Synth.KeptLater("PagesCheck", static () => Synth.Chime(1.1f));
    public static AudioClip Fanfare() => Synth.KeptLater("PagesFanfare", static () => Synth.Success(1f));
    public static AudioClip Next() => Synth.KeptLater("PagesNext", static () => Synth.Whoosh(1.1f));

    /// <summary>A gentle grain over a noise bed, in whole cycles over the loop, so the seam does not pulse.</summary>
    static SoundBuffer Grain(SoundBuffer noise, float grainHz)
    {
        var s = noise.samples;
        int n = noise.length;
        float cycles = MathF.Round(grainHz * noise.duration);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            s[i] *= 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * cycles * t) * MathF.Sin(2f * MathF.PI * 2f * t);
        }
        return noise;
    }
}
