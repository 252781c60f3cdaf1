namespace GamePictureColoring;

/// <summary>
/// The working grids of pictures drawn one after another: shape labels, region marks, depths, atlas pixels, the
/// fill's stack and area list and the rows the atlas files are encoded from. Each grid is over the runtime's large-object size, and a visit drawing the book's
/// remaining pictures left some ten megabytes of them behind a picture, piled up until a full collection: the
/// window's highest memory of a round was in that visit. Lent to one run of drawing (<see cref="Lend"/>) and dropped
/// with it, so nothing stays once the book is drawn; a drawing with none lent makes its own, as before.
/// </summary>
public sealed class RegionScratch : IDisposable
{
    [ThreadStatic] static RegionScratch? t_lent;

    /// <summary>The scratch lent to this thread's drawing, or null.</summary>
    internal static RegionScratch? Lent => t_lent;

    /// <summary>Grids this scratch has made (tests: a second picture of the same size reuses the first's).</summary>
    internal int made { get; private set; }

    readonly RegionScratch? _outer;
    int[]? _labels, _marks;
    float[]? _depths;
    byte[]? _bytes;
    readonly List<Color32[]> _atlases = new();
    int _atlasesInUse;

    /// <summary>The fill's stack and the area being filled, emptied by their user.</summary>
    internal readonly Stack<int> fill = new();
    internal readonly List<int> area = new();

    RegionScratch(RegionScratch? outer) => _outer = outer;

    /// <summary>Lends a scratch to the drawing this thread does until the result is disposed.</summary>
    public static RegionScratch Lend() => t_lent = new RegionScratch(t_lent);

    public void Dispose() { if (t_lent == this) t_lent = _outer; }

    /// <summary>A cleared grid of shape labels for a new sketch.</summary>
    internal int[] Labels(int length) => Cleared(ref _labels, length);

    /// <summary>A cleared grid of region marks.</summary>
    internal int[] Marks(int length) => Cleared(ref _marks, length);

    /// <summary>A grid of depths (every cell is written by its user).</summary>
    internal float[] Depths(int length) => Sized(ref _depths, length);

    /// <summary>A byte buffer of at least <paramref name="length"/> (an encoder's rows; every byte used is written by it).</summary>
    internal byte[] Bytes(int length)
    {
        if (_bytes is null || _bytes.Length < length) { made++; _bytes = new byte[length]; }
        return _bytes;
    }

    /// <summary>A new picture begins: the atlases lent to the last one are free again.</summary>
    internal void NextPicture() => _atlasesInUse = 0;

    /// <summary>Cleared atlas pixels, lent until the next picture begins.</summary>
    internal Color32[] Atlas(int length)
    {
        for (int i = _atlasesInUse; i < _atlases.Count; i++)
            if (_atlases[i].Length == length)
            {
                (_atlases[i], _atlases[_atlasesInUse]) = (_atlases[_atlasesInUse], _atlases[i]);
                var kept = _atlases[_atlasesInUse++];
                Array.Clear(kept);
                return kept;
            }
        made++;
        var px = new Color32[length];
        _atlases.Insert(_atlasesInUse++, px);
        return px;
    }

    T[] Cleared<T>(ref T[]? kept, int length)
    {
        var a = Sized(ref kept, length);
        Array.Clear(a);
        return a;
    }

    T[] Sized<T>(ref T[]? kept, int length)
    {
        if (kept is null || kept.Length != length) { made++; kept = new T[length]; }
        return kept;
    }
}
