namespace Engine;

/// <summary>
/// Cuts the triangles hidden behind other still, solid things (<see cref="HiddenTriangles"/>) from the trimmed lists of
/// a view that has stood still for a while. The cut holds only while every opaque list it counted as hiding something
/// is drawn unchanged: before each pass draws, those are checked against what the pass is about to draw, and when one
/// is missing or moved, every list goes back to its plain trimmed form before anything is drawn. Any list made anew
/// (something came to rest) or a second pass in a frame also ends the cut; a new one is made once the view is quiet again.
/// </summary>
internal static class ViewOcclusion
{
    /// <summary>Frames without a list made before the hidden triangles are worked out.</summary>
    public const int QuietFrames = 30;

    static readonly List<ViewTrims.Entry> s_drawn = new(64), s_members = new(64);
    static HiddenTriangles? s_hidden;
    static ushort[] s_kept = new ushort[3072];
    static int s_cut, s_lastCut, s_occluders, s_quiet, s_passFrame = -1, s_lastDrawn;
    static bool s_built, s_skip;
    static (int x, int y, int w, int h) s_viewport;

    /// <summary>A flat solid drawn whole (a ground plane) counted as hiding what lies under or behind it.</summary>
    struct Flat
    {
        public Renderer renderer;
        public Mesh mesh;
        public int sub, version, confirmFrame;
        public CullMode cullMode;
        public Matrix4x4 mvp;
    }

    /// <summary>Index count up to which a sub-mesh drawn whole counts as a flat occluder.</summary>
    const int FlatIndices = 24;
    static readonly Flat[] s_flats = new Flat[16];
    static int s_flatCount;

    /// <summary>True while a cut is in force (for tests and counters).</summary>
    internal static bool active => s_cut != 0;

    /// <summary>A camera pass begins in <paramref name="viewport"/>; <paramref name="on"/> is false when lists are not used.</summary>
    public static void BeginPass(int frame, (int x, int y, int w, int h) viewport, bool on)
    {
        s_drawn.Clear();
        s_built = false;
        bool second = frame == s_passFrame;
        s_passFrame = frame;
        s_skip = !on || second;
        if (s_cut != 0 && (s_skip || viewport != s_viewport)) End();
        s_viewport = viewport;
    }

    /// <summary>A list was made this pass.</summary>
    public static void Built() => s_built = true;

    /// <summary>A list was drawn (or found to draw whole) this pass.</summary>
    public static void Drawn(ViewTrims.Entry e) => s_drawn.Add(e);

    /// <summary>
    /// Before the pass draws: the cut stays only if every list it counted as hiding something is about to be drawn
    /// unchanged (same placement and view, mesh, opaque material and culling).
    /// </summary>
    public static void Check(List<DrawItem> opaque, in Matrix4x4 viewProjection, int frame)
    {
        if (s_cut == 0) return;
        int found = 0;
        for (int i = 0; i < opaque.Count; i++)
        {
            var it = opaque[i];
            if (it.kind != DrawKind.Mesh || it.mesh is null || it.material.renderMode != MaterialRenderMode.Opaque) continue;
            for (int f = 0; f < s_flatCount; f++)
            {
                ref var x = ref s_flats[f];
                if (!ReferenceEquals(x.renderer, it.renderer) || x.sub != it.subMesh || x.confirmFrame == frame) continue;
                if (ReferenceEquals(x.mesh, it.mesh) && x.version == it.mesh.version && x.cullMode == it.material.cullMode
                    && x.mvp == it.renderer.transform.localToWorldMatrix * viewProjection)
                {
                    x.confirmFrame = frame;
                    found++;
                }
            }
            var gm = GpuMeshes.Get(it.mesh);
            var e = gm?.trims?.Peek(it.renderer.GetInstanceID(), it.subMesh);
            if (e is null || e.cut != s_cut || !e.occluder || !e.built || e.confirmFrame == frame) continue;
            if (e.version != gm!.version || e.cullMode != it.material.cullMode) continue;
            if (e.builtFor != it.renderer.transform.localToWorldMatrix * viewProjection) continue;
            e.confirmFrame = frame;
            found++;
        }
        if (found != s_occluders + s_flatCount) End();
    }

    /// <summary>After the pass: counts quiet frames and makes the cut once the view has been still long enough.</summary>
    public static void EndPass(List<DrawItem> opaque, in Matrix4x4 viewProjection)
    {
        if (s_skip) { s_quiet = 0; return; }
        if (s_built || s_drawn.Count != s_lastDrawn)
        {
            s_lastDrawn = s_drawn.Count;
            s_quiet = 0;
            if (s_cut != 0) End();
            return;
        }
        if (s_cut != 0 || ++s_quiet < QuietFrames) return;
        Cut(opaque, viewProjection);
    }

    static void Cut(List<DrawItem> opaque, in Matrix4x4 viewProjection)
    {
        var (_, _, w, h) = s_viewport;
        var hidden = s_hidden ??= new HiddenTriangles();
        hidden.Begin(w, h);
        int occluders = 0;
        for (int i = 0; i < s_drawn.Count; i++)
        {
            var e = s_drawn[i];
            if (e.occluder && Vertices(e) is { } v) { hidden.AddOccluder(v, e.plain.AsSpan(0, e.plainCount), e.builtFor, e.cull); occluders++; }
        }
        s_flatCount = 0;
        for (int i = 0; i < opaque.Count && s_flatCount < s_flats.Length; i++)
        {
            var it = opaque[i];
            var mesh = it.mesh;
            if (it.kind != DrawKind.Mesh || mesh is null || mesh.isDynamic || it.material.renderMode != MaterialRenderMode.Opaque) continue;
            if ((uint)it.subMesh >= (uint)mesh.SubMeshesRaw.Length || mesh.SubMeshesRaw[it.subMesh].Length > FlatIndices) continue;
            var model = it.renderer.transform.localToWorldMatrix;
            var mvp = model * viewProjection;
            bool mirrored = model.GetDeterminant() < 0f;
            int cull = it.material.cullMode switch { CullMode.Off => -1, CullMode.Back => mirrored ? 1 : 0, _ => mirrored ? 0 : 1 };
            hidden.AddOccluder(mesh.VerticesRaw, mesh.SubMeshesRaw[it.subMesh], mvp, cull);
            s_flats[s_flatCount++] = new Flat { renderer = it.renderer, mesh = mesh, sub = it.subMesh, version = mesh.version, cullMode = it.material.cullMode, mvp = mvp, confirmFrame = -1 };
            occluders++;
        }
        if (occluders == 0) { s_flatCount = 0; return; }
        int cut = ++s_lastCut;
        if (cut == 0) cut = s_lastCut = 1;
        s_occluders = 0;
        for (int i = 0; i < s_drawn.Count; i++)
        {
            var e = s_drawn[i];
            if (e.cut == cut || Vertices(e) is not { } v) continue;
            if (e.occluder) { e.cut = cut; s_occluders++; s_members.Add(e); }
            if (!e.solid) continue;
            if (s_kept.Length < e.plainCount) s_kept = new ushort[e.plainCount * 2];
            int n = hidden.KeepVisible(v, e.plain.AsSpan(0, e.plainCount), e.builtFor, s_kept);
            if (n >= e.plainCount) continue;
            if (e.cut != cut) { e.cut = cut; s_members.Add(e); }
            ViewTrims.Upload(e, e.gm!, s_kept, n, e.plainCount);
        }
        s_cut = cut;
    }

    /// <summary>The vertices the entry's list was made over, while the mesh still holds them.</summary>
    static Vector3[]? Vertices(ViewTrims.Entry e)
    {
        if (!e.built || e.gm is null || e.plainCount == 0 || !e.gm.owner.TryGetTarget(out var mesh)) return null;
        return mesh.version == e.version && e.gm.version == e.version ? mesh.VerticesRaw : null;
    }

    /// <summary>Every cut list goes back to its plain trimmed form.</summary>
    static void End()
    {
        for (int i = 0; i < s_members.Count; i++)
        {
            var e = s_members[i];
            if (e.cut != s_cut) continue;
            e.cut = 0;
            if (!e.built || e.gm is null) continue;
            if (e.whole) e.count = -1;
            else if (e.count != e.plainCount) ViewTrims.Upload(e, e.gm, e.plain, e.plainCount, e.plainCount);
        }
        s_members.Clear();
        Array.Clear(s_flats);
        s_flatCount = 0;
        s_cut = 0;
        s_occluders = 0;
        s_quiet = 0;
    }
}
