/// <summary>The single entry for adverts inside games: the continue screen, level-end interstitials and rewarded adverts.</summary>
public sealed class AdsTriggerManager : MonoSingletonExt<AdsTriggerManager>
{
    public static Action<bool>? OnWaitingForInputUpdated;
    public static Action? OnHintButtonShouldReset;

    public bool waitingForInput;

    /// <summary>Hides the continue screen and resets its counter.</summary>
    public void HidePauseScreen()
    {
        waitingForInput = false;
    }
}
