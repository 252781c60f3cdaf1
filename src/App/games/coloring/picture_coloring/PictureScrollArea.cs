/*
 * Runs a small state machine over the fingers held in pointers. A first press gives Click; a begun
 * drag turns it into Move (pan), holding still for delayTillDrag turns it into Drag, and a second
 * finger on Click or Move gives Pinch. The pointer handlers change the state and store positions,
 * the pan and pinch steps read them, and Update runs the hold timer and the zoom animation.
 * Pointer input is dropped while an animation runs.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// The touch surface over the picture: taps, one-finger panning and two-finger pinch zoom of a content rectangle,
/// kept inside the visible area after every change, and short animated zooms. A third finger is ignored; lifting
/// one finger of a pinch carries on as a pan with the other, from where it is.
/// </summary>
public sealed partial class PictureScrollArea : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    public enum State { None = 0, Click = 1, Drag = 2, Pinch = 3, Move = 4 }

    struct Pointer { public int id; public Vector2 position; }

    public RectTransform? content;
    public float minZoom = 1f, maxZoom = 2f;
    public float zoomScale = 0.01f;
    public float delayTillDrag = 1f;
    public const float AnimDuration = 0.5f;

    public State state { get; private set; } = State.None;
    readonly List<Pointer> pointers = new();
    Vector2 moveOffset;
    float lastPinchDist;
    float timeTillDrag;
    bool hasFirstDragHappened;
    bool isAnimating;
    /// <summary>
    /// X and Y hold the content's position, Z its scale.
    /// </summary>
    Vector3 fromValues, toValues;
    float animTimer, animDuration = AnimDuration;
    Camera? canvasCamera;
    RectTransform? pictureContainer;

    public bool PowerUpMode;
    public bool DisableTouch;
    public event Action<Vector2>? OnClick;
    public event Action<Vector2, bool>? OnZoom;
    public event Action<Vector2>? OnMove;
    public event Action<Vector2>? OnDragStart, OnDragged;
    public event Action? OnDragEnd;

    public RectTransform Content => content!;
    public RectTransform RectT => (RectTransform)transform;
    public float MinZoom { get => minZoom; set => minZoom = value; }
    public float MaxZoom { get => maxZoom; set => maxZoom = value; }
    public bool IsAnimating => isAnimating;
    public int PointerCount => pointers.Count;

    /// <summary>
    /// Setting writes the scale as given: neither the zoom limits nor the area clamp are applied.
    /// </summary>
    public float CurrentZoom
    {
        get => content is null ? 1f : content.localScale.X;
        set { if (content is not null) content.localScale = new Vector3(value, value, 1f); }
    }

    protected override void Start() => canvasCamera = GetComponentInParent<Canvas>()?.rootCanvas.eventCamera;

    public void SetPictureContainer(RectTransform rect) => pictureContainer = rect;

    /// <summary>
    /// Starts from wherever the content is now, so a call during an animation redirects it without
    /// a jump. The target scale is not held to the zoom limits; the position is clamped again on
    /// each frame.
    /// </summary>
    public void ZoomTo(float x, float y, float scale)
    {
        if (content is null) return;
        fromValues = new Vector3(content.anchoredPosition.X, content.anchoredPosition.Y, content.localScale.X);
        toValues = new Vector3(x, y, scale);
        animTimer = 0f;
        animDuration = AnimDuration;
        isAnimating = true;
    }

    /// <summary>
    /// Drops a running gesture without raising OnClick or OnDragEnd.
    /// </summary>
    public void ResetObj()
    {
        isAnimating = false;
        pointers.Clear();
        state = State.None;
        if (content is null) return;
        content.localScale = new Vector3(minZoom, minZoom, minZoom);
        content.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Shared gate of the pointer handlers; it also guarantees the content that the pan and pinch
    /// steps use without a null check.
    /// </summary>
    bool Ignored => !enabled || isAnimating || DisableTouch || content is null;

    public void OnPointerDown(PointerEventData e)
    {
        if (Ignored) return;
        switch (state)
        {
            case State.Click or State.Move:
                pointers.Add(new Pointer { id = e.pointerId, position = e.position });
                state = State.Pinch;
                lastPinchDist = PinchDistance();
                break;
            case State.None when !PowerUpMode:
                pointers.Clear();
                pointers.Add(new Pointer { id = e.pointerId, position = e.position });
                state = State.Click;
                timeTillDrag = delayTillDrag;
                break;
            case State.None:
                // The mode takes one press: it clicks on touch down and, as the finger is not
                // stored, its later drag and release find no index and do nothing.
                PowerUpMode = false;
                OnClick?.Invoke(e.position);
                break;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Ignored || IndexOf(e.pointerId) < 0) return;
        // The offset is measured from the stored press position, so the first pan step also makes
        // up the distance the finger covered before the drag was recognised.
        if (state == State.Pinch) lastPinchDist = PinchDistance();
        else if (state == State.Click) { state = State.Move; moveOffset = GrabOffset(); }
    }

    public void OnDrag(PointerEventData e)
    {
        if (Ignored) return;
        int i = IndexOf(e.pointerId);
        if (i < 0) return;
        pointers[i] = new Pointer { id = e.pointerId, position = e.position };
        switch (state)
        {
            case State.Move:
                PanStep();
                OnMove?.Invoke(content!.anchoredPosition);
                break;
            case State.Pinch:
            {
                float before = ScaleLength();
                PinchStep();
                // a step held at a limit changes nothing; telling it as "not zoomed in" would bring the strip back
                // while the fingers still pull outward
                if (ScaleLength() != before) OnZoom?.Invoke(new Vector2(content!.localScale.X, content.localScale.Y), ScaleLength() > before);
                break;
            }
            case State.Drag:
                hasFirstDragHappened = true;
                OnDragged?.Invoke(e.position);
                break;
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Ignored) return;
        int i = IndexOf(e.pointerId);
        if (i < 0) return;
        pointers.RemoveAt(i);
        // Click and Drag return to None before their event is raised, so a listener that calls
        // back in finds the gesture over.
        switch (state)
        {
            case State.Click: state = State.None; OnClick?.Invoke(e.position); break;
            case State.Drag: state = State.None; OnDragEnd?.Invoke(); break;
            // The finger left is now pointers[0]; measuring its offset afresh keeps the picture
            // from jumping.
            case State.Pinch: state = State.Move; moveOffset = GrabOffset(); break;
            case State.Move: state = State.None; break;
        }
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].id == id) return i;
        return -1;
    }

    float PinchDistance() => pointers.Count < 2 ? 0f : Vector2.Distance(pointers[0].position, pointers[1].position);

    /// <summary>
    /// Compared before and after a step, to tell whether and which way the zoom changed.
    /// </summary>
    float ScaleLength() => new Vector3(content!.localScale.X, content.localScale.Y, content.localScale.Z).Length();

    protected override void Update()
    {
        if (content is null) return;
        if (isAnimating)
        {
            float before = ScaleLength();
            animTimer += Time.deltaTime;
            // The flag falls before the last step, so OnZoom listeners see IsAnimating false on
            // the final frame.
            if (animTimer >= animDuration) { isAnimating = false; animTimer = animDuration; }
            // Cubic ease-out: at 0.25 of 0.5 seconds t is 1 - 0.125 = 0.875, so a zoom from 1 to 2
            // already stands at 1.875.
            float t = Math.Clamp(1f - MathF.Pow(1f - animTimer / animDuration, 3f), 0f, 1f);
            content.anchoredPosition = new Vector2(fromValues.X + (toValues.X - fromValues.X) * t, fromValues.Y + (toValues.Y - fromValues.Y) * t);
            float v = fromValues.Z + (toValues.Z - fromValues.Z) * t;
            content.localScale = new Vector3(v, v, 1f);
            KeepInArea();
            OnZoom?.Invoke(new Vector2(v, v), ScaleLength() > before);
            return;
        }
        if (DisableTouch) return;
        // A delay of zero turns the hold gesture off, leaving a press to become a click, pan or
        // pinch.
        if (delayTillDrag != 0f && state == State.Click)
        {
            timeTillDrag -= Time.deltaTime;
            if (timeTillDrag <= 0f)
            {
                state = State.Drag;
                hasFirstDragHappened = false;
                OnDragStart?.Invoke(pointers.Count > 0 ? pointers[0].position : Vector2.Zero);
            }
        }
        // OnDragged is raised each frame until the first drag event, so a finger that holds still
        // keeps reporting; after that OnDrag takes over.
        if (state == State.Drag && !hasFirstDragHappened)
            OnDragged?.Invoke(Input.touchCount > 0 ? Input.GetTouch(0).position : Vector2.Zero);
    }
}
