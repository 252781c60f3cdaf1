/*
 * Checks how HubWarmup works through a list of games while frames are stepped. Each test hands
 * Start its entries, then steps or waits on the rig's _app until HubWarmup.done, or reads pending
 * while _gameOpen holds the work back. Warm delegates built by Game record their name and overlap
 * in fields the asserts read afterwards.
 */
using Vantor;

namespace App.Tests.Shell.Boot;

/// <summary>While the hub stands idle the games' openings are prepared one game at a time, in slot order.</summary>
public sealed class HubWarmupTests : HubWarmupRig
{
    readonly List<string> _warmed = new();
    /// <summary>
    /// _running rises as a default warm-up enters and falls as it leaves; _together keeps the peak,
    /// so two overlapping runs would leave 2.
    /// </summary>
    int _running, _together;

    // only what the warm-up itself reports counts here
    protected override bool Counts(string message) => message.Contains("warm-up");

    GameEntry Game(string name, Action? warm = null) => new(name, name, null, () => { })
    {
        Warm = warm ?? (() =>
        {
            _together = Math.Max(_together, Interlocked.Increment(ref _running));
            // Holds the warm-up open for a while, so that a second one started alongside would be
            // counted in _together.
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

        Assert.True(_app.WaitFor(() => HubWarmup.done));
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
        // Real time as well as frames must pass: a warm-up wrongly begun on another thread needs a
        // chance to add its name before the assert.
        Thread.Sleep(30);
        _app.Step(5);
        Assert.Empty(_warmed);
        Assert.Equal(2, HubWarmup.pending);

        _gameOpen = false;
        Assert.True(_app.WaitFor(() => HubWarmup.done));
        Assert.Equal(new[] { "game_a", "game_b" }, _warmed);
    }

    [Fact]
    public void A_warm_up_that_throws_is_logged_and_the_next_game_is_still_warmed()
    {
        // The throwing delegate replaces the recording one, so game_bad can't appear in _warmed.
        HubWarmup.Start(new[] { Game("game_bad", () => throw new InvalidOperationException("no paint")), Game("game_b") });

        Assert.True(_app.WaitFor(() => HubWarmup.done));
        Assert.Equal(new[] { "game_b" }, _warmed);
        var error = Assert.Single(_errors);
        Assert.Contains("game_bad", error);
        Assert.Contains("no paint", error);
    }

    [Fact]
    public void Waiting_games_cost_a_game_s_frames_no_garbage()
    {
        _gameOpen = true;
        HubWarmup.Start(new[] { Game("game_a"), Game("game_b") });
        _app.Step(30);
        // Read after 30 frames, so first-use allocations stay out; the counter covers this thread
        // only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _app.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, HubWarmup.pending);
    }
}
