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
    public const long BudgetBytes = 32L << 20;

    /// <summary>A picture's kept pixels (rows bottom to top) and how its texture samples them.</summary>
    public sealed class Picture
    {
        public readonly int width, height;
        // the pixels as they are, or as runs of one colour, or deflated, whichever is smallest (gradients, grain and
        // glows deflate to a tenth or less); the deflating is done by a worker once the frame the picture was kept in
        // has ended, so neither the painting thread nor the textures made from it that frame wait for it
        volatile object _store;
        Color32[]? _toPack;
        public readonly FilterMode filterMode;
        public readonly TextureWrapMode wrapMode;
        internal readonly string? name;
        // how a sprite kept with the picture lies on it: rect, pivot (normalised), pixels per unit, border
        internal (Rect rect, Vector2 pivot, float ppu, Vector4 border)? sprite;
        internal long lastUse;

        internal Picture(int width, int height, Color32[] pixels, FilterMode filter, TextureWrapMode wrap, string? name = null)
        {
            this.width = width; this.height = height;
            _store = (object?)PixelRuns.Encode(pixels) ?? pixels;
            _toPack = pixels;
            filterMode = filter; wrapMode = wrap; this.name = name;
        }

        // kept as the smallest of runs, deflated bytes or a copy of the pixels from the start (nothing left to deflate later)
        internal Picture(int width, int height, ReadOnlySpan<Color32> pixels, FilterMode filter, TextureWrapMode wrap)
        {
            this.width = width; this.height = height;
            var runs = PixelRuns.Encode(pixels);
            long runBytes = runs is null ? long.MaxValue : runs.LongLength * 4;
            var packed = Pack(pixels, (int)Math.Min(runBytes - 1, pixels.Length * 4L * 2 / 3));
            _store = packed is not null ? packed : runs is not null ? runs : pixels.ToArray();
            filterMode = filter; wrapMode = wrap;
        }

        /// <summary>Memory the kept picture takes.</summary>
        public long bytes => Size(_store);

        static long Size(object store) => store switch { uint[] r => r.LongLength * 4, byte[] b => b.LongLength, Color32[] p => p.LongLength * 4, _ => 0 };

        /// <summary>The pixels deflated (once, on a worker), or null when that would not be smaller than what is kept.</summary>
        internal byte[]? Deflated()
        {
            var px = Interlocked.Exchange(ref _toPack, null);
            if (px is null) return null;
            // into pooled chunks, no more than what is kept now: a growing stream left a large object or two behind for
            // every picture an opening kept, and the full collections they set off stopped the game's first frames
            return Pack(px, (int)Math.Min(Size(_store) - 1, px.Length * 4L * 2 / 3));
        }

        /// <summary>Keeps the deflated pixels instead; returns the bytes saved.</summary>
        internal long Adopt(byte[] packed)
        {
            long before = Size(_store);
            _store = packed;
            return before - packed.LongLength;
        }

        /// <summary>A new texture over a copy of the pixels (call on the main thread).</summary>
        public Texture2D ToTexture(string name)
        {
            var store = _store;
            // until a worker has deflated them, the pixels as painted are at hand: a copy, where runs or deflated
            // bytes would have to be worked back into pixels here
            if ((Volatile.Read(ref _toPack) ?? store as Color32[]) is { } px) return new(width, height, px) { name = name, filterMode = filterMode, wrapMode = wrapMode };
            var t = new Texture2D(width, height) { name = name, filterMode = filterMode, wrapMode = wrapMode };
            Decode(store, t.RawPixels);
            t.Apply();
            return t;
        }

        /// <summary>
        /// A copy of the pixels (width × height, rows bottom to top), for painting over a kept picture; pure, so a
        /// worker may do it.
        /// </summary>
        public Color32[] CopyPixels()
        {
            var store = _store;
            if ((Volatile.Read(ref _toPack) ?? store as Color32[]) is { } px) return (Color32[])px.Clone();
            var copy = new Color32[width * height];
            Decode(store, copy);
            return copy;
        }

        /// <summary>
        /// Writes the pixels into <paramref name="into"/> (width × height), for a texture made ahead whose pixels
        /// come later: no copy of the picture is made on the way. Pure, so a worker may do it.
        /// </summary>
        public void CopyPixelsTo(Color32[] into)
        {
            if (into.Length != width * height) throw new ArgumentException($"{into.Length} pixels for a {width}x{height} picture");
            var store = _store;
            if ((Volatile.Read(ref _toPack) ?? store as Color32[]) is { } px) Array.Copy(px, into, px.Length);
            else Decode(store, into);
        }

        static void Decode(object store, Color32[] into)
        {
            if (store is uint[] runs) PixelRuns.Decode(runs, into);
            else Unpack((byte[])store, into);
        }

        // the fastest deflate (a full-screen picture packs in a few milliseconds and unpacks in one or two), into pooled
        // chunks of at most limit bytes, so a big picture's packing makes no garbage beyond its result; null when it
        // does not fit (not worth keeping packed)
        static byte[]? Pack(ReadOnlySpan<Color32> pixels, int limit)
        {
            if (limit <= 0) return null;
            var raw = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels);
            using var into = new PooledChunkStream(limit);
            try
            {
                using var z = new System.IO.Compression.ZLibStream(into, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true);
                z.Write(raw);
            }
            catch (NotSupportedException) { return null; } // over the limit: it does not pack small enough
            return into.ToArray();
        }

        static void Unpack(byte[] packed, Color32[] into)
        {
            using var z = new System.IO.Compression.ZLibStream(new MemoryStream(packed), System.IO.Compression.CompressionMode.Decompress);
            z.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(into.AsSpan()));
        }
    }

    static readonly Dictionary<string, Picture> s_pictures = new();
    static readonly object s_lock = new();
    static long s_bytes, s_clock;
    static readonly List<Task> s_packing = new();

    /// <summary>Waits until every kept picture has been deflated where that saves (tests; figures of what is kept).</summary>
    internal static void SettlePacking()
    {
        StartPacking();
        Task[] jobs;
        lock (s_lock) jobs = s_packing.ToArray();
        Task.WaitAll(jobs);
    }

    // pictures kept this frame, deflated once it has ended: a game asks for the textures of what it has just painted
    // in the same frame, and a texture made from the pixels as painted is a copy, where one made from deflated pixels
    // had to be inflated on the main thread first (half a millisecond for a balloon, a dozen a first visit); the
    // deflating also no longer competes with an opening's painting
    static readonly List<(string key, Picture picture)> s_toPack = new();

    static PaintedPictures() => FrameHooks.EndOfFrame.Add(StartPacking);

    /// <summary>Pictures kept this frame, not handed to a worker for deflating yet (tests).</summary>
    internal static int waitingToPack { get { lock (s_lock) return s_toPack.Count; } }

    static void StartPacking()
    {
        lock (s_lock)
        {
            foreach (var (key, picture) in s_toPack) StartPacking(key, picture);
            s_toPack.Clear();
        }
    }

    // under s_lock
    static void StartPacking(string key, Picture picture)
    {
        var job = Task.Run(() =>
        {
            lock (s_lock) if (!s_pictures.TryGetValue(key, out var cur) || cur != picture) return;
            if (picture.Deflated() is not { } packed) return;
            lock (s_lock)
            {
                bool kept = s_pictures.TryGetValue(key, out var now) && now == picture;
                long saved = picture.Adopt(packed);
                if (kept) s_bytes -= saved;
            }
        });
        s_packing.Add(job);
        job.ContinueWith(j => { lock (s_lock) s_packing.Remove(j); });
    }

    /// <summary>Pixel memory kept now (bytes).</summary>
    public static long bytes { get { lock (s_lock) return s_bytes; } }

    public static int count { get { lock (s_lock) return s_pictures.Count; } }

    public static bool Contains(string key) { lock (s_lock) return s_pictures.ContainsKey(key); }

    // set for painting ahead of need (and flowing into the workers it starts): asked before each picture not kept yet
    static readonly AsyncLocal<Func<bool>?> s_giveWay = new();

    /// <summary>
    /// Runs <paramref name="work"/>, painting ahead of need, so that it gives way: once <paramref name="giveWay"/>
    /// answers true, no further picture is started by it or by the workers it set going (what is painted stays kept)
    /// and the work ends with an <see cref="OperationCanceledException"/>, leaving the processor to whoever needs
    /// the pictures now. <paramref name="giveWay"/> is asked from any thread.
    /// </summary>
    public static void PaintAhead(Action work, Func<bool> giveWay)
    {
        var before = s_giveWay.Value;
        s_giveWay.Value = giveWay;
        try { work(); }
        finally { s_giveWay.Value = before; }
    }

    static void GiveWayIfAsked(string key)
    {
        if (s_giveWay.Value is { } giveWay && giveWay())
            throw new OperationCanceledException($"painting ahead gave way before '{key}'");
    }

    /// <summary>
    /// The kept picture under <paramref name="key"/>, painted by <paramref name="paint"/> when it is not kept yet.
    /// Pure (no engine objects are made), so it may run on any thread; a thread asking for a picture another is
    /// painting waits for that painting instead of making a second one.
    /// </summary>
    public static Picture Paint(string key, Func<ArtCanvas> paint) => Once(key, () =>
    {
        var cv = paint();
        return Keep(key, new Picture(cv.width, cv.height, cv.ToPixels32(), FilterMode.Bilinear, TextureWrapMode.Clamp));
    });

    /// <summary>
    /// The kept picture under <paramref name="key"/>, its pixels (width x height, rows bottom to top) made by
    /// <paramref name="paint"/> when it is not kept yet; pure like <see cref="Paint(string, Func{ArtCanvas})"/>.
    /// </summary>
    public static Picture Paint(string key, int width, int height, Func<Color32[]> paint) => Once(key, () =>
    {
        var px = paint();
        if (px.Length != width * height) throw new ArgumentException($"'{key}': {px.Length} pixels for {width}x{height}");
        return Keep(key, new Picture(width, height, px, FilterMode.Bilinear, TextureWrapMode.Clamp));
    });

    /// <summary>
    /// The kept picture under <paramref name="key"/>, painted (when not kept yet) by <paramref name="paintInto"/> into a
    /// lent buffer of at least width x height pixels, every one of which it writes (rows bottom to top; what lies
    /// beyond is left as it is), and kept packed at once. For pictures painted ahead of need, on workers: their pixels
    /// leave nothing large behind for the collector, and the texture of one is unpacked when it is asked for.
    /// </summary>
    public static Picture PaintPacked(string key, int width, int height, Action<Color32[]> paintInto) => Once(key, () =>
    {
        int n = width * height;
        var px = PixelScratch.RentPixels(n);
        try
        {
            paintInto(px);
            return Keep(key, new Picture(width, height, px.AsSpan(0, n), FilterMode.Bilinear, TextureWrapMode.Clamp));
        }
        finally { PixelScratch.Return(px); }
    });

    // the pictures being painted now, and by which thread: a game opening while the hub's warm-up paints its board
    // waited the same again for its own painting of it, beside the first, on the same processors
    static readonly Dictionary<string, (int thread, ManualResetEventSlim done)> s_painting = new();

    static Picture Once(string key, Func<Picture> paintAndKeep)
    {
        int me = Environment.CurrentManagedThreadId;
        while (true)
        {
            ManualResetEventSlim? theirs = null, mine = null;
            lock (s_lock)
            {
                if (s_pictures.TryGetValue(key, out var kept)) { kept.lastUse = ++s_clock; return kept; }
                if (!s_painting.TryGetValue(key, out var under)) s_painting[key] = (me, mine = new ManualResetEventSlim(false));
                else if (under.thread != me) theirs = under.done;
            }
            // kept once theirs is done; a painting that gave way or failed kept nothing, and this one paints it
            if (theirs is not null) { theirs.Wait(); continue; }
            try
            {
                GiveWayIfAsked(key);
                return paintAndKeep();
            }
            finally
            {
                if (mine is not null)
                {
                    lock (s_lock) s_painting.Remove(key);
                    mine.Set();
                }
            }
        }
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

    /// <summary>Hears the key of every picture just painted, on the painting thread (tests: what a visit still paints).</summary>
    internal static Action<string>? painted;

    static Picture Keep(string key, Picture picture)
    {
        painted?.Invoke(key);
        // a picture painted ahead of need is deflated here, by the thread painting ahead, where nobody waits for it:
        // queued for the workers, a warm-up's deflatings waited behind its own loops' busy workers, so the pool added
        // threads (about 35 for 23 over a round of the games, kept for the run), and they still stood in the queue
        // when a game tapped meanwhile handed its build's parts to the pool
        bool ahead = s_giveWay.Value is not null;
        if (ahead && picture.Deflated() is { } packed) picture.Adopt(packed);
        // pictures waiting to be deflated count at full size: let them shrink before older ones are dropped for room
        bool full;
        lock (s_lock) full = s_bytes + picture.bytes > BudgetBytes && (s_packing.Count > 0 || s_toPack.Count > 0);
        if (full) SettlePacking();
        lock (s_lock)
        {
            if (s_pictures.TryGetValue(key, out var already)) { already.lastUse = ++s_clock; return already; }
            if (picture.bytes > BudgetBytes) return picture;
            while (s_bytes + picture.bytes > BudgetBytes && s_pictures.Count > 0) DropOldest();
            picture.lastUse = ++s_clock;
            s_pictures[key] = picture;
            s_bytes += picture.bytes;
            if (!ahead) s_toPack.Add((key, picture));
        }
        return picture;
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
        lock (s_lock) { s_pictures.Clear(); s_toPack.Clear(); s_bytes = 0; }
    }
}
