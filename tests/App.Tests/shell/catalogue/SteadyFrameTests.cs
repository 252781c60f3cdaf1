using App.Tests.Support;
using Vantor;

namespace App.Tests.shell.catalogue;

/// <summary>
/// Every game, once open and left alone, plays its frames without garbage: a steady frame allocates nothing, so
/// the collector never has to pause play. Frames where something happens now and then (an advert timer, a fish
/// blowing a bubble) may allocate; the typical frame may not.
/// </summary>
public sealed class SteadyFrameTests
{
    public static TheoryData<string> Scenes() => CatalogueEntryTests.Scenes();

    [Theory, MemberData(nameof(Scenes))]
    public void A_steady_frame_of_the_game_allocates_nothing(string scene)
    {
        using var rig = new GameRig(scene, seed: 18, settle: 240);
        const int frames = 120;
        var bytes = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.App.Step(1);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var sorted = (long[])bytes.Clone();
        Array.Sort(sorted);
        Assert.True(sorted[frames / 2] == 0,
            $"{scene}: a typical frame allocates {sorted[frames / 2]} bytes (frame by frame: {string.Join(" ", bytes)})");
    }
}
