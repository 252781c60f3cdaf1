namespace Engine;

/// <summary>
/// Collects vertices and triangles for procedural meshes. <see cref="Triangle"/> winds each triangle so that its
/// front (clockwise) side faces the way its vertex normals point, so generators need not track winding.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _pos = new();
    readonly List<Vector3> _nrm = new();
    readonly List<Vector2> _uv = new();
    readonly List<Color> _col = new();
    readonly List<List<int>> _subs = new() { new List<int>() };
    int _sub;

    public int VertexCount => _pos.Count;

    /// <summary>Sub-mesh that following triangles go into (made on demand).</summary>
    public void BeginSubMesh(int index)
    {
        while (_subs.Count <= index) _subs.Add(new List<int>());
        _sub = index;
    }

    /// <summary>
    /// Adds everything <paramref name="other"/> holds after what this one holds, its sub-meshes into the same
    /// sub-meshes: parts of one mesh shaped side by side on workers come out as the mesh shaped in one go.
    /// </summary>
    public void Append(MeshBuilder other)
    {
        int offset = _pos.Count;
        _pos.AddRange(other._pos);
        _nrm.AddRange(other._nrm);
        _uv.AddRange(other._uv);
        _col.AddRange(other._col);
        for (int s = 0; s < other._subs.Count; s++)
        {
            while (_subs.Count <= s) _subs.Add(new List<int>());
            var from = other._subs[s];
            var into = _subs[s];
            into.EnsureCapacity(into.Count + from.Count);
            for (int i = 0; i < from.Count; i++) into.Add(from[i] + offset);
        }
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _pos.Add(position);
        _nrm.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _uv.Add(uv);
        _col.Add(Color.white);
        return _pos.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        int i = Vertex(position, normal, uv);
        _col[i] = color;
        return i;
    }

    /// <summary>Adds a triangle facing along its normals; degenerate triangles are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        if (face.LengthSquared() < 1e-16f) return;
        var n = _nrm[a] + _nrm[b] + _nrm[c];
        var list = _subs[_sub];
        if (Vector3.Dot(face, n) >= 0f) { list.Add(a); list.Add(b); list.Add(c); }
        else { list.Add(a); list.Add(c); list.Add(b); }
    }

    /// <summary>Two triangles over a quad given in order around its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A grid of <paramref name="cols"/>×<paramref name="rows"/> quads from a point function over [0,1]².</summary>
    public void Grid(int cols, int rows, Func<float, float, (Vector3 pos, Vector3 normal)> surface, Vector2 uvScale = default)
    {
        if (uvScale == default) uvScale = Vector2.One;
        int start = VertexCount;
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
            {
                float u = i / (float)cols, v = j / (float)rows;
                var (p, n) = surface(u, v);
                Vertex(p, n, new Vector2(u * uvScale.X, v * uvScale.Y));
            }
        int stride = cols + 1;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                int a = start + j * stride + i;
                Quad(a, a + 1, a + 1 + stride, a + stride);
            }
    }

    public Mesh ToMesh(string name)
    {
        var m = new Mesh { name = name };
        m.vertices = _pos.ToArray();
        m.normals = _nrm.ToArray();
        m.uv = _uv.ToArray();
        if (_col.Exists(c => c != Color.white)) m.colors = _col.ToArray();
        m.subMeshCount = _subs.Count;
        for (int i = 0; i < _subs.Count; i++) m.SetTriangles(_subs[i].ToArray(), i, false);
        m.RecalculateBounds();
        return m;
    }
}
