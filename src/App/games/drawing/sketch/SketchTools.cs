using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>The tool row (pencil, eraser, line width) and the palette row.</summary>
public static class SketchTools
{
    public const float ToolsY = 550f, PaletteY = 425f;

    public static void Build(Transform root, LineGenerator generator, GameObject eraser, AudioSource oneShots, AudioClip click)
    {
        var pencil = ToolButton(root, "Pencil Tool", SketchArt.Pencil(), new Vector2(110f, ToolsY), true);
        var rubber = ToolButton(root, "Eraser Tool", SketchArt.Eraser(), new Vector2(240f, ToolsY), false);
        var ph = pencil.GetComponent<BrushButtonHandler>()!;
        var eh = rubber.GetComponent<BrushButtonHandler>()!;
        pencil.onClick.AddListener(() => { eraser.SetActive(false); ph.ShowBrush(); eh.FadeBrush(); oneShots.PlayOneShot(click); });
        rubber.onClick.AddListener(() => { eraser.SetActive(true); eh.ShowBrush(); ph.FadeBrush(); oneShots.PlayOneShot(click); });

        var tray = UIKit.Node("Width", root).Place(Vector2.Zero, new Vector2(650f, ToolsY), new Vector2(700f, 100f));
        var panel = UIKit.Panel("Tray", tray, new Color(1f, 1f, 1f, 0.72f), 50, true);
        ((RectTransform)panel.parent!).Stretch();
        var thin = UIKit.Node("Thin", tray, typeof(Image)).Place(new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(16f, 16f));
        thin.GetComponent<Image>()!.sprite = UIArt.Circle(64); thin.GetComponent<Image>()!.color = Palette.Ink;
        var thick = UIKit.Node("Thick", tray, typeof(Image)).Place(new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(48f, 48f));
        thick.GetComponent<Image>()!.sprite = UIArt.Circle(64); thick.GetComponent<Image>()!.color = Palette.Ink;
        var slider = MakeSlider(tray, Palette.Lilac);
        ((RectTransform)slider.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 64f));
        slider.minValue = SketchScene.MinWidth;
        slider.maxValue = SketchScene.MaxWidth;
        slider.value = SketchScene.StartWidth;
        generator._sizeSlider = slider;
    }

    static Button ToolButton(Transform root, string name, Sprite icon, Vector2 at, bool isDefault)
    {
        var b = UIKit.RoundButton(root, UIIcon.Plus, isDefault ? Palette.Pink : Palette.Lilac, 110f);
        b.name = name;
        ((RectTransform)b.transform).Place(Vector2.Zero, at, new Vector2(110f, 110f));
        SketchScene.SetIcon(b, icon);
        var h = b.gameObject.AddComponent<BrushButtonHandler>();
        h._isDefault = isDefault;
        h._brushImage = b.targetGraphic as Image;
        h.group = b.gameObject.AddComponent<CanvasGroup>();
        return b;
    }

    public static void BuildPalette(Transform root, LineGenerator generator, AudioSource oneShots, AudioClip click)
    {
        var colours = SketchScene.Colours;
        const float size = 84f, pitch = 108f;
        var tray = UIKit.Node("Palette", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, PaletteY), new Vector2(colours.Length * pitch + 30f, 110f));
        var panel = UIKit.Panel("Tray", tray, new Color(1f, 1f, 1f, 0.72f), 55, true);
        ((RectTransform)panel.parent!).Stretch();
        var ring = UIKit.Node("Select Ring", tray, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size + 22f, size + 22f));
        var ri = ring.GetComponent<Image>()!;
        ri.sprite = UIArt.Ring(128, 0.1f); ri.color = Palette.Pink; ri.raycastTarget = false;
        for (int i = 0; i < colours.Length; i++)
        {
            var sw = UIKit.Node("Colour " + i, tray, typeof(Image), typeof(Button))
                .Place(new Vector2(0.5f, 0.5f), new Vector2((i - (colours.Length - 1) / 2f) * pitch, 0f), new Vector2(size, size));
            var img = sw.GetComponent<Image>()!;
            img.sprite = UIArt.Circle(128); img.color = colours[i];
            sw.GetComponent<Button>()!.targetGraphic = img;
            var shine = UIKit.Node("Shine", sw, typeof(Image)).Place(new Vector2(0.35f, 0.65f), Vector2.Zero, new Vector2(size * 0.3f, size * 0.3f));
            var si = shine.GetComponent<Image>()!;
            si.sprite = UIArt.Circle(64); si.color = new Color(1f, 1f, 1f, 0.45f); si.raycastTarget = false;
            var h = sw.gameObject.AddComponent<ColorButtonClickHandler>();
            h._imageSelect = ring; h._isDefaultColor = i == 0; h._lineGenerator = generator;
            h.oneShots = oneShots; h.clickClip = click;
        }
    }

    static Slider MakeSlider(Transform parent, Color color)
    {
        var s = UIKit.Node("Slider", parent, typeof(Slider));
        var track = UIKit.Node("Track", s, typeof(Image)).Stretch(0, 20, 0, 20);
        var ti = track.GetComponent<Image>()!;
        ti.sprite = UIArt.Pill(24); ti.type = Image.Type.Sliced; ti.color = Color.Hex("#E6DDF0");
        var fillArea = UIKit.Node("Fill Area", s).Stretch(30, 20, 30, 20);
        var fill = UIKit.Node("Fill", fillArea, typeof(Image)).Stretch();
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = UIArt.Pill(24); fi.type = Image.Type.Sliced; fi.color = color;
        var area = UIKit.Node("Handle Area", s).Stretch(30, 0, 30, 0);
        var handle = UIKit.Node("Handle", area, typeof(Image)).Place(Vector2.Zero, Vector2.Zero, new Vector2(60, 60));
        UIKit.SoftShadow(handle, 30, 8, 4f, new Color(0, 0, 0, 0.25f));
        var face = UIKit.Node("Face", handle, typeof(Image)).Stretch();
        face.GetComponent<Image>()!.sprite = UIArt.Circle(128);
        handle.GetComponent<Image>()!.color = Color.clear;
        var slider = s.GetComponent<Slider>()!;
        slider.fillRect = fill; slider.handleRect = handle; slider.targetGraphic = face.GetComponent<Image>();
        return slider;
    }
}
