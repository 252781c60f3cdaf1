/*
 * Turns mesh data into vertex and index buffers held by a GpuMesh, which is kept both on the mesh
 * and in one static list. Get is the way in: it returns the stored upload when its version
 * matches, and otherwise runs Upload, which packs the data into shared scratch arrays and then
 * rewrites or rebuilds the buffers. GetOutline calls Get first, then adds a second set of buffers
 * with smoothed normals. Release, Sweep and ReleaseAll free the buffers and drop the list entries.
 */
using Raylib_cs;

namespace Engine;

/// <summary>
/// Uploads meshes once and again only when their <see cref="Mesh.version"/> changes; dynamic meshes of the same
/// size are rewritten in place. Uploads of destroyed or forgotten meshes are freed by a periodic sweep.
/// </summary>
internal static unsafe class GpuMeshes
{
    static readonly List<GpuMesh> s_all = new();
    /// <summary>
    /// Scratch arrays shared by all uploads; they grow and keep old contents, so the counts, not
    /// the array lengths, say what is current.
    /// </summary>
    static GpuMesh.Vertex[] s_verts = new GpuMesh.Vertex[1024];
    static ushort[] s_indices = new ushort[4096];
    static readonly HashSet<Mesh> s_warned = new(ReferenceEqualityComparer.Instance);

    public static GpuMesh? Get(Mesh mesh)
    {
        var g = mesh.gpu as GpuMesh;
        if (g is not null && g.version == mesh.version && g.vao != 0) return g;
        if (g is null)
        {
            // The weak reference lets the list hold the upload without keeping the mesh alive,
            // which is how Sweep can notice a collected mesh.
            g = new GpuMesh { owner = new WeakReference<Mesh>(mesh) };
            mesh.gpu = g;
            s_all.Add(g);
        }
        Upload(mesh, g);
        return g.vao != 0 ? g : null;
    }

    static void Upload(Mesh mesh, GpuMesh g)
    {
        RenderStats.CountMeshUpload();
        var v = mesh.VerticesRaw;
        var subs = mesh.SubMeshesRaw;
        int vc = v.Length;
        // Stored normals are taken when there is one per vertex, since MakeVertex reads them
        // without a bounds check.
        var normals = mesh.NormalsRaw.Length == vc ? mesh.NormalsRaw : Mesh.ComputeNormals(v, subs);
        var uv = mesh.UvRaw;
        var col = mesh.ColorsRaw;
        // Up to 65535 vertices the highest index is 65534, which fits a ushort; larger meshes get
        // one vertex written per triangle corner.
        bool indexed = vc <= 65535;
        int total = 0;
        foreach (var s in subs) total += s.Length;
        g.ranges = new (int, int)[subs.Length];

        int outCount = indexed ? vc : total;
        // Growth at least doubles: needing 1500 from 1024 allocates 2048.
        if (s_verts.Length < outCount) s_verts = new GpuMesh.Vertex[Math.Max(outCount, s_verts.Length * 2)];
        if (indexed && s_indices.Length < total) s_indices = new ushort[Math.Max(total, s_indices.Length * 2)];

        if (indexed) for (int i = 0; i < vc; i++) s_verts[i] = MakeVertex(i, v, normals, uv, col);
        int at = 0;
        for (int s = 0; s < subs.Length; s++)
        {
            var tris = subs[s];
            bool valid = true;
            // The unsigned cast catches negative indices too: -1 becomes 4294967295.
            foreach (int idx in tris) if ((uint)idx >= (uint)vc) { valid = false; break; }
            if (!valid)
            {
                if (s_warned.Add(mesh)) Debug.LogError($"Mesh '{mesh.name}': sub-mesh {s} uses vertices that no longer exist; it is not drawn.");
                // An empty range keeps sub-mesh numbers aligned with the mesh, and Draw skips it;
                // at stays put, so the next valid sub-mesh starts here.
                g.ranges[s] = (at, 0);
                continue;
            }
            g.ranges[s] = (at, tris.Length);
            if (indexed) for (int i = 0; i < tris.Length; i++) s_indices[at + i] = (ushort)tris[i];
            else for (int i = 0; i < tris.Length; i++) s_verts[at + i] = MakeVertex(tris[i], v, normals, uv, col);
            at += tris.Length;
        }

        fixed (GpuMesh.Vertex* pv = s_verts)
        fixed (ushort* pi = s_indices)
        {
            // The old buffers can be rewritten when the index mode is unchanged and the new data
            // fits their capacity.
            bool sameLayout = g.vao != 0 && g.indexed == indexed && g.vertexCapacity >= outCount && (!indexed || g.indexCapacity >= at);
            if (sameLayout && mesh.isDynamic)
            {
                Rlgl.EnableVertexArray(g.vao);
                Rlgl.UpdateVertexBuffer(g.vbo, pv, outCount * GpuMesh.Stride, 0);
                if (indexed && at > 0) Rlgl.UpdateVertexBufferElements(g.ebo, pi, at * 2, 0);
                Rlgl.DisableVertexArray();
            }
            else
            {
                g.Free();
                g.indexed = indexed;
                // Dynamic meshes get spare room so that modest growth avoids a rebuild: 100
                // vertices reserve 100 + 50 + 16 = 166, and 300 indices reserve 498.
                int vcap = mesh.isDynamic ? outCount + outCount / 2 + 16 : outCount;
                int icap = mesh.isDynamic ? at + at / 2 + 48 : at;
                // Build reads the full capacity from the pointer, so the scratch must be that
                // long; resizing makes a new array, hence the second pinning below.
                if (vcap > outCount && s_verts.Length < vcap) { Array.Resize(ref s_verts, vcap); }
                if (indexed && icap > at && s_indices.Length < icap) { Array.Resize(ref s_indices, icap); }
                fixed (GpuMesh.Vertex* pv2 = s_verts)
                fixed (ushort* pi2 = s_indices)
                    g.vao = GpuMesh.Build(pv2, vcap, indexed ? pi2 : null, icap, mesh.isDynamic, out g.vbo, out g.ebo);
                g.vertexCapacity = vcap;
                g.indexCapacity = icap;
            }
        }
        // Set after the buffers are written, because Free resets the version to -1.
        g.version = mesh.version;
        // An in-place rewrite does not pass through Free, so the outline has to be marked stale
        // here.
        g.outlineVersion = -1;
        var lo = vc > 0 ? v[0] : Vector3.Zero;
        var hi = lo;
        for (int i = 1; i < vc; i++) { lo = Vector3.Min(lo, v[i]); hi = Vector3.Max(hi, v[i]); }
        g.min = lo;
        g.max = hi;
    }

    /// <summary>
    /// Missing UVs become zero and missing colours opaque white, so short or empty arrays are
    /// accepted.
    /// </summary>
    static GpuMesh.Vertex MakeVertex(int i, Vector3[] v, Vector3[] n, Vector2[] uv, Color[] col) => new()
    {
        position = v[i],
        normal = n[i],
        uv = i < uv.Length ? uv[i] : Vector2.Zero,
        color = i < col.Length ? GeometryBuffer.Pack(col[i]) : 0xFFFFFFFFu,
    };

    /// <summary>The outline copy (normals smoothed across shared positions), built on first use per mesh version.</summary>
    public static GpuMesh? GetOutline(Mesh mesh)
    {
        var g = Get(mesh);
        if (g is null) return null;
        if (g.outlineVersion == mesh.version && g.outlineVao != 0) return g;
        g.FreeOutline();
        var v = mesh.VerticesRaw;
        var n = mesh.NormalsRaw.Length == v.Length ? mesh.NormalsRaw : Mesh.ComputeNormals(v, mesh.SubMeshesRaw);
        var smooth = new Vector3[v.Length];
        var groups = new Dictionary<Vector3, Vector3>();
        // Sums the normals of vertices whose snapped positions match; a cube corner adds (1,0,0),
        // (0,1,0) and (0,0,1) to (1,1,1), normalized below. Opposite normals cancel to zero, which
        // cannot be normalized, so those vertices keep their own.
        for (int i = 0; i < v.Length; i++) { groups.TryGetValue(Snap(v[i]), out var s); groups[Snap(v[i])] = s + n[i]; }
        for (int i = 0; i < v.Length; i++) { var s = groups[Snap(v[i])]; smooth[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : n[i]; }

        var tris = new List<int>();
        // Skipping empty ranges also leaves out sub-meshes that Upload rejected, whose indices
        // would overrun the arrays.
        for (int s = 0; s < g.ranges.Length; s++) if (g.ranges[s].count > 0) tris.AddRange(mesh.SubMeshesRaw[s]);
        int count = g.indexed ? v.Length : tris.Count;
        // Build uploads at least one vertex, so there must be one to read even when count is 0.
        var verts = new GpuMesh.Vertex[Math.Max(1, count)];
        if (g.indexed) for (int i = 0; i < v.Length; i++) verts[i] = new GpuMesh.Vertex { position = v[i], normal = smooth[i], color = 0xFFFFFFFFu };
        else for (int i = 0; i < tris.Count; i++) verts[i] = new GpuMesh.Vertex { position = v[tris[i]], normal = smooth[tris[i]], color = 0xFFFFFFFFu };
        var idx = g.indexed ? tris.Select(t => (ushort)t).ToArray() : null;
        // Pinning a null array gives a null pointer, which tells Build to make no index buffer.
        fixed (GpuMesh.Vertex* pv = verts)
        fixed (ushort* pi = idx)
            g.outlineVao = GpuMesh.Build(pv, count, pi, idx?.Length ?? 0, false, out g.outlineVbo, out g.outlineEbo);
        g.outlineCount = g.indexed ? tris.Count : count;
        g.outlineVersion = mesh.version;
        return g;
    }

    /// <summary>
    /// Rounds to a grid of 0.0001 units so nearly equal positions share a key: 0.12341 and 0.12344
    /// both give 1234.
    /// </summary>
    static Vector3 Snap(Vector3 p) => new(MathF.Round(p.X * 1e4f), MathF.Round(p.Y * 1e4f), MathF.Round(p.Z * 1e4f));

    public static void Release(Mesh mesh)
    {
        if (mesh.gpu is not GpuMesh g) return;
        g.Free();
        s_all.Remove(g);
        mesh.gpu = null;
    }

    public static void Sweep()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = s_all.Count - 1; i >= 0; i--)
        {
            var g = s_all[i];
            if (g.owner.TryGetTarget(out var m) && !m.destroyed) continue;
            g.Free();
            s_all.RemoveAt(i);
        }
    }

    public static void ReleaseAll()
    {
        foreach (var g in s_all)
        {
            g.Free();
            // Clearing the link makes a later Get create and list a fresh upload.
            if (g.owner.TryGetTarget(out var m)) m.gpu = null;
        }
        s_all.Clear();
    }
}
