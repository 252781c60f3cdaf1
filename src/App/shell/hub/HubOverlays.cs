using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>The hub's loading panel (over every game while one opens or closes) and its force-update screen.</summary>
public static class HubOverlays
{
    public static GameObject BuildLoadingPanel()
    {
        var canvas = GameChrome.CreateCanvas("Loading Canvas", 500);
        var panel = Node("Loading Panel", canvas.transform, typeof(Image), typeof(CanvasGroup)).Stretch();
        var img = panel.GetComponent<Image>()!;
        img.sprite = UIArt.VerticalGradient(Color.Hex("#FFD1E3"), Color.Hex("#D9D2FF"));
        var g = panel.GetComponent<CanvasGroup>()!;
        g.alpha = 0f; g.blocksRaycasts = false; g.interactable = false;

        var ring = Node("Spinner", panel, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(180, 180));
        var ri = ring.GetComponent<Image>()!;
        ri.sprite = UIArt.Ring(256, 0.16f);
        ri.type = Image.Type.Filled; ri.fillMethod = Image.FillMethod.Radial360; ri.fillAmount = 0.7f;
        ri.color = Color.white;
        ring.DOLocalRotate(new Vector3(0, 0, -360), 1.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);

        var quote = Label(Node("Quote", panel).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(900, 200)), "Just play and relax!", 56, Palette.Ink);
        quote.name = "Quote";
        return panel.gameObject;
    }

    public static GameObject BuildForceUpdateScreen(CheckForceUpdate owner)
    {
        var canvas = GameChrome.CreateCanvas("Update Canvas", 600);
        var screen = Node("Force Update Screen", canvas.transform, typeof(Image)).Stretch();
        screen.GetComponent<Image>()!.color = new Color(0.16f, 0.1f, 0.22f, 0.6f);
        var card = Panel("Card", screen, Palette.Cream, 50);
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 620));
        var title = Label(Node("Title", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(760, 100)), "Update available", 68, Palette.Ink);
        title.name = "Title";
        Label(Node("Body", card).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(760, 160)),
            "A new version of the games is ready. Please update to keep playing.", 42, Palette.InkSoft).horizontalOverflow = HorizontalWrapMode.Wrap;
        var button = PillButton(card, "Update", UIIcon.Refresh, Palette.Green, new Vector2(460, 130));
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(460, 130));
        button.onClick.AddListener(owner.OnUpdateButtonClicked);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
