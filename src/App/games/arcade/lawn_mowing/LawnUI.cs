using Engine.Art;
using Engine.UI;

namespace Vantor.CutGrass2;

/// <summary>The garden's screen: back button, level pill with the mown bar, the first hint and the completion card.</summary>
public static class LawnUI
{
    public static readonly Color Leaf = Color.Hex("#43B54A");
    public static readonly Color Sun = Color.Hex("#FFC93C");

    /// <summary>
    /// The screen; the completion card is made a couple of frames later, behind the loading fade (or at once if a
    /// round ends sooner), so the opening frame carries only what shows at the start. <paramref name="onNext"/> is
    /// the card's Next.
    /// </summary>
    public static (UIManager ui, LawnHud hud) Build(Stage stage, Action onNext)
    {
        var root = stage.WithCanvas().CanvasRoot;

        var hud = root.gameObject.AddComponent<LawnHud>();
        var pillNode = UIKit.Node("Level", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(380, 110));
        var pill = UIKit.Panel("Level Pill", pillNode, Color.white, 55);
        ((RectTransform)pill.parent!).Stretch();
        hud.levelText = UIKit.Label(pill, "Level 1", 58, LawnArt.Ink);

        var barNode = UIKit.Node("Mown Bar", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -215), new Vector2(600, 56));
        var track = UIKit.Panel("Track", barNode, new Color(1f, 1f, 1f, 0.85f), 28);
        ((RectTransform)track.parent!).Stretch();
        var fill = UIKit.Node("Fill", track, typeof(Image));
        fill.anchorMin = fill.anchorMax = new Vector2(0f, 0.5f);
        fill.pivot = new Vector2(0f, 0.5f);
        fill.anchoredPosition = new Vector2(20f, 0f);
        fill.sizeDelta = new Vector2(44f, 32f);
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = UIArt.RoundedRect(16);
        fi.type = Image.Type.Sliced;
        fi.color = Leaf;
        fi.raycastTarget = false;
        hud.barFill = fill;

        var hintNode = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(860, 120));
        var hintPanel = UIKit.Panel("Hint Pill", hintNode, new Color(1f, 1f, 1f, 0.92f), 60);
        ((RectTransform)hintPanel.parent!).Stretch();
        UIKit.Label(hintPanel, "Hold and drag to mow the lawn", 50, LawnArt.Ink);
        hud.hint = hintNode.gameObject;

        // the card lies under the back button and the settings bar, as if it had been made before them
        int cardAt = root.childCount;
        stage.AddBackButton();

        var ui = root.gameObject.AddComponent<UIManager>();
        ui.makeCompleteScreen = () =>
        {
            var (panel, next, stars) = CompletePanel(root);
            panel.transform.SetSiblingIndex(cardAt);
            next.onClick.AddListener(onNext);
            ui.completeScreen = panel;
            ui.onShown = () => PlayStars(stars);
        };
        return (ui, hud);
    }

    static (GameObject panel, Button next, RectTransform[] stars) CompletePanel(Transform root)
    {
        var holder = UIKit.Node("Complete Screen", root, typeof(Image)).Stretch();
        var veil = holder.GetComponent<Image>()!;
        veil.color = new Color(0.09f, 0.25f, 0.12f, 0.45f);
        var cardNode = UIKit.Node("Card", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(800, 700));
        var card = UIKit.Panel("Card Body", cardNode, Color.white, 64, true, Color.Hex("#EAF8DD"));
        ((RectTransform)card.parent!).Stretch();

        var stars = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            bool middle = i == 1;
            var star = UIKit.Icon(card, UIIcon.Star, middle ? 210 : 165, Sun);
            var rt = (RectTransform)star.transform;
            rt.anchoredPosition = new Vector2((i - 1) * 200, middle ? 250 : 215);
            rt.localRotation = Quaternion.Euler(0f, 0f, (1 - i) * 12f);
            stars[i] = rt;
        }
        var title = UIKit.Label(card, "Lawn Mowed!", 92, Color.Hex("#2E8B3E"));
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(760, 130));
        var sub = UIKit.Label(card, "Neat stripes, happy garden", 46, Color.Hex("#5C8C63"));
        ((RectTransform)sub.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -55), new Vector2(760, 80));
        var next = UIKit.PillButton(card, "Next", UIIcon.Play, Leaf, new Vector2(480, 150), 66);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(480, 150));
        holder.gameObject.SetActive(false);
        return (holder.gameObject, next, stars);
    }

    /// <summary>The stars pop in one after another.</summary>
    static void PlayStars(RectTransform[] stars)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            var s = stars[i];
            if (s == null) continue;
            s.DOKill();
            s.localScale = Vector3.Zero;
            s.DOScale(1f, 0.35f).SetDelay(0.12f + i * 0.14f).SetEase(Ease.OutBack);
        }
    }
}
