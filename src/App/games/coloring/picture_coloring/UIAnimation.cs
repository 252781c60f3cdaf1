/*
 * Moves one property from a start to an end value over time. Play finds the components the
 * property needs, reads the start value if asked and begins the delay or the run; Update then
 * counts time, and Apply writes the value that Eased shapes. At the end Update either loops by
 * calling Play again or finishes, removing itself if asked and then calling back. Apply relies on
 * Play having run first, because Play fills rectT, graphic and canvasGroup.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// Animates one property of a UI object (position, scale, rotation, size, colour or group alpha) with four easing
/// styles, a start delay, looping and a finished callback. Made by the factories, it reuses the object's running
/// animation of the same kind and removes itself after its last run.
/// </summary>
public sealed partial class UIAnimation : Component
{
    public enum Type { PositionX = 0, PositionY = 1, ScaleX = 2, ScaleY = 3, RotationZ = 4, Width = 5, Height = 6, Color = 7, Alpha = 8 }
    public enum LoopType { None = 0, Repeat = 1, Reverse = 2 }
    public enum Style { Linear = 0, EaseIn = 1, EaseOut = 2, Custom = 3 }

    public string id = "";
    public Type type;
    public LoopType loopType;
    public Style style;
    public float duration, startDelay;
    /// <summary>
    /// startOnFirstFrame writes the start value as soon as Play is called; useCurrentFrom makes
    /// Play replace the start value with the property's current one.
    /// </summary>
    public bool startOnFirstFrame, useCurrentFrom, playOnStart;
    public AnimationCurve? animationCurve;
    public float fromValue, toValue;
    public Engine.Color fromColor = Engine.Color.white, toColor = Engine.Color.white;
    float elapsedTime;
    bool isPlaying, waiting;
    float delayLeft;
    public bool destroyOnFinish;
    /// <summary>
    /// Set just before Destroy is called; from then on Update does nothing and Reuse skips this
    /// animation.
    /// </summary>
    public bool isDestroyed { get; private set; }
    RectTransform? rectT;
    Graphic? graphic;
    CanvasGroup? canvasGroup;
    public Action<GameObject>? OnAnimationFinished;

    public bool IsPlaying => isPlaying || waiting;

    protected override void Start()
    {
        if (playOnStart) Play();
    }

    public void Play()
    {
        rectT = transform as RectTransform;
        graphic = GetComponent<Graphic>();
        canvasGroup = GetComponent<CanvasGroup>();
        // Scale and rotation need only the transform, so they fall through to null and are not
        // checked.
        string? missing = type switch
        {
            Type.PositionX or Type.PositionY or Type.Width or Type.Height when rectT is null => "RectTransform",
            Type.Color when graphic is null => "Graphic",
            Type.Alpha when canvasGroup is null => "CanvasGroup",
            _ => null,
        };
        if (missing is not null)
        {
            Debug.LogError($"[UIAnimation] Cannot play {type} animation on {name}: it has no {missing}.");
            return;
        }
        if (useCurrentFrom) ReadFrom();
        // Runs before the delay is set up, so the object shows its start value while it waits.
        if (startOnFirstFrame) Apply(0f);
        if (startDelay > 0f) { waiting = true; delayLeft = startDelay; isPlaying = false; }
        else { waiting = false; isPlaying = true; elapsedTime = 0f; }
    }

    public void Stop() { isPlaying = false; waiting = false; }

    protected override void Update()
    {
        if (isDestroyed) return;
        if (waiting)
        {
            delayLeft -= Time.deltaTime;
            if (delayLeft > 0f) return;
            // There is no return here, so the frame that ends the delay also plays the first step.
            waiting = false; isPlaying = true; elapsedTime = 0f;
        }
        if (!isPlaying) return;
        elapsedTime += Time.deltaTime;
        // Applied before the end check: Eased caps the time at duration, so with the built-in
        // styles the last frame lands on the end value even when elapsedTime has passed it.
        Apply(elapsedTime);
        if (elapsedTime < duration) return;
        isPlaying = false;
        if (loopType == LoopType.Reverse)
        {
            // A run from 0 to 10 is followed by one from 10 to 0. The flag must be cleared, or
            // Play would overwrite the swapped start with the current value.
            useCurrentFrom = false;
            (fromValue, toValue) = (toValue, fromValue);
            (fromColor, toColor) = (toColor, fromColor);
        }
        // Looping goes through Play, so startDelay applies before each run, and the finished
        // callback is not called.
        if (loopType != LoopType.None) { Play(); return; }
        // Marked before the callback runs, so a callback that starts the same kind of animation
        // gets a new component and not this one.
        if (destroyOnFinish) { isDestroyed = true; Destroy(this); }
        OnAnimationFinished?.Invoke(gameObject);
    }

    public float Eased(float e)
    {
        // A duration of zero or less jumps straight to the end. With duration 2 and e = 1, t is
        // 0.5, which EaseIn turns into 0.125 and EaseOut into 0.875; Custom without a curve stays
        // linear.
        float t = duration <= 0f ? 1f : MathF.Min(e, duration) / duration;
        return style switch
        {
            Style.EaseIn => t * t * t,
            Style.EaseOut => 1f - (1f - t) * (1f - t) * (1f - t),
            Style.Custom => animationCurve?.Evaluate(t) ?? t,
            _ => t,
        };
    }

    void ReadFrom()
    {
        switch (type)
        {
            case Type.PositionX: fromValue = rectT!.anchoredPosition.X; break;
            case Type.PositionY: fromValue = rectT!.anchoredPosition.Y; break;
            case Type.ScaleX: fromValue = transform.localScale.X; break;
            case Type.ScaleY: fromValue = transform.localScale.Y; break;
            case Type.RotationZ: fromValue = transform.localEulerAngles.Z; break;
            case Type.Width: fromValue = rectT!.sizeDelta.X; break;
            case Type.Height: fromValue = rectT!.sizeDelta.Y; break;
            case Type.Color: fromColor = graphic!.color; break;
            case Type.Alpha: fromValue = canvasGroup!.alpha; break;
        }
    }

    void Apply(float e)
    {
        float t = Eased(e);
        // Not clamped, so a custom curve may overshoot the end value; only the colour case limits
        // t to 0..1.
        float v = fromValue + (toValue - fromValue) * t;
        switch (type)
        {
            case Type.PositionX: rectT!.anchoredPosition = new Vector2(v, rectT.anchoredPosition.Y); break;
            case Type.PositionY: rectT!.anchoredPosition = new Vector2(rectT.anchoredPosition.X, v); break;
            // The other axes are read back each time, so ScaleX and ScaleY animations can run side
            // by side.
            case Type.ScaleX: transform.localScale = new Vector3(v, transform.localScale.Y, transform.localScale.Z); break;
            case Type.ScaleY: transform.localScale = new Vector3(transform.localScale.X, v, transform.localScale.Z); break;
            case Type.RotationZ: { var a = transform.localEulerAngles; transform.localEulerAngles = new Vector3(a.X, a.Y, v); break; }
            case Type.Width: rectT!.sizeDelta = new Vector2(v, rectT.sizeDelta.Y); break;
            case Type.Height: rectT!.sizeDelta = new Vector2(rectT.sizeDelta.X, v); break;
            case Type.Color: graphic!.color = Engine.Color.Lerp(fromColor, toColor, Math.Clamp(t, 0f, 1f)); break;
            case Type.Alpha: canvasGroup!.alpha = v; break;
        }
    }
}
