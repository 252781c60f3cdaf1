namespace Engine.UI;

/// <summary>Told when a pointer started dragging from it.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
