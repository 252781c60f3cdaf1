using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A canvas faded out whole and letting taps through waits with its layout, and catches up once shown.</summary>
public class HiddenCanvasTests
{
    [Fact]
    public void A_hidden_canvas_skips_layout_and_lays_out_once_shown()
    {
        using var f = new UIFixture();
        var group = f.canvas.gameObject.AddComponent<CanvasGroup>();
        var row = UIFixture.Rect("Row", f.canvas.transform, new(540, 960), new(600, 100), typeof(HorizontalLayoutGroup));
        row.GetComponent<HorizontalLayoutGroup>()!.childForceExpandWidth = false;
        var a = UIFixture.Rect("A", row, Vector2.Zero, new(1, 1), typeof(LayoutElement));
        var ea = a.GetComponent<LayoutElement>()!;
        ea.preferredWidth = 100;
        f.Step();
        Assert.Equal(100, a.rect.width, 2);

        group.alpha = 0f; group.blocksRaycasts = false;
        ea.preferredWidth = 250;
        var b = UIFixture.Rect("B", row, Vector2.Zero, new(1, 1), typeof(LayoutElement));
        b.GetComponent<LayoutElement>()!.preferredWidth = 50;
        f.Step(3);
        Assert.Equal(100, a.rect.width, 2);   // nothing laid out while hidden

        group.alpha = 1f; group.blocksRaycasts = true;
        f.Step();
        Assert.Equal(250, a.rect.width, 2);
        Assert.Equal(50, b.rect.width, 2);
    }

    [Fact]
    public void A_transparent_canvas_that_still_takes_taps_keeps_its_layout()
    {
        using var f = new UIFixture();
        var group = f.canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var row = UIFixture.Rect("Row", f.canvas.transform, new(540, 960), new(600, 100), typeof(HorizontalLayoutGroup));
        row.GetComponent<HorizontalLayoutGroup>()!.childForceExpandWidth = false;
        var a = UIFixture.Rect("A", row, Vector2.Zero, new(1, 1), typeof(LayoutElement));
        a.GetComponent<LayoutElement>()!.preferredWidth = 120;
        f.Step();
        Assert.Equal(120, a.rect.width, 2);
    }
}
