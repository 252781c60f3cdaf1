/*
 * Builds the controls around the picture and wires them to the components that run them. The
 * shapes they use can be painted beforehand, either all at once through PrepareShapes or part by
 * part through ShapeParts, which the scene hands to workers and joins before it calls the
 * builders. The palette and the completion panel share one spot at the bottom of the screen.
 * BuildHint reads the screen's picture area, so that must be set first, while NextPicture looks up
 * the current level only when it is called.
 */
using Engine.Art;
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>Builds the palette tray with its swatches, the hint button, the title and the completion panel.</summary>
public static class PictureColoringHud
{
    /// <summary>
    /// PaletteY places both the tray and the completion panel, so moving one moves the other.
    /// SwatchSize also sets the shadow radius (132 / 2 = 66) prepared in the list below, which
    /// keeps the two in step.
    /// </summary>
    public const float PaletteY = 490f, SwatchSize = 132f;

    // what the screen asks the UI pictures for (the card, tray, strip cards and popup, the swatches' shadow, the hint
    // and its badge, the buttons, the chrome), painted side by side ahead of the builders
    static readonly Action[] s_shapes =
    {
        GameChrome.Prepare,
        () => UIKit.PreparePanel(30), () => UIKit.PreparePanel(44), () => UIKit.PreparePanel(60),
        () => UIKit.PrepareRoundButton(96f), () => UIKit.PrepareRoundButton(136f),
        () => UIKit.PreparePillButton(new Vector2(360f, 130f)), () => UIKit.PreparePillButton(new Vector2(560f, 120f)),
        () => UIArt.PrepareSoftShadow((int)(SwatchSize / 2), 14),
        () => UIArt.PrepareRoundedRect(20), () => UIArt.PrepareRoundedRect(22), () => UIArt.PrepareRoundedRect(23),
        () => UIArt.PrepareRoundedRect(24), () => UIArt.PrepareRoundedRect(40),
    };

    /// <summary>Paints the screen's UI pictures not made yet, side by side on workers (pure: the hub's warm-up may call it).</summary>
    public static void PrepareShapes() => Parallel.Invoke(s_shapes);

    /// <summary>The same a shape a part, for a build to hand to workers beside it.</summary>
    public static IReadOnlyList<Action> ShapeParts => s_shapes;

    /// <summary>
    /// Creates an empty, sideways scrolling tray. No swatch is made here: the list receives the
    /// Swatch method as its template and the content node as the parent to fill.
    /// </summary>
    public static ColorList BuildPalette(Transform parent)
    {
        var tray = UIKit.Node("Palette", parent).Place(new Vector2(0.5f, 0f), new Vector2(0f, PaletteY), new Vector2(1060f, 200f));
        var panel = UIKit.Panel("Tray", tray, PictureColoringArt.Tray, 60, true);
        ((RectTransform)panel.parent!).Stretch();
        // The negative inset makes the viewport 30 taller than the tray, so the mask leaves extra
        // room there; the layout's padding of 30 takes it up again and keeps the swatches in line
        // with the tray.
        var view = UIKit.Node("Viewport", tray, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(16, -30, 16, 0);
        // Invisible, but the Image still catches drags that start between swatches.
        view.GetComponent<Image>()!.color = Color.clear;
        var content = UIKit.Node("Content", view);
        // Anchored to the left edge at full height with the pivot on the left, so the content
        // grows to the right only.
        content.anchorMin = new Vector2(0f, 0f); content.anchorMax = new Vector2(0f, 1f); content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(0f, 0f);
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 14f;
        layout.padding = new RectOffset(14, 14, 30, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        // With size control off, each swatch keeps the size that Swatch gives it.
        layout.childControlWidth = false; layout.childControlHeight = false;
        layout.childForceExpandWidth = false; layout.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        // Sets the content's width from its children, which gives the scroll its range. Six
        // swatches need 28 + 6 * 132 + 5 * 14 = 890 and fit the 1028 wide viewport; seven need
        // 1036 and scroll.
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content; scroll.viewport = view; scroll.horizontal = true; scroll.vertical = false;
        var list = tray.gameObject.AddComponent<ColorList>();
        list.colorListContainer = content;
        list.colorListItemTemplate = Swatch;
        return list;
    }

    /// <summary>
    /// Builds one palette entry and hands its parts to the ColorListItem. Siblings draw in the
    /// order they are created, so shadow, track, progress, colour and tick must keep this sequence.
    /// </summary>
    static GameObject Swatch(Transform parent)
    {
        var root = UIKit.Node("Swatch", parent, typeof(Image), typeof(Button), typeof(CanvasGroup));
        // The transparent root is the button's tap area, 20 taller than the visible body.
        root.sizeDelta = new Vector2(SwatchSize, SwatchSize + 20f);
        root.GetComponent<Image>()!.color = Color.clear;
        var item = root.gameObject.AddComponent<ColorListItem>();
        var body = UIKit.Node("Body", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SwatchSize, SwatchSize));
        item.body = body;
        UIKit.SoftShadow(body, (int)(SwatchSize / 2), 14, 7f, PictureColoringArt.Shadow);
        var track = UIKit.Node("Track", body, typeof(Image)).Stretch();
        var ti = track.GetComponent<Image>()!; ti.sprite = PictureColoringArt.Ring(); ti.color = Color.Hex("#F1E4D8"); ti.raycastTarget = false;
        var fill = UIKit.Node("Progress", body, typeof(Image)).Stretch();
        var fi = fill.GetComponent<Image>()!;
        // Uses the same sprite and rectangle as the track, so the filled part covers it exactly.
        fi.sprite = PictureColoringArt.Ring(); fi.color = PictureColoringArt.Coral; fi.raycastTarget = false;
        // Starts at 0 with only the track showing; a fillAmount of 0.25 would cover a quarter of
        // the ring, clockwise.
        fi.type = Image.Type.Filled; fi.fillMethod = Image.FillMethod.Radial360; fi.fillOrigin = 2; fi.fillClockwise = true; fi.fillAmount = 0f;
        var ring = root.gameObject.AddComponent<ProgressRing>();
        ring.fill = fi;
        item.progressImage = ring;
        // The inset of 16 makes the paint 100 across, which leaves the ring visible around it.
        var swatch = UIKit.Node("Colour", body, typeof(Image)).Stretch(16, 16, 16, 16);
        var si = swatch.GetComponent<Image>()!; si.sprite = PictureColoringArt.Swatch(); si.raycastTarget = false;
        item.colorImage = si;
        item.numberText = UIKit.Label(swatch, "1", 50, Color.white);
        var tick = UIKit.Node("Tick", body, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        tick.GetComponent<Image>()!.sprite = PictureColoringArt.Tick();
        tick.GetComponent<Image>()!.raycastTarget = false;
        item.completedObj = tick.gameObject;
        return root.gameObject;
    }

    /// <summary>
    /// Expects screen.pictureArea to be set already, since the marker takes its reference here and
    /// does not look again.
    /// </summary>
    public static Button BuildHint(Transform parent, Transform markerLayer, GameScreen screen)
    {
        var b = UIKit.RoundButton(parent, UIIcon.Plus, PictureColoringArt.Sun, 136f);
        b.name = "Hint Button";
        var rt = (RectTransform)b.transform;
        rt.Place(new Vector2(1f, 1f), new Vector2(-110f, -120f), new Vector2(136f, 136f));
        // The Plus icon passed above is only a placeholder for this wand. The lookup relies on the
        // button having a "Face" child whose first child is the icon; another layout would throw
        // here.
        var icon = b.transform.Find("Face")!.GetChild(0).GetComponent<Image>()!;
        icon.sprite = PictureColoringArt.Wand(); icon.color = Color.white;
        ((RectTransform)icon.transform).sizeDelta = new Vector2(92f, 92f);
        var badge = UIKit.Node("Ad Badge", b.transform, typeof(Image)).Place(new Vector2(1f, 0f), new Vector2(-12f, 14f), new Vector2(70f, 46f));
        var bi = badge.GetComponent<Image>()!;
        // The pill's height matches the badge's 46, and slicing stretches only its middle to the
        // width of 70.
        bi.sprite = UIArt.Pill(46); bi.type = Image.Type.Sliced; bi.color = PictureColoringArt.Coral; bi.raycastTarget = false;
        UIKit.Label(badge, "AD", 28, Color.white);
        b.gameObject.AddComponent<AnimatedUIButton>();
        b.gameObject.AddComponent<HintButton>();
        b.onClick.AddListener(screen.OnHintButtonClicked);
        // Parented to the marker layer instead of the button, so the ring can travel to the
        // picture and, as the scene passes its root, does not fade with the gameplay group.
        var ringRt = UIKit.Node("Hint Marker", markerLayer, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        var ring = ringRt.GetComponent<Image>()!;
        ring.sprite = PictureColoringArt.HintRing(); ring.color = PictureColoringArt.Coral; ring.raycastTarget = false;
        ringRt.gameObject.SetActive(false);
        var marker = ringRt.gameObject.AddComponent<HintMarker>();
        marker.ring = ring; marker.from = rt; marker.pictureArea = screen.pictureArea;
        // The test skips a marker that has been destroyed while the screen still holds this
        // handler. The object is activated first so that Show runs on an active one.
        screen.HintShown += r => { if (marker) { ringRt.gameObject.SetActive(true); marker.Show(r); } };
        return b;
    }

    public static PictureTitle BuildTitle(Transform parent, IReadOnlyList<PictureDefinition> pictures)
    {
        var holder = UIKit.Node("Title", parent).Place(new Vector2(0.5f, 1f), new Vector2(60f, -120f), new Vector2(520f, 110f));
        var title = holder.gameObject.AddComponent<PictureTitle>();
        title.label = UIKit.Label(holder, "", 58, PictureColoringArt.Ink);
        // Keyed by id; if two pictures had the same id, the later name would replace the earlier.
        foreach (var p in pictures) title.names[p.id] = p.name;
        return title;
    }

    /// <summary>
    /// Sits where the palette is, and is returned hidden for the screen to reveal.
    /// </summary>
    public static CanvasGroup BuildCompletePanel(Transform parent, GameManager game)
    {
        var holder = UIKit.Node("Level Complete", parent, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0f), new Vector2(0f, PaletteY), new Vector2(1000f, 230f));
        var panel = UIKit.Panel("Card", holder, PictureColoringArt.Tray, 60, true);
        ((RectTransform)panel.parent!).Stretch();
        UIKit.Label(UIKit.Node("Well Done", holder).Place(new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(460f, 140f)), "Beautiful!", 72, PictureColoringArt.Ink);
        var next = UIKit.PillButton(holder, "Next", UIIcon.Play, PictureColoringArt.Mint, new Vector2(360f, 130f), 58);
        ((RectTransform)next.transform).Place(new Vector2(1f, 0.5f), new Vector2(-220f, 0f), new Vector2(360f, 130f));
        next.gameObject.AddComponent<AnimatedUIButton>();
        // The current level is read at the tap, not when the panel is built.
        next.onClick.AddListener(() => NextPicture(game));
        var cg = holder.GetComponent<CanvasGroup>()!;
        // Alpha alone would leave the unseen panel catching taps meant for the palette beneath, so
        // raycasts are turned off too.
        cg.alpha = 0f; cg.interactable = false; cg.blocksRaycasts = false;
        return cg;
    }

    /// <summary>The next picture of the strip after the one just finished, as a tap on its thumbnail would.</summary>
    public static void NextPicture(GameManager game)
    {
        if (!LoadManager.Exists() || game.ActiveLevelData is null) return;
        var all = LoadManager.Instance!.AllLevels;
        // Gives -1 when the level is not in the list, and the step below then lands on index 0,
        // the first picture.
        int i = all.FindIndex(l => l.id == game.ActiveLevelData.id);
        // Guards the remainder below against division by zero.
        if (all.Count == 0) return;
        // Wraps round: after index 11 of 12 comes 0. Locked pictures are not skipped here.
        game.LevelSelected(all[(i + 1) % all.Count]);
    }
}
