using Engine.UI;

namespace Vantor;

/// <summary>
/// A UI element that reports being touched: <see cref="OnTouch"/> on every frame a finger is down while the
/// pointer is over it (once in its life with <see cref="oneTouch"/>), and the start and end of a hold.
/// </summary>
public class TouchDetector2D : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool oneTouch;
    public event Action? OnTouch;
    /// <summary>The press position in screen pixels, z = 0.</summary>
    public event Action<Vector3>? OnStartHold;
    public event Action? OnExitHold;

    public bool enter, hold, invoked;

    // a finger that slid across within one frame entered and left before this frame's Update: it still touched
    [NonSerialized] bool _crossed;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        enter = true;
        _crossed = true;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        enter = false;
        EndHold();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (hold) return;
        hold = true;
        OnStartHold?.Invoke(new Vector3(eventData.position.X, eventData.position.Y, 0f));
    }

    public virtual void OnPointerUp(PointerEventData eventData) => EndHold();

    void EndHold()
    {
        if (!hold) return;
        hold = false;
        OnExitHold?.Invoke();
    }

    protected override void Update()
    {
        bool touched = enter || _crossed;
        _crossed = false;
        if (!touched || !TouchManager.Touching || (oneTouch && invoked)) return;
        invoked = true;
        OnTouch?.Invoke();
    }
}
