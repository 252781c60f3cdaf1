using Engine.UI;

namespace Engine.Tests.UI;

public class UIEventTests
{
    sealed class Listener : Component
    {
        public int calls;
        public void Hit() => calls++;
    }

    [Fact]
    public void Listener_of_a_destroyed_component_is_skipped_and_dropped()
    {
        using var f = new UIFixture();
        var b = f.NewButton("B", new(540, 960), new(200, 200));
        var owner = new GameObject("Owner").AddComponent<Listener>();
        var other = new GameObject("Other").AddComponent<Listener>();
        b.onClick.AddListener(owner.Hit);
        b.onClick.AddListener(() => other.Hit());
        EngineObject.Destroy(owner.gameObject);
        f.Step();
        f.Tap(new(540, 960));
        Assert.Equal(0, owner.calls);
        Assert.Equal(1, other.calls);
        Assert.Equal(1, b.onClick.listenerCount);
    }

    sealed class SelfWiring : Component
    {
        public Button? button;
        public int calls;
        protected override void Start() => button!.onClick.AddListener(() => calls++);
    }

    [Fact]
    public void Lambda_capturing_a_destroyed_component_is_dropped_too()
    {
        using var f = new UIFixture();
        var b = f.NewButton("B", new(540, 960), new(200, 200));
        var w = new GameObject("W").AddComponent<SelfWiring>();
        w.button = b;
        f.Step();
        EngineObject.Destroy(w);
        f.Step();
        f.Tap(new(540, 960));
        Assert.Equal(0, w.calls);
        Assert.Equal(0, b.onClick.listenerCount);
    }

    [Fact]
    public void Cloned_template_buttons_have_separate_listeners()
    {
        using var f = new UIFixture();
        var template = Prefab.Create("Btn", go => { });
        UIFixture.Rect("Btn", template.transform, Vector2.Zero, new(200, 200), typeof(Image), typeof(Button));
        var ia = EngineObject.Instantiate(template, f.canvas.transform);
        var ib = EngineObject.Instantiate(template, f.canvas.transform);
        ia.transform.localPosition = new(-240, 0, 0);
        ib.transform.localPosition = new(260, 0, 0);
        var a = ia.GetComponentInChildren<Button>()!;
        var b = ib.GetComponentInChildren<Button>()!;
        int ca = 0, cb = 0;
        a.onClick.AddListener(() => ca++);
        b.onClick.AddListener(() => cb++);
        Assert.NotSame(a.onClick, b.onClick);
        f.Step();
        f.Tap(new(300, 960));
        Assert.Equal((1, 0), (ca, cb));
        f.Tap(new(800, 960));
        Assert.Equal((1, 1), (ca, cb));
        Assert.Equal(0, template.GetComponentInChildren<Button>(true)!.onClick.listenerCount);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_slider_follows_a_drag()
    {
        using var f = new UIFixture();
        var group = UIFixture.Rect("Group", f.canvas.transform, new(540, 1500), new(10, 10), typeof(ToggleGroup)).GetComponent<ToggleGroup>()!;
        var t1 = UIFixture.Rect("T1", f.canvas.transform, new(300, 1500), new(100, 100), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        var t2 = UIFixture.Rect("T2", f.canvas.transform, new(700, 1500), new(100, 100), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        t1.group = group; t2.group = group;
        t1.isOn = true;
        f.Step();
        f.Tap(new(700, 1500));
        Assert.Equal((false, true), (t1.isOn, t2.isOn));
        f.Tap(new(700, 1500));
        Assert.True(t2.isOn); // the last one on cannot be switched off

        var track = UIFixture.Rect("Slider", f.canvas.transform, new(540, 600), new(800, 60), typeof(Image), typeof(Slider));
        var area = UIFixture.Rect("Area", track, new(400, 30), new(800, 60));
        var handle = UIFixture.Rect("Handle", area, Vector2.Zero, new(60, 60), typeof(Image));
        var s = track.GetComponent<Slider>()!;
        s.handleRect = handle; s.minValue = 0; s.maxValue = 10; s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        f.Step();
        f.Drag(new(140, 600), new(540, 600));
        Assert.Equal(5f, s.value);
        Assert.Equal(540f, handle.position.X, 1);
        Assert.Equal(5f, seen[^1]);
    }
}
