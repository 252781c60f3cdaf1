using Engine.Threading;
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the bubble wrap: five sheets of cells lying on a cardboard box, the sheet picker and the offer panel.</summary>
public static class BubbleWrapScene
{
    public const string SceneName = "game_bubble_wrap";
    public static GameEntry Entry { get; } = new(SceneName, "Bubble Wrap", BubbleWrapIcon.Icon, Build) { Warm = Prepare };
    /// <summary>Where the sheets sit on the 1080 × 1920 screen (centre offset and size).</summary>
    public static readonly Vector2 SheetOffset = new(0, 90), SheetSize = new(980, 1230);
    const float SheetPadding = 36f;

    /// <summary>Paints and synthesises what the opening shows and plays, before the first visit (pure: any thread).</summary>
    static void Prepare() => Parallel.Invoke(() => SideBySide.Invoke(BubbleArt.PaintParts(BubbleSheetStyle.All[0], BubbleSheetStyle.All)), BubbleSounds.KeepAhead);

    public static void Build()
    {
        var styles = BubbleSheetStyle.All;
        // the cells of the sheet on show and every sheet's preview are painted on workers from here on, while the
        // sheets not on show go up
        var ahead = SideWork.Start(BubbleArt.PaintParts(styles[0], styles));
        var stage = Stage.Orthographic(Color.Hex("#D2A46C"));
        var sound = Stage.SoundPlayer();

        var root = stage.WithCanvas().CanvasRoot;
        var bg = UIKit.Node("Background", root, typeof(Image)).Stretch();
        var bgi = bg.GetComponent<Image>()!;
        // the wrap lies on a kraft cardboard box: the brown shows through the clear plastic, most where a bubble is popped flat
        bgi.sprite = UIArt.VerticalGradient(Color.Hex("#E0B47A"), Color.Hex("#B98550"));
        bgi.raycastTarget = false;

        var sheetsNode = UIKit.Node("Sheets", root).Stretch();
        // heard at a touch only: made just after the opening
        var pops = BubbleSounds.Pops();
        var clap = BubbleSounds.Clap();
        var managers = new BubbleManager[styles.Length];
        // only the first sheet is seen at once; the others are painted while it is played, and go up first, while
        // the first one's cells are being painted
        for (int i = 1; i < styles.Length; i++)
        {
            managers[i] = BuildSheet(sheetsNode, styles[i], pops, clap, sound, paintNow: false);
            managers[i].gameObject.SetActive(false);
        }
        ahead.Join();
        managers[0] = BuildSheet(sheetsNode, styles[0], pops, clap, sound, paintNow: true);
        managers[0].transform.SetAsFirstSibling();

        var menu = new GameObject("Bubble Menu").AddComponent<BubbleMenu>();
        var thumbs = new Sprite[styles.Length];
        for (int i = 0; i < styles.Length; i++) thumbs[i] = BubbleArt.Thumb(styles[i]);
        var row = PickerBar.Build(root, thumbs, menu.OnButtonSwitchPopIt);
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, styles.Length);

        menu.bubbleManagers = managers;
        menu.iconVideo = row.iconVideo;
        menu.highlight = row.highlight;
        menu.uITryAds = offers;
        menu.adsSprites = new List<Image?>(row.thumbs);
        foreach (var m in managers) m.uITryAds = offers;
    }

    static BubbleManager BuildSheet(Transform parent, BubbleSheetStyle style, AudioClip[] pops, AudioClip clap, SimpleAudioManager sound, bool paintNow)
    {
        var sheet = UIKit.Node(style.Name + " Sheet", parent).Place(new Vector2(0.5f, 0.5f), SheetOffset, SheetSize);
        var plastic = UIKit.Panel("Plastic", sheet, BubbleArt.WithAlpha(style.Back, 0.78f), 70, true, Color.Lerp(style.Back, style.Tint, 0.3f));
        ((RectTransform)plastic.parent!).Stretch();
        plastic.GetComponent<Image>()!.raycastTarget = false;

        var intact = BubbleArt.Intact(style.Tint, paintNow);
        var popped = new[] { BubbleArt.Popped(style.Tint, 1, paintNow), BubbleArt.Popped(style.Tint, 2, paintNow), BubbleArt.Popped(style.Tint, 3, paintNow) };
        var ctrl = BubbleAnimator.Create(style.Name, intact, popped);

        foreach (var (pos, rowIndex, name) in Layout(style))
        {
            var cell = UIKit.Node(name, sheet, typeof(Image), typeof(TouchDetector2D), typeof(Animator), typeof(Bubble))
                .Place(new Vector2(0.5f, 0.5f), pos, new Vector2(style.Cell, style.Cell));
            var img = cell.GetComponent<Image>()!;
            img.sprite = intact;
            img.color = style.Rainbow ? BubbleSheetStyle.RowHue(rowIndex) : Color.white;
            cell.GetComponent<Animator>()!.runtimeAnimatorController = ctrl;
            var bubble = cell.GetComponent<Bubble>()!;
            bubble.audioPop = pops;
            bubble.audioManager = sound;
        }

        var manager = sheet.gameObject.AddComponent<BubbleManager>();
        manager.sprBubble = intact;
        manager.animatorController = ctrl;
        manager.audioClap = clap;
        manager.audioManager = sound;
        return manager;
    }

    /// <summary>The cell centres of a sheet, relative to its middle: a square grid, or rows shifted by half a cell.</summary>
    public static IEnumerable<(Vector2 pos, int row, string name)> Layout(BubbleSheetStyle style)
    {
        float cell = style.Cell;
        float w = SheetSize.X - 2 * SheetPadding, h = SheetSize.Y - 2 * SheetPadding;
        float stepY = style.Offset ? cell * 0.88f : cell;
        int cols = (int)((w - (style.Offset ? cell / 2f : 0f)) / cell);
        int rows = (int)((h - cell) / stepY) + 1;
        float gridW = cols * cell + (style.Offset ? cell / 2f : 0f), gridH = (rows - 1) * stepY + cell;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float x = -gridW / 2f + cell / 2f + c * cell + (style.Offset && r % 2 == 1 ? cell / 2f : 0f);
                float y = gridH / 2f - cell / 2f - r * stepY;
                yield return (new Vector2(x, y), r, $"Bubble {r}-{c}");
            }
    }
}
