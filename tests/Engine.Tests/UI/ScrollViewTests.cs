using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400×600 viewport at the screen centre over a 400×2000 column pinned to its top.</summary>
    static ScrollRect Build(UIFixture f, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var view = UIFixture.Rect("View", f.canvas.transform, new(540, 960), new(400, 600), typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        var content = UIFixture.Rect("Content", view, Vector2.Zero, new(400, 2000));
        content.anchorMin = new(0, 1); content.anchorMax = new(1, 1); content.pivot = new(0.5f, 1);
        content.sizeDelta = new(0, 2000); content.anchoredPosition = Vector2.Zero;
        var sr = view.GetComponent<ScrollRect>()!;
        sr.content = content; sr.horizontal = false; sr.movementType = movement;
        return sr;
    }

    [Fact]
    public void Drag_up_scrolls_the_content_by_the_finger_distance()
    {
        using var f = new UIFixture();
        var sr = Build(f);
        sr.inertia = false;
        f.Step();
        Assert.Equal(1f, sr.verticalNormalizedPosition, 3);
        f.Drag(new(540, 800), new(540, 1100));
        Assert.Equal(300f, sr.content!.anchoredPosition.Y, 1);
        Assert.True(sr.verticalNormalizedPosition < 1f);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_finger_and_springs_back()
    {
        using var f = new UIFixture();
        var sr = Build(f);
        f.Step();
        f.Drag(new(540, 1100), new(540, 700), release: false);
        float stretched = sr.content!.anchoredPosition.Y;
        Assert.True(stretched < -50f && stretched > -390f, $"stretched to {stretched}");
        InputInjection.TouchUp(new(540, 700));
        f.Step(90);
        Assert.InRange(sr.content.anchoredPosition.Y, -0.5f, 0.5f);
        Assert.Equal(1f, sr.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void Clamped_movement_never_passes_the_ends()
    {
        using var f = new UIFixture();
        var sr = Build(f, ScrollRect.MovementType.Clamped);
        f.Step();
        f.Drag(new(540, 1100), new(540, 700), release: false);
        Assert.Equal(0f, sr.content!.anchoredPosition.Y, 2);
        InputInjection.TouchUp(new(540, 700)); f.Step();
        for (int i = 0; i < 3; i++) f.Drag(new(540, 670), new(540, 1250), steps: 3);
        f.Step(60);
        Assert.Equal(1400f, sr.content.anchoredPosition.Y, 1);
        Assert.Equal(0f, sr.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_fling_keeps_gliding_after_release_then_stops()
    {
        using var f = new UIFixture();
        var sr = Build(f);
        f.Step();
        f.Drag(new(540, 700), new(540, 1000), steps: 3);
        float atRelease = sr.content!.anchoredPosition.Y;
        f.Step(10);
        float later = sr.content.anchoredPosition.Y;
        Assert.True(later > atRelease + 20f, $"{atRelease} -> {later}");
        f.Step(400);
        Assert.Equal(Vector2.Zero, sr.velocity);
    }

    [Fact]
    public void Normalized_position_can_be_set_and_reports_changes()
    {
        using var f = new UIFixture();
        var sr = Build(f);
        var seen = new List<Vector2>();
        sr.onValueChanged.AddListener(seen.Add);
        f.Step();
        sr.verticalNormalizedPosition = 0f;
        Assert.Equal(1400f, sr.content!.anchoredPosition.Y, 1);
        sr.verticalNormalizedPosition = 0.5f;
        Assert.Equal(700f, sr.content.anchoredPosition.Y, 1);
        f.Step();
        Assert.NotEmpty(seen);
        Assert.Equal(0.5f, seen[^1].Y, 2);
    }

    [Fact]
    public void Scroll_wheel_moves_the_view_and_a_button_inside_a_dragged_list_does_not_click()
    {
        using var f = new UIFixture();
        var sr = Build(f);
        sr.inertia = false;
        int clicks = 0;
        var b = f.NewButton("Row", new(200, -100), new(400, 150), sr.content);
        b.onClick.AddListener(() => clicks++);
        ((RectTransform)b.transform).anchorMin = ((RectTransform)b.transform).anchorMax = new(0, 1);
        f.Step();
        InputInjection.MouseMove(new(540, 960));
        InputInjection.Scroll(new(0, -2));
        f.Step();
        Assert.Equal(2 * sr.scrollSensitivity, sr.content!.anchoredPosition.Y, 1);
        sr.verticalNormalizedPosition = 1f;
        f.Step();
        f.Drag(new(540, 1150), new(540, 1300));
        Assert.Equal(0, clicks);
        sr.verticalNormalizedPosition = 1f;
        f.Step(30);
        f.Tap(new(540, 1150));
        Assert.Equal(1, clicks);
    }
}
