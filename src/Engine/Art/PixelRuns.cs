using System.Runtime.InteropServices;

namespace Engine.Art;

/// <summary>
/// Pixels kept as runs of one colour (count, colour pairs): painted pictures are mostly flat fills, clear margins
/// and row-wise gradients, so a picture kept for the whole run costs a fraction of its size. Exact both ways.
/// </summary>
internal static class PixelRuns
{
    /// <summary>The runs of <paramref name="pixels"/>, or null when they would not save at least a third.</summary>
    public static uint[]? Encode(Color32[] pixels)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(pixels.AsSpan());
        int limit = px.Length * 2 / 3, n = 0;
        var runs = new List<uint>(Math.Min(px.Length, 1024));
        for (int i = 0; i < px.Length;)
        {
            uint c = px[i];
            int j = i + 1;
            while (j < px.Length && px[j] == c) j++;
            runs.Add((uint)(j - i));
            runs.Add(c);
            n += 2;
            if (n > limit) return null;
            i = j;
        }
        return runs.ToArray();
    }

    /// <summary>Writes the pixels the runs stand for into <paramref name="into"/> (of the picture's size).</summary>
    public static void Decode(uint[] runs, Color32[] into)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(into.AsSpan());
        int at = 0;
        for (int r = 0; r + 1 < runs.Length; r += 2)
        {
            int count = (int)runs[r];
            px.Slice(at, count).Fill(runs[r + 1]);
            at += count;
        }
    }
}
