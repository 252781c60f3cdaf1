using Raylib_cs;

namespace Engine;

/// <summary>The draw calls of a camera pass: sub-meshes, camera-built geometry and outlines.</summary>
internal static unsafe partial class RaylibRenderPass
{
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

    static void DrawMesh(in DrawItem it)
    {
        var gm = GpuMeshes.Get(it.mesh!);
        if (gm is null) return;
        var m = it.material;
        var block = it.renderer.PropertyOverrides;
        var model = it.renderer.transform.localToWorldMatrix;
        bool mirrored = model.GetDeterminant() < 0f;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        bool shadowed = GpuShadowMap.active && it.renderer.receiveShadows;
        float gloss = Mathf.Clamp01(GetFloat(block, m, ShaderIds.Glossiness));
        float spec = GetFloat(block, m, ShaderIds.SpecularStrength);
        if (spec < 0f) spec = 0.15f + 0.75f * gloss;
        float rim = GetFloat(block, m, ShaderIds.Rim);
        uint texture = TextureId(GetTexture(block, m));
        // the plain white picture every untextured material samples changes nothing: such draws skip the look-up
        bool textured = texture != Rlgl.GetTextureIdDefault();
        var v = GpuShaderVariants.ForMesh(m.lit, shadowed ? GpuShadowMap.lookups : 0, s_fog, m.renderMode == MaterialRenderMode.Cutout, spec > 0f || rim > 0f, textured);
        RaylibRenderState.SetBlend(m.renderMode);
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(m.cullMode, mirrored);
        Use(v);
        Matrix4x4.Invert(model, out var inv);
        GpuProgram.Set(v.mvp, model * s_view.viewProjection);
        GpuProgram.Set(v.model, model);
        GpuProgram.Set(v.normal, Matrix4x4.Transpose(inv));
        GpuProgram.Set(v.flip, mirrored ? 0 : 1);
        GpuProgram.Set(v.shadow, shadowed ? new Vector4(GpuShadowMap.soft ? 2f : 1f, GpuShadowMap.strength, GpuShadowMap.texelWorld, 1f / GpuShadowMap.Size) : Vector4.Zero);
        // neighbours in the solid list share materials: their values are still in the shader
        if (block is not null || !ReferenceEquals(m, v.lastMaterial))
        {
            v.lastMaterial = block is null ? m : null;
            GpuProgram.Set(v.color, GetColor(block, m, ShaderIds.Color));
            var st = block is not null && block.TryGetVector(ShaderIds.MainTexST, out var stv) ? stv : new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);
            GpuProgram.Set(v.st, st);
            GpuProgram.Set(v.surface, new Vector4(gloss, spec, rim, MathF.Pow(2f, 2f + gloss * 5.5f)));
            var em = GetColor(block, m, ShaderIds.EmissionColor);
            GpuProgram.Set(v.emission, new Vector3(em.r, em.g, em.b));
            GpuProgram.Set(v.cutoff, m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : -1f);
            GpuProgram.Set(v.opaque, solid ? 1 : 0);
        }
        BindTexture(texture);
        gm.Draw(it.subMesh);
    }

    static void DrawDynamic(in DrawItem it, Texture? tex, int start, int count)
    {
        if (count <= 0) return;
        var v = GpuShaderVariants.ForDynamic(s_fog);
        var m = it.material;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        // switches first: changing Raylib's blend mode flushes its batch, which unbinds the shader
        RaylibRenderState.SetBlend(solid ? MaterialRenderMode.Transparent : m.renderMode);
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(CullMode.Off, false);
        Use(v);
        var block = it.renderer.PropertyOverrides;
        GpuProgram.Set(v.color, GetColor(block, m, ShaderIds.Color));
        float cutoff = m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : solid ? 0.5f : 0.002f;
        GpuProgram.Set(v.cutoff, cutoff);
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
        Rlgl.EnableShader(p.id);
        GpuProgram.Set(p.Loc("mvp"), model * s_view.viewProjection);
        GpuProgram.Set(p.Loc("viewport"), new Vector2(s_view.pixelWidth, s_view.pixelHeight));
        GpuProgram.Set(p.Loc("width"), outline.width);
        GpuProgram.Set(p.Loc("colDiffuse"), outline.color);
        gm.DrawOutline();
    }
}
