using Raylib_cs;

namespace Engine;

/// <summary>Draws what one camera sees into the bound framebuffer: solid things, then blended things, then outlines in between.</summary>
internal static unsafe class RaylibRenderPass
{
    static readonly RenderView s_view = new();
    static readonly List<DrawItem> s_opaque = new(256), s_transparent = new(256);
    static readonly GeometryBuffer s_geo = new();
    static int[] s_startO = new int[256], s_countO = new int[256], s_startT = new int[256], s_countT = new int[256];
    static GpuProgram? s_mesh, s_dyn, s_outline;
    static bool s_meshFrameSet, s_dynFrameSet;
    static Vector3 s_lightDir, s_lightColor, s_ambSky, s_ambGround;
    static Vector4 s_fogColor, s_fogParams;

    static readonly Vector3 FallbackLightDir = Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.4f));

    public static void Init()
    {
        s_mesh = new GpuProgram("mesh", GpuShaderSources.MeshVertex, GpuShaderSources.MeshFragment);
        s_dyn = new GpuProgram("sprite", GpuShaderSources.DynamicVertex, GpuShaderSources.DynamicFragment);
        s_outline = new GpuProgram("outline", GpuShaderSources.OutlineVertex, GpuShaderSources.OutlineFragment);
        MeshLocations(s_mesh);
    }

    public static void Shutdown()
    {
        s_mesh?.Unload(); s_dyn?.Unload(); s_outline?.Unload();
        s_mesh = s_dyn = s_outline = null;
    }

    /// <summary>Everything the camera sees, into the framebuffer bound now, inside the viewport already set.</summary>
    public static void Draw(Camera cam)
    {
        if (s_mesh is null || s_dyn is null || s_outline is null) return;
        s_view.Setup(cam);
        RenderCollector.Collect(s_view, s_opaque, s_transparent);
        FrameUniforms();
        s_geo.Clear();
        BuildGeometry(s_opaque, ref s_startO, ref s_countO);
        BuildGeometry(s_transparent, ref s_startT, ref s_countT);
        GpuStream.Upload(s_geo);

        s_meshFrameSet = s_dynFrameSet = false;
        s_lastMaterial = null;
        DrawList(s_opaque, s_startO, s_countO);
        DrawList(s_transparent, s_startT, s_countT);
        Rlgl.DisableVertexArray();
    }

    static void BuildGeometry(List<DrawItem> items, ref int[] start, ref int[] count)
    {
        if (start.Length < items.Count) { start = new int[items.Count * 2]; count = new int[items.Count * 2]; }
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].kind != DrawKind.Dynamic) continue;
            int before = s_geo.count;
            try { items[i].renderer.BuildGeometry(s_geo, s_view); }
            catch (Exception e) { Debug.LogException(e, items[i].renderer); s_geo.count = before; }
            start[i] = before;
            count[i] = s_geo.count - before;
        }
    }

    static void FrameUniforms()
    {
        var light = Light.main;
        if (light is not null)
        {
            s_lightDir = -light.transform.forward;
            var c = light.color * light.intensity;
            s_lightColor = new Vector3(c.r, c.g, c.b);
        }
        else
        {
            s_lightDir = FallbackLightDir;
            s_lightColor = new Vector3(0.85f, 0.84f, 0.8f);
        }
        var (sky, ground) = RenderSettings.AmbientGradient();
        s_ambSky = new Vector3(sky.r, sky.g, sky.b);
        s_ambGround = new Vector3(ground.r, ground.g, ground.b);
        var fc = RenderSettings.fogColor;
        s_fogColor = new Vector4(fc.r, fc.g, fc.b, 1f);
        float mode = !RenderSettings.fog ? 0f : RenderSettings.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f };
        s_fogParams = new Vector4(mode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity);
    }

    /// <summary>Binds the shader (always: Raylib may have unbound it while flushing) and sets its per-camera values once.</summary>
    static void Use(GpuProgram p)
    {
        Rlgl.EnableShader(p.id);
        if (p == s_mesh && !s_meshFrameSet)
        {
            s_meshFrameSet = true;
            GpuProgram.Set(p.Loc("lightDir"), s_lightDir);
            GpuProgram.Set(p.Loc("lightColor"), s_lightColor);
            GpuProgram.Set(p.Loc("ambientSky"), s_ambSky);
            GpuProgram.Set(p.Loc("ambientGround"), s_ambGround);
            SetFog(p);
            GpuProgram.Set(p.Loc("texture0"), 0);
            GpuProgram.Set(p.Loc("shadowMap"), 1);
            if (GpuShadowMap.active)
            {
                GpuProgram.Set(p.Loc("lightVP"), GpuShadowMap.lightViewProjection);
                Rlgl.ActiveTextureSlot(1);
                Rlgl.EnableTexture(GpuShadowMap.depthTexture);
                Rlgl.ActiveTextureSlot(0);
            }
        }
        else if (p == s_dyn && !s_dynFrameSet)
        {
            s_dynFrameSet = true;
            SetFog(p);
            GpuProgram.Set(p.Loc("texture0"), 0);
            GpuProgram.Set(p.Loc("mvp"), s_view.viewProjection);
        }
    }

    static void SetFog(GpuProgram p)
    {
        GpuProgram.Set(p.Loc("fogColor"), s_fogColor);
        GpuProgram.Set(p.Loc("fogParams"), s_fogParams);
        GpuProgram.Set(p.Loc("viewPos"), s_view.position);
    }

    static void DrawList(List<DrawItem> items, int[] start, int[] count)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            try
            {
                switch (it.kind)
                {
                    case DrawKind.Mesh: DrawMesh(it); break;
                    case DrawKind.Outline: DrawOutline(it); break;
                    default:
                    {
                        int s = start[i], c = count[i];
                        var tex = it.renderer.GeometryTexture(it.material);
                        // neighbours with the same look draw in one go
                        while (i + 1 < items.Count && items[i + 1].kind == DrawKind.Dynamic && ReferenceEquals(items[i + 1].material, it.material)
                               && items[i + 1].renderer.PropertyOverrides is null && it.renderer.PropertyOverrides is null
                               && ReferenceEquals(items[i + 1].renderer.GeometryTexture(items[i + 1].material), tex) && start[i + 1] == s + c)
                        {
                            i++;
                            c += count[i];
                        }
                        DrawDynamic(it, tex, s, c);
                        break;
                    }
                }
            }
            catch (Exception e) { Debug.LogException(e, it.renderer); }
        }
    }

    static Color GetColor(MaterialPropertyStore? block, Material m, int id)
        => block is not null && block.TryGetVector(id, out var v) ? (Color)v : m.GetColor(id);

    static float GetFloat(MaterialPropertyStore? block, Material m, int id)
        => block is not null && block.TryGetFloat(id, out var v) ? v : m.GetFloat(id);

    static Texture? GetTexture(MaterialPropertyStore? block, Material m)
        => block is not null && block.TryGetTexture(ShaderIds.MainTex, out var t) ? t : m.mainTexture;

    static uint TextureId(Texture? t)
    {
        uint id = t switch
        {
            Texture2D t2 when !t2.destroyed => GpuTextures.Get(t2).Id,
            RenderTexture rt when !rt.destroyed => GpuTargets.ColorId(rt),
            _ => 0u,
        };
        return id != 0 ? id : Rlgl.GetTextureIdDefault();
    }

    static void BindTexture(uint id)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    // uniform locations of the mesh shader, looked up once
    static int s_uMvp, s_uModel, s_uNormal, s_uColor, s_uST, s_uLit, s_uFlip, s_uSurface, s_uEmission, s_uCutoff, s_uOpaque, s_uShadow;
    static Material? s_lastMaterial;

    static void MeshLocations(GpuProgram p)
    {
        s_uMvp = p.Loc("mvp"); s_uModel = p.Loc("matModel"); s_uNormal = p.Loc("matNormal"); s_uColor = p.Loc("colDiffuse");
        s_uST = p.Loc("texST"); s_uLit = p.Loc("lit"); s_uFlip = p.Loc("flipFacing"); s_uSurface = p.Loc("surface");
        s_uEmission = p.Loc("emission"); s_uCutoff = p.Loc("cutoff"); s_uOpaque = p.Loc("opaque"); s_uShadow = p.Loc("shadowParams");
    }

    static void DrawMesh(in DrawItem it)
    {
        var gm = GpuMeshes.Get(it.mesh!);
        if (gm is null) return;
        var p = s_mesh!;
        var m = it.material;
        var block = it.renderer.PropertyOverrides;
        var model = it.renderer.transform.localToWorldMatrix;
        bool mirrored = model.GetDeterminant() < 0f;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        RaylibRenderState.SetBlend(m.renderMode);
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(m.cullMode, mirrored);
        Use(p);
        Matrix4x4.Invert(model, out var inv);
        GpuProgram.Set(s_uMvp, model * s_view.viewProjection);
        GpuProgram.Set(s_uModel, model);
        GpuProgram.Set(s_uNormal, Matrix4x4.Transpose(inv));
        GpuProgram.Set(s_uFlip, mirrored ? 0 : 1);
        bool shadowed = GpuShadowMap.active && it.renderer.receiveShadows;
        GpuProgram.Set(s_uShadow, shadowed ? new Vector4(GpuShadowMap.soft ? 2f : 1f, GpuShadowMap.strength, GpuShadowMap.texelWorld, 1f / GpuShadowMap.Size) : Vector4.Zero);
        // neighbours in the solid list share materials: their values are still in the shader
        if (block is not null || !ReferenceEquals(m, s_lastMaterial))
        {
            s_lastMaterial = block is null ? m : null;
            GpuProgram.Set(s_uColor, GetColor(block, m, ShaderIds.Color));
            var st = block is not null && block.TryGetVector(ShaderIds.MainTexST, out var stv) ? stv : new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);
            GpuProgram.Set(s_uST, st);
            GpuProgram.Set(s_uLit, m.lit ? 1 : 0);
            float gloss = Mathf.Clamp01(GetFloat(block, m, ShaderIds.Glossiness));
            float spec = GetFloat(block, m, ShaderIds.SpecularStrength);
            if (spec < 0f) spec = 0.15f + 0.75f * gloss;
            GpuProgram.Set(s_uSurface, new Vector4(gloss, spec, GetFloat(block, m, ShaderIds.Rim), 0f));
            var em = GetColor(block, m, ShaderIds.EmissionColor);
            GpuProgram.Set(s_uEmission, new Vector3(em.r, em.g, em.b));
            GpuProgram.Set(s_uCutoff, m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : -1f);
            GpuProgram.Set(s_uOpaque, solid ? 1 : 0);
        }
        BindTexture(TextureId(GetTexture(block, m)));
        gm.Draw(it.subMesh);
    }

    static void DrawDynamic(in DrawItem it, Texture? tex, int start, int count)
    {
        if (count <= 0) return;
        var p = s_dyn!;
        var m = it.material;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        // switches first: changing Raylib's blend mode flushes its batch, which unbinds the shader
        RaylibRenderState.SetBlend(solid ? MaterialRenderMode.Transparent : m.renderMode);
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(CullMode.Off, false);
        Use(p);
        var block = it.renderer.PropertyOverrides;
        GpuProgram.Set(p.Loc("colDiffuse"), GetColor(block, m, ShaderIds.Color));
        float cutoff = m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : solid ? 0.5f : 0.002f;
        GpuProgram.Set(p.Loc("cutoff"), cutoff);
        BindTexture(TextureId(tex));
        GpuStream.Draw(start, count);
    }

    static void DrawOutline(in DrawItem it)
    {
        var outline = it.renderer.outlineCache;
        if (outline is null || it.mesh is null) return;
        var gm = GpuMeshes.GetOutline(it.mesh);
        if (gm is null) return;
        var p = s_outline!;
        var model = it.renderer.transform.localToWorldMatrix;
        bool mirrored = model.GetDeterminant() < 0f;
        RaylibRenderState.SetBlend(outline.color.a < 0.999f ? MaterialRenderMode.Transparent : MaterialRenderMode.Opaque);
        RaylibRenderState.SetDepthWrite(true);
        RaylibRenderState.SetCull(CullMode.Front, mirrored);
        Use(p);
        GpuProgram.Set(p.Loc("mvp"), model * s_view.viewProjection);
        GpuProgram.Set(p.Loc("viewport"), new Vector2(s_view.pixelWidth, s_view.pixelHeight));
        GpuProgram.Set(p.Loc("width"), outline.width);
        GpuProgram.Set(p.Loc("colDiffuse"), outline.color);
        gm.DrawOutline();
    }
}
