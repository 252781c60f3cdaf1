/*
 * Checks three ways of filling a mesh in bulk: merging transformed copies, overwriting positions,
 * and batching the static children of an object. The first two use the small triangle from Tri,
 * whose three colours show which source vertex ended up where. The batching test builds a small
 * hierarchy, combines it and inspects both the switched-off parts and the new merged mesh.
 */
namespace Engine.Tests.Rendering;

/// <summary>Many copies of one mesh merged with their matrices, the in-place position upload and static batching.</summary>
public class MeshCombineTests : RenderTestHost
{
    static Mesh Tri()
    {
        var m = new Mesh();
        m.vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        m.colors = new[] { Color.red, Color.green, Color.blue };
        m.triangles = new[] { 0, 1, 2 };
        return m;
    }

    [Fact]
    public void Copies_land_where_their_matrices_put_them_in_one_sub_mesh_with_offset_indices()
    {
        var tri = Tri();
        var combined = new Mesh();
        // Matrices act on row vectors, so the left factor applies first. The second copy is scaled
        // and then moved: (0, 1, 0) becomes (0, 2, 0) and then (0, 2, 5). Swapping the factors
        // would double the offset to z = 10.
        combined.CombineMeshes(new[]
        {
            new CombineInstance(tri, Matrix4x4.CreateTranslation(10f, 0f, 0f)),
            new CombineInstance(tri, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, 5f)),
        });
        Assert.Equal(6, combined.vertexCount);
        Assert.Equal(1, combined.subMeshCount);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, combined.GetIndices(0));
        var v = combined.vertices;
        Assert.Equal(new Vector3(11f, 0f, 0f), v[1]);
        Assert.Equal(new Vector3(0f, 2f, 5f), v[5]);
        Assert.Equal(Color.blue, combined.colors[5]);
        Assert.Equal(new Vector3(0f, 0f, 0f), combined.bounds.min);

        var separate = new Mesh();
        // Without merging, the copies still share one vertex list, so the second sub-mesh's
        // indices start at 3 rather than 0.
        separate.CombineMeshes(new[] { new CombineInstance(tri, Matrix4x4.Identity), new CombineInstance(tri, Matrix4x4.Identity) }, mergeSubMeshes: false);
        Assert.Equal(2, separate.subMeshCount);
        Assert.Equal(new[] { 3, 4, 5 }, separate.GetIndices(1));
    }

    [Fact]
    public void Positions_are_rewritten_in_place_with_one_version_step_and_a_wrong_count_is_refused()
    {
        var m = Tri();
        // The version is the mesh's change counter. An accepted update raises it by exactly one,
        // while a refused one returns false and leaves it alone.
        int version = m.version;
        var moved = new[] { Vector3.One, Vector3.One, Vector3.Zero };
        Assert.True(m.UpdateVertices(moved));
        Assert.Equal(version + 1, m.version);
        Assert.Equal(moved, m.vertices);
        Assert.Equal(Color.green, m.colors[1]);
        Assert.False(m.UpdateVertices(new[] { Vector3.Zero }));
        Assert.Equal(version + 1, m.version);
    }

    [Fact]
    public void Static_batching_merges_parts_sharing_a_material_and_leaves_the_kept_ones()
    {
        var root = new GameObject("Garden");
        // The root is moved off the origin on purpose: in world space the two cubes would span 2.5
        // to 8.5, so the bounds below tell root space from world space.
        root.transform.position = new Vector3(3f, 0f, 0f);
        var shared = Material.Lit(Color.green);
        GameObject Part(string name, Vector3 at, Material m)
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = at;
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
            return go;
        }
        var a = Part("A", new Vector3(0f, 0f, 0f), shared);
        var b = Part("B", new Vector3(5f, 0f, 0f), shared);
        var spinning = Part("Spinner", new Vector3(9f, 0f, 0f), shared);
        // The predicate picks the parts to leave out. A and B share a material and become one
        // batch, hence the result 1; the spinner keeps its own enabled renderer.
        Assert.Equal(1, StaticBatchingUtility.Combine(root, r => r.name == "Spinner"));
        Assert.False(a.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(b.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(spinning.GetComponent<MeshRenderer>()!.enabled);
        // Single also checks the number of batches, since it throws unless exactly one enabled
        // renderer matches.
        var batch = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.enabled && r.name.StartsWith("Static Batch"));
        var mesh = batch.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(2 * PrimitiveMeshes.Cube().vertexCount, mesh.vertexCount);
        // in the root's space: the cubes span x from -0.5 to 5.5
        Assert.Equal(-0.5f, mesh.bounds.min.X, 4);
        Assert.Equal(5.5f, mesh.bounds.max.X, 4);
    }
}
