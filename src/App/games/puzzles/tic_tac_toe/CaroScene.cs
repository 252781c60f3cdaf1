using Engine.Art;
using Engine.UI;
using Vantor;
using Vantor.Kit;
using static Vantor.UIKit;

namespace Game_Caro;

/// <summary>Builds the tic-tac-toe screen: the board card with its cells and lines, the turning page, the style buttons.</summary>
public static class CaroScene
{
    public const string SceneName = "game_caro";
    public static GameEntry Entry { get; } = new(SceneName, "Tic Tac Toe", CaroIcon.Icon, Build) { Warm = Prepare };
    public const float CellSize = 230f;
    public const float MarkSize = 200f;
    public static readonly Vector2 BoardOffset = new(0, 10);

    /// <summary>Paints the opening's pictures and makes its sounds ahead of the first visit, kept for the run.</summary>
    public static void Prepare() => Parallel.Invoke(CaroSkins.Prepare, s_makeSounds);

    // a mark of each player, a win, a loss, a draw and the page turning over
    static (AudioClip, AudioClip, AudioClip, AudioClip, AudioClip, AudioClip) Sounds()
        => (Synth.SoftPop(1.05f), Synth.BubblePop(0.9f), Synth.Success(), Synth.Fail(), Synth.Chime(0.9f), Synth.Swoosh(1.1f));

    static readonly Func<Action[]> s_markParts = CaroSkins.MarkParts;
    static readonly Action s_makeSounds = () => Synth.KeepAhead(() => Sounds());
    static readonly Action<CaroController> s_takeSounds = c =>
        (c.xSound, c.oSound, c.winSound, c.loseSound, c.drawSound, c.pageFlipSound) = Sounds();

    public static void Build()
    {
        // on a first visit the hub did not warm, the opening's pictures are painted on workers, a part each, while the
        // screen goes up (the marks and lines, none shown before the first mark, and the sounds, none heard before it,
        // are made behind the opening)
        var ahead = SideWork.Start(CaroSkins.OpeningParts());
        EnsureServices();
        var stage = Stage.Orthographic(Color.Hex("#F4E6FA")).WithCanvas();
        var root = stage.CanvasRoot;
        var baseBg = Node("Base Background", root, typeof(Image)).Stretch();
        baseBg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(Color.Hex("#DDF5EC"), Color.Hex("#FFF4DC"));
        baseBg.GetComponent<Image>()!.raycastTarget = false;
        var bg = Node("Skin Background", root, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        bg.GetComponent<Image>()!.raycastTarget = false;

        var controllerGo = new GameObject("Caro Controller");
        var controller = controllerGo.AddComponent<CaroController>();
        controller.bgImage = bg.GetComponent<Image>();

        var title = Node("Title", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -285), new Vector2(900, 120));
        var titleText = Label(title, "Tic Tac Toe", 96, Palette.Ink);
        titleText.fontStyle = FontStyle.Bold;
        var pillHolder = Node("Status", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -405), new Vector2(520, 100));
        var pill = Panel("Status Pill", pillHolder, Color.white, 52);
        ((RectTransform)pill.parent!).Stretch();
        var status = pillHolder.gameObject.AddComponent<CaroStatus>();
        status.controller = controller;
        status.label = Label(pill, CaroStatus.YourTurn, 50, Palette.Ink);

        var board = Node("Board", root).Place(new Vector2(0.5f, 0.5f), BoardOffset, new Vector2(CaroSkins.FrameSide, CaroSkins.FrameSide));
        var frame = Node("Frame", board, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CaroSkins.FrameSide, CaroSkins.FrameSide));
        controller.frameImage = frame.GetComponent<Image>();
        controller.frameImage!.raycastTarget = false;
        var cells = Node("Cells", board).Stretch();
        for (int i = 0; i < 9; i++) controller.caroItems.Add(Cell(cells, i, true));
        controller.linePlayer = Line(board, "Player Line");
        controller.lineBot = Line(board, "Bot Line");

        BuildPage(board, controller);

        var row = Node("Styles", root, typeof(ContentButtonGenerator), typeof(CaroButtonRow)).Place(new Vector2(0.5f, 0f), new Vector2(0, 335), new Vector2(1100, 300));
        row.localScale = new Vector3(0.86f, 0.86f, 1f);
        var gen = row.GetComponent<ContentButtonGenerator>()!;
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        controller.contentButtonGenerator = gen;

        controller.markParts = s_markParts;
        controller.makeSounds = s_makeSounds;
        controller.takeSounds = s_takeSounds;

        ahead.Join();
        controller.allSkins = CaroSkins.Build();

        stage.AddBackButton();
    }

    /// <summary>The centre of cell i on the board, row by row from the top.</summary>
    public static Vector2 CellOffset(int i) => new((i % 3 - 1) * CaroSkins.CellPitch, (1 - i / 3) * CaroSkins.CellPitch);

    /// <summary>The screen pixel at the centre of cell i, for taps.</summary>
    public static Vector2 CellScreen(int i) => new Vector2(540, 960) + BoardOffset + CellOffset(i);

    static CaroItem Cell(Transform parent, int i, bool touchable)
    {
        var rt = Node("Cell " + i, parent, typeof(Image)).Place(new Vector2(0.5f, 0.5f), CellOffset(i), new Vector2(CellSize, CellSize));
        var hit = rt.GetComponent<Image>()!;
        hit.color = Color.clear;
        hit.raycastTarget = touchable;
        var item = rt.gameObject.AddComponent<CaroItem>();
        item.index = i;
        item.xObject = Mark(rt, "X");
        item.oObject = Mark(rt, "O");
        item.xTransform = item.xObject.rectTransform;
        item.oTransform = item.oObject.rectTransform;
        item.xTransform.localScale = new Vector3(item.scale, item.scale, 1f);
        return item;
    }

    static Image Mark(Transform cell, string name)
    {
        var img = Node(name, cell, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MarkSize, MarkSize)).GetComponent<Image>()!;
        img.color = new Color(1, 1, 1, 0);
        img.raycastTarget = false;
        img.preserveAspect = true;
        return img;
    }

    static RectTransform Line(Transform board, string name)
    {
        var rt = Node(name, board, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 800));
        var img = rt.GetComponent<Image>()!;
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Vertical;
        img.fillAmount = 0f;
        img.raycastTarget = false;
        return rt;
    }

    static void BuildPage(RectTransform board, CaroController controller)
    {
        // the page turns about its left edge
        var page = Node("Turning Page", board, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0.5f), new Vector2(-CaroSkins.FrameSide / 2f, 0), new Vector2(CaroSkins.FrameSide, CaroSkins.FrameSide));
        page.pivot = new Vector2(0f, 0.5f);
        var group = page.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false;
        group.alpha = 0f;
        var frame = Node("Page Frame", page, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CaroSkins.FrameSide, CaroSkins.FrameSide)).GetComponent<Image>()!;
        frame.raycastTarget = false;
        var cells = Node("Mirror Cells", page).Stretch();
        for (int i = 0; i < 9; i++) controller.caroItemsTemp.Add(Cell(cells, i, false));
        var flip = page.gameObject.AddComponent<CaroPageFlip>();
        flip.controller = controller;
        flip.group = group;
        flip.page = page;
        flip.pageFrame = frame;
        flip.cells = cells.gameObject;
        flip.mirrorPlayerLine = Line(page, "Mirror Player Line").GetComponent<Image>();
        flip.mirrorBotLine = Line(page, "Mirror Bot Line").GetComponent<Image>();
        var shade = Node("Shade", page, typeof(Image)).Stretch(30, 30, 30, 30).GetComponent<Image>()!;
        shade.sprite = UIArt.RoundedRect(70);
        shade.type = Image.Type.Sliced;
        shade.color = new Color(0.3f, 0.18f, 0.4f, 0f);
        shade.raycastTarget = false;
        flip.shade = shade;
        controller.autoFlip = flip;
    }

    static void EnsureServices()
    {
        Stage.EnsureSoundManager();
        _ = ContentManager.Instance;
        _ = AdsTriggerManager.Instance;
        if (EngineObject.FindObjectOfType<EventSystem>() is null) new GameObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
    }
}
