namespace Vantor;

/// <summary>
/// Whether a panel that takes over the screen (an offer, a subscription popup) is open, so that scene touch
/// detectors stand still. The item offer is always looked at; other panels register a check of their own state.
/// </summary>
public static class OfferPanels
{
    static readonly List<Func<bool>> s_checks = new();

    /// <summary>Adds a check; dispose the result to take it away again.</summary>
    public static IDisposable Register(Func<bool> isOpen)
    {
        s_checks.Add(isOpen);
        return System.Reactive.Disposables.Disposable.Create(() => s_checks.Remove(isOpen));
    }

    public static bool AnyOpen
    {
        get
        {
            if (UITryAds.IsActive) return true;
            for (int i = 0; i < s_checks.Count; i++)
            {
                try { if (s_checks[i]()) return true; }
                catch (Exception e) { Debug.LogException(e); }
            }
            return false;
        }
    }
}
