namespace Engine;

/// <summary>
/// The last <see cref="Capacity"/> sounds started, oldest first, so tests (and a debug overlay) can see what played:
/// <c>Assert.True(AudioLog.Played("SoftPop"))</c>. Cleared when the engine resets.
/// </summary>
public static class AudioLog
{
    public const int Capacity = 256;

    static readonly AudioLogEntry[] s_ring = new AudioLogEntry[Capacity];
    static int s_start, s_count;

    /// <summary>Raised for every sound started.</summary>
    public static event Action<AudioLogEntry>? recorded;

    public static int count => s_count;

    public static IReadOnlyList<AudioLogEntry> entries
    {
        get
        {
            var list = new AudioLogEntry[s_count];
            for (int i = 0; i < s_count; i++) list[i] = s_ring[(s_start + i) % Capacity];
            return list;
        }
    }

    public static AudioLogEntry? last => s_count == 0 ? null : s_ring[(s_start + s_count - 1) % Capacity];

    /// <summary>True if a clip of this name started at or after game time <paramref name="since"/>.</summary>
    public static bool Played(string clipName, float since = float.NegativeInfinity) => CountOf(clipName, since) > 0;

    public static int CountOf(string clipName, float since = float.NegativeInfinity)
    {
        int n = 0;
        for (int i = 0; i < s_count; i++)
        {
            ref var e = ref s_ring[(s_start + i) % Capacity];
            if (e.clip == clipName && e.time >= since) n++;
        }
        return n;
    }

    public static void Clear() { s_start = 0; s_count = 0; Array.Clear(s_ring); }

    internal static void Record(AudioClip clip, float volume, float pitch, AudioPlayKind kind, AudioSource? source)
    {
        var e = new AudioLogEntry(clip.name, volume, pitch, Time.time, Time.frameCount, kind,
            source is null ? "" : source.name, source is not null && source.mute);
        if (s_count < Capacity) s_ring[(s_start + s_count++) % Capacity] = e;
        else { s_ring[s_start] = e; s_start = (s_start + 1) % Capacity; }
        try { recorded?.Invoke(e); } catch (Exception ex) { Debug.LogException(ex); }
    }

    internal static void Reset() { Clear(); recorded = null; }
}
