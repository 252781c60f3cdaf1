namespace Engine;

/// <summary>Pictures made in code for particles and soft shadows.</summary>
public static class ParticleTextures
{
    static Texture2D? s_dot, s_blob;

    /// <summary>A round white dot with a soft rim.</summary>
    public static Texture2D softDot => Live(ref s_dot, () => Radial(64, "Particle Dot", r => Smooth((1f - r) / 0.4f)));

    /// <summary>A soft round shadow: dark in the middle, gone at the rim.</summary>
    public static Texture2D softBlob => Live(ref s_blob, () => Radial(64, "Soft Blob", r => MathF.Pow(Smooth(1f - r), 1.6f)));

    static float Smooth(float t) { t = Mathf.Clamp01(t); return t * t * (3f - 2f * t); }

    // kept in an engine static for every scene, so made as a shared asset: made as the asking game's, it would
    // still name that game's scene after it closed and be handed to the next game as the closed one's
    static Texture2D Live(ref Texture2D? slot, Func<Texture2D> make)
    {
        if (slot is null || slot.destroyed)
            using (EngineAsset.BeginShared()) slot = make();
        return slot;
    }

    static Texture2D Radial(int size, string name, Func<float, float> alpha)
    {
        var t = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Clamp };
        var px = t.RawPixels;
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (c + 0.5f);
                px[y * size + x] = new Color(1f, 1f, 1f, Mathf.Clamp01(alpha(Math.Min(r, 1f))));
            }
        t.Apply();
        return t;
    }
}
