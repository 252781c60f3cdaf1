namespace Engine.Tweening;

/// <summary>
/// A tween that wobbles a vector around where it was when it started and comes back to exactly that value:
/// punches and shakes. The wobble is a function of progress worked out by the subclass.
/// </summary>
internal abstract class OffsetTweener : Tweener
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    Vector3 _start;

    protected OffsetTweener(Func<Vector3> getter, Action<Vector3> setter, float duration)
    {
        _getter = getter;
        _setter = setter;
        this.duration = duration > 0f ? duration : 0f;
        easeType = Ease.Linear;
    }

    /// <summary>The offset from the start at progress t (zero at t = 1).</summary>
    protected abstract Vector3 Offset(float t);

    internal override bool Startup()
    {
        try { _start = _getter(); }
        catch (Exception e) { return Guard(e); }
        return true;
    }

    internal override void Apply(float k, int increments)
        => _setter(k >= 1f || k <= 0f ? _start : _start + Offset(k));

    internal override void SetFrom(bool relative) { }
}
