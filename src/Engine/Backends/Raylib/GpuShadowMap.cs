using Raylib_cs;

namespace Engine;

/// <summary>
/// The main light's depth picture of the shadow casters: an orthographic view along the light that covers the
/// casters (up to <see cref="Light.shadowDistance"/> across), drawn before the cameras in a frame where a caster, its
/// mesh or the light moved; still scenes reuse the last picture. When only some casters move (a pinwheel turning
/// beside a still lawn), the still ones live in a second map drawn once, and a frame copies it and draws just the
/// movers over it. The map compares depths in the sampler, so each look-up is already a 2x2 filtered one and soft
/// shadows need only four.
/// A software rasteriser makes the frame wait for a map drawn in that same frame before it may be sampled. So when
/// the only movers creep (a corner goes under a texel and a half a frame: a turning pinwheel, a bouncing flower),
/// the frame samples the map drawn after the last frame and draws the next one after its own picture, where the
/// rasteriser finishes it with the frame: such shadows are one frame, at most a texel and a half, behind.
/// Casters that allow their shadow to lag (<see cref="Renderer.shadowRefreshInterval"/>: ornaments bobbing on the spot)
/// are drawn every other frame when nothing else moved: the frames between keep the last map and skip the pass.
/// Each time the still map is drawn it is read back once into a coarse map of where casters stand
/// (<see cref="ShadowReach"/>); with the movers' rectangles it tells which receivers no caster reaches this frame, and
/// those are drawn without the look-ups, which are most of a software rasteriser's cost per shaded pixel.
/// </summary>
internal static unsafe class GpuShadowMap
{
    /// <summary>Texels along a side: smaller on a software rasteriser, which pays for each one on the CPU.</summary>
    public static int Size { get; private set; } = 2048;
    static DepthTarget s_live, s_still, s_ahead;
    /// <summary>Counts the still map's drawings: a map patched back from an older one must be copied whole.</summary>
    static int s_stillVersion;
    static bool s_failed, s_stillFailed, s_aheadFailed;
    /// <summary>The map sampled this frame is a frame behind its creeping movers: the next one is drawn after the frame.</summary>
    static bool s_drawAfter;
    /// <summary>Texels a creeping caster's corner may go in a frame for its shadow to be drawn after the frame.</summary>
    public const float CreepTexels = 1.5f;
    static GpuProgram? s_program;
    static int s_uMvp;
    static readonly ShadowFit s_fit = new();
    static readonly ShadowReach s_reach = new();
    static readonly List<MeshRenderer> s_casters = new(256), s_stillCasters = new(256), s_movingCasters = new(64);

    /// <summary>World to the light's clip space, valid while <see cref="active"/>.</summary>
    public static Matrix4x4 lightViewProjection => s_fit.viewProjection;
    /// <summary>World to the map's texture coordinates and depth (0..1 each), for the receivers' look-ups.</summary>
    public static Matrix4x4 worldToMap { get; private set; }
    static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
    public static bool active { get; private set; }
    public static uint depthTexture => s_live.depth;
    public static float strength { get; private set; }
    public static bool soft { get; private set; }
    /// <summary>Which shader look-up the receivers use: 1 one filtered look-up (hard), 2 four around the point (soft).</summary>
    public static int lookups => soft ? 2 : 1;
    /// <summary>World units one shadow-map texel covers.</summary>
    public static float texelWorld { get; private set; }

    static bool Ensure()
    {
        if (s_live.fbo != 0) return true;
        if (s_failed || !GpuGl.available) return false;
        if (!GpuGl.hasTexParameter) { s_failed = true; return false; }
        Size = RaylibRender.multisampled ? 2048 : 1024;
        if (!s_live.Make(Size))
        {
            Debug.LogWarning("The shadow map could not be made; lights cast no shadows.");
            Free();
            s_failed = true;
            return false;
        }
        s_program = new GpuProgram("shadow", GpuShaderSources.DepthVertex, GpuShaderSources.DepthFragment);
        s_uMvp = s_program.Loc("mvp");
        return true;
    }

    /// <summary>Draws the casters' depth for this frame; afterwards <see cref="active"/> says whether shadows apply.</summary>
    public static void Render()
    {
        active = false;
        var light = Light.main;
        if (light is null || light.shadows == LightShadows.None || light.shadowStrength <= 0f) { LetGo(); return; }
        s_casters.Clear();
        bool any = false;
        Bounds box = default;
        foreach (var r in RendererRegistry.All)
        {
            if (r is not MeshRenderer mr || r.shadowCastingMode == ShadowCastingMode.Off || r.forceRenderingOff) continue;
            if ((light.cullingMask & (1 << (r.gameObject.layer & 31))) == 0) continue;
            var mesh = mr.GpuMesh;
            if (mesh is null || mesh.vertexCount == 0 || !CastsWithOpaque(mr)) continue;
            var b = r.bounds;
            if (b.extents.Length() > light.shadowDistance) continue;
            if (!any) { box = b; any = true; } else box.Encapsulate(b);
            s_casters.Add(mr);
        }
        if (!any) { LetGo(); return; }
        if (!Ensure()) return;

        s_fit.Update(box, light.transform.rotation, light.shadowDistance);
        worldToMap = s_fit.viewProjection * ClipToMap;
        texelWorld = 2f * s_fit.radius / Size;
        strength = Mathf.Clamp01(light.shadowStrength);
        soft = light.shadows == LightShadows.Soft;
        active = true;
        var plan = ShadowCasters.Plan(s_casters, s_fit.viewProjection, s_stillCasters, s_movingCasters);
        s_drawAfter = false;
        if (plan == ShadowRedraw.None) return;
        if (ShadowCasters.KeepLastMap(plan, s_movingCasters)) return;
        if (plan == ShadowRedraw.Moving && !s_aheadFailed && !ShadowCasters.catchingUp && ShadowCasters.AllCreep(s_movingCasters, CreepTexels * texelWorld))
        {
            s_drawAfter = true;
            return;
        }
        if (plan != ShadowRedraw.All && s_still.fbo == 0 && (s_stillFailed || !s_still.Make(Size)))
        {
            // without a second map every caster is drawn each time, as before
            s_still.Free();
            s_stillFailed = true;
            ShadowCasters.ForgetStillMap();
            plan = ShadowRedraw.All;
        }

        RenderStats.CountShadowPass();
        RaylibRenderState.Begin();
        RaylibRenderState.SetBlend(MaterialRenderMode.Opaque);
        RaylibRenderState.SetDepthWrite(true);
        Rlgl.Viewport(0, 0, Size, Size);
        switch (plan)
        {
            case ShadowRedraw.All:
                Draw(s_live, s_casters, clear: true);
                s_live.patches.Forget();
                break;
            case ShadowRedraw.StillThenMoving:
                Draw(s_still, s_stillCasters, clear: true);
                s_stillVersion++;
                ReadStill();
                goto case ShadowRedraw.Moving;
            case ShadowRedraw.Moving:
                CopyStill(s_live);
                Draw(s_live, s_movingCasters, clear: false);
                break;
        }
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// After the frame's picture: the map for the next frame when this one sampled a map a frame behind its creeping
    /// movers. It goes into the spare map, which then becomes the sampled one.
    /// </summary>
    public static void RenderAfterFrame()
    {
        if (!s_drawAfter) return;
        s_drawAfter = false;
        if (s_ahead.fbo == 0 && !s_ahead.Make(Size))
        {
            // without a spare map creeping movers are drawn before the picture, as everything else
            s_ahead.Free();
            s_aheadFailed = true;
            ShadowCasters.Forget();
            return;
        }
        RenderStats.CountShadowPass();
        RaylibRenderState.Begin();
        RaylibRenderState.SetBlend(MaterialRenderMode.Opaque);
        RaylibRenderState.SetDepthWrite(true);
        Rlgl.Viewport(0, 0, Size, Size);
        CopyStill(s_ahead);
        Draw(s_ahead, s_movingCasters, clear: false);
        Rlgl.DisableFramebuffer();
        (s_live, s_ahead) = (s_ahead, s_live);
    }

    /// <summary>
    /// Puts the still casters' map into <paramref name="target"/>: only where its movers were drawn since it was last
    /// copied from the same still map, else whole.
    /// </summary>
    static void CopyStill(in DepthTarget target)
    {
        GpuGl.BindFramebuffer(GpuGl.READ_FRAMEBUFFER, s_still.fbo);
        GpuGl.BindFramebuffer(GpuGl.DRAW_FRAMEBUFFER, target.fbo);
        var patches = target.patches;
        if (!patches.CopiedFrom(s_stillVersion))
            GpuGl.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, GpuGl.DEPTH_BUFFER_BIT, GpuGl.NEAREST);
        else
            for (int i = 0; i < patches.count; i++)
            {
                var (x0, y0, x1, y1) = patches[i];
                GpuGl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, GpuGl.DEPTH_BUFFER_BIT, GpuGl.NEAREST);
            }
        GpuGl.BindFramebuffer(GpuGl.FRAMEBUFFER, 0);
        patches.Restored(s_stillVersion);
    }

    static void Draw(in DepthTarget target, List<MeshRenderer> casters, bool clear)
    {
        Rlgl.EnableFramebuffer(target.fbo);
        if (clear) Rlgl.ClearScreenBuffers();
        var lightVP = s_fit.viewProjection;
        foreach (var r in casters)
        {
            if (r.destroyed || r.GpuMesh is null) continue;
            var gm = GpuMeshes.Get(r.GpuMesh);
            if (gm is null) continue;
            var model = r.transform.localToWorldMatrix;
            // back faces into the map: the lit side then never shadows itself
            RaylibRenderState.SetCull(r.shadowCastingMode == ShadowCastingMode.TwoSided ? CullMode.Off : CullMode.Front, model.GetDeterminant() < 0f);
            var mvp = model * lightVP;
            Rlgl.EnableShader(s_program!.id);
            GpuProgram.Set(s_uMvp, mvp);
            int subs = gm.ranges.Length;
            for (int s = 0; s < subs; s++) gm.Draw(s);
            target.patches.Add(gm.min, gm.max, mvp, Size);
        }
    }

    /// <summary>
    /// True when a receiver inside <paramref name="min"/>..<paramref name="max"/> (its own space, placed by
    /// <paramref name="model"/>) may be shaded by a caster in this frame's map; false only when every look-up it makes
    /// is sure to answer "lit", so it can be drawn without them and look the same.
    /// </summary>
    public static bool Reaches(Vector3 min, Vector3 max, in Matrix4x4 model)
    {
        if (!ReachKnown(out var reach, out var movers)) return true;
        return reach.Reaches(min, max, model * worldToMap, movers);
    }

    /// <summary>Where casters stand in this frame's map, when known: the still ones' cells and the movers' rectangles.</summary>
    public static bool ReachKnown(out ShadowReach reach, out ShadowMapPatches movers)
    {
        reach = s_reach;
        movers = s_live.patches;
        return active && s_reach.Holds(s_stillVersion) && movers is not null && movers.CopiedFrom(s_stillVersion);
    }

    const int ReadRows = 64;
    static float* s_rows;

    /// <summary>Reads where the still casters stand in their new map (once each time it is drawn).</summary>
    static void ReadStill()
    {
        s_reach.Forget();
        if (!GpuGl.hasReachCalls) return;
        if (s_rows == null) s_rows = (float*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(ReadRows * Size * sizeof(float)));
        s_reach.Begin(Size, s_stillVersion);
        GpuGl.BindFramebuffer(GpuGl.READ_FRAMEBUFFER, s_still.fbo);
        for (int y = 0; y < Size; y += ReadRows)
        {
            GpuGl.ReadDepth(0, y, Size, ReadRows, s_rows);
            s_reach.AddRows(y, new ReadOnlySpan<float>(s_rows, ReadRows * Size));
        }
        GpuGl.BindFramebuffer(GpuGl.READ_FRAMEBUFFER, 0);
    }

    static bool CastsWithOpaque(MeshRenderer r)
    {
        int n = Math.Max(1, r.MaterialCount);
        for (int i = 0; i < n; i++)
            if (r.MaterialAt(i).renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout) return true;
        return false;
    }

    /// <summary>
    /// No shadows this frame: the remembered casters are let go, so a closed scene is not kept. The maps themselves
    /// stay for the next scene (made and freed per scene, their memory would scatter the native heap).
    /// </summary>
    static void LetGo()
    {
        if (!ShadowCasters.holding && s_casters.Count == 0) return;
        s_casters.Clear();
        s_stillCasters.Clear();
        s_movingCasters.Clear();
        s_drawAfter = false;
        ShadowCasters.Forget();
        s_fit.Forget();
    }

    public static void Free()
    {
        s_live.Free();
        s_still.Free();
        s_ahead.Free();
        s_reach.Forget();
        if (s_rows != null) { System.Runtime.InteropServices.NativeMemory.Free(s_rows); s_rows = null; }
        s_program?.Unload();
        s_program = null;
        active = false;
        s_drawAfter = false;
        s_stillFailed = false;
        s_aheadFailed = false;
        ShadowCasters.Forget();
        s_fit.Forget();
    }

    /// <summary>A depth texture with its framebuffer, set to compare depths when sampled.</summary>
    struct DepthTarget
    {
        public uint fbo, depth;
        /// <summary>Where this map differs from the still map (used for the maps that get the movers).</summary>
        public ShadowMapPatches patches;

        public bool Make(int size)
        {
            patches = new ShadowMapPatches();
            fbo = Rlgl.LoadFramebuffer();
            depth = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.EnableFramebuffer(fbo);
            GpuGl.NoColorBuffers();
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            bool ok = Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
            if (!ok) return false;
            Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            // depth comparison in the sampler, bilinearly filtered: one look-up blends four texels' answers
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(depth);
            GpuGl.TexParameter(GpuGl.TEXTURE_MIN_FILTER, (int)GpuGl.LINEAR);
            GpuGl.TexParameter(GpuGl.TEXTURE_MAG_FILTER, (int)GpuGl.LINEAR);
            GpuGl.TexParameter(GpuGl.TEXTURE_COMPARE_MODE, (int)GpuGl.COMPARE_REF_TO_TEXTURE);
            GpuGl.TexParameter(GpuGl.TEXTURE_COMPARE_FUNC, (int)GpuGl.LEQUAL);
            Rlgl.DisableTexture();
            return true;
        }

        public void Free()
        {
            if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
            if (depth != 0) Rlgl.UnloadTexture(depth);
            fbo = depth = 0;
            patches?.Forget();
        }
    }
}
