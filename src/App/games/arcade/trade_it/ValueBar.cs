using Engine.UI;

namespace Game21;

/// <summary>The comparison bar: its marker glides between the red (bad) and the green (good) end.</summary>
public sealed class ValueBar : Component
{
    public RectTransform? _valueIndicator;
    public float _maxValuePosition = 200f;
    public float _minValuePosition = -200f;
    public float _moveTime = 0.5f;
    Tweener? moveTween;
    public float anchorPositionY;

    public float Target => anchorPositionY;

    public void UpdateValue(float value)
    {
        float target = _minValuePosition + Mathf.Clamp01(value) * (_maxValuePosition - _minValuePosition);
        if (Mathf.Approximately(target, anchorPositionY)) return;
        moveTween?.Kill(false);
        anchorPositionY = target;
        if (_valueIndicator is not null) moveTween = _valueIndicator.DOAnchorPosY(target, _moveTime);
    }

    protected override void OnDestroy() => moveTween?.Kill(false);
}
