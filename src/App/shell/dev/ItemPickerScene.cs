/*
 * Builds a small shop-like screen in code: a preview panel, a row of item buttons and a no-ads
 * button. Build first makes sure the service managers exist, then creates the camera and canvas,
 * and wires the selection event to the preview. The buttons themselves are not made here:
 * ItemPickerStarter receives the generator and the items, and its Start creates the buttons and
 * selects the first item. That selection comes back through the listener added in Build, which
 * fills the preview.
 */
using Engine.Art;
using Engine.UI;
using IAP;
using Platform.AssetDelivery;
using Platform.Store;
using static Vantor.UIKit;

namespace Vantor.Dev;

/// <summary>
/// A ball picker for checking the item buttons and the no-ads screens: a free ball, a ball for three adverts,
/// a downloadable ball, and the no-ads button.
/// </summary>
public static class ItemPickerScene
{
    /// <summary>
    /// Serves both as the game id of each ContentData and as the first part of the delivery key, so
    /// the two stay in step.
    /// </summary>
    public const string Game = "dev_items";
    const string RainbowTemplate = "dev_items_rainbow_ball";

    public static void Build()
    {
        EnsureServices();
        var camGo = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographic = true;
        cam.backgroundColor = Color.Hex("#FFE4EE");
        camGo.transform.position = new Vector3(0, 0, -10);

        var canvas = GameChrome.CreateCanvas();
        var root = canvas.transform;
        var bg = Node("Background", root, typeof(Image)).Stretch();
        bg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(Color.Hex("#FFD9EA"), Color.Hex("#D9F0FF"));
        bg.GetComponent<Image>()!.raycastTarget = false;
        GameChrome.Add(root);

        var title = Node("Title", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(700, 110));
        Label(title, "Pick a Ball", 80, Palette.Ink);

        // The node returned is the inner one, so the line below places its parent, and whatever is
        // added to preview moves with the whole panel.
        var preview = Panel("Preview", root, Color.white, 80, true, Color.Hex("#FFF3F8"));
        ((RectTransform)preview.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0, -700), new Vector2(640, 680));
        var pic = Node("Picture", preview, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(420, 420));
        var picImage = pic.GetComponent<Image>()!;
        // The image stays disabled until an item is chosen, because it has no sprite yet.
        picImage.preserveAspect = true; picImage.raycastTarget = false; picImage.enabled = false;
        var nameNode = Node("Name", preview).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(600, 90));
        var nameText = Label(nameNode, "Choose one below", 52, Palette.InkSoft);

        var items = Items();
        var row = Node("Items", root, typeof(ContentButtonGenerator)).Place(new Vector2(0.5f, 0f), new Vector2(0, 700), new Vector2(900, 300));
        var gen = row.GetComponent<ContentButtonGenerator>()!;
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        // Added before ItemPickerStarter runs, so the automatic first selection also reaches it
        // and replaces the "Choose one below" text.
        gen.OnContentSelectEvent.AddListener(item =>
        {
            picImage.sprite = item.icon; picImage.enabled = item.icon is not null;
            nameText.text = item.id; nameText.color = Palette.Ink;
            // The object is moved only if the item has one; without it, the picture and the name
            // still change.
            if (item.InstantiatedGO) item.InstantiatedGO!.transform.position = new Vector3(0, 2f, 0);
            SimpleAudioManager.Instance?.PlayerAudio(Synth.SoftPop(1.1f));
        });

        var noAds = PillButton(root, "No Ads", UIIcon.Ad, Palette.Purple, new Vector2(520, 140), 58);
        ((RectTransform)noAds.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(520, 140));
        noAds.gameObject.AddComponent<BuyNoAdsButton>();
        var ui = SubscriptionPanels.Build();
        noAds.onClick.AddListener(ui.ShowBuyNoAdsPopup);

        // the buttons ask the item manager, which is ready once the scene has woken
        row.gameObject.AddComponent<ItemPickerStarter>().Set(gen, items);
    }

    static ContentData[] Items()
    {
        var pink = ItemArt.Ball("Candy Ball", Palette.Pink, Color.white);
        var mint = ItemArt.Ball("Mint Ball", Palette.Mint, Palette.Yellow);
        var rainbow = ItemArt.Ball("Rainbow Ball", Color.white, Color.white, rainbow: true);
        // Templates are registered by name, so the check lets Build run again in one process
        // without registering the same name twice.
        if (!Prefab.Exists(RainbowTemplate)) Prefab.Register(RainbowTemplate, go => BallBody(go, Palette.Lilac));
        // The key comes out as "dev_items/Rainbow", the game and item id of the third entry below,
        // which carries a null prefab because its body is registered here instead.
        DeliveryService.RegisterTemplate(Game + "/Rainbow", RainbowTemplate);
        var candyTemplate = Prefab.Create("dev_items_candy_ball", go => BallBody(go, Palette.Pink));
        var mintTemplate = Prefab.Create("dev_items_mint_ball", go => BallBody(go, Palette.Mint));
        // Order matters: ItemPickerStarter places the buttons from left to right and selects
        // element 0, the candy ball.
        return new[]
        {
            new ContentData(Game, "Candy", 0, ContentType.NormalAds, candyTemplate, pink),
            new ContentData(Game, "Mint", 3, ContentType.NormalAds, mintTemplate, mint),
            new ContentData(Game, "Rainbow", 0, ContentType.DownloadableAds, null, rainbow),
        };
    }

    static void BallBody(GameObject go, Color color)
    {
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Sphere();
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(color, 0.6f);
    }

    /// <summary>
    /// Creates what is missing and keeps what is already there. The discarded Instance reads are
    /// made only for what the getter does when it is called.
    /// </summary>
    static void EnsureServices()
    {
        if (RemoteConfigManager.Instance is null) new GameObject("RemoteConfigManager", typeof(RemoteConfigManager));
        _ = AssetDeliveryManager.Instance;
        _ = ContentManager.Instance;
        _ = AdsTriggerManager.Instance;
        if (IAPManager.Instance is null)
        {
            var go = new GameObject("IAPManager", typeof(StoreListener));
            // The groups are assigned after AddComponent returns, so code that runs during the add
            // does not see them yet.
            go.AddComponent<IAPManager>().subscriptionGroups = new[]
            {
                new IAPManager.SubscriptionGroupData { SubscriptionProductsId = new[] { GameSubscriptionManager.NoadsSKU } },
            };
        }
        _ = GameSubscriptionManager.Instance;
        if (EngineObject.FindObjectOfType<EventSystem>() is null) new GameObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
    }
}
