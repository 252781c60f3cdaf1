/*
 * Checks what rays, sphere casts and overlap queries report: which colliders, at what distance, in
 * what order and under which filters. No test here steps the host, so the queries must see
 * colliders as soon as they are created and placed. Expected distances follow from the shapes: a
 * default box reaches 0.5 from its centre, and so does a default sphere.
 */
namespace Engine.Tests.Simulation;

public class QueryTests : PhysicsTestBase
{
    [Fact]
    public void A_raycast_returns_the_nearest_hit_with_the_surface_normal()
    {
        var near = new GameObject("Near");
        near.transform.position = new Vector3(0f, 0f, 5f);
        near.AddComponent<BoxCollider>();
        var far = new GameObject("Far");
        far.transform.position = new Vector3(0f, 0f, 10f);
        far.AddComponent<BoxCollider>();

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.collider);
        // The near box is centred at z = 5 and its front face is 0.5 closer, at 4.5.
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.Equal(new Vector3(0f, 0f, 4.5f).Z, hit.point.Z, 2);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.normal) < 1e-3f, $"normal {hit.normal}");
        Assert.Same(near.transform, hit.transform);

        var all = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.collider!.name));
        // A limit of 4 ends the ray half a unit short of that face.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ));
    }

    [Fact]
    public void A_hit_on_a_child_collider_reports_the_body_it_belongs_to()
    {
        Physics.gravity = Vector3.Zero;
        var root = new GameObject("Body");
        var rb = root.AddComponent<Rigidbody>();
        var child = new GameObject("Part");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0f, 0f, 3f);
        child.AddComponent<SphereCollider>();
        // The sphere sits at z = 3 with radius 0.5, so the ray enters it at 2.5. The hit names the
        // body and the body's transform, not those of the child holding the collider.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(rb, hit.rigidbody);
        Assert.Same(root.transform, hit.transform);
        Assert.Equal(2.5f, hit.distance, 2);
    }

    [Fact]
    public void Layer_masks_and_the_trigger_rule_decide_what_queries_see()
    {
        var trigger = new GameObject("Zone");
        trigger.transform.position = new Vector3(0f, 0f, 3f);
        trigger.AddComponent<BoxCollider>().isTrigger = true;
        var wall = new GameObject("Wall") { layer = 8 };
        wall.transform.position = new Vector3(0f, 0f, 6f);
        wall.AddComponent<BoxCollider>();
        var hidden = new GameObject("Hidden") { layer = 2 };
        hidden.transform.position = new Vector3(0f, 0f, 1.5f);
        hidden.AddComponent<SphereCollider>().radius = 0.2f;

        // Hidden is the closest, with its surface at 1.3, but layer 2 is left out of the default
        // mask, so the trigger with its face at 2.5 comes first.
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        Assert.Equal("Zone", hit.collider!.name);
        // The per-call argument skips the trigger, and the ray goes on to the wall; the static
        // switch set below does the same for calls that don't pass one.
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal("Wall", hit.collider!.name);
        Physics.queriesHitTriggers = false;
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit);
        Assert.Equal("Wall", hit.collider!.name);
        // Only layer 0 is asked for. Zone is on it but is a trigger, now ignored, and the wall is
        // on layer 8, so nothing is left to hit.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, 1 << 0));
        // Naming layer 2 in the mask makes the hidden sphere visible again.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 2));
        Assert.Equal("Hidden", hit.collider!.name);
    }

    [Fact]
    public void Overlaps_find_the_colliders_inside_a_ball_or_box()
    {
        for (int i = 0; i < 5; i++)
        {
            var go = new GameObject("S" + i);
            go.transform.position = new Vector3(i * 2f, 0f, 0f);
            go.AddComponent<SphereCollider>().radius = 0.5f;
        }
        // Touching is enough, the centre needn't be inside: S2 at x = 4 begins at 3.5, within 3.6,
        // while S3 begins at 5.5. Names are sorted so that the test doesn't depend on the order of
        // results.
        var inBall = Physics.OverlapSphere(Vector3.Zero, 3.6f).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(new[] { "S0", "S1", "S2" }, inBall);
        var buffer = new Collider[2];
        // All five spheres are within 10 units, but the count returned stops at the buffer's
        // length.
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(Vector3.Zero, 10f, buffer));
        // The size is given as half extents, so the box spans x from 5.8 to 8.2. It overlaps S3
        // (5.5 to 6.5) and S4 (7.5 to 8.5), and misses S2, which ends at 4.5.
        var inBox = Physics.OverlapBox(new Vector3(7f, 0f, 0f), new Vector3(1.2f, 0.1f, 0.1f), Quaternion.Identity).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(new[] { "S3", "S4" }, inBox);
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 5f, 0f), 1f));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_ball_first_touches()
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, 10f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 10f, 1f);
        Assert.True(Physics.SphereCast(Vector3.Zero, 1f, Vector3.UnitZ, out var hit));
        // Distance is how far the ball's centre travels: the wall's face is at 9.5 and the radius
        // is 1, giving 8.5. The hit point lies on the face itself.
        Assert.Equal(8.5f, hit.distance, 1);
        Assert.Equal(9.5f, hit.point.Z, 1);
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.collider);
    }

    [Fact]
    public void A_static_triangle_mesh_is_hit_on_its_front_face()
    {
        var ramp = new GameObject("Ground");
        var mesh = ramp.AddComponent<MeshCollider>();
        // Two triangles share the diagonal x = z. The rays below pass at x = 2, z = -1, clear of
        // that edge, so only the second triangle is in their way.
        mesh.SetMesh(new[] { new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, -5f) }, new[] { 0, 1, 2, 0, 2, 3 });
        bool down = Physics.Raycast(new Vector3(2f, 5f, -1f), -Vector3.UnitY, out var hit);
        bool up = Physics.Raycast(new Vector3(2f, -5f, -1f), Vector3.UnitY, out var hitBelow);
        // Exclusive or leaves open which winding counts as the front; for the same reason the
        // normal is compared by its absolute value.
        Assert.True(down ^ up, $"exactly one face of a one-sided mesh is solid (down {down}, up {up})");
        var h = down ? hit : hitBelow;
        Assert.Equal(5f, h.distance, 2);
        Assert.Equal(1f, MathF.Abs(h.normal.Y), 2);
    }

    [Fact]
    public void Every_collider_along_a_ray_is_hit_once_nearest_first_however_many_there_are()
    {
        // more than a handful, made out of distance order
        float[] at = { 14f, 3f, 9f, 21f, 6f, 12f, 18f, 27f, 24f, 15f, 30f, 33f };
        foreach (var z in at)
        {
            var go = new GameObject("Box " + z);
            go.transform.position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>();
        }
        // Sorting by centre matches sorting by hit distance because the boxes are equal in size.
        // Even 14 and 15, which touch, have separate near faces at 13.5 and 14.5.
        var nearestFirst = at.OrderBy(z => z).Select(z => "Box " + z).ToArray();
        Assert.Equal(nearestFirst, Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ)).Select(h => h.collider!.name));
        var five = new RaycastHit[5];
        Assert.Equal(5, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, five));
        // A short buffer must receive the five nearest hits, not just any five of the twelve.
        Assert.Equal(nearestFirst.Take(5), five.Select(h => h.collider!.name));
        Assert.Empty(Physics.RaycastAll(new Ray(Vector3.Zero, -Vector3.UnitZ)));

        // a collider of many shapes (two sheets of triangles, one over the other) is one hit, at its nearest
        var sheets = new GameObject("Sheets");
        var v = new List<Vector3>();
        foreach (float y in new[] { 0f, -1f })
            v.AddRange(new[] { new Vector3(-5f, y, -5f), new Vector3(-5f, y, 5f), new Vector3(5f, y, 5f), new Vector3(5f, y, -5f) });
        // The second sheet uses vertices 4 to 7 in the same winding, so both sheets are solid from
        // the same side.
        sheets.AddComponent<MeshCollider>().SetMesh(v.ToArray(), new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 });
        // (the sheets are solid from one side only)
        var through = Physics.RaycastAll(new Ray(new Vector3(2f, 5f, -1f), -Vector3.UnitY))
            .Concat(Physics.RaycastAll(new Ray(new Vector3(2f, -6f, -1f), Vector3.UnitY))).ToArray();
        // Each ray starts 5 units from the first sheet it meets: from y = 5 down to 0, or from y =
        // -6 up to -1. The expected distance is therefore 5 whichever side is solid, and the sheet
        // behind must not add a second hit.
        var hit = Assert.Single(through);
        Assert.Equal("Sheets", hit.collider!.name);
        Assert.Equal(5f, hit.distance, 2);
    }
}
