namespace Engine.Art;

/// <summary>
/// Pictures painted in code, kept as plain pixels for the whole run so that a game's second visit skips the painting.
/// Every ask gets a texture of its own over a copy of the kept pixels: the texture belongs to the scene that asked and
/// is freed with it (GPU copy too), while the pixels, being no engine asset, keep no scene alive. A game may write to
/// its texture (colouring) without touching what the next visit starts from.
/// Keys are global: a game prefixes its own. <see cref="Paint"/> is pure and may run on workers (to paint several
/// pictures side by side); textures are made on the main thread. Bounded: past the budget the least recently used
/// pictures are dropped and painted again when next asked for.
/// </summary>
public static class PaintedPictures
{
    /// <summary>The most memory the kept pictures take (bytes; four a pixel, less for flat pictures kept as runs).</summary>
    public const long BudgetBytes = 96L << 20;

    /// <summary>A picture's kept pixels (rows bottom to top) and how its texture samples them.</summary>
    public sealed class Picture
    {
        public readonly int width, height;
        // the pixels as runs of one colour where that is smaller, else as they are
        readonly uint[]? _runs;
        readonly Color32[]? _pixels;
        public readonly FilterMode filterMode;
        public readonly TextureWrapMode wrapMode;
        internal readonly string? name;
        // how a sprite kept with the picture lies on it: rect, pivot (normalised), pixels per unit, border
        internal (Rect rect, Vector2 pivot, float ppu, Vector4 border)? sprite;
        internal long lastUse;

        internal Picture(int width, int height, Color32[] pixels, FilterMode filter, TextureWrapMode wrap, string? name = null)
        {
            this.width = width; this.height = height;
            _runs = PixelRuns.Encode(pixels);
            if (_runs is null) _pixels = pixels;
            filterMode = filter; wrapMode = wrap; this.name = name;
        }

        /// <summary>Memory the kept picture takes.</summary>
        public long bytes => _runs is not null ? _runs.LongLength * 4 : _pixels!.LongLength * 4;

        /// <summary>A new texture over a copy of the pixels (call on the main thread).</summary>
        public Texture2D ToTexture(string name)
        {
            if (_pixels is not null) return new(width, height, _pixels) { name = name, filterMode = filterMode, wrapMode = wrapMode };
            var t = new Texture2D(width, height) { name = name, filterMode = filterMode, wrapMode = wrapMode };
            PixelRuns.Decode(_runs!, t.RawPixels);
            t.Apply();
            return t;
        }
    }

    static readonly Dictionary<string, Picture> s_pictures = new();
    static readonly object s_lock = new();
    static long s_bytes, s_clock;

    /// <summary>Pixel memory kept now (bytes).</summary>
    public static long bytes { get { lock (s_lock) return s_bytes; } }

    public static int count { get { lock (s_lock) return s_pictures.Count; } }

    public static bool Contains(string key) { lock (s_lock) return s_pictures.ContainsKey(key); }

    /// <summary>
    /// The kept picture under <paramref name="key"/>, painted by <paramref name="paint"/> when it is not kept yet.
    /// Pure (no engine objects are made), so it may run on any thread; two threads asking at once may both paint.
    /// </summary>
    public static Picture Paint(string key, Func<ArtCanvas> paint)
    {
        if (TryGet(key, out var kept)) return kept;
        var cv = paint();
        return Keep(key, new Picture(cv.width, cv.height, cv.ToPixels32(), FilterMode.Bilinear, TextureWrapMode.Clamp));
    }

    /// <summary>
    /// The kept picture under <paramref name="key"/>, its pixels (width x height, rows bottom to top) made by
    /// <paramref name="paint"/> when it is not kept yet; pure like <see cref="Paint(string, Func{ArtCanvas})"/>.
    /// </summary>
    public static Picture Paint(string key, int width, int height, Func<Color32[]> paint)
    {
        if (TryGet(key, out var kept)) return kept;
        var px = paint();
        if (px.Length != width * height) throw new ArgumentException($"'{key}': {px.Length} pixels for {width}x{height}");
        return Keep(key, new Picture(width, height, px, FilterMode.Bilinear, TextureWrapMode.Clamp));
    }

    /// <summary>A texture of the picture under <paramref name="key"/>, painted on a canvas the first time of the run.</summary>
    public static Texture2D Texture(string key, string name, Func<ArtCanvas> paint) => Paint(key, paint).ToTexture(name);

    /// <summary>
    /// A texture of the picture under <paramref name="key"/>; the first time of the run <paramref name="paint"/> makes it
    /// (and that texture is returned as it is) and its pixels, name and sampling are kept for the next asks.
    /// </summary>
    public static Texture2D Texture(string key, Func<Texture2D> paint)
    {
        if (TryGet(key, out var kept)) return kept.ToTexture(kept.name ?? key);
        var t = paint();
        if (t.isReadable && t.RawPixels.Length == t.width * t.height)
            Keep(key, new Picture(t.width, t.height, (Color32[])t.RawPixels.Clone(), t.filterMode, t.wrapMode, t.name));
        return t;
    }

    /// <summary>
    /// A sprite of the picture under <paramref name="key"/>; the first time of the run <paramref name="paint"/> makes it
    /// (returned as it is) and its texture's pixels and the sprite's rect, pivot, scale and border are kept, so a
    /// later ask gets the same sprite over a texture of its own. Wraps a game's existing sprite painter unchanged.
    /// </summary>
    public static Sprite Sprite(string key, Func<Sprite> paint)
    {
        if (TryGet(key, out var kept) && kept.sprite is { } sp)
            return Engine.Sprite.Create(kept.ToTexture(kept.name ?? key), sp.rect, sp.pivot, sp.ppu, sp.border);
        var s = paint();
        var t = s.texture;
        if (t is not null && t.isReadable && t.RawPixels.Length == t.width * t.height && s.rect.width > 0 && s.rect.height > 0)
        {
            var pivot = new Vector2(s.pivot.X / s.rect.width, s.pivot.Y / s.rect.height);
            Keep(key, new Picture(t.width, t.height, (Color32[])t.RawPixels.Clone(), t.filterMode, t.wrapMode, t.name)
                { sprite = (s.rect, pivot, s.pixelsPerUnit, s.border) });
        }
        return s;
    }

    /// <summary>A sprite over the whole of a kept picture's texture.</summary>
    public static Sprite Sprite(string key, string name, Func<ArtCanvas> paint, float pixelsPerUnit = 100f) =>
        Engine.Sprite.Create(Texture(key, name, paint), pixelsPerUnit);

    static bool TryGet(string key, out Picture picture)
    {
        lock (s_lock)
        {
            if (!s_pictures.TryGetValue(key, out picture!)) return false;
            picture.lastUse = ++s_clock;
            return true;
        }
    }

    static Picture Keep(string key, Picture picture)
    {
        lock (s_lock)
        {
            if (s_pictures.TryGetValue(key, out var already)) { already.lastUse = ++s_clock; return already; }
            if (picture.bytes > BudgetBytes) return picture;
            while (s_bytes + picture.bytes > BudgetBytes && s_pictures.Count > 0) DropOldest();
            picture.lastUse = ++s_clock;
            s_pictures[key] = picture;
            s_bytes += picture.bytes;
            return picture;
        }
    }

    static void DropOldest()
    {
        string? oldest = null;
        long at = long.MaxValue;
        foreach (var (k, p) in s_pictures)
            if (p.lastUse < at) { at = p.lastUse; oldest = k; }
        if (oldest is null) return;
        s_bytes -= s_pictures[oldest].bytes;
        s_pictures.Remove(oldest);
    }

    /// <summary>Forgets every kept picture (tests that need a first painting again).</summary>
    internal static void Clear()
    {
        lock (s_lock) { s_pictures.Clear(); s_bytes = 0; }
    }
}
