using System.Collections.Concurrent;

namespace Engine.Art;

/// <summary>White flat icons (tint them with an Image's colour), drawn once per size and cached.</summary>
public static class UIIcons
{
    // keyed by icon and size in one number: a tuple key had its dictionary compiled anew at every start
    static readonly Dictionary<int, Sprite> s_cache = new();
    // icons painted ahead on another thread (pixels only), waiting for their first ask to become sprites
    static readonly ConcurrentDictionary<int, Color32[]> s_ahead = new();
    // every icon asked for so far, readable from any thread (the painting ahead skips them)
    static readonly ConcurrentDictionary<int, byte> s_asked = new();

    static int Key(UIIcon icon, int size) => (int)icon << 10 | size;

    public static Sprite Get(UIIcon icon, int size = 128)
    {
        size = Math.Clamp(size, 16, 512);
        int key = Key(icon, size);
        if (s_cache.TryGetValue(key, out var s) && s && s.texture) return s;
        s_asked[key] = 0;
        using (EngineAsset.BeginShared())
        {
            var tex = s_ahead.TryRemove(key, out var px)
                ? new Texture2D(size, size, px) { name = icon.ToString(), filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp }
                : Paint(icon, size).ToTexture(icon.ToString());
            s = Sprite.Create(tex, 100f);
        }
        s_cache[key] = s;
        return s;
    }

    /// <summary>
    /// Paints the icon's pixels now, on any thread, when it has not been asked for yet, so its first
    /// <see cref="Get"/> only makes the sprite (the hub paints the game screens' common icons while it stands idle).
    /// </summary>
    public static void Prepare(UIIcon icon, int size = 128)
    {
        size = Math.Clamp(size, 16, 512);
        int key = Key(icon, size);
        if (s_asked.ContainsKey(key) || s_ahead.ContainsKey(key)) return;
        var px = Paint(icon, size).ToPixels32();
        // asked for meanwhile: it painted its own
        if (!s_asked.ContainsKey(key)) s_ahead.TryAdd(key, px);
    }

    static ArtCanvas Paint(UIIcon icon, int size)
    {
        var shape = IconShapes.For(icon);
        var cv = new ArtCanvas(size, size);
        cv.Fill(p => shape(p / size) * size, Color.white);
        return cv;
    }
}
