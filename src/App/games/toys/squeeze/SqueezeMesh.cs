namespace Vantor.Games.SqueezeToy;

/// <summary>
/// The squishy: a round, slightly flattened blob built from a subdivided icosahedron, so every vertex is shared
/// by its faces (no seams to split open when it dents). The body's shading is in its vertex colours; the sleepy
/// face is a picture laid on from the front (see <see cref="SqueezeFace"/>), so its lines stay smooth however
/// coarse the mesh, and it dents and springs back with the surface.
/// </summary>
public static class SqueezeMesh
{
    public const float Flatten = 0.84f;
    public static readonly Color Body = Color.Hex("#FFC6DD"), BodyTop = Color.Hex("#FFE6F0"), BodyBottom = Color.Hex("#F79CC0");

    public static Mesh Create(int subdivisions, bool face = true) => ToMesh(Shape(subdivisions, face));

    /// <summary>The blob's geometry, without a mesh: pure, so a build can shape it on a worker beside it.</summary>
    public sealed record Geometry(Vector3[] vertices, int[] triangles, Color[] colors, Vector2[] uv);

    public static Geometry Shape(int subdivisions, bool face = true)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        Icosahedron(verts, tris);
        for (int s = 0; s < subdivisions; s++) Subdivide(verts, tris);

        var colors = new Color[verts.Count];
        var uv = new Vector2[verts.Count];
        var flat = new Vector3[verts.Count];
        for (int i = 0; i < verts.Count; i++)
        {
            var n = Vector3.Normalize(verts[i]);
            colors[i] = face ? Paint(n) : Body;
            uv[i] = SqueezeFace.UvOf(n);
            flat[i] = new Vector3(n.X, n.Y * Flatten, n.Z);
        }
        return new Geometry(flat, tris.ToArray(), colors, uv);
    }

    public static Mesh ToMesh(Geometry g)
    {
        var mesh = new Mesh { name = "Squishy" };
        mesh.vertices = g.vertices;
        mesh.triangles = g.triangles;
        mesh.colors = g.colors;
        mesh.uv = g.uv;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The body's own colour: lighter on top, deeper underneath.</summary>
    static Color Paint(Vector3 n)
    {
        var c = Color.Lerp(BodyBottom, BodyTop, Mathf.Clamp01(n.Y * 0.5f + 0.55f));
        return Color.Lerp(c, Body, 0.35f);
    }

    static void Icosahedron(List<Vector3> v, List<int> t)
    {
        float g = (1f + MathF.Sqrt(5f)) / 2f;
        v.AddRange(new[]
        {
            new Vector3(-1, g, 0), new Vector3(1, g, 0), new Vector3(-1, -g, 0), new Vector3(1, -g, 0),
            new Vector3(0, -1, g), new Vector3(0, 1, g), new Vector3(0, -1, -g), new Vector3(0, 1, -g),
            new Vector3(g, 0, -1), new Vector3(g, 0, 1), new Vector3(-g, 0, -1), new Vector3(-g, 0, 1),
        });
        for (int i = 0; i < v.Count; i++) v[i] = Vector3.Normalize(v[i]);
        t.AddRange(new[]
        {
            0, 5, 11, 0, 1, 5, 0, 7, 1, 0, 10, 7, 0, 11, 10,
            1, 9, 5, 5, 4, 11, 11, 2, 10, 10, 6, 7, 7, 8, 1,
            3, 4, 9, 3, 2, 4, 3, 6, 2, 3, 8, 6, 3, 9, 8,
            4, 5, 9, 2, 11, 4, 6, 10, 2, 8, 7, 6, 9, 1, 8,
        });
        // front faces are wound clockwise seen from outside: their face normal points away from the centre
        for (int i = 0; i < t.Count; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (Vector3.Dot(n, v[t[i]]) < 0f) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
    }

    static void Subdivide(List<Vector3> v, List<int> t)
    {
        var mid = new Dictionary<long, int>();
        int Mid(int a, int b)
        {
            long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
            if (mid.TryGetValue(key, out int m)) return m;
            v.Add(Vector3.Normalize((v[a] + v[b]) * 0.5f));
            return mid[key] = v.Count - 1;
        }
        var next = new List<int>(t.Count * 4);
        for (int i = 0; i < t.Count; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            next.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
        }
        t.Clear();
        t.AddRange(next);
    }
}
