namespace Vantor;

/// <summary>Global touch state.</summary>
public sealed class TouchManager : Component
{
    public static bool Touching;
    public Action? OnDoubleClick;

    protected override void Update() => Touching = Input.touchCount > 0;
}
