using Engine.Art;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetLookTests
{
    [Fact]
    public void Sprite_swap_shows_the_pressed_sprite_while_held()
    {
        using var f = new UIFixture();
        var b = f.NewButton("B", new(540, 960), new(200, 200));
        var normal = UIArt.RoundedRect(20);
        var pressed = UIArt.RoundedRect(21);
        var img = (Image)b.targetGraphic!;
        img.sprite = normal;
        b.transition = Selectable.Transition.SpriteSwap;
        b.spriteState = new SpriteState { pressedSprite = pressed };
        f.Step();
        InputInjection.TouchDown(new(540, 960)); f.Step();
        Assert.Same(pressed, img.overrideSprite);
        InputInjection.TouchUp(new(540, 960)); f.Step();
        Assert.Same(normal, img.overrideSprite);
    }

    [Fact]
    public void Colour_tint_darkens_on_press_and_greys_out_when_not_interactable()
    {
        using var f = new UIFixture();
        var b = f.NewButton("B", new(540, 960), new(200, 200));
        f.Step();
        InputInjection.TouchDown(new(540, 960)); f.Step(12);
        Assert.Equal(b.colors.pressedColor.r, b.targetGraphic!.canvasRenderer.GetColor().r, 2);
        InputInjection.TouchUp(new(540, 960)); f.Step(12);
        b.interactable = false;
        f.Step(12);
        Assert.Equal(b.colors.disabledColor.a, b.targetGraphic.canvasRenderer.GetColor().a, 2);
    }

    [Fact]
    public void A_missing_font_file_falls_back_with_an_error_and_still_measures()
    {
        var errors = new List<string>();
        Action<string, string, LogType> h = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        Debug.logMessageReceived += h;
        try
        {
            var font = Font.Get("NoSuchFont-" + Guid.NewGuid().ToString("N"));
            Assert.True(font.isFallback);
            Assert.True(font.Advance('a', 40) > 0f);
            Assert.Single(errors);
        }
        finally { Debug.logMessageReceived -= h; }
    }

    [Fact]
    public void Icons_and_panels_have_clean_antialiased_edges()
    {
        var icon = UIIcons.Get(UIIcon.Settings, 64);
        var px = icon.texture.GetPixels32();
        Assert.Contains(px, p => p.a == 255);
        Assert.Contains(px, p => p.a == 0);
        Assert.Contains(px, p => p.a is > 20 and < 235);
        // colour never darkens towards the transparent edge
        Assert.All(px, p => Assert.True(p.r == 255 && p.g == 255 && p.b == 255));
        var panel = UIArt.RoundedRect(24);
        Assert.Equal(new Vector4(26, 26, 26, 26), panel.border);
        Assert.Equal(0, panel.texture.GetPixels32()[0].a);
        Assert.Same(panel, UIArt.RoundedRect(24));
    }

    // shared for the whole run and only ever drawn: the window keeps its copy and lets the pixels go once uploaded
    // (a headless run, which uploads nothing, still reads them)
    [Fact]
    public void Shared_panel_pictures_are_not_kept_readable_for_the_run()
    {
        foreach (var sprite in new[] { UIArt.RoundedRect(30, 4), UIArt.SoftShadow(30, 12), UIArt.Circle(40) })
        {
            Assert.False(sprite.texture.isReadable);
            Assert.Contains(sprite.texture.GetPixels32(), p => p.a == 255);
        }
    }

    [Fact]
    public void A_graphic_on_a_plain_transform_is_reported_and_skipped()
    {
        using var f = new UIFixture();
        var errors = new List<string>();
        Action<string, string, LogType> h = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        Debug.logMessageReceived += h;
        try
        {
            var go = new GameObject("Plain");
            go.transform.SetParent(f.canvas.transform, false);
            go.AddComponent<Image>();
            InputInjection.Tap(new(540, 960));
            f.Step(3);
            Assert.Single(errors, e => e.Contains("RectTransform"));
            Assert.Equal(0, f.canvas.drawList.VertexCount);
        }
        finally { Debug.logMessageReceived -= h; }
    }
}
