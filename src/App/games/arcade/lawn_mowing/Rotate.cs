namespace Vantor.CutGrass2;

/// <summary>Turns its object about local z for ever while enabled (pinwheels, windmill sails).</summary>
public sealed class Rotate : Component
{
    /// <summary>Seconds per full turn. A turn needs a positive time: zero or less falls back to the default.</summary>
    public float rotationSpeed = DefaultLoopSeconds;

    public const float DefaultLoopSeconds = 2f;

    public float LoopSeconds => rotationSpeed > 0f ? rotationSpeed : DefaultLoopSeconds;

    protected override void OnEnable()
    {
        transform.DOLocalRotate(new Vector3(0f, 0f, 360f), LoopSeconds, RotateMode.FastBeyond360)
            .SetRelative(true)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDisable() => transform.DOKill();
}
