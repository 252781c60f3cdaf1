/*
 * Checks how many managers the vibration calls create and which pulses reach the vibrator, read
 * from the shared static request record that the constructor empties before each test, so that
 * index 0 is the test's own first pulse.
 */
using App.Tests.Support;
using Platform.Vibrator;

namespace App.Tests.Games.Toys;

public class VibrationManagerTests : IDisposable
{
    readonly HeadlessApp _app = new();

    public VibrationManagerTests()
    {
        Vibration.Reset();
        VibratorDevice.ClearRequests();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Vibrate_once_makes_one_lasting_manager_and_reuses_it()
    {
        GameDice_VibrationManager.VibrateOnce();
        _app.Step();
        GameDice_VibrationManager.VibrateOnce();
        Assert.Single(EngineObject.FindObjectsOfType<GameDice_VibrationManager>());
        Assert.Equal("Temp Instance of GameDice_VibrationManager", GameDice_VibrationManager.Instance!.name);
        Assert.Equal(35, VibratorDevice.Requests[0].milliseconds);
    }

    [Fact]
    public void A_train_of_two_pulses_is_spaced_by_the_pause()
    {
        float start = Time.time;
        GameDice_VibrationManager.Instance!.Vibrate(2);
        _app.StepUntil(() => VibratorDevice.Requests.Count >= 2, 60);
        Assert.Equal(2, VibratorDevice.Requests.Count);
        Assert.InRange(VibratorDevice.Requests[0].time - start, 0f, 0.02f);
        // The gap is taken between the two recorded request times, so a late first pulse doesn't
        // distort it.
        Assert.InRange(VibratorDevice.Requests[1].time - VibratorDevice.Requests[0].time, 0.13f, 0.16f);
    }
}
