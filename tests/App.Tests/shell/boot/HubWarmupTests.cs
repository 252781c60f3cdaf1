using App.Tests.Support;
using Vantor;

namespace App.Tests.Shell.Boot;

/// <summary>While the hub stands idle the games' openings are prepared one game at a time, in slot order.</summary>
public sealed class HubWarmupTests : IDisposable
{
    readonly HeadlessApp _app = new();
    readonly List<string> _warmed = new();
    readonly List<string> _errors = new();
    int _running, _together;
    bool _gameOpen;
    readonly Func<bool> _realIdle;

    public HubWarmupTests()
    {
        HubWarmup.idleSeconds = 0f;
        Debug.logMessageReceived += OnLog;
        // the hub stands alone until a test opens a game
        _realIdle = HubWarmup.hubIdle;
        HubWarmup.hubIdle = () => !_gameOpen;
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        HubWarmup.hubIdle = _realIdle;
        _app.Dispose();
    }

    void OnLog(string message, string _, LogType type)
    {
        if (type == LogType.Error && message.Contains("warm-up")) lock (_errors) _errors.Add(message);
    }

    GameEntry Game(string name, Action? warm = null) => new(name, name, null, () => { })
    {
        Warm = warm ?? (() =>
        {
            _together = Math.Max(_together, Interlocked.Increment(ref _running));
            Thread.Sleep(5);
            lock (_warmed) _warmed.Add(name);
            Interlocked.Decrement(ref _running);
        }),
    };

    [Fact]
    public void Every_game_with_a_warm_up_is_warmed_once_one_at_a_time_in_slot_order()
    {
        HubWarmup.Start(new[] { Game("game_a"), new GameEntry("game_plain", "Plain", null, () => { }), Game("game_b"), Game("game_c") });
        HubWarmup.Start(new[] { Game("game_again") });   // the run's list is taken once

        Assert.True(_app.StepUntil(() => HubWarmup.done, 300));
        Assert.Equal(new[] { "game_a", "game_b", "game_c" }, _warmed);
        Assert.Equal(1, _together);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Nothing_is_warmed_while_a_game_is_open_and_the_rest_follows_back_in_the_hub()
    {
        _gameOpen = true;
        HubWarmup.Start(new[] { Game("game_a"), Game("game_b") });
        _app.Step(20);
        Thread.Sleep(30);
        _app.Step(5);
        Assert.Empty(_warmed);
        Assert.Equal(2, HubWarmup.pending);

        _gameOpen = false;
        Assert.True(_app.StepUntil(() => HubWarmup.done, 300));
        Assert.Equal(new[] { "game_a", "game_b" }, _warmed);
    }

    [Fact]
    public void A_warm_up_that_throws_is_logged_and_the_next_game_is_still_warmed()
    {
        HubWarmup.Start(new[] { Game("game_bad", () => throw new InvalidOperationException("no paint")), Game("game_b") });

        Assert.True(_app.StepUntil(() => HubWarmup.done, 300));
        Assert.Equal(new[] { "game_b" }, _warmed);
        var error = Assert.Single(_errors);
        Assert.Contains("game_bad", error);
        Assert.Contains("no paint", error);
    }
}
