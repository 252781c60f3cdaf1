namespace Vantor;

/// <summary>Quiet log helpers (they print nothing) and shared wait objects.</summary>
public static class MUtils
{
    static readonly Dictionary<float, WaitForSeconds> s_waits = new();

    public static void Log(object? message) { }
    public static void Log(object? message, Color color) { }
    public static void Debug(object? message) { }
    public static void Debug(object? message, Color color) { }

    /// <summary>One shared wait object per exact duration.</summary>
    public static WaitForSeconds GetWaitForSeconds(float seconds)
    {
        if (!s_waits.TryGetValue(seconds, out var w)) s_waits[seconds] = w = new WaitForSeconds(seconds);
        return w;
    }
}
