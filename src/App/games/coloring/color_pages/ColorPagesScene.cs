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
        // read and painted on workers while the desk goes up
        var ahead = Task.Run(Prepare);
        var stage = Stage.Orthographic(ColorPagesArt.Desk, 10f).WithScreen();
        var root = stage.CanvasRoot;
        var bg = UIKit.Node("Desk", root, typeof(Image)).Stretch();
        // the desk goes under the back button the stage already placed
        bg.SetAsFirstSibling();
        var bgi = bg.GetComponent<Image>()!;
        bgi.sprite = UIArt.VerticalGradient(ColorPagesArt.Desk, ColorPagesArt.DeskTop);
        bgi.raycastTarget = false;

        var audio = new GameObject("Pages Audio");
        var marker = Loop(audio, ColorPagesSounds.Marker());
        var brushSound = Loop(audio, ColorPagesSounds.Brush());

        ahead.Wait();
        var (view, frame, halo) = BuildSheet(root);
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

        var pages = ColorPageBook.Load();
        var holder = new GameObject("Pages").transform;
        controller.colorDrawList = pages.Select(p => MakePage(p, holder, view, halo)).ToArray();

        BuildPens(root, marker);
        BuildScreen(root);
        if (pages.Count == 0) UIKit.Label(frame, "No pages to colour", 60, ColorPagesArt.Ink);
        // the back button and its settings bar stay above the sheet and the pens
        stage.Back?.transform.SetAsLastSibling();
        root.Find("Settings Bar")?.SetAsLastSibling();
    }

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
        draw.colors = page.colors.ToList();
        draw.colorPlane = halo;
        draw.icon = PageIcon.Make(page);
        draw.ink = ColorPagesArt.Ink;
        draw.uiSplines = page.strokes.Select(s => new ColorDraw.LineMask
        {
            points = s.points.Select(p => new Vector3(p, 0f)).ToList(), penSide = s.side, lineLength = s.length,
        }).ToList();
        var dots = new GameObject("Dots " + page.name).AddComponent<LineParticles>();
        dots.transform.SetParent(go.transform, false);
        dots.resolution = 0.3f;
        dots.view = view;
        dots.dotSprite = ColorPagesArt.Dot();
        dots.particleDatas = page.strokes.Select(s => new LineParticles.ParticleData { trimStart = s.trimStart, trimEnd = s.trimEnd }).ToList();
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
    static List<Vector3> OvershootTemplate() =>
        Enumerable.Range(0, 60).Select(i => { float x = i * 7f / 59f; return new Vector3(x, 0.12f * MathF.Sin(x * 2.1f) * MathF.Min(1f, x), 0f); }).ToList();
}
