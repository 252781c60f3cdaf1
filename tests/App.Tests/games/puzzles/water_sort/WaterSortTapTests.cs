/*
 * Drives the real scene with taps on hand-made levels and checks selection, pouring and winning.
 * Each test loads its tubes with LoadCustom, bottom layer first, then taps a source and a target.
 * Tap steps only two frames, so a pour is still running afterwards and can be examined midway;
 * Settle waits until it has ended and the tubes are at rest. Colours compared after Settle are
 * therefore final.
 */
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>Lifting, putting down and targeting tubes with taps, and the pours they start.</summary>
public sealed class WaterSortTapTests : IDisposable
{
    /// <summary>
    /// An empty tube, with each of its four layers marked -1.
    /// </summary>
    static readonly int[] E = { -1, -1, -1, -1 };
    /// <summary>
    /// xUnit makes a new instance for each test, so no scene is shared between them, and Dispose
    /// closes the app after each.
    /// </summary>
    readonly WaterSortPlay play = new WaterSortPlay().Open();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TappingAFullTubeOfAnotherColourMovesTheLiftAndTappingAgainPutsItDown()
    {
        play.LoadCustom(new[] { 0, 0, 0, 1 }, new[] { 1, 1, 1, 0 }, E);
        var (a, b) = (play.Tubes[0], play.Tubes[1]);
        play.Tap(a);
        Assert.True(a.isSelected);
        // Tube b is full and its top layer is 0 against a's 1, so nothing can pour and the lift
        // passes to b.
        play.Tap(b);
        Assert.False(a.isSelected);
        Assert.True(b.isSelected);
        // Sixty frames let both tubes finish moving before their heights are compared to two
        // decimals.
        play.App.Step(60);
        Assert.Equal(b._cachedAwakePos.Y + b._heightHighlight, b.transform.position.Y, 2);
        Assert.Equal(a._cachedAwakePos.Y, a.transform.position.Y, 2);
        play.Tap(b);
        Assert.False(b.isSelected);
        Assert.Null(play.Control.pourObj);
        Assert.Equal(new[] { 1, 1, 1, 0 }, b.ColorIds());
    }

    [Fact]
    public void LiftingAnEmptyTubeThenTappingAnotherMovesTheLift()
    {
        play.LoadCustom(new[] { 0, 1, 0, 1 }, new[] { 1, 0, 1, 0 }, E, E);
        play.TapIndex(2);
        Assert.True(play.Tubes[2].isSelected);
        // Tube 2 has nothing to give, so this tap lifts tube 0 and starts no pour.
        play.TapIndex(0);
        Assert.False(play.Tubes[2].isSelected);
        Assert.True(play.Tubes[0].isSelected);
        Assert.Equal(0, play.Control.PouringCount);
    }

    [Fact]
    public void ThreeBlueOntoTwoBlueMovesTwoAndLeavesOne()
    {
        play.LoadCustom(new[] { 0, 1, 1, 1 }, new[] { 1, 1, -1, -1 }, new[] { 0, 0, 0, -1 }, E);
        play.Pour(0, 1);
        Assert.Equal(new[] { 0, 1, -1, -1 }, play.Tubes[0].ColorIds());
        Assert.Equal(new[] { 1, 1, 1, 1 }, play.Tubes[1].ColorIds());
        Assert.False(play.Control.HasWon);
        Assert.All(play.Tubes, t => Assert.False(t.isSelected));
    }

    [Fact]
    public void AReceivingTubeCannotBeLiftedAndATapOnAPouringTubeOnlyCounts()
    {
        play.LoadCustom(new[] { 0, 0, 1, 1 }, E, new[] { 1, 0, 0, 1 }, E);
        var (src, dst) = (play.Tubes[0], play.Tubes[1]);
        play.Tap(src);
        play.Tap(dst);
        // Waits until the target is being filled, so that the next taps land in the middle of the
        // pour.
        play.App.StepUntil(() => dst.isFill, 60);
        Assert.True(src.isPour);
        int taps = play.Control.ClickedCount;
        play.Tap(dst);
        Assert.False(dst.isSelected);
        play.Tap(src);
        Assert.Equal(taps + 2, play.Control.ClickedCount);
        // The source may stay marked as selected while it pours; selected without pouring would
        // mean that the tap had lifted it.
        Assert.False(src.isSelected && !src.isPour);
        play.Settle();
        Assert.Equal(new[] { 1, 1, -1, -1 }, dst.ColorIds());
    }

    [Fact]
    public void APourFromTheRightMirrorsTheSourceAndItComesBackUnmirrored()
    {
        play.LoadCustom(new[] { 0, -1, -1, -1 }, new[] { 1, 0, 0, 0 }, E);
        var (left, right) = (play.Tubes[0], play.Tubes[1]);
        var rest = right._cachedAwakePos;
        play.Tap(right);
        play.Tap(left);
        play.App.Step(10);
        // A negative X scale is the mirrored pose, read ten frames after the taps while the source
        // is still tilted over its target.
        Assert.True(right.transform.localScale.X < 0);
        play.Settle();
        // After the pour the scale must equal _leftScale again, and the tube must be within 0.01
        // of the place noted before the first tap.
        Assert.Equal(right._leftScale, right.transform.localScale);
        Assert.True(Vector3.Distance(rest, right.transform.position) < 0.01f);
        Assert.Equal(new[] { 0, 0, 0, 0 }, left.ColorIds());
        Assert.Equal(new[] { 1, -1, -1, -1 }, right.ColorIds());
    }

    [Fact]
    public void APourFromTheLeftKeepsTheUsualPose()
    {
        play.LoadCustom(new[] { 1, 0, 0, 0 }, new[] { 0, -1, -1, -1 }, E);
        play.TapIndex(0);
        play.TapIndex(1);
        play.App.Step(10);
        Assert.True(play.Tubes[0].transform.localScale.X > 0);
        Assert.True(play.Tubes[0].transform.position.X < play.Tubes[1].transform.position.X);
        play.Settle();
        Assert.Equal(new[] { 0, 0, 0, 0 }, play.Tubes[1].ColorIds());
    }

    [Fact]
    public void TheWinComesOnlyAtTheEndOfThePourThatEmptiesTheLastMixedTube()
    {
        // The first pour gathers the four 1s in tube 1, but the 0s are still split between tubes 0
        // and 2, so there is no win. Tube 2 then gives its single 0 to tube 0, and that pour
        // decides the level.
        play.LoadCustom(new[] { 0, 0, 0, 1 }, new[] { 1, 1, 1, -1 }, new[] { 0, -1, -1, -1 });
        play.Pour(0, 1);
        Assert.False(play.Control.HasWon);
        play.TapIndex(2);
        play.TapIndex(0);
        Assert.Equal(1, play.Control.PouringCount);
        // HasWon is read on each frame of the pour and must stay false until the pour is no longer
        // counted. The cap of 600 frames makes an endless pour fail the next assertion instead of
        // hanging the test.
        for (int frame = 0; frame < 600 && play.Control.PouringCount > 0; frame++)
        {
            Assert.False(play.Control.HasWon);
            play.App.Step();
        }
        Assert.Equal(0, play.Control.PouringCount);
        Assert.True(play.Control.HasWon);
        // Time is noted at the win, because the panel must not show until at least 1.9 seconds of
        // game time later.
        var winAt = Time.time;
        play.App.StepUntil(() => play.UI.GOWinPanel!.activeSelf, 400);
        Assert.True(Time.time - winAt >= 1.9f);
        Assert.True(AudioLog.Played("Success"));
    }

    [Fact]
    public void TapsAreIgnoredAfterAWin()
    {
        play.LoadCustom(new[] { 0, 0, 0, -1 }, new[] { 0, -1, -1, -1 }, E);
        // The single 0 completes tube 0 and leaves the others empty, which wins the level.
        play.Pour(1, 0);
        Assert.True(play.Control.HasWon);
        int taps = play.Control.ClickedCount;
        play.TapIndex(0);
        Assert.False(play.Tubes[0].isSelected);
        Assert.Equal(taps, play.Control.ClickedCount);
    }
}
