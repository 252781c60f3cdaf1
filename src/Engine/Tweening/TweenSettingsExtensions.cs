namespace Engine;

/// <summary>
/// Fluent settings and callbacks; each returns the tween so calls chain
/// (<c>t.DOMove(p, 1f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>).
/// Set them right after making the tween: delay, relative and from are read when it starts.
/// </summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.easeType = ease;
        t.customEase = null;
        t.easeOvershoot = float.NaN;
        t.easePeriod = 0f;
        return t;
    }

    /// <summary>Back: how far it overshoots (1.70158 by default); Elastic: the amplitude.</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = overshootOrAmplitude;
        return t;
    }

    /// <summary>Elastic: the amplitude and the period of the wobble.</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = amplitude;
        t.easePeriod = period;
        return t;
    }

    /// <summary>A custom curve: maps progress 0..1 to eased progress (0 and 1 at the ends for a tween that lands).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.easeType = Ease.Custom;
        t.customEase = curve;
        return t;
    }

    /// <summary>Waits this many seconds before starting (inside a sequence: a gap before the tween).</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        if (t.playedOnce || t.InsideSequence) return t;
        t.delay = MathF.Max(0f, delay);
        t.elapsedDelay = 0f;
        t.delayComplete = t.delay <= 0f;
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: forever; 0 and 1: once).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.InsideSequence && loops < 0) loops = 1;
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }

    /// <summary>True: the tween follows unscaled time, so it keeps playing at time scale 0.</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.isIndependentUpdate = isIndependentUpdate;
        return t;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tween
    {
        if (!t.startupDone) t.isRelative = isRelative;
        return t;
    }

    /// <summary>The object this tween animates: DOTween.Kill(target) finds it, and its destruction stops the tween.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.target = target;
        return t;
    }

    /// <summary>An id (a string or number) that DOTween.Kill, Complete and IsTweening also accept.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.id = id;
        return t;
    }

    public static T SetAutoKill<T>(this T t, bool autoKillOnCompletion = true) where T : Tween
    {
        if (!t.InsideSequence) t.autoKill = autoKillOnCompletion;
        return t;
    }

    /// <summary>Plays from the given end value back to the current one; the target jumps to it now.</summary>
    public static T From<T>(this T t, bool isRelative = false) where T : Tweener
    {
        t.SetFrom(isRelative);
        return t;
    }

    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.onStart = callback; return t; }
    public static T OnPlay<T>(this T t, Action callback) where T : Tween { t.onPlay = callback; return t; }
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.onUpdate = callback; return t; }
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.onStepComplete = callback; return t; }
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.onComplete = callback; return t; }
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.onKill = callback; return t; }

    public static T Pause<T>(this T t) where T : Tween { t.SetPlaying(false); return t; }
    public static T Play<T>(this T t) where T : Tween { t.SetPlaying(true); return t; }

    public static T TogglePause<T>(this T t) where T : Tween { t.SetPlaying(!t.isPlaying); return t; }
}
