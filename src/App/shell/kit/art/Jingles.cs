namespace Vantor.Kit;

/// <summary>The short tunes that celebrate a finished picture: a marimba run with a bell an octave above each note.</summary>
public static class Jingles
{
    /// <summary>
    /// Each note starts at its time in <paramref name="at"/> and rings for <paramref name="hold"/> seconds, the last
    /// for <paramref name="lastHold"/>; the bell sits under the marimba at <paramref name="bellGain"/>.
    /// </summary>
    public static SoundBuffer MarimbaRun(float[] notes, float[] at, float hold, float lastHold, float bellGain)
    {
        var b = new SoundBuffer(0);
        for (int i = 0; i < notes.Length; i++)
        {
            float h = i == notes.Length - 1 ? lastHold : hold;
            b.Mix(Instrument.Marimba.Play(notes[i], h, 0.9f), at[i], 0.8f);
            b.Mix(Instrument.Bell.Play(notes[i] * 2f, h, 0.5f).Trim(h + 0.5f), at[i] + 0.004f, bellGain);
        }
        return b;
    }
}
