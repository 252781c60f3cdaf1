using Engine.Art;
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>
/// A toy's outline answers every point with the very distance the full count over its edges gives, whether the points
/// come tile after tile (as a painting asks them), scattered, or from another thread.
/// </summary>
public sealed class ToyOutlineTests
{
    static Vector2[] Ring(Vector2 c, float rx, float ry, int n, float turn = 0f)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = turn + i * MathF.Tau / n;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "a wide hull of many short edges", Ring(new Vector2(70.3f, 66.1f), 58f, 41f, 40, 0.1f) },
        { "a small hole", Ring(new Vector2(72f, 72f), 9.5f, 9.5f, 16) },
        { "a clockwise box with corners on tile lines", new[] { new Vector2(16, 16), new Vector2(16, 96), new Vector2(112, 96), new Vector2(112, 16) } },
        { "a sliver", new[] { new Vector2(10.2f, 30f), new Vector2(130.7f, 33.1f), new Vector2(131f, 34f) } },
    };

    // the points of a 144-pixel icon as a painting asks them: each 8-pixel tile's centre, then its pixel centres
    static IEnumerable<Vector2> TileByTile()
    {
        for (int ty = 0; ty < 18; ty++)
            for (int tx = 0; tx < 18; tx++)
            {
                yield return new Vector2(tx * 8 + 4f, ty * 8 + 4f);
                for (int y = ty * 8; y < ty * 8 + 8; y++)
                    for (int x = tx * 8; x < tx * 8 + 8; x++) yield return new Vector2(x + 0.5f, y + 0.5f);
            }
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Every_point_gets_the_distance_of_the_full_count(string shape, Vector2[] outline)
    {
        var edge = new ToyOutline(outline);
        int inside = 0, near = 0;
        foreach (var p in TileByTile())
        {
            float full = Sdf.Polygon(p, outline);
            Assert.True(full == edge.Distance(p), $"{shape}: {p} got {edge.Distance(p)}, the full count {full}");
            if (full < 0f) inside++;
            if (MathF.Abs(full) < 3.5f) near++;
        }
        // the cases reach both sides and the edge band a painting works pixel by pixel
        Assert.True(inside > 0 && near > 0, shape);

        // scattered points, tiles left and come back to, on tile lines and outside the picture
        var rng = new System.Random(11);
        var scattered = new ToyOutline(outline);
        for (int i = 0; i < 4000; i++)
        {
            var p = i % 5 == 0
                ? new Vector2(rng.Next(-2, 20) * 8f, rng.Next(-2, 20) * 8f)
                : new Vector2((float)rng.NextDouble() * 160f - 8f, (float)rng.NextDouble() * 160f - 8f);
            Assert.Equal(Sdf.Polygon(p, outline), scattered.Distance(p));
        }
    }

    [Fact]
    public async Task Another_thread_gets_the_full_count_too()
    {
        var outline = Ring(new Vector2(70f, 70f), 50f, 30f, 24);
        var edge = new ToyOutline(outline);
        var p = new Vector2(20.5f, 70.5f);
        Assert.Equal(Sdf.Polygon(p, outline), edge.Distance(p));
        float other = await Task.Run(() => { edge.Distance(new Vector2(120.5f, 10.5f)); return edge.Distance(p + Vector2.One); });
        Assert.Equal(Sdf.Polygon(p + Vector2.One, outline), other);
        // the owner's lists are still its own tile's
        Assert.Equal(Sdf.Polygon(p + new Vector2(2f, 0f), outline), edge.Distance(p + new Vector2(2f, 0f)));
    }
}
