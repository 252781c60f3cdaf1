/*
 * Builds the tutorial card as a fresh node tree under the given root and returns its full-stretch
 * top node. The rows come from a fixed step table, laid out downwards from the card's top edge,
 * with the button anchored to the bottom edge. The code keeps no state and does not close the card
 * itself: the button's click goes to the screen passed in.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the one-time tutorial card: how the scan works, and the operator's secret swipe.</summary>
public static class LieDetectorTutorial
{
    /// <summary>
    /// The position in this table sets a row's badge number, height and colour. A fourth entry
    /// would sit at y = -1050 and run into the button.
    /// </summary>
    static readonly (string head, string body)[] Steps =
    {
        ("Ask a question", "Ask your friend anything they must answer honestly."),
        ("Scan the finger", "They hold a finger on the scanner for 3 seconds."),
        ("The secret", "Before the scan, swipe UP anywhere for TRUTH or DOWN for LIE. No swipe: the detector decides."),
    };

    public static RectTransform Build(Transform root, LieDetectorScreen screen)
    {
        var tutorial = UIKit.Node("Tutorial Screen", root).Stretch();
        var bg = UIKit.Node("Background", tutorial, typeof(Image)).Stretch().GetComponent<Image>()!;
        bg.sprite = LieDetectorBackdrops.Background(0, true);
        // The panel's parent is what gets placed on the screen; the labels, badges and button go
        // into the card itself.
        var card = UIKit.Panel("Card", tutorial, Color.Hex("#13242B"), 60, true, Color.Hex("#0A171C"));
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(940, 1240));
        LieDetectorScene.Label(card, "HOW IT WORKS", 80, LieDetectorScene.Ink, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(860, 110));
        for (int i = 0; i < Steps.Length; i++)
        {
            // Rows step down 250 units from the card's top: -300, -550, -800.
            float y = -300 - i * 250;
            var badge = UIKit.Node("Step " + (i + 1), card, typeof(Image)).Place(new Vector2(0f, 1f), new Vector2(120, y), new Vector2(110, 110));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = Engine.Art.UIArt.Circle(128);
            // The secret's gold badge is picked by index, so it does not follow the entry if the
            // steps are reordered.
            bi.color = i == 2 ? Color.Hex("#FFC247") : LieDetectorArt.Green;
            bi.raycastTarget = false;
            UIKit.Label(badge, (i + 1).ToString(), 64, Color.Hex("#0A171C"));
            var head = LieDetectorScene.Label(card, Steps[i].head, 54, LieDetectorScene.Ink, new Vector2(0f, 1f), new Vector2(530, y + 40), new Vector2(680, 70));
            head.alignment = TextAnchor.MiddleLeft;
            var body = LieDetectorScene.Label(card, Steps[i].body, 38, LieDetectorScene.InkSoft, new Vector2(0f, 1f), new Vector2(530, y - 80), new Vector2(680, 170));
            body.alignment = TextAnchor.UpperLeft;
        }
        var got = UIKit.PillButton(card, "GOT IT", UIIcon.Check, Color.Hex("#1FC98A"), new Vector2(560, 150), 60);
        ((RectTransform)got.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(560, 150));
        got.onClick.AddListener(screen.OnButtonGotTutorial);
        return tutorial;
    }
}
