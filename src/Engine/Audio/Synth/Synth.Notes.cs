namespace Engine;

public static partial class Synth
{
    static readonly int[] s_letterSemis = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G above C

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A pitch moved by <paramref name="semitones"/> (negative is lower).</summary>
    public static float Semitones(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    /// <summary>
    /// Reads a note name: a letter A-G, optional sharps (#) or flats (b), and an octave (C4 is middle C, A4 is 440 Hz),
    /// for example "C5", "F#4", "Bb3". False for anything else.
    /// </summary>
    public static bool TryParseNote(string? name, out float hz)
    {
        hz = 0f;
        if (!TryParseMidi(name, out int midi)) return false;
        hz = MidiToHz(midi);
        return true;
    }

    public static bool TryParseMidi(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var s = name.Trim();
        char letter = char.ToUpperInvariant(s[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semis = s_letterSemis[letter - 'A'];
        int i = 1;
        while (i < s.Length && (s[i] == '#' || s[i] == 'b')) { semis += s[i] == '#' ? 1 : -1; i++; }
        if (i >= s.Length || !int.TryParse(s.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave is < -1 or > 9) return false;
        midi = (octave + 1) * 12 + semis;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Frequency of a note name such as "C5"; an unreadable name is logged and gives A4 (440 Hz).</summary>
    public static float NoteFrequency(string name)
    {
        if (TryParseNote(name, out float hz)) return hz;
        Debug.LogError($"'{name}' is not a note name (expected something like C5, F#4 or Bb3); using A4.");
        return 440f;
    }
}
