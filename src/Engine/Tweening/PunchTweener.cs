namespace Engine.Tweening;

/// <summary>
/// A punch: a push in one direction that springs back and forth, dying away. <c>vibrato</c> is the number of
/// swings; <c>elasticity</c> (0..1) is how far the swings go past the start on the way back.
/// </summary>
internal sealed class PunchTweener : OffsetTweener
{
    readonly Vector3 _punch;
    readonly int _vibrato;
    readonly float _elasticity;

    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, duration)
    {
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override Vector3 Offset(float t)
    {
        float s = MathF.Sin(t * _vibrato * MathF.PI);
        if (s < 0f) s *= _elasticity;
        return _punch * (s * (1f - t));
    }
}
