namespace Engine;

/// <summary>
/// A large shadow receiver's triangles in runs of <see cref="Triangles"/>, each with the box of its corners, so the
/// parts no caster reaches can be drawn without the shadow look-ups while the rest keep them. Meshes whose triangles
/// come in spatial order (a lawn's blades row by row) split well; the same triangles are drawn either way, only the
/// program differs. Worked out again when the mesh's version changes.
/// </summary>
internal sealed class ReceiverChunks
{
    /// <summary>Triangles a chunk holds.</summary>
    public const int Triangles = 8;
    /// <summary>Sub-meshes with fewer triangles are drawn whole.</summary>
    public const int MinTriangles = 256;

    public int version = -1, subMesh = -1;
    public int count;
    public Vector3[] min = Array.Empty<Vector3>(), max = Array.Empty<Vector3>();
    /// <summary>Per chunk, this frame: may a caster reach it.</summary>
    public bool[] reached = Array.Empty<bool>();

    /// <summary>Boxes of the chunks of <paramref name="tris"/> over <paramref name="v"/>; false when the list is too short to split.</summary>
    public bool Build(Vector3[] v, int[] tris, int meshVersion, int sub)
    {
        version = meshVersion;
        subMesh = sub;
        int n = tris.Length / 3;
        count = n < MinTriangles ? 0 : (n + Triangles - 1) / Triangles;
        if (count == 0) return false;
        if (min.Length < count) { min = new Vector3[count]; max = new Vector3[count]; reached = new bool[count]; }
        for (int c = 0; c < count; c++)
        {
            int from = c * Triangles * 3, to = Math.Min(tris.Length - tris.Length % 3, from + Triangles * 3);
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            for (int i = from; i < to; i++)
            {
                int k = tris[i];
                if ((uint)k >= (uint)v.Length) continue;
                lo = Vector3.Min(lo, v[k]);
                hi = Vector3.Max(hi, v[k]);
            }
            min[c] = lo;
            max[c] = hi;
        }
        return true;
    }

    /// <summary>
    /// Index runs (start, count in indices, from the sub-mesh's first index) of the chunks whose <see cref="reached"/>
    /// equals <paramref name="want"/>, neighbours joined; <paramref name="total"/> is the sub-mesh's index count.
    /// </summary>
    public int Runs(bool want, int total, int[] starts, int[] counts)
    {
        int runs = 0;
        for (int c = 0; c < count; c++)
        {
            if (reached[c] != want) continue;
            int from = c * Triangles * 3, len = Math.Min(total, from + Triangles * 3) - from;
            if (len <= 0) continue;
            if (runs > 0 && starts[runs - 1] + counts[runs - 1] == from) counts[runs - 1] += len;
            else { starts[runs] = from; counts[runs] = len; runs++; }
        }
        return runs;
    }
}
