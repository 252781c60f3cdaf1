namespace Platform.Vibrator;

/// <summary>
/// The phone's vibration motor, played on the desktop as a short glowing flash around the window's edge for
/// as long as the motor would run. Every request is recorded so tests (and the developer) can see them.
/// Patterns follow the phone's convention: alternating wait and buzz lengths in milliseconds, starting with
/// a wait; <c>repeat</c> is the index to loop back to, or -1 to play once.
/// </summary>
public static class VibratorDevice
{
    static readonly List<VibrationRequest> s_requests = new();
    static readonly VibrationFlashLayer s_layer = new();
    static bool s_hooked;

    // what is playing: a pattern of waits and buzzes, started at a time
    static long[]? s_pattern;
    static int s_repeat = -1;
    static float s_start;

    /// <summary>The desktop always has its stand-in motor.</summary>
    public static bool HasVibrator => true;

    public static IReadOnlyList<VibrationRequest> Requests => s_requests;

    public static void ClearRequests() => s_requests.Clear();

    public static void Vibrate(long milliseconds)
    {
        Hook();
        if (milliseconds < 0) { Debug.LogWarning($"Vibrate: negative length {milliseconds} ms treated as 0."); milliseconds = 0; }
        milliseconds = Math.Min(milliseconds, 60_000);
        s_requests.Add(new VibrationRequest(Time.unscaledTime, milliseconds, null, -1, false));
        Play(new long[] { 0, milliseconds }, -1);
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
        Hook();
        if (pattern is null || pattern.Length == 0) { Debug.LogWarning("Vibrate: empty pattern ignored."); return; }
        var p = pattern.Select(v => Math.Clamp(v, 0, 60_000)).ToArray();
        if (repeat >= p.Length || repeat < -1)
        {
            Debug.LogError($"Vibrate: repeat index {repeat} is outside a pattern of {p.Length}; playing it once.");
            repeat = -1;
        }
        if (repeat >= 0 && p.Skip(repeat).Sum() <= 0) { Debug.LogWarning("Vibrate: a repeating pattern of zero length plays once."); repeat = -1; }
        s_requests.Add(new VibrationRequest(Time.unscaledTime, p.Where((_, i) => i % 2 == 1).Sum(), (long[])p.Clone(), repeat, false));
        Play(p, repeat);
    }

    public static void Cancel()
    {
        Hook();
        s_requests.Add(new VibrationRequest(Time.unscaledTime, 0, null, -1, true));
        s_pattern = null;
    }

    static void Play(long[] pattern, int repeat)
    {
        s_pattern = pattern;
        s_repeat = repeat;
        s_start = Time.unscaledTime;
    }

    /// <summary>True while the motor would be buzzing at this moment.</summary>
    public static bool IsVibrating => BuzzStrength(Time.unscaledTime) > 0f;

    /// <summary>0 when still, else how far into the current buzz we are (for the flash's fade).</summary>
    internal static float BuzzStrength(float now)
    {
        var p = s_pattern;
        if (p is null) return 0f;
        double t = (now - s_start) * 1000.0;
        int i = 0;
        double at = 0;
        int guard = 0;
        while (guard++ < 10_000)
        {
            if (i >= p.Length)
            {
                if (s_repeat < 0) { s_pattern = null; return 0f; }
                i = s_repeat;
            }
            double len = p[i];
            if (t < at + len)
            {
                if (i % 2 == 0) return 0f;
                double into = (t - at) / Math.Max(1.0, len);
                return (float)(1.0 - 0.35 * into);
            }
            at += len;
            i++;
        }
        return 0f;
    }

    static void Hook()
    {
        RenderPipeline.AddLayer(s_layer);
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.Reset.Add(() => { s_requests.Clear(); s_pattern = null; });
    }
}
