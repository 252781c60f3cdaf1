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
    [NonSerialized] Func<Task>? _paintDark;
    [NonSerialized] TaskCompletionSource? _darkPainted;
    [NonSerialized] RoomPictures? _dark;

    /// <summary>
    /// Paints the dark room's <paramref name="pictures"/> on workers once the switch is up (<see cref="darkPainting"/>
    /// stands for them meanwhile): started in the build, they shared the workers with the lit room the opening waits for.
    /// </summary>
    public void PaintDarkOnceUp(RoomPictures pictures)
    {
        _paintDark = () => Task.Run(pictures.Paint);
        _dark = pictures;
        _darkPainted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        darkPainting = _darkPainted.Task;
    }

    [NonSerialized] Button? _continue;

    static AdsTriggerManager? Trigger => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;

    /// <summary>True while the light is on.</summary>
    public bool IsOn => on is not null && on.gameObject.activeSelf;

    protected override void Start()
    {
        StartDarkPainting();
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

    void StartDarkPainting()
    {
        if (_paintDark is not { } paint || _darkPainted is not { } painted) return;
        _paintDark = null;
        _darkPainted = null;
        paint().ContinueWith(t =>
        {
            if (t.Exception is { } e) painted.SetException(e.InnerExceptions);
            else painted.SetResult();
        }, TaskScheduler.Default);
    }

    void DressDark()
    {
        StartDarkPainting();
        if (darkPainting is null) return;
        // a picture that failed on the worker is painted here instead, by the sprites asked for
        bool painted = true;
        try { darkPainting.Wait(); } catch (AggregateException e) { Debug.LogException(e, this); painted = false; }
        darkPainting = null;
        if (off is null) return;
        if (painted && _dark is not null) _dark.Dress(off.transform);
        else LightSwitchScene.Dress(off.transform, false);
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
