using Engine.Tweening;

namespace Engine;

/// <summary>Tweens of nothing in particular: delayed calls and values handed to a callback.</summary>
public static class DOVirtual
{
    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, on unscaled time unless
    /// <paramref name="ignoreTimeScale"/> is false. Killing it first cancels the call; with SetLoops it repeats.
    /// </summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
        => DOTween.Sequence().AppendInterval(delay).OnStepComplete(callback).SetUpdate(ignoreTimeScale);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onVirtualUpdate"/> every frame.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> onVirtualUpdate)
        => DOTween.Add(new ValueTweener<float>(() => from, onVirtualUpdate, to, duration, FloatMath.Instance));

    public static Tweener Int(int from, int to, float duration, Action<int> onVirtualUpdate)
        => DOTween.Add(new ValueTweener<float>(() => from, v => onVirtualUpdate((int)MathF.Round(v)), to, duration, FloatMath.Instance));

    public static Tweener Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> onVirtualUpdate)
        => DOTween.Add(new ValueTweener<Vector3>(() => from, onVirtualUpdate, to, duration, Vector3Math.Instance));

    public static Tweener Color(Color from, Color to, float duration, Action<Color> onVirtualUpdate)
        => DOTween.Add(new ValueTweener<Color>(() => from, onVirtualUpdate, to, duration, ColorMath.Instance));

    /// <summary>The value an ease gives between two numbers at progress <paramref name="t"/> (0..1).</summary>
    public static float EasedValue(float from, float to, float t, Ease ease)
        => from + (to - from) * EaseFunctions.Evaluate(ease == Ease.Unset ? DOTween.defaultEaseType : ease, t);

    public static float EasedValue(float from, float to, float t, Func<float, float> curve)
        => from + (to - from) * curve(t);
}
