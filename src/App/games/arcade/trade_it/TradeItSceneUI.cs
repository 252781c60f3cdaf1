using Engine.Art;
using Engine.UI;
using Vantor.Kit;
using Vantor;

namespace Game21;

/// <summary>
/// The screen over the table: back button, level, the trader's words, the value bar, the full markers, the
/// scrolling row of toys and the three result screens with their continue button.
/// </summary>
public static class TradeItSceneUI
{
    public static readonly Color Gold = Color.Hex("#FFC94D"), Teal = Color.Hex("#1F6F78"), Ink = Color.Hex("#1E2A3A");
    // the panels' corners, named once for the build and for PrepareShapes
    const int LevelRadius = 50, BubbleRadius = 44, TrackRadius = 35, MarkerRadius = 27, BadgeRadius = 40, ShelfRadius = 48,
        CardRadius = 64, RibbonRadius = 50;
    static readonly Vector2 NextButtonSize = new(460f, 140f);

    /// <summary>Paints the shapes and icons the screen is built of ahead of the game (pure; the hub's warm-up).</summary>
    public static void PrepareShapes()
    {
        foreach (var radius in new[] { LevelRadius, BubbleRadius, MarkerRadius, BadgeRadius, ShelfRadius, CardRadius, RibbonRadius })
            UIKit.PreparePanel(radius);
        UIKit.PrepareSoftShadow(TrackRadius);
        UIKit.PreparePillButton(NextButtonSize);
        UIIcons.Prepare(UIIcon.Star);
        ContentButtonCards.Prepare();
    }

    public sealed class Parts
    {
        public Transform root = null!;
        public Text level = null!, opponentSays = null!;
        public ValueBar bar = null!;
        public ContentButtonGenerator row = null!;
        public GameObject playerFull = null!, opponentFull = null!;
        public GameObject bad = null!, fair = null!, good = null!;
        public List<Button> confirm = new();
    }

    public static Parts Build(Stage stage)
    {
        var p = new Parts { root = stage.WithCanvas().CanvasRoot };
        var root = p.root;
        var levelCard = UIKit.Panel("Level Card", root, new Color(0.07f, 0.17f, 0.24f, 0.82f), LevelRadius, true);
        ((RectTransform)levelCard.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(360f, 110f));
        p.level = UIKit.Label(levelCard, "Level 1", 58, Gold);
        var bubble = UIKit.Panel("Trader Says", root, new Color(1f, 1f, 1f, 0.94f), BubbleRadius, true);
        ((RectTransform)bubble.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(520f, 100f));
        p.opponentSays = UIKit.Label(bubble, "", 50, Ink);
        p.bar = Bar(root);
        p.playerFull = Badge(root, "Your half is full", new Vector2(0f, 560f));
        p.opponentFull = Badge(root, "Trader's half is full", new Vector2(0f, 1380f));
        p.row = Row(root);
        p.bad = Result(root, "Bad deal", "Not worth it this time.", Color.Hex("#F2545B"), p.confirm);
        p.fair = Result(root, "Fair deal", "Even trade. Level up!", Color.Hex("#FFB627"), p.confirm);
        p.good = Result(root, "Great deal!", "You out-traded the trader!", Color.Hex("#3CCB7F"), p.confirm);
        stage.AddBackButton();
        return p;
    }

    /// <summary>A tall rounded track shading from red at the bottom through amber to green, with a white marker.</summary>
    static ValueBar Bar(Transform root)
    {
        var holder = UIKit.Node("Value Bar", root, typeof(ValueBar)).Place(new Vector2(1f, 0.5f), new Vector2(-80f, 120f), new Vector2(70f, 620f));
        UIKit.SoftShadow(holder, TrackRadius);
        var track = UIKit.Node("Track", holder, typeof(Image)).Stretch();
        var ti = track.GetComponent<Image>()!;
        ti.sprite = TrackSprite();
        ti.raycastTarget = false;
        var marker = UIKit.Node("Marker", holder).Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(110f, 54f));
        var body = UIKit.Panel("Marker Body", marker, Color.white, MarkerRadius, true);
        ((RectTransform)body.parent!).Stretch();
        UIKit.Icon(body, UIIcon.Star, 38, Gold);
        var bar = holder.GetComponent<ValueBar>()!;
        bar._valueIndicator = marker;
        bar._minValuePosition = -280f;
        bar._maxValuePosition = 280f;
        return bar;
    }

    static Sprite TrackSprite() => Sprite.Create(PaintedPictures.Texture("trade it/bar", "Trade It Bar", PaintTrack), 100f);

    /// <summary>The screen's own pictures, for <see cref="PictureJobs.PaintMissing"/>.</summary>
    public static PictureJobs.Job[] Pictures() => new PictureJobs.Job[] { new("trade it/bar", PaintTrack) };

    static ArtCanvas PaintTrack()
    {
        const int W = 70, H = 620;
        var c = new ArtCanvas(W, H, Color.clear);
        var red = Color.Hex("#F2545B"); var amber = Color.Hex("#FFC94D"); var green = Color.Hex("#3CCB7F");
        c.Fill(q => Sdf.RoundBox(q, new Vector2(W / 2f, H / 2f), new Vector2(W / 2f - 2f, H / 2f - 2f), 33f), q =>
        {
            float t = q.Y / H;
            var col = t < 0.5f ? Color.Lerp(red, amber, t * 2f) : Color.Lerp(amber, green, (t - 0.5f) * 2f);
            float rim = MathF.Abs(q.X - W / 2f) / (W / 2f);
            return Color.Lerp(col, Color.white, 0.28f * (1f - rim * rim));
        });
        foreach (float t in new[] { 1f / 3f, 2f / 3f })
            c.Fill(q => Sdf.RoundBox(q, new Vector2(W / 2f, H * t), new Vector2(W / 2f - 10f, 2f), 2f), new Color(1f, 1f, 1f, 0.75f));
        return c;
    }

    static GameObject Badge(Transform root, string text, Vector2 at)
    {
        var body = UIKit.Panel("Full Badge", root, Color.Hex("#F2545B"), BadgeRadius, true);
        ((RectTransform)body.parent!).Place(new Vector2(0.5f, 0f), at, new Vector2(480f, 80f));
        UIKit.Label(body, text, 40, Color.white);
        body.parent!.gameObject.SetActive(false);
        return body.parent!.gameObject;
    }

    static ContentButtonGenerator Row(Transform root)
    {
        var shelf = UIKit.Panel("Toy Shelf", root, new Color(0.06f, 0.16f, 0.22f, 0.88f), ShelfRadius, true);
        ((RectTransform)shelf.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, 275f), new Vector2(1020f, 200f));
        var view = UIKit.Node("Toy Row", shelf, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(16f, 10f, 16f, 10f);
        view.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.01f);
        var content = UIKit.Node("Toys", view, typeof(ContentButtonGenerator));
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var gen = content.GetComponent<ContentButtonGenerator>()!;
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        return gen;
    }

    public const float ButtonStep = 160f;

    /// <summary>Lays the toy buttons out left to right and sizes the scrolling strip to them.</summary>
    public static void LayOut(ContentButtonGenerator row)
    {
        int i = 0;
        foreach (var b in row.Buttons.Values)
        {
            var rt = (RectTransform)b.transform;
            rt.Place(new Vector2(0f, 0.5f), new Vector2(90f + i++ * ButtonStep, 0f), ContentButtonCards.Size);
            rt.localScale = new Vector3(0.56f, 0.56f, 1f);
        }
        ((RectTransform)row.transform).sizeDelta = new Vector2(i * ButtonStep + 20f, 180f);
    }

    static GameObject Result(Transform root, string title, string line, Color colour, List<Button> confirm)
    {
        var screen = UIKit.Node(title + " Screen", root, typeof(Image), typeof(EndDealScreen)).Stretch();
        screen.GetComponent<Image>()!.color = new Color(0.03f, 0.1f, 0.15f, 0.35f);
        var card = UIKit.Panel("Card", screen, Color.white, CardRadius, true, Color.Hex("#EAF6F4"));
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(820f, 640f));
        var ribbon = UIKit.Panel("Ribbon", card, colour, RibbonRadius, true);
        ((RectTransform)ribbon.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(700f, 150f));
        UIKit.Label(ribbon, title, 84, Color.white);
        var text = UIKit.Label(card, line, 50, Ink);
        ((RectTransform)text.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(740f, 120f));
        var next = UIKit.PillButton(card, "Next deal", null, Teal, NextButtonSize, 60);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 140f), NextButtonSize);
        confirm.Add(next);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
