namespace Engine;

public struct GradientColorKey
{
    public Color color;
    public float time;
    public GradientColorKey(Color color, float time) { this.color = color; this.time = time; }
}

public struct GradientAlphaKey
{
    public float alpha, time;
    public GradientAlphaKey(float alpha, float time) { this.alpha = alpha; this.time = time; }
}

public enum GradientMode { Blend, Fixed }

/// <summary>Colour over 0..1 from colour keys and separate alpha keys (lines, trails, particles).</summary>
public sealed class Gradient : ICloneOnInstantiate
{
    GradientColorKey[] _colors = { new(Color.white, 0f), new(Color.white, 1f) };
    GradientAlphaKey[] _alphas = { new(1f, 0f), new(1f, 1f) };

    public GradientMode mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colors.Clone();
        set { _colors = value is { Length: > 0 } ? value.OrderBy(k => k.time).ToArray() : new[] { new GradientColorKey(Color.white, 0f) }; }
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphas.Clone();
        set { _alphas = value is { Length: > 0 } ? value.OrderBy(k => k.time).ToArray() : new[] { new GradientAlphaKey(1f, 0f) }; }
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>A two-colour blend (alpha from the colours too).</summary>
    public static Gradient TwoColors(Color a, Color b)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(a, 0f), new GradientColorKey(b, 1f) }, new[] { new GradientAlphaKey(a.a, 0f), new GradientAlphaKey(b.a, 1f) });
        return g;
    }

    public Color Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        Color c = EvalColor(t);
        c.a = EvalAlpha(t);
        return c;
    }

    Color EvalColor(float t)
    {
        var k = _colors;
        if (t <= k[0].time) return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].color;
            float span = k[i].time - k[i - 1].time;
            return Color.LerpUnclamped(k[i - 1].color, k[i].color, span <= 0f ? 1f : (t - k[i - 1].time) / span);
        }
        return k[^1].color;
    }

    float EvalAlpha(float t)
    {
        var k = _alphas;
        if (t <= k[0].time) return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].alpha;
            float span = k[i].time - k[i - 1].time;
            return Mathf.LerpUnclamped(k[i - 1].alpha, k[i].alpha, span <= 0f ? 1f : (t - k[i - 1].time) / span);
        }
        return k[^1].alpha;
    }

    public Gradient Clone() => new() { _colors = (GradientColorKey[])_colors.Clone(), _alphas = (GradientAlphaKey[])_alphas.Clone(), mode = mode };
    object ICloneOnInstantiate.CloneForInstance() => Clone();
}
