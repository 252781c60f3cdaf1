namespace Engine.Art;

/// <summary>
/// Big pixel buffers lent to pictures that are painted only to be kept packed: each one is over the runtime's
/// large-object size, and a game painting a dozen of them ahead of need made the collector stop the game's frames for
/// full collections it had no other reason for. A few are kept, for as long as a scene lives (a build's or its first
/// frames' painting); the next unload lets them go.
/// </summary>
internal static class PixelScratch
{
    // two pictures are painted side by side at most by any one job
    const int Slots = 2;
    static readonly Color32[]?[] s_pixels = new Color32[Slots][];

    /// <summary>Buffers made because none kept was free and large enough (tests: a second painting reuses the first's).</summary>
    internal static int made;

    static PixelScratch()
    {
        SceneTeardown.RegisterCache(_ => Clear());
        FrameHooks.Reset.Add(Clear);
    }

    /// <summary>A buffer of at least <paramref name="length"/> pixels, its contents left from an earlier use.</summary>
    public static Color32[] RentPixels(int length) => Rent(s_pixels, length);

    public static void Return(Color32[] buffer) => Return(s_pixels, buffer);

    static T[] Rent<T>(T[]?[] slots, int length)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var b = Interlocked.Exchange(ref slots[i], null);
            if (b is null) continue;
            if (b.Length >= length) return b;
            // too small for this one: given back, a smaller picture may want it
            Interlocked.CompareExchange(ref slots[i], b, null);
        }
        Interlocked.Increment(ref made);
        return new T[length];
    }

    static void Return<T>(T[]?[] slots, T[] buffer)
    {
        for (int i = 0; i < slots.Length; i++)
            if (Interlocked.CompareExchange(ref slots[i], buffer, null) is null) return;
        // the slots are full: the smallest kept makes room for a bigger one
        for (int i = 0; i < slots.Length; i++)
        {
            var cur = Volatile.Read(ref slots[i]);
            if (cur is not null && cur.Length < buffer.Length && Interlocked.CompareExchange(ref slots[i], buffer, cur) == cur) return;
        }
    }

    static void Clear()
    {
        for (int i = 0; i < Slots; i++) Volatile.Write(ref s_pixels[i], null);
    }
}
