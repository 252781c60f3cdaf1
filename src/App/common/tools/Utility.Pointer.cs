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

    /// <summary>True when the pointer is over an element on the "UI" layer. Asked every frame: makes no garbage.</summary>
    public static bool IsPointerOverUIElement()
    {
        var system = EventSystem.current;
        if (system is null) return false;
        var under = s_under;
        system.RaycastAll(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), under);
        bool over = IsPointerOverUIElement(under);
        // the kept list must not hold a closed scene's objects
        under.Clear();
        return over;
    }

    static readonly List<RaycastResult> s_under = new();
}
