using Engine.Art;

namespace Engine.Tests.Art;

/// <summary>
/// A fill whose colour depends on the row alone gives the pixels of a fill asking the colour at every pixel, and a
/// painter that passes over shapes out of the rows a band works gives the pixels of one painting them all.
/// </summary>
public class ArtCanvasRowsTests
{
    static Color Sky(float y, float h) => Color.Lerp(Color.Hex("#FFE3EC"), new Color(0.75f, 0.9f, 1f, 0.6f), Mathf.Clamp01((y - 20f) / (h - 40f)));

    // an opaque gradient sheet under a see-through gradient disc and a wavy hill, each with soft edges
    static void Scene(ArtCanvas c, float feather, bool byRows)
    {
        float w = c.width, h = c.height;
        Func<Vector2, float> sheet = p => Sdf.RoundBox(p, new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 6f, h / 2f - 6f), 20f);
        Func<Vector2, float> disc = p => Sdf.Circle(p, new Vector2(w * 0.4f, h * 0.6f), MathF.Min(w, h) * 0.3f);
        Func<Vector2, float> hill = p => p.Y - (h * 0.3f + 12f * MathF.Sin(p.X / 23f));
        Func<float, Color> opaque = y => Color.Lerp(Color.Hex("#6ED3A4"), Color.Hex("#9BE5BE"), Mathf.Clamp01(y / h));
        if (byRows)
        {
            c.FillRows(sheet, opaque, feather);
            c.FillRows(disc, y => Sky(y, h), feather);
            c.FillRows(hill, y => Sky(h - y, h), feather);
        }
        else
        {
            c.Fill(sheet, p => opaque(p.Y), feather);
            c.Fill(disc, p => Sky(p.Y, h), feather);
            c.Fill(hill, p => Sky(h - p.Y, h), feather);
        }
    }

    static Color32[] Whole(int w, int h, float feather, bool byRows)
    {
        var c = new ArtCanvas(w, h);
        Scene(c, feather, byRows);
        return c.ToPixels32();
    }

    [Theory]
    [InlineData(97, 61, 1f)]    // ragged tiles at both edges, one thread
    [InlineData(300, 211, 2.5f)] // a wide feather
    [InlineData(541, 700, 1f)]  // fills worked by several threads
    public void A_fill_by_rows_gives_the_pixels_of_a_fill_asking_every_pixel(int w, int h, float feather)
    {
        var reference = Whole(w, h, feather, byRows: false);
        Assert.Equal(reference, Whole(w, h, feather, byRows: true));
        Assert.Equal(reference, ArtCanvas.PaintInBands(w, h, c => Scene(c, feather, byRows: true)));
        // opaque inside, part-covered at the edges, and colour that changes from row to row
        Assert.Contains(reference, p => p.a == 255);
        Assert.Contains(reference, p => p.a is > 0 and < 255);
        Assert.True(reference[w * 10 + w / 2].g != reference[w * (h - 10) + w / 2].g);
    }

    [Fact]
    public void A_mirrored_fill_by_rows_gives_what_a_fill_asking_every_pixel_does()
    {
        static Color32[] Mirrored(bool byRows)
        {
            var c = new ArtCanvas(320, 200);
            c.Mirrored(q =>
            {
                Func<Vector2, float> card = p => Sdf.RoundBox(p, new Vector2(160, 100), new Vector2(150, 90), 30f);
                if (byRows) q.FillRows(card, y => Sky(y, 200));
                else q.Fill(card, p => Sky(p.Y, 200));
            });
            return c.ToPixels32();
        }
        Assert.Equal(Mirrored(false), Mirrored(true));
    }

    // dots on, just inside and just outside every band's first and last rows, each painted only where the canvas works
    // rows its fill reaches (a dot of radius r reaches r and the fill's reach of 3.5 beyond its centre)
    static void Dots(ArtCanvas c, bool passOver)
    {
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(8f + i * 13.7f % (c.width - 16), i * 4.05f + 0.3f);
            float r = 1f + i % 4;
            if (passOver && !c.WorksRows(at.Y - r - 4.5f, at.Y + r + 4.5f)) continue;
            c.Fill(p => Sdf.Circle(p, at, r), new Color(1f, 0.5f, 0.7f, 0.9f));
        }
    }

    [Fact]
    public void A_band_passing_over_shapes_out_of_its_rows_paints_what_painting_them_all_does()
    {
        const int w = 130, h = 170;
        var all = ArtCanvas.PaintInBands(w, h, c => Dots(c, passOver: false));
        Assert.Equal(all, ArtCanvas.PaintInBands(w, h, c => Dots(c, passOver: true)));
        var whole = new ArtCanvas(w, h);
        Dots(whole, passOver: true);
        Assert.Equal(all, whole.ToPixels32());
        Assert.Contains(all, p => p.a > 200);
    }

    [Fact]
    public void A_band_works_its_own_rows_and_a_whole_canvas_every_row()
    {
        // bands of 16 rows: what each of the first three says of rows 0-15, 16-31 and 32-90
        var answers = new (bool, bool, bool)[3];
        var into = new Color32[40 * 100];
        for (int band = 0; band < answers.Length; band++)
        {
            int b = band;
            ArtCanvas.PaintBand(40, 100, band, c => answers[b] = (c.WorksRows(0f, 15f), c.WorksRows(16f, 31f), c.WorksRows(32f, 90f)), into);
        }
        Assert.Equal(new[] { (true, false, false), (false, true, false), (false, false, true) }, answers);
        var whole = new ArtCanvas(40, 100);
        Assert.True(whole.WorksRows(-5f, 0f) && whole.WorksRows(99f, 200f));
        Assert.False(whole.WorksRows(100f, 200f));
    }
}
