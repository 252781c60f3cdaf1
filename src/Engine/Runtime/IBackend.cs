namespace Engine;

/// <summary>Where frames go: a desktop window, or nowhere (headless).</summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Opens the window (or nothing headless).</summary>
    void Open();

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Reads the window's input into <see cref="InputInjection"/>.</summary>
    void PollInput();

    /// <summary>Draws the frame (runs the render hooks) and shows it.</summary>
    void Present();

    /// <summary>Seconds since the previous frame, by the backend's clock.</summary>
    float MeasureFrameTime();

    /// <summary>Saves the last drawn frame as PNG; false when nothing can be captured.</summary>
    bool CaptureScreenshot(string path);
}
