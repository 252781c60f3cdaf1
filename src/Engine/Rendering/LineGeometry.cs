namespace Engine;

public enum LineAlignment { View, TransformZ }
public enum LineTextureMode { Stretch, Tile, DistributePerSegment, RepeatPerSegment }

/// <summary>
/// Builds a ribbon through points: camera-facing (or facing a transform's z), mitred at the joins, with
/// optional round caps. Shared by lines and trails; the scratch lists are reused.
/// </summary>
internal static class LineGeometry
{
    static Vector3[] s_side = new Vector3[64];
    static float[] s_len = new float[64];

    /// <param name="points">World positions.</param>
    /// <param name="widthAt">Width at a fraction 0..1 along the ribbon.</param>
    /// <param name="colorAt">Colour at a fraction 0..1 along the ribbon.</param>
    public static void Build(GeometryBuffer buf, RenderView view, ReadOnlySpan<Vector3> points, Func<float, float> widthAt, Func<float, Color> colorAt,
        bool loop, int capVertices, LineAlignment alignment, Vector3 alignAxis, LineTextureMode textureMode, float tileScale = 1f)
    {
        int n = points.Length;
        if (n < 2) return;
        if (s_side.Length < n + 1) { s_side = new Vector3[n * 2]; s_len = new float[n * 2]; }
        s_len[0] = 0f;
        for (int i = 1; i < n; i++) s_len[i] = s_len[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        float total = s_len[n - 1] + (loop ? Vector3.Distance(points[n - 1], points[0]) : 0f);
        if (total <= 1e-6f) return;

        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            var normal = alignment == LineAlignment.View ? view.ToEye(p) : alignAxis;
            bool hasPrev = i > 0 || loop, hasNext = i < n - 1 || loop;
            var prev = hasPrev ? points[(i - 1 + n) % n] : p;
            var next = hasNext ? points[(i + 1) % n] : p;
            var s0 = hasPrev ? Side(p - prev, normal) : Vector3.Zero;
            var s1 = hasNext ? Side(next - p, normal) : Vector3.Zero;
            Vector3 side;
            if (!hasPrev) side = s1;
            else if (!hasNext) side = s0;
            else
            {
                var mid = s0 + s1;
                if (mid.LengthSquared() < 1e-8f) side = s1;
                else
                {
                    mid = Vector3.Normalize(mid);
                    float cos = MathF.Max(Vector3.Dot(mid, s1), 0.5f);
                    side = mid / cos;
                }
            }
            if (side.LengthSquared() < 1e-12f) side = Side(view.right, normal);
            s_side[i] = side;
        }

        int segs = loop ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            int j = (i + 1) % n;
            float ta = s_len[i] / total, tb = (j == 0 ? total : s_len[j]) / total;
            float ua = U(textureMode, ta, s_len[i], i, segs, tileScale), ub = U(textureMode, tb, j == 0 ? total : s_len[j], i + 1, segs, tileScale);
            if (textureMode == LineTextureMode.RepeatPerSegment) { ua = 0f; ub = 1f; }
            float wa = widthAt(ta) * 0.5f, wb = widthAt(tb) * 0.5f;
            uint ca = GeometryBuffer.Pack(colorAt(ta)), cb = GeometryBuffer.Pack(colorAt(tb));
            buf.Quad(
                new DynVertex(points[i] + s_side[i] * wa, new Vector2(ua, 1f), ca),
                new DynVertex(points[j] + s_side[j] * wb, new Vector2(ub, 1f), cb),
                new DynVertex(points[j] - s_side[j] * wb, new Vector2(ub, 0f), cb),
                new DynVertex(points[i] - s_side[i] * wa, new Vector2(ua, 0f), ca));
        }

        if (loop || capVertices <= 0) return;
        Cap(buf, view, points[0], points[0] - points[1], s_side[0], widthAt(0f) * 0.5f, colorAt(0f), capVertices, alignment, alignAxis);
        Cap(buf, view, points[n - 1], points[n - 1] - points[n - 2], s_side[n - 1], widthAt(1f) * 0.5f, colorAt(1f), capVertices, alignment, alignAxis);
    }

    static float U(LineTextureMode mode, float t, float dist, int index, int segs, float tile) => mode switch
    {
        LineTextureMode.Tile => dist * tile,
        LineTextureMode.DistributePerSegment => index / (float)Math.Max(1, segs),
        _ => t,
    };

    static Vector3 Side(Vector3 dir, Vector3 normal)
    {
        var s = Vector3.Cross(dir, normal);
        float l = s.Length();
        return l > 1e-9f ? s / l : Vector3.Zero;
    }

    /// <summary>A half disc past the end point, bulging along <paramref name="outward"/>.</summary>
    static void Cap(GeometryBuffer buf, RenderView view, Vector3 p, Vector3 outward, Vector3 side, float half, Color color, int verts, LineAlignment alignment, Vector3 axis)
    {
        if (half <= 0f) return;
        var normal = alignment == LineAlignment.View ? view.ToEye(p) : axis;
        var d = outward - normal * Vector3.Dot(outward, normal);
        if (d.LengthSquared() < 1e-12f) return;
        d = Vector3.Normalize(d);
        var s = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.Cross(d, normal);
        uint c = GeometryBuffer.Pack(color);
        var center = new DynVertex(p, new Vector2(0.5f, 0.5f), c);
        var last = new DynVertex(p + s * half, new Vector2(0.5f, 1f), c);
        int steps = verts + 1;
        for (int k = 1; k <= steps; k++)
        {
            float a = MathF.PI * k / steps;
            var dir = s * MathF.Cos(a) + d * MathF.Sin(a);
            var v = new DynVertex(p + dir * half, new Vector2(0.5f, 0.5f + 0.5f * MathF.Cos(a)), c);
            buf.Triangle(center, last, v);
            last = v;
        }
    }
}
