namespace Vantor;

/// <summary>Breathes the cue ball's ring in and out, so the ball to touch stands out.</summary>
public sealed class CueRingPulse : Component
{
    [NonSerialized] Vector3 _base;

    protected override void Awake() => _base = transform.localScale;

    protected override void Update()
    {
        float k = 1f + 0.12f * MathF.Sin(Time.time * 5f);
        transform.localScale = new Vector3(_base.X * k, _base.Y, _base.Z * k);
    }
}
