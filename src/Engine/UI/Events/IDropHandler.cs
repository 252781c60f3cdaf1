namespace Engine.UI;

/// <summary>Told when a pointer ended a drag over it.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
