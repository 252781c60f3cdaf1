/*
 * Scrolls by changing the content's anchoredPosition. UpdateBounds measures the viewport and the
 * content in the viewport's space and stores the result in shared fields; CalculateOffset and
 * Normalized read those fields, so they must be fresh beforehand. Drag and wheel handlers move the
 * content at once, and LateUpdate then adds the spring or the glide, tracks the drag's speed, and
 * reports changes to the scrollbars and listeners. Scrollbar drags come back in through
 * SetNormalized.
 */
namespace Engine.UI;

/// <summary>
/// A viewport onto larger content, dragged (or wheel-scrolled) along its axes, gliding on after a fling and
/// springing back when pulled past its ends. Clip the viewport with a <see cref="RectMask2D"/>.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Pixels per notch of the scroll wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;
    public Scrollbar? horizontalScrollbar { get; set; }
    public Scrollbar? verticalScrollbar { get; set; }
    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    /// <summary>
    /// In anchored-position units per second; measured while dragging, then spent by the glide or
    /// the spring.
    /// </summary>
    public Vector2 velocity { get; set; }
    /// <summary>
    /// _scrolling is set by a wheel event and lasts until the end of the next LateUpdate, where it
    /// softens the spring.
    /// </summary>
    bool _dragging, _scrolling;
    /// <summary>
    /// The first two are fixed when a drag begins: the press point in the viewport's space and the
    /// content's anchored position. _prevPosition is the position at the end of the last
    /// LateUpdate.
    /// </summary>
    Vector2 _startCursor, _contentStart, _prevPosition;
    Vector2 _viewMin, _viewMax, _contentMin, _contentMax;
    Vector2 _prevViewMin, _prevViewMax, _prevContentMin, _prevContentMax;
    bool _hooked;

    /// <summary>
    /// Without a viewport this object's own rectangle is used, and the cast throws if its transform
    /// is not a RectTransform.
    /// </summary>
    public RectTransform viewRect => viewport is not null && viewport ? viewport : (RectTransform)transform;

    public void StopMovement() => velocity = Vector2.Zero;

    // ----- bounds, in the viewport's space -----

    void UpdateBounds()
    {
        var vr = viewRect.rect;
        _viewMin = vr.min; _viewMax = vr.max;
        // Without content the bounds equal the view, so nothing is out of range and nothing is
        // hidden.
        if (content is null || !content) { _contentMin = _viewMin; _contentMax = _viewMax; return; }
        var cr = content.rect;
        // The left matrix applies first: content space to world, then world to viewport space.
        var m = content.localToWorldMatrix * viewRect.worldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(cr.xMin, cr.yMin, 0), m);
        var b = Vector3.Transform(new Vector3(cr.xMax, cr.yMax, 0), m);
        // A negative scale can swap the corners, so they are sorted. Two opposite corners describe
        // the box only while the content is not tilted against the viewport.
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // content smaller than the view counts as filling it, placed by its pivot
        var size = max - min; var viewSize = _viewMax - _viewMin; var pv = content.pivot;
        var center = (min + max) * 0.5f;
        // The padding goes on the side away from the pivot. Content from 0 to 60 in a view of 100
        // with pivot 0 has its centre moved from 30 to 50 and counts as 0 to 100; with pivot 1 it
        // counts as -40 to 60.
        if (size.X < viewSize.X) { center.X -= (viewSize.X - size.X) * (pv.X - 0.5f); size.X = viewSize.X; }
        if (size.Y < viewSize.Y) { center.Y -= (viewSize.Y - size.Y) * (pv.Y - 0.5f); size.Y = viewSize.Y; }
        _contentMin = center - size * 0.5f; _contentMax = center + size * 0.5f;
    }

    /// <summary>How far the content must move to be back inside its limits after moving by <paramref name="delta"/>.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = _contentMin; var max = _contentMax;
        if (horizontal)
        {
            min.X += delta.X; max.X += delta.X;
            // The padded content is at least as large as the view, so a gap can open at only one
            // end. With a view of 0 to 100 and content of 0 to 300, a delta of 20 leaves a gap on
            // the left and gives -20.
            if (min.X > _viewMin.X) offset.X = _viewMin.X - min.X;
            else if (max.X < _viewMax.X) offset.X = _viewMax.X - max.X;
        }
        if (vertical)
        {
            min.Y += delta.Y; max.Y += delta.Y;
            if (max.Y < _viewMax.Y) offset.Y = _viewMax.Y - max.Y;
            else if (min.Y > _viewMin.Y) offset.Y = _viewMin.Y - min.Y;
        }
        return offset;
    }

    static float RubberDelta(float over, float viewSize)
        => (1f - 1f / (MathF.Abs(over) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(over);

    void SetContentAnchoredPosition(Vector2 p)
    {
        if (content is null) return;
        var cur = content.anchoredPosition;
        // A locked axis keeps its current position whatever the caller asks for.
        if (!horizontal) p.X = cur.X;
        if (!vertical) p.Y = cur.Y;
        // The bounds are measured again after a move, so callers can go on using them.
        if (p != cur) { content.anchoredPosition = p; UpdateBounds(); }
    }

    // ----- pointer -----

    public void OnInitializePotentialDrag(PointerEventData e) { if (e.button == PointerEventData.InputButton.Left) velocity = Vector2.Zero; }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        UpdateBounds();
        // from the press point, so the content keeps under the finger instead of lagging by the drag threshold
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, e.pressPosition, e.pressEventCamera, out _startCursor);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || e.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, e.position, e.pressEventCamera, out var cursor)) return;
        UpdateBounds();
        // Always worked out from the start of the drag and not from the last event, so the
        // rubber-band damping does not build up from event to event.
        var pos = _contentStart + (cursor - _startCursor);
        // The bounds describe where the content is now, so the offset is asked for relative to its
        // current position.
        var offset = CalculateOffset(pos - content.anchoredPosition);
        pos += offset;
        if (movementType == MovementType.Elastic)
        {
            // Adding the offset put the content exactly at its limit. The offset points inwards,
            // so subtracting its damped form lets the content stick out again by less than the
            // pointer moved.
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, _viewMax.X - _viewMin.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, _viewMax.Y - _viewMin.Y);
        }
        SetContentAnchoredPosition(pos);
    }

    /// <summary>
    /// The speed gathered in LateUpdate is left in place, so the glide can start from it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) { if (e.button == PointerEventData.InputButton.Left) _dragging = false; }

    public void OnScroll(PointerEventData e)
    {
        if (!isActiveAndEnabled || content is null) return;
        UpdateBounds();
        var d = e.scrollDelta;
        // A positive wheel Y lowers the content's anchored Y, which brings its upper part into
        // view.
        d.Y = -d.Y;
        // With a single scrolling axis the stronger of the two wheel directions drives it, so a
        // sideways wheel also scrolls a vertical list.
        if (vertical && !horizontal) { if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X; d.X = 0; }
        if (horizontal && !vertical) { if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = d.Y; d.Y = 0; }
        var pos = content.anchoredPosition + d * scrollSensitivity;
        // Clamped content stops at its end here; elastic content may overshoot and is pulled back
        // by LateUpdate.
        if (movementType == MovementType.Clamped) pos += CalculateOffset(pos - content.anchoredPosition);
        SetContentAnchoredPosition(pos);
        _scrolling = true;
    }

    // ----- per frame -----

    protected override void LateUpdate()
    {
        if (content is null || !content) return;
        UpdateBounds();
        // Unscaled time keeps the scrolling alive while the game's time scale is zero.
        float dt = Time.unscaledDeltaTime;
        // A zero delta asks how far the content is out of its limits already.
        var offset = CalculateOffset(Vector2.Zero);
        // While a drag is on, the pointer alone decides the position, so the spring and glide wait
        // for the release.
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            var pos = content.anchoredPosition;
            var vel = velocity;
            for (int ax = 0; ax < 2; ax++)
            {
                float o = ax == 0 ? offset.X : offset.Y;
                float v = ax == 0 ? vel.X : vel.Y;
                float p = ax == 0 ? pos.X : pos.Y;
                // Each axis is handled alone, so one can spring back while the other still glides.
                // The spring takes over the current speed, which lets a fling run past the end
                // before it returns.
                if (movementType == MovementType.Elastic && o != 0)
                {
                    float smooth = _scrolling ? elasticity * 3f : elasticity;
                    p = Mathf.SmoothDamp(p, p + o, ref v, MathF.Max(0.01f, smooth), float.PositiveInfinity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135 and 60 frames a second, a speed of 1000 drops to about 967 in one
                    // frame.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (ax == 0) { pos.X = p; vel.X = v; } else { pos.Y = p; vel.Y = v; }
            }
            velocity = vel;
            // The bounds still describe the position before this step, so the whole step is passed
            // as the delta.
            if (movementType == MovementType.Clamped) pos += CalculateOffset(pos - content.anchoredPosition);
            SetContentAnchoredPosition(pos);
        }
        if (_dragging && inertia && dt > 0f)
        {
            var nv = (content.anchoredPosition - _prevPosition) / dt;
            // Blending by ten times dt, about a sixth per frame at 60 frames a second, smooths
            // jitter and lets the speed fade if the pointer rests before it is released.
            velocity = Vector2.Lerp(velocity, nv, MathF.Min(1f, dt * 10f));
        }
        // Bounds are compared as well as the position, so resizing the view or the content also
        // updates the scrollbars and notifies listeners.
        if (_viewMin != _prevViewMin || _viewMax != _prevViewMax || _contentMin != _prevContentMin || _contentMax != _prevContentMax || content.anchoredPosition != _prevPosition)
        {
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
        }
        // Stored after the listeners have run, so a move they make through normalizedPosition is
        // not reported again on the next frame.
        _prevPosition = content.anchoredPosition;
        _prevViewMin = _viewMin; _prevViewMax = _viewMax; _prevContentMin = _contentMin; _prevContentMax = _contentMax;
        _scrolling = false;
    }

    void UpdateScrollbars()
    {
        var cs = _contentMax - _contentMin; var vs = _viewMax - _viewMin;
        if (horizontalScrollbar is not null && horizontalScrollbar)
        {
            // The handle covers the visible share: a view of 100 over content of 300 gives a
            // third.
            horizontalScrollbar.size = cs.X > 0 ? Mathf.Clamp01(vs.X / cs.X) : 1f;
            // Setting it silently keeps the bar from calling SetNormalized, which would snap
            // stretched content back to the clamped value and stop its glide.
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (verticalScrollbar is not null && verticalScrollbar)
        {
            verticalScrollbar.size = cs.Y > 0 ? Mathf.Clamp01(vs.Y / cs.Y) : 1f;
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    // ----- normalised position: 0 at the left/bottom end, 1 at the right/top -----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get { UpdateBounds(); return Normalized(0); } set => SetNormalized(value, 0); }
    public float verticalNormalizedPosition { get { UpdateBounds(); return Normalized(1); } set => SetNormalized(value, 1); }

    float Normalized(int ax)
    {
        float cMin = ax == 0 ? _contentMin.X : _contentMin.Y, cMax = ax == 0 ? _contentMax.X : _contentMax.Y;
        float vMin = ax == 0 ? _viewMin.X : _viewMin.Y, vMax = ax == 0 ? _viewMax.X : _viewMax.Y;
        float hidden = (cMax - cMin) - (vMax - vMin);
        // With nothing hidden there is no range to divide by, so the answer is just one end: 1 if
        // the content starts before the view, otherwise 0.
        if (hidden <= 0.001f) return vMin > cMin + 0.001f ? 1f : 0f;
        // Content from -50 to 250 in a view of 0 to 100 hides 200, so the position is 50 / 200 =
        // 0.25. Stretched past an end, the result falls outside 0 to 1.
        return (vMin - cMin) / hidden;
    }

    void SetNormalized(float value, int ax)
    {
        if (content is null) return;
        UpdateBounds();
        float cMin = ax == 0 ? _contentMin.X : _contentMin.Y, cMax = ax == 0 ? _contentMax.X : _contentMax.Y;
        float vMin = ax == 0 ? _viewMin.X : _viewMin.Y, vMax = ax == 0 ? _viewMax.X : _viewMax.Y;
        float hidden = (cMax - cMin) - (vMax - vMin);
        // The inverse of Normalized: 0.25 with 200 hidden places the content's lower edge 50
        // before the view's. The value is not clamped.
        float want = vMin - value * hidden;
        float delta = want - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        var p = content.anchoredPosition;
        if (ax == 0) p.X += delta; else p.Y += delta;
        // Written directly, so it also moves an axis that dragging leaves locked.
        content.anchoredPosition = p;
        // Only this axis stops, so that a glide does not carry it away from the requested place.
        velocity = ax == 0 ? new Vector2(0, velocity.Y) : new Vector2(velocity.X, 0);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        // The listeners stay attached through disabling, so this guard keeps a second enable from
        // adding them twice. Scrollbars must be assigned before the first enable to be connected
        // here.
        if (_hooked) return;
        _hooked = true;
        horizontalScrollbar?.onValueChanged.AddListener(v => SetNormalized(v, 0));
        verticalScrollbar?.onValueChanged.AddListener(v => SetNormalized(v, 1));
    }

    /// <summary>
    /// A drag cut off by disabling would otherwise still count as running when the component is
    /// enabled again.
    /// </summary>
    protected override void OnDisable() { _dragging = false; velocity = Vector2.Zero; }
}
