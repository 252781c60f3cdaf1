using Engine.Tweening;

namespace Engine;

/// <summary>
/// The tweening kit: value tweens, sequences and control of tweens by target.
/// <para>
/// Tweens play in the engine's update hook (after the components' Update and the resumable tasks), in
/// scaled game time unless <c>SetUpdate(true)</c> puts them on unscaled time. They start on their own,
/// read their start value when they actually start, and are killed when they complete (unless
/// <c>SetAutoKill(false)</c>). The engine reset drops them all.
/// </para>
/// <para>
/// Shortcuts for other components are one line over <see cref="To(Func{float}, Action{float}, float, float)"/>;
/// always give the target, which is what <c>DOKill</c>/<c>DOComplete</c> find and what makes the tween stop
/// silently once the object is destroyed:
/// <code>
/// public static Tweener DOFade(this CanvasGroup g, float endValue, float duration)
///     => DOTween.To(() => g.alpha, a => g.alpha = a, endValue, duration).SetTarget(g);
/// public static Tweener DOFade(this Image i, float endValue, float duration)
///     => DOTween.ToAlpha(() => i.color, c => i.color = c, endValue, duration).SetTarget(i);
/// </code>
/// The two lambdas are made once, when the tween is made; a running tween allocates nothing per frame.
/// </para>
/// </summary>
public static class DOTween
{
    /// <summary>The ease of tweens that do not set one (sequences are linear unless told).</summary>
    public static Ease defaultEaseType { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens are killed once they complete.</summary>
    public static bool defaultAutoKill { get; set; } = true;

    /// <summary>Speed of every tween, on top of the engine's time scale for scaled tweens.</summary>
    public static float timeScale { get; set; } = 1f;

    static T Register<T>(T tween) where T : Tween
    {
        TweenManager.Add(tween);
        return tween;
    }

    // ----- value tweens -----

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Register(new ValueTweener<float>(getter, setter, endValue, duration, FloatMath.Instance));

    /// <summary>An integer tween (counters): the value is tweened as a float and rounded when written.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Register(new ValueTweener<float>(() => getter(), v => setter((int)MathF.Round(v)), endValue, duration, FloatMath.Instance));

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Register(new ValueTweener<Vector2>(getter, setter, endValue, duration, Vector2Math.Instance));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Register(new ValueTweener<Vector3>(getter, setter, endValue, duration, Vector3Math.Instance));

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Register(new ValueTweener<Color>(getter, setter, endValue, duration, ColorMath.Instance));

    /// <summary>A rotation tween along the shortest arc; relative tweens turn by <paramref name="endValue"/>.</summary>
    public static Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Register(new QuaternionTweener(getter, setter, endValue, duration));

    /// <summary>Tweens only the alpha of a colour (fades), leaving its colour as it is when the tween starts.</summary>
    public static Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        => Register(new ColorAlphaTweener(getter, setter, endAlpha, duration));

    /// <summary>A rotation tween given as Euler angles in degrees.</summary>
    public static Tweener ToEuler(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => Register(new EulerTweener(getter, setter, endEuler, duration, mode));

    /// <summary>A push that springs back, ending where it started (<paramref name="elasticity"/> 0..1).</summary>
    public static Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f)
        => Register(new PunchTweener(getter, setter, direction, duration, vibrato, elasticity));

    /// <summary>A random shake in the x-y plane, ending where it started.</summary>
    public static Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 3f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Register(new ShakeTweener(getter, setter, duration, new Vector3(strength), vibrato, randomness, fadeOut, flat: true));

    /// <summary>A random shake in three dimensions, each axis scaled by <paramref name="strength"/>.</summary>
    public static Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Register(new ShakeTweener(getter, setter, duration, strength, vibrato, randomness, fadeOut, flat: false));

    internal static Tweener Add(Tweener t) => Register(t);

    /// <summary>An empty sequence, playing from this frame; fill it at once.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    // ----- control by target or id -----

    /// <summary>Kills the tweens whose target (or id) this is; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, t => t.Kill(complete));

    /// <summary>Completes the tweens whose target (or id) this is (see <see cref="Tween.Complete"/>); returns how many.</summary>
    public static int Complete(object targetOrId, bool withCallbacks = false)
        => ForEach(targetOrId, t => { if (!t.isComplete && t.loops >= 0) t.Complete(withCallbacks); });

    public static int Pause(object targetOrId) => ForEach(targetOrId, t => t.SetPlaying(false));
    public static int Play(object targetOrId) => ForEach(targetOrId, t => t.SetPlaying(true));
    public static int Restart(object targetOrId) => ForEach(targetOrId, t => t.Restart());
    public static int Rewind(object targetOrId) => ForEach(targetOrId, t => t.Rewind());

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => ForEach(null, t => t.Kill(complete), all: true);

    public static int CompleteAll(bool withCallbacks = false) => ForEach(null, t => t.Complete(withCallbacks), all: true);

    /// <summary>True while a tween with this target (or id) is alive (and, if asked, playing).</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
        => targetOrId is not null && TweenManager.Any(targetOrId, alsoCheckIfIsPlaying);

    public static int TotalActiveTweens() => TweenManager.Count;

    public static int TotalPlayingTweens()
    {
        var list = TweenManager.Rent();
        TweenManager.AllActive(list);
        int n = list.Count(t => t.IsPlaying());
        TweenManager.Return(list);
        return n;
    }

    /// <summary>Runs an action on the matching tweens; a missing target matches nothing unless <paramref name="all"/>.</summary>
    static int ForEach(object? targetOrId, Action<Tween> action, bool all = false)
    {
        if (targetOrId is null && !all) return 0;
        var list = TweenManager.Rent();
        if (all) TweenManager.AllActive(list);
        else TweenManager.Collect(targetOrId!, list);
        int n = 0;
        foreach (var t in list)
        {
            if (!t.active) continue;
            action(t);
            n++;
        }
        TweenManager.Return(list);
        return n;
    }

    internal static void ResetSettings()
    {
        defaultEaseType = Ease.OutQuad;
        defaultAutoKill = true;
        timeScale = 1f;
    }
}
