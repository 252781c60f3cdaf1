/*
 * Keeps one PointerEventData per finger and, on each Process call, turns touches, then mouse
 * hover, then the wheel into calls on UI handlers. A touch goes through a fixed order of sweep,
 * raycast, enter and exit, press, drag and release, because the later steps read the hit and press
 * state that the earlier ones left in the record. The mouse shares record 0 with finger 0, so
 * hover is handled only in frames without that finger. Records of other fingers are dropped once
 * they lift.
 */
namespace Engine.UI;

/// <summary>Turns the frame's touches, mouse hover and scroll wheel into UI pointer events.</summary>
public sealed class StandaloneInputModule : Component
{
    readonly Dictionary<int, PointerEventData> _pointers = new();
    readonly List<RaycastResult> _hits = new();
    readonly List<int> _gone = new();
    /// <summary>
    /// NaN is unequal to every value, so the first Process call sees the mouse as moved.
    /// </summary>
    Vector2 _lastHover = new(float.NaN, float.NaN);

    public EventSystem? eventSystem => GetComponent<EventSystem>();

    internal bool IsOver(int id) => _pointers.TryGetValue(id, out var p) && p.pointerEnter is not null && p.pointerEnter;

    PointerEventData Get(int id)
    {
        if (!_pointers.TryGetValue(id, out var p)) { p = new PointerEventData(eventSystem) { pointerId = id }; _pointers[id] = p; }
        return p;
    }

    internal void Process()
    {
        CanvasUpdater.PrepareAll(false);
        var es = eventSystem;
        if (es is null) return;
        bool finger0 = false;
        var touches = Input.touchList;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.fingerId == 0) finger0 = true;
            // a finger first heard mid-slide has no last point of its own to sweep from
            bool known = _pointers.ContainsKey(t.fingerId);
            var p = Get(t.fingerId);
            p.Reset();
            var from = p.position;
            // Taken before position is overwritten. A new touch gets zero, since the stored
            // position is the default or left from earlier input.
            p.delta = t.phase == TouchPhase.Began ? Vector2.Zero : t.position - p.position;
            p.position = t.position;
            p.scrollDelta = Vector2.Zero;
            if (t.phase == TouchPhase.Moved && known) Cross(es, p, from);
            Raycast(es, p);
            EnterExit(p, p.pointerCurrentRaycast.gameObject);
            if (t.phase == TouchPhase.Began) Press(p);
            Drag(es, p);
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(p);
                // Finger 0 keeps its record, so lastPress and clickTime survive for a double click
                // and the mouse can go on hovering with it.
                if (t.fingerId != 0) { EnterExit(p, null); _gone.Add(t.fingerId); }
            }
        }
        foreach (var id in _gone) _pointers.Remove(id);
        _gone.Clear();

        // the mouse hovering with no button held
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (!finger0)
        {
            var p = Get(0);
            // A still mouse is not raycast again unless the object it entered is gone, which shows
            // as a non-null reference that tests false.
            if (mouse != _lastHover || p.pointerEnter is not null && !p.pointerEnter)
            {
                p.delta = mouse - p.position;
                p.position = mouse;
                Raycast(es, p);
                EnterExit(p, p.pointerCurrentRaycast.gameObject);
            }
        }
        _lastHover = mouse;

        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero)
        {
            var p = Get(0);
            p.position = mouse;
            p.scrollDelta = wheel;
            // The hover step skips a still mouse, and finger 0 may have left its own hit in the
            // record, so the target is found afresh.
            Raycast(es, p);
            ExecuteEvents.ExecuteHierarchy(p.pointerCurrentRaycast.gameObject, p, ExecuteEvents.scrollHandler);
        }
    }

    // A quick slide covers more than one piece between two frames; it enters (and leaves) every piece on the
    // way, so a glissando rings each key and a swipe pops each cell it crossed.
    void Cross(EventSystem es, PointerEventData p, Vector2 from)
    {
        var to = p.position;
        foreach (var at in new SlideSweep(from, to))
        {
            p.position = at;
            Raycast(es, p);
            EnterExit(p, p.pointerCurrentRaycast.gameObject);
        }
        // The sweep moved position for its raycasts; the real end point must be back before
        // Process raycasts again and Drag measures the distance.
        p.position = to;
    }

    void Raycast(EventSystem es, PointerEventData p)
    {
        es.RaycastAll(p, _hits);
        p.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
    }

    void Press(PointerEventData p)
    {
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;
        var hit = p.pointerCurrentRaycast.gameObject;
        var pressed = ExecuteEvents.ExecuteHierarchy(hit, p, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.unscaledTime;
        // The gap runs from the previous press, not the first: taps on one object at 1.0, 1.2 and
        // 1.45 s count 1, 2 and 3, and one at 1.8 s starts again at 1.
        if (pressed is not null && pressed == p.lastPress && now - p.clickTime < 0.3f) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;
        p.pointerPress = pressed;
        p.rawPointerPress = hit;
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        // A handler can clear useDragThreshold here, and the Drag call that follows then begins
        // the drag in the same frame, without any movement.
        if (p.pointerDrag is not null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
    }

    void Drag(EventSystem es, PointerEventData p)
    {
        if (p.pointerDrag is null || !p.pointerDrag) return;
        if (!p.dragging)
        {
            float th = es.pixelDragThreshold;
            // Compares squares: with a threshold of 10, a move of (6, 8) gives 100 and starts the
            // drag, while (6, 7) gives 85 and waits.
            if (p.useDragThreshold && (p.position - p.pressPosition).LengthSquared() < th * th) return;
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
            p.dragging = true;
        }
        // When another object takes the drag, such as a list around a pressed button, the pressed
        // one gets its pointer up now and loses the click. Release then finds pointerPress null,
        // so lastPress becomes null too.
        if (p.pointerPress is not null && p.pointerPress != p.pointerDrag)
        {
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        if (p.delta != Vector2.Zero && p.pointerDrag is not null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    void Release(PointerEventData p)
    {
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
        var hit = p.pointerCurrentRaycast.gameObject;
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // A click needs the pointer to come up over the same click handler that was pressed, with
        // no drag begun.
        if (p.pointerPress is not null && p.pointerPress == clickTarget && p.eligibleForClick && !p.dragging)
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerClickHandler);
        if (p.dragging && p.pointerDrag is not null)
        {
            ExecuteEvents.ExecuteHierarchy(hit, p, ExecuteEvents.dropHandler);
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        }
        p.lastPress = p.pointerPress;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        p.dragging = false;
    }

    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }

    void EnterExit(PointerEventData p, GameObject? target)
    {
        if (target is not null && !target) target = null;
        // Without both a target and a live entered object there are no two paths to compare, so
        // the hovered list tells who gets the exit.
        if (target is null || p.pointerEnter is null || !p.pointerEnter)
        {
            for (int i = p.hovered.Count - 1; i >= 0; i--) ExecuteEvents.Execute(p.hovered[i], p, ExecuteEvents.pointerExitHandler);
            p.hovered.Clear();
            p.pointerEnter = null;
            if (target is null) return;
        }
        if (p.pointerEnter == target) return;
        // Only the branches below the shared ancestor change: from Panel/A to Panel/B, A gets the
        // exit and B the enter, while Panel and its parents hear nothing.
        var common = CommonRoot(p.pointerEnter, target);
        if (p.pointerEnter is not null)
        {
            for (Transform? t = p.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && t.gameObject == common) break;
                ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerExitHandler);
                p.hovered.Remove(t.gameObject);
            }
        }
        p.pointerEnter = target;
        for (Transform? t = target.transform; t is not null; t = t.parent)
        {
            if (common is not null && t.gameObject == common) break;
            ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerEnterHandler);
            if (!p.hovered.Contains(t.gameObject)) p.hovered.Add(t.gameObject);
        }
    }

    protected override void OnDisable()
    {
        // Exits go out before the records are dropped, since the hovered lists in them tell which
        // objects are still entered.
        foreach (var p in _pointers.Values) EnterExit(p, null);
        _pointers.Clear();
    }
}
