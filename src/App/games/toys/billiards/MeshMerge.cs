namespace Vantor;

/// <summary>Gathers placed copies of simple meshes into one mesh, one sub-mesh per material slot.</summary>
public sealed class MeshMerge
{
    readonly MeshBuilder _b = new();

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="at"/> into sub-mesh <paramref name="slot"/>; uv scaled by <paramref name="uvScale"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 at, int slot, Vector2? uvScale = null)
    {
        _b.BeginSubMesh(slot);
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var s = uvScale ?? Vector2.One;
        int start = _b.VertexCount;
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], at);
            var nn = i < n.Length ? Vector3.TransformNormal(n[i], at) : Vector3.UnitY;
            var t = i < uv.Length ? uv[i] : Vector2.Zero;
            _b.Vertex(p, nn, new Vector2(t.X * s.X, t.Y * s.Y));
        }
        var tris = mesh.triangles;
        for (int i = 0; i + 2 < tris.Length; i += 3) _b.Triangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, rounded by <paramref name="radius"/>.</summary>
    public void Box(Vector3 centre, Vector3 size, float radius, int slot, Vector2? uvScale = null) =>
        Add(RoundedBoxMesh.Create(size, radius, 3), Matrix4x4.CreateTranslation(centre), slot, uvScale);

    public Mesh ToMesh(string name) => _b.ToMesh(name);
}
