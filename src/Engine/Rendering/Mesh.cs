namespace Engine;

public enum MeshTopology { Triangles, Quads }

/// <summary>
/// Triangles with per-vertex position, normal, texture coordinates and colour, split into sub-meshes
/// (one material each). Front faces are wound clockwise as seen from the front. Array getters return
/// copies, like the usual engine's; the window re-uploads a mesh only when its content changed.
/// </summary>
public sealed partial class Mesh : EngineAsset
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals = Array.Empty<Vector3>();
    Vector4[] _tangents = Array.Empty<Vector4>();
    Vector2[] _uv = Array.Empty<Vector2>();
    Vector2[] _uv2 = Array.Empty<Vector2>();
    Color[] _colors = Array.Empty<Color>();
    int[][] _subMeshes = { Array.Empty<int>() };
    Bounds _bounds;

    public Mesh() { name = "Mesh"; }

    /// <summary>Bumps on every change of content; the GPU copy follows it.</summary>
    public int version { get; private set; }

    /// <summary>The mesh changes often: the window keeps its buffers and rewrites them in place.</summary>
    public bool isDynamic { get; private set; }
    public void MarkDynamic() => isDynamic = true;
    public bool isReadable => true;

    /// <summary>Bytes its geometry takes in memory (vertex streams and indices).</summary>
    public long cpuBytes
    {
        get
        {
            long bytes = _vertices.Length * 12L + _normals.Length * 12L + _tangents.Length * 16L + _uv.Length * 8L
                + _uv2.Length * 8L + _colors.Length * 16L;
            foreach (var indices in _subMeshes) bytes += indices.Length * 4L;
            return bytes;
        }
    }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = CopyInto(_vertices, value); RecalculateBounds(); Touch(); }
    }

    public Vector3[] normals { get => (Vector3[])_normals.Clone(); set { _normals = Copy(value); Touch(); } }
    public Vector4[] tangents { get => (Vector4[])_tangents.Clone(); set { _tangents = Copy(value); Touch(); } }
    public Vector2[] uv { get => (Vector2[])_uv.Clone(); set { _uv = Copy(value); Touch(); } }
    public Vector2[] uv2 { get => (Vector2[])_uv2.Clone(); set { _uv2 = Copy(value); Touch(); } }
    public Color[] colors { get => (Color[])_colors.Clone(); set { _colors = Copy(value); Touch(); } }

    public Color32[] colors32
    {
        get { var r = new Color32[_colors.Length]; for (int i = 0; i < r.Length; i++) r[i] = _colors[i]; return r; }
        set { _colors = new Color[value?.Length ?? 0]; for (int i = 0; i < _colors.Length; i++) _colors[i] = value![i]; Touch(); }
    }

    /// <summary>All sub-meshes' triangles in one list; setting it leaves a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return (int[])_subMeshes[0].Clone();
            return _subMeshes.SelectMany(s => s).ToArray();
        }
        set
        {
            _subMeshes = new[] { Array.Empty<int>() };
            SetTriangles(value, 0);
        }
    }

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == _subMeshes.Length) return;
            var old = _subMeshes;
            _subMeshes = new int[n][];
            for (int i = 0; i < n; i++) _subMeshes[i] = i < old.Length ? old[i] : Array.Empty<int>();
            Touch();
        }
    }

    public int[] GetTriangles(int submesh) => (uint)submesh < (uint)_subMeshes.Length ? (int[])_subMeshes[submesh].Clone() : Array.Empty<int>();
    public int[] GetIndices(int submesh) => GetTriangles(submesh);
    public uint GetIndexCount(int submesh) => (uint)submesh < (uint)_subMeshes.Length ? (uint)_subMeshes[submesh].Length : 0u;

    /// <summary>Sets one sub-mesh's triangles (three indices each, clockwise front). Indices outside the vertices are refused.</summary>
    public void SetTriangles(int[]? triangles, int submesh, bool calculateBounds = true)
    {
        triangles ??= Array.Empty<int>();
        if (submesh < 0) { Debug.LogError($"Mesh '{name}': sub-mesh index {submesh} is negative."); return; }
        if (triangles.Length % 3 != 0) { Debug.LogError($"Mesh '{name}': a triangle list needs a multiple of three indices ({triangles.Length} given)."); return; }
        for (int i = 0; i < triangles.Length; i++)
            if ((uint)triangles[i] >= (uint)_vertices.Length)
            {
                Debug.LogError($"Mesh '{name}': triangle index {triangles[i]} is outside the {_vertices.Length} vertices.");
                return;
            }
        if (submesh >= _subMeshes.Length) subMeshCount = submesh + 1;
        _subMeshes[submesh] = (int[])triangles.Clone();
        if (calculateBounds) RecalculateBounds();
        Touch();
    }

    public void SetTriangles(List<int> triangles, int submesh, bool calculateBounds = true) => SetTriangles(triangles.ToArray(), submesh, calculateBounds);

    public void SetIndices(int[] indices, MeshTopology topology, int submesh, bool calculateBounds = true)
    {
        if (topology == MeshTopology.Triangles) { SetTriangles(indices, submesh, calculateBounds); return; }
        if (indices.Length % 4 != 0) { Debug.LogError($"Mesh '{name}': a quad list needs a multiple of four indices."); return; }
        var tris = new int[indices.Length / 4 * 6];
        for (int q = 0, t = 0; q < indices.Length; q += 4)
        {
            tris[t++] = indices[q]; tris[t++] = indices[q + 1]; tris[t++] = indices[q + 2];
            tris[t++] = indices[q]; tris[t++] = indices[q + 2]; tris[t++] = indices[q + 3];
        }
        SetTriangles(tris, submesh, calculateBounds);
    }

    public void SetVertices(List<Vector3> v) => vertices = v.ToArray();
    public void SetVertices(Vector3[] v) => vertices = v;
    public void SetNormals(List<Vector3> n) => normals = n.ToArray();
    public void SetNormals(Vector3[] n) => normals = n;
    public void SetColors(List<Color> c) => colors = c.ToArray();
    public void SetColors(Color[] c) => colors = c;
    public void SetUVs(int channel, List<Vector2> uvs) => SetUVs(channel, uvs.ToArray());
    public void SetUVs(int channel, Vector2[] uvs) { if (channel == 0) uv = uvs; else if (channel == 1) uv2 = uvs; }
    public void GetVertices(List<Vector3> into) { into.Clear(); into.AddRange(_vertices); }
    public void GetNormals(List<Vector3> into) { into.Clear(); into.AddRange(_normals); }
    public void GetUVs(int channel, List<Vector2> into) { into.Clear(); into.AddRange(channel == 0 ? _uv : _uv2); }
    public void GetColors(List<Color> into) { into.Clear(); into.AddRange(_colors); }
    public void GetTriangles(List<int> into, int submesh) { into.Clear(); if ((uint)submesh < (uint)_subMeshes.Length) into.AddRange(_subMeshes[submesh]); }

    /// <summary>Local-space box around the vertices.</summary>
    public Bounds bounds { get => _bounds; set => _bounds = value; }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 mn = _vertices[0], mx = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++) { mn = Vector3.Min(mn, _vertices[i]); mx = Vector3.Max(mx, _vertices[i]); }
        _bounds = new Bounds((mn + mx) * 0.5f, mx - mn);
    }

    /// <summary>Per-vertex normals from the area-weighted normals of the faces that use each vertex.</summary>
    public void RecalculateNormals()
    {
        // a mesh reshaped every frame keeps its one normals array
        _normals = ComputeNormals(_vertices, _subMeshes, _normals.Length == _vertices.Length && _normals.Length > 0 ? _normals : null);
        Touch();
    }

    internal static Vector3[] ComputeNormals(Vector3[] verts, int[][] subMeshes, Vector3[]? into = null)
    {
        var n = into ?? new Vector3[verts.Length];
        if (into is not null) Array.Clear(n);
        foreach (var tris in subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var f = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
                n[a] += f; n[b] += f; n[c] += f;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public void RecalculateTangents() { }
    public void Optimize() { }
    public void UploadMeshData(bool markNoLongerReadable) => Touch();

    /// <summary>Empties the mesh (vertices, triangles and blend shapes).</summary>
    public void Clear(bool keepVertexLayout = true)
    {
        _vertices = Array.Empty<Vector3>(); _normals = Array.Empty<Vector3>(); _tangents = Array.Empty<Vector4>();
        _uv = Array.Empty<Vector2>(); _uv2 = Array.Empty<Vector2>(); _colors = Array.Empty<Color>();
        _subMeshes = new[] { Array.Empty<int>() };
        _bounds = default;
        ClearBlendShapes();
        Touch();
    }

    void Touch() => version++;

    static T[] Copy<T>(T[]? a) => a is null ? Array.Empty<T>() : (T[])a.Clone();

    // the mesh's own array is refilled when the length stays, so meshes edited every frame make no garbage
    static T[] CopyInto<T>(T[] own, T[]? a)
    {
        if (a is null) return Array.Empty<T>();
        if (own.Length != a.Length || own.Length == 0) return (T[])a.Clone();
        if (!ReferenceEquals(own, a)) Array.Copy(a, own, a.Length);
        return own;
    }

    // direct access for the renderers and the window (never handed out)
    internal Vector3[] VerticesRaw => _vertices;
    internal Vector3[] NormalsRaw => _normals;
    internal Vector2[] UvRaw => _uv;
    internal Color[] ColorsRaw => _colors;
    internal int[][] SubMeshesRaw => _subMeshes;

    /// <summary>A copy of this mesh (content and blend shapes).</summary>
    public Mesh Clone()
    {
        var m = new Mesh
        {
            name = name, _vertices = Copy(_vertices), _normals = Copy(_normals), _tangents = Copy(_tangents), _uv = Copy(_uv),
            _uv2 = Copy(_uv2), _colors = Copy(_colors), _bounds = _bounds, isDynamic = isDynamic,
        };
        m._subMeshes = _subMeshes.Select(s => (int[])s.Clone()).ToArray();
        foreach (var s in _blendShapes) m._blendShapes.Add(s.Clone());
        return m;
    }

    /// <summary>Backend-owned GPU copy.</summary>
    internal object? gpu;

    protected internal override void Release()
    {
        RenderDevice.current?.ReleaseMesh(this);
        gpu = null;
    }
}
