/*
 * Fixes both ends of the line in Startup, then derives each position from progress alone, so Apply
 * can be called for any k in any order.
 */
namespace Engine.Tweening;

/// <summary>
/// Moves in a straight line to the end while hopping: <c>numJumps</c> equal arcs of height <c>jumpPower</c>
/// above the line, landing exactly on the end.
/// </summary>
internal sealed class JumpTweener : Tweener
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _given;
    readonly float _power;
    readonly int _jumps;
    readonly bool _snapping;
    Vector3 _start, _end;

    public JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int numJumps, float duration, bool snapping)
    {
        _getter = getter;
        _setter = setter;
        _given = end;
        _power = jumpPower;
        // At least one arc, so zero or negative counts still hop once.
        _jumps = Math.Max(1, numJumps);
        _snapping = snapping;
        this.duration = duration > 0f ? duration : 0f;
        easeType = Ease.Linear;
    }

    internal override bool Startup()
    {
        try { _start = _getter(); }
        catch (Exception e) { return Guard(e); }
        _end = isRelative ? _start + _given : _given;
        return true;
    }

    internal override void Apply(float k, int increments)
    {
        Vector3 p;
        // Writes the stored end itself, which also cuts off any easing overshoot.
        if (k >= 1f) p = _end;
        else
        {
            p = _start + (_end - _start) * k;
            float u = k * _jumps;
            float f = u - MathF.Floor(u);
            // The product f * (1 - f) peaks at 0.25, hence the 4: with 2 jumps, k 0.25 gives f 0.5
            // and the full height.
            p.Y += _power * 4f * f * (1f - f);
        }
        // MathF.Round takes halves to the even number, so 2.5 becomes 2.
        if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        _setter(p);
    }

    internal override void SetFrom(bool relative) { }
}
