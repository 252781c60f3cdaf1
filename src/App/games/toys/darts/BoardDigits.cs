using System.Runtime.CompilerServices;
namespace Vantor.Games.Darts;

/// <summary>The numbers of the dartboard as pen strokes, so they can be painted into the board's picture at any size.</summary>
public static class BoardDigits
{
    /// <summary>Strokes of a digit in a box 0.6 wide and 1 tall (origin at its bottom left), each a polyline.</summary>
    public static Vector2[][] Strokes(char digit) => digit switch
    {
        '0' => new[] { Arc(0.3f, 0.5f, 0.26f, 0.47f, 90, 450) },
        '1' => new[] { P((0.12f, 0.76f), (0.34f, 0.98f), (0.34f, 0.02f)) },
        '2' => new[] { Join(Arc(0.3f, 0.71f, 0.25f, 0.26f, 160, -30), P((0.04f, 0.02f), (0.58f, 0.02f))) },
        '3' => new[] { Arc(0.29f, 0.75f, 0.22f, 0.23f, 150, -90), Arc(0.29f, 0.28f, 0.26f, 0.26f, 90, -150) },
        '4' => new[] { P((0.44f, 0.02f), (0.44f, 0.98f), (0.02f, 0.32f), (0.6f, 0.32f)) },
        '5' => new[] { Join(P((0.55f, 0.98f), (0.1f, 0.98f), (0.06f, 0.56f)), Arc(0.29f, 0.32f, 0.28f, 0.3f, 125, -140)) },
        '6' => new[] { Arc(0.3f, 0.3f, 0.27f, 0.28f, 0, 360), Arc(0.62f, 0.32f, 0.59f, 0.66f, 180, 95) },
        '7' => new[] { P((0.02f, 0.98f), (0.58f, 0.98f), (0.2f, 0.02f)) },
        '8' => new[] { Arc(0.3f, 0.75f, 0.21f, 0.22f, 0, 360), Arc(0.3f, 0.27f, 0.27f, 0.26f, 0, 360) },
        '9' => Strokes('6').Select(s => s.Select(p => new Vector2(0.6f - p.X, 1f - p.Y)).ToArray()).ToArray(),
        _ => Array.Empty<Vector2[]>(),
    };

    /// <summary>The strokes of a whole number, its digits side by side and centred on the origin, one unit tall.</summary>
    public static Vector2[][] Number(int n)
    {
        var text = n.ToString();
        const float Advance = 0.78f;
        float width = Advance * (text.Length - 1) + 0.6f;
        var all = new List<Vector2[]>();
        for (int i = 0; i < text.Length; i++)
        {
            var shift = new Vector2(i * Advance - width / 2f, -0.5f);
            all.AddRange(Strokes(text[i]).Select(s => s.Select(p => p + shift).ToArray()));
        }
        return all.ToArray();
    }

    /// <summary>Distance from a point to the nearest stroke.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2[][] strokes, Vector2 p) => Distance(strokes, null, p);

    /// <summary>The box around each stroke, for <see cref="Distance(Vector2[][], Box[], Vector2)"/>.</summary>
    public static Box[] Boxes(Vector2[][] strokes)
    {
        var boxes = new Box[strokes.Length];
        for (int k = 0; k < strokes.Length; k++)
        {
            Vector2 lo = strokes[k][0], hi = lo;
            foreach (var q in strokes[k]) { lo = Vector2.Min(lo, q); hi = Vector2.Max(hi, q); }
            boxes[k] = new Box(lo, hi);
        }
        return boxes;
    }

    public readonly record struct Box(Vector2 Min, Vector2 Max);

    /// <summary>
    /// Distance from a point to the nearest stroke, the same as without <paramref name="boxes"/>: a stroke whose box
    /// lies farther off than the nearest stroke found so far cannot be nearer, and is not measured (a two-digit
    /// number's far digit, for most of a board's pixels near the numbers).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2[][] strokes, Box[]? boxes, Vector2 p) => Distance(strokes, boxes, null, p);

    /// <summary>
    /// <see cref="Distance(Vector2[][], Box[], Vector2)"/>, the same number, where <paramref name="pieces"/> (from
    /// <see cref="PieceBoxes"/>) also skips each piece of a stroke whose box lies well beyond the nearest piece so far.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2[][] strokes, Box[]? boxes, Box[][]? pieces, Vector2 p)
    {
        // the nearest squared distance, its root taken once a stroke: the root of the least square is the least root
        // (the root is rounded correctly, so it never reorders), the same number as the least of the roots
        float nearest = float.MaxValue, d2 = float.MaxValue;
        for (int k = 0; k < strokes.Length; k++)
        {
            if (boxes is not null)
            {
                var outside = Vector2.Max(Vector2.Max(boxes[k].Min - p, p - boxes[k].Max), Vector2.Zero);
                // a thousandth of the digit's height of slack: the box's distance is worked out in other sums
                if (outside.Length() > nearest + 1e-3f) continue;
            }
            var s = strokes[k];
            var pk = pieces?[k];
            for (int i = 0; i + 1 < s.Length; i++)
            {
                if (pk is not null)
                {
                    // a piece lies in its box, so it is no nearer than the box; a ten-thousandth part and a little
                    // more of slack covers the sums' rounding, so a piece skipped is never the nearest
                    var o = Vector2.Max(Vector2.Max(pk[i].Min - p, p - pk[i].Max), Vector2.Zero);
                    if (o.LengthSquared() > d2 * 1.0001f + 1e-6f) continue;
                }
                var pa = p - s[i];
                var ba = s[i + 1] - s[i];
                float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-9f, ba.LengthSquared()), 0f, 1f);
                d2 = MathF.Min(d2, (pa - ba * h).LengthSquared());
            }
            nearest = MathF.Sqrt(d2);
        }
        return nearest;
    }

    /// <summary>The box around each piece (pair of points) of each stroke, for <see cref="Distance(Vector2[][], Box[], Box[][], Vector2)"/>.</summary>
    public static Box[][] PieceBoxes(Vector2[][] strokes)
    {
        var all = new Box[strokes.Length][];
        for (int k = 0; k < strokes.Length; k++)
        {
            var s = strokes[k];
            var b = new Box[Math.Max(0, s.Length - 1)];
            for (int i = 0; i < b.Length; i++) b[i] = new Box(Vector2.Min(s[i], s[i + 1]), Vector2.Max(s[i], s[i + 1]));
            all[k] = b;
        }
        return all;
    }

    static Vector2[] P(params (float x, float y)[] pts) => pts.Select(p => new Vector2(p.x, p.y)).ToArray();

    static Vector2[] Join(Vector2[] a, Vector2[] b) => a.Concat(b).ToArray();

    static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg)
    {
        int n = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 12f));
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }
}
