namespace Vantor;

/// <summary>The app's quiet log helpers: they print nothing.</summary>
public static class MUtils
{
    public static void Log(object? message) { }
    public static void Debug(object? message) { }
}
