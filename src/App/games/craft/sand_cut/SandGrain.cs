using Engine.Art;

namespace Vantor.CubeCut;

/// <summary>A tileable speckle of light and dark grains that makes a matte block read as packed sand.</summary>
public static class SandGrain
{
    static Texture2D? s_texture;
    static SandGrain() => FrameHooks.Reset.Add(() => s_texture = null);

    public static Texture2D Texture()
    {
        if (s_texture is not null && s_texture) return s_texture;
        const int N = 128;
        var c = new ArtCanvas(N, N, Color.white);
        uint seed = 2463534242;
        c.Fill(_ => -10f, p =>
        {
            uint h = (uint)(p.X * 73856093) ^ (uint)(p.Y * 19349663) ^ seed;
            h ^= h << 13; h ^= h >> 17; h ^= h << 5;
            float n = (h & 1023) / 1023f;
            float tone = n < 0.12f ? 0.82f : n > 0.9f ? 1.08f : 0.96f + 0.04f * Mathf.PerlinNoise(p.X * 0.2f, p.Y * 0.2f);
            tone = MathF.Min(tone, 1f);
            return new Color(tone, tone, tone, 1f);
        });
        s_texture = c.ToTexture("Sand Grain");
        return s_texture;
    }
}
