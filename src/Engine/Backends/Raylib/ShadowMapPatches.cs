namespace Engine;

/// <summary>
/// Where a shadow map differs from the still casters' map it was last copied from: the texel rectangles its moving
/// casters were drawn into since. Putting the still map back needs only those rectangles copied, not the whole map
/// (a few megabytes copied on the main thread in every frame that draws the movers); what ends up in the map is the
/// same. Each rectangle holds the texels under its caster's box as the light sees it, with a margin, so every texel
/// the rasteriser may have written is inside one.
/// </summary>
internal sealed class ShadowMapPatches
{
    /// <summary>Rectangles kept before the whole map counts as changed.</summary>
    public const int Capacity = 32;
    /// <summary>Texels added around each caster's box.</summary>
    public const int Margin = 2;

    readonly int[] _x0 = new int[Capacity], _y0 = new int[Capacity], _x1 = new int[Capacity], _y1 = new int[Capacity];
    int _version = -1;

    public int count { get; private set; }

    /// <summary>True when the map is a copy of this version of the still map but for the rectangles listed.</summary>
    public bool CopiedFrom(int stillVersion) => _version >= 0 && _version == stillVersion;

    /// <summary>The map was copied whole or patched back from this version of the still map: no rectangle differs.</summary>
    public void Restored(int stillVersion) { _version = stillVersion; count = 0; }

    /// <summary>Drawn over with anything but movers (or made anew): the next restore copies the whole map.</summary>
    public void Forget() { _version = -1; count = 0; }

    /// <summary>Rectangle <paramref name="i"/> as texel bounds, min inclusive and max exclusive.</summary>
    public (int x0, int y0, int x1, int y1) this[int i] => (_x0[i], _y0[i], _x1[i], _y1[i]);

    /// <summary>
    /// Notes the texels a caster may have been drawn into: <paramref name="min"/> and <paramref name="max"/> bound the
    /// vertices it was drawn with, <paramref name="toLightClip"/> is the matrix it was drawn with (its placement,
    /// then the light's projection).
    /// </summary>
    public void Add(Vector3 min, Vector3 max, in Matrix4x4 toLightClip, int size)
    {
        if (_version < 0) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var p = new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z);
            var q = Vector4.Transform(new Vector4(p, 1f), toLightClip);
            float w = q.W != 0f ? q.W : 1f;
            float x = (q.X / w * 0.5f + 0.5f) * size, y = (q.Y / w * 0.5f + 0.5f) * size;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        if (!float.IsFinite(minX) || !float.IsFinite(minY) || !float.IsFinite(maxX) || !float.IsFinite(maxY)) { Forget(); return; }
        int x0 = Clamp(MathF.Floor(minX) - Margin, size), y0 = Clamp(MathF.Floor(minY) - Margin, size);
        int x1 = Clamp(MathF.Ceiling(maxX) + Margin, size), y1 = Clamp(MathF.Ceiling(maxY) + Margin, size);
        if (x1 <= x0 || y1 <= y0) return;
        Merge(x0, y0, x1, y1);
    }

    static int Clamp(float v, int size) => (int)Math.Clamp(v, 0f, size);

    /// <summary>Adds the rectangle, joined with every one it overlaps (a pinwheel's vanes make one copy, not four).</summary>
    void Merge(int x0, int y0, int x1, int y1)
    {
        for (int i = 0; i < count; i++)
        {
            if (x0 > _x1[i] || _x0[i] > x1 || y0 > _y1[i] || _y0[i] > y1) continue;
            x0 = Math.Min(x0, _x0[i]); y0 = Math.Min(y0, _y0[i]); x1 = Math.Max(x1, _x1[i]); y1 = Math.Max(y1, _y1[i]);
            count--;
            _x0[i] = _x0[count]; _y0[i] = _y0[count]; _x1[i] = _x1[count]; _y1[i] = _y1[count];
            // the grown rectangle may now reach ones already passed
            i = -1;
        }
        if (count == Capacity) { Forget(); return; }
        _x0[count] = x0; _y0[count] = y0; _x1[count] = x1; _y1[count] = y1;
        count++;
    }
}
