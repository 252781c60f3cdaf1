namespace Engine;

/// <summary>
/// Where in the shadow map any caster stands, in cells of a few texels: the still casters' cells read from their map
/// once each time it is drawn, the movers' from the rectangles they were drawn into since. A receiver whose look-ups
/// fall only on empty cells compares against the cleared depth everywhere and is fully lit, so it can be drawn
/// without the look-ups and comes out the same. Until the still map has been read (or when the map sampled is not a
/// copy of it) every part of the map counts as reached.
/// </summary>
internal sealed class ShadowReach
{
    /// <summary>Cells along a side of the map.</summary>
    public const int Cells = 256;
    /// <summary>
    /// Texels added around a receiver's box: the soft look-ups' spread (3/4 texel), each look-up's 2x2 filter, the
    /// nudge along the normal (a texel and a half) and rounding.
    /// </summary>
    public const int Margin = 4;

    readonly ulong[] _bits = new ulong[Cells * Cells / 64];
    int _size;
    int _version = -1;

    /// <summary>True when the cells hold this version of the still map.</summary>
    public bool Holds(int stillVersion) => _version >= 0 && _version == stillVersion;

    public void Forget() => _version = -1;

    /// <summary>Starts reading a still map of <paramref name="size"/> texels a side, drawn as <paramref name="stillVersion"/>.</summary>
    public void Begin(int size, int stillVersion)
    {
        Array.Clear(_bits);
        _size = size;
        _version = stillVersion;
    }

    /// <summary>
    /// Notes the casters in rows <paramref name="y0"/>.. of the map, <paramref name="depth"/> holding whole rows of
    /// texels (1 is the cleared depth: nothing there).
    /// </summary>
    public void AddRows(int y0, ReadOnlySpan<float> depth)
    {
        int size = _size, shift = CellShift(size);
        int rows = depth.Length / size;
        for (int r = 0; r < rows; r++)
        {
            var row = depth.Slice(r * size, size);
            int cy = (y0 + r) >> shift;
            for (int x = 0; x < size; x++)
            {
                if (row[x] >= 1f) continue;
                int cell = cy * Cells + (x >> shift);
                _bits[cell >> 6] |= 1UL << (cell & 63);
                // the rest of this cell's row changes nothing more
                x |= (1 << shift) - 1;
            }
        }
    }

    static int CellShift(int size) => Math.Max(0, System.Numerics.BitOperations.Log2((uint)Math.Max(1, size / Cells)));

    /// <summary>
    /// True when a receiver inside <paramref name="min"/>..<paramref name="max"/> (its own space, placed by
    /// <paramref name="toMap"/> into the map's 0..1 coordinates) may look up a texel a caster stands on: a still caster's
    /// cell or one of the movers' rectangles in <paramref name="movers"/>.
    /// </summary>
    public bool Reaches(Vector3 min, Vector3 max, in Matrix4x4 toMap, ShadowMapPatches movers)
    {
        if (_version < 0) return true;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var p = new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z);
            var q = Vector4.Transform(new Vector4(p, 1f), toMap);
            float w = q.W != 0f ? q.W : 1f;
            float x = q.X / w, y = q.Y / w;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        if (!float.IsFinite(minX) || !float.IsFinite(minY) || !float.IsFinite(maxX) || !float.IsFinite(maxY)) return true;
        int size = _size;
        // wholly outside the map: every look-up there answers "lit"
        if (maxX * size < -Margin || maxY * size < -Margin || minX * size > size + Margin || minY * size > size + Margin) return false;
        int x0 = Clamp(MathF.Floor(minX * size) - Margin, size), y0 = Clamp(MathF.Floor(minY * size) - Margin, size);
        int x1 = Clamp(MathF.Ceiling(maxX * size) + Margin, size), y1 = Clamp(MathF.Ceiling(maxY * size) + Margin, size);
        for (int i = 0; i < movers.count; i++)
        {
            var (px0, py0, px1, py1) = movers[i];
            if (x0 < px1 && px0 < x1 && y0 < py1 && py0 < y1) return true;
        }
        int shift = CellShift(size);
        int cx0 = x0 >> shift, cy0 = y0 >> shift, cx1 = Math.Min(Cells - 1, (x1 - 1) >> shift), cy1 = Math.Min(Cells - 1, (y1 - 1) >> shift);
        if (cx1 < cx0) return false;
        // a row of cells is a few words of bits: test the row's span word by word
        const int Words = Cells / 64;
        for (int cy = cy0; cy <= cy1; cy++)
            for (int w = cx0 >> 6; w <= cx1 >> 6; w++)
            {
                int lo = Math.Max(cx0 - w * 64, 0), hi = Math.Min(cx1 - w * 64, 63);
                ulong mask = (hi == 63 ? ulong.MaxValue : (1UL << (hi + 1)) - 1) & ~((1UL << lo) - 1);
                if ((_bits[cy * Words + w] & mask) != 0) return true;
            }
        return false;
    }

    static int Clamp(float v, int size) => (int)Math.Clamp(v, 0f, size);
}
