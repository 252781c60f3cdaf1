using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>
/// Builds the prank lie detector: a menu with the background picker, a one-time tutorial and the scanner screen
/// with its result board. Everything lives on one canvas; the back button sits above all three screens.
/// </summary>
public static class LieDetectorScene
{
    public const string SceneName = "game_lie_detector";
    public static GameEntry Entry { get; } = new(SceneName, "Lie Detector", Icon, Build) { Warm = () => Parallel.Invoke(() => LieDetectorArt.Prepare(LieDetectorLook.All.Length), LieDetectorSounds.KeepAhead) };
    public static readonly Color Ink = Color.Hex("#DFFFF2");
    public static readonly Color InkSoft = Color.Hex("#8FC9B8");

    public static Sprite Icon() => LieDetectorBackdrops.Icon();

    public static void Build()
    {
        int looks = LieDetectorLook.All.Length;
        // what the menu shows of the first look is painted beside the build, this thread taking a share of what no
        // worker has started (the scanner screen's pictures come behind the opening, the other looks when first
        // chosen: the screen asks), and joined only where a picture is handed over, so the screens, labels and
        // buttons go up meanwhile; the buttons' click is made beside the build, the game screen's slow sounds
        // behind the opening (started once the pictures are done, so that they do not slow them), handed over as
        // that screen first shows
        var pictures = SideWork.Start(LieDetectorArt.OpeningParts(looks));
        var click = SideWork.Start(() => LieDetectorSounds.Button());
        var stage = Stage.Orthographic(LieDetectorLook.All[0].Top);
        var sound = Stage.SoundPlayer();
        var root = stage.WithCanvas().CanvasRoot;

        var screen = new GameObject("Lie Detector Screen").AddComponent<LieDetectorScreen>();
        screen.audioManager = sound;
        screen.sprBackgroundHome = new Sprite[looks];
        screen.sprBackgroundGameplay = new Sprite[looks];
        screen.sprBackgroundGameplay[0] = LieDetectorBackdrops.Background(0, false);

        var menuScreen = UIKit.Node("Menu Screen", root).Stretch();
        screen.imgHome = Backdrop(menuScreen, null);
        var emblem = BuildMenu(menuScreen, screen);

        var gameScreen = UIKit.Node("Game Screen", root).Stretch();
        screen.imgGameplay = Backdrop(gameScreen, screen.sprBackgroundGameplay[0]);
        var board = LieDetectorBoard.Build(gameScreen, sound);
        var scanner = BuildScanner(gameScreen, board, sound);
        var toMenu = UIKit.RoundButton(gameScreen, UIIcon.Back, Color.Hex("#1FC98A"), 150f);
        ((RectTransform)toMenu.transform).Place(new Vector2(0f, 1f), new Vector2(110f, -120f), new Vector2(150f, 150f));
        toMenu.onClick.AddListener(screen.OnButtonBackMenu);

        var tutorial = LieDetectorTutorial.Build(root, screen);

        screen.menuScreen = menuScreen.gameObject;
        screen.gameScreen = gameScreen.gameObject;
        screen.tutorialScreen = tutorial.gameObject;
        screen.backMenuUI = stage.AddBackButton();
        gameScreen.gameObject.SetActive(false);
        tutorial.gameObject.SetActive(false);

        pictures.Join();
        var behind = SideWork.Start(LieDetectorSounds.GameScreenParts());
        screen.sprBackgroundHome[0] = LieDetectorBackdrops.Background(0, true);
        screen.imgHome.sprite = screen.sprBackgroundHome[0];
        emblem.sprite = LieDetectorArt.Scanner(true);
        scanner.sprOK = emblem.sprite;
        var thumbs = new Sprite[looks];
        for (int i = 0; i < looks; i++) thumbs[i] = LieDetectorBackdrops.Thumb(i);
        // the picker row is the menu screen's last piece, as if built with it
        screen.menu = VariantMenuBar.Add(menuScreen, thumbs);

        click.Join();
        screen.audioButton = LieDetectorSounds.Button();
        screen.madeBehind = behind;
        screen.giveGameSounds = () =>
        {
            behind.Join();
            LieDetectorBoard.GiveSounds(board);
            scanner.audioScan = LieDetectorSounds.Scan();
            scanner.audioCancel = LieDetectorSounds.Cancel();
        };
    }

    static Image Backdrop(Transform parent, Sprite? sprite)
    {
        var img = UIKit.Node("Background", parent, typeof(Image)).Stretch().GetComponent<Image>()!;
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    internal static Text Label(Transform parent, string text, int size, Color colour, Vector2 anchor, Vector2 at, Vector2 box)
    {
        var t = UIKit.Label(parent, text, size, colour);
        ((RectTransform)t.transform).Place(anchor, at, box);
        return t;
    }

    /// <summary>The menu's title, emblem and buttons; the emblem's picture is given once it is painted.</summary>
    static Image BuildMenu(Transform menu, LieDetectorScreen screen)
    {
        var title = Label(menu, "LIE DETECTOR", 104, Ink, new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(1000, 140));
        title.gameObject.AddComponent<Shadow>().effectColor = new Color(0.1f, 1f, 0.65f, 0.35f);
        Label(menu, "Truth or lie? The scanner knows.", 50, InkSoft, new Vector2(0.5f, 1f), new Vector2(0, -470), new Vector2(1000, 80));

        var emblem = UIKit.Node("Emblem", menu, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(560, 560));
        var ei = emblem.GetComponent<Image>()!;
        ei.raycastTarget = false;

        var start = UIKit.PillButton(menu, "START", UIIcon.Play, Color.Hex("#1FC98A"), new Vector2(600, 160), 64);
        ((RectTransform)start.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(600, 160));
        start.onClick.AddListener(screen.OnButtonStartGame);
        var how = UIKit.PillButton(menu, "HOW TO PLAY", null, Color.Hex("#3C5566"), new Vector2(520, 124), 48);
        ((RectTransform)how.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -480), new Vector2(520, 124));
        how.onClick.AddListener(screen.OnButtonShowTutorial);
        return ei;
    }

    /// <summary>The finger pad with its glow and sweeping bar; its sounds and read picture are given once they are made.</summary>
    static FingerScanner BuildScanner(Transform game, Board board, SimpleAudioManager sound)
    {
        var glow = UIKit.Node("Pad Glow", game, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(820, 820));
        var gi = glow.GetComponent<Image>()!;
        gi.sprite = Engine.Art.UIArt.Glow(256, 2.2f);
        gi.color = new Color(0.17f, 0.96f, 0.63f, 0.18f);
        gi.raycastTarget = false;

        var pad = UIKit.Node("Finger Scanner", game, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(520, 520));
        var scanner = pad.gameObject.AddComponent<FingerScanner>();
        pad.gameObject.AddComponent<ScannerPress>().scanner = scanner;
        pad.GetComponent<Image>()!.sprite = LieDetectorArt.Scanner(false);
        scanner.sprFinger = LieDetectorArt.Scanner(false);
        // its read picture is the menu's emblem, given with it once the opening's pictures are joined
        scanner.audioManager = sound;
        scanner.board = board;
        scanner.fromScan = UIKit.Node("Scan Top", pad).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(10, 10));
        scanner.toScan = UIKit.Node("Scan Bottom", pad).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -180), new Vector2(10, 10));
        var bar = UIKit.Node("Scan Bar", pad, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(430, 100));
        scanner.imgScanBar = bar.GetComponent<Image>()!;
        scanner.imgScanBar.sprite = LieDetectorArt.ScanBar();
        scanner.imgScanBar.raycastTarget = false;

        Label(game, "Hold your finger on the scanner", 46, InkSoft, new Vector2(0.5f, 0f), new Vector2(0, 195), new Vector2(1000, 80));
        return scanner;
    }
}
