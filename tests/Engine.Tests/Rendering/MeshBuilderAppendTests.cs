namespace Engine.Tests.Rendering;

/// <summary>Parts of one mesh shaped apart (on workers) and appended in order give the mesh shaped in one go.</summary>
public class MeshBuilderAppendTests : RenderTestHost
{
    // a few parts of a mesh, with colours and a second sub-mesh in one of them
    static readonly Action<MeshBuilder>[] Parts =
    {
        b => b.Grid(5, 3, (u, v) => (new Vector3(u, v, 0f), -Vector3.UnitZ)),
        b =>
        {
            b.BeginSubMesh(1);
            int a = b.Vertex(new Vector3(0, 0, 1), Vector3.UnitZ, Vector2.Zero, Color.red);
            int c = b.Vertex(new Vector3(1, 0, 1), Vector3.UnitZ, Vector2.UnitX, Color.green);
            int d = b.Vertex(new Vector3(1, 1, 1), new Vector3(0, 0, 3), Vector2.One);
            int e = b.Vertex(new Vector3(0, 1, 1), Vector3.UnitZ, Vector2.UnitY);
            b.Quad(a, c, d, e);
        },
        b =>
        {
            // a part says which sub-mesh it shapes into; a builder of its own starts in the first
            b.BeginSubMesh(0);
            b.Grid(2, 4, (u, v) => (new Vector3(u, 0f, v), Vector3.UnitY));
        },
    };

    static void AssertSame(Mesh want, Mesh got)
    {
        Assert.Equal(want.vertices, got.vertices);
        Assert.Equal(want.normals, got.normals);
        Assert.Equal(want.uv, got.uv);
        Assert.Equal(want.colors, got.colors);
        Assert.Equal(want.subMeshCount, got.subMeshCount);
        for (int s = 0; s < want.subMeshCount; s++) Assert.Equal(want.GetTriangles(s), got.GetTriangles(s));
    }

    [Fact]
    public void Parts_appended_in_order_are_the_mesh_shaped_in_one_go()
    {
        var whole = new MeshBuilder();
        foreach (var part in Parts) part(whole);

        var joined = new MeshBuilder();
        Parts[0](joined);
        for (int i = 1; i < Parts.Length; i++)
        {
            var apart = new MeshBuilder();
            Parts[i](apart);
            joined.Append(apart);
        }
        Assert.Equal(whole.VertexCount, joined.VertexCount);
        AssertSame(whole.ToMesh("whole"), joined.ToMesh("joined"));
    }
}
