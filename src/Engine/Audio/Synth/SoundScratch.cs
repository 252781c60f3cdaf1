namespace Engine;

/// <summary>
/// Sample memory lent to the big <see cref="SoundBuffer"/>s a sound's making goes through (its notes, its layers, the
/// room a mix grows into), handed back when the making is over (<see cref="Lend"/>'s end) and lent again to the next
/// sound. A sound of a second or more made its buffers as large objects and dropped them: the hub tune alone left
/// over 20 MB behind at start-up, so the first collection after a game's build found the heap mostly holes and
/// compacted it, stopping the game's frames. What is kept between sounds lasts as long as a scene does.
/// </summary>
internal static class SoundScratch
{
    // below the runtime's large-object size a buffer is cheap garbage that dies young: not worth lending
    internal const int LentFrom = 16 << 10;
    // what is kept between sounds, at most; a buffer handed back past it is simply let go
    internal const long KeptBytes = 12L << 20;

    static readonly List<float[]> s_free = new();
    static long s_freeBytes;

    // the buffers lent on this thread, the innermost making's last
    [ThreadStatic] static List<SoundBuffer>? t_lent;
    [ThreadStatic] static int t_depth;

    static SoundScratch()
    {
        SceneTeardown.RegisterCache(_ => LetGo());
        FrameHooks.Reset.Add(LetGo);
    }

    /// <summary>While this is open on a thread, the big buffers made on it borrow their memory; its end takes back what they borrowed.</summary>
    public static Making Lend()
    {
        t_lent ??= new List<SoundBuffer>();
        t_depth++;
        return new Making(t_lent.Count);
    }

    public readonly struct Making : IDisposable
    {
        readonly int _mark;
        internal Making(int mark) => _mark = mark;

        public void Dispose()
        {
            var lent = t_lent!;
            for (int i = lent.Count - 1; i >= _mark; i--) lent[i].GiveBack();
            lent.RemoveRange(_mark, lent.Count - _mark);
            t_depth--;
        }
    }

    /// <summary>A buffer being made: whether a sound's making is open on this thread (the buffer's memory then goes back at its end).</summary>
    public static bool Enlist(SoundBuffer buffer)
    {
        if (t_depth == 0) return false;
        t_lent!.Add(buffer);
        return true;
    }

    /// <summary>Memory of at least <paramref name="capacity"/> samples; what it holds is left as it was.</summary>
    public static float[] Borrow(int capacity)
    {
        lock (s_free)
        {
            int best = -1;
            for (int i = 0; i < s_free.Count; i++)
                if (s_free[i].Length >= capacity && (best < 0 || s_free[i].Length < s_free[best].Length)) best = i;
            if (best >= 0)
            {
                var found = s_free[best];
                s_free[best] = s_free[^1];
                s_free.RemoveAt(s_free.Count - 1);
                s_freeBytes -= found.LongLength * sizeof(float);
                return found;
            }
        }
        return new float[capacity];
    }

    public static void Return(float[] samples)
    {
        long size = samples.LongLength * sizeof(float);
        lock (s_free)
        {
            if (s_freeBytes + size > KeptBytes) return;
            s_free.Add(samples);
            s_freeBytes += size;
        }
    }

    /// <summary>Bytes kept for the next sounds.</summary>
    internal static long keptBytes { get { lock (s_free) return s_freeBytes; } }

    static void LetGo()
    {
        lock (s_free) { s_free.Clear(); s_freeBytes = 0; }
    }
}
