namespace Vantor.Games.Pottery;

/// <summary>Whether a press belongs to one of the toy's own screen buttons rather than the clay.</summary>
public static class PotteryInput
{
    /// <summary>
    /// True when the pointer is over a UI element of the owner's scene. Only this scene's elements count: the
    /// hub stays loaded underneath a game, and its slot buttons must not swallow presses meant for the clay.
    /// </summary>
    public static bool OverOwnUI(Component owner)
    {
        var scene = owner.gameObject.scene;
        foreach (var r in global::Vantor.Common.Tools.Utility.GetEventSystemRaycastResults())
            if (r.gameObject is { } go && go.scene == scene) return true;
        return false;
    }
}
