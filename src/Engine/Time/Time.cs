namespace Engine;

/// <summary>Frame and game time. Scaled values follow <see cref="timeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    static float s_timeScale = 1f;

    /// <summary>Seconds the current frame advanced game time (the fixed step inside a physics step).</summary>
    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime * s_timeScale : frameDelta;
    public static float unscaledDeltaTime { get; internal set; }
    public static float smoothDeltaTime { get; internal set; } = 1f / 60f;
    public static float time => inFixedTimeStep ? fixedTime : frameTime;
    public static float unscaledTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float fixedUnscaledTime { get; internal set; }
    public static float realtimeSinceStartup => (float)s_clock.Elapsed.TotalSeconds;
    public static double realtimeSinceStartupAsDouble => s_clock.Elapsed.TotalSeconds;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Seconds between physics steps (0.02 by default).</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;

    /// <summary>The longest frame that game time will advance by at once.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f ? 0f : value;
    }

    internal static float frameDelta;
    internal static float frameTime;

    static System.Diagnostics.Stopwatch s_clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Replaces the wall clock (tests drive a fixed-step clock).</summary>
    internal static Func<double>? realtimeOverride;

    internal static void Reset()
    {
        s_timeScale = 1f; unscaledDeltaTime = 0f; unscaledTime = 0f; fixedTime = 0f; fixedUnscaledTime = 0f;
        frameCount = 0; inFixedTimeStep = false; fixedDeltaTime = 0.02f; maximumDeltaTime = 1f / 3f;
        frameDelta = 0f; frameTime = 0f; smoothDeltaTime = 1f / 60f;
        s_clock = System.Diagnostics.Stopwatch.StartNew();
    }
}
