using System.Runtime.CompilerServices;

namespace Vantor.Games.Breakable;

/// <summary>
/// A profile line (radius, height) walked by its length from 0 to 1, with a smooth outward normal, so a
/// lathe can sample it evenly however unevenly its points were placed.
/// </summary>
public sealed class LatheProfile
{
    readonly Vector2[] _p;
    readonly Vector2[] _tangent;
    readonly float[] _at;
    readonly float _length;

    public LatheProfile(Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a profile needs two points", nameof(points));
        _p = points;
        _at = new float[points.Length];
        for (int i = 1; i < points.Length; i++) _at[i] = _at[i - 1] + Vector2.Distance(points[i], points[i - 1]);
        _length = MathF.Max(_at[^1], 1e-5f);
        _tangent = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            _tangent[i] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.UnitY;
        }
    }

    /// <summary>The point at a share of the length, and the normal pointing out of the turned surface.</summary>
    public (Vector2 pos, Vector2 normal) At(float t)
    {
        float d = Math.Clamp(t, 0f, 1f) * _length;
        int i = 0;
        while (i < _p.Length - 2 && _at[i + 1] < d) i++;
        float span = _at[i + 1] - _at[i];
        float f = span > 1e-6f ? Math.Clamp((d - _at[i]) / span, 0f, 1f) : 0f;
        var pos = Lerp(_p[i], _p[i + 1], f);
        var tg = Lerp(_tangent[i], _tangent[i + 1], f);
        tg = tg.LengthSquared() > 1e-12f ? Vector2.Normalize(tg) : Vector2.UnitY;
        return (pos, new Vector2(tg.Y, -tg.X));
    }

    // a blend whose precompiled code the runtime refuses where it rounds otherwise (fused multiply-add): alone in a
    // small method kept out of its caller and compiled fully at its first use, it is the only part compiled at run time
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
