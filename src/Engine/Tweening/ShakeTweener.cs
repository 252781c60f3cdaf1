namespace Engine.Tweening;

/// <summary>
/// A shake: a run of random offsets, each roughly opposite the last (within <c>randomness</c> degrees),
/// optionally fading out, ending back at the start. The offsets are drawn once, when the tween is made,
/// from the tweens' own random source so that shakes do not disturb seeded game randomness.
/// </summary>
internal sealed class ShakeTweener : OffsetTweener
{
    static readonly System.Random s_rng = new();
    readonly Vector3[] _points;

    public ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, bool flat)
        : base(getter, setter, duration)
    {
        int n = Math.Max(2, (int)(Math.Max(1, vibrato) * MathF.Max(duration, 0.1f)));
        // still at both ends, n shakes in between
        _points = new Vector3[n + 2];
        randomness = Math.Clamp(randomness, 0f, 180f);
        var dir = RandomDirection(flat);
        for (int i = 0; i < n; i++)
        {
            float fade = fadeOut ? 1f - i / (float)n : 1f;
            _points[i + 1] = dir * strength * fade;
            dir = Turn(-dir, randomness, flat);
        }
    }

    static float Next(float min, float max) => min + (float)s_rng.NextDouble() * (max - min);

    static Vector3 RandomDirection(bool flat)
    {
        float a = Next(0f, MathF.Tau);
        if (flat) return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        float z = Next(-1f, 1f), r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    static Vector3 Turn(Vector3 dir, float maxDegrees, bool flat)
    {
        float angle = Next(-maxDegrees, maxDegrees) * (MathF.PI / 180f);
        Vector3 axis;
        if (flat) axis = Vector3.UnitZ;
        else
        {
            axis = Vector3.Cross(dir, RandomDirection(false));
            if (axis.LengthSquared() < 1e-8f) return dir;
            axis = Vector3.Normalize(axis);
        }
        return Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(axis, angle));
    }

    protected override Vector3 Offset(float t)
    {
        float f = t * (_points.Length - 1);
        int i = Math.Min((int)f, _points.Length - 2);
        return Vector3.Lerp(_points[i], _points[i + 1], f - i);
    }
}
