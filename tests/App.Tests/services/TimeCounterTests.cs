using App.Tests.Support;

namespace App.Tests.services;

public class TimeCounterTests : IDisposable
{
    readonly HeadlessApp _app = new();
    readonly List<(string scene, string level, float seconds, string type)> _ends = new();
    readonly TimeCounter _timer;

    public TimeCounterTests()
    {
        var tracking = new GameObject("t").AddComponent<TrackingManager>();
        tracking.LogEndLevelInGame += (s, l, t, ty) => _ends.Add((s, l, t, ty));
        _timer = new GameObject("timer").AddComponent<TimeCounter>();
        _timer.tracking = tracking;
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Ending_with_no_level_running_reports_nothing()
    {
        _timer.EndCountTime("ReturnLobby");
        Assert.Empty(_ends);
    }

    [Fact]
    public void A_new_level_reports_the_dropped_one_and_a_second_end_reports_nothing()
    {
        _timer.StartCountTime("game_a", "1");
        Thread.Sleep(120);
        _timer.StartCountTime("game_a", "2");
        var (scene, level, seconds, type) = Assert.Single(_ends);
        Assert.Equal(("game_a", "1", "NotComplete"), (scene, level, type));
        // the real time between the two starts: at least the pause, more only by what a loaded machine costs
        Assert.InRange(seconds, 0.1f, 10f);

        _timer.EndCountTime("Complete");
        _timer.EndCountTime("Complete");
        Assert.Equal(2, _ends.Count);
        Assert.Equal(("2", "Complete"), (_ends[1].level, _ends[1].type));
    }

    [Fact]
    public void Closing_the_app_while_a_level_runs_reports_close_game_with_no_time()
    {
        _timer.StartCountTime("game_b", "7");
        EngineObject.DestroyImmediate(_timer.gameObject);
        Assert.Equal(("game_b", "7", 0f, "CloseGame"), Assert.Single(_ends));
    }
}
