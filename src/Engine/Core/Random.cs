namespace Engine;

/// <summary>The engine's shared pseudo-random source. Seed it with <see cref="InitState"/> for repeatable runs.</summary>
public static class Random
{
    static System.Random s_rng = new();

    public static void InitState(int seed) => s_rng = new System.Random(seed);

    /// <summary>Integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : s_rng.Next(minInclusive, maxExclusive);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)s_rng.NextDouble() * (max - min);

    public static float value => (float)s_rng.NextDouble();

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = value * MathF.Tau, r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = value * MathF.Tau, r = MathF.Sqrt(1f - z * z);
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    public static Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = value * MathF.Tau, u3 = value * MathF.Tau;
            float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    public static Color ColorHSV(float hMin = 0, float hMax = 1, float sMin = 0, float sMax = 1, float vMin = 0, float vMax = 1)
        => Color.HSVToRGB(Range(hMin, hMax), Range(sMin, sMax), Range(vMin, vMax));
}
