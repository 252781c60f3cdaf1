/*
 * Issues the GL draws for single items of a camera pass. DrawMesh picks one of three routes: a
 * large shadow receiver split into chunks, a flat one split into screen rectangles, or the whole
 * sub-mesh. The splits exist so that parts no shadow caster reaches use a program without shadow
 * look-ups. Prepare binds the program and its values, and has to run after the blend, depth and
 * cull switches. The methods read the current s_view and s_fog and share static scratch arrays, so
 * one draw must finish before the next begins.
 */
using Raylib_cs;

namespace Engine;

/// <summary>The draw calls of a camera pass: sub-meshes, camera-built geometry and outlines.</summary>
internal static unsafe partial class RaylibRenderPass
{
    /// <summary>
    /// A value in the renderer's property block wins over the material's; the two getters below
    /// follow the same rule.
    /// </summary>
    static Color GetColor(MaterialPropertyStore? block, Material m, int id)
        => block is not null && block.TryGetVector(id, out var v) ? (Color)v : m.GetColor(id);

    static float GetFloat(MaterialPropertyStore? block, Material m, int id)
        => block is not null && block.TryGetFloat(id, out var v) ? v : m.GetFloat(id);

    static Texture? GetTexture(MaterialPropertyStore? block, Material m)
        => block is not null && block.TryGetTexture(ShaderIds.MainTex, out var t) ? t : m.mainTexture;

    /// <summary>
    /// Null, destroyed or not yet available textures fall back to Raylib's default white one, so
    /// the result is never 0. Prepare compares against that same id to choose an untextured
    /// program.
    /// </summary>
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
        var model = it.renderer.transform.localToWorldMatrix;
        // A negative determinant means an odd number of mirrored axes, which reverses the triangle
        // winding: scale (-1, 1, 1) gives -1, while (-1, -1, 1) gives +1 and needs no correction.
        bool mirrored = model.GetDeterminant() < 0f;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        // a receiver no caster reaches is lit all over: drawn without the look-ups it looks the same
        bool shadowed = GpuShadowMap.active && it.renderer.receiveShadows && GpuShadowMap.Reaches(gm.min, gm.max, model);
        var chunks = shadowed ? Chunks(it, gm, model) : null;
        RaylibRenderState.SetBlend(m.renderMode);
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(m.cullMode, mirrored);
        if (chunks is null)
        {
            // Reached only when Chunks declined the split. Blended materials are left out, since
            // the split relies on depth writes and on each pixel being drawn by one of the two
            // passes.
            int free = shadowed && solid ? PlaneRects(it, gm, model) : 0;
            if (free > 0)
            {
                // the parts no caster reaches first, scissored, marking the pixels they draw; then the whole plane
                // everywhere else, exactly as it would have been drawn
                int mark = PlaneReceiverSplit.NextMark();
                Prepare(it, model, mirrored, solid, false);
                GpuGl.Enable(GpuGl.STENCIL_TEST);
                // The mark is written only where the depth test passes as well, so pixels hidden
                // behind nearer geometry stay unmarked.
                GpuGl.StencilFunc(GpuGl.ALWAYS, mark);
                GpuGl.StencilOp(GpuGl.KEEP, GpuGl.KEEP, GpuGl.REPLACE);
                Rlgl.EnableScissorTest();
                for (int i = 0; i < free; i++)
                {
                    var (x, y, w, h) = s_planeRects[i];
                    Rlgl.Scissor(x, y, w, h);
                    gm.Draw(it.subMesh);
                }
                Rlgl.DisableScissorTest();
                // The second pass skips marked pixels and no longer changes the stencil, so the
                // shadowed draw fills just what the rectangles left.
                GpuGl.StencilFunc(GpuGl.NOTEQUAL, mark);
                GpuGl.StencilOp(GpuGl.KEEP, GpuGl.KEEP, GpuGl.KEEP);
            }
            Prepare(it, model, mirrored, solid, shadowed);
            // ViewTrims may draw the sub-mesh itself and return true; otherwise it is drawn whole
            // here. It is not tried after a plane split.
            if (free > 0 || !ViewTrims.Draw(gm, it.mesh!, it.renderer.GetInstanceID(), it.subMesh, model * s_view.viewProjection, RaylibRenderState.cull, m.renderMode, m.cullMode))
                gm.Draw(it.subMesh);
            if (free > 0) GpuGl.Disable(GpuGl.STENCIL_TEST);
            return;
        }
        var (first, total) = gm.ranges[it.subMesh];
        // Runs fills the scratch arrays with ranges of reached chunks and returns how many there
        // are. The second call reuses the arrays, so the first set must be drawn before it.
        int runs = chunks.Runs(true, total, s_runStart, s_runCount);
        if (runs > 0) { Prepare(it, model, mirrored, solid, true); gm.DrawRuns(first, s_runStart, s_runCount, runs); }
        runs = chunks.Runs(false, total, s_runStart, s_runCount);
        if (runs > 0) { Prepare(it, model, mirrored, solid, false); gm.DrawRuns(first, s_runStart, s_runCount, runs); }
    }

    /// <summary>
    /// Scratch for DrawMesh, grown by Chunks to one entry per chunk, which is enough because a run
    /// covers at least one chunk.
    /// </summary>
    static int[] s_runStart = new int[64], s_runCount = new int[64];
    static readonly (int x, int y, int w, int h)[] s_planeRects = new (int, int, int, int)[PlaneReceiverSplit.MaxRects];

    /// <summary>Free rectangles of a flat receiver of a few triangles that casts no shadow itself (a ground plane).</summary>
    static int PlaneRects(in DrawItem it, GpuMesh gm, in Matrix4x4 model)
    {
        if (it.renderer.shadowCastingMode != ShadowCastingMode.Off || !GpuGl.hasReachCalls) return 0;
        // The cast to uint also rejects negative indices, as -1 becomes a huge number. The count
        // is in indices, so 24 means eight triangles at most.
        if ((uint)it.subMesh >= (uint)gm.ranges.Length || gm.ranges[it.subMesh].count > 24) return 0;
        // If it is not known where the casters reach, no part can be called free and the plane is
        // drawn whole.
        if (!GpuShadowMap.ReachKnown(out var reach, out var movers)) return 0;
        return PlaneReceiverSplit.FreeRects(gm.min, gm.max, model, s_planeRects, reach, GpuShadowMap.worldToMap, movers);
    }

    /// <summary>
    /// The chunks of a large receiver that casts no shadow itself, each marked reached or not this frame; null when
    /// the draw is not split (small, a caster, every chunk reached, or no way to draw several ranges at once).
    /// </summary>
    static ReceiverChunks? Chunks(in DrawItem it, GpuMesh gm, in Matrix4x4 model)
    {
        if (it.renderer.shadowCastingMode != ShadowCastingMode.Off || !GpuGl.hasReachCalls) return null;
        if ((uint)it.subMesh >= (uint)gm.ranges.Length || gm.ranges[it.subMesh].count < ReceiverChunks.MinTriangles * 3) return null;
        var c = gm.chunks ??= new ReceiverChunks();
        var mesh = it.mesh!;
        // The chunks are cached on the GPU mesh for one sub-mesh and one mesh version; a change in
        // either rebuilds them. If building fails the draw is simply not split.
        if ((c.version != gm.version || c.subMesh != it.subMesh) && !c.Build(mesh.VerticesRaw, mesh.SubMeshesRaw[it.subMesh], gm.version, it.subMesh)) return null;
        if (c.count == 0) return null;
        bool anyFree = false;
        for (int i = 0; i < c.count; i++)
        {
            // The flags depend on this renderer's placement, yet the cache belongs to the mesh, so
            // they hold only until the next renderer of that mesh is tested.
            bool r = GpuShadowMap.Reaches(c.min[i], c.max[i], model);
            c.reached[i] = r;
            anyFree |= !r;
        }
        // With every chunk reached, splitting would save no look-ups.
        if (!anyFree) return null;
        if (s_runStart.Length < c.count) { s_runStart = new int[c.count]; s_runCount = new int[c.count]; }
        return c;
    }

    /// <summary>Binds the program for this draw and sets its values: the placement, the material, the texture.</summary>
    static void Prepare(in DrawItem it, in Matrix4x4 model, bool mirrored, bool solid, bool shadowed)
    {
        var m = it.material;
        var block = it.renderer.PropertyOverrides;
        float gloss = Mathf.Clamp01(GetFloat(block, m, ShaderIds.Glossiness));
        float spec = GetFloat(block, m, ShaderIds.SpecularStrength);
        // A negative strength asks for one derived from gloss: gloss 0.5 gives 0.15 + 0.75 * 0.5 =
        // 0.525.
        if (spec < 0f) spec = 0.15f + 0.75f * gloss;
        float rim = GetFloat(block, m, ShaderIds.Rim);
        uint texture = TextureId(GetTexture(block, m));
        // the plain white picture every untextured material samples changes nothing: such draws skip the look-up
        bool textured = texture != Rlgl.GetTextureIdDefault();
        // The variant is chosen by what the draw uses, so a material without highlights, rim,
        // texture or shadow doesn't pay for them.
        var v = GpuShaderVariants.ForMesh(m.lit, shadowed ? GpuShadowMap.lookups : 0, s_fog, m.renderMode == MaterialRenderMode.Cutout, spec > 0f || rim > 0f, textured);
        Use(v);
        Matrix4x4.Invert(model, out var inv);
        GpuProgram.Set(v.mvp, model * s_view.viewProjection);
        GpuProgram.Set(v.model, model);
        // Normals need the inverse transpose; the plain model matrix would bend them off the
        // surface under uneven scaling.
        GpuProgram.Set(v.normal, Matrix4x4.Transpose(inv));
        GpuProgram.Set(v.flip, mirrored ? 0 : 1);
        // In order: 2 for soft or 1 for hard shadows, the strength, a map texel's world size, and
        // its size as a fraction of the map. All zero means unshadowed.
        GpuProgram.Set(v.shadow, shadowed ? new Vector4(GpuShadowMap.soft ? 2f : 1f, GpuShadowMap.strength, GpuShadowMap.texelWorld, 1f / GpuShadowMap.Size) : Vector4.Zero);
        // neighbours in the solid list share materials: their values are still in the shader
        if (block is not null || !ReferenceEquals(m, v.lastMaterial))
        {
            // Overridden values don't belong to the material, so null is stored and the next draw
            // with this variant uploads its own again.
            v.lastMaterial = block is null ? m : null;
            GpuProgram.Set(v.color, GetColor(block, m, ShaderIds.Color));
            var st = block is not null && block.TryGetVector(ShaderIds.MainTexST, out var stv) ? stv : new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);
            GpuProgram.Set(v.st, st);
            // The last part is the highlight exponent, rising from 2^2 = 4 at gloss 0 to 2^7.5,
            // about 181, at gloss 1.
            GpuProgram.Set(v.surface, new Vector4(gloss, spec, rim, MathF.Pow(2f, 2f + gloss * 5.5f)));
            var em = GetColor(block, m, ShaderIds.EmissionColor);
            GpuProgram.Set(v.emission, new Vector3(em.r, em.g, em.b));
            // Alpha is never below -1, so materials other than cutout lose no pixels to the
            // threshold.
            GpuProgram.Set(v.cutoff, m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : -1f);
            GpuProgram.Set(v.opaque, solid ? 1 : 0);
        }
        // Bound on every draw, because the material check above does not track the texture.
        BindTexture(texture);
    }

    static void DrawDynamic(in DrawItem it, Texture? tex, int start, int count)
    {
        if (count <= 0) return;
        var v = GpuShaderVariants.ForDynamic(s_fog);
        var m = it.material;
        bool solid = m.renderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        // switches first: changing Raylib's blend mode flushes its batch, which unbinds the shader
        RaylibRenderState.SetBlend(solid ? MaterialRenderMode.Transparent : m.renderMode);
        // Solid materials are blended like transparent ones here but still write depth. Culling is
        // off, so both sides show.
        RaylibRenderState.SetDepthWrite(solid);
        RaylibRenderState.SetCull(CullMode.Off, false);
        Use(v);
        var block = it.renderer.PropertyOverrides;
        GpuProgram.Set(v.color, GetColor(block, m, ShaderIds.Color));
        // Cutout uses its own threshold, other solid modes 0.5, and blended modes a tiny 0.002.
        float cutoff = m.renderMode == MaterialRenderMode.Cutout ? GetFloat(block, m, ShaderIds.Cutoff) : solid ? 0.5f : 0.002f;
        GpuProgram.Set(v.cutoff, cutoff);
        BindTexture(TextureId(tex));
        GpuStream.Draw(start, count);
    }

    static void DrawOutline(in DrawItem it)
    {
        // Renderers without a cached outline, or items without a mesh, draw nothing.
        var outline = it.renderer.outlineCache;
        if (outline is null || it.mesh is null) return;
        var gm = GpuMeshes.GetOutline(it.mesh);
        if (gm is null) return;
        // The outline program must have been created before this point; the operator only silences
        // the compiler's null check.
        var p = s_outline!;
        var model = it.renderer.transform.localToWorldMatrix;
        bool mirrored = model.GetDeterminant() < 0f;
        RaylibRenderState.SetBlend(outline.color.a < 0.999f ? MaterialRenderMode.Transparent : MaterialRenderMode.Opaque);
        RaylibRenderState.SetDepthWrite(true);
        // Dropping front faces leaves the far side of the shell, which shows as a rim around the
        // object instead of covering it.
        RaylibRenderState.SetCull(CullMode.Front, mirrored);
        Rlgl.EnableShader(p.id);
        GpuProgram.Set(p.Loc("mvp"), model * s_view.viewProjection);
        GpuProgram.Set(p.Loc("viewport"), new Vector2(s_view.pixelWidth, s_view.pixelHeight));
        GpuProgram.Set(p.Loc("width"), outline.width);
        GpuProgram.Set(p.Loc("colDiffuse"), outline.color);
        gm.DrawOutline();
    }
}
