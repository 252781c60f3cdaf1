using Engine.Art;
using Engine.UI;
using Vantor;
using Vantor.Kit;

namespace GamePictureColoring;

/// <summary>
/// Builds the picture colouring scene: the managers, the picture card with its pan-and-zoom area, the palette tray,
/// the strip of pictures, the hint, the completion panel and the continue-or-restart popup.
/// </summary>
public static class PictureColoringScene
{
    public const string SceneName = "game_picture_coloring";
    public const float ViewSide = 1000f, ViewY = 175f;

    public static GameEntry Entry { get; } = new(SceneName, "Picture Coloring", PictureColoringArt.Icon, Build) { Warm = Warm };

    /// <summary>While the hub idles: the opening's pictures and every sound, kept for the run, so the first visit only copies them.</summary>
    static void Warm()
    {
        Parallel.Invoke(PictureColoringArt.PaintOpening, PictureColoringHud.PrepareShapes, PictureColoringSounds.KeepAhead);
        s_warmed = true;
    }

    // once warmed (or opened once), the build skips the side-by-side pass: on a loaded machine handing out its checks
    // cost more than they do
    static volatile bool s_warmed;

    public static void Build() => Build(PictureBook.All);

    /// <summary>The scene with another set of pictures.</summary>
    public static void Build(IReadOnlyList<PictureDefinition> pictures)
    {
        // unless the hub's warm-up kept them, the opening's pictures and UI shapes are painted on workers, a picture a
        // part, while the managers and canvases go up (the building thread paints those no worker has started); the
        // sounds are made once the opening frame is over
        var art = s_warmed ? null : StartArt();
        // a flat screen game: the stage gives the camera, the sound manager and the play canvas, drawn edge to edge
        var stage = Stage.Orthographic(PictureColoringArt.BackBottom).WithCanvas("Play Canvas", 10);
        Stage.EnsureSoundManager();

        var managers = new GameObject("Picture Coloring");
        managers.AddComponent<GameEventManager>();
        managers.AddComponent<SaveManager>().saveInterval = 30f;
        managers.AddComponent<LoadManager>();
        managers.AddComponent<PopupManager>();
        var sfx = managers.AddComponent<PictureColoringSfxPlayer>();
        var game = managers.AddComponent<GameManager>();
        var loader = managers.AddComponent<PictureLibraryLoader>();
        loader.pictures = pictures;
        loader.background = PictureColoringArt.BackTop;

        var canvas = stage.Screen!;
        var stripCanvas = GameChrome.CreateCanvas("Strip Canvas", 11);
        var popupCanvas = GameChrome.CreateCanvas("Popup Canvas", 13);
        var partyCanvas = GameChrome.CreateCanvas("Confetti Canvas", 14);
        var root = canvas.transform;
        var bg = UIKit.Node("Background", root, typeof(Image)).Stretch();
        bg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(PictureColoringArt.BackBottom, PictureColoringArt.BackTop);
        bg.GetComponent<Image>()!.raycastTarget = false;

        art?.Join();
        // the opening's pictures and shapes are kept for the run now: a later visit hands nothing to workers, as
        // after the warm-up (one dropped from a full store since is painted where it is asked for)
        s_warmed = true;
        var screen = UIKit.Node("Game Screen", root).Stretch().gameObject.AddComponent<GameScreen>();
        var area = BuildPicture(root, screen);
        var gameplay = UIKit.Node("Gameplay UI", root, typeof(CanvasGroup)).Stretch();
        screen.gameplayUI = gameplay.GetComponent<CanvasGroup>();
        screen.colorList = PictureColoringHud.BuildPalette(gameplay);
        PictureColoringHud.BuildHint(gameplay, root, screen);
        var done = PictureColoringHud.BuildCompletePanel(root, game);
        screen.levelCompleteUI = done;
        var loading = UIKit.Label(UIKit.Node("Loading", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0, ViewY), new Vector2(700, 120)), "Preparing pictures…", 54, PictureColoringArt.Ink);
        screen.levelLoadingIndicator = loading.transform.parent!.gameObject;
        PictureColoringHud.BuildTitle(root, pictures);
        var ripples = UIKit.Node("Ripples", root).Stretch();
        screen.ripple = ripples.gameObject.AddComponent<TapRipple>();
        screen.ripple.ring = PictureColoringArt.HintRing();

        stage.AddBackButton();
        PictureColoringStrip.BuildStrip(stripCanvas.transform, area);
        PictureColoringStrip.BuildPopup(popupCanvas.transform);
        game.completeLevelParticle = ConfettiBurst.Create(partyCanvas.transform, 110);
        game.completeLevelParticle.gameObject.SetActive(false);
        foreach (var c in new[] { canvas, stripCanvas, popupCanvas, partyCanvas }) UILayers.Mark(c.transform);
        sfx.TakeClips();
    }

    static SideWork StartArt()
    {
        var parts = new List<Action>(PictureColoringArt.OpeningParts());
        parts.AddRange(PictureColoringHud.ShapeParts);
        return SideWork.Start(parts.ToArray());
    }

    static PictureScrollArea BuildPicture(Transform root, GameScreen screen)
    {
        var card = UIKit.Node("Picture Card", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0, ViewY), new Vector2(ViewSide + 40, ViewSide + 40));
        var body = UIKit.Panel("Card", card, Color.white, 44, true);
        ((RectTransform)body.parent!).Stretch();
        var view = UIKit.Node("Picture View", card, typeof(Image), typeof(RectMask2D)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewSide, ViewSide));
        view.GetComponent<Image>()!.color = Color.clear;
        var scroll = view.gameObject.AddComponent<PictureScrollArea>();
        var content = UIKit.Node("Content", view).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewSide, ViewSide));
        scroll.content = content;
        scroll.delayTillDrag = 0f;
        scroll.zoomScale = 0.006f;
        var pictureArea = view.gameObject.AddComponent<PictureArea>();
        pictureArea.pictureScrollArea = scroll;
        pictureArea.maxScale = 3f;
        pictureArea.regionMaterial = new UIRegionMaterial { name = "Picture Regions", highlight = Color.Hex("#B9C3D6"), bands = 16f, speed = 0.7f, strength = 0.6f };
        pictureArea.numberTextColor = Color.Hex("#8E8A99");
        pictureArea.maxNumberSize = 40f;
        pictureArea.minNumberSize = 9f;
        pictureArea.numberPadding = 30f;
        pictureArea.digitSpacing = 4f;
        screen.pictureArea = pictureArea;
        return scroll;
    }
}
