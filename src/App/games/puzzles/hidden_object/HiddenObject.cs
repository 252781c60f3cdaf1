using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// A thing to find, or the picture behind them all (tagged "Background"): reports counted presses on its
/// collider. A found thing stops counting presses and disappears.
/// </summary>
public sealed class HiddenObject : Component
{
    public const string BackgroundTag = "Background";

    public bool touchable;
    public UIEvent OnMouseDownCallback = new();
    public UIEvent OnTouchBackground = new();
    public UIEvent OnTouchHiddenObj = new();

    public bool IsBackground => gameObject.CompareTag(BackgroundTag);

    protected override void OnMouseDown() => Press();

    /// <summary>One press on the object, as the pointer would give it.</summary>
    public void Press()
    {
        if (!touchable) return;
        // a press meant for a button over the picture (the back button, the settings bar) is not a guess
        if (Utility.GetEventSystemRaycastResults().Count > 0) return;
        OnMouseDownCallback.Invoke();
        if (IsBackground)
        {
            OnTouchBackground.Invoke();
            return;
        }
        touchable = false;
        gameObject.SetActive(false);
        OnTouchHiddenObj.Invoke();
    }
}
