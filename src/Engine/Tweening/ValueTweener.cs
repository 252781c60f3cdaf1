namespace Engine.Tweening;

/// <summary>A tween of one value through a getter and a setter: what <see cref="DOTween.To(Func{float}, Action{float}, float, float)"/> builds.</summary>
internal class ValueTweener<T> : Tweener where T : struct
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly TweenMath<T> _math;
    internal T startValue, endValue, changeValue;
    internal bool snapping;

    public ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        this.endValue = endValue;
        this.duration = duration > 0f ? duration : 0f;
    }

    /// <summary>The end actually aimed at, given the start (an alpha tween keeps the start's colour).</summary>
    protected virtual T ResolveEnd(T start, T end, bool relative) => end;

    internal override bool Startup()
    {
        T current;
        try { current = _getter(); }
        catch (Exception e) { return Guard(e); }
        startValue = current;
        var end = ResolveEnd(current, endValue, isRelative);
        changeValue = isRelative ? end : _math.Subtract(end, current);
        return true;
    }

    internal override void Apply(float k, int increments)
    {
        var v = _math.At(startValue, changeValue, k + increments);
        _setter(snapping ? _math.Snap(v) : v);
    }

    internal override void SetFrom(bool relative)
    {
        if (startupDone || !active) return;
        T current;
        try { current = _getter(); }
        catch (Exception e) { Guard(e); return; }
        var given = ResolveEnd(current, endValue, relative);
        var from = relative ? _math.Add(current, given) : given;
        startValue = from;
        changeValue = _math.Subtract(current, from);
        endValue = current;
        startupDone = true;
        try { _setter(from); }
        catch (Exception e) { Guard(e); }
    }
}
