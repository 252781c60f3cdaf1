namespace Vantor.Kit;

/// <summary>
/// A flat ribbon of constant width along a polyline: a quad per segment, the inner side of each bend mitred to where
/// the two edges meet, the outer side closed with a fan (or one triangle for a shallow bend), texture coordinates
/// running along the line, the same mesh on a second "shadow" display, and a 2D edge collider along the points.
/// </summary>
public sealed partial class MyLine : Component
{
    /// <summary>Distance of each edge from the centre line (the ribbon is twice as wide).</summary>
    public float lineWidth = 0.2f;
    public List<Vector3> points = new();
    public List<Segment> lineSegment = new();
    /// <summary>A second display that shows the same mesh.</summary>
    public MeshFilter? shadow;
    [NonSerialized] public Mesh? mesh;

    public const float ColliderRadius = 0.2f;

    /// <summary>One piece of the ribbon: the centre-line ends, both edges, and where each edge meets the next piece's.</summary>
    public sealed class Segment
    {
        public Vector3 linePosA, linePosB, aL, bL, aR, bR, intersectL, intersectR;
    }

    /// <summary>Builds segments, mesh, texture coordinates and collider from <see cref="points"/>.</summary>
    public void CreateMesh()
    {
        CreateSegment(points);
        if (mesh is null) { mesh = new Mesh { name = "Line Mesh" }; }
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        int n = lineSegment.Count;
        for (int i = 0; i < n; i++)
        {
            var s = lineSegment[i];
            int k = verts.Count;
            verts.Add(s.aL); verts.Add(s.aR); verts.Add(s.bR); verts.Add(s.bL);
            uvs.AddRange(CreateUV(n, i));
            tris.Add(k); tris.Add(k + 1); tris.Add(k + 2);
            tris.Add(k + 2); tris.Add(k + 3); tris.Add(k);
            if (i < n - 1) CreateCornerMesh(i, verts, uvs, tris);
        }
        mesh.Clear();
        mesh.SetVertices(verts);
        mesh.SetTriangles(tris, 0);
        if (uvs.Count == verts.Count) mesh.uv = uvs.ToArray();
        mesh.MarkDynamic();
        var own = GetComponent<MeshFilter>();
        if (own is not null) own.sharedMesh = mesh;
        if (shadow is not null && shadow) shadow.sharedMesh = mesh;
        CreateEdgeCollider2D();
    }

    /// <summary>Takes the world positions of every object below this one (depth first) as the points and rebuilds the segments.</summary>
    public void GetPoints()
    {
        points.Clear();
        Collect(transform);
        CreateSegment(points);

        void Collect(Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                points.Add(c.position);
                Collect(c);
            }
        }
    }

    /// <summary>The texture coordinates of segment <paramref name="current"/> of <paramref name="total"/>.</summary>
    public static Vector2[] CreateUV(int total, int current)
    {
        float t0 = current / (float)total, t1 = (current + 1) / (float)total;
        return new[] { new Vector2(0f, t0), new Vector2(1f, t0), new Vector2(1f, t1), new Vector2(0f, t1) };
    }

    /// <summary>Replaces every 2D edge collider on this object and below it with one along the points.</summary>
    public void CreateEdgeCollider2D()
    {
        foreach (var old in GetComponentsInChildren<EdgeCollider2D>(true)) DestroyImmediate(old);
        var edge = gameObject.AddComponent<EdgeCollider2D>();
        edge.points = points.Select(p => new Vector2(p.X, p.Y)).ToArray();
        edge.edgeRadius = ColliderRadius;
    }
}
