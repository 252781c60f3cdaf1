namespace Engine.Tests.Rendering;

/// <summary>
/// Triangles of still things hidden behind other still, solid things are left out of their lists. Leaving out one
/// that shows at a single pixel would punch a hole in the picture, so every one left out is checked here, in double
/// precision, to lie behind an occluder at every pixel centre it covers; the rest keep their order.
/// </summary>
public class HiddenTrianglesTests
{
    const int W = PortraitCamera.W, H = PortraitCamera.H;

    static Matrix4x4 ViewProjection() => PortraitCamera.ViewProjection(new Vector3(0f, 12f, -15f), new Vector3(0f, 0f, -3f), 80f);

    /// <summary>Window position and depth (-1..1) of a point in double precision, or null at or behind the eye.</summary>
    static (double x, double y, double z)? Window(Vector3 p, Matrix4x4 m)
    {
        double cx = p.X * (double)m.M11 + p.Y * (double)m.M21 + p.Z * (double)m.M31 + m.M41;
        double cy = p.X * (double)m.M12 + p.Y * (double)m.M22 + p.Z * (double)m.M32 + m.M42;
        double cz = p.X * (double)m.M13 + p.Y * (double)m.M23 + p.Z * (double)m.M33 + m.M43;
        double cw = p.X * (double)m.M14 + p.Y * (double)m.M24 + p.Z * (double)m.M34 + m.M44;
        if (cw <= 1e-6) return null;
        return ((cx / cw + 1) * 0.5 * W, (cy / cw + 1) * 0.5 * H, cz / cw);
    }

    /// <summary>Depth of the triangle at the centre of pixel (x, y), or null when the centre is not inside it.</summary>
    static double? DepthAt((double x, double y, double z) a, (double x, double y, double z) b, (double x, double y, double z) c, int x, int y)
    {
        double px = x + 0.5, py = y + 0.5;
        double area = (b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y);
        if (Math.Abs(area) < 1e-12) return null;
        double e0 = ((c.x - b.x) * (py - b.y) - (c.y - b.y) * (px - b.x)) / area;
        double e1 = ((a.x - c.x) * (py - c.y) - (a.y - c.y) * (px - c.x)) / area;
        double e2 = ((b.x - a.x) * (py - a.y) - (b.y - a.y) * (px - a.x)) / area;
        if (e0 < 0 || e1 < 0 || e2 < 0) return null;
        return e0 * a.z + e1 * b.z + e2 * c.z;
    }

    static ushort[] Quad(List<Vector3> v, Vector3 centre, Vector3 u, Vector3 w)
    {
        int b = v.Count;
        v.Add(centre - u - w); v.Add(centre + u - w); v.Add(centre + u + w); v.Add(centre - u + w);
        return new[] { (ushort)b, (ushort)(b + 1), (ushort)(b + 2), (ushort)b, (ushort)(b + 2), (ushort)(b + 3) };
    }

    /// <summary>A wall standing across the view at z = 0 and a small quad at <paramref name="z"/> (the camera looks along +z) shifted by <paramref name="x"/>.</summary>
    [Theory]
    [InlineData(2f, 0f, true)]     // behind the wall
    [InlineData(-2f, 0f, false)]   // in front of it
    [InlineData(0f, 0f, false)]    // in the wall's own plane: the depth test may go either way
    [InlineData(0.0005f, 0f, false)] // a hair behind: too close to call
    [InlineData(2f, 3.2f, false)]  // behind, but sticking out past the wall's edge
    public void A_quad_behind_a_wall_goes_and_one_that_may_show_stays(float z, float x, bool hidden)
    {
        var v = new List<Vector3>();
        var wall = Quad(v, new Vector3(0f, 2f, 0f), new Vector3(3f, 0f, 0f), new Vector3(0f, 2f, 0f));
        var small = Quad(v, new Vector3(x, 2f, z), new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f));
        var verts = v.ToArray();
        var h = new HiddenTriangles();
        h.Begin(W, H);
        h.AddOccluder(verts, wall, ViewProjection(), -1);
        var kept = new ushort[small.Length];
        int n = h.KeepVisible(verts, small, ViewProjection(), kept);
        Assert.Equal(hidden ? 0 : small.Length, n);
        // the wall itself stays: it is the front surface
        Assert.Equal(wall.Length, h.KeepVisible(verts, wall, ViewProjection(), new ushort[wall.Length]));
    }

    [Fact]
    public void A_wall_the_rasteriser_culls_hides_nothing()
    {
        var v = new List<Vector3>();
        var wall = Quad(v, new Vector3(0f, 2f, 0f), new Vector3(3f, 0f, 0f), new Vector3(0f, 2f, 0f));
        var small = Quad(v, new Vector3(0f, 2f, 2f), new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f));
        var verts = v.ToArray();
        int Kept(int cull)
        {
            var h = new HiddenTriangles();
            h.Begin(W, H);
            h.AddOccluder(verts, wall, ViewProjection(), cull);
            return h.KeepVisible(verts, small, ViewProjection(), new ushort[small.Length]);
        }
        // culled one way the wall shows and hides the quad; culled the other way it is not drawn at all
        Assert.Equal(0, Kept(-1));
        Assert.Equal(small.Length, Math.Min(Kept(0), Kept(1)) == 0 ? Math.Max(Kept(0), Kept(1)) : -1);
    }

    [Fact]
    public void Every_triangle_left_out_lies_behind_an_occluder_at_every_pixel_it_covers()
    {
        var r = new System.Random(7);
        var v = new List<Vector3>();
        var occ = new List<ushort>();
        // boxes' worth of large panels at various depths, and many small pieces strewn among and behind them
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3((float)(r.NextDouble() * 16 - 8), (float)(r.NextDouble() * 4), (float)(r.NextDouble() * 16 - 10));
            occ.AddRange(Quad(v, at, new Vector3(1f + (float)r.NextDouble() * 2f, 0f, 0.3f), new Vector3(0f, 1f + (float)r.NextDouble(), 0.2f)));
        }
        var all = new List<ushort>(occ);
        for (int i = 0; i < 3000; i++)
        {
            var at = new Vector3((float)(r.NextDouble() * 16 - 8), (float)(r.NextDouble() * 4), (float)(r.NextDouble() * 16 - 8));
            float size = i % 2 == 0 ? 0.05f : 0.4f;
            int b = v.Count;
            for (int k = 0; k < 3; k++) v.Add(at + new Vector3((float)(r.NextDouble() - 0.5), (float)(r.NextDouble() - 0.5), (float)(r.NextDouble() - 0.5)) * size);
            all.Add((ushort)b); all.Add((ushort)(b + 1)); all.Add((ushort)(b + 2));
        }
        var verts = v.ToArray();
        var m = ViewProjection();
        var h = new HiddenTriangles();
        h.Begin(W, H);
        h.AddOccluder(verts, occ.ToArray(), m, -1);
        var list = all.ToArray();
        var kept = new ushort[list.Length];
        int n = h.KeepVisible(verts, list, m, kept);

        var win = new (double x, double y, double z)?[verts.Length];
        for (int i = 0; i < verts.Length; i++) win[i] = Window(verts[i], m);
        int at2 = 0, dropped = 0;
        for (int t = 0; t < list.Length; t += 3)
        {
            if (at2 < n && kept[at2] == list[t] && kept[at2 + 1] == list[t + 1] && kept[at2 + 2] == list[t + 2]) { at2 += 3; continue; }
            dropped++;
            var a = win[list[t]]!.Value; var b = win[list[t + 1]]!.Value; var c = win[list[t + 2]]!.Value;
            int x0 = Math.Max(0, (int)Math.Floor(Math.Min(a.x, Math.Min(b.x, c.x))) - 1), x1 = Math.Min(W - 1, (int)Math.Ceiling(Math.Max(a.x, Math.Max(b.x, c.x))) + 1);
            int y0 = Math.Max(0, (int)Math.Floor(Math.Min(a.y, Math.Min(b.y, c.y))) - 1), y1 = Math.Min(H - 1, (int)Math.Ceiling(Math.Max(a.y, Math.Max(b.y, c.y))) + 1);
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (DepthAt(a, b, c, x, y) is not { } z) continue;
                double front = double.PositiveInfinity;
                for (int o = 0; o < occ.Count; o += 3)
                    if (DepthAt(win[occ[o]]!.Value, win[occ[o + 1]]!.Value, win[occ[o + 2]]!.Value, x, y) is { } oz) front = Math.Min(front, oz);
                Assert.True(z > front, $"triangle {t / 3} left out but shows at pixel ({x}, {y})");
            }
        }
        Assert.Equal(n, at2);
        Assert.True(dropped > 100, $"only {dropped} left out");
        Assert.True(dropped < list.Length / 3 - occ.Count / 3, "everything left out");
    }
}
