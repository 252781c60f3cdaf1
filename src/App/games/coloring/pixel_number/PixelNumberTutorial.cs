using Engine.Art;
using Engine.UI;
using Vantor;

namespace Vantor.Games.PixelNumber;

/// <summary>Builds the tutorial layer of a scene: the pointing hands, their points on the picture and the message bubble.</summary>
public static class PixelNumberTutorial
{
    public static TutorialController Build(UIPixelColor hud, bool scene3D)
    {
        var layer = hud.tutorialGroup!;
        // the hands point at the palette, so the layer lies over it on a canvas of its own
        var canvas = GameChrome.CreateCanvas("Tutorial Canvas", 14);
        Vantor.Kit.UILayers.Mark(canvas.transform);
        layer.SetParent(canvas.transform, false);
        layer.Stretch();
        var t = layer.gameObject.AddComponent<TutorialController>();
        t.content = layer;
        t.contentHand = Hand(layer, "Zoom Hand", new Vector2(0f, 120f), true);
        t.contentHandChoose = Hand(layer, "Choose Hand", Vector2.Zero, false);
        t.contentHandTab = Hand(layer, "Tap Hand", Vector2.Zero, false);
        t.contentHandLongTab = Hand(layer, "Drag Hand", Vector2.Zero, false);
        t.contentHandTab3D = Hand(layer, "Tap Hand 3D", Vector2.Zero, false);
        t.contentHandLongTab3D = Hand(layer, "Drag Hand 3D", Vector2.Zero, false);
        var bubble = UIKit.Node("Message", layer).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(860f, 130f));
        var body = UIKit.Panel("Bubble", bubble, Color.white, 65, true);
        ((RectTransform)body.parent!).Stretch();
        t.contentTextMess = bubble;
        t.textMessage = UIKit.Label(body, TutorialController.ZoomText, 52, PixelNumberArt.Ink);
        t.positionHandTab_Tutorial = new GameObject("Tutorial Tap Point").transform;
        t.positionHandLongTab_Tutorial = new GameObject("Tutorial Drag Point").transform;
        foreach (var h in new[] { t.contentHandTab, t.contentHandLongTab }) h!.name += scene3D ? " (unused)" : "";
        return t;
    }

    // a white pointing hand with a dark rim and a soft shade, its fingertip at the node's middle
    static RectTransform Hand(RectTransform parent, string name, Vector2 at, bool shown)
    {
        var rt = UIKit.Node(name, parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(10f, 10f);
        rt.anchoredPosition = at;
        var shade = UIKit.Icon(rt, UIIcon.HandPointer, 190f, new Color(0.05f, 0.15f, 0.25f, 0.3f));
        ((RectTransform)shade.transform).anchoredPosition = new Vector2(52f, -92f);
        shade.raycastTarget = false;
        // a dark rim keeps the white hand readable over light greys and white boards
        var rim = UIKit.Icon(rt, UIIcon.HandPointer, 198f, PixelNumberArt.Ink);
        ((RectTransform)rim.transform).anchoredPosition = new Vector2(44f, -81f);
        rim.raycastTarget = false;
        var hand = UIKit.Icon(rt, UIIcon.HandPointer, 180f, Color.white);
        ((RectTransform)hand.transform).anchoredPosition = new Vector2(44f, -80f);
        hand.raycastTarget = false;
        rt.gameObject.SetActive(shown);
        return rt;
    }
}
