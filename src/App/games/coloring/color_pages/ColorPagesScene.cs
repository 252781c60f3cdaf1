using Engine.Art;
using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>Builds the coloring pages: a sheet of paper on a teal art desk, the pages, the pen and brush, the paint pots and the finished-page panel.</summary>
public static partial class ColorPagesScene
{
    public const string SceneName = "game_color";
    public static GameEntry Entry { get; } = new(SceneName, "Coloring Pages", Icon, Build) { Warm = WarmUp };

    /// <summary>The sheet on the 1080×1920 screen: 972 pixels for the page's 10 units.</summary>
    public static readonly Rect Sheet = new(54f, 540f, 972f, 972f * PageSpace.Height / PageSpace.Width);
    public const int TileSize = 128;

    public static Sprite Icon() => ColorPagesIcon.Icon();

    /// <summary>
    /// Reads the pages and paints what the opening shows (the pens, pots, markers, praise faces and every page's
    /// icon) side by side on workers, kept for the run. Pure; cheap once everything is kept.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(ColorPagesArt.Prepare, PreparePages);

    // the page book is read first (the longest single step of a first visit), while the pens and pots need no page
    static void PreparePages()
    {
        var pages = ColorPageBook.Load();
        Parallel.ForEach(pages, p => PageIcon.Paint(p));
    }

    static void WarmUp() => Parallel.Invoke(Prepare, ColorPagesSounds.KeepAhead);

    public static void Build()
    {
        // beside the build: the page book is read (the longest step of a first visit) while the pens' and pots'
        // pictures are painted, a picture a part; the pens and the finished-page screen go up before the pages are
        // needed. The pages' icons show only on a finished page: painted after the opening when not kept. The sounds
        // are made after the opening (none is heard before a touch).
        var book = SideWork.Start(ReadPages);
        var ahead = SideWork.Start(ColorPagesArt.OpeningParts());
        var stage = Stage.Orthographic(ColorPagesArt.Desk, 10f).WithScreen();
        var root = stage.CanvasRoot;
        var bg = UIKit.Node("Desk", root, typeof(Image)).Stretch();
        // the desk goes under the back button the stage already placed
        bg.SetAsFirstSibling();
        var bgi = bg.GetComponent<Image>()!;
        bgi.sprite = UIArt.VerticalGradient(ColorPagesArt.Desk, ColorPagesArt.DeskTop);
        bgi.raycastTarget = false;
        var (view, frame, halo) = BuildSheet(root);

        ahead.Join();
        var audio = new GameObject("Pages Audio");
        var marker = Loop(audio, ColorPagesSounds.Marker());
        var brushSound = Loop(audio, ColorPagesSounds.Brush());
        var controller = new GameObject("Brush Color Controller").AddComponent<BrushColorController>();
        controller.view = view;
        controller.drawLine = brushSound;
        controller.content = new GameObject("Capture Copies").transform;
        controller.overshootTemplate = OvershootTemplate();
        controller.brush = BrushTip(frame);

        var camera = new GameObject("Page Camera").AddComponent<CPCameraController>();
        camera.sheet = frame;
        // a gentle lean: the whole sheet stays on the desk
        camera.max = 0.3f;
        camera.sheetHome = frame.anchoredPosition;

        BuildPens(root, marker);
        BuildScreen(root);

        book.Join();
        var pages = ColorPageBook.Load();
        var holder = new GameObject("Pages").transform;
        var draws = new ColorDraw[pages.Count];
        for (int i = 0; i < draws.Length; i++) draws[i] = MakePage(pages[i], holder, view, halo);
        controller.colorDrawList = draws;
        if (pages.Count == 0) UIKit.Label(frame, "No pages to colour", 60, ColorPagesArt.Ink);
        // the back button and its settings bar stay above the sheet and the pens
        stage.Back?.transform.SetAsLastSibling();
        root.Find("Settings Bar")?.SetAsLastSibling();
    }

    static void ReadPages() => ColorPageBook.Load();

    static AudioSource Loop(GameObject go, AudioClip clip)
    {
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.loop = true;
        s.clip = clip;
        return s;
    }

    static ColorDraw MakePage(ColorPage page, Transform holder, PageView view, Image halo)
    {
        var go = new GameObject("Page " + page.name);
        go.SetActive(false);
        go.transform.SetParent(holder, false);
        var draw = go.AddComponent<ColorDraw>();
        draw.page = page;
        draw.view = view;
        draw.speed = page.speed;
        // plain loops in this build: queries over colours and points were generic code of their own, compiled
        // at the first visit of a run while the player waited
        draw.colors = new List<Color>(page.colors);
        draw.colorPlane = halo;
        draw.icon = PageIcon.MakeLater(page);
        draw.ink = ColorPagesArt.Ink;
        draw.uiSplines = new List<ColorDraw.LineMask>(page.strokes.Length);
        foreach (var s in page.strokes)
        {
            var points = new List<Vector3>(s.points.Length);
            foreach (var p in s.points) points.Add(new Vector3(p, 0f));
            draw.uiSplines.Add(new ColorDraw.LineMask { points = points, penSide = s.side, lineLength = s.length });
        }
        var dots = new GameObject("Dots " + page.name).AddComponent<LineParticles>();
        dots.transform.SetParent(go.transform, false);
        dots.resolution = 0.3f;
        dots.view = view;
        dots.dotSprite = ColorPagesArt.Dot();
        dots.particleDatas = new List<LineParticles.ParticleData>(page.strokes.Length);
        foreach (var s in page.strokes) dots.particleDatas.Add(new LineParticles.ParticleData { trimStart = s.trimStart, trimEnd = s.trimEnd });
        draw.lineParticles = dots;
        var areas = new GameObject("Areas " + page.name);
        areas.transform.SetParent(go.transform, false);
        var item = areas.AddComponent<ColorPageItem>();
        item.owner = draw;
        item.view = view;
        draw.objectGenerate = areas;
        return draw;
    }

    /// <summary>A red slip of the pen: 60 points along +x with a slight wobble, 7 units long.</summary>
    static List<Vector3> OvershootTemplate()
    {
        var points = new List<Vector3>(60);
        for (int i = 0; i < 60; i++)
        {
            float x = i * 7f / 59f;
            points.Add(new Vector3(x, 0.12f * MathF.Sin(x * 2.1f) * MathF.Min(1f, x), 0f));
        }
        return points;
    }
}
