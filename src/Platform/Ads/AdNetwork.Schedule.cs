namespace Platform.Ads;

public static partial class AdNetwork
{
    static readonly List<(double at, Action action)> s_later = new();

    /// <summary>Runs an action on the main thread once <paramref name="seconds"/> of the network's real time have passed.</summary>
    public static void After(double seconds, Action action) { Hook(); s_later.Add((Now() + seconds, action)); }

    /// <summary>Loads an app-open advert (the app never shows it).</summary>
    public static void LoadAppOpenAd() { Hook(); Record("ad_load", ("kind", "app_open")); }

    static void RunLater()
    {
        if (s_later.Count == 0) return;
        double now = Now();
        // nothing is allocated in a frame where nothing falls due
        bool any = false;
        foreach (var l in s_later) if (l.at <= now) { any = true; break; }
        if (any) RunDue(now);
    }

    // apart from RunLater: the filters' closure is made where its variable's scope starts, which would be every frame
    static void RunDue(double now)
    {
        var due = s_later.Where(l => l.at <= now).ToList();
        s_later.RemoveAll(l => l.at <= now);
        foreach (var (_, a) in due)
        {
            try { a(); } catch (Exception e) { Debug.LogException(e); }
        }
    }
}
