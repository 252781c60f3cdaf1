namespace Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad, Torus, RoundedCube }

/// <summary>
/// Ready-made meshes, sized like the usual engine's: a unit cube, a sphere of diameter 1, a cylinder and
/// capsule 2 tall and 1 wide, a 10×10 plane facing up, a unit quad facing the default camera (−z),
/// plus a torus and rounded boxes. Texture coordinates run upright as seen from outside.
/// </summary>
public static class PrimitiveMeshes
{
    // by kind in an array: a dictionary keyed by the enum had its code compiled at the first game using a primitive
    static readonly Mesh?[] s_shared = new Mesh?[(int)PrimitiveType.RoundedCube + 1];

    /// <summary>A shared mesh of that kind (do not edit it; build your own with the methods below).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        int slot = (int)type;
        bool known = (uint)slot < (uint)s_shared.Length;
        var m = known ? s_shared[slot] : null;
        if (m is not null && m) return m;
        using var shared = EngineAsset.BeginShared();
        m = type switch
        {
            PrimitiveType.Sphere => Sphere(),
            PrimitiveType.Capsule => Capsule(),
            PrimitiveType.Cylinder => Cylinder(),
            PrimitiveType.Cube => Cube(),
            PrimitiveType.Plane => Plane(),
            PrimitiveType.Quad => Quad(),
            PrimitiveType.Torus => Torus(),
            _ => RoundedBoxMesh.Create(Vector3.One, 0.15f),
        };
        if (known) s_shared[slot] = m;
        return m;
    }

    /// <summary>The way a face's texture runs: right and up as seen from outside.</summary>
    internal static (Vector3 right, Vector3 up) FaceAxes(Vector3 n)
    {
        var up = MathF.Abs(n.Y) > 0.5f ? new Vector3(0, 0, n.Y > 0 ? 1 : -1) : Vector3.UnitY;
        return (Vector3.Cross(up, -n), up);
    }

    internal static readonly Vector3[] FaceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        foreach (var n in FaceNormals)
        {
            var (r, u) = FaceAxes(n);
            var half = size * 0.5f;
            float sr = MathF.Abs(Vector3.Dot(r, size)), su = MathF.Abs(Vector3.Dot(u, size));
            b.Grid(1, 1, (x, y) => (n * half + r * (x - 0.5f) * sr + u * (y - 0.5f) * su, n));
        }
        return b.ToMesh("Cube");
    }

    public static Mesh Plane(float size = 10f, int segments = 10) => FlatGrid("Plane", size, segments, Vector3.UnitY);

    public static Mesh Quad(float size = 1f) => FlatGrid("Quad", size, 1, -Vector3.UnitZ);

    static Mesh FlatGrid(string name, float size, int segments, Vector3 n)
    {
        var b = new MeshBuilder();
        var (r, u) = FaceAxes(n);
        b.Grid(Math.Max(1, segments), Math.Max(1, segments), (x, y) => (r * (x - 0.5f) * size + u * (y - 0.5f) * size, n));
        return b.ToMesh(name);
    }

    /// <summary>Direction on the unit sphere; longitude 0 faces −z, texture u grows to the right seen from outside.</summary>
    internal static Vector3 SphereDir(float lat, float lon)
        => new(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), -MathF.Cos(lat) * MathF.Cos(lon));

    public static Mesh Sphere(float radius = 0.5f, int longitude = 32, int latitude = 20)
    {
        var b = new MeshBuilder();
        b.Grid(Math.Max(3, longitude), Math.Max(2, latitude), (u, v) =>
        {
            var d = SphereDir(-MathF.PI / 2 + MathF.PI * v, -MathF.PI + 2 * MathF.PI * u);
            return (d * radius, d);
        });
        return b.ToMesh("Sphere");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 32) => Frustum(radius, radius, height, segments, "Cylinder");

    /// <summary>A capped tube standing on y whose radius runs from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 32, string name = "Frustum")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        // the side's normal leans towards the narrow end by the taper's slope
        float slope = height > 0f ? (bottomRadius - topRadius) / height : 0f;
        b.Grid(segments, 1, (u, v) =>
        {
            var d = SphereDir(0f, -MathF.PI + 2 * MathF.PI * u);
            float r = bottomRadius + (topRadius - bottomRadius) * v;
            return (d * r + new Vector3(0, -h + height * v, 0), Vector3.Normalize(d + new Vector3(0f, slope, 0f)));
        });
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            float radius = sign > 0f ? topRadius : bottomRadius;
            int c = b.Vertex(n * h, n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                var d = SphereDir(0f, -MathF.PI + 2 * MathF.PI * i / segments);
                b.Vertex(d * radius + n * h, n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f * sign));
            }
            for (int i = 0; i < segments; i++) b.Triangle(c, first + i, first + i + 1);
        }
        return b.ToMesh(name);
    }

    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int longitude = 32, int latitude = 20)
    {
        longitude = Math.Max(3, longitude);
        int half = Math.Max(1, latitude / 2);
        float h = MathF.Max(0f, height * 0.5f - radius);
        float total = h + radius;
        var b = new MeshBuilder();
        var rows = new List<(float lat, float yOffset)>();
        for (int k = 0; k <= half; k++) rows.Add((-MathF.PI / 2 + MathF.PI / 2 * k / half, -h));
        for (int k = 0; k <= half; k++) rows.Add((MathF.PI / 2 * k / half, h));
        int stride = longitude + 1;
        foreach (var (lat, yo) in rows)
            for (int i = 0; i <= longitude; i++)
            {
                var d = SphereDir(lat, -MathF.PI + 2 * MathF.PI * i / longitude);
                var p = d * radius + new Vector3(0, yo, 0);
                b.Vertex(p, d, new Vector2(i / (float)longitude, (p.Y + total) / (2 * total)));
            }
        for (int j = 0; j < rows.Count - 1; j++)
            for (int i = 0; i < longitude; i++)
            {
                int a = j * stride + i;
                b.Quad(a, a + 1, a + 1 + stride, a + stride);
            }
        return b.ToMesh("Capsule");
    }

    /// <summary>A ring lying flat (hole along y).</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int majorSegments = 40, int minorSegments = 20)
    {
        var b = new MeshBuilder();
        b.Grid(Math.Max(3, majorSegments), Math.Max(3, minorSegments), (u, v) =>
        {
            float a = 2 * MathF.PI * u, t = 2 * MathF.PI * v;
            var radial = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a));
            var n = radial * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
            return (radial * majorRadius + n * minorRadius, n);
        });
        return b.ToMesh("Torus");
    }
}
