/*
 * Holds the registered toggles and enforces the one-on rule together with Toggle.Set. A toggle
 * that turns on calls NotifyToggleOn, which switches off the rest; one about to turn off consults
 * AnyOtherOn first.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (and, unless switch-off is allowed, exactly one).</summary>
public class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    internal void RegisterToggle(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy, because a listener may enable, disable or regroup a toggle and so
        // change the list, which would break a direct enumeration.
        foreach (var t in _toggles.ToArray())
        {
            if (t == toggle || !t) continue;
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var t in _toggles) if (t != except && t && t.isOn) return true;
        return false;
    }

    public bool AnyTogglesOn() { foreach (var t in _toggles) if (t && t.isOn) return true; return false; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t && t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t && t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        // Lifted for the loop, since otherwise the last toggle still on would refuse to switch
        // off; the earlier setting is put back afterwards.
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        allowSwitchOff = old;
    }
}
