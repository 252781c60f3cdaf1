/*
 * Feeds injected touches through the engine and checks which pointer callbacks an object with a
 * collider receives, and in what order. Each test sets up a camera and a target at the origin,
 * injects touch events, and steps the host so that they are delivered. A component on the target
 * writes each callback into a list that the test then compares.
 */
namespace Engine.Tests.Simulation;

public class PointerTests : PhysicsTestBase
{
    sealed class PointerLog : Component
    {
        public readonly List<string> log = new();
        protected override void OnMouseEnter() => log.Add("enter");
        protected override void OnMouseExit() => log.Add("exit");
        protected override void OnMouseDown() => log.Add("down");
        protected override void OnMouseDrag() => log.Add("drag");
        protected override void OnMouseUp() => log.Add("up");
        protected override void OnMouseUpAsButton() => log.Add("button");
        /// <summary>
        /// Repeats in a row are folded into one entry, so hovering for several frames doesn't
        /// lengthen the log; a new "over" appears only after some other callback.
        /// </summary>
        protected override void OnMouseOver() { if (log.Count == 0 || log[^1] != "over") log.Add("over"); }
    }

    static Camera MainCamera()
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        return cam;
    }

    /// <summary>
    /// The tests need this screen point to lie over the target at the origin, so it depends on the
    /// screen size the headless engine reports.
    /// </summary>
    static readonly Vector2 Center = new(540f, 960f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_collider_sends_enter_down_up_and_button_to_its_object(bool threeD)
    {
        MainCamera();
        var target = new GameObject("Target");
        if (threeD) target.AddComponent<BoxCollider>(); else target.AddComponent<BoxCollider2D>();
        var log = target.AddComponent<PointerLog>();
        InputInjection.TouchDown(Center);
        // The touch is held over two steps so that a drag can follow the down; the release comes
        // in the third. Each "over" in the expected log is separated by another callback, which is
        // why three of them survive the folding.
        host.Step();
        host.Step();
        InputInjection.TouchUp(Center);
        host.Step();
        Assert.Equal(new[] { "enter", "over", "down", "over", "drag", "over", "up", "button" }, log.log);
    }

    [Fact]
    public void Releasing_somewhere_else_sends_up_but_not_button_and_exit_when_the_pointer_leaves()
    {
        MainCamera();
        var target = new GameObject("Target");
        target.AddComponent<BoxCollider>();
        var log = target.AddComponent<PointerLog>();
        InputInjection.TouchDown(Center);
        host.Step();
        InputInjection.TouchMove(new Vector2(100f, 100f));
        host.Step();
        // Released where the touch moved to, off the target: the object that took the down still
        // gets the up, but the button callback needs the release to be over it too.
        InputInjection.TouchUp(new Vector2(100f, 100f));
        host.Step();
        Assert.Contains("down", log.log);
        Assert.Contains("exit", log.log);
        Assert.Contains("up", log.log);
        Assert.DoesNotContain("button", log.log);
    }

    [Fact]
    public void Colliders_on_the_ignore_raycast_layer_are_not_seen_by_the_pointer()
    {
        MainCamera();
        var target = new GameObject("Target") { layer = LayerMask.NameToLayer("Ignore Raycast") };
        target.AddComponent<BoxCollider>();
        var log = target.AddComponent<PointerLog>();
        InputInjection.Tap(Center);
        // Stepped twice so that both ends of the tap have frames in which a callback could have
        // arrived.
        host.Step();
        host.Step();
        Assert.Empty(log.log);
    }
}
