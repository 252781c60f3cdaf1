using Engine.UI;

namespace Vantor.Games.Spinner;

/// <summary>The primary pointer as the spinner reads it.</summary>
public static class SpinnerPointer
{
    public static Vector2 Position => new(Input.mousePosition.X, Input.mousePosition.Y);

    /// <summary>True while the pointer is over an element of the interface that takes touches.</summary>
    public static bool OverUI() => EventSystem.current is { } es && es && es.IsPointerOverGameObject();
}
