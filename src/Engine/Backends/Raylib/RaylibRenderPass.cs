/*
 * Renders one camera's view in a fixed order: set up the view, collect the draw items, capture
 * light and fog values, build and upload the dynamic geometry, then draw the opaque list before
 * the transparent one. The two lists share one geometry buffer, and each Dynamic item remembers
 * its own range in it. View, lists, ranges and frame values are static and reused, so calls to
 * Draw must not overlap. Init has to run first; until then, and after Shutdown, Draw returns
 * without drawing.
 */
using Raylib_cs;

namespace Engine;

/// <summary>Draws what one camera sees into the bound framebuffer: solid things, then blended things, then outlines in between.</summary>
internal static unsafe partial class RaylibRenderPass
{
    static readonly RenderView s_view = new();
    static readonly List<DrawItem> s_opaque = new(256), s_transparent = new(256);
    static readonly GeometryBuffer s_geo = new();
    /// <summary>
    /// Range of each Dynamic item in s_geo, at the same index as the item in its list. Entries of
    /// other kinds are not written and may hold old values, so check the kind before reading them.
    /// </summary>
    static int[] s_startO = new int[256], s_countO = new int[256], s_startT = new int[256], s_countT = new int[256];
    static GpuProgram? s_outline;
    static bool s_ready;
    static Vector3 s_lightDir, s_lightColor, s_ambSky, s_ambGround;
    static Vector4 s_fogColor, s_fogParams;

    static readonly Vector3 FallbackLightDir = Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.4f));

    public static void Init()
    {
        // the everyday variants are compiled at once; the rest when first drawn
        GpuShaderVariants.ForMesh(true, 0, false, false);
        GpuShaderVariants.ForMesh(true, 2, false, false);
        GpuShaderVariants.ForDynamic(false);
        s_outline = new GpuProgram("outline", GpuShaderSources.OutlineVertex, GpuShaderSources.OutlineFragment);
        // Set last, so Draw stays off if a compile above throws.
        s_ready = true;
    }

    public static void Shutdown()
    {
        GpuShaderVariants.UnloadAll();
        s_outline?.Unload();
        s_outline = null;
        s_ready = false;
    }

    /// <summary>Everything the camera sees, into the framebuffer bound now, inside the viewport already set.</summary>
    public static void Draw(Camera cam)
    {
        if (!s_ready || s_outline is null) return;
        s_view.Setup(cam);
        RenderCollector.Collect(s_view, s_opaque, s_transparent);
        FrameUniforms();
        s_geo.Clear();
        BuildGeometry(s_opaque, ref s_startO, ref s_countO);
        BuildGeometry(s_transparent, ref s_startT, ref s_countT);
        // One upload serves both lists, so it has to come after both builds and before the first
        // draw.
        GpuStream.Upload(s_geo);

        GpuShaderVariants.BeginPass();
        var viewport = GpuGl.available ? GpuGl.Viewport() : default;
        ViewTrims.BeginPass(viewport, !RaylibRender.multisampled, GpuGl.available);
        if (GpuShadowMap.active && GpuGl.hasReachCalls)
        {
            var (vx, vy, vw, vh) = viewport;
            PlaneReceiverSplit.BeginPass(s_view.viewProjection, vx, vy, vw, vh);
        }
        // The mode is 0 for no fog and 1, 2 or 3 otherwise, so any threshold between 0 and 1 tells
        // them apart.
        s_fog = s_fogParams.X > 0.5f;
        ViewOcclusion.Check(s_opaque, s_view.viewProjection, Time.frameCount);
        DrawList(s_opaque, s_startO, s_countO);
        DrawList(s_transparent, s_startT, s_countT);
        ViewOcclusion.EndPass(s_opaque, s_view.viewProjection);
        // Unbinds the last mesh's vertex array, so later attribute calls cannot alter it.
        Rlgl.DisableVertexArray();
    }

    static void BuildGeometry(List<DrawItem> items, ref int[] start, ref int[] count)
    {
        // Both arrays are replaced together, so checking one length is enough. 300 items give 600
        // entries; nothing is copied over because the loop below writes every range that is read.
        // The parameters are ref so that the static fields see the new arrays.
        if (start.Length < items.Count) { start = new int[items.Count * 2]; count = new int[items.Count * 2]; }
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].kind != DrawKind.Dynamic) continue;
            int before = s_geo.count;
            // A renderer that throws has its partial output rolled back, which leaves it an empty
            // range and keeps the next item's start correct.
            try { items[i].renderer.BuildGeometry(s_geo, s_view); }
            catch (Exception e) { Debug.LogException(e, items[i].renderer); s_geo.count = before; }
            start[i] = before;
            // If the buffer grows from 120 to 156, the item gets start 120 and count 36. The next
            // Dynamic item then starts at 156, and this adjacency is what lets DrawList merge the
            // two.
            count[i] = s_geo.count - before;
        }
    }

    static void FrameUniforms()
    {
        var light = Light.main;
        if (light is not null)
        {
            // Negated to point from the scene towards the light, as the fallback direction does
            // with its positive y.
            s_lightDir = Vector3.Normalize(-light.transform.forward);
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
        // Packed for the shaders as x mode (0 off, 1 linear, 2 exponential, 3 any other), y start,
        // z end and w density. Draw also reads x to set s_fog, so 0 must keep meaning off.
        float mode = !RenderSettings.fog ? 0f : RenderSettings.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f };
        s_fogParams = new Vector4(mode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity);
    }

    static bool s_fog;

    /// <summary>Binds the shader (always: Raylib may have unbound it while flushing) and sets its per-camera values once.</summary>
    static void Use(GpuShaderVariants.Mesh v)
    {
        var p = v.program;
        Rlgl.EnableShader(p.id);
        // Uniform values stay with the program object, so binding it again does not need them set
        // again while frameSet holds.
        if (v.frameSet) return;
        v.frameSet = true;
        GpuProgram.Set(p.Loc("lightDir"), s_lightDir);
        GpuProgram.Set(p.Loc("lightColor"), s_lightColor);
        GpuProgram.Set(p.Loc("ambientSky"), s_ambSky);
        GpuProgram.Set(p.Loc("ambientGround"), s_ambGround);
        SetFog(p);
        GpuProgram.Set(p.Loc("texture0"), 0);
        // Unit 0 holds the item's own texture and unit 1 the shadow map; these numbers must match
        // the slots used for binding.
        GpuProgram.Set(p.Loc("shadowMap"), 1);
        if (GpuShadowMap.active)
        {
            GpuProgram.Set(p.Loc("lightVP"), GpuShadowMap.worldToMap);
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(GpuShadowMap.depthTexture);
            // Back to unit 0, or the next texture bound for an item would replace the shadow map.
            Rlgl.ActiveTextureSlot(0);
        }
    }

    static void Use(GpuShaderVariants.Dynamic v)
    {
        var p = v.program;
        Rlgl.EnableShader(p.id);
        if (v.frameSet) return;
        v.frameSet = true;
        SetFog(p);
        GpuProgram.Set(p.Loc("texture0"), 0);
        // No model matrix is applied, so BuildGeometry has to write its vertices in world space.
        GpuProgram.Set(p.Loc("mvp"), s_view.viewProjection);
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
            // Caught per item, so one failing renderer does not stop the rest of the list. If a
            // merged run fails, the items already taken into it are passed over too, because i has
            // moved past them.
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
                            // A run at 0 with count 36 followed by an item at 36 with count 24
                            // becomes one draw of 60. Only list neighbours join, so the drawing
                            // order holds. The whole run is drawn with the first item's state,
                            // which is why material and texture must match and property overrides
                            // rule merging out.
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
}
