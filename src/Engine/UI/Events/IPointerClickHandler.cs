namespace Engine.UI;

/// <summary>Told when a pointer pressed and released on it without a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
