namespace Match3D;

/// <summary>
/// Builds faceted meshes out of simple solids (turned profiles, extruded outlines, boxes), each part with its own
/// colour. Every triangle gets its own three vertices and its face normal, which gives the crisp low-poly look and
/// keeps neighbouring parts from blending their shading.
/// </summary>
public sealed class LowPolyBuilder
{
    readonly MeshBuilder _mb = new();
    Matrix4x4 _m = Matrix4x4.Identity;

    /// <summary>Places the parts that follow: scale, then rotation (degrees), then position.</summary>
    public LowPolyBuilder At(Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        _m = Matrix4x4.CreateScale(scale ?? Vector3.One)
             * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler.X, euler.Y, euler.Z))
             * Matrix4x4.CreateTranslation(position);
        return this;
    }

    void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color col)
    {
        a = Vector3.Transform(a, _m);
        b = Vector3.Transform(b, _m);
        c = Vector3.Transform(c, _m);
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, Vector3.TransformNormal(outward, _m)) < 0f) n = -n;
        int i = _mb.Vertex(a, n, Vector2.Zero, col);
        int j = _mb.Vertex(b, n, Vector2.Zero, col);
        int k = _mb.Vertex(c, n, Vector2.Zero, col);
        _mb.Triangle(i, j, k);
    }

    /// <summary>
    /// A solid turned about the y axis. The profile runs from the bottom to the top as (radius, height) points;
    /// <paramref name="colour"/> picks each facet's colour from its segment and profile step.
    /// </summary>
    public LowPolyBuilder Lathe(Vector2[] profile, int segments, Func<int, int, Color> colour, float twist = 0f)
    {
        for (int j = 0; j < profile.Length - 1; j++)
        {
            var p0 = profile[j];
            var p1 = profile[j + 1];
            var t = p1 - p0;
            var n2 = new Vector2(t.Y, -t.X);
            for (int s = 0; s < segments; s++)
            {
                float a0 = (s + (j % 2) * twist) / segments * MathF.Tau;
                float a1 = (s + 1 + (j % 2) * twist) / segments * MathF.Tau;
                float b0 = (s + ((j + 1) % 2) * twist) / segments * MathF.Tau;
                float b1 = (s + 1 + ((j + 1) % 2) * twist) / segments * MathF.Tau;
                Vector3 P(Vector2 p, float a) => new(p.X * MathF.Cos(a), p.Y, p.X * MathF.Sin(a));
                float mid = (a0 + a1) * 0.5f;
                var outward = new Vector3(MathF.Cos(mid) * n2.X, n2.Y, MathF.Sin(mid) * n2.X);
                var col = colour(s, j);
                var v00 = P(p0, a0); var v01 = P(p0, a1); var v10 = P(p1, b0); var v11 = P(p1, b1);
                if (p0.X > 1e-5f) Tri(v00, v01, v11, outward, col);
                if (p1.X > 1e-5f) Tri(v00, v11, v10, outward, col);
            }
        }
        return this;
    }

    public LowPolyBuilder Lathe(Vector2[] profile, int segments, Color colour) => Lathe(profile, segments, (_, _) => colour);

    /// <summary>A faceted ball (or ellipsoid through the placement's scale) of the given radius.</summary>
    public LowPolyBuilder Ball(float radius, int segments, int rings, Func<int, int, Color> colour)
    {
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        profile[0].X = 0f;
        profile[rings].X = 0f;
        return Lathe(profile, segments, colour, 0.5f);
    }

    public LowPolyBuilder Ball(float radius, int segments, int rings, Color colour) => Ball(radius, segments, rings, (_, _) => colour);

    /// <summary>A closed cylinder or cone frustum standing on y = 0.</summary>
    public LowPolyBuilder Frustum(float bottomRadius, float topRadius, float height, int segments, Color side, Color? caps = null)
    {
        var c = caps ?? side;
        var profile = new[] { new Vector2(0, 0), new Vector2(bottomRadius, 0), new Vector2(topRadius, height), new Vector2(0, height) };
        return Lathe(profile, segments, (_, j) => j == 1 ? side : c);
    }

    /// <summary>An outline (counter-clockwise, in x/y) pushed out along z from -depth/2 to +depth/2.</summary>
    public LowPolyBuilder Extrude(Vector2[] outline, float depth, Color front, Color side)
    {
        float area = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i]; var q = outline[(i + 1) % outline.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (area < 0f) { outline = (Vector2[])outline.Clone(); Array.Reverse(outline); }
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        float h = depth * 0.5f;
        var cf = new Vector3(centre, h);
        var cb = new Vector3(centre, -h);
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Tri(cf, new Vector3(a, h), new Vector3(b, h), Vector3.UnitZ, front);
            Tri(cb, new Vector3(a, -h), new Vector3(b, -h), -Vector3.UnitZ, front);
            var e = b - a;
            var n = new Vector3(e.Y, -e.X, 0f);
            Tri(new Vector3(a, h), new Vector3(b, h), new Vector3(b, -h), n, side);
            Tri(new Vector3(a, h), new Vector3(b, -h), new Vector3(a, -h), n, side);
        }
        return this;
    }

    /// <summary>A box centred on the placement.</summary>
    public LowPolyBuilder Box(Vector3 size, Color colour)
    {
        var h = size * 0.5f;
        Vector3 V(int x, int y, int z) => new(x * h.X, y * h.Y, z * h.Z);
        void Face(Vector3 n, Vector3 a, Vector3 b, Vector3 c, Vector3 d) { Tri(a, b, c, n, colour); Tri(a, c, d, n, colour); }
        Face(Vector3.UnitX, V(1, -1, -1), V(1, 1, -1), V(1, 1, 1), V(1, -1, 1));
        Face(-Vector3.UnitX, V(-1, -1, -1), V(-1, 1, -1), V(-1, 1, 1), V(-1, -1, 1));
        Face(Vector3.UnitY, V(-1, 1, -1), V(1, 1, -1), V(1, 1, 1), V(-1, 1, 1));
        Face(-Vector3.UnitY, V(-1, -1, -1), V(1, -1, -1), V(1, -1, 1), V(-1, -1, 1));
        Face(Vector3.UnitZ, V(-1, -1, 1), V(1, -1, 1), V(1, 1, 1), V(-1, 1, 1));
        Face(-Vector3.UnitZ, V(-1, -1, -1), V(1, -1, -1), V(1, 1, -1), V(-1, 1, -1));
        return this;
    }

    /// <summary>A ring about the y axis: tube radius <paramref name="tube"/> around a circle of radius <paramref name="radius"/>.</summary>
    public LowPolyBuilder Torus(float radius, float tube, int segments, int sides, Func<int, int, Color> colour)
    {
        Vector3 P(int s, int k)
        {
            float a = s * MathF.Tau / segments, b = k * MathF.Tau / sides;
            float r = radius + tube * MathF.Cos(b);
            return new Vector3(r * MathF.Cos(a), tube * MathF.Sin(b), r * MathF.Sin(a));
        }
        for (int s = 0; s < segments; s++)
            for (int k = 0; k < sides; k++)
            {
                float am = (s + 0.5f) * MathF.Tau / segments;
                var ring = new Vector3(radius * MathF.Cos(am), 0f, radius * MathF.Sin(am));
                var a = P(s, k); var b = P(s + 1, k); var c = P(s + 1, k + 1); var d = P(s, k + 1);
                var outward = (a + b + c + d) * 0.25f - ring;
                var col = colour(s, k);
                Tri(a, b, c, outward, col);
                Tri(a, c, d, outward, col);
            }
        return this;
    }

    /// <summary>The finished mesh, centred on its bounds (so it turns about its middle) and scaled about that centre.</summary>
    public Mesh ToMesh(string name, float scale = 1f)
    {
        var mesh = _mb.ToMesh(name);
        var centre = mesh.bounds.center;
        var v = mesh.vertices;
        for (int i = 0; i < v.Length; i++) v[i] = (v[i] - centre) * scale;
        mesh.vertices = v;
        mesh.RecalculateBounds();
        return mesh;
    }
}
