using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// The window's copies of <see cref="Engine.Texture2D"/> pictures. <see cref="Get"/> uploads a texture the first time
/// and again whenever its <see cref="Engine.Texture2D.contentVersion"/> changes (after <c>Apply()</c>), and keeps its
/// filter and wrap modes applied. Rows are stored bottom-up, like render textures: draw them with Raylib's
/// <c>DrawTexturePro</c> using <see cref="SourceRect"/>, which flips the rectangle for you.
/// Only call these inside the window's frame (from a render layer or hook).
/// </summary>
public static unsafe class GpuTextures
{
    sealed class Entry
    {
        public RlTexture tex;
        public int w, h;
        public FilterMode filter = (FilterMode)(-1);
        public TextureWrapMode wrap = (TextureWrapMode)(-1);
        public WeakReference<Engine.Texture2D> owner = null!;
    }

    static readonly List<Entry> s_entries = new();

    /// <summary>The uploaded Raylib texture for <paramref name="texture"/> (uploaded or refreshed as needed).</summary>
    public static RlTexture Get(Engine.Texture2D texture)
    {
        if (texture is null || texture.destroyed) return White;
        var e = texture.gpu as Entry;
        if (e is null || texture.gpuVersion != texture.contentVersion || e.w != texture.width || e.h != texture.height)
            e = Upload(texture, e);
        if (e.filter != texture.filterMode) { e.filter = texture.filterMode; ApplyFilter(e.tex, e.filter); }
        if (e.wrap != texture.wrapMode) { e.wrap = texture.wrapMode; ApplyWrap(e.tex, e.wrap); }
        return e.tex;
    }

    /// <summary>
    /// The source rectangle for <c>Raylib.DrawTexturePro</c> that shows <paramref name="pixelRect"/> (pixels, origin bottom left,
    /// as in <see cref="Sprite.rect"/>) the right way up.
    /// </summary>
    public static Rectangle SourceRect(Rect pixelRect) => new(pixelRect.x, pixelRect.y, pixelRect.width, -pixelRect.height);

    /// <summary>The whole texture, the right way up, for <c>DrawTexturePro</c>.</summary>
    public static Rectangle SourceRect(Engine.Texture2D texture) => SourceRect(new Rect(0, 0, texture.width, texture.height));

    /// <summary>Raylib's 1×1 white texture (for untextured drawing).</summary>
    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    static Entry Upload(Engine.Texture2D t, Entry? e)
    {
        var px = t.RawPixels;
        // a picture whose CPU copy is gone (it was uploaded for the UI) has nothing to send: it shows clear here
        if (px.Length < t.width * t.height) px = new Color32[t.width * t.height];
        RenderStats.CountTextureUpload();
        fixed (Color32* p = px)
        {
            if (e is not null && e.w == t.width && e.h == t.height && e.tex.Id != 0)
            {
                Raylib.UpdateTexture(e.tex, p);
            }
            else
            {
                if (e is not null && e.tex.Id != 0) Rlgl.UnloadTexture(e.tex.Id);
                e ??= new Entry { owner = new WeakReference<Engine.Texture2D>(t) };
                if (!s_entries.Contains(e)) s_entries.Add(e);
                uint id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, 1);
                e.tex = new RlTexture { Id = id, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.w = t.width; e.h = t.height;
                e.filter = (FilterMode)(-1); e.wrap = (TextureWrapMode)(-1);
            }
        }
        t.gpu = e;
        t.gpuVersion = t.contentVersion;
        return e;
    }

    static void ApplyFilter(RlTexture tex, FilterMode f)
        => Raylib.SetTextureFilter(tex, f == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);

    static void ApplyWrap(RlTexture tex, TextureWrapMode w)
        => Raylib.SetTextureWrap(tex, w switch { TextureWrapMode.Repeat => TextureWrap.Repeat, TextureWrapMode.Mirror => TextureWrap.MirrorRepeat, _ => TextureWrap.Clamp });

    internal static void Release(Engine.Texture2D t)
    {
        if (t.gpu is not Entry e) return;
        if (e.tex.Id != 0) Rlgl.UnloadTexture(e.tex.Id);
        e.tex.Id = 0;
        s_entries.Remove(e);
        t.gpu = null;
        t.gpuVersion = -1;
    }

    /// <summary>Frees uploads whose texture was destroyed or forgotten.</summary>
    internal static void Sweep()
    {
        for (int i = s_entries.Count - 1; i >= 0; i--)
        {
            var e = s_entries[i];
            if (e.owner.TryGetTarget(out var t) && !t.destroyed) continue;
            if (e.tex.Id != 0) Rlgl.UnloadTexture(e.tex.Id);
            e.tex.Id = 0;
            s_entries.RemoveAt(i);
        }
    }

    internal static void ReleaseAll()
    {
        foreach (var e in s_entries)
        {
            if (e.tex.Id != 0) Rlgl.UnloadTexture(e.tex.Id);
            e.tex.Id = 0;
            if (e.owner.TryGetTarget(out var t)) { t.gpu = null; t.gpuVersion = -1; }
        }
        s_entries.Clear();
    }
}
