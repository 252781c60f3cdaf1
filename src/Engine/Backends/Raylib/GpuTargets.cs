using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Engine;

/// <summary>
/// Framebuffers: the GPU side of <see cref="RenderTexture"/> assets, the multisampled offscreen target the
/// screen cameras draw into (resolved and laid into the window), and the copy of the last shown frame kept for
/// screenshots.
/// </summary>
internal static unsafe class GpuTargets
{
    sealed class Entry
    {
        public RlRenderTexture rt;
        public int w, h;
        public WeakReference<RenderTexture> owner = null!;
    }

    static readonly List<Entry> s_entries = new();

    public static RlRenderTexture Get(RenderTexture t)
    {
        var e = t.gpu as Entry;
        if (e is null || e.w != t.width || e.h != t.height || e.rt.Id == 0)
        {
            if (e is not null) Unload(e);
            e ??= new Entry { owner = new WeakReference<RenderTexture>(t) };
            e.rt = Raylib.LoadRenderTexture(t.width, t.height);
            e.w = t.width; e.h = t.height;
            if (!s_entries.Contains(e)) s_entries.Add(e);
            t.gpu = e;
            t.Create();
        }
        return e.rt;
    }

    /// <summary>The colour texture id of a render texture that has been drawn into, else 0.</summary>
    public static uint ColorId(RenderTexture t) => t.gpu is Entry e ? e.rt.Texture.Id : 0u;

    public static void Release(RenderTexture t)
    {
        if (t.gpu is not Entry e) return;
        Unload(e);
        s_entries.Remove(e);
        t.gpu = null;
    }

    static void Unload(Entry e)
    {
        if (e.rt.Id != 0) Raylib.UnloadRenderTexture(e.rt);
        e.rt = default;
    }

    public static void Sweep()
    {
        for (int i = s_entries.Count - 1; i >= 0; i--)
        {
            var e = s_entries[i];
            if (e.owner.TryGetTarget(out var t) && !t.destroyed) continue;
            Unload(e);
            s_entries.RemoveAt(i);
        }
    }

    // ----- the screen's offscreen target -----
    static uint s_msFbo, s_msColor, s_msDepth;
    static RlRenderTexture s_resolve;
    static int s_msW, s_msH;
    public static int samples { get; private set; }

    /// <summary>Makes (or remakes, on resize) the multisampled target; false when that is not possible.</summary>
    public static bool EnsureScreenTarget(int w, int h)
    {
        if (!GpuGl.available) return false;
        if (s_msFbo != 0 && s_msW == w && s_msH == h) return true;
        FreeScreenTarget();
        samples = Math.Clamp(GpuGl.GetInteger(GpuGl.MAX_SAMPLES), 1, 4);
        s_msFbo = GpuGl.GenFramebuffer();
        GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, s_msFbo);
        s_msColor = GpuGl.GenRenderbuffer();
        GpuGl.BindRenderbuffer(s_msColor);
        GpuGl.RenderbufferStorageMultisample(samples, GpuGl.RGBA8, w, h);
        GpuGl.FramebufferRenderbuffer(GpuGl.COLOR_ATTACHMENT0, s_msColor);
        s_msDepth = GpuGl.GenRenderbuffer();
        GpuGl.BindRenderbuffer(s_msDepth);
        GpuGl.RenderbufferStorageMultisample(samples, GpuGl.DEPTH_COMPONENT24, w, h);
        GpuGl.FramebufferRenderbuffer(GpuGl.DEPTH_ATTACHMENT, s_msDepth);
        bool ok = GpuGl.FramebufferComplete();
        GpuGl.BindRenderbuffer(0);
        GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, 0);
        if (!ok)
        {
            Debug.LogWarning("The multisampled offscreen target could not be made; drawing straight into the window.");
            FreeScreenTarget();
            return false;
        }
        s_resolve = Raylib.LoadRenderTexture(w, h);
        s_msW = w; s_msH = h;
        return true;
    }

    public static uint ScreenFbo => s_msFbo;
    public static RlRenderTexture Resolve => s_resolve;

    /// <summary>Resolves a region of the multisampled target into the resolve texture.</summary>
    public static void ResolveRegion(int x, int y, int w, int h)
    {
        GpuGl.BindFramebuffer(GpuGl.READ_FRAMEBUFFER, s_msFbo);
        GpuGl.BindFramebuffer(GpuGl.DRAW_FRAMEBUFFER, s_resolve.Id);
        GpuGl.BlitFramebuffer(x, y, x + w, y + h, x, y, x + w, y + h, GpuGl.COLOR_BUFFER_BIT, GpuGl.NEAREST);
        GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, 0);
    }

    public static void FreeScreenTarget()
    {
        if (s_msFbo != 0) GpuGl.DeleteFramebuffer(s_msFbo);
        if (s_msColor != 0) GpuGl.DeleteRenderbuffer(s_msColor);
        if (s_msDepth != 0) GpuGl.DeleteRenderbuffer(s_msDepth);
        s_msFbo = s_msColor = s_msDepth = 0;
        if (s_resolve.Id != 0) Raylib.UnloadRenderTexture(s_resolve);
        s_resolve = default;
        s_msW = s_msH = 0;
    }

    // ----- the last shown frame -----
    static RlRenderTexture s_last;
    static int s_lastW, s_lastH;
    public static bool hasLastFrame { get; private set; }

    /// <summary>Copies the window's back buffer (the frame about to be shown) into the keep-copy.</summary>
    public static void KeepFrame(int w, int h)
    {
        if (!GpuGl.available || w <= 0 || h <= 0) return;
        if (s_last.Id == 0 || s_lastW != w || s_lastH != h)
        {
            if (s_last.Id != 0) Raylib.UnloadRenderTexture(s_last);
            s_last = Raylib.LoadRenderTexture(w, h);
            s_lastW = w; s_lastH = h;
        }
        GpuGl.BindFramebuffer(GpuGl.READ_FRAMEBUFFER, 0);
        GpuGl.BindFramebuffer(GpuGl.DRAW_FRAMEBUFFER, s_last.Id);
        GpuGl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GpuGl.COLOR_BUFFER_BIT, GpuGl.NEAREST);
        GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, 0);
        hasLastFrame = true;
    }

    /// <summary>Pixels of the kept frame (bottom-up RGBA), or null.</summary>
    public static byte[]? ReadLastFrame(out int w, out int h)
    {
        w = s_lastW; h = s_lastH;
        if (!hasLastFrame || s_last.Id == 0) return null;
        return ReadTexture(s_last.Texture.Id, w, h);
    }

    public static byte[] ReadTexture(uint id, int w, int h)
    {
        var p = (byte*)Rlgl.ReadTexturePixels(id, w, h, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[w * h * 4];
        if (p != null)
        {
            new ReadOnlySpan<byte>(p, bytes.Length).CopyTo(bytes);
            Raylib.MemFree(p);
        }
        return bytes;
    }

    public static void ReleaseAll()
    {
        foreach (var e in s_entries)
        {
            Unload(e);
            if (e.owner.TryGetTarget(out var t)) t.gpu = null;
        }
        s_entries.Clear();
        FreeScreenTarget();
        if (s_last.Id != 0) Raylib.UnloadRenderTexture(s_last);
        s_last = default;
        hasLastFrame = false;
    }
}
