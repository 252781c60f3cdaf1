using Engine.UI;

namespace Vantor;

/// <summary>The page's touch surface: a press starts a line and the release ends it.</summary>
public sealed class SketchDrawArea : Component, IPointerDownHandler, IPointerUpHandler
{
    public LineGenerator? lineGenerator;

    public void OnPointerDown(PointerEventData eventData) => lineGenerator?.StartDrawLine();
    public void OnPointerUp(PointerEventData eventData) => lineGenerator?.StopDrawLine();
}
