namespace Engine.Art;

/// <summary>White flat icons (tint them with an Image's colour), drawn once per size and cached.</summary>
public static class UIIcons
{
    static readonly Dictionary<(UIIcon, int), Sprite> s_cache = new();

    public static Sprite Get(UIIcon icon, int size = 128)
    {
        size = Math.Clamp(size, 16, 512);
        if (s_cache.TryGetValue((icon, size), out var s) && s && s.texture) return s;
        var shape = IconShapes.For(icon);
        var cv = new ArtCanvas(size, size);
        cv.Fill(p => shape(p / size) * size, Color.white);
        using (EngineAsset.BeginShared()) s = Sprite.Create(cv.ToTexture(icon.ToString()), 100f);
        s_cache[(icon, size)] = s;
        return s;
    }
}
