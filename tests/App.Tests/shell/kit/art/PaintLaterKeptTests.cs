using Engine.Art;
using Vantor.Kit;

namespace App.Tests.shell.kit;

/// <summary>
/// A kept picture painted behind the opening: clear at first, then exactly the picture painted at once, and kept for
/// the run, so a later ask has it at once and nothing is painted twice.
/// </summary>
public sealed class PaintLaterKeptTests : App.Tests.AppTest
{
    readonly string _key = "paint later test " + Guid.NewGuid().ToString("N");
    const int W = 96, H = 64;

    static Color32[] Picture() => ArtCanvas.PaintInBands(W, H, cv =>
    {
        var c = new Vector2(40, 30);
        cv.Shadow(p => Sdf.Circle(p, c, 20), 5f, new Vector2(2, -3), new Color(0.1f, 0.2f, 0.3f, 0.4f));
        cv.Fill(p => Sdf.Circle(p, c, 20), p => Color.Lerp(Color.Hex("#3CC8D8"), Color.white, p.Y / H));
    });

    [Fact]
    public void It_comes_in_as_painted_at_once_and_is_kept_so_the_next_ask_paints_nothing()
    {
        int painted = 0;
        Color32[] Counted() { Interlocked.Increment(ref painted); return Picture(); }

        var later = PaintLater.Kept(_key, "later", W, H, Counted);
        Assert.All(later.RawPixels, p => Assert.Equal(0, p.a));
        Assert.True(StepUntil(() => PaintLater.Pending == 0));

        Assert.Equal(1, painted);
        Assert.Equal(Picture(), later.RawPixels);
        Assert.True(PaintedPictures.Contains(_key));

        var again = PaintLater.Kept(_key, "again", W, H, Counted);
        Assert.Equal(0, PaintLater.Pending);
        Assert.Equal(1, painted);
        Assert.NotSame(later, again);
        Assert.Equal(later.RawPixels, again.RawPixels);
    }

    [Fact]
    public void A_picture_still_being_painted_when_the_run_ends_is_kept_before_the_next_run_starts()
    {
        var key = _key + " closing";
        using var started = new ManualResetEventSlim(false);
        Color32[] Slow()
        {
            started.Set();
            // long enough that a run which did not wait would have ended before it
            Thread.Sleep(300);
            return Picture();
        }

        using (var run = new App.Tests.Support.HeadlessApp())
        {
            PaintLater.Kept(key, "closing", W, H, Slow);
            Assert.True(run.StepUntil(() => started.IsSet, 3000));
        }

        Assert.True(PaintedPictures.Contains(key));
        Assert.Equal(0, PaintLater.Pending);
    }
}
