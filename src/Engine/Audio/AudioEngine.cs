namespace Engine;

/// <summary>
/// The mixer behind every source. Once per frame (after LateUpdate) it either feeds the sound device whatever
/// blocks it has room for, or, with no device, moves every voice on by the frame's real time, so that playback
/// state (time, isPlaying, loops) is the same whether or not anything is heard.
/// </summary>
internal static class AudioEngine
{
    public const int MaxVoices = 48;
    public const int OutputRate = AudioClip.DefaultFrequency;

    static readonly List<AudioVoice> s_voices = new();
    static readonly List<AudioVoice> s_advancing = new();
    static bool s_installed;
    static IAudioOutput? s_output;
    static long s_framesDone;
    static readonly AudioLimiter s_limiter = new(OutputRate);

    public static bool HasOutput => s_output is not null;
    public static double DspTime => s_framesDone / (double)OutputRate;
    public static int ActiveVoices => s_voices.Count(v => !v.finished && !v.stopping);
    internal static IReadOnlyList<AudioVoice> Voices => s_voices;

    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        FrameHooks.LateUpdate.Add(Tick, 1000);
        FrameHooks.Reset.Add(Reset);
        RaylibAudio.Install();
    }

    internal static void SetOutput(IAudioOutput? output)
    {
        s_output = output;
        s_limiter.Reset();
    }

    /// <summary>Starts a voice, making room by silencing the least important one when all are busy; false when the new one gives way.</summary>
    public static bool Start(AudioVoice v)
    {
        Install();
        int busy = 0;
        AudioVoice? victim = null;
        foreach (var o in s_voices)
        {
            if (o.finished || o.stopping) continue;
            busy++;
            if (victim is null || o.priority > victim.priority || (o.priority == victim.priority && o.order < victim.order)) victim = o;
        }
        if (busy >= MaxVoices && victim is not null)
        {
            if (victim.priority < v.priority) { v.finished = true; return false; }
            var owner = victim.owner;
            Stop(victim);
            owner?.VoiceEnded(victim);
        }
        s_voices.Add(v);
        return true;
    }

    /// <summary>Ends a voice: fades it out over a few milliseconds when it is being heard, or drops it when not.</summary>
    public static void Stop(AudioVoice v)
    {
        v.owner = null;
        if (s_output is null || !v.primed) v.finished = true;
        else v.stopping = true;
    }

    static void Tick()
    {
        SweepOrphans();
        if (s_output is not null) s_output.Pump(Render);
        else Advance(Time.unscaledDeltaTime);
        s_voices.RemoveAll(v => v.finished);
    }

    /// <summary>Voices whose source has gone (destroyed, disabled) stop, whatever the source's own code did.</summary>
    static void SweepOrphans()
    {
        for (int i = 0; i < s_voices.Count; i++)
        {
            var v = s_voices[i];
            var o = v.owner;
            if (o is not null && (o.IsDestroyed || !o.isActiveAndEnabled)) o.StopAllVoices();
            if (!v.clip.IsAlive()) { Stop(v); o?.VoiceEnded(v); }
        }
    }

    /// <summary>Headless and deviceless time keeping: each voice moves on as if it had been heard.</summary>
    internal static void Advance(float seconds)
    {
        if (seconds <= 0f || !float.IsFinite(seconds)) return;
        s_framesDone += (long)Math.Round(seconds * OutputRate);
        // a copy, since a voice ending may start another; reused so a frame allocates nothing
        s_advancing.Clear();
        s_advancing.AddRange(s_voices);
        foreach (var v in s_advancing)
        {
            if (v.finished) continue;
            if (v.stopping) { v.finished = true; continue; }
            if (v.paused || (AudioListener.pause && !v.ignoresListenerPause) || v.startFrame == Time.frameCount) continue;
            double left = seconds;
            if (v.delay > 0)
            {
                double used = Math.Min(v.delay, left);
                v.delay -= used; left -= used;
                if (v.delay > 1e-9) continue;
                v.delay = 0;
            }
            v.primed = true;
            if (!v.Move(left * v.clip.frequency * v.pitch)) End(v);
        }
        s_advancing.Clear();
    }

    static void End(AudioVoice v)
    {
        v.finished = true;
        v.owner?.VoiceEnded(v);
    }

    /// <summary>Mixes every voice into <paramref name="output"/> (interleaved stereo) and moves them on.</summary>
    internal static void Render(float[] output, int frames)
    {
        Array.Clear(output, 0, frames * 2);
        s_framesDone += frames;
        foreach (var v in s_voices.ToArray())
        {
            if (v.finished) continue;
            bool held = v.paused || (AudioListener.pause && !v.ignoresListenerPause);
            if (held && v.gainL == 0f && v.gainR == 0f) continue;
            int start = 0;
            if (v.delay > 0 && !held)
            {
                int wait = (int)Math.Ceiling(v.delay * OutputRate);
                if (wait >= frames) { v.delay -= frames / (double)OutputRate; continue; }
                start = wait;
                v.delay = 0;
            }
            var (tl, tr) = held ? (0f, 0f) : v.TargetGains();
            if (!v.primed)
            {
                v.primed = true;
                if (v.position < 1) { v.gainL = tl; v.gainR = tr; }
            }
            int ramp = held || v.stopping ? Math.Min(128, frames - start) : frames - start;
            bool alive = MixVoice(v, output, start, held || v.stopping ? start + ramp : frames, ramp, tl, tr);
            v.gainL = tl; v.gainR = tr;
            if (v.stopping) v.finished = true;
            else if (!alive) End(v);
        }
        s_limiter.Process(output, frames);
    }

    /// <summary>Adds one voice into [from, to), gliding its gain from the last block's to the target over <paramref name="ramp"/> frames.</summary>
    static bool MixVoice(AudioVoice v, float[] o, int from, int to, int ramp, float tl, float tr)
    {
        int n = v.clip.samples, ch = v.clip.channels;
        if (n == 0) return false;
        double step = v.clip.frequency * v.pitch / OutputRate;
        bool loop = v.loop;
        float gl = v.gainL, gr = v.gainR;
        if (gl == 0f && gr == 0f && tl == 0f && tr == 0f && v.clip.samplesComing)
        {
            // silent all through the block: it adds nothing, so a clip whose samples are still being made moves on
            // exactly as it would have been heard, without waiting for them
            for (int i = from; i < to; i++) if (!v.Move(step)) return false;
            return true;
        }
        var data = v.clip.data;
        float dl = ramp > 0 ? (tl - gl) / ramp : 0f, dr = ramp > 0 ? (tr - gr) / ramp : 0f;
        for (int i = from; i < to; i++)
        {
            if (i - from < ramp) { gl += dl; gr += dr; } else { gl = tl; gr = tr; }
            double pos = v.position;
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= n) i1 = loop ? 0 : -1;
            float l, r;
            if (ch == 1)
            {
                float s1 = i1 < 0 ? 0f : data[i1];
                l = r = data[i0] + (s1 - data[i0]) * frac;
            }
            else
            {
                float l1 = i1 < 0 ? 0f : data[2 * i1], r1 = i1 < 0 ? 0f : data[2 * i1 + 1];
                l = data[2 * i0] + (l1 - data[2 * i0]) * frac;
                r = data[2 * i0 + 1] + (r1 - data[2 * i0 + 1]) * frac;
            }
            o[2 * i] += l * gl;
            o[2 * i + 1] += r * gr;
            if (!v.Move(step)) return false;
        }
        return true;
    }

    static void Reset()
    {
        foreach (var v in s_voices) v.finished = true;
        s_voices.Clear();
        s_framesDone = 0;
        s_limiter.Reset();
        AudioListener.ResetStatics();
        AudioLog.Reset();
    }
}
