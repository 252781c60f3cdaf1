using Engine.UI;

namespace Vantor.Games.LightSwitchToy;

/// <summary>
/// A wall switch: the button on show is the current state ("on" lit, "off" dark) and a tap flips it with a click.
/// While the continue screen waits the switch is locked; the continue button frees it.
/// </summary>
public sealed class LightSwitch : Component
{
    public Button? on;
    public Button? off;
    public AudioSource? audioSource;
    /// <summary>The dark room's pictures being painted; the room is dressed when they are done, or at the first tap.</summary>
    [NonSerialized] public Task? darkPainting;

    [NonSerialized] Button? _continue;

    static AdsTriggerManager? Trigger => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;

    /// <summary>True while the light is on.</summary>
    public bool IsOn => on is not null && on.gameObject.activeSelf;

    protected override void Start()
    {
        on?.onClick.AddListener(TurnOff);
        off?.onClick.AddListener(TurnOn);
        _continue = Trigger?.continueButton;
        _continue?.onClick.AddListener(EnableButton);
    }

    protected override void OnDestroy()
    {
        on?.onClick.RemoveListener(TurnOff);
        off?.onClick.RemoveListener(TurnOn);
        _continue?.onClick.RemoveListener(EnableButton);
    }

    protected override void Update()
    {
        if (darkPainting is { IsCompleted: true }) DressDark();
    }

    void DressDark()
    {
        if (darkPainting is null) return;
        // a picture that failed on the worker is painted here instead, by the sprites asked for
        try { darkPainting.Wait(); } catch (AggregateException e) { Debug.LogException(e, this); }
        darkPainting = null;
        if (off is not null) LightSwitchScene.Dress(off.transform, false);
    }

    public void TurnOn() => Flip(true);

    public void TurnOff() => Flip(false);

    void Flip(bool lit)
    {
        if (ToyGates.PressBlocked())
        {
            DisableButton();
            return;
        }
        if (!lit) DressDark();
        on?.gameObject.SetActive(lit);
        off?.gameObject.SetActive(!lit);
        audioSource?.Play();
    }

    public void DisableButton() => SetInteractable(false);

    public void EnableButton() => SetInteractable(true);

    void SetInteractable(bool value)
    {
        if (on is not null) on.interactable = value;
        if (off is not null) off.interactable = value;
    }
}
