/*
 * Checks the controller's dice list every frame and rewrites the text beside it only when the
 * count changes.
 */
using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>Shows how many dice lie on the table.</summary>
public sealed class DiceCountLabel : Component
{
    public GameDice_Controller? controller;
    /// <summary>
    /// No list holds -1 dice, so even a first count of zero is written.
    /// </summary>
    [NonSerialized] int _shown = -1;

    protected override void Update()
    {
        if (controller is null || !controller) return;
        int n = controller.Dices.Count;
        if (n == _shown) return;
        _shown = n;
        var t = GetComponent<Text>();
        if (t is not null) t.text = n == 1 ? "1 DIE" : n + " DICE";
    }
}
