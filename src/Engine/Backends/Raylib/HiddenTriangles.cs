namespace Engine;

/// <summary>
/// Which triangles of still, solid things are hidden at every pixel they can land on by other still, solid things seen
/// from the same fixed view. The occluders are laid into a grid of depths, one a pixel, only at centres surely inside
/// them and each a little farther than it is; a triangle is hidden when every centre it may cover, near its edges
/// included, lies clearly behind that grid. It then fails the depth test wherever it lands, so leaving it out draws
/// the same picture while the rasteriser no longer sets it up, bins it and tests it pixel by pixel.
/// </summary>
internal sealed class HiddenTriangles
{
    /// <summary>Pixels: a centre this close to an edge may fall either side of it (the rasteriser snaps corners).</summary>
    const float EdgeSlack = 1f / 16f;
    /// <summary>Depth (-1..1 units) a hidden pixel must lie behind: far beyond the depth buffer's steps and rounding.</summary>
    const float DepthSlack = 2e-5f;

    float[] _depth = Array.Empty<float>();
    int _w, _h;
    Vector4[] _clip = new Vector4[1024];

    /// <summary>An empty grid for a view of <paramref name="w"/> x <paramref name="h"/> pixels.</summary>
    public void Begin(int w, int h)
    {
        _w = Math.Max(1, w);
        _h = Math.Max(1, h);
        if (_depth.Length < _w * _h) _depth = new float[_w * _h];
        _depth.AsSpan(0, _w * _h).Fill(float.PositiveInfinity);
    }

    /// <summary>
    /// Lays the triangles of <paramref name="tris"/> over <paramref name="v"/>, placed by <paramref name="mvp"/>, into the
    /// grid; <paramref name="cull"/> is the render state's (-1 none, 0 counter-clockwise culled, 1 clockwise culled), and
    /// only triangles clearly facing the camera count.
    /// </summary>
    public void AddOccluder(Vector3[] v, ReadOnlySpan<ushort> tris, in Matrix4x4 mvp, int cull)
    {
        Transform(v, mvp);
        for (int t = 0; t + 2 < tris.Length; t += 3) Lay(v.Length, tris[t], tris[t + 1], tris[t + 2], cull);
    }

    /// <inheritdoc cref="AddOccluder(Vector3[], ReadOnlySpan{ushort}, in Matrix4x4, int)"/>
    public void AddOccluder(Vector3[] v, ReadOnlySpan<int> tris, in Matrix4x4 mvp, int cull)
    {
        Transform(v, mvp);
        for (int t = 0; t + 2 < tris.Length; t += 3) Lay(v.Length, tris[t], tris[t + 1], tris[t + 2], cull);
    }

    void Lay(int vertices, int ia, int ib, int ic, int cull)
    {
        if ((uint)ia >= (uint)vertices || (uint)ib >= (uint)vertices || (uint)ic >= (uint)vertices) return;
        if (!Setup(_clip[ia], _clip[ib], _clip[ic], -EdgeSlack, out var s) || !s.depthInside) return;
        if (cull >= 0)
        {
            // the rasteriser may cull one near edge-on either way: it hides nothing for sure
            float margin = (s.la + s.lb + s.lc) / 32f + 1e-3f;
            if (cull == 0 ? s.area > -margin : s.area < margin) return;
        }
        for (int y = s.y0; y <= s.y1; y++)
        for (int x = s.x0; x <= s.x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            if (!s.Inside(px, py, EdgeSlack)) continue;
            float z = s.Depth(px, py) + s.zSlack;
            ref float d = ref _depth[y * _w + x];
            if (z < d) d = z;
        }
    }

    /// <summary>
    /// Copies into <paramref name="kept"/> the triangles of <paramref name="tris"/> that may show somewhere, in their
    /// order; returns the number of indices kept.
    /// </summary>
    public int KeepVisible(Vector3[] v, ReadOnlySpan<ushort> tris, in Matrix4x4 mvp, Span<ushort> kept)
    {
        Transform(v, mvp);
        int n = 0;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            ushort ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            if (ia < v.Length && ib < v.Length && ic < v.Length && Hidden(_clip[ia], _clip[ib], _clip[ic])) continue;
            kept[n++] = ia; kept[n++] = ib; kept[n++] = ic;
        }
        return n;
    }

    bool Hidden(Vector4 a, Vector4 b, Vector4 c)
    {
        if (!Setup(a, b, c, EdgeSlack, out var s)) return false;
        int tested = 0;
        for (int y = s.y0; y <= s.y1; y++)
        for (int x = s.x0; x <= s.x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            if (!s.Inside(px, py, -EdgeSlack)) continue;
            tested++;
            if (!(s.Depth(px, py) - s.zSlack > _depth[y * _w + x])) return false;
        }
        return tested > 0;
    }

    void Transform(Vector3[] v, in Matrix4x4 mvp)
    {
        if (_clip.Length < v.Length) _clip = new Vector4[Math.Max(v.Length, _clip.Length * 2)];
        for (int i = 0; i < v.Length; i++) _clip[i] = Vector4.Transform(new Vector4(v[i], 1f), mvp);
    }

    /// <summary>A triangle in window pixels: its edges, its depth plane and the pixels its box (grown by <paramref name="grow"/>) spans.</summary>
    struct Tri
    {
        public float ax, ay, az, bx, by, cx, cy, sign, area, dzdx, dzdy, zSlack;
        public float la, lb, lc;
        public int x0, x1, y0, y1;
        public bool depthInside;

        public readonly bool Inside(float px, float py, float within)
            => Edge(ax, ay, bx, by, px, py) >= within * la && Edge(bx, by, cx, cy, px, py) >= within * lb && Edge(cx, cy, ax, ay, px, py) >= within * lc;

        readonly float Edge(float x0, float y0, float x1, float y1, float px, float py) => sign * ((x1 - x0) * (py - y0) - (y1 - y0) * (px - x0));

        public readonly float Depth(float px, float py) => az + dzdx * (px - ax) + dzdy * (py - ay);
    }

    bool Setup(Vector4 a, Vector4 b, Vector4 c, float grow, out Tri s)
    {
        s = default;
        // a corner at or behind the eye is clipped before it is drawn: too close to call
        const float NearW = 1e-4f;
        if (!(a.W > NearW && b.W > NearW && c.W > NearW)) return false;
        float ax = (a.X / a.W + 1f) * 0.5f * _w, ay = (a.Y / a.W + 1f) * 0.5f * _h, az = a.Z / a.W;
        float bx = (b.X / b.W + 1f) * 0.5f * _w, by = (b.Y / b.W + 1f) * 0.5f * _h, bz = b.Z / b.W;
        float cx = (c.X / c.W + 1f) * 0.5f * _w, cy = (c.Y / c.W + 1f) * 0.5f * _h, cz = c.Z / c.W;
        if (!float.IsFinite(ax + ay + az + bx + by + bz + cx + cy + cz)) return false;
        float area = (bx - ax) * (cy - ay) - (cx - ax) * (by - ay);
        if (!(MathF.Abs(area) > 1e-4f)) return false;
        s.ax = ax; s.ay = ay; s.az = az; s.bx = bx; s.by = by; s.cx = cx; s.cy = cy;
        s.sign = area > 0f ? 1f : -1f;
        s.area = area;
        s.la = Len(bx - ax, by - ay); s.lb = Len(cx - bx, cy - by); s.lc = Len(ax - cx, ay - cy);
        s.dzdx = ((bz - az) * (cy - ay) - (cz - az) * (by - ay)) / area;
        s.dzdy = ((cz - az) * (bx - ax) - (bz - az) * (cx - ax)) / area;
        s.zSlack = (MathF.Abs(s.dzdx) + MathF.Abs(s.dzdy)) * 2f * EdgeSlack + DepthSlack;
        s.depthInside = az is >= -1f and <= 1f && bz is >= -1f and <= 1f && cz is >= -1f and <= 1f;
        float g = MathF.Abs(grow);
        s.x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)) - g - 0.5f));
        s.x1 = Math.Min(_w - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)) + g - 0.5f));
        s.y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)) - g - 0.5f));
        s.y1 = Math.Min(_h - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)) + g - 0.5f));
        return s.x0 <= s.x1 && s.y0 <= s.y1;
    }

    static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
}
