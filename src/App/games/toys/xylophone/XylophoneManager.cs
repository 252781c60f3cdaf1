/*
 * Subscribes to the menu's variant event on start; each valid index hides the xylophone at
 * CurrentIndex, then shows the new one.
 */
namespace Vantor;

/// <summary>Shows the xylophone of the variant picked in the menu; only one is on screen at a time.</summary>
public sealed class XylophoneManager : Component
{
    public BalloonMenu? menu;
    public GameObject[] xylophones = Array.Empty<GameObject>();
    /// <summary>
    /// Must match the active xylophone; the scene build leaves only variant 0 on.
    /// </summary>
    public int CurrentIndex;

    /// <summary>
    /// Remembers the menu subscribed to, so OnDestroy detaches from that one even if the public
    /// field changes.
    /// </summary>
    [NonSerialized] BalloonMenu? _listening;

    protected override void Start()
    {
        if (menu is null || !menu) return;
        _listening = menu;
        menu.OnSwitchBaloon += SwitchXylophone;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnSwitchBaloon -= SwitchXylophone;
        _listening = null;
    }

    public void SwitchXylophone(int index)
    {
        if (index < 0 || index >= xylophones.Length) return;
        // Hiding comes first, so picking the current index again still ends with it shown.
        if (CurrentIndex >= 0 && CurrentIndex < xylophones.Length && xylophones[CurrentIndex]) xylophones[CurrentIndex].SetActive(false);
        CurrentIndex = index;
        if (xylophones[index]) xylophones[index].SetActive(true);
    }
}
