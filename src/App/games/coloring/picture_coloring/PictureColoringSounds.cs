namespace GamePictureColoring;

/// <summary>
/// The game's sounds, made once: a paper tick, a hint chime, a soft pop per fill, a chord per colour and a fanfare.
/// Their samples are kept for the run; none is heard before a touch, so a first visit's are made on workers after its
/// opening frame and joined where first played.
/// </summary>
public static class PictureColoringSounds
{
    public static AudioClip Click() => Synth.KeptLater("PictureColoringClick", static () => Synth.Click(1.2f));

    public static AudioClip Hint() => Synth.KeptLater("PictureColoringHint", static () => Synth.Chime(1.1f));

    public static AudioClip Fill() => Synth.KeptLater("PictureColoringFill", static () =>
        Synth.Chirp(Wave.Sine, 880f, 420f, 0.09f, Envelope.Exp(0.002f, 0.07f))
            .Mix(Synth.Noise(0.035f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.025f), 3).BandPass(3200f, 1.2f), 0f, 0.18f)
            .Normalize(-8f).ToClip("PictureColoringFill"));

    public static AudioClip ColourDone() => Synth.KeptLater("PictureColoringChord", static () =>
    {
        var b = new SoundBuffer(0);
        float[] notes = { 523.25f, 659.26f, 783.99f };
        for (int i = 0; i < notes.Length; i++) b.Mix(Instrument.Marimba.Play(notes[i], 0.5f, 0.8f), i * 0.045f, 0.7f);
        return b.Trim(1f).Normalize(-5f).ToClip("PictureColoringChord");
    });

    public static AudioClip Fanfare() => Synth.KeptLater("PictureColoringFanfare", static () =>
        Jingles.MarimbaRun(new[] { 392f, 523.25f, 659.26f, 783.99f, 659.26f, 1046.5f }, new[] { 0f, 0.12f, 0.24f, 0.36f, 0.5f, 0.62f },
                0.13f, 0.8f, 0.28f)
            .Trim(2f).Echo(0.15f, 0.25f, 0.2f).Normalize(-3f).ToClip("PictureColoringFanfare"));

    /// <summary>
    /// Every sound's samples made and kept, side by side (the hub's warm-up, or beside a first visit's build), so the
    /// clips are copies.
    /// </summary>
    public static void KeepAhead() => Parallel.Invoke(
        () => Synth.KeepAhead(() => Click()), () => Synth.KeepAhead(() => Hint()), () => Synth.KeepAhead(() => Fill()),
        () => Synth.KeepAhead(() => ColourDone()), () => Synth.KeepAhead(() => Fanfare()));
}
