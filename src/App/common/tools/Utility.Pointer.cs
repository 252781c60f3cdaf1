using Engine.UI;

namespace Vantor.Common.Tools;

public static partial class Utility
{
    /// <summary>Every UI element under the pointer, through all raycasters of the current event system.</summary>
    public static List<RaycastResult> GetEventSystemRaycastResults()
    {
        var results = new List<RaycastResult>();
        var system = EventSystem.current;
        if (system is null) return results;
        var data = new PointerEventData(system) { position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y) };
        system.RaycastAll(data, results);
        return results;
    }

    /// <summary>True when any of the results lies on the layer named "UI".</summary>
    public static bool IsPointerOverUIElement(List<RaycastResult> results)
    {
        int ui = LayerMask.NameToLayer("UI");
        foreach (var r in results)
            if (r.gameObject is { } go && go.layer == ui) return true;
        return false;
    }

    public static bool IsPointerOverUIElement() => IsPointerOverUIElement(GetEventSystemRaycastResults());
}
