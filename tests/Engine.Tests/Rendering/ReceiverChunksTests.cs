namespace Engine.Tests.Rendering;

/// <summary>
/// A large receiver is drawn as two sets of index runs (with and without shadow look-ups): together they must draw
/// every triangle exactly once, and each chunk's box must hold the triangles it stands for.
/// </summary>
public class ReceiverChunksTests
{
    /// <summary>A lawn-like list: <paramref name="n"/> one-triangle blades in rows.</summary>
    static (Vector3[] v, int[] tris) Blades(int n)
    {
        var v = new Vector3[n * 3];
        var t = new int[n * 3];
        for (int i = 0; i < n; i++)
        {
            var at = new Vector3(i / 50 * 0.1f, 0f, i % 50 * 0.1f);
            v[i * 3] = at; v[i * 3 + 1] = at + new Vector3(0.03f, 0f, 0f); v[i * 3 + 2] = at + new Vector3(0.01f, 0.3f, 0f);
            t[i * 3] = i * 3; t[i * 3 + 1] = i * 3 + 1; t[i * 3 + 2] = i * 3 + 2;
        }
        return (v, t);
    }

    [Fact]
    public void Each_chunk_box_holds_its_triangles()
    {
        var (v, t) = Blades(1000);
        var c = new ReceiverChunks();
        Assert.True(c.Build(v, t, 1, 0));
        Assert.Equal((1000 + ReceiverChunks.Triangles - 1) / ReceiverChunks.Triangles, c.count);
        for (int i = 0; i < t.Length; i++)
        {
            var p = v[t[i]];
            int chunk = i / 3 / ReceiverChunks.Triangles;
            Assert.True(p.X >= c.min[chunk].X && p.Y >= c.min[chunk].Y && p.Z >= c.min[chunk].Z);
            Assert.True(p.X <= c.max[chunk].X && p.Y <= c.max[chunk].Y && p.Z <= c.max[chunk].Z);
        }
    }

    [Theory]
    [InlineData(1000, 7)]
    [InlineData(997, 3)]     // the last chunk is short
    [InlineData(4000, 1)]
    public void The_two_sets_of_runs_draw_every_triangle_once(int blades, int seed)
    {
        var (v, t) = Blades(blades);
        var c = new ReceiverChunks();
        Assert.True(c.Build(v, t, 1, 0));
        var rng = new System.Random(seed);
        for (int i = 0; i < c.count; i++) c.reached[i] = rng.Next(3) == 0;
        var drawn = new int[t.Length];
        var starts = new int[c.count];
        var counts = new int[c.count];
        foreach (bool want in new[] { true, false })
        {
            int runs = c.Runs(want, t.Length, starts, counts);
            for (int r = 0; r < runs; r++)
            {
                Assert.True(counts[r] > 0 && counts[r] % 3 == 0);
                if (r > 0) Assert.True(starts[r] > starts[r - 1] + counts[r - 1]);   // joined when touching
                for (int k = starts[r]; k < starts[r] + counts[r]; k++)
                {
                    drawn[k]++;
                    Assert.Equal(want, c.reached[k / 3 / ReceiverChunks.Triangles]);
                }
            }
        }
        Assert.All(drawn, n => Assert.Equal(1, n));
    }

    [Fact]
    public void A_short_list_is_drawn_whole()
    {
        var (v, t) = Blades(ReceiverChunks.MinTriangles - 1);
        Assert.False(new ReceiverChunks().Build(v, t, 1, 0));
    }
}
