namespace Engine.Art;

/// <summary>
/// A picture being painted from distance functions, in pixels with the origin at the bottom left. Each
/// fill is blended over what is there by its edge coverage; colours reach a couple of pixels past the
/// edge at zero alpha so filtered edges never darken.
/// </summary>
public sealed class ArtCanvas
{
    public readonly int width, height;
    readonly Color[] _px;

    public ArtCanvas(int width, int height, Color? background = null)
    {
        this.width = width; this.height = height;
        _px = new Color[width * height];
        Array.Fill(_px, background ?? new Color(1, 1, 1, 0));
    }

    /// <summary>Fills a shape given by a distance function in pixels.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color) => Fill(sdf, _ => color);

    /// <summary>Fills a shape with a colour that varies over the picture (gradients).</summary>
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, Color> color, float feather = 1f)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = sdf(p);
                if (d > 2.5f + feather) continue;
                float cov = Math.Clamp(0.5f - d / feather, 0f, 1f);
                Blend(ref _px[y * width + x], color(p), cov);
            }
    }

    /// <summary>A soft shadow of a shape: full strength <paramref name="blur"/> pixels inside its edge, fading to nothing as far outside.</summary>
    public void Shadow(Func<Vector2, float> sdf, float blur, Vector2 offset, Color color)
    {
        blur = MathF.Max(0.5f, blur);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, y + 0.5f) - offset);
                float t = Math.Clamp((d + blur) / (2f * blur), 0f, 1f);
                float cov = 1f - t * t * (3f - 2f * t);
                if (cov <= 0f && d > blur + 2f) continue;
                Blend(ref _px[y * width + x], color, cov);
            }
    }

    /// <summary>A soft radial glow: full at the centre, fading out to the radius.</summary>
    public void Glow(Vector2 c, float radius, Color color, float power = 2f)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / radius;
                if (d >= 1f) continue;
                Blend(ref _px[y * width + x], color, MathF.Pow(1f - d, power));
            }
    }

    static void Blend(ref Color dst, Color src, float coverage)
    {
        float sa = src.a * coverage;
        if (sa <= 0f)
        {
            // keep the colour next to the edge so filtering blends towards it, not towards white or black
            if (dst.a <= 0f) dst = new Color(src.r, src.g, src.b, 0f);
            return;
        }
        float oa = sa + dst.a * (1f - sa);
        float k = dst.a * (1f - sa);
        dst = new Color((src.r * sa + dst.r * k) / oa, (src.g * sa + dst.g * k) / oa, (src.b * sa + dst.b * k) / oa, oa);
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var raw = t.RawPixels;
        for (int i = 0; i < _px.Length; i++) raw[i] = _px[i];
        t.Apply();
        return t;
    }
}
