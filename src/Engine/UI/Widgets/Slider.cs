/*
 * Keeps a clamped number and mirrors it in the anchors of a fill and a handle. Drags, and presses
 * off the handle, go through UpdateDrag, which turns the pointer's place on the track into a
 * fraction from 0 to 1 and assigns normalizedValue. That, like the value and range setters, ends
 * in Set, which clamps, stores, redraws and then tells the listeners.
 */
namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by dragging its handle or pressing along its track.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _min, _max = 1f, _value;
    bool _whole;
    Direction _direction;
    RectTransform? _fillRect, _handleRect;
    /// <summary>
    /// How far from the handle's centre the press landed, in the handle's local units; UpdateDrag
    /// subtracts it so the handle does not jump under the pointer.
    /// </summary>
    Vector2 _grabOffset;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    /// <summary>
    /// Runs the stored value through the new range, so listeners hear of it only if it had to move:
    /// raising the minimum to 0.5 turns 0.2 into 0.5 and notifies.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }

    public float value { get => Clamp(_value); set => Set(value, true); }

    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    float Clamp(float v)
    {
        // Ordering the bounds first lets the minimum exceed the maximum, where Math.Clamp would
        // throw.
        v = Math.Clamp(v, MathF.Min(_min, _max), MathF.Max(_min, _max));
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        return _whole ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        // The visuals still need redrawing, as the range may have changed around the same value:
        // 0.5 sits halfway in 0..1 but a quarter along in 0..2.
        if (_value == v) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    int axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect is not null && _fillRect)
        {
            if (_fillRect.GetComponent<Image>() is { type: Image.Type.Filled } img) img.fillAmount = n;
            else
            {
                var amin = Vector2.Zero; var amax = Vector2.One;
                // The fill grows from the end where the value is least: at 0.25, LeftToRight spans
                // anchors 0 to 0.25 and RightToLeft spans 0.75 to 1.
                if (reversed) { if (axis == 0) amin.X = 1 - n; else amin.Y = 1 - n; }
                else { if (axis == 0) amax.X = n; else amax.Y = n; }
                _fillRect.anchorMin = amin; _fillRect.anchorMax = amax;
            }
        }
        if (_handleRect is not null && _handleRect)
        {
            var amin = Vector2.Zero; var amax = Vector2.One;
            float p = reversed ? 1 - n : n;
            // Both anchors meet at one point along the slider's axis and stay stretched from 0 to
            // 1 across it.
            if (axis == 0) { amin.X = amax.X = p; } else { amin.Y = amax.Y = p; }
            _handleRect.anchorMin = amin; _handleRect.anchorMax = amax;
        }
    }

    RectTransform? TrackRect() => (_handleRect?.parent as RectTransform) ?? (_fillRect?.parent as RectTransform) ?? transform as RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Checked before the base call, so a press that is refused never marks the slider as
        // pressed.
        if (!IsActive() || !IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        var cam = eventData.pressEventCamera;
        if (_handleRect is not null && _handleRect && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.position, cam))
        {
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.position, cam, out var l))
                _grabOffset = l - _handleRect.rect.center;
        }
        else UpdateDrag(eventData, cam);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        UpdateDrag(eventData, eventData.pressEventCamera);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    void UpdateDrag(PointerEventData e, Camera? cam)
    {
        var track = TrackRect();
        if (track is null) return;
        var r = track.rect;
        float len = axis == 0 ? r.width : r.height;
        // A track with no length has no fraction to give, and dividing by it would spoil the
        // value.
        if (len <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, cam, out var l)) return;
        l -= _grabOffset;
        // Measured from the track's low edge: with xMin -50 and width 100, a local x of 25 gives
        // 0.75. Points past either end stick to 0 or 1.
        float t = Mathf.Clamp01(((axis == 0 ? l.X - r.xMin : l.Y - r.yMin)) / len);
        normalizedValue = reversed ? 1f - t : t;
    }

    protected override void OnEnable() { base.OnEnable(); UpdateVisuals(); }
}
