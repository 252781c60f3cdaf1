using Engine.Art;
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>What a level costs once it rests, and what a second visit reuses.</summary>
public sealed class PullPinSteadyTests : IDisposable
{
    readonly PullPinPlay _p = new PullPinPlay().Open(0);
    public void Dispose() => _p.Dispose();

    [Fact]
    public void A_resting_level_woken_every_step_makes_no_garbage()
    {
        _p.App.Step(240);
        // pictures an earlier test's game still paints on workers (a whole set of stages, say) are handed for packing
        // at the end of the frame they land in, on this thread: they must have landed before the count starts
        Assert.True(App.Tests.Support.PicturesQuiet.Wait(), "pictures were still being painted");
        long before = GC.GetAllocatedBytesForCurrentThread();
        _p.App.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_second_visit_copies_the_kept_pictures_into_textures_of_its_own()
    {
        var first = PinArt.Backdrop.texture!;
        var firstPixels = first.GetPixels32();
        // away from the game and back, as from the hub
        SceneManager.Register("pull-pin-elsewhere", () => new GameObject("elsewhere"));
        SceneManager.LoadScene("pull-pin-elsewhere");
        _p.App.Step(3);
        SceneManager.LoadScene(PullPinScene.SceneName);
        _p.App.StepUntil(() => PullThePinManager.Instance is { } m && m.GetActiveLevel() is not null, 120);
        var second = PinArt.Backdrop.texture!;
        Assert.NotSame(first, second);
        Assert.Equal(firstPixels, second.GetPixels32());
        Assert.True(PaintedPictures.Contains("pull-pin/marble base"));
    }
}
