namespace Engine;

/// <summary>
/// A small step sequencer that renders one seamless loop: notes are placed on beats at a tempo, and whatever rings
/// past the end of the loop (note tails, echoes) is folded back onto its start, so the clip repeats without a seam.
/// <code>
/// new Sequencer(bpm: 120, beats: 16)
///     .Pattern(Instrument.Marimba, "C4 E4 G4 E4 | F4 A4 C5 A4", stepBeats: 0.5f)
///     .Note(Instrument.Bell, 0, "E5", 2)
///     .Echo(0.75f, 0.3f, 0.25f)
///     .Render("Tune");
/// </code>
/// </summary>
public sealed class Sequencer
{
    readonly record struct NoteEvent(Instrument instrument, float beat, float hz, float beats, float velocity);

    readonly List<NoteEvent> _notes = new();
    float _echoBeats, _echoFeedback, _echoMix;
    float _peakDb = -4f;

    public float bpm { get; }
    public float beats { get; }
    public float secondsPerBeat => 60f / bpm;
    public float lengthSeconds => beats * secondsPerBeat;

    public Sequencer(float bpm, float beats)
    {
        if (!(bpm is > 10f and < 1000f)) { Debug.LogError($"A tempo of {bpm} bpm is out of range; using 120."); bpm = 120f; }
        if (!(beats is > 0f and <= 1024f)) { Debug.LogError($"A loop of {beats} beats is out of range; using 16."); beats = 16f; }
        this.bpm = bpm;
        this.beats = beats;
    }

    public Sequencer Note(Instrument instrument, float beat, float hz, float lengthBeats, float velocity = 1f)
    {
        if (hz > 0f && lengthBeats > 0f && float.IsFinite(beat)) _notes.Add(new(instrument, beat, hz, lengthBeats, velocity));
        return this;
    }

    public Sequencer Note(Instrument instrument, float beat, string note, float lengthBeats, float velocity = 1f)
        => Synth.TryParseNote(note, out float hz) ? Note(instrument, beat, hz, lengthBeats, velocity) : Skip(note);

    /// <summary>
    /// Adds a line of steps, each <paramref name="stepBeats"/> long: a note name ("C5"), a chord ("C4+E4+G4"),
    /// "-" to hold the previous step's notes one step longer, "." for a rest; "|" marks bars and is skipped.
    /// A note may end in "@0.5" for a softer velocity.
    /// </summary>
    public Sequencer Pattern(Instrument instrument, string pattern, float stepBeats = 0.5f, float startBeat = 0f, float velocity = 1f)
    {
        var held = new List<int>();
        float beat = startBeat;
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                foreach (int i in held) _notes[i] = _notes[i] with { beats = _notes[i].beats + stepBeats };
                beat += stepBeats;
                continue;
            }
            held.Clear();
            if (token != "." && token != "_")
            {
                foreach (var part in token.Split('+'))
                {
                    var (name, vel) = SplitVelocity(part, velocity);
                    if (!Synth.TryParseNote(name, out float hz)) { Skip(part); continue; }
                    held.Add(_notes.Count);
                    _notes.Add(new(instrument, beat, hz, stepBeats, vel));
                }
            }
            beat += stepBeats;
        }
        return this;
    }

    /// <summary>A feedback echo every <paramref name="delayBeats"/> (the right channel a little later, for width).</summary>
    public Sequencer Echo(float delayBeats, float feedback, float mix)
    {
        _echoBeats = MathF.Max(0f, delayBeats); _echoFeedback = Math.Clamp(feedback, 0f, 0.9f); _echoMix = Math.Clamp(mix, 0f, 1f);
        return this;
    }

    /// <summary>Level of the loudest sample of the finished loop, in dBFS.</summary>
    public Sequencer Peak(float db) { _peakDb = Math.Clamp(db, -40f, -0.1f); return this; }

    /// <summary>
    /// The loop as a stereo clip. Each distinct note (instrument, pitch, length, velocity) is rendered once and its
    /// buffer lent back after its last use, so the next notes reuse the memory: an instrument's renderer hands its
    /// buffer over to the sequencer.
    /// </summary>
    public AudioClip Render(string name)
    {
        int n = Math.Max(1, Synth.Frames(lengthSeconds));
        // the two channels are mixed straight into the clip's interleaved samples
        var clip = AudioClip.Create(name, n, 2, Synth.SampleRate);
        var both = clip.data;
        using (SoundScratch.Lend())
        {
            var lastUse = new Dictionary<(Instrument, float, float, float), int>();
            for (int e = 0; e < _notes.Count; e++) lastUse[KeyOf(_notes[e])] = e;
            var rendered = new Dictionary<(Instrument, float, float, float), SoundBuffer>();
            for (int e = 0; e < _notes.Count; e++)
            {
                var ev = _notes[e];
                var key = KeyOf(ev);
                if (!rendered.TryGetValue(key, out var buf))
                    rendered[key] = buf = ev.instrument.Play(ev.hz, ev.beats * secondsPerBeat, ev.velocity);
                float angle = (ev.instrument.pan + 1f) * MathF.PI / 4f;
                float gl = MathF.Cos(angle) * ev.instrument.gain, gr = MathF.Sin(angle) * ev.instrument.gain;
                int start = (int)(((long)MathF.Round(ev.beat * secondsPerBeat * Synth.SampleRate) % n + n) % n);
                var s = buf.samples;
                for (int i = 0, idx = start; i < buf.length; i++)
                {
                    both[2 * idx] += s[i] * gl;
                    both[2 * idx + 1] += s[i] * gr;
                    if (++idx == n) idx = 0;
                }
                if (lastUse[key] == e) buf.GiveBack();
            }
        }
        if (_echoMix > 0f && _echoBeats > 0f)
        {
            int d = Synth.Frames(_echoBeats * secondsPerBeat);
            LoopEcho(both, 0, n, d, _echoFeedback, _echoMix);
            LoopEcho(both, 1, n, d + Synth.Frames(0.023f), _echoFeedback, _echoMix);
        }
        float peak = 0f;
        for (int i = 0; i < n; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(both[2 * i]), MathF.Abs(both[2 * i + 1])));
        float g = peak > 1e-6f ? Synth.DbToGain(_peakDb) / peak : 1f;
        for (int i = 0; i < 2 * n; i++) both[i] *= g;
        clip.CleanSamples();
        clip.isLoopable = true;
        return clip;
    }

    static (Instrument, float, float, float) KeyOf(NoteEvent ev) => (ev.instrument, ev.hz, ev.beats, ev.velocity);

    /// <summary>
    /// A feedback echo on one channel of a loop (<paramref name="n"/> frames, interleaved two by two): two passes
    /// round the ring, so the repeats that fall past the end are heard at the start.
    /// </summary>
    static void LoopEcho(float[] x, int channel, int n, int delay, float feedback, float mix)
    {
        if (delay <= 0 || delay >= n) return;
        // each wet sample reads only the one made `delay` samples before it (round the loop, lap after lap): a ring
        // of that length holds all of it, and the last lap's wet is what is mixed in
        var ring = new float[delay];
        float lp = 0f;
        int r = 0;
        for (int lap = 0; lap < 3; lap++)
            for (int i = 0; i < n; i++)
            {
                float back = ring[r];
                lp += 0.6f * (back - lp);
                ring[r] = x[2 * i + channel] + feedback * lp;
                if (++r == delay) r = 0;
                // the frame's dry sample is read for the last time above; the echo it gets is the wet one `delay` back
                if (lap == 2 && i >= delay) x[2 * i + channel] += mix * back;
            }
        // the loop's first frames get the echo of its last ones, which the ring still holds
        for (int i = 0; i < delay; i++) x[2 * i + channel] += mix * ring[(r + i) % delay];
    }

    static (string, float) SplitVelocity(string part, float velocity)
    {
        int at = part.IndexOf('@');
        if (at < 0) return (part, velocity);
        return float.TryParse(part.AsSpan(at + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)
            ? (part[..at], velocity * Math.Clamp(v, 0f, 1f)) : (part[..at], velocity);
    }

    Sequencer Skip(string token)
    {
        Debug.LogError($"Sequencer: '{token}' is not a note name (expected something like C5, F#4 or Bb3); it is skipped.");
        return this;
    }
}
