using Raylib_cs;

namespace Engine;

/// <summary>
/// A mesh's trimmed index lists (<see cref="ViewTrim"/>), one per renderer and sub-mesh drawing it, each for the
/// placement and view it stands for. A list is made once a renderer draws with the same matrix two frames running
/// (still things under a still camera) and used while nothing changes; anything that moves draws whole, as before.
/// Lists that would save little are not kept.
/// </summary>
internal sealed unsafe class ViewTrims
{
    /// <summary>Sub-meshes with fewer triangles are always drawn whole.</summary>
    public const int MinTriangles = 32;
    /// <summary>A trimmed list is kept when it leaves out at least this share of the triangles.</summary>
    const float MinSaving = 0.15f;
    /// <summary>A mesh shared by more renderers than this (a board of identical pieces) is drawn whole by all of them.</summary>
    internal const int MaxEntries = 64;

    internal sealed class Entry
    {
        public int owner, sub, usedFrame;
        public Matrix4x4 seen;
        public bool seenValid, built;
        public Matrix4x4 builtFor;
        public int version, cull;
        public bool single;
        public (int x, int y, int w, int h) viewport;
        public uint vao, ebo;
        public int count, capacity;
        /// <summary>The list as trimmed for the view (indices), kept to be drawn again once a hidden-triangle cut lapses.</summary>
        public ushort[] plain = Array.Empty<ushort>();
        public int plainCount;
        /// <summary>The trim saved too little and the mesh draws whole unless hidden triangles are cut.</summary>
        public bool whole;
        /// <summary>Solid (its triangles may be hidden); opaque (it hides others); the cull mode it was trimmed for.</summary>
        public bool solid, occluder;
        public CullMode cullMode;
        public GpuMesh? gm;
        /// <summary>The hidden-triangle cut this entry takes part in (0 none), and the last frame it was found unchanged.</summary>
        public int cut, confirmFrame = -1;

        public void Free()
        {
            if (vao != 0) Rlgl.UnloadVertexArray(vao);
            if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
            vao = ebo = 0;
            capacity = 0;
            built = false;
            cut = 0;
        }
    }

    readonly List<Entry> _entries = new(2);
    bool _crowded;

    static (int x, int y, int w, int h) s_viewport;
    static bool s_single, s_on;
    static ushort[] s_kept = new ushort[3072];
    static Vector4[] s_clip = new Vector4[1024];

    /// <summary>The view every draw of this camera pass lands in; a pass without a known viewport draws whole.</summary>
    public static void BeginPass((int x, int y, int w, int h) viewport, bool singleSample, bool on)
    {
        s_viewport = viewport;
        s_single = singleSample;
        s_on = on && viewport.w > 0 && viewport.h > 0;
        ViewOcclusion.BeginPass(Time.frameCount, viewport, s_on && singleSample);
    }

    /// <summary>Draws the trimmed list when there is one for exactly this draw; false when the caller draws whole.</summary>
    public static bool Draw(GpuMesh gm, Mesh mesh, int owner, int sub, in Matrix4x4 mvp, int cull,
        MaterialRenderMode mode = MaterialRenderMode.Transparent, CullMode cullMode = CullMode.Back)
    {
        if (!s_on || !gm.indexed || mesh.isDynamic || (uint)sub >= (uint)gm.ranges.Length) return false;
        int total = gm.ranges[sub].count;
        if (total < MinTriangles * 3) return false;
        var trims = gm.trims ??= new ViewTrims();
        var e = trims.Find(owner, sub, Time.frameCount);
        if (e is null) return false;
        if (e.built && e.builtFor == mvp && e.version == gm.version && e.cull == cull && e.viewport == s_viewport && e.single == s_single
            && e.solid == (mode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout) && e.occluder == (mode == MaterialRenderMode.Opaque) && e.cullMode == cullMode)
        {
            ViewOcclusion.Drawn(e);
            return e.count >= 0 && DrawEntry(e);
        }
        if (!e.seenValid || e.seen != mvp)
        {
            e.seen = mvp;
            e.seenValid = true;
            return false;
        }
        e.solid = mode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;
        e.occluder = mode == MaterialRenderMode.Opaque;
        e.cullMode = cullMode;
        e.gm = gm;
        Build(e, gm, mesh, sub, total, mvp, cull);
        ViewOcclusion.Built();
        ViewOcclusion.Drawn(e);
        return e.count >= 0 && DrawEntry(e);
    }

    static bool DrawEntry(Entry e)
    {
        if (e.count == 0) return true;
        RenderStats.CountDraw(e.count);
        Rlgl.EnableVertexArray(e.vao);
        Rlgl.DrawVertexArrayElements(0, e.count, null);
        Rlgl.DisableVertexArray();
        return true;
    }

    static void Build(Entry e, GpuMesh gm, Mesh mesh, int sub, int total, in Matrix4x4 mvp, int cull)
    {
        e.built = true;
        e.builtFor = mvp;
        e.version = gm.version;
        e.cull = cull;
        e.viewport = s_viewport;
        e.single = s_single;
        e.cut = 0;
        var tris = mesh.SubMeshesRaw[sub];
        if (s_kept.Length < tris.Length) s_kept = new ushort[Math.Max(tris.Length, s_kept.Length * 2)];
        int n = ViewTrim.Select(mesh.VerticesRaw, tris, mvp, s_viewport, cull, s_single, s_kept, ref s_clip);
        e.whole = n > total * (1f - MinSaving);
        if (e.whole)
        {
            // drawn whole; the whole list is kept should hidden triangles be cut from it later
            n = Math.Min(total, tris.Length);
            for (int i = 0; i < n; i++) s_kept[i] = (ushort)tris[i];
        }
        if (e.plain.Length < n) e.plain = new ushort[n];
        Array.Copy(s_kept, e.plain, n);
        e.plainCount = n;
        if (e.whole) { e.count = -1; return; }
        Upload(e, gm, s_kept, n, total);
    }

    /// <summary>Makes <paramref name="list"/>'s first <paramref name="n"/> indices the entry's drawn list.</summary>
    internal static void Upload(Entry e, GpuMesh gm, ushort[] list, int n, int total)
    {
        e.count = n;
        if (n == 0) return;
        fixed (ushort* p = list)
        {
            if (e.vao != 0 && e.capacity >= n)
            {
                Rlgl.EnableVertexArray(e.vao);
                Rlgl.UpdateVertexBufferElements(e.ebo, p, n * 2, 0);
                Rlgl.DisableVertexArray();
                return;
            }
            int cut = e.cut;
            e.Free();
            e.built = true;
            e.cut = cut;
            e.vao = GpuMesh.BuildOver(gm.vbo, p, Math.Max(total, n), out e.ebo);
            e.capacity = Math.Max(total, n);
        }
    }

    /// <summary>This renderer's list for the sub-mesh, if it has one (none is made).</summary>
    internal Entry? Peek(int owner, int sub)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var x = _entries[i];
            if (x.owner == owner && x.sub == sub) return x;
        }
        return null;
    }

    /// <summary>This renderer's list for the sub-mesh (made empty when new), or null when the mesh is drawn whole by all.</summary>
    internal Entry? Find(int owner, int sub, int frame)
    {
        if (_crowded) return null;
        for (int i = 0; i < _entries.Count; i++)
        {
            var x = _entries[i];
            if (x.owner == owner && x.sub == sub) { x.usedFrame = frame; return x; }
        }
        if (_entries.Count >= MaxEntries)
        {
            // a renderer gone quiet (closed with its scene, say) gives its place up; when every place is in use,
            // taking turns would make and drop lists every frame, so the mesh is drawn whole from then on
            int oldest = 0;
            for (int i = 1; i < _entries.Count; i++) if (_entries[i].usedFrame < _entries[oldest].usedFrame) oldest = i;
            var old = _entries[oldest];
            if (frame - old.usedFrame < 2) { Free(); _crowded = true; return null; }
            old.Free();
            _entries.RemoveAt(oldest);
        }
        var e = new Entry { owner = owner, sub = sub, usedFrame = frame };
        _entries.Add(e);
        return e;
    }

    public void Free()
    {
        foreach (var e in _entries) e.Free();
        _entries.Clear();
    }
}
