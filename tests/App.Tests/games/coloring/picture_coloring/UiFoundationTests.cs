using App.Tests.Support;
using Engine.UI;
using GamePictureColoring;
using Vantor;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The game's UI foundation: property animations, popups, the slider, the bar, the pool and the single-instance base.</summary>
public sealed class UiFoundationTests
{
    static GameObject Node(string name = "node", params Type[] comps)
    {
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(comps).ToArray());
        var canvas = GameChrome.CreateCanvas();
        go.transform.SetParent(canvas.transform, false);
        return go;
    }

    [Fact]
    public void A_second_factory_call_reuses_the_running_animation_with_the_new_values()
    {
        using var app = new HeadlessApp();
        var go = Node();
        var a = UIAnimation.PositionX(go, 0f, 100f, 1f); a.Play();
        app.Step(10);
        var b = UIAnimation.PositionX(go, 0f, -50f, 0.5f); b.Play();
        Assert.Same(a, b);
        app.Step(40);
        Assert.Equal(-50f, ((RectTransform)go.transform).anchoredPosition.X, 3);
        app.Step(2);
        Assert.Empty(go.GetComponents<UIAnimation>());
    }

    [Fact]
    public void An_alpha_animation_without_a_group_logs_and_changes_nothing()
    {
        using var app = new HeadlessApp();
        var go = Node();
        var a = UIAnimation.Alpha(go, 1f, 0f, 0.2f);
        a.Play();
        Assert.False(a.IsPlaying);
        Assert.Null(go.GetComponent<CanvasGroup>());
    }

    [Theory]
    [InlineData(UIAnimation.LoopType.Reverse)]
    [InlineData(UIAnimation.LoopType.Repeat)]
    public void Loops_reverse_or_restart(UIAnimation.LoopType loop)
    {
        using var app = new HeadlessApp();
        var go = Node();
        var rt = (RectTransform)go.transform;
        var a = UIAnimation.PositionY(go, 0f, 100f, 0.5f);
        a.loopType = loop;
        a.Play();
        app.Step(33);
        float early = rt.anchoredPosition.Y;
        app.Step(8);
        float later = rt.anchoredPosition.Y;
        if (loop == UIAnimation.LoopType.Reverse) { Assert.True(early > 80f); Assert.True(later < early); }
        else { Assert.True(early < 20f); Assert.True(later > early); }
        app.Step(60);
        Assert.True(a.IsPlaying);
    }

    [Theory]
    [InlineData(UIAnimation.Style.Linear, 0.5f, 0.5f)]
    [InlineData(UIAnimation.Style.EaseIn, 0.5f, 0.125f)]
    [InlineData(UIAnimation.Style.EaseOut, 0.5f, 0.875f)]
    [InlineData(UIAnimation.Style.Linear, 2f, 1f)]
    public void Easing_styles(UIAnimation.Style style, float at, float expected)
    {
        using var app = new HeadlessApp();
        var a = Node().AddComponent<UIAnimation>();
        a.duration = 1f; a.style = style;
        Assert.Equal(expected, a.Eased(at), 4);
    }

    [Fact]
    public void Popups_show_only_when_hidden_and_a_hide_during_the_fade_in_starts_from_full()
    {
        using var app = new HeadlessApp();
        var managerGo = new GameObject("Popups");
        var manager = managerGo.AddComponent<PopupManager>();
        var popup = Node("popup", typeof(CanvasGroup)).AddComponent<Popup>();
        popup.animType = Popup.AnimType.Fade;
        manager.Add("p", popup);
        bool? cancelled = null;
        manager.Show("p", null, (c, _) => cancelled = c);
        Assert.Single(manager.ActivePopups);
        manager.Show("p");
        Assert.Single(manager.ActivePopups);
        app.Step(3);
        Assert.Equal(Popup.State.Showing, popup.state);
        Assert.True(manager.CloseActivePopup());
        Assert.True(cancelled);
        Assert.Equal(Popup.State.Hiding, popup.state);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.alpha, 1);
        Assert.Empty(manager.ActivePopups);
        Assert.False(manager.CloseActivePopup());
        manager.Show("missing");
        app.Step(30);
        Assert.Equal(Popup.State.Hidden, popup.state);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_key_leaves_a_popup_that_does_not_allow_it_but_reports_it_handled()
    {
        using var app = new HeadlessApp();
        var manager = new GameObject("Popups").AddComponent<PopupManager>();
        var popup = Node("popup", typeof(CanvasGroup)).AddComponent<Popup>();
        popup.canAndroidBackClosePopup = false;
        manager.Add("p", popup);
        manager.Show("p");
        Assert.True(manager.CloseActivePopup());
        Assert.Single(manager.ActivePopups);
    }

    [Fact]
    public void Releasing_the_slider_knob_at_the_centre_switches_it_off()
    {
        using var app = new HeadlessApp();
        var go = Node("slider");
        var track = UIKit.Node("track", go.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 60f));
        var knob = UIKit.Node("knob", track).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        var slider = go.AddComponent<ToggleSlider>();
        slider.handle = knob; slider.handleSlideArea = track;
        app.Step(2);
        Assert.True(slider.IsOn);
        var centre = RectTransformUtility.WorldToScreenPoint(null, track.position);
        slider.OnPointerUp(new PointerEventData(null) { position = centre });
        Assert.False(slider.IsOn);
    }

    [Fact]
    public void A_bar_at_nothing_still_shows_its_least_width_and_at_full_fills_its_area()
    {
        using var app = new HeadlessApp();
        var go = Node("bar");
        var area = UIKit.Node("area", go.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f));
        var fill = UIKit.Node("fill", area).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, 40f));
        var bar = go.AddComponent<ProgressBar>();
        bar.barFillArea = area; bar.bar = fill;
        bar.SetProgress(0f); app.Step(2);
        Assert.Equal(60f, fill.sizeDelta.X, 3);
        bar.SetProgress(1f); app.Step(2);
        Assert.Equal(400f, fill.sizeDelta.X, 3);
    }

    [Fact]
    public void A_pool_makes_one_when_empty_and_hands_a_returned_one_back()
    {
        using var app = new HeadlessApp();
        var parent = Node("pool").transform;
        var pool = new ObjectPool(p => UIKit.Node("item", p).gameObject, 0, parent);
        var a = pool.GetObject(null, out bool created);
        Assert.True(created);
        pool.ReturnObjectToPool(a);
        Assert.False(a.activeSelf);
        Assert.Same(a, pool.GetObject(null, out created));
        Assert.False(created);
    }

    [Fact]
    public void A_second_manager_is_ignored_by_the_instance()
    {
        using var app = new HeadlessApp();
        var first = new GameObject("a").AddComponent<PopupManager>();
        var second = new GameObject("b").AddComponent<PopupManager>();
        Assert.Same(first, PopupManager.Instance);
        Assert.NotSame(second, PopupManager.Instance);
    }

    [Fact]
    public void A_ring_turns_its_halves_with_the_progress()
    {
        using var app = new HeadlessApp();
        var go = Node("ring");
        var ring = go.AddComponent<ProgressRing>();
        ring.firstHalf = UIKit.Node("a", go.transform); ring.secondHalf = UIKit.Node("b", go.transform);
        ring.SetProgress(0.75f);
        Assert.Equal(0f, ring.firstHalf.localEulerAngles.Z, 2);
        Assert.Equal(90f, ring.secondHalf.localEulerAngles.Z, 2);
    }
}
