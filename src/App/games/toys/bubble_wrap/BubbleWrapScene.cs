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
    static void Prepare() => Parallel.Invoke(() => BubbleArt.PaintAhead(BubbleSheetStyle.All[0], BubbleSheetStyle.All), BubbleSounds.KeepAhead);

    public static void Build()
    {
        var stage = Stage.Orthographic(Color.Hex("#D2A46C"));
        var sound = Stage.SoundPlayer();

        var root = stage.WithCanvas().CanvasRoot;
        var bg = UIKit.Node("Background", root, typeof(Image)).Stretch();
        var bgi = bg.GetComponent<Image>()!;
        // the wrap lies on a kraft cardboard box: the brown shows through the clear plastic, most where a bubble is popped flat
        bgi.sprite = UIArt.VerticalGradient(Color.Hex("#E0B47A"), Color.Hex("#B98550"));
        bgi.raycastTarget = false;

        var sheetsNode = UIKit.Node("Sheets", root).Stretch();
        var pops = BubbleSounds.Pops();
        var clap = BubbleSounds.Clap();
        var styles = BubbleSheetStyle.All;
        BubbleArt.PaintAhead(styles[0], styles);
        var managers = new BubbleManager[styles.Length];
        for (int i = 0; i < styles.Length; i++)
        {
            // only the first sheet is seen at once; the others are painted while it is played
            managers[i] = BuildSheet(sheetsNode, styles[i], pops, clap, sound, paintNow: i == 0);
            managers[i].gameObject.SetActive(i == 0);
        }

        var menu = new GameObject("Bubble Menu").AddComponent<BubbleMenu>();
        var row = PickerBar.Build(root, styles.Select(BubbleArt.Thumb).ToArray(), menu.OnButtonSwitchPopIt);
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, styles.Length);

        menu.bubbleManagers = managers;
        menu.iconVideo = row.iconVideo;
        menu.highlight = row.highlight;
        menu.uITryAds = offers;
        menu.adsSprites = row.thumbs.Select(t => (Image?)t).ToList();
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
