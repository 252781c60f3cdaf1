namespace Vantor.Kit;

/// <summary>How toys hold back input while the continue screen waits.</summary>
public static class ToyGates
{
    static AdsTriggerManager? Trigger => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;

    /// <summary>The continue screen is up: pieces ignore taps.</summary>
    public static bool Waiting => Trigger is { } t && t.waitingForInput;

    /// <summary>Asks for the continue screen (it comes only when the game's advert interval has passed); true when it is up.</summary>
    public static bool AskContinueScreen()
    {
        var t = Trigger;
        if (t is null) return false;
        t.TriggerContinueScreen();
        return t.waitingForInput;
    }

    /// <summary>Press gate: asks for the continue screen before a press acts; true means drop the press.</summary>
    public static bool PressBlocked() => AskContinueScreen();

    /// <summary>Frame gate: nothing runs this frame while the continue screen (or an offer or the no-ads screen) is up.</summary>
    public static bool FrameBlocked(bool alsoOfferScreens = false) =>
        Waiting || (alsoOfferScreens && OfferPanels.AnyOpen);
}
