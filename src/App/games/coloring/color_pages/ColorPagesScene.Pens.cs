/*
 * Builds the layer that holds the praise effects, the tracing pen and the paint brush, and wires
 * their parts into PenLineController and PenColorController. Siblings made later draw on top, so
 * both pens lie over the praise and the pen lies over its markers. Each controller sits on the
 * same object as its Animator, where the clip events look for their methods. Node names are part
 * of the wiring, since the clips find their targets by path.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.ColorPages;

public static partial class ColorPagesScene
{
    static void BuildPens(Transform root, AudioSource marker)
    {
        var layer = UIKit.Node("Pen Layer", root).Stretch();

        var praiseFx = UIKit.Node("Praise Burst", layer).Stretch().gameObject.AddComponent<EmojiBurst>();
        praiseFx.sprites = ColorPagesArt.Emojis();
        var praise = UIKit.Node("Praise", layer);
        praise.sizeDelta = new Vector2(600f, 160f);
        var word = UIKit.Label(praise, "Great!", 96, Color.Hex("#FF5A5F"));
        // The praise clips look the word up by this name; with another name they would move
        // nothing.
        word.name = ColorPagesClips.Word;
        ((RectTransform)word.transform).Stretch();
        var outline = word.gameObject.AddComponent<TextOutline>();
        outline.effectColor = Color.white; outline.effectDistance = new Vector2(5f, -5f);
        word.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -9f);
        word.GetComponent<Shadow>()!.effectColor = new Color(0.05f, 0.25f, 0.25f, 0.3f);
        word.gameObject.SetActive(false);
        // The Animator sits on the parent because the clips switch the word itself off and on, and
        // an inactive object could not run the clip that shows it again.
        var praiseAnim = praise.gameObject.AddComponent<Animator>();
        praiseAnim.runtimeAnimatorController = ColorPagesClips.Praise();

        var penGo = UIKit.Node("Tracing Pen", layer).Stretch();
        var anim = penGo.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = ColorPagesClips.Pen();
        var x = Marker(penGo, "Start Cross", ColorPagesArt.StartCross(), 92f);
        var o = Marker(penGo, "End Ring", ColorPagesArt.EndRing(), 100f);
        var pen = UIKit.Node("Pen", penGo);
        pen.sizeDelta = Vector2.One;
        PenPicture(pen, "Shadow", ColorPagesArt.PenShadow(), new Vector2(22f, -12f));
        PenPicture(pen, "Art", ColorPagesArt.FeltPen(), Vector2.Zero);
        var ctl = penGo.gameObject.AddComponent<PenLineController>();
        ctl.anim = anim;
        ctl.penContent = layer;
        ctl.pen = pen;
        ctl.xIcon = x; ctl.oIcon = o;
        ctl.emojiParticle = praiseFx;
        ctl.textParticle = praiseAnim;
        ctl.textWord = word;
        ctl.lineFinish = ColorPagesSounds.Ding();
        ctl.drawLine = marker;

        var brushGo = UIKit.Node("Brush Pen", layer).Stretch();
        var banim = brushGo.gameObject.AddComponent<Animator>();
        banim.runtimeAnimatorController = ColorPagesClips.Brush();
        var model = UIKit.Node("Model", brushGo);
        model.sizeDelta = Vector2.One;
        var art = UIKit.Node("Art", model);
        art.sizeDelta = Vector2.One;
        // The lean can be set here once, because the brush clips key only position and scale and
        // leave the rotation alone.
        art.localEulerAngles = new Vector3(0f, 0f, -28f);
        // Bristles and handle are painted on canvases of the same size, so equal scale and offset
        // line them up. The handle comes second and its ferrule covers the top of the bristles;
        // only the bristles are handed over as the tint.
        var bristles = PenPicture(art, "Bristles", ColorPagesArt.Bristles(), Vector2.Zero, 0.8f, 0f);
        PenPicture(art, "Handle", ColorPagesArt.BrushHandle(), Vector2.Zero, 0.8f, 0f);
        model.gameObject.SetActive(false);
        var bc = brushGo.gameObject.AddComponent<PenColorController>();
        bc.model = model; bc.penContent = layer; bc.tint = bristles; bc.animator = banim;
    }

    static MarkerPop Marker(RectTransform parent, string name, Sprite sprite, float size)
    {
        var rt = UIKit.Node(name, parent, typeof(Image), typeof(CanvasGroup));
        rt.sizeDelta = new Vector2(size, size);
        var img = rt.GetComponent<Image>()!;
        img.sprite = sprite; img.raycastTarget = false;
        var pop = rt.gameObject.AddComponent<MarkerPop>();
        pop.group = rt.GetComponent<CanvasGroup>();
        // Markers lie over the page, so neither the group nor the image may catch the touches
        // meant for drawing.
        pop.group!.blocksRaycasts = false;
        pop.group.alpha = 0f;
        rt.gameObject.SetActive(false);
        return pop;
    }

    /// <summary>A picture whose bottom centre is the tip, leaning left as a right hand holds it.</summary>
    static Image PenPicture(RectTransform parent, string name, Sprite sprite, Vector2 offset, float scale = 0.6f, float lean = 32f)
    {
        var rt = UIKit.Node(name, parent, typeof(Image));
        // With the pivot at the tip, leaning or scaling the picture leaves the tip where it is.
        rt.pivot = new Vector2(0.5f, 0f);
        // The scale goes into the size, not the transform, because the clips overwrite the local
        // scale of "Art". The felt pen's 140 by 520 becomes 84 by 312 at 0.6.
        rt.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height) * scale;
        rt.anchoredPosition = offset;
        rt.localEulerAngles = new Vector3(0f, 0f, lean);
        var img = rt.GetComponent<Image>()!;
        img.sprite = sprite; img.raycastTarget = false;
        return img;
    }
}
