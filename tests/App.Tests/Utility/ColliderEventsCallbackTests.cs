/*
 * Drives ColliderEventsCallback in a headless engine with injected touches and simulated physics,
 * and checks which events reach the listeners and with what arguments. The engine's state is
 * global, so the constructor resets it before creating a host, and Dispose shuts the host down and
 * resets again. Injected input is handled by the next _host.Step(), so a press and its release
 * each get a step of their own.
 */
using Core.Utility;

namespace App.Tests.Utility;

public class ColliderEventsCallbackTests : IDisposable
{
    readonly EngineHost _host;
    /// <summary>
    /// A press at this screen point sends a ray along Z through the camera's own X and Y.
    /// </summary>
    static readonly Vector2 Center = new(540f, 960f);

    public ColliderEventsCallbackTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    /// <summary>
    /// Places the camera at z = -10, facing the objects near z = 0. The tag decides whether it
    /// counts as the main camera, so a second one under another tag does not compete for that role.
    /// </summary>
    static Camera CameraAt(float x, string tag = "MainCamera")
    {
        var go = new GameObject("Camera " + x) { tag = tag };
        go.transform.position = new Vector3(x, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        return cam;
    }

    [Fact]
    public void A_press_on_the_object_raises_mouse_down_with_the_hit_points_and_the_sender()
    {
        CameraAt(0f);
        var target = new GameObject("Target");
        target.AddComponent<BoxCollider>();
        var relay = target.AddComponent<ColliderEventsCallback>();
        ColliderEventsCallback? sender = null;
        Vector3[]? points = null;
        int ups = 0, buttons = 0;
        relay.mouseDownEvent += (s, p) => { sender = s; points = p; };
        relay.mouseUpEvent += _ => ups++;
        relay.mouseUpAsButtonEvent += _ => buttons++;
        InputInjection.TouchDown(Center);
        _host.Step();
        InputInjection.TouchUp(Center);
        _host.Step();
        Assert.Same(relay, sender);
        var p0 = Assert.Single(points!);
        // The default box is one unit deep, so the ray from z = -10 enters it at z = -0.5.
        Assert.Equal(-0.5f, p0.Z, 2);
        Assert.Equal(1, ups);
        Assert.Equal(1, buttons);
    }

    [Fact]
    public void A_press_whose_ray_passes_only_other_colliders_raises_no_mouse_down()
    {
        CameraAt(0f);
        // The press finds the target through the main camera at x = 0, but the relay casts its own
        // ray from this camera at x = 20, which meets only Other. Without a hit point no mouse
        // down is raised, while the release still is.
        var elsewhere = CameraAt(20f, "Untagged");
        var target = new GameObject("Target");
        target.AddComponent<BoxCollider>();
        var other = new GameObject("Other");
        other.transform.position = new Vector3(20f, 0f, 0f);
        other.AddComponent<BoxCollider>();
        var relay = target.AddComponent<ColliderEventsCallback>();
        relay.UseCamera(elsewhere);
        int downs = 0, ups = 0;
        relay.mouseDownEvent += (_, _) => downs++;
        relay.mouseUpEvent += _ => ups++;
        InputInjection.TouchDown(Center);
        _host.Step();
        InputInjection.TouchUp(Center);
        _host.Step();
        Assert.Equal(0, downs);
        Assert.Equal(1, ups);
        Assert.Same(elsewhere, relay.camera);
    }

    [Fact]
    public void Touch_hits_come_from_the_object_own_colliders_in_3D_then_2D()
    {
        var cam = CameraAt(0f);
        var target = new GameObject("Target");
        target.AddComponent<SphereCollider>();
        target.AddComponent<CircleCollider2D>();
        var blocker = new GameObject("Blocker");
        // Stands between the camera and the target, yet must add no hit, since only the object's
        // own colliders are tested.
        blocker.transform.position = new Vector3(0f, 0f, -3f);
        blocker.AddComponent<BoxCollider>();
        var relay = target.AddComponent<ColliderEventsCallback>();
        Assert.Empty(relay.GetTouchHits(0));
        InputInjection.TouchDown(Center);
        _host.Step();
        var hits = relay.GetTouchHits(0);
        Assert.Equal(2, hits.Length);
        Assert.Equal(-0.5f, hits[0].Z, 2);
        Assert.Equal(0f, hits[1].Z);
        Assert.Single(relay.Colliders);
        Assert.Single(relay.Colliders2D);
        Assert.Same(cam, relay.camera);
    }

    [Fact]
    public void Contacts_and_joint_breaks_reach_listeners_with_the_sender()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        rb.mass = 10f;
        var relay = ball.AddComponent<ColliderEventsCallback>();
        var joint = ball.AddComponent<FixedJoint>();
        // The joint has no connected body, so it pins the ball to the world. A mass of 10 under
        // ordinary gravity pulls with about 98, far above this limit, so the joint breaks before
        // the ball can fall.
        joint.breakForce = 10f;
        var seen = new List<string>();
        relay.collisionEnterEvent += (s, c) => seen.Add("hit " + c.gameObject!.name + (s == relay));
        relay.jointBreakEvent += (s, f) => seen.Add("break " + (f > 10f));
        // Two simulated seconds. The ball's underside starts 1.5 above the floor's top at y = 0, a
        // fall of roughly 0.55 s.
        for (int i = 0; i < 120; i++) _host.Step();
        Assert.Equal(new[] { "break True", "hit FloorTrue" }, seen);
        Assert.Same(rb, relay.Rigid);
    }
}
