using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Art;

/// <summary>
/// Pixels kept as runs of one colour (count, colour pairs): painted pictures are mostly flat fills, clear margins
/// and row-wise gradients, so a picture kept for the whole run costs a fraction of its size. Exact both ways.
/// </summary>
internal static class PixelRuns
{
    /// <summary>The runs of <paramref name="pixels"/>, or null when they would not save at least a third.</summary>
    public static uint[]? Encode(Color32[] pixels) => Encode((ReadOnlySpan<Color32>)pixels);

    public static uint[]? Encode(ReadOnlySpan<Color32> pixels)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(pixels);
        // counted first, so that a picture that does not pack (grain, gradients across rows) is given up without
        // building a list of runs that big pictures grew to megabytes
        int limit = px.Length * 2 / 3, n = 0;
        for (int i = 0; i < px.Length;)
        {
            uint c = px[i];
            int j = i + 1;
            while (j < px.Length && px[j] == c) j++;
            n += 2;
            if (n > limit) return null;
            i = j;
        }
        var runs = new uint[n];
        for (int i = 0, r = 0; i < px.Length; r += 2)
        {
            uint c = px[i];
            int j = i + 1;
            while (j < px.Length && px[j] == c) j++;
            runs[r] = (uint)(j - i);
            runs[r + 1] = c;
            i = j;
        }
        return runs;
    }

    /// <summary>Writes the pixels the runs stand for into <paramref name="into"/> (of the picture's size).</summary>
    // compiled fully at first use, and short runs (a gradient's are a pixel or two) written one by one: a span's fill
    // per run made a balloon's 50 000 runs cost half a millisecond
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Decode(uint[] runs, Color32[] into)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(into.AsSpan());
        int at = 0;
        for (int r = 0; r + 1 < runs.Length; r += 2)
        {
            int count = (int)runs[r];
            uint c = runs[r + 1];
            if (count <= 8)
            {
                var run = px.Slice(at, count);
                for (int i = 0; i < run.Length; i++) run[i] = c;
            }
            else px.Slice(at, count).Fill(c);
            at += count;
        }
    }
}
