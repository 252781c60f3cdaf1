namespace Vantor;

/// <summary>Hides its own object when asked (bound to a control).</summary>
public sealed class EventListener : Component
{
    public void HideNoAdsTest() => gameObject.SetActive(false);
}
