/*
 * Covers the rules that decide painting without opening the game: PageSpace maps page points to
 * texels, AreaMask says which area owns a texel and where a step may paint, and CheckPoints
 * decides whether a step is covered. The tests convert points with the same ToTexel mapping, so
 * its own cases come first.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Where the brush may paint and when a step counts as covered.</summary>
public sealed class PaintRulesTests
{
    static AreaDef Square(string name, float x0, float y0, float x1, float y1, params Vector2[] pens) => new()
    {
        name = name, polygon = new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) }, pens = pens,
    };

    /// <summary>
    /// Column 0 lies at x = -5 and row 0 at y = 0, with 102.4 texels to a unit. So x = -2.5 gives
    /// 2.5 * 102.4 = 256, and y = 5.5 gives 563.2, which rounds to 563.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 1.0f, 256, 102)]
    [InlineData(-5f, 0f, 0, 0)]
    [InlineData(0f, 5.5f, 512, 563)]
    [InlineData(2.5f, 1.0f, 768, 102)]
    // 0.5 texel exactly rounds to the even neighbour
    [InlineData(-5f + 2.5f / 102.4f, 0f, 2, 0)]
    public void A_page_point_maps_to_its_texel_without_mirroring(float x, float y, int col, int row)
    {
        Assert.Equal((col, row), PageSpace.ToTexel(new Vector2(x, y)));
    }

    /// <summary>
    /// The eye lies wholly inside the face, so the texel at (0, 4) belongs to both squares. The
    /// later one owns it, and a step that allows only the face must leave it unpainted.
    /// </summary>
    [Fact]
    public void A_later_area_covers_an_earlier_one_and_the_step_mask_holds_only_its_areas()
    {
        var areas = new[] { Square("face", -2, 2, 2, 6), Square("eye", -0.5f, 3.5f, 0.5f, 4.5f) };
        var mask = new AreaMask(PageSpace.TexelWidth, PageSpace.TexelHeight, areas);
        int At(float x, float y) { var (c, r) = PageSpace.ToTexel(new Vector2(x, y)); return mask.AreaAt(c, r); }
        Assert.Equal(0, At(-1.5f, 2.5f));
        Assert.Equal(1, At(0f, 4f));
        Assert.Equal(-1, At(3f, 4f));
        // A column outside the mask answers -1, as bare page does, instead of failing.
        Assert.Equal(-1, mask.AreaAt(-1, 10));
        var face = mask.Allowed(new[] { 0 });
        var (ec, er) = PageSpace.ToTexel(new Vector2(0f, 4f));
        var (fc, fr) = PageSpace.ToTexel(new Vector2(-1.5f, 2.5f));
        Assert.False(face[er * mask.width + ec]);
        Assert.True(face[fr * mask.width + fc]);
    }

    [Fact]
    public void Every_check_point_must_hold_paint_and_one_off_the_layer_never_counts()
    {
        int w = PageSpace.TexelWidth, h = PageSpace.TexelHeight;
        var px = new Color32[w * h];
        Color32 Read(int c, int r) => px[r * w + c];
        var pts = new List<Vector2> { new(-2.5f, 1f), new(0f, 5f) };
        Assert.False(CheckPoints.AllPainted(pts, Read, w, h));
        // Column 256, row 102 is the texel of the first check point, (-2.5, 1).
        px[102 * w + 256] = new Color32(255, 0, 0, 255);
        // one bare point keeps the step open however much else is painted
        Assert.False(CheckPoints.AllPainted(pts, Read, w, h));
        var (c2, r2) = PageSpace.ToTexel(pts[1]);
        px[r2 * w + c2] = new Color32(10, 200, 30, 90);
        Assert.True(CheckPoints.AllPainted(pts, Read, w, h));
        // This point maps to column -256, outside the layer, so it has to be refused before the
        // reader indexes the array.
        pts.Add(new Vector2(-7.5f, 1f));
        Assert.False(CheckPoints.AllPainted(pts, Read, w, h));
        Assert.False(CheckPoints.IsPaint(new Color32(0, 0, 0, 255)));
    }
}
