using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A collider from a point list or a triangle mesh. With <see cref="convex"/> it is the convex hull of the
/// points and can move with a rigidbody; otherwise it is the exact triangle surface, for static scenery only
/// (on a moving body the hull is used instead).
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _triangles = Array.Empty<int>();
    bool _convex;
    bool _warned;

    public bool convex { get => _convex; set { _convex = value; Changed(); } }
    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? Array.Empty<Vector3>(); Changed(); } }
    public int[] triangles { get => _triangles; set { _triangles = value ?? Array.Empty<int>(); Changed(); } }

    /// <summary>Sets the surface at once (one rebuild instead of two).</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshTriangles)
    {
        _vertices = meshVertices ?? Array.Empty<Vector3>();
        _triangles = meshTriangles ?? Array.Empty<int>();
        Changed();
    }

    /// <summary>A convex hull of these points.</summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        _vertices = points.ToArray();
        _triangles = Array.Empty<int>();
        _convex = true;
        Changed();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        if (_vertices.Length == 0) return;
        bool hull = _convex || _triangles.Length < 3 || !pose.isStaticBody;
        if (!hull) { BuildTriangles(into, pose); return; }
        if (!_convex && _triangles.Length >= 3 && !_warned)
        {
            _warned = true;
            Debug.LogWarning($"Mesh collider on '{name}' moves with a rigidbody, so its convex hull is used.");
        }
        try
        {
            var scaled = new JVector[_vertices.Length];
            for (int i = 0; i < scaled.Length; i++) scaled[i] = (_vertices[i] * pose.scale).J();
            var cloud = new PointCloudShape(scaled);
            into.Add(new ColliderShape(this, cloud, pose.position.J(), Rotation(pose.rotation)));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Debug.LogError($"Mesh collider on '{name}' has no volume to make a hull from ({e.Message}); it is left out.");
        }
    }

    void BuildTriangles(List<RigidBodyShape> into, in ShapePose pose)
    {
        var verts = new JVector[_vertices.Length];
        for (int i = 0; i < verts.Length; i++) verts[i] = pose.Point(_vertices[i]).J();
        int count = _triangles.Length / 3 * 3;
        var indices = new int[count];
        for (int i = 0; i < count; i++)
        {
            int ix = _triangles[i];
            if (ix < 0 || ix >= verts.Length)
            {
                Debug.LogError($"Mesh collider on '{name}' has a triangle index out of range; it is left out.");
                return;
            }
            indices[i] = ix;
        }
        TriangleMesh mesh;
        try { mesh = new TriangleMesh(verts, indices, true); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogError($"Mesh collider on '{name}' could not be built ({e.Message}).");
            return;
        }
        int n = mesh.Indices.Length;
        for (int i = 0; i < n; i++) into.Add(new ColliderTriangle(this, mesh, i));
    }
}
