namespace Engine;

/// <summary>
/// Where on the screen a flat receiver (a ground plane of a couple of triangles) lies outside every caster's reach:
/// the view is cut into tiles, each tile's corners are followed down onto the plane, and a tile whose patch of plane no
/// caster reaches is free. The free tiles, joined into a few rectangles, are drawn first without shadow look-ups and
/// scissored; the whole plane then follows with them, and the depth test keeps the pixels already drawn. Same
/// triangles, same lit colour: the picture does not change.
/// </summary>
internal static class PlaneReceiverSplit
{
    /// <summary>Tile side in pixels (the software rasteriser's own tile).</summary>
    public const int Tile = 64;
    /// <summary>Rectangles drawn ahead at most (each is a draw).</summary>
    public const int MaxRects = 6;

    static int s_vx, s_vy, s_vw, s_vh, s_cols, s_rows;
    static Vector3[] s_origin = new Vector3[64], s_dir = new Vector3[64];
    static bool[] s_free = new bool[64];
    static bool s_ok;
    static ShadowReach? s_reachNow;
    static ShadowMapPatches? s_movers;
    static Matrix4x4 s_toMap;
    static int s_mark;

    /// <summary>
    /// A stencil value no pixel holds yet (each split plane marks its ahead-drawn pixels with its own); the stencil
    /// is cleared when they run out.
    /// </summary>
    public static int NextMark()
    {
        if (++s_mark > 255)
        {
            s_mark = 1;
            ClearMarks();
        }
        return s_mark;
    }

    /// <summary>Clears the stencil inside the viewport (before a pass draws, it joins the pass's own clears).</summary>
    static void ClearMarks()
    {
        Raylib_cs.Rlgl.EnableScissorTest();
        Raylib_cs.Rlgl.Scissor(s_vx, s_vy, s_vw, s_vh);
        GpuGl.Clear(GpuGl.STENCIL_BUFFER_BIT);
        Raylib_cs.Rlgl.DisableScissorTest();
    }

    /// <summary>A new camera pass: the rays through the tiles' corners, for the viewport at (x, y) w x h.</summary>
    public static void BeginPass(in Matrix4x4 viewProjection, int x, int y, int w, int h, bool clearStencil = true)
    {
        s_ok = Matrix4x4.Invert(viewProjection, out var toWorld) && w > 0 && h > 0;
        if (!s_ok) return;
        s_vx = x; s_vy = y; s_vw = w; s_vh = h;
        // what the stencil holds from earlier frames is unknown
        s_mark = 0;
        if (clearStencil) ClearMarks();
        s_cols = (w + Tile - 1) / Tile;
        s_rows = (h + Tile - 1) / Tile;
        int corners = (s_cols + 1) * (s_rows + 1);
        if (s_origin.Length < corners) { s_origin = new Vector3[corners * 2]; s_dir = new Vector3[corners * 2]; }
        if (s_free.Length < s_cols * s_rows) s_free = new bool[s_cols * s_rows * 2];
        for (int j = 0; j <= s_rows; j++)
            for (int i = 0; i <= s_cols; i++)
            {
                float nx = Math.Min(i * Tile, w) / (float)w * 2f - 1f, ny = Math.Min(j * Tile, h) / (float)h * 2f - 1f;
                var a = Unproject(nx, ny, -1f, toWorld);
                var b = Unproject(nx, ny, 1f, toWorld);
                s_origin[j * (s_cols + 1) + i] = a;
                s_dir[j * (s_cols + 1) + i] = b - a;
            }
    }

    static Vector3 Unproject(float x, float y, float z, in Matrix4x4 toWorld)
    {
        var q = Vector4.Transform(new Vector4(x, y, z, 1f), toWorld);
        return new Vector3(q.X, q.Y, q.Z) / q.W;
    }

    /// <summary>
    /// The free rectangles (window pixels, for the scissor) of the flat receiver with local box
    /// <paramref name="min"/>..<paramref name="max"/> placed by <paramref name="model"/>; 0 when none is worth a draw
    /// or the receiver is not flat.
    /// </summary>
    public static int FreeRects(Vector3 min, Vector3 max, in Matrix4x4 model, Span<(int x, int y, int w, int h)> rects,
        ShadowReach reach, in Matrix4x4 worldToMap, ShadowMapPatches movers)
    {
        if (!s_ok) return 0;
        s_reachNow = reach;
        s_toMap = worldToMap;
        s_movers = movers;
        var e = max - min;
        float big = MathF.Max(e.X, MathF.Max(e.Y, e.Z));
        if (!(big > 0f)) return 0;
        // the flat axis: the plane through the box's corners, in world space
        Vector3 u, v;
        if (e.Y <= big * 1e-5f) { u = new Vector3(e.X, 0f, 0f); v = new Vector3(0f, 0f, e.Z); }
        else if (e.X <= big * 1e-5f) { u = new Vector3(0f, e.Y, 0f); v = new Vector3(0f, 0f, e.Z); }
        else if (e.Z <= big * 1e-5f) { u = new Vector3(e.X, 0f, 0f); v = new Vector3(0f, e.Y, 0f); }
        else return 0;
        var p0 = Vector3.Transform(min, model);
        var n = Vector3.Cross(Vector3.Transform(min + u, model) - p0, Vector3.Transform(min + v, model) - p0);
        if (!(n.LengthSquared() > 0f)) return 0;
        // the plane's own box in world space: a tile's patch is clamped to it
        var wlo = new Vector3(float.MaxValue);
        var whi = new Vector3(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            var c = Vector3.Transform(new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z), model);
            wlo = Vector3.Min(wlo, c); whi = Vector3.Max(whi, c);
        }
        // a flat box has no depth along its normal: the points found on the plane stray off it by rounding
        var slack = new Vector3(1e-3f * (whi - wlo).Length() + 1e-4f);
        wlo -= slack;
        whi += slack;
        int cols = s_cols, rows = s_rows, any = 0;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                bool free = TileFree(i, j, p0, n, wlo, whi);
                s_free[j * cols + i] = free;
                if (free) any++;
            }
        if (any == 0) return 0;
        return Join(rects);
    }

    static bool TileFree(int i, int j, Vector3 p0, Vector3 n, Vector3 wlo, Vector3 whi)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int k = 0; k < 4; k++)
        {
            int c = (j + (k >> 1)) * (s_cols + 1) + i + (k & 1);
            var o = s_origin[c];
            var d = s_dir[c];
            float den = Vector3.Dot(n, d);
            if (MathF.Abs(den) < 1e-12f) return false;
            float t = Vector3.Dot(n, p0 - o) / den;
            // a corner looking past the plane (over the horizon or behind the camera): no patch to speak of
            if (!(t >= 0f && t <= 1f)) return false;
            var p = o + d * t;
            lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
        }
        lo = Vector3.Max(lo, wlo);
        hi = Vector3.Min(hi, whi);
        // the plane is not in this tile: nothing of it is drawn there either way
        if (lo.X > hi.X || lo.Y > hi.Y || lo.Z > hi.Z) return true;
        return !s_reachNow!.Reaches(lo, hi, s_toMap, s_movers!);
    }

    /// <summary>Runs of free tiles along each row, stacked where rows repeat them; the largest few, in window pixels.</summary>
    static int Join(Span<(int x, int y, int w, int h)> rects)
    {
        int count = 0;
        Span<int> area = stackalloc int[MaxRects];
        Span<(int i0, int i1, int j0, int j1)> open = stackalloc (int, int, int, int)[MaxRects];
        int cols = s_cols, rows = s_rows;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                if (!s_free[j * cols + i] || (i > 0 && s_free[j * cols + i - 1])) continue;
                int i1 = i;
                while (i1 + 1 < cols && s_free[j * cols + i1 + 1]) i1++;
                // the same run above already started a rectangle: it was counted there
                if (j > 0 && SameRun(j - 1, i, i1)) continue;
                int j1 = j;
                while (j1 + 1 < rows && SameRun(j1 + 1, i, i1)) j1++;
                int a = (i1 - i + 1) * (j1 - j + 1);
                int at;
                if (count < MaxRects) at = count++;
                else
                {
                    // full: it takes the place of the smallest kept, if larger
                    at = Smallest(area, count);
                    if (area[at] >= a) continue;
                }
                area[at] = a;
                open[at] = (i, i1, j, j1);
            }
        for (int r = 0; r < count; r++)
        {
            var (i0, i1, j0, j1) = open[r];
            int x0 = i0 * Tile, x1 = Math.Min((i1 + 1) * Tile, s_vw), y0 = j0 * Tile, y1 = Math.Min((j1 + 1) * Tile, s_vh);
            rects[r] = (s_vx + x0, s_vy + y0, x1 - x0, y1 - y0);
        }
        return count;
    }

    static int Smallest(Span<int> area, int count)
    {
        int at = 0;
        for (int i = 1; i < count; i++) if (area[i] < area[at]) at = i;
        return at;
    }

    /// <summary>True when row <paramref name="j"/> has exactly the free run <paramref name="i0"/>..<paramref name="i1"/>.</summary>
    static bool SameRun(int j, int i0, int i1)
    {
        int cols = s_cols;
        if (i0 > 0 && s_free[j * cols + i0 - 1]) return false;
        if (i1 + 1 < cols && s_free[j * cols + i1 + 1]) return false;
        for (int i = i0; i <= i1; i++) if (!s_free[j * cols + i]) return false;
        return true;
    }
}
