namespace Vantor.Games.Pottery;

/// <summary>
/// A thrown pot as a surface of revolution: the outer wall through the given rings, a rounded rim, the inner
/// wall one wall-thickness in, and the inner floor. The vertex count never changes, so a new outline is written
/// into the same arrays and handed to the mesh in place: reshaping allocates nothing.
/// </summary>
public sealed class LatheMesh
{
    const int RimSteps = 6;

    public readonly Mesh mesh;
    /// <summary>Ring heights, bottom to top (the caller writes these, then calls <see cref="Rebuild"/>).</summary>
    public readonly float[] heights;
    /// <summary>Ring radii of the outer wall.</summary>
    public readonly float[] radii;
    public float wall;

    readonly int _segments;
    readonly float[] _cos, _sin;
    readonly Vector2[] _profile;   // (radius, height) of every swept point
    readonly Vector2[] _normal2;   // its normal in the (radius, height) plane
    readonly Vector3[] _pos, _nrm;

    public int rings => radii.Length;

    public LatheMesh(int rings, int segments, float wall)
    {
        rings = Math.Max(2, rings);
        _segments = Math.Max(3, segments);
        this.wall = wall;
        heights = new float[rings];
        radii = new float[rings];
        for (int k = 0; k < rings; k++) { heights[k] = k / (rings - 1f); radii[k] = 0.3f; }
        _cos = new float[_segments + 1];
        _sin = new float[_segments + 1];
        for (int j = 0; j <= _segments; j++)
        {
            float a = j * MathF.Tau / _segments;
            _cos[j] = MathF.Cos(a); _sin[j] = MathF.Sin(a);
        }
        int points = rings + RimSteps + 1 + rings + 2;
        _profile = new Vector2[points];
        _normal2 = new Vector2[points];
        _pos = new Vector3[points * (_segments + 1)];
        _nrm = new Vector3[_pos.Length];
        mesh = new Mesh { name = "Pot" };
        mesh.MarkDynamic();
        FillProfile();
        Sweep();
        var uv = new Vector2[_pos.Length];
        for (int p = 0; p < points; p++)
            for (int j = 0; j <= _segments; j++)
                uv[p * (_segments + 1) + j] = new Vector2(j / (float)_segments * 3f, p / (float)(points - 1));
        var tris = new int[(points - 1) * _segments * 6];
        int t = 0, row = _segments + 1;
        for (int p = 0; p + 1 < points; p++)
            for (int j = 0; j < _segments; j++)
            {
                int a = p * row + j, b = a + 1, c = a + row, d = c + 1;
                tris[t++] = a; tris[t++] = c; tris[t++] = d;
                tris[t++] = a; tris[t++] = d; tris[t++] = b;
            }
        mesh.vertices = _pos;
        mesh.normals = _nrm;
        mesh.uv = uv;
        mesh.triangles = tris;
    }

    /// <summary>Re-sweeps the pot from <see cref="heights"/> and <see cref="radii"/>.</summary>
    public void Rebuild()
    {
        FillProfile();
        Sweep();
        mesh.UpdateVertices(_pos, _nrm);
    }

    /// <summary>Outer radius at a height, straight between rings.</summary>
    public float RadiusAt(float y)
    {
        int n = radii.Length;
        if (y <= heights[0]) return radii[0];
        for (int k = 1; k < n; k++)
            if (y <= heights[k])
            {
                float span = heights[k] - heights[k - 1];
                float u = span > 1e-6f ? (y - heights[k - 1]) / span : 1f;
                return radii[k - 1] + (radii[k] - radii[k - 1]) * u;
            }
        return radii[n - 1];
    }

    void FillProfile()
    {
        int n = radii.Length, p = 0;
        for (int k = 1; k < n; k++) if (heights[k] < heights[k - 1]) heights[k] = heights[k - 1];
        // outer wall: normals from the neighbouring rings, so the clay shades smoothly
        for (int k = 0; k < n; k++)
        {
            var prev = new Vector2(Math.Max(0f, radii[Math.Max(0, k - 1)]), heights[Math.Max(0, k - 1)]);
            var next = new Vector2(Math.Max(0f, radii[Math.Min(n - 1, k + 1)]), heights[Math.Min(n - 1, k + 1)]);
            _profile[p] = new Vector2(Math.Max(0f, radii[k]), heights[k]);
            _normal2[p++] = Outward(next - prev, new Vector2(1f, 0f));
        }
        float top = heights[n - 1];
        float rTop = Math.Max(radii[n - 1], wall);
        float half = wall * 0.5f;
        var centre = new Vector2(rTop - half, top);
        for (int s = 0; s <= RimSteps; s++)
        {
            float a = MathF.PI * s / RimSteps;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            _profile[p] = centre + dir * half;
            _normal2[p++] = dir;
        }
        float floor = heights[0] + Math.Min(wall * 1.6f, (top - heights[0]) * 0.5f);
        int innerStart = p;
        for (int k = 0; k < n; k++)
        {
            float y = top + (floor - top) * (k / (n - 1f));
            _profile[p++] = new Vector2(Math.Max(0f, RadiusAt(y) - wall), y);
        }
        for (int k = 0; k < n; k++)
        {
            int a = innerStart + Math.Max(0, k - 1), b = innerStart + Math.Min(n - 1, k + 1);
            _normal2[innerStart + k] = Outward(_profile[b] - _profile[a], new Vector2(-1f, 0f));
        }
        _profile[p] = _profile[p - 1]; _normal2[p++] = new Vector2(0f, 1f);
        _profile[p] = new Vector2(0f, floor); _normal2[p] = new Vector2(0f, 1f);
    }

    /// <summary>The normal on the right of the direction of travel along the profile.</summary>
    static Vector2 Outward(Vector2 along, Vector2 fallback)
    {
        var n = new Vector2(along.Y, -along.X);
        float len = n.Length();
        return len > 1e-6f ? n / len : fallback;
    }

    void Sweep()
    {
        int row = _segments + 1;
        for (int p = 0; p < _profile.Length; p++)
        {
            var pr = _profile[p];
            var nr = _normal2[p];
            int o = p * row;
            for (int j = 0; j <= _segments; j++)
            {
                _pos[o + j] = new Vector3(pr.X * _cos[j], pr.Y, pr.X * _sin[j]);
                _nrm[o + j] = new Vector3(nr.X * _cos[j], nr.Y, nr.X * _sin[j]);
            }
        }
    }
}
