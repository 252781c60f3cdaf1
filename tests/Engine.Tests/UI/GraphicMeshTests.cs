/*
 * Checks the geometry that images produce and the draw list a canvas builds from it. The mesh
 * tests set up an Image, call GetMesh, and compare covered area, vertex positions and texture
 * coordinates with values worked out from the rectangle and the sprite border. They call GetMesh
 * again after changing a property, since the new mesh has to reflect it. The canvas tests step
 * frames first and then read vertices, colours and alpha.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class GraphicMeshTests
{
    /// <summary>
    /// No sprite is assigned, so the image fills its plain 300 by 200 rectangle, whose full area is
    /// 60000.
    /// </summary>
    static Image FilledImage(UIFixture f, Image.FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var img = UIFixture.Rect("Fill", f.canvas.transform, new(540, 960), new(300, 200), typeof(Image)).GetComponent<Image>()!;
        img.type = Image.Type.Filled; img.fillMethod = method; img.fillOrigin = origin; img.fillAmount = amount; img.fillClockwise = clockwise;
        return img;
    }

    [Theory]
    [InlineData(Image.FillMethod.Radial360, 0, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 1, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.75f)]
    [InlineData(Image.FillMethod.Radial360, 3, 0.125f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 2, 0.5f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.3f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.7f)]
    public void Filled_image_covers_its_fill_amount_of_the_rectangle(Image.FillMethod method, int origin, float amount)
    {
        using var f = new UIFixture();
        var img = FilledImage(f, method, origin, amount);
        // An amount of 0.125 must cover 7500, half of one 150 by 100 quarter. For that the sweep's
        // edge has to run through the rectangle's corner rather than at a true 45 degrees.
        Assert.Equal(amount * 300 * 200, img.GetMesh().CoveredArea(), 0);
        img.fillAmount = 0f;
        Assert.Equal(0f, img.GetMesh().CoveredArea());
    }

    [Fact]
    public void Radial_quarter_from_the_bottom_sweeps_into_the_lower_left_when_clockwise()
    {
        using var f = new UIFixture();
        var img = FilledImage(f, Image.FillMethod.Radial360, 0, 0.25f);
        var mesh = img.GetMesh();
        var r = ((RectTransform)img.transform).rect;
        for (int i = 0; i < mesh.currentVertCount; i++)
        {
            var p = mesh.verts[i].position;
            // Vertices are in the image's local space, so they are compared with the centre of its
            // rect. The 0.01 leaves room for rounding on the dividing lines.
            Assert.True(p.X <= r.center.X + 0.01f && p.Y <= r.center.Y + 0.01f, $"vertex {p} outside the lower-left quarter");
        }
        // Reversing the direction from the same origin moves the quarter to the right half, so the
        // x test flips.
        img.fillClockwise = false;
        mesh = img.GetMesh();
        for (int i = 0; i < mesh.currentVertCount; i++) Assert.True(mesh.verts[i].position.X >= r.center.X - 0.01f);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_skips_the_centre_when_asked()
    {
        using var f = new UIFixture();
        var tex = new Texture2D(64, 64);
        var sprite = Sprite.Create(tex, 100f, new Vector4(16, 16, 16, 16));
        var img = UIFixture.Rect("Panel", f.canvas.transform, new(540, 960), new(400, 300), typeof(Image)).GetComponent<Image>()!;
        img.sprite = sprite; img.type = Image.Type.Sliced;
        var mesh = img.GetMesh();
        // Nine pieces with four vertices each: neighbouring pieces do not share vertices.
        Assert.Equal(9 * 4, mesh.currentVertCount);
        Assert.Equal(400 * 300, mesh.CoveredArea(), 0);
        var xs = Enumerable.Range(0, mesh.currentVertCount).Select(i => mesh.verts[i].position.X).Distinct().OrderBy(x => x).ToArray();
        // The rectangle is 400 wide around 0, so its edges are at ±200, and the 16-unit borders
        // end at ±184. Corners that stretched with the image would move the inner pair.
        Assert.Equal(new[] { -200f, -184f, 184f, 200f }, xs);
        img.fillCenter = false;
        // The centre is 400 - 32 by 300 - 32, or 368 by 268. Leaving it out keeps 21376 of the
        // 120000.
        Assert.Equal(400 * 300 - 368 * 268, img.GetMesh().CoveredArea(), 0);
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.5f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.75f)]
    public void Filled_image_with_a_bordered_sprite_reveals_its_nine_slice(Image.FillMethod method, int origin, float amount)
    {
        // a rounded bar sliding open: its rounded end must keep its size, not stretch across the whole bar
        using var f = new UIFixture();
        var sprite = Sprite.Create(new Texture2D(64, 64), 100f, new Vector4(16, 16, 16, 16));
        var img = UIFixture.Rect("Bar", f.canvas.transform, new(540, 960), new(400, 300), typeof(Image)).GetComponent<Image>()!;
        img.sprite = sprite; img.type = Image.Type.Filled; img.fillMethod = method; img.fillOrigin = origin; img.fillAmount = amount;
        var mesh = img.GetMesh();
        Assert.Equal(amount * 400 * 300, mesh.CoveredArea(), 0);
        bool horizontal = method == Image.FillMethod.Horizontal;
        // The coordinate of the edge where the fill begins: right for horizontal origin 1, left
        // for origin 0, and bottom for the vertical case.
        float lead = horizontal ? (origin == 1 ? 200f : -200f) : -150f;
        // the corner piece at the fill's starting edge spans exactly the border, with the sprite's corner texels
        int corner = Enumerable.Range(0, mesh.currentVertCount)
            .First(i => (horizontal ? mesh.verts[i].position.X : mesh.verts[i].position.Y) == lead);
        // Vertices come in groups of four per piece, so rounding the index down to a multiple of
        // four finds the start of its quad. Index 6, for example, gives 4 to 7.
        var quad = Enumerable.Range(corner - corner % 4, 4).Select(i => mesh.verts[i]).ToArray();
        var extent = quad.Max(v => horizontal ? v.position.X : v.position.Y) - quad.Min(v => horizontal ? v.position.X : v.position.Y);
        var uvExtent = quad.Max(v => horizontal ? v.uv0.X : v.uv0.Y) - quad.Min(v => horizontal ? v.uv0.X : v.uv0.Y);
        Assert.Equal(16f, extent, 3);
        // A 16-texel border of a 64-texel texture is 0.25 in texture coordinates. Checking it
        // together with the size shows that the corner is neither stretched nor cut.
        Assert.Equal(16f / 64f, uvExtent, 3);
        img.fillAmount = 0f;
        // An empty fill must produce no vertices at all, which is stricter than covering no area.
        Assert.Equal(0, img.GetMesh().currentVertCount);
    }

    [Fact]
    public void Canvas_draw_list_follows_hierarchy_order_and_group_alpha()
    {
        using var f = new UIFixture();
        var a = UIFixture.Rect("A", f.canvas.transform, new(540, 960), new(100, 100), typeof(Image), typeof(CanvasGroup));
        a.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var b = UIFixture.Rect("B", f.canvas.transform, new(540, 960), new(100, 100), typeof(Image));
        b.GetComponent<Image>()!.color = Color.Hex("#FF0000");
        f.Step();
        var v = f.canvas.drawList.Vertices;
        // Each plain image adds six vertices, so A fills 0 to 5 and B fills 6 to 11.
        Assert.Equal(12, v.Length);
        // Half of 255 is 127.5, which rounds to 128. B lies outside A's group and keeps its full
        // alpha.
        Assert.Equal(128, v[0].color.a);
        Assert.Equal(new Color32(255, 0, 0, 255), v[11].color);
        // The lower-left corner of A: 540 - 50 and 960 - 50.
        Assert.Equal(new Vector3(490, 910, 0), v[0].position);
    }

    [Fact]
    public void Cross_fade_reaches_its_target_over_its_duration()
    {
        using var f = new UIFixture();
        var img = UIFixture.Rect("A", f.canvas.transform, new(540, 960), new(100, 100), typeof(Image)).GetComponent<Image>()!;
        f.Step();
        img.CrossFadeAlpha(0f, 0.5f, true);
        // 15 of the 30 steps in 0.5 s put the alpha near one half. The next 20 run past the end,
        // so it can be compared exactly.
        f.Step(15);
        Assert.InRange(img.canvasRenderer.GetAlpha(), 0.4f, 0.6f);
        f.Step(20);
        Assert.Equal(0f, img.canvasRenderer.GetAlpha());
        // One more step lets the canvas build its list with the final alpha, and a fully
        // transparent image adds no vertices to it.
        f.Step();
        Assert.Equal(0, f.canvas.drawList.VertexCount);
    }
}
