namespace Vantor;

/// <summary>Mallet notes for the xylophone keys: a wooden bar's bright strike with its quickly fading overtones.</summary>
public static class XylophoneSounds
{
    public const string Prefix = "Xylo ";

    /// <summary>The note of the given name ("C5", "F#5"...); each note is its own clip, named "Xylo " + the note.</summary>
    // kept for the run: the bars' notes are what the opening waits for, so a later visit (or the hub's warm-up) makes them once
    public static AudioClip Note(string note) => Synth.Kept(Prefix + note, () => Make(note));

    /// <summary>
    /// The same note for a bar going up: no bar rings before a touch, so a note not made yet is made on a worker
    /// just after the opening (a bar struck before that makes it at once); the samples are the ones <see cref="Note"/> gives.
    /// </summary>
    public static AudioClip NoteLater(string note) => Synth.KeptLater(Prefix + note, () => Make(note));

    /// <summary>Makes the notes' samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead(IReadOnlyList<string> notes) => Parallel.ForEach(notes, n => Synth.KeepAhead(Prefix + n, () => Make(n)));

    static AudioClip Make(string note)
    {
        float hz = Synth.NoteFrequency(note);
        // a bar's overtones sit near 3x and 6.8x its note and die away far sooner than the note itself
        var bar = Synth.Struck(hz, 0.9f, (1f, 1f, 0.45f), (3f, 0.3f, 0.09f), (6.8f, 0.12f, 0.035f));
        var knock = Synth.Noise(0.015f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.006f), 29).BandPass(hz * 2.2f, 1.4f);
        return bar.Mix(knock, 0f, 0.35f).FadeOut(0.08f).Normalize(-4f).ToClip(Prefix + note);
    }
}
