/*
 * Shows a value from 0 to 1 by placing the handle's anchors within its parent, and turns drags
 * over that parent back into a value. Both value and SetValueWithoutNotify go through Set, which
 * clamps, moves the handle and, for value only, raises the event. OnBeginDrag records where the
 * handle was gripped, and OnDrag needs that to keep the grip under the pointer.
 */
namespace Engine.UI;

/// <summary>A bar whose handle shows (and sets, when dragged) how far a scroll view is scrolled.</summary>
public class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _value, _size = 0.2f;
    Vector2 _grab;

    public RectTransform? handleRect { get; set; }
    public Direction direction { get; set; } = Direction.BottomToTop;
    public UIEvent<float> onValueChanged { get; set; } = new();

    public float value { get => _value; set => Set(value, true); }
    public float size { get => _size; set { _size = Mathf.Clamp01(value); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(v);
        // Compared after clamping, so dragging on past an end raises no further events.
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        if (handleRect is null || !handleRect) return;
        float v = reversed ? 1 - _value : _value;
        // The handle travels only over the space it does not fill: size 0.2 at value 0.5 spans 0.4
        // to 0.6.
        float lo = v * (1 - _size), hi = lo + _size;
        var amin = Vector2.Zero; var amax = Vector2.One;
        if (axis == 0) { amin.X = lo; amax.X = hi; } else { amin.Y = lo; amax.Y = hi; }
        handleRect.anchorMin = amin; handleRect.anchorMax = amax;
    }

    /// <summary>
    /// The handle follows at once, without the usual drag distance first.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public void OnBeginDrag(PointerEventData e)
    {
        // If the point cannot be converted, the zero offset centres the handle on the pointer.
        _grab = Vector2.Zero;
        if (handleRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, e.position, e.pressEventCamera, out var l))
            _grab = l - handleRect.rect.center;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsActive() || !IsInteractable() || handleRect?.parent is not RectTransform track) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, e.pressEventCamera, out var l)) return;
        var r = track.rect;
        l -= _grab;
        float len = (axis == 0 ? r.width : r.height) * (1 - _size);
        // A handle that fills its track has nowhere to go, and the division below would be by
        // zero.
        if (len <= 0) return;
        // The handle's centre at the low end of the track. For a track of 0 to 100 and size 0.2 it
        // is 10 with 80 of travel, so a pointer at 50 gives 0.5.
        float start = (axis == 0 ? r.xMin : r.yMin) + (axis == 0 ? r.width : r.height) * _size * 0.5f;
        float t = Mathf.Clamp01(((axis == 0 ? l.X : l.Y) - start) / len);
        // Goes through the property, so listeners hear of the drag.
        value = reversed ? 1 - t : t;
    }

    protected override void OnEnable() { base.OnEnable(); UpdateVisuals(); }
}
