using Engine.Art;

namespace Engine.Tests.Art;

/// <summary>
/// A painter that says its shapes' distances are true ones has runs of tiles its small shapes cannot reach skipped at
/// once; the pixels are the ones tile by tile gives, for shapes anywhere along a run, on whole canvases, in bands and
/// mirrored.
/// </summary>
public class ArtCanvasTrueDistancesTests
{
    // a meadow: small dots and stems everywhere (at every place along a run of tiles, its ends included), a wavy hill
    // whose distance changes a little faster than the point moves, a shadow, a glow and a big soft shape
    static void Meadow(ArtCanvas c, bool distancesTrue)
    {
        c.distancesTrue = distancesTrue;
        float w = c.width, h = c.height;
        c.Fill(p => MathF.Max(-1f, h * 0.3f - p.Y), p => Color.Lerp(Color.Hex("#FFE3EC"), Color.Hex("#BFE6FF"), p.Y / h));
        c.Fill(p => p.Y - (h * 0.4f + 30f * MathF.Sin(p.X / 70f)), p => Color.Lerp(Color.Hex("#6ED3A4"), Color.Hex("#9BE5BE"), p.Y / h));
        c.Shadow(p => Sdf.Circle(p, new Vector2(w * 0.3f, h * 0.6f), 40f), 12f, new Vector2(0, -6), new Color(0.2f, 0.4f, 0.3f, 0.3f));
        c.Glow(new Vector2(w * 0.7f, h * 0.8f), 60f, new Color(1f, 0.95f, 0.7f, 0.9f), 1.5f);
        var rng = new System.Random(3);
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * w, (float)rng.NextDouble() * h);
            float r = 2f + (float)rng.NextDouble() * 9f;
            c.Fill(p => Sdf.Segment(p, at, at - new Vector2(0, r * 2f), 1.5f), Color.Hex("#3FAE7C"));
            c.Fill(p => Sdf.Circle(p, at, r), new Color(1f, 0.56f, 0.7f, 0.8f));
        }
        // dots on the last pixels of a run of tiles and just past it
        for (int x = 60; x < w; x += 64)
            c.Fill(p => Sdf.Circle(p, new Vector2(x + 3.7f, h * 0.5f), 1.2f), Color.white);
    }

    static Color32[] Whole(int w, int h, bool distancesTrue)
    {
        var c = new ArtCanvas(w, h);
        Meadow(c, distancesTrue);
        return c.ToPixels32();
    }

    [Theory]
    [InlineData(101, 77)]   // a run of tiles wider than the picture
    [InlineData(300, 211)]  // one thread, ragged runs at the edge
    [InlineData(541, 960)]  // a fill worked by several threads
    public void Skipping_runs_of_tiles_gives_the_pixels_tile_by_tile_gives(int w, int h)
    {
        var reference = Whole(w, h, false);
        Assert.Equal(reference, Whole(w, h, true));
        Assert.Equal(reference, ArtCanvas.PaintInBands(w, h, c => Meadow(c, true)));
        Assert.Contains(reference, p => p.a == 255);
        Assert.Contains(reference, p => p.r == 255 && p.g == 255 && p.b == 255);
    }

    [Fact]
    public void A_mirrored_painting_skipping_runs_gives_what_tile_by_tile_does()
    {
        static Color32[] Mirrored(bool distancesTrue)
        {
            var c = new ArtCanvas(640, 400);
            c.distancesTrue = distancesTrue;
            c.Mirrored(q =>
            {
                q.Fill(p => Sdf.RoundBox(p, new Vector2(320, 200), new Vector2(300, 180), 40f), Color.Hex("#FFF1F7"));
                for (int i = 0; i < 12; i++)
                {
                    var at = new Vector2(20 + i * 27.3f, 30 + i * 13.1f);
                    q.Fill(p => Sdf.Circle(p, at, 4f + i % 3), Color.Hex("#F0508E"));
                }
            });
            return c.ToPixels32();
        }
        Assert.Equal(Mirrored(false), Mirrored(true));
    }
}
