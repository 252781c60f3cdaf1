namespace Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android }

/// <summary>The running app: its data folder, frame-rate target, quitting and pausing.</summary>
public static class Application
{
    /// <summary>Environment variable that overrides the data folder.</summary>
    public const string DataDirVariable = "VANTOR_DATA_DIR";

    static string? s_dataPath;

    public static string productName { get; set; } = "Vantor Games";
    public static string version { get; set; } = "1.0.0";
    public static string identifier { get; set; } = "com.vantor.games";
    public static RuntimePlatform platform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    public static bool isMobilePlatform => false;
    public static bool isEditor => false;
    public static bool isPlaying { get; internal set; }
    public static bool isFocused { get; internal set; } = true;
    public static bool isQuitting { get; internal set; }
    public static bool runInBackground { get; set; } = true;

    /// <summary>Frames per second the loop aims for; -1 for as fast as it can.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>Raised when the app starts to quit, before the components hear of it.</summary>
    public static event Action? quitting;
    public static event Action<bool>? focusChanged;

    /// <summary>Folder that keeps preferences, saves and logs: --data-dir, else $VANTOR_DATA_DIR, else the user's XDG data folder.</summary>
    public static string persistentDataPath
    {
        get
        {
            if (s_dataPath is null) SetDataPath(null);
            return s_dataPath!;
        }
    }

    /// <summary>Read-only folder with what the app ships beside its binary.</summary>
    public static string dataPath => AppContext.BaseDirectory;

    public static string streamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Chooses the data folder; null picks the environment variable or the XDG default.</summary>
    public static void SetDataPath(string? dir)
    {
        dir ??= Environment.GetEnvironmentVariable(DataDirVariable);
        if (string.IsNullOrWhiteSpace(dir))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrWhiteSpace(xdg))
                xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            dir = Path.Combine(xdg, "vantor-games");
        }
        s_dataPath = Path.GetFullPath(dir);
        Directory.CreateDirectory(s_dataPath);
    }

    public static void Quit() => EngineHost.Current?.RequestQuit();

    /// <summary>Opens a link; the desktop build only logs it.</summary>
    public static void OpenURL(string url) => Debug.Log($"Open URL: {url}");

    internal static void RaiseQuitting() { isQuitting = true; quitting?.Invoke(); }
    internal static void RaiseFocus(bool f) { isFocused = f; focusChanged?.Invoke(f); }

    internal static void Reset()
    {
        isQuitting = false; isPlaying = false; isFocused = true; targetFrameRate = 60; quitting = null; focusChanged = null;
    }
}
