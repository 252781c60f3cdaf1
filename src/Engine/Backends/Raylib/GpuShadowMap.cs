using Raylib_cs;

namespace Engine;

/// <summary>
/// The main light's depth picture of the shadow casters: an orthographic view along the light that covers the
/// casters (up to <see cref="Light.shadowDistance"/> across), drawn before the cameras in a frame where a caster, its
/// mesh or the light moved; still scenes reuse the last picture. The map compares depths in the sampler, so each
/// look-up is already a 2x2 filtered one and soft shadows need only four.
/// </summary>
internal static unsafe class GpuShadowMap
{
    /// <summary>Texels along a side: smaller on a software rasteriser, which pays for each one on the CPU.</summary>
    public static int Size { get; private set; } = 2048;
    static uint s_fbo, s_depth;
    static bool s_failed;
    static GpuProgram? s_program;
    static int s_uMvp;
    static readonly List<MeshRenderer> s_casters = new(256);

    /// <summary>World to the light's clip space, valid while <see cref="active"/>.</summary>
    public static Matrix4x4 lightViewProjection { get; private set; }
    public static bool active { get; private set; }
    public static uint depthTexture => s_depth;
    public static float strength { get; private set; }
    public static bool soft { get; private set; }
    /// <summary>Which shader look-up the receivers use: 1 one filtered look-up (hard), 2 four around the point (soft).</summary>
    public static int lookups => soft ? 2 : 1;
    /// <summary>World units one shadow-map texel covers.</summary>
    public static float texelWorld { get; private set; }

    static bool Ensure()
    {
        if (s_fbo != 0) return true;
        if (s_failed || !GpuGl.available) return false;
        if (!GpuGl.hasTexParameter) { s_failed = true; return false; }
        Size = RaylibRender.multisampled ? 2048 : 1024;
        s_fbo = Rlgl.LoadFramebuffer();
        s_depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.EnableFramebuffer(s_fbo);
        GpuGl.NoColorBuffers();
        Rlgl.FramebufferAttach(s_fbo, s_depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = Rlgl.FramebufferComplete(s_fbo);
        Rlgl.DisableFramebuffer();
        if (!ok)
        {
            Debug.LogWarning("The shadow map could not be made; lights cast no shadows.");
            Free();
            s_failed = true;
            return false;
        }
        Rlgl.TextureParameters(s_depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(s_depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        // depth comparison in the sampler, bilinearly filtered: one look-up blends four texels' answers
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(s_depth);
        GpuGl.TexParameter(GpuGl.TEXTURE_MIN_FILTER, (int)GpuGl.LINEAR);
        GpuGl.TexParameter(GpuGl.TEXTURE_MAG_FILTER, (int)GpuGl.LINEAR);
        GpuGl.TexParameter(GpuGl.TEXTURE_COMPARE_MODE, (int)GpuGl.COMPARE_REF_TO_TEXTURE);
        GpuGl.TexParameter(GpuGl.TEXTURE_COMPARE_FUNC, (int)GpuGl.LEQUAL);
        Rlgl.DisableTexture();
        s_program = new GpuProgram("shadow", GpuShaderSources.DepthVertex, GpuShaderSources.DepthFragment);
        s_uMvp = s_program.Loc("mvp");
        return true;
    }

    /// <summary>Draws the casters' depth for this frame; afterwards <see cref="active"/> says whether shadows apply.</summary>
    public static void Render()
    {
        active = false;
        var light = Light.main;
        if (light is null || light.shadows == LightShadows.None || light.shadowStrength <= 0f) return;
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
        if (!any) { ShadowCasters.Forget(); return; }
        if (!Ensure()) return;

        var rot = light.transform.rotation;
        var forward = rot * Vector3.UnitZ;
        float radius = MathF.Min(box.extents.Length() + 0.5f, light.shadowDistance * 0.5f);
        var eye = box.center - forward * (radius * 2f);
        var world = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(world, out var toLight);
        var view = toLight * Matrix4x4.CreateScale(1f, 1f, -1f);
        float near = 0.05f, far = radius * 4f;
        var proj = new Matrix4x4(
            1f / radius, 0, 0, 0,
            0, 1f / radius, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
        lightViewProjection = view * proj;
        texelWorld = 2f * radius / Size;
        strength = Mathf.Clamp01(light.shadowStrength);
        soft = light.shadows == LightShadows.Soft;
        active = true;
        if (ShadowCasters.Unchanged(s_casters, lightViewProjection)) return;

        RenderStats.CountShadowPass();
        RaylibRenderState.Begin();
        Rlgl.EnableFramebuffer(s_fbo);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        RaylibRenderState.SetBlend(MaterialRenderMode.Opaque);
        RaylibRenderState.SetDepthWrite(true);
        Rlgl.EnableShader(s_program!.id);
        foreach (var r in s_casters)
        {
            var gm = GpuMeshes.Get(r.GpuMesh!);
            if (gm is null) continue;
            var model = r.transform.localToWorldMatrix;
            // back faces into the map: the lit side then never shadows itself
            RaylibRenderState.SetCull(r.shadowCastingMode == ShadowCastingMode.TwoSided ? CullMode.Off : CullMode.Front, model.GetDeterminant() < 0f);
            Rlgl.EnableShader(s_program.id);
            GpuProgram.Set(s_uMvp, model * lightViewProjection);
            int subs = gm.ranges.Length;
            for (int s = 0; s < subs; s++) gm.Draw(s);
        }
        Rlgl.DisableFramebuffer();
    }

    static bool CastsWithOpaque(MeshRenderer r)
    {
        int n = Math.Max(1, r.MaterialCount);
        for (int i = 0; i < n; i++)
            if (r.MaterialAt(i).renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout) return true;
        return false;
    }

    public static void Free()
    {
        if (s_fbo != 0) Rlgl.UnloadFramebuffer(s_fbo);
        if (s_depth != 0) Rlgl.UnloadTexture(s_depth);
        s_fbo = s_depth = 0;
        s_program?.Unload();
        s_program = null;
        active = false;
        ShadowCasters.Forget();
    }
}
