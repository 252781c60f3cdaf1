/*
 * Compares a cold opening with a warmed one through PaintedPictures and SynthSamples, static
 * stores that outlive a rig and so are cleared before each measurement. A last test calls one
 * game's warm-up directly, without opening it.
 */
using App.Tests.Support;
using Engine.Art;
using Vantor.FindTheDifferences;
using Vantor.Games.ColorPush;
using Vantor.Games.MarbleRun;

namespace App.Tests.shell.catalogue;

/// <summary>
/// A game warmed while the hub idled opens from what its warm-up kept: the opening paints and synthesises nothing
/// more, and shows what a cold opening shows.
/// </summary>
public sealed class WarmOpeningTests
{
    public static TheoryData<string> Games => new() { ColorPushScene.SceneName, MarbleRunScene.SceneName };

    static GameEntry EntryOf(string scene) => GameCatalogue.Games.Single(g => g.SceneName == scene);

    [Theory]
    [MemberData(nameof(Games))]
    public void The_opening_after_the_warm_up_makes_nothing_new_and_looks_as_a_cold_one(string scene)
    {
        List<(string where, ulong content)> cold;
        // The block disposes the cold rig before the warmed one is built; the shared seed keeps
        // their looks comparable.
        using (var rig = new GameRig(scene, seed: 5, beforeOpen: _ => { PaintedPictures.Clear(); SynthSamples.Clear(); }))
            cold = SceneLooks.Of(scene).Select(l => (l.where, l.content)).ToList();

        int pictures = 0;
        long samples = 0;
        using var warmed = new GameRig(scene, seed: 5, beforeOpen: _ =>
        {
            PaintedPictures.Clear();
            SynthSamples.Clear();
            EntryOf(scene).Warm!();
            // Totals are taken right after the warm-up, so anything the opening adds shows as a
            // difference below.
            pictures = PaintedPictures.count;
            samples = SynthSamples.bytes;
        });
        // Without this, a warm-up that kept no pictures could pass as 0 equal to 0.
        Assert.True(pictures > 0);
        Assert.Equal(pictures, PaintedPictures.count);
        Assert.Equal(samples, SynthSamples.bytes);
        Assert.Equal(cold, SceneLooks.Of(scene).Select(l => (l.where, l.content)));
    }

    [Fact]
    public void Find_the_differences_warms_its_menu_pictures_and_first_stage()
    {
        PaintedPictures.Clear();
        EntryOf(FindDiffScene.SceneName).Warm!();
        Assert.True(StagePictures.IsKept(0));
        Assert.False(StagePictures.IsKept(1));
        // One picture per stage plus two: with 10 stages the count must be 12.
        Assert.Equal(StageLibrary.Count + 2, PaintedPictures.count);
    }
}
