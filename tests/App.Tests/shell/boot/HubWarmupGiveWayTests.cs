using Engine.Art;
using Vantor;

namespace App.Tests.Shell.Boot;

/// <summary>
/// A game opened while the hub warms another gives the warm-up no more pictures to start: the warm-up stops at the
/// next picture, keeps what it painted, says nothing of it as a failure and takes up the rest back in the hub. The
/// tap itself stops it, before any frame has ended.
/// </summary>
public sealed class HubWarmupGiveWayTests : HubWarmupRig
{
    const int Pictures = 24;
    readonly string _k = $"give-way/{Guid.NewGuid():N}/";
    int _painted;
    // the third picture is finished only once the game has opened, so the warm-up is mid-way then however slowly
    // either thread runs (its next picture is the one it must not start)
    readonly ManualResetEventSlim _opened = new();

    int Kept() => Enumerable.Range(0, Pictures).Count(i => PaintedPictures.Contains(_k + i));

    void Warm()
    {
        // one picture after another, each a little slow, as a real warm-up's painting is
        for (int i = 0; i < Pictures; i++)
        {
            int at = i;
            PaintedPictures.Paint(_k + i, () =>
            {
                Interlocked.Increment(ref _painted);
                if (at == 2) _opened.Wait(TimeSpan.FromSeconds(30));
                Thread.Sleep(15);
                return new ArtCanvas(8, 8, Color.white);
            });
        }
    }

    [Fact]
    public void A_game_opened_mid_warm_up_stops_it_at_the_next_picture_and_the_rest_follows_back_in_the_hub()
    {
        HubWarmup.Start(new[] { new GameEntry("game_slow", "Slow", null, () => { }) { Warm = Warm } });
        Assert.True(_app.WaitFor(() => Kept() >= 2));

        _gameOpen = true;
        _app.Step(2);
        _opened.Set();
        // long enough for a warm-up that did not give way to paint every picture
        Thread.Sleep(Pictures * 15 + 300);
        _app.Step(3);
        int keptWhileOpen = Kept();
        Assert.InRange(keptWhileOpen, 2, Pictures - 1);
        Assert.False(HubWarmup.done);
        Assert.Equal(1, HubWarmup.pending);

        _gameOpen = false;
        Assert.True(_app.WaitFor(() => HubWarmup.done));
        Assert.Equal(Pictures, Kept());
        Assert.Equal(Pictures, _painted);
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_tap_on_a_slot_stops_the_warm_up_at_the_next_picture_before_any_frame_ends()
    {
        var inSecond = new ManualResetEventSlim();
        var tapped = new ManualResetEventSlim();
        var ended = new ManualResetEventSlim();
        void WarmUntilTapped()
        {
            try
            {
                for (int i = 0; i < Pictures; i++)
                {
                    int at = i;
                    PaintedPictures.Paint(_k + i, () =>
                    {
                        Interlocked.Increment(ref _painted);
                        if (at == 1) { inSecond.Set(); tapped.Wait(TimeSpan.FromSeconds(30)); }
                        return new ArtCanvas(8, 8, Color.white);
                    });
                }
            }
            finally { ended.Set(); }
        }
        HubWarmup.Start(new[] { new GameEntry("game_tapped", "Tapped", null, () => { }) { Warm = WarmUntilTapped } });
        Assert.True(_app.WaitFor(() => inSecond.IsSet));

        // the hub still counts as idle: only the tap can have stopped it, and no frame runs until the job has ended
        HubWarmup.GiveWay();
        tapped.Set();
        Assert.True(ended.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(2, _painted);
        Assert.Equal(2, Kept());

        // back in the hub (the rig's hub never stopped being idle), the rest follows
        Assert.True(_app.WaitFor(() => HubWarmup.done));
        Assert.Equal(Pictures, Kept());
        Assert.Equal(Pictures, _painted);
        Assert.Empty(_errors);
    }
}
