/*
 * Builds simple screen art out of UI nodes under a root the caller passes in. Each method is
 * independent and keeps no state; the backdrop and title hand back their component so the caller
 * can adjust it, while a cloud returns nothing. Everything made here has raycasts switched off, so
 * it does not take touches meant for the controls.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>The skin-menu toys' screen art: a soft gradient backdrop, clouds for skies and the title line.</summary>
public static class ToyScreenArt
{
    public static Image Backdrop(Transform root, Color bottom, Color top)
    {
        var bg = UIKit.Node("Background", root, typeof(Image)).Stretch();
        var img = bg.GetComponent<Image>()!;
        img.sprite = UIArt.VerticalGradient(bottom, top);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A soft white cloud of overlapping puffs, for skies.</summary>
    public static void Cloud(Transform root, Vector2 anchor, Vector2 offset, float size, float alpha = 0.7f)
    {
        var cloud = UIKit.Node("Cloud", root).Place(anchor, offset, new Vector2(size * 2f, size));
        (float x, float y, float r)[] puffs = { (-0.5f, -0.1f, 0.55f), (0f, 0.1f, 0.75f), (0.5f, -0.08f, 0.6f), (0.2f, -0.2f, 0.5f) };
        foreach (var (x, y, r) in puffs)
        {
            // Positions and diameters are fractions of size: at size 100 the first puff is 55
            // across, centred 50 left of and 10 below the cloud's middle.
            var p = UIKit.Node("Puff", cloud, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(x * size, y * size), new Vector2(r * size, r * size));
            var img = p.GetComponent<Image>()!;
            img.sprite = UIArt.Circle(128);
            // Alpha applies to each puff separately, so overlaps look denser than the rim.
            img.color = new Color(1, 1, 1, alpha);
            img.raycastTarget = false;
        }
    }

    public static Text Title(Transform root, string text, Color colour)
    {
        var label = UIKit.Label(root, text, 68, colour);
        ((RectTransform)label.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -270), new Vector2(800, 110));
        label.raycastTarget = false;
        return label;
    }
}
