using Platform.Vibrator;

/// <summary>The phone's vibrator as the app reaches it.</summary>
internal static class VibratorDevice
{
    public static void Vibrate(long milliseconds) => Vibrator.Vibrate(milliseconds);
    public static void Vibrate(long[] pattern, int repeat) => Vibrator.Vibrate(pattern, repeat);
    public static void Cancel() => Vibrator.Cancel();
}
