/*
 * Points at a region by waiting for the zoom, converting the region's number position into the
 * ring's parent space and running one tween sequence there. The delay and the sequence both target
 * the ring's transform, so a new call to Show cancels the previous one at either stage.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>The hint's answer: a glowing ring that flies from the hint button to the region once the zoom settles, pulses and fades.</summary>
public sealed class HintMarker : Component
{
    public Image? ring;
    public RectTransform? from;
    public PictureArea? pictureArea;

    public void Show(Region region)
    {
        if (ring is null || pictureArea?.Container is null) return;
        var rt = (RectTransform)ring.transform;
        DOTween.Kill(rt);
        DOTween.Kill(ring);
        DOVirtual.DelayedCall(PictureScrollArea.AnimDuration + 0.02f, () =>
        {
            if (!this || ring is null || pictureArea?.Container is null) return;
            var c = pictureArea.Container;
            var size = c.rect.size;
            // The number position counts from the picture's corner, while the container's local
            // origin is taken as its centre. In a 1000 by 800 container, (700, 200) becomes (200,
            // -200).
            var world = Vector3.Transform(new Vector3(region.numberX - size.X / 2f, region.numberY - size.Y / 2f, 0f), c.localToWorldMatrix);
            var target = RectTransformUtility.WorldToScreenPoint(null, world);
            var parent = (RectTransform)rt.parent!;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, target, null, out var local);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, RectTransformUtility.WorldToScreenPoint(null, from?.position ?? world), null, out var startLocal);
            ring.gameObject.SetActive(true);
            rt.anchoredPosition = startLocal;
            rt.localScale = new Vector3(0.5f, 0.5f, 1f);
            ring.color = ring.color.WithAlpha(1f);
            // The flight takes 0.45 s, three pulses of 0.5 s follow and the fade lasts 0.35 s, 2.3
            // s in all.
            var seq = DOTween.Sequence().SetTarget(rt);
            seq.Append(rt.DOAnchorPos(local, 0.45f).SetEase(Ease.OutCubic));
            seq.Join(rt.DOScale(1f, 0.45f));
            for (int i = 0; i < 3; i++) { seq.Append(rt.DOScale(1.25f, 0.25f)); seq.Append(rt.DOScale(1f, 0.25f)); }
            seq.Append(ring.DOFade(0f, 0.35f));
            seq.OnComplete(() => { if (ring) ring.gameObject.SetActive(false); });
        }).SetTarget(rt);
    }
}
