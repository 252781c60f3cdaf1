namespace Vantor;

/// <summary>
/// Measures the cost of each frame (the work, not the wait for the display) and prints one summary line. The
/// first frames of a run (start-up, first uploads) are left out of the figures while later frames exist; a run
/// too short to pass them (a script that quits early) is summed up from every frame it played.
/// </summary>
public sealed class BenchRecorder
{
    readonly List<double> _ms = new();
    readonly List<long> _bytes = new();
    readonly int _warmup;
    int _firstMeasured = -1;
    long _startBytes;
    long _frameStart;

    public BenchRecorder(int warmupFrames = 30) { _warmup = warmupFrames; }

    /// <summary>Frames played, warm-up included.</summary>
    public int Frames => _ms.Count;

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    public void EndFrame(double excludedSeconds = 0)
    {
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds - excludedSeconds * 1000.0;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (_firstMeasured < 0 && Time.frameCount > _warmup) _firstMeasured = _ms.Count;
        _ms.Add(Math.Max(0, elapsed));
        _bytes.Add(alloc);
    }

    public string Summary(string scene)
    {
        if (_ms.Count == 0) return $"bench: scene={scene} frames=0 median_ms=0 p99_ms=0 max_ms=0 alloc_kb_per_frame=0";
        int from = _firstMeasured >= 0 ? _firstMeasured : 0;
        var sorted = _ms.Skip(from).OrderBy(x => x).ToArray();
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        double max = sorted[^1];
        double kb = _bytes.Skip(from).Average() / 1024.0;
        return FormattableString.Invariant($"bench: scene={scene} frames={_ms.Count} median_ms={median:F3} p99_ms={p99:F3} max_ms={max:F3} alloc_kb_per_frame={kb:F2}");
    }
}
