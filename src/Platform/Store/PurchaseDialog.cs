using Engine.Art;
using Engine.UI;

namespace Platform.Store;

/// <summary>The store's own confirmation sheet: a modal panel over everything with buy, later, decline and cancel.</summary>
public static class PurchaseDialog
{
    public const string CanvasName = "Store Purchase Dialog";

    public static GameObject Show(Product product, Action<string> onChosen)
    {
        var root = new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        // the store's own sheet, over the app and its advert banner too: under the banner its lowest button was hidden
        canvas.sortingOrder = Ads.AdOverlay.SortOrder + 1;
        var scaler = root.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080, 1920);

        var dim = Rect(root.transform, "Dim", new Color(0.12f, 0.08f, 0.18f, 0.55f), null);
        dim.anchorMin = Vector2.Zero; dim.anchorMax = Vector2.One; dim.offsetMin = dim.offsetMax = Vector2.Zero;
        dim.GetComponent<Image>()!.raycastTarget = true;   // the sheet is modal

        var sheet = Rect(root.transform, "Sheet", Color.white, UIArt.RoundedRect(56));
        Place(sheet, new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(920, 760));
        Text(sheet, "Store", 40, Palette.InkSoft, new Vector2(0, 310));
        Text(sheet, product.metadata.localizedTitle, 60, Palette.Ink, new Vector2(0, 230));
        Text(sheet, product.metadata.localizedDescription, 36, Palette.InkSoft, new Vector2(0, 160));
        Text(sheet, product.metadata.localizedPriceString + (product.definition.type == ProductType.Subscription ? $" / {PeriodDays(product)} days" : ""), 52, Palette.Purple, new Vector2(0, 80));

        void Choose(string outcome) { EngineObject.Destroy(root); onChosen(outcome); }
        ButtonAt(sheet, "Buy", Palette.Green, new Vector2(0, -30), new Vector2(760, 120), () => Choose("buy"));
        ButtonAt(sheet, "Pay later", Palette.Sky, new Vector2(-195, -175), new Vector2(370, 110), () => Choose("pending"));
        ButtonAt(sheet, "Decline card", Palette.Orange, new Vector2(195, -175), new Vector2(370, 110), () => Choose("fail:PaymentDeclined"));
        ButtonAt(sheet, "Cancel", Palette.InkSoft, new Vector2(0, -300), new Vector2(370, 100), () => Choose("cancel"));
        return root;
    }

    static double PeriodDays(Product p) => p.definition.payouts.FirstOrDefault(x => x.subtype == "Period")?.quantity ?? 7;

    static RectTransform Rect(Transform parent, string name, Color color, Sprite? sprite)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform), typeof(Image)).transform;
        rt.SetParent(parent, false);
        var img = rt.GetComponent<Image>()!;
        img.color = color; img.sprite = sprite; img.raycastTarget = false;
        if (sprite is not null) img.type = Image.Type.Sliced;
        return rt;
    }

    static void Place(RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = anchor; rt.pivot = new Vector2(0.5f, 0.5f); rt.sizeDelta = size; rt.anchoredPosition = offset;
    }

    static void Text(Transform parent, string s, int size, Color color, Vector2 offset)
    {
        var rt = (RectTransform)new GameObject("Text", typeof(RectTransform), typeof(Text)).transform;
        rt.SetParent(parent, false);
        Place(rt, new Vector2(0.5f, 0.5f), offset, new Vector2(860, size * 1.5f));
        var t = rt.GetComponent<Text>()!;
        t.text = s; t.fontSize = size; t.color = color; t.alignment = TextAnchor.MiddleCenter; t.raycastTarget = false;
    }

    static void ButtonAt(Transform parent, string label, Color color, Vector2 offset, Vector2 size, Action onClick)
    {
        var rt = Rect(parent, label, color, UIArt.RoundedRect((int)(size.Y / 2)));
        Place(rt, new Vector2(0.5f, 0.5f), offset, size);
        rt.GetComponent<Image>()!.raycastTarget = true;
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = rt.GetComponent<Image>();
        b.onClick.AddListener(onClick);
        Text(rt, label, (int)(size.Y * 0.42f), Color.white, Vector2.Zero);
        ((RectTransform)rt.GetChild(0)).sizeDelta = size;
    }
}
