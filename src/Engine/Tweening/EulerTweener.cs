/*
 * Captures the start rotation and an Euler change once, then computes each rotation from those two
 * rather than from the last value written, so rounding errors do not build up. Startup fills the
 * fields for an ordinary tween; SetFrom fills them for a tween that runs from the given angles and
 * marks startup done. Apply relies on one of the two having run.
 */
namespace Engine.Tweening;

/// <summary>A rotation tween given as Euler angles in degrees, turning as its <see cref="RotateMode"/> says.</summary>
internal sealed class EulerTweener : Tweener
{
    readonly Func<Quaternion> _getter;
    readonly Action<Quaternion> _setter;
    readonly Vector3 _given;
    readonly RotateMode _mode;
    Quaternion _startRotation;
    Vector3 _startEuler, _change;

    public EulerTweener(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode)
    {
        _getter = getter;
        _setter = setter;
        _given = endEuler;
        _mode = mode;
        this.duration = duration > 0f ? duration : 0f;
    }

    bool Additive => _mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd;

    internal override bool Startup()
    {
        try { _startRotation = _getter(); }
        catch (Exception e) { return Guard(e); }
        _startEuler = _startRotation.eulerAngles;
        if (Additive || isRelative) _change = _given;
        else
        {
            _change = _given - _startEuler;
            // Each axis is wrapped on its own: going from 350 to 10 gives -340, which Short turns
            // into 20.
            if (_mode == RotateMode.Fast) _change = new Vector3(Short(_change.X), Short(_change.Y), Short(_change.Z));
        }
        return true;
    }

    static float Short(float degrees)
    {
        // The remainder keeps the sign of its input and stays within one turn, so a single
        // correction is enough; exactly 180 or -180 is left alone.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    internal override void Apply(float k, int increments)
    {
        // Earlier increments count as whole changes: a change of 90 with k 0.5 and increments 2
        // turns 225 degrees.
        var turn = _change * (k + increments);
        var q = _mode switch
        {
            RotateMode.LocalAxisAdd => _startRotation * Quaternion.Euler(turn),
            RotateMode.WorldAxisAdd => Quaternion.Euler(turn) * _startRotation,
            _ => Quaternion.Euler(_startEuler + turn),
        };
        _setter(q);
    }

    internal override void SetFrom(bool relative)
    {
        if (startupDone || !active) return;
        try
        {
            var current = _getter();
            var currentEuler = current.eulerAngles;
            var from = relative ? currentEuler + _given : _given;
            _startEuler = from;
            _startRotation = Quaternion.Euler(from);
            // The current rotation becomes the end, so it must be read before the setter below
            // overwrites it.
            _change = currentEuler - from;
            if (_mode == RotateMode.Fast && !relative) _change = new Vector3(Short(_change.X), Short(_change.Y), Short(_change.Z));
            startupDone = true;
            _setter(_startRotation);
        }
        catch (Exception e) { Guard(e); }
    }
}
