namespace Engine.Tweening;

/// <summary>A colour tween that changes only the alpha (fades), keeping whatever colour the target has at the start.</summary>
internal sealed class ColorAlphaTweener : ValueTweener<Color>
{
    public ColorAlphaTweener(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        : base(getter, setter, new Color(0f, 0f, 0f, endAlpha), duration, ColorMath.Instance) { }

    protected override Color ResolveEnd(Color start, Color end, bool relative)
        => relative ? new Color(0f, 0f, 0f, end.a) : start.WithAlpha(end.a);
}
