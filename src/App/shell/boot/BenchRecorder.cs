namespace Vantor;

/// <summary>Measures the cost of each frame (the work, not the wait for the display) and prints one summary line.</summary>
public sealed class BenchRecorder
{
    readonly List<double> _ms = new();
    readonly List<long> _bytes = new();
    // the warm-up frames, kept for a run that ends within them
    readonly List<double> _warmupMs = new();
    readonly List<long> _warmupBytes = new();
    readonly int _warmup;
    long _startBytes;
    long _frameStart;
    readonly BenchCounters _counters = new();

    public BenchRecorder(int warmupFrames = 30) { _warmup = warmupFrames; }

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
        if (Time.frameCount <= _warmup) { _warmupMs.Add(Math.Max(0, elapsed)); _warmupBytes.Add(alloc); return; }
        _ms.Add(Math.Max(0, elapsed));
        _bytes.Add(alloc);
        _counters.Add();
    }

    public string Summary(string scene)
    {
        // a run that ended within the warm-up (a script that quits early) is summed up from every frame it played
        if (_ms.Count == 0) { _ms.AddRange(_warmupMs); _bytes.AddRange(_warmupBytes); }
        if (_ms.Count == 0) return $"bench: scene={scene} frames=0 median_ms=0 p99_ms=0 max_ms=0 alloc_kb_per_frame=0";
        var sorted = _ms.OrderBy(x => x).ToArray();
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        double max = sorted[^1];
        double kb = _bytes.Average() / 1024.0;
        // the mean counts the frames where something happens (a level loads, a burst of effects); the median is a
        // steady frame's
        var bytes = _bytes.ToArray();
        Array.Sort(bytes);
        double steadyKb = bytes[bytes.Length / 2] / 1024.0;
        return FormattableString.Invariant($"bench: scene={scene} frames={_ms.Count} median_ms={median:F3} p99_ms={p99:F3} max_ms={max:F3} alloc_kb_per_frame={kb:F2} alloc_kb_steady={steadyKb:F2} {_counters.Text()}");
    }
}
