using Engine.Art;
using Engine.Threading;
using Engine.UI;

namespace Vantor.Games.WaterSort;

/// <summary>Builds the water sort scene: an orthographic view of the tubes, the controller and the screen.</summary>
public static class WaterSortScene
{
    public const string SceneName = "game_water_sort";
    public static GameEntry Entry { get; } = new(SceneName, "Water Sort", WaterSortIcon.Icon, Build) { Warm = Warm };

    /// <summary>
    /// Paints the tubes and the lagoon, and, being first in slot order, the icons every game screen opens with, and
    /// lays out the level table (pure; the hub runs it while it stands idle).
    /// </summary>
    public static void Warm() => Parallel.Invoke(WaterSortArt.Prepare, GameChrome.Prepare, PrepareShapes, () => _ = WaterSortLevels.Table);

    /// <summary>The UI shapes and icons of the screen and the win card (pure, any thread): the build only makes their textures.</summary>
    public static void PrepareShapes() => SideBySide.Invoke(
        () => UIKit.PreparePanel(PillRadius), () => UIKit.PrepareRoundButton(CornerButton), () => UIArt.PrepareCircle(128),
        () => UIKit.PreparePillButton(NextButton),
        () => { foreach (var icon in s_icons) UIIcons.Prepare(icon, 128); });

    const int PillRadius = 60;
    const float CornerButton = 150f;
    static readonly Vector2 NextButton = new(460, 140);
    static readonly UIIcon[] s_icons = { UIIcon.Refresh, UIIcon.Back, UIIcon.Ad, UIIcon.Star, UIIcon.Play, UIIcon.HandPointer };

    public static void Build()
    {
        // the clink (a pitched ding, not among the ready-made sounds) is made on a worker while the scene goes up
        // and the win chime with it, when the start-up's ready-made sounds are not made yet (a game opened at once)
        AudioClip? clink = null, win = null, glug = null;
        var sounds = SideWork.Start(() => { clink = Synth.Ding(2.2f); win = Synth.Success(); glug = Synth.Glug(); });
        // a visit before the hub warmed the game paints the glass and water meanwhile (the tubes take them as they start)
        var art = SideWork.Start(WaterSortArt.PaintMissing, PrepareShapes);
        var stage = Stage.Orthographic(Color.Hex("#8CCFD4"), 9.6f, 0.1f, 100f).At(new Vector3(0, 0, -20f), Quaternion.identity);
        var cam = stage.Camera;

        var bg = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        bg.sortingOrder = -100;
        bg.transform.position = new Vector3(0, 0, 10f);
        bg.transform.localScale = new Vector3(41f, 41f, 1f);

        var controlGo = new GameObject("WaterControl");
        var control = controlGo.AddComponent<WaterControl>();
        control._camera = cam;
        // a plain copy: a query over the colours (a value type) has no ahead-of-time code and was compiled here
        control.colorSample = new List<Color>(WaterSortArt.WaterColors.Length);
        foreach (var c in WaterSortArt.WaterColors) control.colorSample.Add(c);
        control._makeWinConfetti = WaterSortEffects.WinBurst;
        control._minRangeWinConfetti = new Vector3(-3.5f, -5f, -1f);
        control._maxRangeWinConfetti = new Vector3(3.5f, 5f, -1f);

        var levels = controlGo.AddComponent<WaterSort_LevelManager>();
        levels._configLevel = WaterSortLevels.Table;
        levels._prefabTestTube = size => WaterSortTubeFactory.Create(control, size);
        levels._lateParts = WaterSortTubeFactory.AddLateParts;
        levels.waterControl = control;
        control._levelManager = levels;

        var sound = new GameObject("Water Sounds").AddComponent<WaterSort_WaterSoundManager>();
        for (int i = 0; i < 3; i++) sound._listAudioSources.Add(sound.gameObject.AddComponent<AudioSource>());

        Stage.EnsureSoundManager();

        art.Join();
        control._goTutorialHand = BuildHand();
        BuildScreen(stage, control);
        bg.sprite = WaterSortArt.Backdrop;
        sounds.Join();
        control._audioClipWin = win;
        control._audioClipClink = clink;
        sound._audioClipWater = glug;
    }

    static GameObject BuildHand()
    {
        var go = new GameObject("Tutorial Hand");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = UIIcons.Get(UIIcon.HandPointer, 128);
        sr.color = Color.Hex("#6B5A8E");
        sr.sortingOrder = 500;
        go.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
        go.AddComponent<WaterSortHandBob>();
        go.SetActive(false);
        return go;
    }

    static void BuildScreen(Stage stage, WaterControl control)
    {
        var root = stage.WithCanvas().CanvasRoot;
        var ui = root.gameObject.AddComponent<WaterSort_UIManager>();
        ui.waterControl = control;

        // narrow enough to keep clear of the gear on its left and the undo button on its right
        var pill = UIKit.Panel("Level Pill", UIKit.Node("Level", root).Place(new Vector2(0.5f, 1f), new Vector2(-10, -120), new Vector2(310, 120)), Color.white, PillRadius);
        ((RectTransform)pill.parent!).Stretch();
        ui.TxtLevel = UIKit.Label(pill, "LEVEL 1", 54, Palette.Ink);

        var retry = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Sky, CornerButton);
        Corner(retry, new Vector2(-110, -120));
        retry.onClick.AddListener(ui.OnBtnRetryClick);

        var undo = UIKit.RoundButton(root, UIIcon.Back, Palette.Orange, CornerButton);
        Corner(undo, new Vector2(-290, -120));
        undo.onClick.AddListener(ui.OnBtnUndoClick);
        var badge = UIKit.Node("Free Badge", undo.transform, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(64, 64));
        var bi = badge.GetComponent<Image>()!;
        bi.sprite = UIArt.Circle(128); bi.color = Palette.Green; bi.raycastTarget = false;
        ui.freeTryRemain = UIKit.Label(badge, "3", 40, Color.white);
        var ad = UIKit.Node("Ad Mark", undo.transform, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(70, 70));
        var ai = ad.GetComponent<Image>()!;
        ai.sprite = UIIcons.Get(UIIcon.Ad, 128); ai.color = Palette.Yellow; ai.raycastTarget = false;
        ui.undoAdIcon = ad.gameObject;
        ad.gameObject.SetActive(false);

        var caption = UIKit.Node("Story Teller", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(980, 160));
        ui.TxtStoryTeller = UIKit.Label(caption, "", 58, Palette.Ink);

        ui.GOWinPanel = BuildWinPanel(root, ui);
        stage.AddBackButton();
    }

    static void Corner(Button b, Vector2 offset)
    {
        var rt = (RectTransform)b.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 1f);
        rt.anchoredPosition = offset;
    }

    static GameObject BuildWinPanel(Transform root, WaterSort_UIManager ui)
    {
        var holder = UIKit.Node("Win Panel", root, typeof(Image)).Stretch();
        var dim = holder.GetComponent<Image>()!;
        dim.color = new Color(0.32f, 0.16f, 0.42f, 0.32f);
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(760, 600));
        var body = UIKit.Panel("Card", cardHolder, Color.white, PillRadius, true, Color.Hex("#FFF1F7"));
        ((RectTransform)body.parent!).Stretch();
        var star = UIKit.Icon(body, UIIcon.Star, 150, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(0, 300);
        var title = UIKit.Label(body, "Well done!", 96, Palette.Pink);
        ((RectTransform)title.transform).Stretch(0, 330, 0, 90);
        var sub = UIKit.Label(body, "Every tube is sorted", 50, Palette.InkSoft);
        ((RectTransform)sub.transform).Stretch(0, 250, 0, 260);
        var next = UIKit.PillButton(body, "Next", UIIcon.Play, Palette.Green, NextButton, 64);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 130), NextButton);
        next.onClick.AddListener(ui.OnBtnNextClick);
        ui._winCard = cardHolder;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
