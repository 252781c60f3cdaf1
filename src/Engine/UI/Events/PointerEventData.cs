/*
 * Carries the state of one pointer from frame to frame, so that a press, drag or click can be
 * judged against what came before. StandaloneInputModule fills it and passes the same instance to
 * the handlers it calls, so a handler's change, such as clearing useDragThreshold, is seen by the
 * steps that follow. The press fields last until release, while lastPress and clickTime outlive it
 * to count repeated clicks.
 */
namespace Engine.UI;

/// <summary>One pointer (a finger; the mouse is finger 0) as the event system tracks it, handed to every handler.</summary>
public sealed class PointerEventData
{
    public enum InputButton { Left, Right, Middle }

    public PointerEventData(EventSystem? eventSystem) { this.eventSystem = eventSystem; }

    public EventSystem? eventSystem { get; }
    public int pointerId { get; set; }
    public InputButton button { get; set; }
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }
    public GameObject? pointerEnter { get; set; }
    public GameObject? pointerPress { get; set; }
    public GameObject? rawPointerPress { get; set; }
    public GameObject? lastPress { get; internal set; }
    public GameObject? pointerDrag { get; set; }
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }
    public List<GameObject> hovered { get; } = new();
    public bool eligibleForClick { get; set; }
    public int clickCount { get; set; }
    public float clickTime { get; set; }
    public bool dragging { get; set; }
    public bool useDragThreshold { get; set; } = true;
    public bool used { get; private set; }

    /// <summary>
    /// Null when the hit has no canvas or that canvas has no event camera.
    /// </summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.canvas?.eventCamera;
    public Camera? pressEventCamera => pointerPressRaycast.canvas?.eventCamera;

    public void Use() => used = true;
    /// <summary>
    /// Clears only the used flag; position and press state must carry over between frames.
    /// </summary>
    internal void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position} press={pointerPress?.name} drag={pointerDrag?.name} over={pointerCurrentRaycast.gameObject?.name}";
}
