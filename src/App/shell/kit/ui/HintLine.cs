using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>The line of advice a game shows near the bottom of its screen.</summary>
public static class HintLine
{
    /// <summary>A soft hint line near the bottom that never takes a touch.</summary>
    public static Text Add(Transform root, string text)
    {
        var hint = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(980, 120));
        var label = UIKit.Label(hint, text, 54, Palette.InkSoft);
        label.raycastTarget = false;
        return label;
    }
}
