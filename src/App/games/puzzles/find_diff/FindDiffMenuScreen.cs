using Engine.Art;
using Engine.Threading;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>The stage menu's canvas: a title and a card per stage with its picture and a done tag.</summary>
public static class FindDiffMenuScreen
{
    const int Columns = 3;
    const float CardW = 310, CardH = 270, PitchX = 340, PitchY = 300;

    static readonly Dictionary<int, Sprite> s_thumbs = new();

    static FindDiffMenuScreen()
    {
        FrameHooks.Reset.Add(s_thumbs.Clear);
    }

    /// <summary>
    /// The menu with its cards, their pictures and the click left out: the build puts them in with
    /// <see cref="TakePictures"/> once the workers have painted and made them, so the cards go up meanwhile.
    /// </summary>
    public static CanvasMainMenu Build(Stage stage, CanvasGameplay play, out Image[] pictures)
    {
        var root = (RectTransform)stage.WithCanvas("Canvas Main Menu").CanvasRoot;
        FindDiffScene.Background(root);
        var menu = root.gameObject.AddComponent<CanvasMainMenu>();
        menu._canvasGamePlay = play;

        var title = UIKit.Node("Title", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(1000, 130));
        UIKit.Label(title, "Find the Differences", 84, Palette.Pink);
        var sub = UIKit.Node("Subtitle", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -380), new Vector2(1000, 70));
        UIKit.Label(sub, "Pick a picture", 50, Palette.InkSoft);

        var stages = StageLibrary.All;
        pictures = new Image[stages.Count];
        for (int i = 0; i < stages.Count; i++)
        {
            int col = i % Columns, row = i / Columns;
            var at = new Vector2((col - 1) * PitchX, -560 - row * PitchY);
            pictures[i] = Card(root, menu, i + 1, at);
        }
        menu._home = stage.AddBackButton();
        return menu;
    }

    /// <summary>Gives the cards their stage pictures (painted now where no worker has) and the menu its click.</summary>
    public static void TakePictures(CanvasMainMenu menu, Image[] pictures)
    {
        for (int i = 0; i < pictures.Length; i++) pictures[i].sprite = Thumb(i);
        menu._clickClip = FindDiffSounds.Click;
    }

    // the card's picture, without its sprite yet
    static Image Card(RectTransform root, CanvasMainMenu menu, int stage, Vector2 at)
    {
        var holder = UIKit.Node($"Stage {stage}", root, typeof(Image), typeof(Button), typeof(BtnLevel)).Place(new Vector2(0.5f, 1f), at, new Vector2(CardW, CardH));
        holder.GetComponent<Image>()!.color = Color.clear;
        var body = UIKit.Panel("Card", holder, Color.white, 36);
        ((RectTransform)body.parent!).Stretch();
        var pic = UIKit.Node("Thumb", body, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(270, 180));
        var pi = pic.GetComponent<Image>()!;
        pi.raycastTarget = false;
        var label = UIKit.Node("Label", body).Place(new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(300, 60));
        UIKit.Label(label, $"Stage {stage}", 44, Palette.Ink);

        var done = UIKit.Node("Done", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-22, -22), new Vector2(76, 76));
        var di = done.GetComponent<Image>()!;
        di.sprite = UIArt.Circle(128); di.color = Palette.Green; di.raycastTarget = false;
        UIKit.Icon(done, UIIcon.Check, 50, Color.white);
        done.gameObject.SetActive(false);

        var btn = holder.GetComponent<BtnLevel>()!;
        btn._stage = stage;
        btn._imgTagDone = done.gameObject;
        var button = holder.GetComponent<Button>()!;
        button.targetGraphic = body.GetComponent<Image>();
        button.onClick.AddListener(() => menu.OnBtnStartClicked(stage));
        return pi;
    }

    const float ThumbScale = 270f / StageRecipe.Width;
    const int ThumbW = 270;
    static int ThumbH => (int)(StageRecipe.Height * ThumbScale);

    // each stage's picture is painted once a run, a visit's texture copies it; the pictures go side by side, each
    // painted by one thread in strips (no full-precision picture), so the thread that asked never waits in line
    static PaintedPictures.Picture ThumbPicture(int index) =>
        PaintedPictures.Paint("find-diff/thumb" + index, ThumbW, ThumbH,
            () => ScenePainter.Paint32(StageLibrary.All[index].shapes, ThumbW, ThumbH, workers: 1, scale: ThumbScale));

    internal static void PrepareThumbs(int count)
    {
        var jobs = ThumbJobs(count);
        SideBySide.For(jobs.Count, k => jobs[k]());
    }

    /// <summary>The painting of each stage picture not kept yet, one job a picture (pure: any thread).</summary>
    internal static List<Action> ThumbJobs(int count)
    {
        var jobs = new List<Action>(count);
        for (int i = 0; i < count; i++)
        {
            int index = i;
            if (!PaintedPictures.Contains("find-diff/thumb" + index)) jobs.Add(() => ThumbPicture(index));
        }
        return jobs;
    }

    static Sprite Thumb(int index)
    {
        if (s_thumbs.TryGetValue(index, out var s) && s && s.texture) return s;
        var t = ThumbPicture(index).ToTexture($"Stage {index + 1} Thumb");
        s = Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 100f);
        s_thumbs[index] = s;
        return s;
    }
}
