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

    public AudioClip Render(string name)
    {
        int n = Math.Max(1, Synth.Frames(lengthSeconds));
        var left = new float[n];
        var right = new float[n];
        var rendered = new Dictionary<(Instrument, float, float, float), SoundBuffer>();
        foreach (var ev in _notes)
        {
            var key = (ev.instrument, ev.hz, ev.beats, ev.velocity);
            if (!rendered.TryGetValue(key, out var buf))
                rendered[key] = buf = ev.instrument.Play(ev.hz, ev.beats * secondsPerBeat, ev.velocity);
            float angle = (ev.instrument.pan + 1f) * MathF.PI / 4f;
            float gl = MathF.Cos(angle) * ev.instrument.gain, gr = MathF.Sin(angle) * ev.instrument.gain;
            int start = (int)(((long)MathF.Round(ev.beat * secondsPerBeat * Synth.SampleRate) % n + n) % n);
            var s = buf.samples;
            for (int i = 0, idx = start; i < buf.length; i++)
            {
                left[idx] += s[i] * gl;
                right[idx] += s[i] * gr;
                if (++idx == n) idx = 0;
            }
        }
        if (_echoMix > 0f && _echoBeats > 0f)
        {
            int d = Synth.Frames(_echoBeats * secondsPerBeat);
            LoopEcho(left, d, _echoFeedback, _echoMix);
            LoopEcho(right, d + Synth.Frames(0.023f), _echoFeedback, _echoMix);
        }
        float peak = 0f;
        for (int i = 0; i < n; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        float g = peak > 1e-6f ? Synth.DbToGain(_peakDb) / peak : 1f;
        for (int i = 0; i < n; i++) { left[i] *= g; right[i] *= g; }
        var clip = AudioClip.FromStereo(name, left, right);
        clip.isLoopable = true;
        return clip;
    }

    /// <summary>A feedback echo on a loop: two passes round the ring, so the repeats that fall past the end are heard at the start.</summary>
    static void LoopEcho(float[] x, int delay, float feedback, float mix)
    {
        int n = x.Length;
        if (delay <= 0 || delay >= n) return;
        var wet = new float[n];
        float lp = 0f;
        for (int lap = 0; lap < 3; lap++)
            for (int i = 0; i < n; i++)
            {
                int j = i - delay; if (j < 0) j += n;
                lp += 0.6f * (wet[j] - lp);
                wet[i] = x[i] + feedback * lp;
            }
        for (int i = 0; i < n; i++)
        {
            int j = i - delay; if (j < 0) j += n;
            x[i] += mix * wet[j];
        }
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
