namespace Engine.UI;

/// <summary>A widget that reports a click (press and release on it, without dragging) through <see cref="onClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
