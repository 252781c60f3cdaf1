using Engine.Art;

namespace App.Tests.Support;

/// <summary>
/// Waits for pictures still being painted on workers (an earlier test's game painting behind itself, a warm-up)
/// to have landed, before a test counts what the run keeps.
/// </summary>
public static class PicturesQuiet
{
    /// <summary>
    /// Waits until no picture has been kept or handed for packing for <paramref name="quietMs"/> on end, then for the
    /// packing to finish; false when the store was still changing after <paramref name="timeoutMs"/>. Adapts to the
    /// machine: a slow one painting a series of pictures keeps it waiting, where a fixed sleep would run out.
    /// </summary>
    public static bool Wait(int quietMs = 300, int timeoutMs = 30_000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var quietSince = clock.ElapsedMilliseconds;
        var last = State();
        while (clock.ElapsedMilliseconds - quietSince < quietMs)
        {
            if (clock.ElapsedMilliseconds > timeoutMs) return false;
            Thread.Sleep(10);
            var now = State();
            if (now != last) { last = now; quietSince = clock.ElapsedMilliseconds; }
        }
        PaintedPictures.SettlePacking();
        return true;
    }

    static (int count, long bytes, int waiting) State() => (PaintedPictures.count, PaintedPictures.bytes, PaintedPictures.waitingToPack);
}
