namespace Vantor.Helpers;

/// <summary>
/// A developer's screenshot key: F10 saves the screen as "screenshot" + n + ".png", n counting up past
/// files already there. The files go to the app's data folder (the working directory may be read-only or
/// somewhere the developer never looks). The object survives scene loads.
/// </summary>
public sealed class TakeScreenshot : Component
{
    public int screenshotCount;

    /// <summary>The path of the last screenshot taken (or asked for).</summary>
    public string? lastPath { get; private set; }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F10)) Snap();
    }

    public void Snap()
    {
        var dir = Application.persistentDataPath;
        string name;
        do
        {
            screenshotCount++;
            name = "screenshot" + screenshotCount + ".png";
        } while (File.Exists(Path.Combine(dir, name)) && screenshotCount < int.MaxValue);
        Debug.Log("snapping " + name);
        lastPath = Path.Combine(dir, name);
        var backend = EngineHost.Current?.Backend;
        if (backend is null || !backend.CaptureScreenshot(lastPath))
            Debug.LogWarning($"Screenshot {name} could not be taken (no window to capture).");
    }
}
