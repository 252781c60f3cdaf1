namespace Engine;

public static partial class Synth
{
    /// <summary>
    /// The hub's background music: a gentle sixteen-second loop in C major at 120 bpm (I–V–vi–IV twice, turning
    /// back home on the last bar) with marimba arpeggios, a music-box melody, a soft bass and a quiet pad.
    /// It is stereo and loops without a seam; set <see cref="AudioSource.loop"/> and play it.
    /// </summary>
    public static AudioClip HubTune() => Cached(HubTuneKey, HubTuneBuild);

    /// <summary>The hub tune, made on a worker (about a third of a second of work), for a player that can wait for it.</summary>
    public static Task<AudioClip> HubTuneAsync() => Task.Run(HubTune);

    const string HubTuneKey = "HubTune";

    static AudioClip HubTuneBuild()
    {
        var marimbaL = Instrument.Marimba.With(0.55f, -0.3f);
        var bell = Instrument.Bell.With(0.42f, 0.25f);
        var bass = Instrument.SoftBass.With(0.5f, 0f);
        var pad = Instrument.Pad.With(0.16f, 0f);
        var shaker = Instrument.Shaker.With(0.05f, 0.4f);

        var seq = new Sequencer(bpm: 120f, beats: 32f)
            .Pattern(marimbaL,
                "C4 E4 G4 C5@0.8 G4@0.7 E4@0.7 G4@0.8 E4@0.6 | B3 D4 G4 B4@0.8 G4@0.7 D4@0.7 G4@0.8 D4@0.6 | " +
                "A3 C4 E4 A4@0.8 E4@0.7 C4@0.7 E4@0.8 C4@0.6 | F3 A3 C4 F4@0.8 C4@0.7 A3@0.7 C4@0.8 A3@0.6 | " +
                "C4 E4 G4 C5@0.8 G4@0.7 E4@0.7 G4@0.8 E4@0.6 | B3 D4 G4 B4@0.8 G4@0.7 D4@0.7 G4@0.8 D4@0.6 | " +
                "F3 A3 C4 F4@0.8 C4@0.7 A3@0.7 C4@0.8 A3@0.6 | G3 B3 D4 G4@0.8 F4@0.7 D4@0.7 B3@0.8 D4@0.6", stepBeats: 0.5f)
            .Pattern(bell,
                "E5 G5 C6 - | B5 G5 D5 - | A5 E5 C5 E5 | F5 . A5 C6 | " +
                "G5 E5 C5 E5 | D5 G5 B5 - | A5 F5 C5 A4 | B4 D5 G5 -", stepBeats: 1f)
            .Pattern(bass, "C3 - G2 - | G2 - D3 - | A2 - E2 - | F2 - C3 - | C3 - G2 - | G2 - D3 - | F2 - C3 - | G2 - B2 D3", stepBeats: 1f, velocity: 0.8f)
            .Pattern(pad, "C4+E4+G4 - - - | B3+D4+G4 - - - | A3+C4+E4 - - - | A3+C4+F4 - - - | " +
                          "C4+E4+G4 - - - | B3+D4+G4 - - - | A3+C4+F4 - - - | B3+D4+G4 - - -", stepBeats: 1f, velocity: 0.7f);
        for (int beat = 0; beat < 32; beat++) seq.Note(shaker, beat + 0.5f, 1000f, 0.25f, beat % 2 == 0 ? 0.7f : 1f);
        var clip = seq.Echo(0.75f, 0.3f, 0.22f).Peak(-5f).Render(HubTuneKey);
        return clip;
    }
}
