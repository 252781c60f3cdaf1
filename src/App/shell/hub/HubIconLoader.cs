using System.Collections.Concurrent;

namespace Vantor;

/// <summary>
/// Hub icons that never hold up the first hub frame: each slot gets its picture at once as a soft placeholder tile,
/// and the icon fills that same picture in later. Cached icons are decoded on the thread pool and shown in the first
/// frames; icons not cached yet are painted after the first hub frame, one a frame, and then cached.
/// </summary>
public static class HubIconLoader
{
    const int DefaultSize = 420;
    const float DefaultPpu = 100f;

    sealed record Pending(string Scene, Func<Sprite?> Paint, Texture2D Target);
    sealed record Decoded(Pending Job, int Width, int Height, Color32[]? Pixels);

    static readonly Queue<Pending> s_toPaint = new();
    static readonly ConcurrentQueue<Decoded> s_decoded = new();
    static int s_decoding;
    static int s_firstFrame = -1;
    static bool s_hooked;
    static Color32[]? s_placeholder;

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

        var tex = new Texture2D(w, h) { name = sceneName + " Icon", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        FillPlaceholder(tex);
        var job = new Pending(sceneName, paint, tex);
        if (cached is { } found)
        {
            Interlocked.Increment(ref s_decoding);
            Task.Run(() =>
            {
                try
                {
                    var bytes = HubIconCache.ReadBytes(found.file);
                    s_decoded.Enqueue(PngCodec.TryDecode(bytes, out int dw, out int dh, out var px)
                        ? new Decoded(job, dw, dh, px) : new Decoded(job, 0, 0, null));
                }
                catch (Exception) { s_decoded.Enqueue(new Decoded(job, 0, 0, null)); }
                finally { Interlocked.Decrement(ref s_decoding); }
            });
        }
        else s_toPaint.Enqueue(job);
        return Sprite.Create(tex, ppu);
    }

    /// <summary>Icons still waiting for their picture.</summary>
    public static int pending => s_toPaint.Count + Volatile.Read(ref s_decoding) + s_decoded.Count;

    /// <summary>Gives every waiting icon its picture now (tests, and screenshots that must show the finished hub).</summary>
    public static void FinishAll()
    {
        while (Volatile.Read(ref s_decoding) > 0 || !s_decoded.IsEmpty) { ApplyDecoded(); Thread.Yield(); }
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
        ApplyDecoded();
        // painting waits until the hub has been shown once
        if (s_toPaint.Count > 0 && s_firstFrame >= 0 && Time.frameCount >= s_firstFrame + 2) PaintOne();
    }

    static void ApplyDecoded()
    {
        while (s_decoded.TryDequeue(out var d))
        {
            if (d.Pixels is null)
            {
                Debug.LogWarning($"Hub icon cache: the picture of {d.Job.Scene} could not be read; painting it again.");
                s_toPaint.Enqueue(d.Job);
                continue;
            }
            Fill(d.Job.Target, d.Width, d.Height, d.Pixels);
        }
    }

    static void PaintOne()
    {
        var job = s_toPaint.Dequeue();
        if (job.Target.IsDestroyed) return;
        Sprite? painted;
        try { painted = job.Paint(); }
        catch (Exception e) { Debug.LogException(e); return; }
        var src = painted?.texture;
        if (painted is null || src is null) return;
        Fill(job.Target, src.width, src.height, src.RawPixels);
        HubIconCache.Store(job.Scene, painted);
    }

    static void Fill(Texture2D target, int w, int h, Color32[] pixels)
    {
        if (target.IsDestroyed) return;
        if (target.width != w || target.height != h) target.Reinitialize(w, h);
        target.SetPixels32(pixels);
        target.Apply();
    }

    /// <summary>A faint rounded tile where the icon will be (the same pixels for every icon of the usual size).</summary>
    static void FillPlaceholder(Texture2D tex)
    {
        if (tex.width != DefaultSize || tex.height != DefaultSize) return;
        s_placeholder ??= PaintPlaceholder();
        tex.SetPixels32(s_placeholder);
        tex.Apply();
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
        s_decoded.Clear();
        s_firstFrame = -1;
    }
}
