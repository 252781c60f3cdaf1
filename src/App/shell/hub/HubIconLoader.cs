using System.Collections.Concurrent;

namespace Vantor;

/// <summary>
/// Hub icons that never hold up the first hub frame: each slot's sprite shows at once one soft placeholder tile shared
/// by all (one picture to upload, not one per game), and takes its own picture later. Cached icons are decoded on the
/// thread pool and shown a few a frame; icons not cached yet are painted after the first hub frame, one a frame,
/// and then cached.
/// </summary>
public static class HubIconLoader
{
    const int DefaultSize = 420;
    const float DefaultPpu = 100f;

    sealed record Pending(string Scene, Func<Sprite?> Paint, Sprite Target);
    sealed record Decoded(Pending Job, int Width, int Height, Color32[]? Pixels);

    // in the order they are painted: first the ones a first-screen slot asked for (the first s_soon), then the rest
    static readonly List<Pending> s_toPaint = new();
    static int s_soon;
    static readonly ConcurrentQueue<Decoded> s_decoded = new();
    static int s_decoding;
    static int s_firstFrame = -1;
    static bool s_hooked;
    // each new picture is sent to the GPU when first drawn: a few a frame keep the frames short
    const int ShownPerFrame = 6;
    static Texture2D? s_placeholder;

    static HubIconLoader() => FrameHooks.Reset.Add(Forget);

    /// <summary>The icon's sprite now: a placeholder until its picture is decoded or painted into it.</summary>
    public static Sprite Get(string sceneName, Func<Sprite?> paint)
    {
        Hook();
        if (s_firstFrame < 0) s_firstFrame = Time.frameCount;
        var cached = HubIconCache.Find(sceneName);
        int w = DefaultSize, h = DefaultSize;
        float ppu = DefaultPpu;
        if (cached is { } c && HubIconCache.PngSize(c.file, out int cw, out int ch)) { w = cw; h = ch; ppu = c.ppu; }
        else cached = null;

        var sprite = Sprite.Create(Placeholder(w, h), ppu);
        var job = new Pending(sceneName, paint, sprite);
        if (cached is { } found)
        {
            // the first screen's icons are decoded at once; the others wait until the hub is up and idle, so that their
            // decoding (and the memory it churns through) slows neither start-up nor a game opened at once
            if (s_firstFrame == Time.frameCount && s_askedBeforeFirstFrame++ >= FirstScreenIcons)
            {
                if (s_afterFirstFrame.Count == 0) IdleWork.Add(ReleaseDeferred);
                s_afterFirstFrame.Add((job, found.file));
            }
            else Queue(job, found.file);
        }
        else s_toPaint.Add(job);
        return sprite;
    }

    /// <summary>Two rows and a half of slots fill the first screen.</summary>
    public const int FirstScreenIcons = 8;

    /// <summary>
    /// A slot on the first screen shows this game. A remote slot order can put any game there, so its picture is
    /// painted (or decoded) before those of the games further down rather than in catalogue order, which could leave
    /// the top of the hub blank for many seconds on a first start.
    /// </summary>
    public static void Soon(string scene)
    {
        for (int i = s_soon; i < s_toPaint.Count; i++)
        {
            if (s_toPaint[i].Scene != scene) continue;
            var job = s_toPaint[i];
            s_toPaint.RemoveAt(i);
            s_toPaint.Insert(s_soon++, job);
            return;
        }
        for (int i = 0; i < s_afterFirstFrame.Count; i++)
        {
            if (s_afterFirstFrame[i].Job.Scene != scene) continue;
            var next = s_afterFirstFrame[i];
            s_afterFirstFrame.RemoveAt(i);
            Queue(next.Job, next.File);
            return;
        }
    }
    static int s_askedBeforeFirstFrame;
    static readonly List<(Pending Job, string File)> s_afterFirstFrame = new();

    static void Queue(Pending job, string file)
    {
        Interlocked.Increment(ref s_decoding);
        s_toDecode.Enqueue((job, file));
        // a couple of decoders, not one task an icon: the hub is being built meanwhile and its own parallel
        // painting needs the thread pool
        if (Interlocked.Increment(ref s_decoders) <= Decoders) Task.Run(DecodeQueued);
        else Interlocked.Decrement(ref s_decoders);
    }

    static void ReleaseDeferred()
    {
        s_idleOnce = true;
        if (s_watchers == 0) ReleaseAll();
    }

    static void ReleaseAll()
    {
        foreach (var next in s_afterFirstFrame) Queue(next.Job, next.File);
        s_afterFirstFrame.Clear();
    }

    // a hub list that watches its view decodes the icons past the first screen as their slots near it: a decoded icon
    // keeps its pixels until it is first drawn, and a player who never scrolls down never draws most of them (0.7 MB
    // each, for the whole run). Without one they all come once the hub is idle.
    static int s_watchers;
    static bool s_idleOnce;

    /// <summary>A hub list starts (or stops) deciding when the icons past the first screen are decoded.</summary>
    public static void WatchedByView(bool watching) => s_watchers = Math.Max(0, s_watchers + (watching ? 1 : -1));

    /// <summary>Whether the hub has been idle once since start (icons near the view are decoded from then on).</summary>
    public static bool hubIdledOnce => s_idleOnce;

    /// <summary>Cached icons past the first screen still waiting for their slot to near the view.</summary>
    public static int waitingForView => s_afterFirstFrame.Count;

    /// <summary>
    /// The slot showing <paramref name="icon"/> nears the view: a waiting picture is decoded on a worker once the hub has
    /// been idle (start-up and a game opened at once go first), or at once when the slot is on screen already.
    /// </summary>
    public static void Near(Sprite icon, bool onScreen)
    {
        if (!onScreen && !s_idleOnce) return;
        for (int i = 0; i < s_afterFirstFrame.Count; i++)
        {
            if (!ReferenceEquals(s_afterFirstFrame[i].Job.Target, icon)) continue;
            var (job, file) = s_afterFirstFrame[i];
            s_afterFirstFrame.RemoveAt(i);
            if (!onScreen) { Queue(job, file); return; }
            Interlocked.Increment(ref s_decoding);
            Decode(job, file);
            ApplyDecoded(int.MaxValue);
            return;
        }
    }

    const int Decoders = 2;
    static readonly ConcurrentQueue<(Pending Job, string File)> s_toDecode = new();
    static int s_decoders;

    static void DecodeQueued()
    {
        while (true)
        {
            while (s_toDecode.TryDequeue(out var next)) Decode(next.Job, next.File);
            Interlocked.Decrement(ref s_decoders);
            // an icon queued just as this decoder was stopping is not left behind
            if (s_toDecode.IsEmpty) return;
            if (Interlocked.Increment(ref s_decoders) > Decoders) { Interlocked.Decrement(ref s_decoders); return; }
        }
    }

    static void Decode(Pending job, string file)
    {
        try
        {
            var bytes = HubIconCache.ReadBytes(file);
            s_decoded.Enqueue(bytes is not null && PngCodec.TryDecode(bytes, out int dw, out int dh, out var px, (long)HubIconCache.MaxSide * HubIconCache.MaxSide)
                ? new Decoded(job, dw, dh, px) : new Decoded(job, 0, 0, null));
        }
        catch (Exception) { s_decoded.Enqueue(new Decoded(job, 0, 0, null)); }
        finally { Interlocked.Decrement(ref s_decoding); }
    }

    /// <summary>
    /// Waits, at most <paramref name="most"/>, for the first screen's cached icons to be decoded, and gives them their
    /// pictures now. Start-up calls it once the hub is built (while the window may still be opening), so that the
    /// first hub frame shows the icons on screen rather than their placeholders.
    /// </summary>
    public static void ShowFirstScreen(TimeSpan most)
    {
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(most.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        // the decoders stop once the first screen's queue is empty (the other icons are queued after the first frame)
        while (Volatile.Read(ref s_decoders) > 0 && System.Diagnostics.Stopwatch.GetTimestamp() < until) Thread.Sleep(1);
        ApplyDecoded(int.MaxValue);
    }

    /// <summary>Icons still waiting for their picture.</summary>
    public static int pending => s_toPaint.Count + s_afterFirstFrame.Count + Volatile.Read(ref s_decoding) + s_decoded.Count;

    /// <summary>Gives every waiting icon its picture now (tests, and screenshots that must show the finished hub).</summary>
    public static void FinishAll()
    {
        ReleaseAll();
        while (Volatile.Read(ref s_decoding) > 0 || !s_decoded.IsEmpty) { ApplyDecoded(int.MaxValue); Thread.Yield(); }
        while (s_toPaint.Count > 0) PaintOne();
    }

    static void Hook()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.EarlyUpdate.Add(Pump);
    }

    static void Pump()
    {
        ApplyDecoded(ShownPerFrame);
        // painting waits until the hub has been shown once, and while a game is open it waits for the hub again
        if (s_toPaint.Count > 0 && s_firstFrame >= 0 && Time.frameCount >= s_firstFrame + 2 && !GameFlow.isCounterPlayingTime) PaintOne();
    }

    static void ApplyDecoded(int most)
    {
        for (int n = 0; n < most && s_decoded.TryDequeue(out var d); n++)
        {
            if (d.Pixels is null || d.Width != (int)d.Job.Target.rect.width || d.Height != (int)d.Job.Target.rect.height)
            {
                Debug.LogWarning($"Hub icon cache: the picture of {d.Job.Scene} could not be read; painting it again.");
                s_toPaint.Add(d.Job);
                continue;
            }
            var tex = new Texture2D(d.Width, d.Height, d.Pixels)
            {
                name = d.Job.Scene + " Icon", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp,
            };
            // only ever drawn: the window keeps its copy and the decoded pixels go once uploaded
            tex.Apply(false, makeNoLongerReadable: true);
            d.Job.Target.SwapTexture(tex);
        }
    }

    static void PaintOne()
    {
        var job = s_toPaint[0];
        s_toPaint.RemoveAt(0);
        if (s_soon > 0) s_soon--;
        Sprite? painted;
        try { painted = job.Paint(); }
        catch (Exception e) { Debug.LogException(e); return; }
        var src = painted?.texture;
        if (painted is null || src is null) return;
        int w = job.Target.texture.width, h = job.Target.texture.height;
        if (src.width != w || src.height != h)
        {
            // a game that paints its icon at another size still fills its slot (and the cache keeps the fitted one)
            src = Fitted(src, w, h);
            src.name = job.Scene + " Icon";
            painted = Sprite.Create(src, painted.pixelsPerUnit);
        }
        job.Target.SwapTexture(src);
        HubIconCache.Store(job.Scene, painted);
        // only ever drawn from now on, like a decoded icon: the cache has its copy, the window keeps its own, and the
        // painted pixels go once uploaded (for every game painted on a first start, 0.7 MB each, for the whole run)
        if (src.isReadable && src.RawPixels.Length > 0) src.Apply(false, makeNoLongerReadable: true);
    }

    /// <summary>The picture scaled to w x h, each pixel the bilinear blend of the source's four nearest.</summary>
    internal static Texture2D Fitted(Texture2D src, int w, int h)
    {
        var from = src.RawPixels;
        var to = new Color32[w * h];
        int sw = src.width, sh = src.height;
        for (int y = 0; y < h; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sh / h - 0.5f, 0f, sh - 1);
            int y0 = (int)fy, y1 = Math.Min(sh - 1, y0 + 1);
            float ty = fy - y0;
            for (int x = 0; x < w; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sw / w - 0.5f, 0f, sw - 1);
                int x0 = (int)fx, x1 = Math.Min(sw - 1, x0 + 1);
                float tx = fx - x0;
                Color32 a = from[y0 * sw + x0], b = from[y0 * sw + x1], c = from[y1 * sw + x0], d = from[y1 * sw + x1];
                static byte Mix(byte a, byte b, byte c, byte d, float tx, float ty)
                    => (byte)MathF.Round((a + (b - a) * tx) * (1 - ty) + (c + (d - c) * tx) * ty);
                to[y * w + x] = new Color32(Mix(a.r, b.r, c.r, d.r, tx, ty), Mix(a.g, b.g, c.g, d.g, tx, ty),
                    Mix(a.b, b.b, c.b, d.b, tx, ty), Mix(a.a, b.a, c.a, d.a, tx, ty));
            }
        }
        return new Texture2D(w, h, to) { filterMode = src.filterMode, wrapMode = TextureWrapMode.Clamp };
    }

    /// <summary>A faint rounded tile where the icon will be: one picture shared by every icon of the usual size.</summary>
    static Texture2D Placeholder(int w, int h)
    {
        if (w == DefaultSize && h == DefaultSize && s_placeholder is not null && s_placeholder) return s_placeholder;
        var tex = new Texture2D(w, h) { name = "Hub Icon Placeholder", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        if (w == DefaultSize && h == DefaultSize)
        {
            tex.SetPixels32(PaintPlaceholder());
            tex.Apply();
            s_placeholder = tex;
        }
        return tex;
    }

    static Color32[] PaintPlaceholder()
    {
        const int S = DefaultSize;
        var px = new Color32[S * S];
        Parallel.For(0, S, y =>
        {
            for (int x = 0; x < S; x++)
            {
                float d = Engine.Art.Sdf.RoundBox(new Vector2(x + 0.5f, y + 0.5f), new Vector2(S / 2f, S / 2f), new Vector2(S / 2f - 2, S / 2f - 2), 80);
                float a = Mathf.Clamp01(0.5f - d) * 0.45f;
                px[y * S + x] = new Color32(255, 255, 255, (byte)(a * 255f));
            }
        });
        return px;
    }

    static void Forget()
    {
        s_toPaint.Clear();
        s_soon = 0;
        // a decode already under way still counts itself off when it ends
        while (s_toDecode.TryDequeue(out _)) Interlocked.Decrement(ref s_decoding);
        s_decoded.Clear();
        s_afterFirstFrame.Clear();
        s_askedBeforeFirstFrame = 0;
        s_firstFrame = -1;
        s_watchers = 0;
        s_idleOnce = false;
    }
}
