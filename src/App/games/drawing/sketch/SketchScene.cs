using Vantor.Kit;
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the sketch toy: a paper page over a picture to trace, the tools, the palette and the picture strip.</summary>
public static class SketchScene
{
    public const string SceneName = "game_sketch";
    public static GameEntry Entry { get; } = new(SceneName, "Sketch", Icon, Build) { Warm = SketchArt.PaintAll };
    public static readonly Rect Page = new(60f, 630f, 960f, 1040f);
    public const float MinWidth = 0.15f, MaxWidth = 1.2f, StartWidth = 0.4f;

    public static readonly Color[] Colours = new[]
    {
        "#5B4B6B", "#FF5E8A", "#FF9F43", "#FFD84D", "#5CCB7A", "#3CC8D8", "#4D8BFF", "#9B7CFF", "#C9A27E",
    }.Select(Color.Hex).ToArray();

    public static Sprite Icon() => SketchArt.Icon();

    public static void Build()
    {
        // the strip and the first page are painted side by side on workers, and the sounds made, while the desk goes up;
        // the parts no worker has started when they are wanted are done here
        var pictures = SideWork.Start(SketchArt.PaintJobs(openingOnly: true));
        var sounds = SideWork.Start(() => SketchSounds.Pencil(), () => SketchSounds.Eraser(), () => SketchSounds.Clear(),
            () => Synth.Click(1.1f), () => Synth.SoftPop(1.1f), () => Synth.Sparkle());
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 24f;
        cam.backgroundColor = Color.Hex("#D8A371");
        cam.transform.position = new Vector3(0f, 0f, -10f);
        camGo.AddComponent<AudioListener>();

        var canvas = GameChrome.CreateCanvas();
        var root = canvas.transform;
        var bg = UIKit.Node("Backdrop", root, typeof(Image)).Stretch();
        var bgi = bg.GetComponent<Image>()!;
        // the page lies on a maple drawing desk: the white sheet stands out of the warm wood
        bgi.sprite = UIArt.VerticalGradient(Color.Hex("#C68A57"), Color.Hex("#E6B889"));
        bgi.raycastTarget = false;
        var title = UIKit.Label(root, "Sketch", 72, Palette.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(600f, 110f));

        var audioGo = new GameObject("Sketch Audio");
        var scratch = audioGo.AddComponent<AudioSource>();
        scratch.playOnAwake = false;
        var oneShots = audioGo.AddComponent<AudioSource>();
        oneShots.playOnAwake = false;

        var generator = new GameObject("Line Generator").AddComponent<LineGenerator>();
        generator._cameraMain = cam;
        generator.lineRoot = new GameObject("Lines").transform;
        generator.scratchSource = scratch;
        generator.oneShots = oneShots;
        var eraser = new GameObject("Eraser Mode");
        eraser.SetActive(false);
        generator._eraser = eraser;

        pictures.Join();
        var (changer, drawArea, prev, next) = BuildPage(root, generator);
        var click = Synth.Click(1.1f);
        var arrows = new GameObject("Change Sketch Buttons").AddComponent<ChangeSketchButton>();
        arrows._prevButton = prev; arrows._nextButton = next; arrows._sketchChanger = changer;
        arrows.oneShots = oneShots; arrows.clickClip = click;

        var clear = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Pink, 140f);
        clear.name = "Clear Button";
        ((RectTransform)clear.transform).Place(new Vector2(1f, 1f), new Vector2(-110f, -120f), new Vector2(140f, 140f));
        SetIcon(clear, SketchArt.Bin());
        clear.onClick.AddListener(generator.ClearAllLine);

        SketchTools.Build(root, generator, eraser, oneShots, click);
        SketchTools.BuildPalette(root, generator, oneShots, click);
        BuildStrip(root, changer, arrows, oneShots);

        var brush = UIKit.Node("Brush Image", root, typeof(Image)).Place(Vector2.Zero, Vector2.Zero, new Vector2(54f, 54f));
        var bi = brush.GetComponent<Image>()!;
        bi.sprite = UIArt.Ring(128, 0.14f); bi.color = new Color(0.55f, 0.45f, 0.75f, 0.8f); bi.raycastTarget = false;
        var handler = brush.gameObject.AddComponent<BrushImageHandler>();
        handler._cameraMain = cam; handler.lineGenerator = generator;
        brush.gameObject.SetActive(false);
        generator._brushImage = brush.gameObject;
        GameChrome.Add(root);

        sounds.Join();
        generator.pencilClip = SketchSounds.Pencil();
        generator.eraserClip = SketchSounds.Eraser();
        generator.clearClip = SketchSounds.Clear();
        // the other pages are painted behind the opening, kept for the player's first turn of the page
        MainThreadContext.Instance.Post(static _ => Task.Run(SketchArt.PaintAll), null);
    }

    static (SketchChanger, SketchDrawArea, Button, Button) BuildPage(Transform root, LineGenerator generator)
    {
        var holder = UIKit.Node("Page", root).Place(Vector2.Zero, Vector2.Zero, new Vector2(Page.width, Page.height));
        holder.pivot = Vector2.Zero;
        holder.anchoredPosition = new Vector2(Page.x, Page.y);
        var paper = UIKit.Panel("Paper", holder, Color.white, 40, true);
        ((RectTransform)paper.parent!).Stretch();
        var sketch = UIKit.Node("Sketch Image", holder, typeof(Image)).Stretch();
        var si = sketch.GetComponent<Image>()!;
        si.raycastTarget = false;
        var changer = sketch.gameObject.AddComponent<SketchChanger>();
        changer._sketchList = new Sprite?[SketchArt.PageCount];
        changer._makeSketch = SketchArt.Page;
        changer._sketchList[0] = SketchArt.Page(0);
        changer._sketchImage = si;
        si.sprite = changer._sketchList[0];

        var inkRoot = UIKit.Node("Ink", holder).Stretch();
        var ink = inkRoot.gameObject.AddComponent<PaintCanvas>();
        ink.pageRect = Page;
        ink.Build(inkRoot);
        generator.canvas = ink;

        var area = UIKit.Node("Draw Area", holder, typeof(Image)).Stretch();
        var ai = area.GetComponent<Image>()!;
        ai.color = new Color(1f, 1f, 1f, 0f);
        var draw = area.gameObject.AddComponent<SketchDrawArea>();
        draw.lineGenerator = generator;

        var prev = UIKit.RoundButton(holder, UIIcon.Back, Palette.Lilac, 96f);
        prev.name = "Previous Sketch";
        ((RectTransform)prev.transform).Place(Vector2.Zero, new Vector2(76f, 76f), new Vector2(96f, 96f));
        var next = UIKit.RoundButton(holder, UIIcon.Play, Palette.Lilac, 96f);
        next.name = "Next Sketch";
        ((RectTransform)next.transform).Place(new Vector2(1f, 0f), new Vector2(-76f, 76f), new Vector2(96f, 96f));
        return (changer, draw, prev, next);
    }

    static void BuildStrip(Transform root, SketchChanger changer, ChangeSketchButton arrows, AudioSource oneShots)
    {
        int n = SketchArt.Names.Length;
        var thumbs = new List<Sprite>(n);
        for (int i = 0; i < n; i++) thumbs.Add(SketchThumbs.Get(i));
        var manager = new GameObject("Sketch Picture Manager").AddComponent<SketchPictureManager>();
        var row = PickerBar.Build(root, thumbs, manager.ChangeSketch, 275f);
        manager.sketchButton = new SketchPictureButton[n];
        for (int i = 0; i < n; i++)
        {
            var holder = row.buttons[i].gameObject;
            var normal = UIKit.Node("Normal", holder.transform, typeof(Image)).Stretch(-4, -4, -4, -4);
            var ni = normal.GetComponent<Image>()!;
            ni.sprite = UIArt.Ring(256, 0.04f); ni.color = new Color(0.66f, 0.6f, 0.78f, 0.6f); ni.raycastTarget = false;
            normal.SetAsFirstSibling();
            var b = holder.AddComponent<SketchPictureButton>();
            b.index = i; b.iconAd = row.iconVideo[i]; b.activeBG = row.highlight[i]; b.normalBG = normal.gameObject; b.sketchChanger = changer;
            manager.sketchButton[i] = b;
        }
        manager.sketchChanger = changer;
        manager.oneShots = oneShots;
        manager.chooseClip = Synth.SoftPop(1.1f);
        manager.unlockClip = Synth.Sparkle();
        arrows.mayShow = manager.MayShow;
    }

    /// <summary>Swaps a round button's icon picture for one of ours.</summary>
    public static void SetIcon(Button button, Sprite sprite)
    {
        var images = button.GetComponentsInChildren<Image>();
        if (images.Length > 0) images[^1].sprite = sprite;
        if (images.Length > 0) images[^1].color = Color.white;
    }
}
