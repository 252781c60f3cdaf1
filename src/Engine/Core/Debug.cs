using System.Text;

namespace Engine;

public enum LogType { Log, Warning, Error, Exception }

/// <summary>The engine log: three severities, to standard error and to a log file in the data folder.</summary>
public static class Debug
{
    static readonly object s_lock = new();
    static StreamWriter? s_file;
    // standard error as UTF-8 text of our own: the console's writer looks up the terminal's encoding when first used,
    // which cost the first message of a run more than ten milliseconds at start-up
    static StreamWriter? s_stderr;

    /// <summary>Raised for every message (message, stack trace or empty, severity).</summary>
    public static event Action<string, string, LogType>? logMessageReceived;

    /// <summary>Messages below this severity are not written to standard error (the file gets all).</summary>
    public static LogType consoleLevel { get; set; } = LogType.Log;

    public static bool echoToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", "");
    public static void Log(object? message, EngineObject? context) => Write(LogType.Log, Ctx(message, context), "");
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", "");
    public static void LogWarning(object? message, EngineObject? context) => Write(LogType.Warning, Ctx(message, context), "");
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", "");
    public static void LogError(object? message, EngineObject? context) => Write(LogType.Error, Ctx(message, context), "");
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));
    public static void LogException(Exception e) => Write(LogType.Exception, $"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "");
    public static void LogException(Exception e, EngineObject? context) => Write(LogType.Exception, $"{e.GetType().Name}: {e.Message} (in {Describe(context)})", e.StackTrace ?? "");

    static string Ctx(object? m, EngineObject? c) => c is null ? m?.ToString() ?? "Null" : $"{m} (in {Describe(c)})";

    internal static string Describe(EngineObject? c) => c switch
    {
        null => "nothing",
        Component comp when !comp.destroyed => $"{comp.GetType().Name} on '{comp.name}'",
        GameObject go => $"'{go.name}'",
        _ => c.GetType().Name,
    };

    /// <summary>Opens (appending) the log file; called by the host once the data folder is known.</summary>
    public static void OpenLogFile(string path)
    {
        lock (s_lock)
        {
            s_file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void CloseLogFile()
    {
        lock (s_lock) { s_file?.Dispose(); s_file = null; }
    }

    static void Write(LogType type, string message, string stack)
    {
        message = LogText.Cap(message);
        string prefix = type switch { LogType.Warning => "warning", LogType.Error => "error", LogType.Exception => "exception", _ => "log" };
        lock (s_lock)
        {
            if (echoToConsole && type >= consoleLevel)
            {
                s_stderr ??= new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true };
                s_stderr.WriteLine($"[{prefix}] {message}");
                if (stack.Length > 0) s_stderr.WriteLine(stack);
            }
            s_file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{prefix}] {message}{(stack.Length > 0 ? "\n" + stack : "")}");
        }
        logMessageReceived?.Invoke(message, stack, type);
    }

    public static void Assert(bool condition, string? message = null)
    {
        if (!condition) LogError("Assertion failed" + (message is null ? "" : ": " + message));
    }

    public static void DrawLine(Vector3 a, Vector3 b, Color? c = null, float duration = 0) { }
    public static void DrawRay(Vector3 a, Vector3 dir, Color? c = null, float duration = 0) { }
}
