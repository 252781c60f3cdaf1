namespace Engine.UI;

/// <summary>Told when a pointer left it.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
