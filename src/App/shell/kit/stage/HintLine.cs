using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>The one line of help a game shows: near the top of its screen under the back button, or near the bottom.</summary>
public static class HintLine
{
    public static Text Add(Transform canvas, string hint, Color colour, int size = 54)
    {
        var node = UIKit.Node("Hint", canvas).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(900f, 100f));
        var label = UIKit.Label(node, hint, size, colour);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A soft hint line near the bottom that never takes a touch.</summary>
    public static Text AtBottom(Transform root, string text)
    {
        var hint = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(980, 120));
        var label = UIKit.Label(hint, text, 54, Palette.InkSoft);
        label.raycastTarget = false;
        return label;
    }
}
