/*
 * Checks VibratorDevice, which records each request and shows a buzz as a visible layer on screen.
 * The tests start a buzz, step the host through game time and read IsVibrating, the layer or the
 * recorded requests.
 */
using Platform.Vibrator;

namespace Platform.Tests.Vibrator;

public class VibratorTests : IDisposable
{
    readonly EngineHost _host;

    public VibratorTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 100f);
        _host.Step();
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    /// <summary>
    /// One step is 10 ms at this host's rate; a remainder below 10 is dropped.
    /// </summary>
    void Ms(int ms) { for (int i = 0; i < ms / 10; i++) _host.Step(); }

    [Fact]
    public void A_timed_buzz_is_recorded_and_flashes_for_its_length()
    {
        VibratorDevice.Vibrate(200);
        var r = Assert.Single(VibratorDevice.Requests);
        Assert.Equal(200, r.milliseconds);
        Assert.False(r.cancel);
        // The flash is the single layer with the highest sorting order, and it must already exist
        // once Vibrate returns.
        var layer = RenderPipeline.Layers.Single(l => l.sortingOrder == int.MaxValue);
        Ms(100);
        Assert.True(VibratorDevice.IsVibrating);
        Assert.True(layer.layerVisible);
        Ms(150);
        Assert.False(VibratorDevice.IsVibrating);
        Assert.False(layer.layerVisible);
    }

    [Fact]
    public void A_repeating_pattern_buzzes_in_its_gaps_until_cancelled()
    {
        // Entries alternate between wait and buzz, starting with a wait. After the last wait it
        // goes back to index 1, a buzz, so the cycle lasts 200 ms.
        VibratorDevice.Vibrate(new long[] { 0, 100, 100 }, 1);
        var seen = new List<bool>();
        Ms(30);
        for (int i = 0; i < 10; i++) { seen.Add(VibratorDevice.IsVibrating); Ms(50); }
        // buzz 0-100 ms, then from index 1 on: wait 100, buzz 100, ... sampled at 30, 80, 130, ... ms
        Assert.Equal(new[] { true, true, false, false, true, true, false, false, true, true }, seen);
        VibratorDevice.Cancel();
        Ms(500);
        Assert.False(VibratorDevice.IsVibrating);
        Assert.True(VibratorDevice.Requests[^1].cancel);
        Assert.Equal(new long[] { 0, 100, 100 }, VibratorDevice.Requests[0].pattern);
    }

    [Fact]
    public void A_repeat_index_outside_the_pattern_plays_once_with_an_error()
    {
        var errors = new List<string>();
        Action<string, string, LogType> h = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        Debug.logMessageReceived += h;
        try
        {
            // Index 5 lies past the two entries, so the 50 ms buzz plays once and the request is
            // recorded with -1.
            VibratorDevice.Vibrate(new long[] { 0, 50 }, 5);
            Ms(30);
            Assert.True(VibratorDevice.IsVibrating);
            Ms(200);
            Assert.False(VibratorDevice.IsVibrating);
            Assert.Single(errors);
            Assert.Equal(-1, VibratorDevice.Requests[0].repeat);
            // A negative length is recorded as 0.
            VibratorDevice.Vibrate(-5);
            Assert.Equal(0, VibratorDevice.Requests[^1].milliseconds);
        }
        finally { Debug.logMessageReceived -= h; }
    }
}
