namespace Vantor;

/// <summary>
/// Start-up work that can wait until the hub is up: one item a frame, from the third hub frame on, and only while no
/// game is open or being opened (work still waiting then runs when the player is back in the hub). Keeps the first
/// hub frame and a game's launch free of work the player does not need yet.
/// </summary>
public static class IdleWork
{
    static readonly Queue<Action> s_queue = new();
    static int s_hubFrames;
    static bool s_hooked;

    static IdleWork() => FrameHooks.Reset.Add(() => { s_queue.Clear(); s_hubFrames = 0; });

    public static int pending => s_queue.Count;

    public static void Add(Action work)
    {
        s_queue.Enqueue(work);
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.EndOfFrame.Add(Pump);
    }

    /// <summary>Runs everything still waiting, now.</summary>
    public static void RunAll()
    {
        while (s_queue.Count > 0) RunOne();
    }

    static void Pump()
    {
        s_hubFrames = HubIdle() ? s_hubFrames + 1 : 0;
        if (s_hubFrames >= 3 && s_queue.Count > 0) RunOne();
    }

    /// <summary>Whether the hub stands alone, with no game open or being opened.</summary>
    internal static bool HubIdle() => !GameFlow.isCounterPlayingTime && SceneManager.sceneCount == 1
        && SceneManager.GetActiveScene().name == GameCatalogue.HubScene;

    static void RunOne()
    {
        var work = s_queue.Dequeue();
        try { work(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
