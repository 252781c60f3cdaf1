namespace Engine.Tweening;

/// <summary>
/// A rotation tween along the shortest arc between two orientations. The end can be worked out when the
/// tween starts (look-at tweens aim at where the target is then). Incremental loops restart.
/// </summary>
internal sealed class QuaternionTweener : Tweener
{
    readonly Func<Quaternion> _getter;
    readonly Action<Quaternion> _setter;
    readonly Func<Quaternion>? _endAtStart;
    Quaternion _start, _end, _given;

    public QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration, Func<Quaternion>? endAtStart = null)
    {
        _getter = getter;
        _setter = setter;
        _given = endValue;
        _endAtStart = endAtStart;
        this.duration = duration > 0f ? duration : 0f;
    }

    internal override bool Startup()
    {
        try
        {
            _start = _getter();
            var end = _endAtStart is not null ? _endAtStart() : _given;
            _end = Quaternion.Normalize(isRelative ? _start * end : end);
        }
        catch (Exception e) { return Guard(e); }
        return true;
    }

    internal override void Apply(float k, int increments)
        => _setter(k >= 1f ? _end : k <= 0f ? _start : Quaternion.Normalize(Quaternion.Slerp(_start, _end, k)));

    internal override void SetFrom(bool relative)
    {
        if (startupDone || !active) return;
        try
        {
            var current = _getter();
            var from = Quaternion.Normalize(relative ? current * _given : _given);
            _start = from;
            _end = current;
            startupDone = true;
            _setter(from);
        }
        catch (Exception e) { Guard(e); }
    }
}
