using Raylib_cs;

namespace Engine;

/// <summary>
/// The GL switches the world pass changes (blending, depth, face culling), set only when they change and put
/// back to Raylib's 2D defaults afterwards so the render layers draw as usual.
/// </summary>
internal static class RaylibRenderState
{
    enum Blend { Unknown, Off, Alpha, Additive, Premultiplied }

    static Blend s_blend;
    static int s_cull = -2;
    /// <summary>The face culling set now: -1 none, 0 GL's front faces, 1 its back faces (-2 not known yet).</summary>
    public static int cull => s_cull;
    static int s_depthWrite = -1;

    /// <summary>Front faces are wound clockwise on screen (the world's z is mirrored into GL's view), so "our back" is GL's front.</summary>
    public static void SetCull(CullMode mode, bool mirrored)
    {
        int want = mode switch
        {
            CullMode.Off => -1,
            CullMode.Back => mirrored ? 1 : 0,
            _ => mirrored ? 0 : 1,
        };
        if (want == s_cull) return;
        if (want < 0) Rlgl.DisableBackfaceCulling();
        else
        {
            if (s_cull < 0) Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(want);
        }
        s_cull = want;
    }

    public static void SetBlend(MaterialRenderMode mode)
    {
        var b = mode switch
        {
            MaterialRenderMode.Transparent => Blend.Alpha,
            MaterialRenderMode.Additive => Blend.Additive,
            _ => Blend.Off,
        };
        SetBlend(b);
    }

    public static void SetPremultiplied() => SetBlend(Blend.Premultiplied);

    static void SetBlend(Blend b)
    {
        if (b == s_blend) return;
        if (b == Blend.Off) { Rlgl.DisableColorBlend(); s_blend = b; return; }
        if (s_blend == Blend.Off || s_blend == Blend.Unknown) Rlgl.EnableColorBlend();
        // colour blends as usual; alpha accumulates coverage so offscreen results lay correctly over the window
        switch (b)
        {
            case Blend.Alpha:
                Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
                break;
            case Blend.Additive:
                Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
                break;
            default:
                Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
                break;
        }
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        s_blend = b;
    }

    public static void SetDepthWrite(bool on)
    {
        int v = on ? 1 : 0;
        if (v == s_depthWrite) return;
        if (on) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        s_depthWrite = v;
    }

    /// <summary>Starts a world pass: pending 2D drawing is flushed and the switches are in a known state.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        s_blend = Blend.Unknown;
        s_cull = -2;
        s_depthWrite = -1;
        Rlgl.EnableDepthTest();
        SetDepthWrite(true);
    }

    /// <summary>Back to what Raylib's 2D drawing expects.</summary>
    public static void End(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        s_blend = Blend.Unknown;
        s_cull = -2;
        s_depthWrite = -1;
    }
}
