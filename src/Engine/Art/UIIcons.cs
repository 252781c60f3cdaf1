namespace Engine.Art;

/// <summary>White flat icons (tint them with an Image's colour), drawn once per size and cached.</summary>
public static class UIIcons
{
    // keyed by icon and size in one number: a tuple key had its dictionary compiled anew at every start
    static readonly Dictionary<int, Sprite> s_cache = new();

    static int Key(UIIcon icon, int size) => (int)icon << 10 | size;

    public static Sprite Get(UIIcon icon, int size = 128)
    {
        size = Math.Clamp(size, 16, 512);
        if (s_cache.TryGetValue(Key(icon, size), out var s) && s && s.texture) return s;
        var shape = IconShapes.For(icon);
        var cv = new ArtCanvas(size, size);
        cv.Fill(p => shape(p / size) * size, Color.white);
        using (EngineAsset.BeginShared()) s = Sprite.Create(cv.ToTexture(icon.ToString()), 100f);
        s_cache[Key(icon, size)] = s;
        return s;
    }
}
