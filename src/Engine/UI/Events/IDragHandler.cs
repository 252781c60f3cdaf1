namespace Engine.UI;

/// <summary>Told when a pointer moved while dragging it.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
