namespace Engine.Tests.Simulation;

/// <summary>The capsule character body's slide along box walls, and the trigger index of many small capsules.</summary>
public class CharacterAndTriggerGridTests : PhysicsTestBase
{
    static CharacterController Body(Vector3 at, float radius = 0.5f)
    {
        var go = new GameObject("Body");
        go.transform.position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = radius;
        cc.height = 2f;
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    static BoxCollider Wall(Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("Wall");
        go.transform.position = centre;
        go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_diagonal_push_into_a_wall_slides_along_it(float yaw)
    {
        // the same wall, built along z or as a box turned a quarter
        var size = yaw == 0f ? new Vector3(1f, 2f, 30f) : new Vector3(30f, 2f, 1f);
        Wall(new Vector3(3f, 1f, 0f), size, yaw);
        var body = Body(Vector3.Zero);
        host.Step();
        for (int i = 0; i < 50; i++) body.Move(new Vector3(0.1f, 0f, 0.1f));
        var p = body.transform.position;
        Assert.Equal(2f, p.X, 2);
        Assert.Equal(5f, p.Z, 2);
        Assert.Equal(CollisionFlags.Sides, body.collisionFlags);
    }

    [Fact]
    public void Walls_below_the_body_triggers_and_a_disabled_body_do_not_push()
    {
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var trigger = Wall(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 1f));
        trigger.isTrigger = true;
        var body = Body(Vector3.Zero);
        host.Step();
        body.Move(new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), body.transform.position);
        Assert.Equal(CollisionFlags.None, body.collisionFlags);

        Wall(new Vector3(4f, 1f, 0f), new Vector3(1f, 2f, 1f));
        body.enabled = false;
        host.Step();
        body.Move(new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(4f, 0f, 0f), body.transform.position);
    }

    [Fact]
    public void The_trigger_grid_finds_the_enabled_capsules_a_body_touches_by_id()
    {
        var grid = new TriggerGrid(0.5f) { tag = "Grass", origin = new Vector3(10f, 0f, 0f) };
        var ids = new List<int>();
        for (int i = 0; i < 20; i++)
            for (int j = 0; j < 20; j++)
                ids.Add(grid.Add(new Vector3(j * 0.1f, 0.5f, i * 0.1f), 0.05f, 1f));
        Assert.Equal(400, grid.count);
        Assert.Equal(ids.Count, ids.Distinct().Count());

        var hits = new List<int>();
        // a body of radius 0.1 over (1, 1) in grid space reaches the capsules within 0.15 of it
        grid.Overlap(new Vector3(11f, 0.5f, 1f), 0.1f, 1f, hits);
        var expected = Enumerable.Range(0, 400).Where(k =>
        {
            float dx = k % 20 * 0.1f - 1f, dz = k / 20 * 0.1f - 1f;
            return dx * dx + dz * dz < 0.15f * 0.15f;
        }).Select(k => ids[k]).OrderBy(x => x);
        Assert.Equal(expected, hits.OrderBy(x => x));
        Assert.Equal(9, hits.Count);

        grid.SetEnabled(hits[0], false);
        Assert.Equal(399, grid.enabledCount);
        hits.Clear();
        grid.Overlap(new Vector3(11f, 0.5f, 1f), 0.1f, 1f, hits);
        Assert.Equal(8, hits.Count);
        // high above the capsules nothing is touched
        hits.Clear();
        grid.Overlap(new Vector3(11f, 3f, 1f), 0.1f, 1f, hits);
        Assert.Empty(hits);
        grid.EnableAll();
        Assert.Equal(400, grid.enabledCount);
        Assert.Equal(new Vector3(10f, 0.5f, 0f), grid.BoundsAt(0).center);
    }
}
