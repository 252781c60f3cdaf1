using Engine.Art;
using Vantor;

namespace App.Tests.Shell.Boot;

/// <summary>
/// A game opened while the hub warms another gives the warm-up no more pictures to start: the warm-up stops at the
/// next picture, keeps what it painted, says nothing of it as a failure and takes up the rest back in the hub.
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
}
