using Engine.Art;

namespace Vantor;

/// <summary>
/// While the player looks at the hub, the games' openings are prepared one game at a time on a low-priority thread
/// (<see cref="GameEntry.Warm"/>), in slot order, so a game's first visit of the run does not paint its art while the
/// player waits. Work starts only once the hub has stood alone and idle for a moment and never while a game opens
/// (from the tap on, a job in hand starts no further picture: what it is painting then is finished and kept); it stops
/// when the run-long picture store is three quarters full, since warming more would only push out what is kept.
/// </summary>
public static class HubWarmup
{
    /// <summary>How long the hub stands idle before the next game is warmed (real seconds).</summary>
    public static float idleSeconds = 0.25f;

    // whether the hub stands alone and no game opens (tests stand in their own)
    internal static Func<bool> hubIdle = IdleWork.HubIdle;

    static readonly Queue<GameEntry> s_queue = new();
    sealed class Job
    {
        public required GameEntry game;
        public volatile bool done;
        public Exception? failure;
    }

    // the game being warmed; each job has its own state, so a job left running by a reset cannot end the next one
    static Job? s_job;
    // a game whose warm-up gave way to an opening game: warmed again first (what it had painted is kept)
    static GameEntry? s_resume;
    static float s_idleSince = -1f;
    static bool s_started, s_hooked;

    static HubWarmup() => FrameHooks.Reset.Add(Forget);

    /// <summary>Whether every game has been warmed (or the warming stopped).</summary>
    public static bool done => s_started && s_queue.Count == 0 && s_job is null && s_resume is null;

    /// <summary>Games still waiting to be warmed, the one in hand included.</summary>
    public static int pending => s_queue.Count + (s_job is null ? 0 : 1) + (s_resume is null ? 0 : 1);

    /// <summary>Queues the games that can be warmed; later calls do nothing.</summary>
    public static void Start(IReadOnlyList<GameEntry> games)
    {
        if (s_started) return;
        s_started = true;
        foreach (var g in games) if (g.Warm is not null) s_queue.Enqueue(g);
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.EndOfFrame.Add(Pump);
    }

    static void Pump()
    {
        if (s_job is not null && !hubIdle()) s_gameOpening = true;
        if (s_job is { done: true }) Finish();
        if (s_job is not null || s_queue.Count == 0 && s_resume is null) return;
        if (!hubIdle()) { s_idleSince = -1f; return; }
        float now = Time.realtimeSinceStartup;
        if (s_idleSince < 0f) s_idleSince = now;
        if (now - s_idleSince < idleSeconds) return;
        if (PaintedPictures.bytes > PaintedPictures.BudgetBytes / 4 * 3)
        {
            Debug.Log($"Hub warm-up: the picture store is nearly full, {s_queue.Count} games left cold");
            s_queue.Clear();
            s_resume = null;
            return;
        }
        var next = s_resume ?? s_queue.Dequeue();
        s_resume = null;
        Begin(next);
    }

    // apart from the frame pump: a lambda's captured locals are allocated on entry to the method that declares them,
    // which would cost the pump an allocation every frame
    static void Begin(GameEntry game)
    {
        var job = s_job = new Job { game = game };
        s_gameOpening = false;
        var warm = game.Warm!;
        new Thread(() =>
        {
            // a game opened meanwhile is not kept waiting for processors: the warm-up starts no further picture
            try { PaintedPictures.PaintAhead(warm, s_giveWay); }
            catch (Exception e) { job.failure = e; }
            finally { job.done = true; }
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "hub warm-up" }.Start();
    }

    static readonly Func<bool> s_giveWay = () => s_gameOpening;
    // raised by the game flow at the tap on a slot, and by the frame pump (main thread) whenever the hub is not idle
    // while a job is in hand; read by the warm-up's painters; lowered only when the next job begins
    static volatile bool s_gameOpening;

    /// <summary>
    /// A game is being opened: from now the warm-up starts no further picture (what it is painting now is finished
    /// and kept), and begins no further job until the hub stands idle again. Called at the tap itself, so the
    /// warm-up has stopped before the build starts, whenever in the frame the tap came.
    /// </summary>
    public static void GiveWay() => s_gameOpening = true;

    static void Finish()
    {
        var job = s_job!;
        s_job = null;
        if (job.failure is { } e)
        {
            // a warm-up that gave way to a game is taken up again from where it stopped once the hub is idle
            if (GaveWay(e)) s_resume = job.game;
            else Debug.LogError($"Hub warm-up of {job.game.SceneName} failed (the game paints on opening instead): {e}");
        }
    }

    static bool GaveWay(Exception e) => e is OperationCanceledException
        || e is AggregateException a && a.Flatten().InnerExceptions.All(GaveWay);

    static void Forget()
    {
        // a job in hand is pure and finishes on its own
        s_queue.Clear();
        s_job = null;
        s_resume = null;
        s_idleSince = -1f;
        s_started = false;
        s_gameOpening = false;
    }
}
