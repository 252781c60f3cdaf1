/*
 * Lets the engine run without a window: opening, polling and presenting do nothing, and only the
 * frame clock does real work.
 */
namespace Engine;

/// <summary>No window: frames run, state updates, nothing is drawn. Input comes only from injection.</summary>
public sealed class HeadlessBackend : IBackend
{
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    double _last;

    public bool IsHeadless => true;
    public bool CloseRequested => false;
    public void Open() { }
    public void PollInput() { }
    public void Present() { }

    public float MeasureFrameTime()
    {
        double now = _clock.Elapsed.TotalSeconds;
        // Subtracts in double before narrowing, so small steps stay accurate in long runs; the
        // first call returns the time since construction.
        float dt = (float)(now - _last);
        _last = now;
        return dt;
    }

    public bool CaptureScreenshot(string path)
    {
        Debug.LogWarning("Headless runs draw nothing, so there is no screenshot to save.");
        return false;
    }

    public void Dispose() { }
}
