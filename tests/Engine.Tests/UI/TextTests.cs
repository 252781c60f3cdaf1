using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    static Text Label(UIFixture f, string s, Vector2 size)
    {
        var t = UIFixture.Rect("Label", f.canvas.transform, new(540, 960), size, typeof(Text)).GetComponent<Text>()!;
        t.text = s;
        return t;
    }

    [Fact]
    public void The_font_loads_without_a_window_and_measures_real_glyphs()
    {
        var font = Font.Default;
        Assert.False(font.isFallback);
        Assert.NotNull(font.atlas);
        Assert.True(font.HasCharacter('ệ') && font.HasCharacter('đ') && font.HasCharacter('é'));
        Assert.True(font.Advance('W', 40) > font.Advance('i', 40));
        Assert.Equal(2 * font.Advance('m', 20), font.Advance('m', 40), 3);
    }

    [Fact]
    public void The_font_atlas_is_kept_at_one_byte_a_pixel_and_still_reads_its_glyphs()
    {
        var atlas = Font.Default.atlas!;
        Assert.Empty(atlas.RawPixels);
        Assert.True(atlas.coverageOnly && atlas.isReadable);
        Assert.Equal(atlas.width * atlas.height, atlas.coverageMask!.Width * atlas.coverageMask.Height);
        // the middle of an 'H' stem is ink, the space is empty, and ink reads as white
        var h = Font.Default.GetGlyph('H');
        var ink = atlas.GetPixelBilinear(h.uv.X + (h.uv.Z - h.uv.X) * 0.12f, (h.uv.Y + h.uv.W) * 0.5f);
        Assert.True(ink.a > 0.5f, $"stem alpha {ink.a}");
        Assert.Equal((1f, 1f, 1f), (ink.r, ink.g, ink.b));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_box()
    {
        using var f = new UIFixture();
        var t = Label(f, "Tap the candy to start playing", new(400, 120));
        t.resizeTextForBestFit = true; t.resizeTextMinSize = 10; t.resizeTextMaxSize = 120;
        float size = t.fittedFontSize;
        Assert.InRange(size, 10f, 119f);
        var probe = Label(f, t.text, new(400, 120));
        probe.fontSize = (int)size;
        Assert.True(probe.preferredHeight <= 120f + 0.01f);
        probe.fontSize = (int)size + 1;
        Assert.True(probe.preferredHeight > 120f || probe.preferredWidth > 400f * 10, "one size larger should not fit");
        t.text = "Hi";
        // a short word is limited by the height alone: the line must fit the 120 pixel box
        Assert.Equal(MathF.Floor(120f / t.font.lineHeight), t.fittedFontSize);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_within_the_width()
    {
        using var f = new UIFixture();
        var t = Label(f, "one two three four five six seven", new(300, 1000));
        t.fontSize = 40;
        float one = t.Measure().Y;
        Assert.True(t.preferredHeight > one * 2.5f);
        Assert.True(t.Measure(300).X <= 300f);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(one, t.preferredHeight, 1);
    }

    [Fact]
    public void Rich_text_tags_are_not_drawn_but_colour_the_characters()
    {
        using var f = new UIFixture();
        var plain = Label(f, "Score 10", new(600, 100));
        var rich = Label(f, "Score <color=#FF0000>10</color><b></b>", new(600, 100));
        Assert.Equal(plain.preferredWidth, rich.preferredWidth, 2);
        var mesh = rich.GetMesh();
        Assert.Equal(plain.GetMesh().currentVertCount, mesh.currentVertCount);
        Assert.Equal(new Color32(255, 0, 0, 255), mesh.verts[mesh.currentVertCount - 1].color);
        Assert.Equal(new Color32(255, 255, 255, 255), mesh.verts[0].color);
        Assert.Equal("a <3 b", RichText.Strip("a <3 b"));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Alignment_places_the_text_block_inside_the_rectangle(TextAnchor anchor)
    {
        using var f = new UIFixture();
        var t = Label(f, "Hello", new(600, 300));
        t.alignment = anchor;
        var mesh = t.GetMesh();
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < mesh.currentVertCount; i++)
        {
            var p = mesh.verts[i].position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int h = (int)anchor % 3, v = (int)anchor / 3;
        if (h == 0) Assert.InRange(minX, -300f, -290f);
        if (h == 1) Assert.InRange((minX + maxX) / 2, -10f, 10f);
        if (h == 2) Assert.InRange(maxX, 290f, 300f);
        if (v == 0) Assert.InRange(maxY, 100f, 150f);
        if (v == 1) Assert.InRange((minY + maxY) / 2, -20f, 20f);
        if (v == 2) Assert.InRange(minY, -150f, -130f);
    }
}
