namespace Vantor;

/// <summary>An endless rocking tilt: to 35 degrees and back, linear, for ever.</summary>
public sealed class TiltingAnimation : Component
{
    protected override void Start()
    {
        DOTween.Sequence()
            .Append(transform.DOLocalRotate(new Vector3(0, 0, 35), 0.9f).SetEase(Ease.Linear))
            .Append(transform.DOLocalRotate(Vector3.Zero, 1f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(transform);
    }
}
