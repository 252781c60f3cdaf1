/*
 * Keeps an on/off value and shows it by the knob's place, a colour and two labels that fade
 * against each other. Pointer events go to Step, which either drags the knob or picks the value
 * from the side of the track; SetToggle then stores the value, reports it and moves the knob.
 * While the knob is dragged or animated, Update derives the look from its position.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>An on/off switch whose knob slides along a track; it follows the finger or flips on release by side.</summary>
public sealed class ToggleSlider : UIComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool defaultIsOn = true;
    public RectTransform? handle, handleSlideArea;
    public float handleAnimSpeed = 0.2f;
    public bool handleFollowsMouse;
    public Graphic? handleColorGraphic;
    public Color handleOnColor = Color.white, handleOffColor = Color.white;
    public Text? onText, offText;
    Camera? canvasCamera;
    bool isHandleMoving, isHandleAnimating, toggleHasBeenSet;
    public bool IsOn { get; private set; }
    public Action<bool>? OnValueChanged;

    float Track => handleSlideArea?.rect.width ?? 0f;

    protected override void Start()
    {
        canvasCamera = GetComponentInParent<Canvas>()?.rootCanvas.eventCamera;
        // A value set before Start wins over defaultIsOn.
        if (!toggleHasBeenSet) SetToggle(defaultIsOn, false);
    }

    public void SetToggle(bool on, bool animate)
    {
        toggleHasBeenSet = true;
        IsOn = on;
        // Listeners hear every call, even when the value is unchanged, and before the knob has
        // moved.
        OnValueChanged?.Invoke(on);
        if (handle is null) return;
        // The knob's x is measured from the middle: a track 100 wide gives 50 for on and -50 for
        // off.
        float target = (on ? 0.5f : -0.5f) * Track;
        if (animate && handleAnimSpeed > 0f)
        {
            isHandleAnimating = true;
            var a = UIAnimation.PositionX(handle.gameObject, target, handleAnimSpeed);
            a.style = UIAnimation.Style.EaseOut;
            a.OnAnimationFinished = _ => { isHandleAnimating = false; Look(on ? 1f : 0f); };
            a.Play();
        }
        else
        {
            handle.anchoredPosition = new Vector2(target, 0f);
            Look(on ? 1f : 0f);
        }
    }

    public void Toggle() => SetToggle(!IsOn, true);

    void Look(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (handleColorGraphic is not null) handleColorGraphic.color = Color.Lerp(handleOffColor, handleOnColor, t);
        if (onText is not null) onText.color = onText.color.WithAlpha(t);
        if (offText is not null) offText.color = offText.color.WithAlpha(1f - t);
    }

    protected override void Update()
    {
        // Maps the position to 0..1: on a track of 100, x = -50 gives 0, x = 0 gives 0.5 and x =
        // 50 gives 1.
        if ((isHandleMoving || isHandleAnimating) && handle is not null && Track > 0f) Look((handle.anchoredPosition.X + Track / 2f) / Track);
    }

    public void OnPointerDown(PointerEventData e) { isHandleMoving = true; Step(e.position, false); }
    public void OnDrag(PointerEventData e) => Step(e.position, false);
    public void OnPointerUp(PointerEventData e) { isHandleMoving = false; Step(e.position, true); }

    void Step(Vector2 screen, bool release)
    {
        if (handleSlideArea is null || handle is null) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(handleSlideArea, screen, canvasCamera, out var local);
        float x = Math.Clamp(local.X, -Track / 2f, Track / 2f);
        if (!release && handleFollowsMouse) { handle.anchoredPosition = new Vector2(x, 0f); return; }
        // Without handleFollowsMouse the value flips as soon as the pointer is past the middle;
        // exactly 0 counts as off. A release with no change still calls SetToggle, so a dragged
        // knob slides to its end.
        if (x > 0f && !IsOn) SetToggle(true, true);
        else if (x <= 0f && IsOn) SetToggle(false, true);
        else if (release) SetToggle(IsOn, true);
    }
}
