namespace Engine;

/// <summary>
/// The shape of a tween's progress over time. <see cref="Unset"/> means "use <see cref="DOTween.defaultEaseType"/>".
/// Every built-in ease is exactly 0 at the start and exactly 1 at the end; Back and Elastic overshoot in between.
/// </summary>
public enum Ease
{
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>A curve given as a function of progress (see <see cref="TweenSettingsExtensions.SetEase{T}(T, Func{float, float})"/>).</summary>
    Custom,
}
