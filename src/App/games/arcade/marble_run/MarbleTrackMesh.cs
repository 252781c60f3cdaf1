namespace Vantor.Games.MarbleRun;

/// <summary>
/// The routes' swept meshes (rails, bed, soft shadow, the groove in the board), written straight into arrays of the
/// final size: a route's mesh is swept again on every visit (keeping it would hold megabytes for the run), so the
/// sweep makes no garbage beyond the mesh itself. Same vertices, winding and colours as a <see cref="MeshBuilder"/>
/// given the same strips (degenerate triangles dropped, each triangle facing along its normals).
/// </summary>
public sealed class MarbleTrackMesh
{
    const int Ring = 8;

    readonly Vector3[] _pos, _nrm;
    readonly Vector2[] _uv;
    readonly Color[]? _col;
    int[] _tri;
    int _v, _t;

    MarbleTrackMesh(int vertices, int quads, bool coloured)
    {
        _pos = new Vector3[vertices];
        _nrm = new Vector3[vertices];
        _uv = new Vector2[vertices];
        _col = coloured ? new Color[vertices] : null;
        _tri = new int[quads * 6];
    }

    static int Samples(List<List<Vector3>> paths)
    {
        int n = 0;
        foreach (var p in paths) n += p.Count;
        return n;
    }

    /// <summary>Two glossy tubes either side of each path.</summary>
    public static Mesh Rails(List<List<Vector3>> paths, string name)
    {
        int samples = Samples(paths);
        var m = new MarbleTrackMesh(samples * 2 * (Ring + 1), Math.Max(0, samples - paths.Count) * 2 * Ring, true);
        // the ring's directions and shades are the same at every sample
        Span<float> cos = stackalloc float[Ring + 1], sin = stackalloc float[Ring + 1];
        for (int k = 0; k <= Ring; k++)
        {
            float a = k / (float)Ring * MathF.Tau;
            cos[k] = MathF.Cos(a);
            sin[k] = MathF.Sin(a);
        }
        foreach (var path in paths)
            foreach (float side in s_sides) m.Tube(path, side * MarbleArt.RailOffset, -0.08f, MarbleArt.RailRadius, cos, sin);
        return m.ToMesh(name);
    }

    static readonly float[] s_sides = { -1f, 1f };

    void Tube(List<Vector3> path, float offset, float lift, float radius, ReadOnlySpan<float> cos, ReadOnlySpan<float> sin)
    {
        int start = _v;
        for (int i = 0; i < path.Count; i++)
        {
            var (_, n) = MarbleArt.Frame(path, i);
            var centre = path[i] + n * offset + Vector3.UnitY * lift;
            for (int k = 0; k <= Ring; k++)
            {
                var dir = n * cos[k] + Vector3.UnitY * sin[k];
                // the underside sits in the tube's own shade, so a rail reads round even where the light is flat
                float lit = 0.58f + 0.42f * (0.5f + 0.5f * sin[k]);
                Vertex(centre + dir * radius, dir, new Vector2(k / (float)Ring, i / (float)path.Count), new Color(lit, lit, lit, 1f));
            }
        }
        const int stride = Ring + 1;
        for (int i = 0; i < path.Count - 1; i++)
            for (int k = 0; k < Ring; k++)
            {
                int a = start + i * stride + k;
                Quad(a, a + 1, a + 1 + stride, a + stride);
            }
    }

    /// <summary>A flat strip under each path (the track bed, or the groove pressed into the board).</summary>
    public static Mesh Ribbon(List<List<Vector3>> paths, float width, float y, string name)
    {
        int samples = Samples(paths);
        var m = new MarbleTrackMesh(samples * 2, Math.Max(0, samples - paths.Count), false);
        foreach (var path in paths)
        {
            int start = m._v;
            for (int i = 0; i < path.Count; i++)
            {
                var (_, n) = MarbleArt.Frame(path, i);
                var c = new Vector3(path[i].X, y, path[i].Z);
                m.Vertex(c - n * width / 2f, Vector3.UnitY, new Vector2(0f, i), Color.white);
                m.Vertex(c + n * width / 2f, Vector3.UnitY, new Vector2(1f, i), Color.white);
                if (i > 0) m.Quad(start + 2 * i - 2, start + 2 * i - 1, start + 2 * i + 1, start + 2 * i);
            }
        }
        return m.ToMesh(name);
    }

    /// <summary>A soft shadow under each path: dark along the middle, fading to nothing at both edges.</summary>
    public static Mesh SoftShadow(List<List<Vector3>> paths, float width, float y, Vector2 shift, Color shade, string name)
    {
        int samples = Samples(paths);
        var m = new MarbleTrackMesh(samples * 3, Math.Max(0, samples - paths.Count) * 2, true);
        var clear = new Color(shade.r, shade.g, shade.b, 0f);
        foreach (var path in paths)
        {
            int start = m._v;
            for (int i = 0; i < path.Count; i++)
            {
                var (_, n) = MarbleArt.Frame(path, i);
                var c = new Vector3(path[i].X + shift.X, y, path[i].Z + shift.Y);
                m.Vertex(c - n * width / 2f, Vector3.UnitY, new Vector2(0f, 0f), clear);
                m.Vertex(c, Vector3.UnitY, new Vector2(0.5f, 0f), shade);
                m.Vertex(c + n * width / 2f, Vector3.UnitY, new Vector2(1f, 0f), clear);
                if (i == 0) continue;
                int a = start + 3 * (i - 1), d = start + 3 * i;
                m.Quad(a, a + 1, d + 1, d);
                m.Quad(a + 1, a + 2, d + 2, d + 1);
            }
        }
        return m.ToMesh(name);
    }

    void Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color colour)
    {
        _pos[_v] = position;
        _nrm[_v] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY;
        _uv[_v] = uv;
        if (_col is not null) _col[_v] = colour;
        _v++;
    }

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        if (face.LengthSquared() < 1e-16f) return;
        var n = _nrm[a] + _nrm[b] + _nrm[c];
        _tri[_t++] = a;
        if (Vector3.Dot(face, n) >= 0f) { _tri[_t++] = b; _tri[_t++] = c; }
        else { _tri[_t++] = c; _tri[_t++] = b; }
    }

    // a loop, not a search with a condition over colours (compiled at the first visit)
    static bool AnyTinted(Color[] colours)
    {
        foreach (var c in colours) if (c != Color.white) return true;
        return false;
    }

    Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = _pos;
        mesh.normals = _nrm;
        mesh.uv = _uv;
        if (_col is not null && AnyTinted(_col)) mesh.colors = _col;
        if (_t < _tri.Length) Array.Resize(ref _tri, _t);
        mesh.SetTriangles(_tri, 0, false);
        mesh.RecalculateBounds();
        return mesh;
    }
}
