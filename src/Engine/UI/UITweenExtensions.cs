/*
 * Each shortcut builds a DOTween tween from a getter and a setter on the component's own property,
 * so any side effects of that setter run at each step. SetTarget ties the tween to the component,
 * which lets DOTween find or kill it by that object.
 */
namespace Engine.UI;

/// <summary>Tween shortcuts for the UI: fades, colours, fills and rectangle motion.</summary>
public static class UITweenExtensions
{
    public static Tweener DOFade(this CanvasGroup g, float endValue, float duration)
        => DOTween.To(() => g.alpha, a => g.alpha = a, endValue, duration).SetTarget(g);

    /// <summary>
    /// A graphic has no separate alpha, so ToAlpha works on the colour and leaves red, green and
    /// blue alone.
    /// </summary>
    public static Tweener DOFade(this Graphic g, float endValue, float duration)
        => DOTween.ToAlpha(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    public static Tweener DOColor(this Graphic g, Color endValue, float duration)
        => DOTween.To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    public static Tweener DOFillAmount(this Image i, float endValue, float duration)
        => DOTween.To(() => i.fillAmount, v => i.fillAmount = v, endValue, duration).SetTarget(i);

    public static Tweener DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition, p => rt.anchoredPosition = p, endValue, duration).SetTarget(rt);

    /// <summary>
    /// Y is read again at each step instead of being captured once, so a separate tween or a drag
    /// can move it at the same time.
    /// </summary>
    public static Tweener DOAnchorPosX(this RectTransform rt, float endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), endValue, duration).SetTarget(rt);

    /// <summary>
    /// X is read afresh here for the same reason, which lets the X and Y tweens overlap.
    /// </summary>
    public static Tweener DOAnchorPosY(this RectTransform rt, float endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), endValue, duration).SetTarget(rt);

    public static Tweener DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(() => rt.sizeDelta, s => rt.sizeDelta = s, endValue, duration).SetTarget(rt);
}
