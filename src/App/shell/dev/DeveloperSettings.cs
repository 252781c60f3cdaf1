namespace Vantor.Dev;

/// <summary>
/// Switches a developer sets for the rest of the run, from the debug panel or a test. Nothing here is saved:
/// every run, and every scene reset of the test host, starts with them off.
/// </summary>
public static class DeveloperSettings
{
    /// <summary>Adverts are switched off; the only thing in the app that does so.</summary>
    public static bool NoAds;

    static DeveloperSettings() => FrameHooks.Reset.Add(() => NoAds = false);
}
