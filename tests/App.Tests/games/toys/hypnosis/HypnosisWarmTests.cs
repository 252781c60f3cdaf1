/*
 * Opens the scene once cold and once after its warm-up, each time from an emptied PaintedPictures,
 * and compares what SceneLooks finds. The warm-up runs on a thread of its own and is joined before
 * the second rig opens. A picture count that stays the same after that opening shows that the
 * visit added none.
 */
using App.Tests.Support;
using Engine.Art;
using Vantor;
using Vantor.Games.HypnosisToy;

namespace App.Tests.Games.HypnosisToy;

/// <summary>The hub's warm-up paints the spiral and the pendant ahead: the first visit then paints nothing and looks the same.</summary>
public sealed class HypnosisWarmTests
{
    [Fact]
    public void A_first_visit_after_the_warm_up_paints_nothing_and_looks_as_a_cold_one()
    {
        PaintedPictures.Clear();
        List<(string where, ulong content, EngineAsset asset)> cold;
        using (new GameRig(HypnosisScene.SceneName)) cold = SceneLooks.Of(HypnosisScene.SceneName);

        PaintedPictures.Clear();
        Exception? failure = null;
        // Caught inside the thread, because an unhandled exception there would end the test
        // process instead of failing the test.
        var warm = new Thread(() => { try { HypnosisScene.Entry.Warm!(); } catch (Exception e) { failure = e; } });
        warm.Start();
        warm.Join();
        Assert.Null(failure);
        int kept = PaintedPictures.count;
        Assert.True(kept >= 3, $"the warm-up kept {kept} pictures");

        using var rig = new GameRig(HypnosisScene.SceneName);
        Assert.Equal(kept, PaintedPictures.count);
        // Compares place and content but not the asset, since pictures painted after the Clear may
        // be different objects with the same look.
        Assert.Equal(cold.Select(l => (l.where, l.content)), SceneLooks.Of(HypnosisScene.SceneName).Select(l => (l.where, l.content)));
    }
}
