using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine;

/// <summary>
/// Draws each frame in the window. Cameras that draw into textures go first, then the screen cameras by depth:
/// each sets its viewport inside the letterboxed phone screen, clears, draws its world and then the render
/// layers bound to it (by sorting order); the layers bound to no camera come last. Without multisampling in the
/// window, the world goes through a multisampled offscreen target so edges stay smooth.
/// </summary>
public static class RaylibRender
{
    static bool s_installed;
    static bool s_offscreen;
    static int s_sweepFrame;
    static readonly List<Camera> s_cameras = new();
    static readonly List<IRenderLayer> s_layers = new();
    static readonly Comparison<Camera> s_byDepth = (a, b) => a.depth.CompareTo(b.depth);
    static readonly Comparison<IRenderLayer> s_byOrder = (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);

    /// <summary>
    /// Keep a copy of each shown frame for screenshots taken after the frame (allowed by default). Copies are made
    /// only in a run told up front that it takes screenshots (<see cref="keepFirstFrame"/>) or once one was asked
    /// for: the copy is a full-screen blit that costs every frame a few milliseconds on a software rasteriser.
    /// </summary>
    public static bool keepLastFrame { get; set; } = true;

    /// <summary>
    /// The run takes screenshots (a picture after the last frame, a script's shots): keep a copy of every frame,
    /// the window's first included. Off by default: making the copy's target costs the first frame tens of
    /// milliseconds on a software rasteriser.
    /// </summary>
    public static bool keepFirstFrame { get; set; }

    static bool s_copyAsked;

    /// <summary>A screenshot was asked for without a kept frame: keep copies from the next frame on.</summary>
    internal static void KeepFramesFromNowOn() => s_copyAsked = true;

    /// <summary>True when the frame being drawn will be copied for screenshots.</summary>
    internal static bool keepsFrames => keepLastFrame && GpuGl.available && (keepFirstFrame || s_copyAsked);

    /// <summary>What the renderer found about the window's GL, for logs.</summary>
    public static string diagnostics { get; private set; } = "";

    /// <summary>True when the world is drawn through the multisampled offscreen target.</summary>
    public static bool usesOffscreenTarget => s_offscreen;

    /// <summary>True when edges are multisampled (in the window or through the offscreen target).</summary>
    public static bool multisampled { get; private set; }

    /// <summary>Hooks the renderer into the frame; the window backend calls it once its window is open.</summary>
    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        GpuGl.Load();
        int windowSamples = GpuGl.available ? GpuGl.GetInteger(GpuGl.SAMPLES) : 0;
        string renderer = GpuGl.available ? GpuGl.RendererName() : "";
        bool affordable = RenderQuality.MultisampleAffordable(renderer);
        // a window given samples anyway (the driver's choice) rasterises single-sampled when they cost too much
        if (!affordable && windowSamples > 1) GpuGl.Disable(GpuGl.MULTISAMPLE);
        bool force = Environment.GetEnvironmentVariable("VANTOR_RENDER_OFFSCREEN") == "1";
        s_offscreen = GpuGl.available && affordable && (windowSamples < 2 || force);
        multisampled = affordable && (windowSamples > 1 || s_offscreen);
        diagnostics = $"GL calls {(GpuGl.available ? "found" : "missing")}, renderer '{renderer}', window samples {windowSamples}, "
            + (affordable ? "multisampled" : "single-sampled");
        Debug.Log("Renderer: " + diagnostics);
        RaylibRenderPass.Init();
        RenderDevice.current = new RaylibRenderDevice();
        FrameHooks.Render.Add(RenderFrame, 0);
        FrameHooks.Render.Add(FinishFrame, int.MaxValue);
    }

    /// <summary>Frees every GPU copy; the window backend calls it before the window closes.</summary>
    public static void Uninstall()
    {
        if (!s_installed) return;
        s_installed = false;
        FrameHooks.Render.Remove(RenderFrame);
        FrameHooks.Render.Remove(FinishFrame);
        RenderDevice.current = null;
        RaylibRenderPass.Shutdown();
        GpuShadowMap.Free();
        GpuStream.Free();
        GpuMeshes.ReleaseAll();
        GpuTextures.ReleaseAll();
        GpuTargets.ReleaseAll();
    }

    static (int w, int h) Framebuffer => (Math.Max(1, RL.GetRenderWidth()), Math.Max(1, RL.GetRenderHeight()));

    /// <summary>The phone screen in framebuffer pixels, origin bottom left.</summary>
    internal static (int x, int y, int w, int h) PhoneArea()
    {
        var (fw, fh) = Framebuffer;
        float k = fw / (float)Math.Max(1, Screen.windowWidth);
        float s = Screen.windowScale * k;
        var off = Screen.windowOffset * k;
        int w = Math.Max(1, (int)MathF.Round(Screen.width * s)), h = Math.Max(1, (int)MathF.Round(Screen.height * s));
        int x = (int)MathF.Round(off.X);
        int y = fh - (int)MathF.Round(off.Y) - h;
        return (x, y, w, h);
    }

    static bool s_shadowsDrawn;

    /// <summary>
    /// The part of the frame drawn before the window's picture is begun: the shadow map. A software rasteriser runs
    /// each framebuffer's drawing as one batch and makes the frame wait for it whenever the target changes; drawn
    /// first, the map is one batch and the window's clears join its picture's batch, where drawn after the clears
    /// they made a batch of their own (a wait for nothing but clearing, every frame).
    /// </summary>
    internal static void BeforeDrawing()
    {
        if (!s_installed) return;
        SweepNow();
        GpuShadowMap.Render();
        s_shadowsDrawn = true;
        var (fw, fh) = Framebuffer;
        RaylibRenderState.End(fw, fh);
    }

    static void SweepNow()
    {
        if (++s_sweepFrame < 300 && !RenderDevice.sweepRequested) return;
        s_sweepFrame = 0;
        bool afterUnload = RenderDevice.sweepRequested;
        RenderDevice.sweepRequested = false;
        GpuMeshes.Sweep(); GpuTextures.Sweep(); GpuTargets.Sweep(); RaylibUITextures.Sweep();
        if (afterUnload) NativeHeap.Trim();
    }

    static void RenderFrame()
    {
        bool shadowsDrawn = s_shadowsDrawn;
        s_shadowsDrawn = false;
        if (!shadowsDrawn) SweepNow();
        var (fw, fh) = Framebuffer;
        var area = PhoneArea();
        RaylibRenderState.Begin();
        // the phone screen is black where no camera draws
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.x, area.y, area.w, area.h);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        bool offscreen = s_offscreen && GpuTargets.EnsureScreenTarget(area.w, area.h);

        s_cameras.Clear();
        foreach (var c in Camera.Registered) if (c.isActiveAndEnabled) s_cameras.Add(c);
        StableSort(s_cameras, s_byDepth);
        s_layers.Clear();
        var layers = RenderPipeline.Layers;
        for (int i = 0; i < layers.Count; i++) if (layers[i].layerVisible) s_layers.Add(layers[i]);
        StableSort(s_layers, s_byOrder);

        if (!shadowsDrawn) GpuShadowMap.Render();
        foreach (var cam in s_cameras)
            if (cam.targetTexture is not null) RenderToTexture(cam);
        RaylibRenderState.End(fw, fh);

        foreach (var cam in s_cameras)
        {
            if (cam.targetTexture is not null) continue;
            RenderToScreen(cam, area, offscreen, fw, fh);
            DrawLayers(cam);
        }
        DrawLayers(null);
        Camera.current = null;
    }

    /// <summary>Insertion sort: equal keys keep their order (short lists, no allocation).</summary>
    static void StableSort<T>(List<T> list, Comparison<T> cmp)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && cmp(list[j], x) > 0) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    static void DrawLayers(Camera? cam)
    {
        Camera.current = cam;
        foreach (var l in s_layers)
        {
            var lc = l.layerCamera;
            bool mine = cam is null ? lc is null || lc.destroyed : ReferenceEquals(lc, cam);
            if (!mine) continue;
            try { l.DrawLayer(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal static void RenderToTexture(Camera cam)
    {
        var rt = cam.targetTexture!;
        var target = GpuTargets.Get(rt);
        RaylibRenderState.Begin();
        Rlgl.EnableFramebuffer(target.Id);
        var r = Clamp(cam.rect);
        int x = (int)(r.x * rt.width), y = (int)(r.y * rt.height), w = Math.Max(1, (int)(r.width * rt.width)), h = Math.Max(1, (int)(r.height * rt.height));
        Rlgl.Viewport(x, y, w, h);
        Clear(cam, x, y, w, h, false);
        Camera.current = cam;
        RaylibRenderPass.Draw(cam);
        Rlgl.DisableFramebuffer();
        rt.renderedFrame = Time.frameCount;
    }

    static void RenderToScreen(Camera cam, (int x, int y, int w, int h) area, bool offscreen, int fw, int fh)
    {
        var r = Clamp(cam.rect);
        int vx = (int)MathF.Round(r.x * area.w), vy = (int)MathF.Round(r.y * area.h);
        int vw = Math.Max(1, (int)MathF.Round(r.width * area.w)), vh = Math.Max(1, (int)MathF.Round(r.height * area.h));
        RaylibRenderState.Begin();
        if (offscreen)
        {
            GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, GpuTargets.ScreenFbo);
            Rlgl.Viewport(vx, vy, vw, vh);
            Clear(cam, vx, vy, vw, vh, true);
        }
        else
        {
            Rlgl.Viewport(area.x + vx, area.y + vy, vw, vh);
            Clear(cam, area.x + vx, area.y + vy, vw, vh, true);
        }
        Camera.current = cam;
        RaylibRenderPass.Draw(cam);
        RaylibRenderState.End(fw, fh);
        if (!offscreen) return;

        // lay the resolved picture over the window (premultiplied: uncovered parts stay see-through)
        GpuTargets.ResolveRegion(vx, vy, vw, vh);
        var tex = GpuTargets.Resolve.Texture;
        RaylibRenderState.SetPremultiplied();
        float k = Screen.windowWidth / (float)Math.Max(1, fw);
        var dest = new Rectangle((area.x + vx) * k, (fh - (area.y + vy + vh)) * k, vw * k, vh * k);
        RL.DrawTexturePro(tex, new Rectangle(vx, vy, vw, -vh), dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        RaylibRenderState.End(fw, fh);
    }

    static Rect Clamp(Rect r)
    {
        float x0 = Mathf.Clamp01(r.x), y0 = Mathf.Clamp01(r.y), x1 = Mathf.Clamp01(r.xMax), y1 = Mathf.Clamp01(r.yMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    static void Clear(Camera cam, int x, int y, int w, int h, bool screen)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Nothing:
                // offscreen, the earlier camera's picture is already in the window: start see-through, keep depth
                if (s_offscreen && screen && GpuGl.available) { Rlgl.ClearColor(0, 0, 0, 0); GpuGl.Clear(GpuGl.COLOR_BUFFER_BIT); }
                break;
            case CameraClearFlags.Depth:
                if (s_offscreen && screen) Rlgl.ClearColor(0, 0, 0, 0);
                else Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            default:
                var c = cam.backgroundColor;
                Rlgl.ClearColor(B(c.r), B(c.g), B(c.b), screen ? (byte)255 : B(c.a));
                Rlgl.ClearScreenBuffers();
                break;
        }
        Rlgl.DisableScissorTest();
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    static void FinishFrame()
    {
        Rlgl.DrawRenderBatchActive();
        RenderStats.EndFrame();
        if (keepsFrames)
        {
            var (fw, fh) = Framebuffer;
            GpuTargets.KeepFrame(fw, fh);
        }
        GpuShadowMap.RenderAfterFrame();
    }
}
