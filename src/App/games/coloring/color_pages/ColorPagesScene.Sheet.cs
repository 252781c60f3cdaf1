/*
 * Stacks the layers of the sheet under one frame, so that moving the frame moves them together.
 * BuildSheet adds them from back to front and hands the drawing layers to a PageView on the frame;
 * Layer sets up each paint canvas at the page's texel scale. BrushTip is called later by Build,
 * which puts the brush above the outline.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.ColorPages;

public static partial class ColorPagesScene
{
    /// <summary>The sheet and its layers; the frame is what the page camera slides.</summary>
    static (PageView view, RectTransform frame, Image halo) BuildSheet(Transform root)
    {
        var frame = UIKit.Node("Page Frame", root);
        // Anchors and pivot at the bottom left let the Sheet rectangle's x and y serve directly as
        // the position.
        frame.anchorMin = frame.anchorMax = Vector2.Zero;
        frame.pivot = Vector2.Zero;
        frame.anchoredPosition = new Vector2(Sheet.x, Sheet.y);
        frame.sizeDelta = new Vector2(Sheet.width, Sheet.height);

        // Negative insets push the halo 22 past each edge, so it shows as a rim around the paper
        // that covers its middle.
        var halo = UIKit.Node("Colour Plane", frame, typeof(Image)).Stretch(-22, -22, -22, -22).GetComponent<Image>()!;
        halo.sprite = UIArt.RoundedRect(64); halo.type = Image.Type.Sliced; halo.raycastTarget = false;
        halo.gameObject.SetActive(false);
        var shadow = UIKit.SoftShadow(frame, 36, 30, 16f, new Color(0.02f, 0.2f, 0.2f, 0.35f));
        shadow.raycastTarget = false;
        var paper = UIKit.Node("Paper", frame, typeof(Image)).Stretch().GetComponent<Image>()!;
        paper.sprite = UIArt.RoundedRect(36); paper.type = Image.Type.Sliced; paper.color = Color.Hex("#FFFDF8"); paper.raycastTarget = false;

        var view = frame.gameObject.AddComponent<PageView>();
        view.sheet = frame;
        view.glow = Layer("Glow", frame);
        // The pulse changes the alpha of a CanvasGroup, so the glow breathes without its texels
        // being painted again.
        var pulse = view.glow.gameObject.AddComponent<GlowPulse>();
        pulse.group = view.glow.gameObject.AddComponent<CanvasGroup>();
        pulse.group.blocksRaycasts = false;
        view.fills = Layer("Colours", frame);
        // the wet paint is sent every frame of brushing: small tiles keep each frame's upload small
        view.paint = Layer("Wet Paint", frame, TileSize / 2);
        view.dotLayer = UIKit.Node("Guide Dots", frame).Stretch();
        // Added after the fills, wet paint and dots, so the outline stays visible over the colour.
        view.lines = Layer("Outline", frame);
        return (view, frame, halo);
    }

    static PaintCanvas Layer(string name, RectTransform frame, int tileSize = TileSize)
    {
        var node = UIKit.Node(name, frame).Stretch();
        var layer = node.gameObject.AddComponent<PaintCanvas>();
        layer.tileSize = tileSize;
        // Sheet pixels per page texel, the factor BrushTip also uses to size the brush.
        layer.texelScale = Sheet.width / PageSpace.TexelWidth;
        layer.pageRect = new Rect(0f, 0f, Sheet.width, Sheet.height);
        layer.Build(node);
        return layer;
    }

    static RectTransform BrushTip(RectTransform frame)
    {
        // 88 texels across, converted to sheet pixels.
        float size = 2f * 44f * Sheet.width / PageSpace.TexelWidth;
        var tip = UIKit.Node("Brush", frame, typeof(Image));
        tip.anchorMin = tip.anchorMax = Vector2.Zero;
        tip.sizeDelta = new Vector2(size, size);
        var img = tip.GetComponent<Image>()!;
        img.sprite = ColorPagesArt.BrushTip(); img.raycastTarget = false;
        tip.gameObject.SetActive(false);
        return tip;
    }
}
