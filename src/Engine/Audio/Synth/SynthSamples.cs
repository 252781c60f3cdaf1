namespace Engine;

/// <summary>
/// The samples of the sounds <see cref="Synth.Kept"/> has built in this run, kept apart from the clips (which
/// belong to the scene that asked and go with it), so the next visit makes its clip by a copy rather than by
/// synthesising it again. Only clips a game's scene owns are kept (the others are not freed while the app runs). Plain arrays: nothing here
/// keeps a scene alive. Bounded: past the budget a new sound is simply not kept and is built again next time, as before.
/// </summary>
internal static class SynthSamples
{
    /// <summary>The most sample memory kept (bytes).</summary>
    public const long BudgetBytes = 16L << 20;


    internal sealed class Kept
    {
        public required string name;
        public required float[] data;
        public required int frames, channels, frequency;
        public required bool loopable;

        public AudioClip ToClip()
        {
            var clip = AudioClip.Create(name, frames, channels, frequency);
            Array.Copy(data, clip.data, Math.Min(data.Length, clip.data.Length));
            clip.isLoopable = loopable;
            return clip;
        }
    }

    static readonly Dictionary<string, Kept> s_kept = new();
    static readonly object s_lock = new();
    static long s_bytes;

    public static long bytes { get { lock (s_lock) return s_bytes; } }

    public static bool TryGet(string key, out Kept kept)
    {
        lock (s_lock) return s_kept.TryGetValue(key, out kept!);
    }

    /// <summary>
    /// Keeps a copy of a freshly built clip's samples under <paramref name="key"/>; returns the clip. With
    /// <paramref name="ahead"/> the clip was made ahead of a game's visit (<see cref="Synth.KeepAhead"/>) and is kept
    /// whoever owns it.
    /// </summary>
    public static AudioClip Keep(string key, AudioClip clip, bool ahead = false)
    {
        // a clip that belongs to no scene (made at start-up, or shared) or to the home scene, which stays for the
        // whole run, lives on by itself: nothing to keep
        if (clip is null || !clip.IsAlive()) return clip!;
        if (!ahead && (clip.owner is null || clip.owner.name == SceneManager.homeName)) return clip;
        long size = clip.data.LongLength * sizeof(float);
        lock (s_lock)
        {
            if (s_kept.ContainsKey(key) || s_bytes + size > BudgetBytes) return clip;
            s_kept[key] = new Kept
            {
                name = clip.name, data = (float[])clip.data.Clone(), frames = clip.samples, channels = clip.channels,
                frequency = clip.frequency, loopable = clip.isLoopable,
            };
            s_bytes += size;
        }
        return clip;
    }

    /// <summary>Forgets every kept sound (tests that need a first build again).</summary>
    internal static void Clear()
    {
        lock (s_lock) { s_kept.Clear(); s_bytes = 0; }
    }
}
