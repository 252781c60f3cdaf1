namespace Engine.UI;

/// <summary>Told when a pointer came over it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
