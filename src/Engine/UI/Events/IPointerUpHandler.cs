namespace Engine.UI;

/// <summary>Told when a pointer released after a press on it.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
