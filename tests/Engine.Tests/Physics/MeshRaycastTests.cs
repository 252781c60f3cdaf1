namespace Engine.Tests.Simulation;

/// <summary>Rays against a static triangle surface wherever its object stands, however it is turned or sized.</summary>
public class MeshRaycastTests : PhysicsTestBase
{
    // a 2 x 2 quad in the object's XZ plane
    static readonly Vector3[] Quad = { new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f) };
    static readonly int[] QuadTriangles = { 0, 1, 2, 0, 2, 3 };

    public static TheoryData<string, Vector3, Vector3, Vector3> Placements => new()
    {
        { "at the origin", Vector3.Zero, Vector3.Zero, Vector3.One },
        { "moved along x", new Vector3(40f, 0f, 0f), Vector3.Zero, Vector3.One },
        { "moved up and back", new Vector3(3f, 7f, -12f), Vector3.Zero, Vector3.One },
        { "turned about y", new Vector3(5f, 1f, 2f), new Vector3(0f, 60f, 0f), Vector3.One },
        { "stood on its edge", new Vector3(-8f, 2f, 4f), new Vector3(90f, 0f, 30f), Vector3.One },
        { "scaled unevenly", new Vector3(10f, -3f, 6f), new Vector3(20f, 45f, 0f), new Vector3(4f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_ray_meets_the_surface_where_the_object_puts_it(string placement, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var go = new GameObject("Sheet");
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        go.transform.localScale = scale;
        var mesh = go.AddComponent<MeshCollider>();
        mesh.SetMesh(Quad, QuadTriangles);

        var normal = Vector3.Normalize(go.transform.TransformDirection(Vector3.UnitY));
        // inside one triangle, and on the edge the two triangles share (the quad's middle)
        foreach (var local in new[] { new Vector3(0.4f, 0f, -0.3f), Vector3.Zero, new Vector3(-0.5f, 0f, -0.5f) })
            RaysMeetTheSheetAt(placement, mesh, go.transform.TransformPoint(local), normal);

        // beside the quad nothing is met
        var beside = go.transform.TransformPoint(new Vector3(1.5f, 0f, 0f));
        Assert.False(Physics.Raycast(beside + normal * 5f, -normal, 20f) || Physics.Raycast(beside - normal * 5f, normal, 20f),
            $"{placement}: a ray beside the sheet");
    }

    static void RaysMeetTheSheetAt(string placement, MeshCollider mesh, Vector3 target, Vector3 normal)
    {
        var above = target + normal * 5f;
        var below = target - normal * 5f;
        Assert.True(Physics.CheckSphere(target, 0.05f), $"{placement}: the sheet is where its object is");

        // the sheet is solid from one side only: exactly one of the two rays meets it, 5 units off, at the target
        bool down = Physics.Raycast(above, -normal, out var hitDown);
        bool up = Physics.Raycast(below, normal, out var hitUp);
        Assert.True(down ^ up, $"{placement}, at {target}: down {down}, up {up}");
        var hit = down ? hitDown : hitUp;
        Assert.Same(mesh, hit.collider);
        Assert.Equal(5f, hit.distance, 2);
        Assert.True(Vector3.Distance(target, hit.point) < 1e-2f, $"{placement}: hit at {hit.point}, expected {target}");
        Assert.True(MathF.Abs(Vector3.Dot(hit.normal, normal)) > 0.999f, $"{placement}: normal {hit.normal}");

        var from = down ? above : below;
        var dir = down ? -normal : normal;
        var all = Assert.Single(Physics.RaycastAll(new Ray(from, dir)));
        Assert.Same(mesh, all.collider);
        Assert.Equal(5f, all.distance, 2);
        Assert.True(mesh.Raycast(new Ray(from, dir), out var own, 20f), $"{placement}: the collider's own ray cast");
        Assert.Equal(5f, own.distance, 2);
    }

    [Fact]
    public void A_ray_follows_the_surface_when_its_object_is_moved()
    {
        var go = new GameObject("Sheet");
        go.AddComponent<MeshCollider>().SetMesh(Quad, QuadTriangles);
        Assert.True(Physics.Raycast(new Vector3(0.2f, 5f, 0.1f), -Vector3.UnitY, 20f) ^ Physics.Raycast(new Vector3(0.2f, -5f, 0.1f), Vector3.UnitY, 20f));

        go.transform.position = new Vector3(25f, 0f, 0f);
        Run(1f / 60f);
        Assert.False(Physics.Raycast(new Vector3(0.2f, 5f, 0.1f), -Vector3.UnitY, 20f) || Physics.Raycast(new Vector3(0.2f, -5f, 0.1f), Vector3.UnitY, 20f),
            "nothing is left at the old place");
        Assert.True(Physics.Raycast(new Vector3(25.2f, 5f, 0.1f), -Vector3.UnitY, 20f) ^ Physics.Raycast(new Vector3(25.2f, -5f, 0.1f), Vector3.UnitY, 20f),
            "the sheet is met at its new place");
    }
}
