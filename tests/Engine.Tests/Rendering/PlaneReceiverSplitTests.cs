namespace Engine.Tests.Rendering;

/// <summary>
/// A ground plane is drawn without shadow look-ups inside the free rectangles: every pixel there must show a patch of
/// plane whose look-ups touch no caster texel, or a shadow would go missing.
/// </summary>
public class PlaneReceiverSplitTests
{
    const int W = PortraitCamera.W, H = PortraitCamera.H;

    /// <summary>A camera above and in front of the square, looking down at it (GL clip space, as the renderer's).</summary>
    static Matrix4x4 ViewProjection() => PortraitCamera.ViewProjection(new Vector3(0f, 14f, -13f), new Vector3(0f, 0f, -1f), 100f);

    /// <summary>Where the ray through window pixel (x, y) meets the plane y = <paramref name="height"/>.</summary>
    static Vector3 OnPlane(Matrix4x4 vp, float x, float y, float height)
    {
        Matrix4x4.Invert(vp, out var inv);
        Vector3 At(float z)
        {
            var q = Vector4.Transform(new Vector4(x / W * 2f - 1f, y / H * 2f - 1f, z, 1f), inv);
            return new Vector3(q.X, q.Y, q.Z) / q.W;
        }
        var a = At(-1f);
        var d = At(1f) - a;
        return a + d * ((height - a.Y) / d.Y);
    }

    [Fact]
    public void Every_pixel_in_a_free_rectangle_shows_plane_no_caster_reaches()
    {
        // casters: a row of hedge-like strips and a few tree-like blobs over the square
        var map = ShadowReachTests.StillMap((300, 380, 720, 400), (200, 600, 260, 660), (700, 640, 760, 700), (480, 500, 500, 520));
        var reach = ShadowReachTests.Read(map, 1);
        var movers = new ShadowMapPatches();
        movers.Restored(1);
        var vp = ViewProjection();
        PlaneReceiverSplit.BeginPass(vp, 0, 0, W, H, clearStencil: false);
        // a 20-unit ground plane just under y = 0, as a meadow
        var model = Matrix4x4.CreateScale(20f, 1f, 20f) * Matrix4x4.CreateTranslation(0f, -0.01f, 0f);
        var rects = new (int x, int y, int w, int h)[PlaneReceiverSplit.MaxRects];
        int count = PlaneReceiverSplit.FreeRects(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), model, rects, reach, ShadowReachTests.ToMap, movers);
        Assert.True(count > 0);
        var rng = new System.Random(5);
        long free = 0;
        for (int r = 0; r < count; r++)
        {
            var (x0, y0, w, h) = rects[r];
            Assert.True(x0 >= 0 && y0 >= 0 && x0 + w <= W && y0 + h <= H);
            for (int y = y0; y < y0 + h; y += 3)
                for (int x = x0; x < x0 + w; x += 3)
                {
                    var p = OnPlane(vp, x + 0.5f, y + 0.5f, -0.01f);
                    if (MathF.Abs(p.X) > 10f || MathF.Abs(p.Z) > 10f) continue;    // off the plane: nothing drawn there
                    Assert.False(ShadowReachTests.TouchesCaster(map, p, p, rng), $"pixel ({x}, {y}) in a free rectangle is near a caster");
                    free++;
                }
        }
        Assert.True(free > 1000);
    }

    [Fact]
    public void A_receiver_that_is_not_flat_is_not_split()
    {
        var reach = ShadowReachTests.Read(ShadowReachTests.StillMap(), 1);
        var movers = new ShadowMapPatches();
        movers.Restored(1);
        PlaneReceiverSplit.BeginPass(ViewProjection(), 0, 0, W, H, clearStencil: false);
        var rects = new (int x, int y, int w, int h)[PlaneReceiverSplit.MaxRects];
        Assert.Equal(0, PlaneReceiverSplit.FreeRects(new Vector3(-1f), new Vector3(1f), Matrix4x4.Identity, rects, reach, ShadowReachTests.ToMap, movers));
    }
}
