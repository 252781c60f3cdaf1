namespace Engine.UI;

/// <summary>Told when a pointer scrolled the wheel over it.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
