/*
 * Checks how touches and mouse moves reach UI objects, and how canvases order and place what they
 * draw. Tests build a small scene through UIFixture, inject input or use its Tap and Drag helpers,
 * and step frames so that the input is processed. They then read click counters, a Recorder log or
 * a canvas's draw list. Positions are centres in pixels measured from the parent's lower-left
 * corner, so a child's numbers must be added to its parent's corner to get the point to tap.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class EventRoutingTests
{
    /// <summary>
    /// Implements several pointer interfaces on one component and writes to one list, so the order
    /// of different events can be compared directly.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add("down");
        public void OnPointerUp(PointerEventData e) => log.Add("up");
        public void OnPointerClick(PointerEventData e) => log.Add("click");
        public void OnPointerEnter(PointerEventData e) => log.Add("enter");
        public void OnPointerExit(PointerEventData e) => log.Add("exit");
    }

    [Fact]
    public void Tap_clicks_only_the_topmost_overlapping_button()
    {
        using var f = new UIFixture();
        int under = 0, over = 0;
        // Both buttons share a centre, and the one created later lies on top. Under covers x from
        // 390 to 690 and Over from 440 to 640, so x = 660 hits Under alone.
        f.NewButton("Under", new(540, 960), new(300, 300)).onClick.AddListener(() => under++);
        f.NewButton("Over", new(540, 960), new(200, 200)).onClick.AddListener(() => over++);
        f.Tap(new(540, 960));
        Assert.Equal((0, 1), (under, over));
        f.Tap(new(660, 960)); // outside the upper button, inside the lower one
        Assert.Equal((1, 1), (under, over));
    }

    [Fact]
    public void Higher_sorting_canvas_wins_whatever_the_creation_order()
    {
        using var f = new UIFixture();
        var top = UIFixture.NewCanvas("Top", 10);
        int low = 0, high = 0;
        // High is created first, so creation order alone would put Low on top. The sorting order
        // of its canvas has to outweigh that.
        f.NewButton("High", new(540, 960), new(300, 300), top.transform).onClick.AddListener(() => high++);
        f.NewButton("Low", new(540, 960), new(300, 300)).onClick.AddListener(() => low++);
        f.Tap(new(540, 960));
        Assert.Equal((0, 1), (low, high));
    }

    [Theory]
    [InlineData(false, true, 1)]   // blocks raycasts off: taps fall through to the button below
    [InlineData(true, false, 0)]   // not interactable: it still blocks, and does not click
    [InlineData(true, true, 0)]
    public void Canvas_group_over_a_button(bool blocks, bool interactable, int belowClicks)
    {
        using var f = new UIFixture();
        int below = 0, grouped = 0;
        f.NewButton("Below", new(540, 960), new(400, 400)).onClick.AddListener(() => below++);
        // The panel comes after Below and is larger, so it lies between a tap and that button. The
        // group's flags decide whether the tap gets through.
        var panel = UIFixture.Rect("Panel", f.canvas.transform, new(540, 960), new(600, 600), typeof(CanvasGroup));
        var g = panel.GetComponent<CanvasGroup>()!;
        g.blocksRaycasts = blocks; g.interactable = interactable;
        // (300, 300) is the centre of the 600 by 600 panel, which is the tapped point (540, 960)
        // on screen.
        var b = f.NewButton("Grouped", new(300, 300), new(200, 200), panel);
        b.onClick.AddListener(() => grouped++);
        f.Tap(new(540, 960));
        Assert.Equal(belowClicks, below);
        // A click needs both flags: blocksRaycasts for the button to be hit at all, and
        // interactable for it to react.
        Assert.Equal(blocks && interactable ? 1 : 0, grouped);
        // The flag is set on the parent's group, yet the button itself has to report the disabled
        // state.
        if (!interactable) Assert.Equal(Selectable.SelectionState.Disabled, b.currentSelectionState);
    }

    [Fact]
    public void Clipped_part_of_a_masked_child_receives_nothing()
    {
        using var f = new UIFixture();
        var view = UIFixture.Rect("View", f.canvas.transform, new(540, 960), new(400, 400), typeof(RectMask2D));
        int inner = 0, behind = 0;
        f.NewButton("Behind", new(540, 1300), new(300, 200)).onClick.AddListener(() => behind++);
        // Behind was created after the view and would cover it. Moving the view to the end puts
        // Inner on top, so the second tap can reach Behind only because that part of Inner is
        // clipped.
        view.SetAsLastSibling();
        // a tall button that sticks out of the top of the mask, over the one behind
        var b = f.NewButton("Inner", new(200, 300), new(200, 800), view);
        b.onClick.AddListener(() => inner++);
        // On screen Inner spans y from 660 to 1460, while the mask ends at 1160. A tap at 1000 is
        // inside both, and one at 1300 hits only the clipped part, with Behind covering 1200 to
        // 1400.
        f.Tap(new(540, 1000)); // inside the mask
        Assert.Equal(1, inner);
        f.Tap(new(540, 1300)); // the button reaches here, but it is clipped away
        Assert.Equal(1, inner);
        Assert.Equal(1, behind);
    }

    [Fact]
    public void Dragging_off_a_button_releases_without_a_click()
    {
        using var f = new UIFixture();
        var b = f.NewButton("B", new(540, 960), new(200, 200));
        // Sitting on the same object as the button, the recorder receives the same pointer events.
        var rec = b.gameObject.AddComponent<Recorder>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        f.Drag(new(540, 960), new(900, 960));
        Assert.Equal(0, clicks);
        // The exit comes before the release, and the up event still goes to the object that was
        // pressed, although the pointer is no longer over it.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, rec.log);
    }

    [Fact]
    public void Moving_away_and_back_before_release_still_clicks()
    {
        using var f = new UIFixture();
        int clicks = 0;
        f.NewButton("B", new(540, 960), new(200, 200)).onClick.AddListener(() => clicks++);
        InputInjection.TouchDown(new(540, 960)); f.Step();
        InputInjection.TouchMove(new(900, 960)); f.Step();
        // x = 545 is back inside the button, which covers 440 to 640. What counts is where the
        // finger is at release, not whether it ever left.
        InputInjection.TouchMove(new(545, 960)); f.Step();
        InputInjection.TouchUp(new(545, 960)); f.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Each_finger_is_routed_separately()
    {
        using var f = new UIFixture();
        int a = 0, b = 0;
        f.NewButton("A", new(300, 960), new(200, 200)).onClick.AddListener(() => a++);
        f.NewButton("B", new(800, 960), new(200, 200)).onClick.AddListener(() => b++);
        // Both fingers go down before a single step, so one frame has to handle two pointers and
        // keep a pressed object for each.
        InputInjection.TouchDown(new(300, 960), 0);
        InputInjection.TouchDown(new(800, 960), 1);
        f.Step();
        Assert.True(EventSystem.current!.IsPointerOverGameObject(1));
        // Lifting finger 1 clicks B while finger 0 still holds A. A clicks only once its own
        // finger goes up.
        InputInjection.TouchUp(new(800, 960), 1); f.Step();
        Assert.Equal((0, 1), (a, b));
        InputInjection.TouchUp(new(300, 960), 0); f.Step();
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Pointer_over_ui_is_reported_and_raycasts_list_topmost_first()
    {
        using var f = new UIFixture();
        f.NewButton("Low", new(540, 960), new(300, 300));
        f.NewButton("High", new(540, 960), new(200, 200));
        InputInjection.TouchDown(new(540, 960)); f.Step();
        var es = EventSystem.current!;
        Assert.True(es.IsPointerOverGameObject());
        var hits = new List<RaycastResult>();
        // The event data carries just a position, so this query needs no press. Both buttons are
        // listed, with the later sibling first.
        es.RaycastAll(new PointerEventData(es) { position = new(540, 960) }, hits);
        Assert.Equal(new[] { "High", "Low" }, hits.Select(h => h.gameObject!.name));
        InputInjection.TouchUp(new(540, 960)); f.Step();
        // Once the finger is up, the mouse at (50, 50) is the pointer asked about, and that point
        // lies outside both buttons.
        InputInjection.MouseMove(new(50, 50)); f.Step();
        Assert.False(es.IsPointerOverGameObject());
    }
}

/// <summary>
/// Covers canvases whose sorting or render mode differs from the fixture's own, comparing what they
/// draw with what a tap hits.
/// </summary>
public class NestedCanvasTests
{
    [Fact]
    public void Nested_canvas_with_its_own_order_draws_and_hits_above_a_later_sibling()
    {
        using var f = new UIFixture();
        var popupHolder = UIFixture.Rect("Popup", f.canvas.transform, new(540, 960), new(300, 300), typeof(Canvas));
        var popup = popupHolder.GetComponent<Canvas>()!;
        // Overriding the sorting takes the popup out of sibling order. Without it, After would
        // cover the popup as the later sibling.
        popup.overrideSorting = true; popup.sortingOrder = 5;
        int inPopup = 0, after = 0;
        f.NewButton("InPopup", new(150, 150), new(200, 200), popupHolder).onClick.AddListener(() => inPopup++);
        f.NewButton("After", new(540, 960), new(300, 300)).onClick.AddListener(() => after++);
        // The draw lists are read after a step. A plain quad takes six vertices there, so a count
        // of 6 means that the root canvas holds After alone.
        f.Step();
        // the root canvas no longer draws the popup's subtree; the popup is a layer of its own
        Assert.Equal(6, f.canvas.drawList.VertexCount);
        Assert.Contains(popup, RenderPipeline.Layers);
        f.Tap(new(540, 960));
        Assert.Equal((1, 0), (inPopup, after));
        // With the override off the popup falls back to its place among its siblings, so the same
        // tap now reaches After.
        popup.overrideSorting = false;
        f.Step();
        f.Tap(new(540, 960));
        Assert.Equal((1, 1), (inPopup, after));
    }

    [Fact]
    public void Camera_canvas_maps_screen_points_through_its_camera()
    {
        using var f = new UIFixture();
        var camGo = new GameObject("Cam", typeof(Camera));
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographic = true; cam.orthographicSize = 5;
        camGo.transform.position = new Vector3(3, 2, -10);
        f.canvas.renderMode = RenderMode.ScreenSpaceCamera;
        f.canvas.worldCamera = cam;
        // The camera stands at z = -10 and looks along z, so a plane 10 units ahead lies at z = 0,
        // centred on the camera's x and y. That gives the (3, 2, 0) checked at the end.
        f.canvas.planeDistance = 10;
        int clicks = 0;
        f.NewButton("B", new(200, 300), new(100, 100)).onClick.AddListener(() => clicks++);
        f.Step();
        var v = f.canvas.drawList.Vertices;
        // The first vertex is the lower-left corner, 200 - 50 and 300 - 50. The draw list
        // therefore stays in screen pixels even though the canvas itself sits in the world.
        Assert.Equal(150f, v[0].position.X, 1);
        Assert.Equal(250f, v[0].position.Y, 1);
        f.Tap(new(200, 300));
        Assert.Equal(1, clicks);
        // the rectangle sits in the world where the camera sees it
        var world = f.canvas.transform.position;
        Assert.Equal(new Vector3(3, 2, 0), world);
    }
}
