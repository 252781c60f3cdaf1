using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Conversions between the runtime's vectors and the 2D physics library's.</summary>
internal static class AetherMath
{
    public static AVec A(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 N(this AVec v) => new(v.X, v.Y);
    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>A transform's turn about z, in radians.</summary>
    public static float AngleOf(Transform t)
    {
        var f = PoseMath.Rotate(Vector3.UnitX, t.rotation);
        return MathF.Atan2(f.Y, f.X);
    }
}

/// <summary>Where a 2D collider sits in its body's frame.</summary>
internal readonly record struct ShapePose2D(Vector2 position, float angle, Vector2 scale)
{
    public Vector2 Point(Vector2 local) => position + AetherMath.Rotate(local * scale, angle);
    public float MaxScale => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
