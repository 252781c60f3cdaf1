/*
 * Works out the ribbon's edges and joints for the mesh builder. CreateSegment must run first: it
 * fills lineSegment, pulls the inner corners of each bend together and records in intersectL or
 * intersectR which side is the inner one. CreateCornerMesh then reads those marks for a joint,
 * asks GetPosOnCurve for points round the outer side and appends a fan to the caller's lists. A
 * zero vector means "no meeting point" throughout.
 */
namespace Vantor.Kit;

public sealed partial class MyLine
{
    const float Set = 0.001f;
    /// <summary>
    /// Stands in for a meeting point when none was found: only its length, above Set, matters, and
    /// no corner is moved to it.
    /// </summary>
    static readonly Vector3 SideMarker = new(1f, 1f, 1f);

    /// <summary>The sideways offset of segment <paramref name="index"/>'s edges at distance <paramref name="width"/>.</summary>
    public static Vector3 CalOffset(IReadOnlyList<Vector3> pts, int index, float width)
    {
        // A segment of almost no length gets a zero offset, so its edges collapse onto the centre
        // line instead of dividing by zero. For travel along +X, a positive width shifts towards
        // -Y.
        var d = pts[index + 1] - pts[index];
        d = d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        return Vector3.Cross(d, Vector3.UnitZ) * width;
    }

    /// <summary>Builds the segments and mitres the inner side of every bend.</summary>
    public void CreateSegment(IReadOnlyList<Vector3> pts)
    {
        lineSegment.Clear();
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var l = CalOffset(pts, i, lineWidth);
            var r = CalOffset(pts, i, -lineWidth);
            lineSegment.Add(new Segment
            {
                linePosA = pts[i], linePosB = pts[i + 1],
                aL = pts[i] + l, bL = pts[i + 1] + l, aR = pts[i] + r, bR = pts[i + 1] + r,
            });
        }
        for (int i = 0; i + 1 < lineSegment.Count; i++)
        {
            var s = lineSegment[i]; var t = lineSegment[i + 1];
            // With width 0.2 and points (0,0), (1,0), (1,-1), the L edges meet at (0.8,-0.2),
            // which becomes the shared corner. The R edges would meet at x = 1.2, past the end of
            // the first, so that side stays open for the fan.
            var xl = Intersect(s.aL, s.bL - s.aL, t.aL, t.bL - t.aL);
            if (xl.Length() > Set) { s.bL = xl; t.aL = xl; }
            s.intersectL = xl;
            var xr = Intersect(s.aR, s.bR - s.aR, t.aR, t.bR - t.aR);
            if (xr.Length() > Set) { s.bR = xr; t.aR = xr; }
            s.intersectR = xr;
            if (s.intersectL.Length() < Set && s.intersectR.Length() < Set)
            {
                // Neither side met, as on a straight run, but the joint still needs an inner side.
                // Above 90 degrees the next segment heads towards the L side; an exactly straight
                // joint gives 90 and marks R.
                float a = Angle(Vector3.Cross(s.linePosB - s.linePosA, Vector3.UnitZ), t.linePosA - t.linePosB);
                if (a > 90f) s.intersectL = SideMarker; else s.intersectR = SideMarker;
            }
        }
    }

    /// <summary>Where line p1 + s·d1 meets line p2 + t·d2 on the first edge (s in [0, 1]); the zero vector when they do not.</summary>
    public static Vector3 Intersect(Vector3 p1, Vector3 d1, Vector3 p2, Vector3 d2)
    {
        var c = Vector3.Cross(d1, d2);
        float c2 = c.LengthSquared();
        if (c2 <= 0f) return Vector3.Zero;
        var gap = p2 - p1;
        float plane = Vector3.Dot(gap, c);
        // Rejects lines that miss each other in depth; the negated test also rejects NaN.
        if (!(plane > -1e-5f && plane < 1e-5f)) return Vector3.Zero;
        float s = Vector3.Dot(Vector3.Cross(gap, d2), c) / c2;
        return s >= 0f && s <= 1f ? p1 + d1 * s : Vector3.Zero;
    }

    static float Angle(Vector3 a, Vector3 b)
    {
        float den = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (den < 1e-15f) return 0f;
        // Rounding can push the cosine slightly past 1, where Acos would give NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / den, -1f, 1f)) * 180f / MathF.PI;
    }

    static bool IsSet(Vector3 v) => v.Length() > Set;

    /// <summary>The points of the round outer side of the joint after segment <paramref name="index"/>.</summary>
    public List<Vector3> GetPosOnCurve(int index)
    {
        var s = lineSegment[index]; var t = lineSegment[index + 1];
        var j = t.linePosA;
        Vector3 from = Vector3.Zero, to = Vector3.Zero;
        int count = 0; float a = 0f;
        if (IsSet(s.intersectL))
        {
            from = s.bR - j; to = t.aR - j;
            a = Angle(new Vector3(from.X, from.Y, 0f), new Vector3(to.X, to.Y, 0f));
            // Sharper bends get more steps: 90 degrees gives 4, hence three points between the
            // corners, at 22.5, 45 and 67.5 degrees.
            count = (int)((a - 10f) * 2f / 150f + 3f);
        }
        if (IsSet(s.intersectR))
        {
            from = s.bL - j; to = t.aL - j;
            a = Angle(new Vector3(from.X, from.Y, 0f), new Vector3(to.X, to.Y, 0f));
            count = (int)((a - 10f) * 2f / 160f + 3f);
        }
        var arc = new List<Vector3>();
        if (count <= 1) return arc;
        var f = from.LengthSquared() > 0f ? Vector3.Normalize(from) : Vector3.Zero;
        var g = to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
        // Both end points are left out; CreateCornerMesh adds the real edge corners.
        for (int k = 1; k < count; k++)
            arc.Add(j + RotateTowards(f, g, a / count * k) * lineWidth);
        return arc;
    }

    static Vector3 RotateTowards(Vector3 from, Vector3 to, float degrees)
    {
        // Keeps the part of to at right angles to from, giving the second axis of the rotation.
        // Both inputs must be unit length; parallel or opposite ones define no turning plane, so
        // from is returned.
        var perp = to - from * Vector3.Dot(from, to);
        if (perp.LengthSquared() < 1e-12f) return from;
        perp = Vector3.Normalize(perp);
        float r = degrees * MathF.PI / 180f;
        return from * MathF.Cos(r) + perp * MathF.Sin(r);
    }

    /// <summary>Adds the triangles that close the outer side of the joint after segment <paramref name="i"/>.</summary>
    public void CreateCornerMesh(int i, List<Vector3> verts, List<Vector2> uvs, List<int> tris)
    {
        var s = lineSegment[i]; var t = lineSegment[i + 1];
        int n = lineSegment.Count;
        // Joint position along the line, matching the end of segment i's quad: joint 1 of 4
        // segments gives 0.5.
        float t1 = (i + 1) / (float)n, t0 = i / (float)n;
        bool left = IsSet(s.intersectL), right = !left && IsSet(s.intersectR);
        if (!left && !right) return;
        var arc = GetPosOnCurve(i);
        void Tri(Vector3 a, Vector2 ua, Vector3 b, Vector2 ub, Vector3 c, Vector2 uc)
        {
            // Vertices are not shared, and each gets one texture coordinate, because CreateMesh
            // assigns them only when both counts match.
            int k = verts.Count;
            verts.Add(a); verts.Add(b); verts.Add(c);
            uvs.Add(ua); uvs.Add(ub); uvs.Add(uc);
            tris.Add(k); tris.Add(k + 1); tris.Add(k + 2);
        }
        if (arc.Count > 0)
        {
            // Adding the two quads' outer corners closes the fan against them without a gap.
            if (left) { arc.Insert(0, s.bR); arc.Add(t.aR); }
            else { arc.Insert(0, s.bL); arc.Add(t.aL); }
            for (int k = 0; k + 1 < arc.Count; k++)
            {
                // The inner corner is the hub. Its place in the order differs by side so that both
                // fans wind the same way as the quads.
                if (left) Tri(s.bL, new(0, t1), arc[k], new(1, t1), arc[k + 1], new(1, t1));
                else Tri(arc[k], new(0, t1), s.bR, new(1, t1), arc[k + 1], new(0, t1));
            }
            return;
        }
        if (left) Tri(s.bL, new(0, t1), s.bR, new(1, t1), t.aR, new(1, t0));
        else Tri(s.bL, new(0, t1), s.bR, new(1, t1), t.aL, new(0, t0));
    }
}
