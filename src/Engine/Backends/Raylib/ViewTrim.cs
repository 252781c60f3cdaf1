namespace Engine;

/// <summary>
/// The triangles of a sub-mesh that can reach a pixel from one fixed placement and view: the ones GL would cull
/// (facing away), the ones wholly outside the view and, when every pixel is sampled once at its centre, the ones
/// whose bounds hold no pixel centre, are left out. The rasteriser draws nothing for any of those, so the picture,
/// depth and stencil stay exactly the same; the driver just no longer shades their corners and sets them up one by
/// one on the drawing thread. Every test keeps a margin: a triangle near any limit is kept.
/// </summary>
internal static class ViewTrim
{
    /// <summary>Pixels of slack around a bound (the rasteriser snaps corners to 1/256 of a pixel).</summary>
    const float Slack = 1f / 32f;

    /// <summary>Cull state as the render state keeps it: -1 none, 0 GL's front faces (counter-clockwise), 1 back faces.</summary>
    public static int Select(Vector3[] v, int[] tris, in Matrix4x4 mvp, (int x, int y, int w, int h) viewport, int cull,
        bool singleSample, ushort[] kept, ref Vector4[] clip)
    {
        if (clip.Length < v.Length) clip = new Vector4[Math.Max(v.Length, clip.Length * 2)];
        for (int i = 0; i < v.Length; i++) clip[i] = Vector4.Transform(new Vector4(v[i], 1f), mvp);
        float hw = viewport.w * 0.5f, hh = viewport.h * 0.5f;
        float cx = viewport.x + hw, cy = viewport.y + hh;
        int n = 0;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            if ((uint)ia >= (uint)v.Length || (uint)ib >= (uint)v.Length || (uint)ic >= (uint)v.Length) continue;
            if (!Drops(clip[ia], clip[ib], clip[ic], hw, hh, cx, cy, cull, singleSample))
            {
                kept[n++] = (ushort)ia; kept[n++] = (ushort)ib; kept[n++] = (ushort)ic;
            }
        }
        return n;
    }

    static bool Drops(Vector4 a, Vector4 b, Vector4 c, float hw, float hh, float cx, float cy, int cull, bool singleSample)
    {
        if (Outside(a, b, c)) return true;
        // a corner at or behind the eye is clipped before it is drawn: too close to call
        const float NearW = 1e-4f;
        if (a.W <= NearW || b.W <= NearW || c.W <= NearW) return false;
        if (!float.IsFinite(a.X + a.Y + b.X + b.Y + c.X + c.Y + a.W + b.W + c.W)) return false;
        float ax = cx + a.X / a.W * hw, ay = cy + a.Y / a.W * hh;
        float bx = cx + b.X / b.W * hw, by = cy + b.Y / b.W * hh;
        float qx = cx + c.X / c.W * hw, qy = cy + c.Y / c.W * hh;
        if (cull >= 0)
        {
            // twice the area in window pixels, counter-clockwise positive; each corner's snap moves it by at most
            // about the perimeter over 256
            float area = (bx - ax) * (qy - ay) - (qx - ax) * (by - ay);
            float perimeter = Len(bx - ax, by - ay) + Len(qx - bx, qy - by) + Len(ax - qx, ay - qy);
            float margin = perimeter * Slack + 1e-3f;
            if (cull == 0 ? area > margin : area < -margin) return true;
        }
        if (!singleSample) return false;
        return !HoldsCentre(MathF.Min(ax, MathF.Min(bx, qx)), MathF.Max(ax, MathF.Max(bx, qx)))
            || !HoldsCentre(MathF.Min(ay, MathF.Min(by, qy)), MathF.Max(ay, MathF.Max(by, qy)));
    }

    /// <summary>All three corners beyond one side of the view volume (with a little room), a test in clip space that holds for any w.</summary>
    static bool Outside(Vector4 a, Vector4 b, Vector4 c)
        => (Beyond(a.X, a.W) && Beyond(b.X, b.W) && Beyond(c.X, c.W)) || (Beyond(-a.X, a.W) && Beyond(-b.X, b.W) && Beyond(-c.X, c.W))
        || (Beyond(a.Y, a.W) && Beyond(b.Y, b.W) && Beyond(c.Y, c.W)) || (Beyond(-a.Y, a.W) && Beyond(-b.Y, b.W) && Beyond(-c.Y, c.W))
        || (Beyond(a.Z, a.W) && Beyond(b.Z, b.W) && Beyond(c.Z, c.W)) || (Beyond(-a.Z, a.W) && Beyond(-b.Z, b.W) && Beyond(-c.Z, c.W));

    static bool Beyond(float s, float w) => s - w > 1e-3f * MathF.Abs(w) + 1e-6f;

    /// <summary>Some pixel centre (a whole number plus a half) lies in [lo, hi], widened by the slack.</summary>
    static bool HoldsCentre(float lo, float hi) => MathF.Floor(hi + Slack - 0.5f) >= MathF.Ceiling(lo - Slack - 0.5f);

    static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
}
