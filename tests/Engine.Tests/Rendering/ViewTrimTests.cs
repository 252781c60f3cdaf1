namespace Engine.Tests.Rendering;

/// <summary>
/// A still thing's index list is drawn without the triangles that cannot show. Leaving out one that covers a pixel
/// would punch a hole in the picture, so every triangle left out must be culled, wholly outside the view or free of
/// pixel centres, worked out again here in double precision; and the rest must keep their order.
/// </summary>
public class ViewTrimTests
{
    const int W = PortraitCamera.W, H = PortraitCamera.H;
    static readonly (int, int, int, int) Viewport = (0, 0, W, H);

    static Matrix4x4 ViewProjection() => PortraitCamera.ViewProjection(new Vector3(0f, 14f, -13f), new Vector3(0f, 0f, -1f), 100f);

    static int Select(Vector3[] v, int[] t, int cull, bool single, out ushort[] kept)
    {
        kept = new ushort[t.Length];
        var clip = Array.Empty<Vector4>();
        return ViewTrim.Select(v, t, ViewProjection(), Viewport, cull, single, kept, ref clip);
    }

    /// <summary>Window position of a point (double precision), or null at or behind the eye.</summary>
    static (double x, double y)? Window(Vector3 p, Matrix4x4 m)
    {
        double cx = p.X * (double)m.M11 + p.Y * (double)m.M21 + p.Z * (double)m.M31 + m.M41;
        double cy = p.X * (double)m.M12 + p.Y * (double)m.M22 + p.Z * (double)m.M32 + m.M42;
        double cw = p.X * (double)m.M14 + p.Y * (double)m.M24 + p.Z * (double)m.M34 + m.M44;
        if (cw <= 1e-6) return null;
        return ((cx / cw + 1) * 0.5 * W, (cy / cw + 1) * 0.5 * H);
    }

    static bool CoversCentre((double x, double y) a, (double x, double y) b, (double x, double y) c)
    {
        int x0 = (int)Math.Floor(Math.Min(a.x, Math.Min(b.x, c.x))) - 1, x1 = (int)Math.Ceiling(Math.Max(a.x, Math.Max(b.x, c.x))) + 1;
        int y0 = (int)Math.Floor(Math.Min(a.y, Math.Min(b.y, c.y))) - 1, y1 = (int)Math.Ceiling(Math.Max(a.y, Math.Max(b.y, c.y))) + 1;
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, W); y1 = Math.Min(y1, H);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            double px = x + 0.5, py = y + 0.5;
            double e0 = (b.x - a.x) * (py - a.y) - (b.y - a.y) * (px - a.x);
            double e1 = (c.x - b.x) * (py - b.y) - (c.y - b.y) * (px - b.x);
            double e2 = (a.x - c.x) * (py - c.y) - (a.y - c.y) * (px - c.x);
            if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0)) return true;
        }
        return false;
    }

    /// <summary>Many small and large triangles strewn in front of, beside and behind the camera.</summary>
    static (Vector3[] v, int[] t) Strewn(int n, int seed)
    {
        var r = new System.Random(seed);
        var v = new Vector3[n * 3];
        var t = new int[n * 3];
        for (int i = 0; i < n; i++)
        {
            var at = new Vector3((float)(r.NextDouble() * 40 - 20), (float)(r.NextDouble() * 6 - 1), (float)(r.NextDouble() * 40 - 20));
            float size = i % 3 == 0 ? 0.004f : i % 3 == 1 ? 0.04f : 1.5f;
            for (int k = 0; k < 3; k++)
            {
                v[i * 3 + k] = at + new Vector3((float)(r.NextDouble() - 0.5), (float)(r.NextDouble() - 0.5), (float)(r.NextDouble() - 0.5)) * size;
                t[i * 3 + k] = i * 3 + k;
            }
        }
        return (v, t);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Every_triangle_left_out_draws_no_pixel_and_the_rest_keep_their_order(int cull, bool single)
    {
        var (v, t) = Strewn(6000, 11 + cull);
        int n = Select(v, t, cull, single, out var kept);
        var m = ViewProjection();
        int at = 0, dropped = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            bool isKept = at < n && kept[at] == t[i] && kept[at + 1] == t[i + 1] && kept[at + 2] == t[i + 2];
            if (isKept) { at += 3; continue; }
            dropped++;
            var a = Window(v[t[i]], m); var b = Window(v[t[i + 1]], m); var c = Window(v[t[i + 2]], m);
            if (a is null || b is null || c is null)
            {
                // only a triangle wholly beside the view may go when a corner is behind the eye
                Assert.True(OutsideClip(v[t[i]], v[t[i + 1]], v[t[i + 2]], m), $"triangle {i / 3} behind the eye left out");
                continue;
            }
            double area = (b.Value.x - a.Value.x) * (c.Value.y - a.Value.y) - (c.Value.x - a.Value.x) * (b.Value.y - a.Value.y);
            bool culled = cull == 0 ? area > 0 : cull == 1 && area < 0;
            if (culled) continue;
            Assert.False(single && CoversCentre(a.Value, b.Value, c.Value), $"triangle {i / 3} covers a pixel centre but was left out");
            if (!single) Assert.True(OutsideClip(v[t[i]], v[t[i + 1]], v[t[i + 2]], m), $"triangle {i / 3} left out of a multisampled view");
        }
        Assert.Equal(n, at);
        // the strewn set has plenty of each kind: the trim must actually leave things out
        Assert.True(dropped > t.Length / 3 / 10, $"only {dropped} left out");
    }

    static bool OutsideClip(Vector3 p, Vector3 q, Vector3 s, Matrix4x4 m)
    {
        var a = Vector4.Transform(new Vector4(p, 1), m); var b = Vector4.Transform(new Vector4(q, 1), m); var c = Vector4.Transform(new Vector4(s, 1), m);
        static bool All(Vector4 a, Vector4 b, Vector4 c, Func<Vector4, bool> f) => f(a) && f(b) && f(c);
        return All(a, b, c, x => x.X > x.W) || All(a, b, c, x => -x.X > x.W) || All(a, b, c, x => x.Y > x.W) || All(a, b, c, x => -x.Y > x.W)
            || All(a, b, c, x => x.Z > x.W) || All(a, b, c, x => -x.Z > x.W);
    }

    [Fact]
    public void A_quad_facing_the_camera_stays_and_its_back_goes_only_when_culled()
    {
        // two triangles lying on the ground in front of the camera, wound one way and the other
        var v = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1) };
        var t = new[] { 0, 1, 2, 0, 2, 1 };
        Assert.Equal(6, Select(v, t, -1, true, out _));
        Assert.Equal(3, Select(v, t, 0, true, out var k0));
        Assert.Equal(3, Select(v, t, 1, true, out var k1));
        Assert.NotEqual(k0[1], k1[1]);
    }

    [Fact]
    public void A_sliver_between_pixel_centres_goes_only_when_each_pixel_is_sampled_once()
    {
        var m = ViewProjection();
        Matrix4x4.Invert(m, out var inv);
        // a triangle a tenth of a pixel across, in the middle of the window, placed between centres
        Vector3 At(double x, double y)
        {
            var q = Vector4.Transform(new Vector4((float)(x / W * 2 - 1), (float)(y / H * 2 - 1), 0.5f, 1f), inv);
            return new Vector3(q.X, q.Y, q.Z) / q.W;
        }
        var between = new[] { At(270.9, 480.9), At(271.0, 480.9), At(270.95, 481.0) };
        var over = new[] { At(270.45, 480.45), At(270.6, 480.45), At(270.5, 480.6) };
        var t = new[] { 0, 1, 2, 0, 2, 1 };
        Assert.Equal(0, Select(between, t, -1, true, out _));
        Assert.Equal(6, Select(between, t, -1, false, out _));
        Assert.Equal(6, Select(over, t, -1, true, out _));
    }
}
