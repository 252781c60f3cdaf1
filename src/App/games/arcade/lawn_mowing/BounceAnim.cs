namespace Vantor.CutGrass2;

/// <summary>A garden ornament that stretches up and settles, over and over (flowers, the gnome).</summary>
public sealed class BounceAnim : Component
{
    [NonSerialized] Sequence? _loop;

    protected override void Start()
    {
        var t = transform;
        float y0 = t.localScale.Y;
        _loop = DOTween.Sequence()
            .Append(t.DOScaleY(y0 * 1.2f, 0.4f).SetEase(Ease.Linear))
            .Append(t.DOScaleY(y0, 0.2f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(t);
    }

    protected override void OnDestroy() => _loop?.Kill();
}
