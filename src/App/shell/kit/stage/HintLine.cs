using Engine.UI;

namespace Vantor.Kit;

/// <summary>The one line of help a toy shows near the top of its screen, under the back button.</summary>
public static class HintLine
{
    public static Text Add(Transform canvas, string hint, Color colour, int size = 54)
    {
        var node = UIKit.Node("Hint", canvas).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(900f, 100f));
        var label = UIKit.Label(node, hint, size, colour);
        label.raycastTarget = false;
        return label;
    }
}
