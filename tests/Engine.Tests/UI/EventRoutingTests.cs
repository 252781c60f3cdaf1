using Engine.UI;

namespace Engine.Tests.UI;

public class EventRoutingTests
{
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
        var panel = UIFixture.Rect("Panel", f.canvas.transform, new(540, 960), new(600, 600), typeof(CanvasGroup));
        var g = panel.GetComponent<CanvasGroup>()!;
        g.blocksRaycasts = blocks; g.interactable = interactable;
        var b = f.NewButton("Grouped", new(300, 300), new(200, 200), panel);
        b.onClick.AddListener(() => grouped++);
        f.Tap(new(540, 960));
        Assert.Equal(belowClicks, below);
        Assert.Equal(blocks && interactable ? 1 : 0, grouped);
        if (!interactable) Assert.Equal(Selectable.SelectionState.Disabled, b.currentSelectionState);
    }

    [Fact]
    public void Clipped_part_of_a_masked_child_receives_nothing()
    {
        using var f = new UIFixture();
        var view = UIFixture.Rect("View", f.canvas.transform, new(540, 960), new(400, 400), typeof(RectMask2D));
        int inner = 0, behind = 0;
        f.NewButton("Behind", new(540, 1300), new(300, 200)).onClick.AddListener(() => behind++);
        view.SetAsLastSibling();
        // a tall button that sticks out of the top of the mask, over the one behind
        var b = f.NewButton("Inner", new(200, 300), new(200, 800), view);
        b.onClick.AddListener(() => inner++);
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
        var rec = b.gameObject.AddComponent<Recorder>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        f.Drag(new(540, 960), new(900, 960));
        Assert.Equal(0, clicks);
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
        InputInjection.TouchDown(new(300, 960), 0);
        InputInjection.TouchDown(new(800, 960), 1);
        f.Step();
        Assert.True(EventSystem.current!.IsPointerOverGameObject(1));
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
        es.RaycastAll(new PointerEventData(es) { position = new(540, 960) }, hits);
        Assert.Equal(new[] { "High", "Low" }, hits.Select(h => h.gameObject!.name));
        InputInjection.TouchUp(new(540, 960)); f.Step();
        InputInjection.MouseMove(new(50, 50)); f.Step();
        Assert.False(es.IsPointerOverGameObject());
    }
}
