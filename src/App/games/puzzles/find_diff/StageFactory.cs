using Engine.Art;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// Builds a stage on screen: the game picture above, the source picture below, each a zoomable view whose
/// difference spots are paired with the other's.
/// </summary>
public static class StageFactory
{
    public const float ViewWidth = 960f, ViewHeight = 640f, Gap = 40f;
    public const float PixelScale = ViewWidth / StageRecipe.Width;

    static readonly Color Ring = Color.Hex("#FF4F8B");

    /// <summary>Sounds the spots and the views use; set by the scene.</summary>
    public static AudioClip? SelectClip, MissClip;

    public static StageController Build(int index, StageRecipe recipe, RectTransform parent)
    {
        var root = UIKit.Node($"Stage {index + 1}", parent, typeof(StageController));
        root.sizeDelta = new Vector2(ViewWidth, ViewHeight * 2 + Gap);
        var stage = root.GetComponent<StageController>()!;
        stage.stageIndex = index;
        var (source, game) = StagePictures.Get(index);

        var gameView = View("Game Picture", root, new Vector2(0, (ViewHeight + Gap) / 2), game, out var gameContent, out stage._imgGame);
        var sourceView = View("Source Picture", root, new Vector2(0, -(ViewHeight + Gap) / 2), source, out var sourceContent, out stage._imgSource);
        stage._viewGame = gameView; stage._viewSource = sourceView;
        stage._contentGame = gameContent; stage._contentSource = sourceContent;
        Link(gameView, gameContent, sourceContent);
        Link(sourceView, sourceContent, gameContent);

        var spots = new List<DifferenceImage>();
        for (int i = 0; i < recipe.differences.Count; i++)
        {
            var area = recipe.differences[i].area;
            var a = Spot($"imgSelectGame_{i}", gameContent, area, GameDefine.GameTag.TOUCHABLE_IMG_GAME);
            var b = Spot($"imgSelectSource_{i}", sourceContent, area, GameDefine.GameTag.TOUCHABLE_IMG_SOURCE);
            a._diffImgAtOpposite = b; b._diffImgAtOpposite = a;
            spots.Add(a);
        }
        stage.differenceImages = spots.ToArray();
        return stage;
    }

    static RectTransform View(string name, RectTransform root, Vector2 at, Texture2D picture, out RectTransform content, out RawImage image)
    {
        // the frame and the view move together (the result card shows one picture alone)
        var side = UIKit.Node(name + " Side", root).Place(new Vector2(0.5f, 0.5f), at, new Vector2(ViewWidth + 24, ViewHeight + 24));
        var frame = UIKit.Panel(name + " Frame", UIKit.Node(name + " Holder", side), Color.white, 34);
        ((RectTransform)frame.parent!).Stretch();
        var view = UIKit.Node(name, side, typeof(Image), typeof(RectMask2D), typeof(MultiTouchScrollRect), typeof(GameContentControl))
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewWidth, ViewHeight));
        view.GetComponent<Image>()!.color = Color.clear;
        content = UIKit.Node("Content", view).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewWidth, ViewHeight));
        var pic = UIKit.Node("Picture", content, typeof(RawImage), typeof(BackgroundImage)).Stretch();
        image = pic.GetComponent<RawImage>()!;
        image.texture = picture;
        var miss = MissMark(view);
        var bg = pic.GetComponent<BackgroundImage>()!;
        bg._missClip = MissClip; bg._missMark = miss;
        return view;
    }

    static void Link(RectTransform view, RectTransform content, RectTransform opposite)
    {
        var scroll = view.GetComponent<MultiTouchScrollRect>()!;
        var control = view.GetComponent<GameContentControl>()!;
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // nothing moves on its own after a release, so the two pictures never drift apart
        scroll.inertia = false;
        scroll._gameContentCtrl = control;
        control._scrollRect = scroll;
        control._content = content;
        control._contentOpposite = opposite;
    }

    static MissMark MissMark(RectTransform view)
    {
        var node = UIKit.Node("Miss", view, typeof(MissMark));
        node.sizeDelta = new Vector2(70, 70);
        var img = UIKit.Icon(node, UIIcon.Close, 70, new Color(1f, 0.36f, 0.42f, 1f));
        var mark = node.GetComponent<MissMark>()!;
        mark._image = img;
        node.gameObject.SetActive(false);
        return mark;
    }

    static DifferenceImage Spot(string name, RectTransform content, Rect area, string tag)
    {
        var center = (area.center - new Vector2(StageRecipe.Width, StageRecipe.Height) / 2f) * PixelScale;
        var rt = UIKit.Node(name, content, typeof(Image), typeof(DifferenceImage)).Place(new Vector2(0.5f, 0.5f), center, area.size * PixelScale);
        rt.gameObject.tag = tag;
        var spot = rt.GetComponent<DifferenceImage>()!;
        spot._rectTransform = rt;
        spot._imgItem = rt.GetComponent<Image>()!;
        spot._selectClip = SelectClip;
        spot.CheckImage();
        var check = UIKit.Node("Check", rt, typeof(Image)).Stretch(-10, -10, -10, -10);
        var ci = check.GetComponent<Image>()!;
        ci.sprite = UIArt.Ring(256, 0.1f);
        ci.color = Ring;
        ci.type = Image.Type.Filled;
        ci.fillMethod = Image.FillMethod.Radial360;
        ci.fillAmount = 0f;
        ci.raycastTarget = false;
        check.gameObject.SetActive(false);
        spot._imgCheck = ci;
        return spot;
    }
}
