namespace Engine.UI;

/// <summary>Told when a pointer pressed on it and may start a drag.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
