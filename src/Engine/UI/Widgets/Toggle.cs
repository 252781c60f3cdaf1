/*
 * Holds an on/off state that clicks, code and a group can change, all through Set. Set asks the
 * group whether switching off is allowed, stores the state, has the group switch the others off,
 * fades the graphic and then calls the listeners. The toggle is registered with its group only
 * while enabled.
 */
namespace Engine.UI;

/// <summary>An on/off switch: a click flips it (a group may keep one of its toggles on); its graphic fades with the state.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition { None, Fade }

    bool _isOn;
    ToggleGroup? _group;

    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;
    /// <summary>The check mark (or knob) shown while on.</summary>
    public Graphic? graphic { get; set; }
    public UIEvent<bool> onValueChanged { get; set; } = new();

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            // A disabled toggle only remembers its group; OnEnable registers it later.
            if (_group is not null && isActiveAndEnabled) _group.RegisterToggle(this);
            if (_group is not null && _isOn && isActiveAndEnabled) _group.NotifyToggleOn(this);
        }
    }

    public bool isOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) { PlayEffect(true); return; }
        // Refuses to switch off the last toggle that is on in an active group, so clicking it
        // again changes nothing.
        if (!value && _group is not null && _group.isActiveAndEnabled && !_group.allowSwitchOff && !_group.AnyOtherOn(this)) return;
        // Stored before the group is told: each other toggle may switch off only if AnyOtherOn
        // already finds this one on.
        _isOn = value;
        if (value && _group is not null && _group.isActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (notify) onValueChanged.Invoke(_isOn);
    }

    void PlayEffect(bool instant)
    {
        var g = graphic;
        if (g is null || !g) return;
        g.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Registering comes first for the same reason, and the others are switched off without
        // calling their listeners.
        if (_group is not null) { _group.RegisterToggle(this); if (_isOn) _group.NotifyToggleOn(this, false); }
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }
}
