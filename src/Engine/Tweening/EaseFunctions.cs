namespace Engine.Tweening;

/// <summary>
/// The built-in ease curves, as functions of progress t in [0, 1]. The ends are pinned so a finished tween lands
/// exactly on its end value whatever rounding the formula has.
/// </summary>
internal static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;
    const float HalfPi = MathF.PI * 0.5f;
    const float TwoPi = MathF.PI * 2f;

    /// <param name="overshoot">Back: how far past the ends it goes; Elastic: the amplitude (NaN for the defaults).</param>
    /// <param name="period">Elastic: the period of the wobble (0 for the default).</param>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) * 0.5f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) * 0.5f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) * 0.5f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) * 0.5f;
            case Ease.InBack: return InBack(t, Overshoot(overshoot));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(overshoot));
            case Ease.InOutBack:
            {
                float s = Overshoot(overshoot) * 1.525f;
                return t < 0.5f ? InBack(2f * t, s) * 0.5f : 1f - InBack(2f - 2f * t, s) * 0.5f;
            }
            case Ease.InElastic: return InElastic(t, overshoot, period > 0f ? period : 0.3f);
            case Ease.OutElastic: return 1f - InElastic(1f - t, overshoot, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
            {
                float p = period > 0f ? period : 0.45f;
                return t < 0.5f ? InElastic(2f * t, overshoot, p) * 0.5f : 1f - InElastic(2f - 2f * t, overshoot, p) * 0.5f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : (1f + OutBounce(2f * t - 1f)) * 0.5f;
            default: return 1f - (1f - t) * (1f - t);
        }
    }

    static float Pow(float v, int n)
    {
        float r = v;
        for (int i = 1; i < n; i++) r *= v;
        return r;
    }

    static float Overshoot(float o) => float.IsNaN(o) ? DefaultOvershoot : o;

    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        float s = a <= 1f ? period / 4f : period / TwoPi * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
