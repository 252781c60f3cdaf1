using Engine.Art;

namespace Engine.Tests.Rendering;

/// <summary>
/// The canvas skips tiles its shapes cannot reach, paints the tiles deep inside a shape without asking the distance
/// per pixel, and paints big pictures on several threads; none of it changes a pixel.
/// </summary>
public class ArtCanvasTests
{
    // Tile centres sit on whole pixel coordinates, pixel centres on halves: claiming every tile centre lies on the
    // shape's edge turns both shortcuts off and leaves the per-pixel painting as it is, which makes it the reference.
    static Func<Vector2, float> NoSkip(Func<Vector2, float> sdf) =>
        p => p.X == MathF.Floor(p.X) ? 0f : sdf(p);

    static void Paint(ArtCanvas c, Func<Func<Vector2, float>, Func<Vector2, float>> wrap)
    {
        float w = c.width, h = c.height;
        c.Fill(wrap(p => Sdf.RoundBox(Sdf.Rotate(p, new Vector2(w * 0.4f, h * 0.5f), 23f), new Vector2(w * 0.4f, h * 0.5f), new Vector2(w * 0.2f, h * 0.1f), 6f)),
            p => Color.Lerp(Color.Hex("#FF8FB1"), Color.Hex("#8FD3FF"), p.Y / h));
        c.Shadow(wrap(p => Sdf.Circle(p, new Vector2(w * 0.7f, h * 0.3f), 9f)), 7f, new Vector2(3f, -4f), new Color(0f, 0f, 0f, 0.4f));
        c.Fill(wrap(p => Sdf.Ring(p, new Vector2(w * 0.75f, h * 0.7f), 11f, 3f)), Color.Hex("#FFD84D"));
        c.Fill(wrap(p => Sdf.Segment(p, new Vector2(1f, 1f), new Vector2(w - 1f, h * 0.2f), 2.5f)), _ => Color.Hex("#5B4B6B"), 2f);
        // ground whose depth is not a true distance: inside, it grows 1.4 times as fast as the point goes down
        c.Fill(wrap(p => p.Y - h * 0.55f is var e && e > 0f ? e : 1.4f * e), p => Color.Lerp(Color.Hex("#6ED3A4"), Color.Hex("#9BE5BE"), p.Y / h));
        c.Shadow(wrap(p => Sdf.RoundBox(p, new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.35f, h * 0.3f), 8f)), 6f, new Vector2(0f, -3f), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        c.Fill(wrap(p => Sdf.Circle(p, new Vector2(w * 0.5f, h * 0.45f), h * 0.28f)), new Color(1f, 1f, 1f, 1f));
    }

    [Theory]
    [InlineData(37, 29)]    // smaller than a parallel picture, ragged tiles at both edges
    [InlineData(203, 157)]  // a fill worked by one thread
    [InlineData(603, 451)]  // each fill worked by several threads, a band of tiles each
    public void Skipping_tiles_paints_every_pixel_the_shape_reaches(int width, int height)
    {
        var fast = new ArtCanvas(width, height);
        var reference = new ArtCanvas(width, height);
        Paint(fast, f => f);
        Paint(reference, NoSkip);
        fast.Glow(new Vector2(width * 0.3f, height * 0.8f), width * 0.25f, new Color(1f, 1f, 1f, 0.5f));
        reference.Glow(new Vector2(width * 0.3f, height * 0.8f), width * 0.25f, new Color(1f, 1f, 1f, 0.5f));

        var a = fast.ToTexture("fast").RawPixels;
        var b = reference.ToTexture("reference").RawPixels;
        Assert.Equal(b, a);
        Assert.Contains(a, p => p.a == 255);
    }

    // the pictures UI panels are made of, all symmetric about both middle lines, at sizes whose halves are and are
    // not whole tiles, and big enough for the painting to go to workers
    [Theory]
    [InlineData(64, 64)]
    [InlineData(162, 162)]
    [InlineData(250, 98)]
    [InlineData(300, 300)]
    public void A_mirrored_painting_gives_every_pixel_a_whole_painting_does(int w, int h)
    {
        void Symmetric(ArtCanvas c)
        {
            var mid = new Vector2(w / 2f, h / 2f);
            c.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(w * 0.3f, h * 0.3f), 12f), 18f, Vector2.Zero, Color.white);
            c.Fill(p => Sdf.RoundBox(p, mid, mid - Vector2.One, MathF.Min(w, h) * 0.2f), Color.Hex("#FFE9F2"));
            c.Fill(p => Sdf.Ring(p, mid, MathF.Min(w, h) * 0.3f, 5f), Color.Hex("#5B4B6B"));
            c.Glow(mid, MathF.Min(w, h) * 0.45f, new Color(1f, 0.9f, 0.5f, 0.8f), 1.6f);
        }
        var whole = new ArtCanvas(w, h, new Color(0, 0, 0, 0));
        Symmetric(whole);
        var mirrored = new ArtCanvas(w, h, new Color(0, 0, 0, 0));
        mirrored.Mirrored(Symmetric);

        Assert.Equal(whole.ToPixels32(), mirrored.ToPixels32());
    }

    // a picture painted a band of rows at a time: heights that end on a whole band, on a part of a tile, and one
    // shorter than a band; a background of its own; a symmetric start, painted whole in a band and mirrored on a canvas
    [Theory]
    [InlineData(203, 157)]
    [InlineData(128, 96)]
    [InlineData(41, 11)]
    public void Painting_in_bands_gives_every_pixel_a_whole_canvas_does(int width, int height)
    {
        var background = new Color(0.2f, 0.3f, 0.1f, 0.5f);
        void All(ArtCanvas c)
        {
            c.Mirrored(m => m.Fill(p => Sdf.Circle(p, new Vector2(width / 2f, height / 2f), height * 0.4f), Color.Hex("#3A2418")));
            Paint(c, f => f);
            c.Glow(new Vector2(width * 0.3f, height * 0.8f), width * 0.25f, new Color(1f, 1f, 1f, 0.5f));
        }
        var whole = new ArtCanvas(width, height, background);
        All(whole);

        var banded = ArtCanvas.PaintInBands(width, height, All, background);

        Assert.Equal(whole.ToPixels32(), banded);
        Assert.Contains(banded, p => p.a == 255);
    }

    // the band buffers are kept from one picture to the next: what a wide picture left in them, over another
    // background, must not show in a narrower one painted after it
    [Fact]
    public void A_picture_painted_in_bands_after_another_shows_nothing_of_it()
    {
        var dark = new Color(0.1f, 0.05f, 0.2f, 1f);
        var clear = new Color(1f, 1f, 1f, 0f);
        for (int round = 0; round < 3; round++)
        {
            ArtCanvas.PaintInBands(900, 70, c => Paint(c, f => f), dark);
            var whole = new ArtCanvas(150, 90, clear);
            whole.Glow(new Vector2(60, 40), 30f, new Color(1f, 0.8f, 0.3f, 0.7f));
            var banded = ArtCanvas.PaintInBands(150, 90, c => c.Glow(new Vector2(60, 40), 30f, new Color(1f, 0.8f, 0.3f, 0.7f)));
            Assert.Equal(whole.ToPixels32(), banded);
        }
    }
}
