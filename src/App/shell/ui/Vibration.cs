using System.Reactive.Linq;

namespace Vantor;

/// <summary>
/// Haptics over the phone's vibrator. A timed vibration drops requests that arrive while it runs;
/// the settings bar switches vibration off for the run.
/// </summary>
public static class Vibration
{
    public static bool canVibrate = true;
    public static bool vibrating;
    static IDisposable? s_timer;

    // an engine reset is a new run of the app: a timer cut short by it must not leave vibration blocked
    static Vibration() => FrameHooks.Reset.Add(() =>
    {
        s_timer?.Dispose();
        s_timer = null;
        vibrating = false;
        canVibrate = true;
    });

    public static void Vibrate(long milliseconds)
    {
        if (!canVibrate) { Debug.Log("Vibration Off"); return; }
        if (vibrating) return;
        vibrating = true;
        VibratorDevice.Vibrate(milliseconds);
        s_timer?.Dispose();
        s_timer = Observable.Timer(TimeSpan.FromMilliseconds(milliseconds), MainLoopScheduler.Instance)
            .Subscribe(_ => vibrating = false);
    }

    public static void Vibrate()
    {
        if (!canVibrate) { Debug.Log("Vibration Off"); return; }
        VibratorDevice.Vibrate(400);
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
        if (!canVibrate) { Debug.Log("Vibration Off"); return; }
        VibratorDevice.Vibrate(pattern, repeat);
    }

    public static void Cancel()
    {
        if (!canVibrate) { Debug.Log("Vibration Off"); return; }
        VibratorDevice.Cancel();
    }

    public static bool HasVibrator() => true;
    public static bool isAndroid() => true;

    /// <summary>Back to the start-of-run state (tests).</summary>
    public static void Reset() { canVibrate = true; vibrating = false; s_timer?.Dispose(); s_timer = null; }
}
