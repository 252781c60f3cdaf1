using Engine.UI;

namespace GamePictureColoring;

/// <summary>The slider's knob: takes drags so they reach nothing behind it.</summary>
public sealed class ToggleSliderHandle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData e) { }
    public void OnDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) { }
}
