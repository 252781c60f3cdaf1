namespace Engine.UI;

/// <summary>Told when a pointer stopped dragging it.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
