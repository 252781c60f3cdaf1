using Engine.Threading;

namespace Engine;

/// <summary>
/// Sound made in code: oscillators, noise, envelopes, sweeps, FM and additive tones, filters and mixing
/// (see <see cref="SoundBuffer"/> and <see cref="Tone"/>), a note sequencer for looping music (<see cref="Sequencer"/>),
/// and ready-made sounds for casual games. The ready-made sounds are built once and cached: asking again returns
/// the same clip, so it is cheap to call them where a sound is needed.
/// </summary>
public static partial class Synth
{
    public const int SampleRate = AudioClip.DefaultFrequency;

    static readonly Dictionary<string, Lazy<AudioClip>> s_cache = new();
    static readonly object s_cacheLock = new();

    // sounds made for a game's code are made again on its next visit; a fresh engine (tests) drops the clips its
    // predecessor's scenes owned, since those scenes never unload
    static Synth()
    {
        SceneTeardown.RegisterCache(scene => Forget(clip => StaticSweep.IsGone(clip, scene)));
        FrameHooks.Reset.Add(() => Forget(clip => clip.owner is not null));
        FrameHooks.Reset.Add(ForgetHeld);
        FrameHooks.EndOfFrame.Add(BeginHeld);
    }

    static void Forget(Func<AudioClip, bool> gone)
    {
        lock (s_cacheLock)
            foreach (var (key, lazy) in s_cache.ToArray())
                if (lazy.IsValueCreated && gone(lazy.Value)) s_cache.Remove(key);
    }

    public static int Frames(float seconds) => float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Round(MathF.Min(seconds, 600f) * SampleRate);

    /// <summary>Decibels to a gain factor; -80 dB and below is silence.</summary>
    public static float DbToGain(float db) => db <= -80f || float.IsNaN(db) ? 0f : MathF.Pow(10f, MathF.Min(db, 40f) / 20f);

    public static float GainToDb(float gain) => gain <= 0.0001f || float.IsNaN(gain) ? -80f : 20f * MathF.Log10(gain);

    /// <summary>A frequency <paramref name="t"/> (0..1) of the way from one to another; exponential glides sound even to the ear.</summary>
    public static float Glide(float from, float to, float t, bool exponential = true)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (exponential && from > 0f && to > 0f) return from * MathF.Pow(to / from, t);
        return from + (to - from) * t;
    }

    /// <summary>
    /// One sample of a wave at <paramref name="phase"/> (cycles); <paramref name="phaseStep"/> is the per-sample step,
    /// used to round the jumps of square and saw waves so they do not alias into a harsh buzz.
    /// </summary>
    public static float Osc(Wave wave, double phase, float phaseStep, float duty = 0.5f)
    {
        float p = (float)(phase - Math.Floor(phase));
        switch (wave)
        {
            case Wave.Sine: return MathF.Sin(2f * MathF.PI * p);
            case Wave.Triangle:
            {
                float q = p + 0.25f; q -= MathF.Floor(q);
                return 1f - 4f * MathF.Abs(q - 0.5f);
            }
            case Wave.Saw: return 2f * p - 1f - Blep(p, phaseStep);
            case Wave.Square:
            {
                // the falling edge's phase comes from the same double as the level test, so rounding cannot split them
                double pd = phase - Math.Floor(phase), qd = pd - duty;
                if (qd < 0) qd += 1;
                float v = pd < duty ? 1f : -1f;
                return v + Blep((float)pd, phaseStep) - Blep((float)qd, phaseStep);
            }
            default: return 0f;
        }
    }

    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    /// <summary>A plain tone of one wave shape.</summary>
    public static SoundBuffer Oscillator(Wave wave, float hz, float seconds, Envelope? env = null)
        => new Tone(wave, hz).Env(env ?? Envelope.Flat).Render(seconds);

    public static SoundBuffer Sine(float hz, float seconds, Envelope? env = null) => Oscillator(Wave.Sine, hz, seconds, env);

    /// <summary>A tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static SoundBuffer Chirp(Wave wave, float fromHz, float toHz, float seconds, Envelope? env = null, bool exponential = true)
        => new Tone(wave, fromHz).Sweep(toHz, exponential).Env(env ?? Envelope.Flat).Render(seconds);

    public static SoundBuffer Noise(float seconds, Wave color = Wave.WhiteNoise, Envelope? env = null, int seed = 1)
        => new Tone(color is Wave.PinkNoise ? Wave.PinkNoise : Wave.WhiteNoise, 0f).Seed(seed).Env(env ?? Envelope.Flat).Render(seconds);

    /// <summary>Two-operator FM: a sine carrier modulated at <paramref name="ratio"/> × pitch. Bells use non-integer ratios.</summary>
    public static SoundBuffer FM(float hz, float ratio, float index, float seconds, Envelope? env = null, float indexEnd = float.NaN)
        => new Tone(Wave.Sine, hz).FM(ratio, index, indexEnd).Env(env ?? Envelope.Flat).Render(seconds);

    /// <summary>Sine harmonics with the given amplitudes (harmonic 1 first).</summary>
    public static SoundBuffer Additive(float hz, float[] harmonics, float seconds, Envelope? env = null)
        => new Tone(Wave.Sine, hz).Harmonics(harmonics).Env(env ?? Envelope.Flat).Render(seconds);

    /// <summary>
    /// A struck body (bar, bell, glass): sine partials at ratios of the pitch, each dying away at its own rate
    /// (<c>decay</c> is seconds to -60 dB), the upper ones usually faster. The attack is 1.5 ms, soft but immediate.
    /// </summary>
    public static SoundBuffer Struck(float hz, float seconds, params (float ratio, float amp, float decay)[] partials)
    {
        var buf = new SoundBuffer(Frames(seconds));
        var s = buf.samples;
        float sum = partials.Sum(p => MathF.Abs(p.amp));
        if (sum <= 0f) return buf;
        for (int k = 0; k < partials.Length; k++)
        {
            var (ratio, amp, decay) = partials[k];
            float f = hz * ratio;
            if (f >= SampleRate * 0.45f) continue;
            // a rotating phasor and a per-sample decay factor: no transcendental calls in the loop
            double w = 2 * Math.PI * f / SampleRate, c = Math.Cos(w), sn = Math.Sin(w), re = 1, im = 0;
            double a = amp / sum, fall = Math.Exp(-6.9078 / (Math.Max(0.005, decay) * SampleRate));
            for (int i = 0; i < buf.length && Math.Abs(a) > 1e-6; i++)
            {
                s[i] += (float)(a * im);
                double nr = re * c - im * sn;
                im = re * sn + im * c;
                re = nr;
                a *= fall;
            }
        }
        int rise = Math.Min(buf.length, Frames(0.0015f));
        for (int i = 0; i < rise; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / rise);
        return buf.FadeOut(0.005f);
    }

    /// <summary>
    /// The same clip each time for the same key; <paramref name="build"/> runs only on the first call (or after the clip
    /// was destroyed, as when the scene that asked first is closed). Safe from any thread: a second caller waits for
    /// the build under way instead of repeating it. A build that throws is logged and gives a silent clip, and is
    /// tried again next time.
    /// </summary>
    public static AudioClip Cached(string key, Func<AudioClip> build) => Cached(key, build, keep: false);

    /// <summary>
    /// Like <see cref="Cached(string, Func{AudioClip})"/> for a sound slow to make (a jingle of many voices, a long
    /// loop): its samples are kept for the run, so once the clip goes with its scene the next visit's clip is a copy of
    /// them (a clip written to later never changes what the next visit hears) instead of a second synthesis.
    /// </summary>
    public static AudioClip Kept(string key, Func<AudioClip> build) => Cached(key, build, keep: true);

    /// <summary>
    /// Like <see cref="Kept"/> for a sound first heard a while after the scene asks for it: when its samples are not
    /// kept yet they are made on a worker once the frame that asked is over, and the clip returned at once takes them
    /// at the first look at it (playing it, its length or name), the asking thread making them itself if no worker
    /// has started yet. Kept samples are
    /// copied at once, as <see cref="Kept"/> does; the samples are the same either way.
    /// </summary>
    public static AudioClip KeptLater(string key, Func<AudioClip> build) => Later(key, build, null, 0, 0, false);

    /// <summary>
    /// Like <see cref="KeptLater(string, Func{AudioClip})"/> for a sound whose shape is known ahead (its clip's name,
    /// length in frames, channels and looping, at <see cref="SampleRate"/>): a source may play it before its samples
    /// are in, and only a block of it heard above silence waits for them (a loop faded in later starts silent and
    /// loses nothing). A build that gives another shape is logged and played as made.
    /// </summary>
    public static AudioClip KeptLater(string key, Func<AudioClip> build, string name, int frames, int channels = 1, bool loopable = false)
        => Later(key, build, name ?? "", frames, Math.Clamp(channels, 1, 2), loopable);

    static AudioClip Later(string key, Func<AudioClip> build, string? name, int frames, int channels, bool loopable)
    {
        if (t_ahead || t_uncached || SynthSamples.TryGet(key, out _)) return Kept(key, build);
        AudioClip? clip = null;
        lock (s_cacheLock)
        {
            // a clip asked for already (made, or being made by another caller) is the one given
            if (!s_cache.TryGetValue(key, out var known) || known.IsValueCreated && !known.Value.IsAlive())
            {
                // the clip belongs to the asking scene; its samples are kept by the rule Kept's clip follows
                var owner = SceneManager.SceneForNewAssets;
                var state = new LaterState(key, build, owner is not null && owner.name != SceneManager.homeName, s_run);
                var job = SideJob<AudioClip?>.Held(state.Make);
                // handed to a worker once the frame is over: beside a scene's build it would take processors the
                // build itself needs on a busy machine, and the sound is not heard before the scene is up
                s_held.Add(job);
                var given = clip = name is null ? AudioClip.Coming(key, job) : AudioClip.Coming(name, job, frames, channels, SampleRate, loopable);
                s_cache[key] = state.entry = new Lazy<AudioClip>(() => given, LazyThreadSafetyMode.ExecutionAndPublication);
                _ = state.entry.Value;
            }
        }
        return clip ?? Kept(key, build);
    }

    // the makings of clips given later, handed to workers at the end of the frame that asked (under the cache's lock)
    static readonly List<SideJob<AudioClip?>> s_held = new();

    // which run of the engine asked: a making still under way when the engine is reset (tests) keeps nothing for the next
    static int s_run;

    static void ForgetHeld()
    {
        lock (s_cacheLock) { s_held.Clear(); s_run++; }
    }

    static void BeginHeld()
    {
        lock (s_cacheLock)
        {
            if (s_held.Count == 0) return;
            foreach (var job in s_held) job.Begin();
            s_held.Clear();
        }
    }

    // how a worker makes a sound for a clip given ahead of its samples
    sealed class LaterState(string key, Func<AudioClip> build, bool keep, int run)
    {
        // the cache's entry for the clip (set under the cache's lock before the worker can take it)
        public Lazy<AudioClip>? entry;

        public AudioClip? Make()
        {
            bool ahead = t_ahead, uncached = t_uncached;
            // made outside every scene, with the presets it is made of made for real and left uncached, so no clip
            // of them outlives this
            t_ahead = false;
            t_uncached = true;
            try
            {
                AudioClip made;
                using (EngineAsset.BeginShared()) made = Made(build);
                if (keep) lock (s_cacheLock) { if (run == s_run) SynthSamples.Keep(key, made, ahead: true); }
                return made;
            }
            catch (Exception e)
            {
                // asked for again, it is tried again
                lock (s_cacheLock) { if (s_cache.TryGetValue(key, out var cur) && ReferenceEquals(cur, entry)) s_cache.Remove(key); }
                Debug.LogException(e);
                Debug.LogError($"The sound '{key}' could not be made; it stays silent.");
                return null;
            }
            finally { t_ahead = ahead; t_uncached = uncached; }
        }
    }

    /// <summary>
    /// Makes the samples of one sound its game asks for with <see cref="Kept"/> before the game opens (the hub's
    /// warm-up; any thread) and keeps them, so the game's first clip is a copy instead of a synthesis. Pass the very
    /// key and builder the game's own <see cref="Kept"/> call uses; for sounds a game makes through getters of its own
    /// (or made of ready-made presets) run those getters with <see cref="KeepAhead(Action)"/> instead. No clip outlives
    /// this call. Does nothing when the sound is kept already or the store is full; a build that throws is logged.
    /// </summary>
    public static void KeepAhead(string key, Func<AudioClip> build) => KeepAhead(() => Kept(key, build));

    [ThreadStatic] static bool t_ahead, t_uncached;
    static AudioClip? s_aheadStandIn;

    /// <summary>
    /// Runs a game's own sound makers ahead of its first visit (from its warm-up, on any thread): the samples of the
    /// sounds they keep (<see cref="Kept"/>) and of the ready-made presets they ask for are synthesised now and kept
    /// for the run, so the visit's clips are copies, with no second list of keys to keep in step with the game's.
    /// Nothing else is made: the makers get a silent stand-in, no clip is cached, and sounds not kept are skipped. A
    /// sound whose build throws is logged and left to its game's opening; the makers' other sounds are still made.
    /// </summary>
    public static void KeepAhead(Action make)
    {
        t_ahead = true;
        try { make(); }
        finally { t_ahead = false; }
    }

    static AudioClip Ahead(string key, Func<AudioClip> build, bool keep)
    {
        if (keep && !SynthSamples.TryGet(key, out _))
        {
            // made outside every scene: only its samples stay; the presets the sound is made of are made for real
            // (not stood in for) and left uncached, so no clip of them outlives this either
            t_ahead = false;
            t_uncached = true;
            try
            {
                AudioClip clip;
                using (EngineAsset.BeginShared()) clip = Made(build);
                SynthSamples.Keep(key, clip, ahead: true);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Debug.LogError($"The sound '{key}' could not be made ahead; its game makes it on opening.");
            }
            finally { t_ahead = true; t_uncached = false; }
        }
        if (s_aheadStandIn is { } standIn) return standIn;
        using (EngineAsset.BeginShared()) return s_aheadStandIn = AudioClip.Create("ahead", 0, 1, SampleRate);
    }

    static AudioClip Cached(string key, Func<AudioClip> build, bool keep)
    {
        if (t_ahead) return Ahead(key, build, keep);
        if (t_uncached) return Made(build);
        Lazy<AudioClip> lazy;
        lock (s_cacheLock)
        {
            if (!s_cache.TryGetValue(key, out lazy!) || (lazy.IsValueCreated && !lazy.Value.IsAlive()))
            {
                Func<AudioClip> made = !keep ? () => Made(build)
                    : SynthSamples.TryGet(key, out var kept) ? () => kept.ToClip() : () => SynthSamples.Keep(key, Made(build));
                s_cache[key] = lazy = new Lazy<AudioClip>(made, LazyThreadSafetyMode.ExecutionAndPublication);
            }
        }
        try { return lazy.Value; }
        catch (Exception e)
        {
            lock (s_cacheLock) { if (s_cache.TryGetValue(key, out var cur) && ReferenceEquals(cur, lazy)) s_cache.Remove(key); }
            Debug.LogException(e);
            Debug.LogError($"The sound '{key}' could not be made; it stays silent.");
            return AudioClip.Create(key, 0, 1, SampleRate);
        }
    }

    /// <summary>
    /// A sound's making: the big buffers it goes through borrow their memory and hand it back when it returns, for
    /// the next sound to reuse (a build keeps its clip, never a buffer).
    /// </summary>
    static AudioClip Made(Func<AudioClip> build)
    {
        using (SoundScratch.Lend()) return build();
    }

    /// <summary>How many built clips the cache holds.</summary>
    public static int CachedCount { get { lock (s_cacheLock) return s_cache.Count; } }

    /// <summary>
    /// Builds the ready-made sounds and the hub tune on a worker thread, so that the first time one is asked for
    /// it is already there. Call it at start-up; asking for a sound before it finishes simply waits for that sound.
    /// </summary>
    public static Task Prewarm() => Task.Run(() =>
    {
        // every scene shares them, whichever happens to be open
        using var shared = EngineAsset.BeginShared();
        HubTune();
        Click(); SoftPop(); BubblePop(); Clack(); Thud(); Whoosh(); Swoosh();
        Ding(); Chime(); Coin(); Success(); Fail(); Glug(); Sparkle();
    });
}
