using System.Buffers.Binary;
using RL = Raylib_cs.Raylib;

namespace Engine.UI;

/// <summary>
/// A TrueType font rasterised once into an atlas texture on the CPU, so that text can be measured and laid
/// out without a window and drawn by any backend. Sizes are in pixels per em, as UI text sizes are.
/// </summary>
public sealed class Font : EngineAsset
{
    /// <summary>Pixel height (ascender to descender) the atlas is rasterised at; large so big text stays smooth.</summary>
    public const int AtlasPixelHeight = 96;

    static readonly Dictionary<string, Font> s_cache = new(StringComparer.OrdinalIgnoreCase);
    static Font? s_default;

    Dictionary<int, FontGlyph> _glyphs = new();
    FontGlyph _fallback;

    /// <summary>The glyph pictures (white, coverage in alpha); null for the built-in fallback.</summary>
    public Texture2D? atlas { get; private set; }
    /// <summary>Ascender height over the em size (1 for most fonts).</summary>
    public float ascent { get; private set; } = 0.8f;
    /// <summary>Distance between baselines over the em size.</summary>
    public float lineHeight { get; private set; } = 1.2f;
    /// <summary>Atlas pixels per em.</summary>
    public float atlasEm { get; private set; } = AtlasPixelHeight;
    public bool isFallback { get; private set; }

    Font(string name) { this.name = name; }

    public const string DefaultName = "Quicksand-Bold";

    /// <summary>The app's font (Quicksand Bold). Made on first use, on the main thread (its atlas becomes a texture).</summary>
    public static Font Default
    {
        get
        {
            var f = Volatile.Read(ref s_default);
            if (f is not null) return f;
            f = Get(DefaultName);
            Volatile.Write(ref s_default, f);
            return f;
        }
    }

    /// <summary>
    /// The app's font for painting off the main thread (a warm-up printing numerals into plain pixels): once made, a
    /// font is only read (its glyph table and its atlas's coverage), so any thread may use it; null while the main
    /// thread has not made it yet, since making it makes a texture.
    /// </summary>
    public static Font? DefaultIfMade => Volatile.Read(ref s_default);

    /// <summary>A font from assets/fonts by file name without extension; cached.</summary>
    public static Font Get(string name)
    {
        if (s_cache.TryGetValue(name, out var f)) return f;
        using (EngineAsset.BeginShared()) f = Load(name);
        s_cache[name] = f;
        return f;
    }

    static readonly Dictionary<string, Task<FontPicture?>> s_preloading = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Starts rasterising a font on a worker, so the first text needs only its texture made: the app calls it before
    /// the window opens. A font that cannot be read this way is read again (and its fault logged) when first used.
    /// </summary>
    public static void Preload(string name)
    {
        if (s_cache.ContainsKey(name) || s_preloading.ContainsKey(name)) return;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var path = FindFontFile(name);
        if (path is null) return;
        s_preloading[name] = Task.Run(() =>
        {
            try
            {
                return Rasterise(File.ReadAllBytes(path));
            }
            catch (Exception) { return (FontPicture?)null; }
        });
    }

    static FontPicture? TakePreloaded(string name)
    {
        if (!s_preloading.Remove(name, out var task)) return null;
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    public bool HasCharacter(int codepoint) => _glyphs.ContainsKey(codepoint);

    public FontGlyph GetGlyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;

    /// <summary>Advance of one character at a text size (pixels per em).</summary>
    public float Advance(int codepoint, float size) => GetGlyph(codepoint).advance * size / atlasEm;

    static Font Load(string name)
    {
        var preloaded = TakePreloaded(name);
        if (preloaded is not null) return FromPicture(name, preloaded);
        var path = FindFontFile(name);
        if (path is null)
        {
            Debug.LogError($"Font file {name}.ttf was not found under assets/fonts; text uses the plain fallback font.");
            return BuildFallback(name);
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        try { return FromPicture(name, Rasterise(File.ReadAllBytes(path))); }
        catch (Exception e)
        {
            Debug.LogError($"Font {path} could not be read ({e.Message}); text uses the plain fallback font.");
            return BuildFallback(name);
        }
    }

    internal static string? FindFontFile(string name)
    {
        var file = Path.Combine("assets", "fonts", name + ".ttf");
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var p = Path.Combine(dir.FullName, file);
                if (File.Exists(p)) return p;
            }
        }
        return null;
    }

    static Font FromPicture(string name, FontPicture pic)
    {
        var font = new Font(name) { ascent = pic.Ascent, lineHeight = pic.LineHeight, atlasEm = pic.AtlasEm };
        // the glyphs are white with their coverage in alpha: one byte a pixel is all of the atlas (a 2048 square)
        var atlas = Texture2D.FromCoverage(pic.Mask, keepReadable: true);
        atlas.name = name + " atlas";
        font.atlas = atlas;
        font._glyphs = pic.Glyphs;
        font._fallback = pic.Fallback;
        return font;
    }

    /// <summary>Rasterises the atlas on the CPU alone (no window, no engine objects), so it may run on any thread.</summary>
    static unsafe FontPicture Rasterise(byte[] ttf)
    {
        var (ascent, lineHeight, atlasEm) = ReadVerticalMetrics(ttf);
        var codepoints = FontCharset.Build();
        int size = AtlasPixelHeight;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            var glyphs = RL.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, Raylib_cs.FontType.Default);
            if (glyphs == null) throw new InvalidDataException("no glyphs");
            Raylib_cs.Rectangle* recs = null;
            var img = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 4, 1);
            try
            {
                int w = img.Width, h = img.Height;
                var mask = ImageCoverage(img);
                var table = new Dictionary<int, FontGlyph>(codepoints.Length);
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var gi = glyphs[i];
                    var r = recs[i];
                    bool missing = gi.Value != codepoints[i] || (gi.AdvanceX == 0 && r.Width == 0);
                    if (missing && codepoints[i] != ' ') continue;
                    float adv = gi.AdvanceX != 0 ? gi.AdvanceX : r.Width;
                    // the atlas texture is stored bottom-up, so v runs from the rectangle's bottom edge
                    var uv = new Vector4(r.X / w, 1f - (r.Y + r.Height) / h, (r.X + r.Width) / w, 1f - r.Y / h);
                    table[codepoints[i]] = new FontGlyph(adv, gi.OffsetX, gi.OffsetY, r.Width, r.Height, uv);
                }
                var fallback = table.TryGetValue('?', out var q) ? q : default;
                return new FontPicture(w, h, mask, table, fallback, ascent, lineHeight, atlasEm);
            }
            finally
            {
                RL.UnloadImage(img);
                RL.UnloadFontData(glyphs, codepoints.Length);
                if (recs != null) RL.MemFree(recs);
            }
        }
    }

    static (float Ascent, float LineHeight, float AtlasEm) ReadVerticalMetrics(byte[] ttf)
    {
        var none = (0.8f, 1.2f, (float)AtlasPixelHeight);
        try
        {
            var s = ttf.AsSpan();
            int n = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
            int head = -1, hhea = -1;
            for (int i = 0; i < n; i++)
            {
                var rec = s.Slice(12 + 16 * i, 16);
                var tag = System.Text.Encoding.ASCII.GetString(rec[..4]);
                int off = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                if (tag == "head") head = off;
                else if (tag == "hhea") hhea = off;
            }
            if (head < 0 || hhea < 0) return none;
            float upem = BinaryPrimitives.ReadUInt16BigEndian(s[(head + 18)..]);
            float asc = BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 4)..]);
            float desc = BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 6)..]);
            float gap = BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 8)..]);
            if (upem <= 0 || asc - desc <= 0) return none;
            return (asc / upem, (asc - desc + gap) / upem, AtlasPixelHeight * upem / (asc - desc));
        }
        catch (ArgumentOutOfRangeException)
        {
            Debug.LogWarning("Font: unreadable header; using default metrics.");
            return none;
        }
    }

    internal static Texture2D ImageToTexture(Raylib_cs.Image img, string name)
    {
        var tex = Texture2D.Adopt(img.Width, img.Height, ImagePixels(img));
        tex.name = name;
        tex.filterMode = FilterMode.Trilinear;
        return tex;
    }

    /// <summary>An image's coverage as white pixels with that alpha, rows bottom-up.</summary>
    static Color32[] ImagePixels(Raylib_cs.Image img)
    {
        var alpha = new byte[img.Width * img.Height];
        ReadCoverage(img, alpha);
        var px = new Color32[alpha.Length];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32(255, 255, 255, alpha[i]);
        return px;
    }

    /// <summary>
    /// An image's coverage straight into a mask's chain: the atlas is a 2048 square, and its full-colour pixels were a
    /// 16 MB array dropped at every start once the mask was made of them.
    /// </summary>
    static CoverageMask ImageCoverage(Raylib_cs.Image img)
    {
        int w = img.Width, h = img.Height;
        var chain = MipChain.NewCoverageChain(w, h, out int levels);
        ReadCoverage(img, chain.AsSpan(0, w * h));
        return CoverageMask.FromLevel0(chain, w, h, levels);
    }

    /// <summary>An image's opacity, one byte a pixel, rows bottom-up.</summary>
    static unsafe void ReadCoverage(Raylib_cs.Image img, Span<byte> into)
    {
        int w = img.Width, h = img.Height;
        byte* d = (byte*)img.Data;
        int bpp = BytesPerPixel(img);
        for (int y = 0; y < h; y++)
        {
            int dst = (h - 1 - y) * w;
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * bpp;
                into[dst + x] = bpp == 1 ? d[i] : d[i + bpp - 1];
            }
        }
    }

    static int BytesPerPixel(Raylib_cs.Image img)
        => img.Format == Raylib_cs.PixelFormat.UncompressedGrayAlpha ? 2 : img.Format == Raylib_cs.PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;

    /// <summary>
    /// Raylib's built-in font when a window is open; otherwise plain advances and no pictures, so layout
    /// still works when the file is missing.
    /// </summary>
    static Font BuildFallback(string name)
    {
        var f = new Font(name) { isFallback = true, ascent = 0.8f, lineHeight = 1.2f, atlasEm = 10f };
        if (RaylibFontFallback.TryBuild(name, out var atlas, out var glyphs, out var em))
        {
            f.atlas = atlas;
            f.atlasEm = em;
            foreach (var (cp, g) in glyphs) f._glyphs[cp] = g;
            f._fallback = f._glyphs.TryGetValue('?', out var q) ? q : default;
            return f;
        }
        foreach (var c in FontCharset.Build()) f._glyphs[c] = new FontGlyph(c == ' ' ? 3f : 6f, 0, 2, 5, 7, default);
        f._fallback = new FontGlyph(6f, 0, 2, 5, 7, default);
        return f;
    }
}
