using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Graphics asking for a UI material draw in batches of their own, with their second coordinates kept; glyph quads come six vertices a character.</summary>
public class UIMaterialTests
{
    sealed class Marked : Graphic
    {
        protected override void OnPopulateMesh(VertexHelper vh)
        {
            vh.Clear();
            var c = new Color32(255, 255, 255, 255);
            vh.AddVert(new UIVertex(new Vector3(0, 0, 0), c, Vector2.Zero, new Vector2(0.25f, 0.5f)));
            vh.AddVert(new UIVertex(new Vector3(0, 50, 0), c, Vector2.UnitY, new Vector2(0.25f, 0.75f)));
            vh.AddVert(new UIVertex(new Vector3(50, 50, 0), c, Vector2.One, new Vector2(0.5f, 0.75f)));
            vh.AddTriangle(0, 1, 2);
        }
    }

    [Fact]
    public void A_material_splits_the_batch_and_second_coordinates_reach_the_draw_list()
    {
        using var f = new UIFixture();
        UIFixture.Rect("Plain", f.canvas.transform, new(300, 300), new(100, 100), typeof(Image));
        var marked = UIFixture.Rect("Marked", f.canvas.transform, new(600, 600), new(100, 100), typeof(Marked)).GetComponent<Marked>()!;
        var material = new UIRegionMaterial();
        marked.material = material;
        UIFixture.Rect("Plain After", f.canvas.transform, new(800, 800), new(100, 100), typeof(Image));
        f.Step(2);
        var list = f.canvas.drawList;
        Assert.Equal(3, list.Batches.Count);
        var b = list.Batches[1];
        Assert.Same(material, b.material);
        Assert.Null(list.Batches[0].material);
        Assert.Equal(new Vector2(0.25f, 0.75f), list.Vertices[b.start + 1].uv1);
    }

    [Fact]
    public void Glyph_quads_come_six_vertices_a_character_in_reading_order()
    {
        var verts = new List<UIVertex>();
        FontGlyphQuads.Build(Font.Default, "0 1", 100f, new Color32(255, 255, 255, 255), verts);
        Assert.Equal(18, verts.Count);
        Assert.True(verts[12].position.X > verts[0].position.X);
        // top-left, top-right, bottom-right, bottom-right, bottom-left, top-left
        Assert.True(verts[1].position.X > verts[0].position.X);
        Assert.True(verts[2].position.Y < verts[1].position.Y);
        Assert.Equal(verts[2].position, verts[3].position);
        Assert.Equal(verts[0].position, verts[5].position);
    }
}
