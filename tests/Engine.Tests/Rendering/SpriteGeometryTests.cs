/*
 * Builds nine-sliced sprites and checks the geometry they write into a buffer: empty cells add no
 * quads, and rebuilding into a used buffer costs no managed memory.
 */
namespace Engine.Tests.Rendering;

public class SpriteGeometryTests : RenderTestHost
{
    static SpriteRenderer Sliced(Vector2 size)
    {
        var tex = new Texture2D(64, 64);
        var sr = new GameObject("Panel").AddComponent<SpriteRenderer>();
        // Borders of 16 pixels at 100 pixels per unit are 0.16 units each, so a 0.32 wide panel
        // leaves 2 columns by 3 rows: 6 cells, 36 entries.
        sr.sprite = Sprite.Create(tex, 100f, new Vector4(16, 16, 16, 16));
        sr.drawMode = SpriteDrawMode.Sliced;
        sr.size = size;
        return sr;
    }

    [Theory]
    [InlineData(2f, 1f, 9)]
    // narrower than its two borders: the middle column is empty and left out
    [InlineData(0.32f, 1f, 6)]
    public void A_sliced_sprite_draws_one_quad_per_visible_cell(float w, float h, int cells)
    {
        var view = View();
        var sr = Sliced(new Vector2(w, h));
        var buf = new GeometryBuffer();
        sr.BuildGeometry(buf, view);
        Assert.Equal(cells * 6, buf.count);
    }

    [Fact]
    public void Drawing_a_sliced_sprite_again_allocates_nothing()
    {
        var view = View();
        var sr = Sliced(new Vector2(2f, 1f));
        var buf = new GeometryBuffer();
        // This first build lets the buffer grow before the allocation counter is read.
        sr.BuildGeometry(buf, view);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) { buf.Clear(); sr.BuildGeometry(buf, view); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
