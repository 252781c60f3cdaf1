namespace Engine;

/// <summary>Tween shortcuts for cameras, materials, sprites and sound.</summary>
public static class RenderTweenExtensions
{
    public static Tweener DOOrthoSize(this Camera c, float endValue, float duration)
        => DOTween.To(() => c.orthographicSize, v => c.orthographicSize = v, endValue, duration).SetTarget(c);

    public static Tweener DOFieldOfView(this Camera c, float endValue, float duration)
        => DOTween.To(() => c.fieldOfView, v => c.fieldOfView = v, endValue, duration).SetTarget(c);

    public static Tweener DOColor(this Material m, Color endValue, float duration)
        => DOTween.To(() => m.color, c => m.color = c, endValue, duration).SetTarget(m);

    public static Tweener DOFade(this Material m, float endValue, float duration)
        => DOTween.ToAlpha(() => m.color, c => m.color = c, endValue, duration).SetTarget(m);

    public static Tweener DOFloat(this Material m, float endValue, string property, float duration)
        => DOTween.To(() => m.GetFloat(property), v => m.SetFloat(property, v), endValue, duration).SetTarget(m);

    public static Tweener DOColor(this SpriteRenderer s, Color endValue, float duration)
        => DOTween.To(() => s.color, c => s.color = c, endValue, duration).SetTarget(s);

    public static Tweener DOFade(this SpriteRenderer s, float endValue, float duration)
        => DOTween.ToAlpha(() => s.color, c => s.color = c, endValue, duration).SetTarget(s);

    public static Tweener DOFade(this AudioSource a, float endValue, float duration)
        => DOTween.To(() => a.volume, v => a.volume = v, endValue, duration).SetTarget(a);
}
