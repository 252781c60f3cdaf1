using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// A round choice button of a toy's style row: its picture, a plain ring shown while it is not chosen, a pink ring
/// while it is, and an advert badge for a locked choice. A press clicks and calls the pick.
/// </summary>
public static class ChoiceButton
{
    public sealed record Parts(RectTransform holder, GameObject normal, GameObject active, GameObject badge);

    /// <summary>
    /// The pictures a button asks UIArt for, one part each (pure, any thread), for a build to paint on workers
    /// (<see cref="SideWork"/>) or a warm-up ahead; a part finds a shape made already and does nothing.
    /// </summary>
    public static Action[] PrepareShapes() =>
    [
        () => UIArt.PrepareCircle(256), () => UIArt.PrepareRing(256, PlainRing), () => UIArt.PrepareRing(256, ActiveRing),
        () => UIArt.PrepareCircle(128), () => UIIcons.Prepare(UIIcon.Ad, 128),
    ];

    const float PlainRing = 0.05f, ActiveRing = 0.1f;

    public static Parts Build(Transform parent, string name, Sprite picture, Vector2 anchor, Vector2 position, float size,
        Color face, Color plainRing, float pictureInset, Action onPick, bool keepPictureShape = false)
    {
        var holder = UIKit.Node(name, parent, typeof(Image), typeof(Button)).Place(anchor, position, new Vector2(size, size));
        var hit = holder.GetComponent<Image>()!;
        hit.sprite = UIArt.Circle(256);
        hit.color = face;
        var normal = Ring(holder, "Normal", plainRing, PlainRing, -4f);
        var active = Ring(holder, "Active", Palette.Pink, ActiveRing, -12f);
        active.SetActive(false);
        var thumb = UIKit.Node("Thumb", holder, typeof(Image)).Stretch(pictureInset, pictureInset, pictureInset, pictureInset);
        var ti = thumb.GetComponent<Image>()!;
        ti.sprite = picture; ti.preserveAspect = keepPictureShape; ti.raycastTarget = false;
        float badgeSize = size * 0.4f;
        var badge = UIKit.Node("Ad", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-size * 0.1f, -size * 0.1f), new Vector2(badgeSize, badgeSize));
        var bi = badge.GetComponent<Image>()!;
        bi.sprite = UIArt.Circle(128); bi.color = Palette.Orange; bi.raycastTarget = false;
        UIKit.Icon(badge, UIIcon.Ad, badgeSize * 0.6f, Color.white);
        var press = holder.GetComponent<Button>()!;
        press.targetGraphic = hit;
        press.onClick.AddListener(() =>
        {
            SoundManager.Instance?.PlayerSound(Synth.Click(1.1f));
            onPick();
        });
        holder.gameObject.AddComponent<AnimatedUIButton>();
        return new Parts(holder, normal, active, badge.gameObject);
    }

    static GameObject Ring(Transform parent, string name, Color colour, float thickness, float inset)
    {
        var ring = UIKit.Node(name, parent, typeof(Image)).Stretch(inset, inset, inset, inset);
        var img = ring.GetComponent<Image>()!;
        img.sprite = UIArt.Ring(256, thickness); img.color = colour; img.raycastTarget = false;
        return ring.gameObject;
    }
}
