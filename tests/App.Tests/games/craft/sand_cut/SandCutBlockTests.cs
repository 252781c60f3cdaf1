/*
 * Cuts rows with knife strokes and follows the block, knife and game through the cycle of cut,
 * advance, last double cut, delayed reset and new layout. A stroke goes below the knife's lowest
 * point so that it counts as a full cut. Before the next stroke or measurement a test must wait
 * until the block is ready and the knife has stopped, since both move over several frames. The
 * conveyor block differs: it moves its slices to the knife instead of moving the knife along the
 * row.
 */
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>The rows: one slice per cut, the final double cut, the conveyor and the reset cycle.</summary>
public sealed class SandCutBlockTests
{
    static BlockKind Row(int slices) => new("row" + slices, "Test Row", 0, false, slices, 3, 0.1f, new[] { new[] { "#C08050" } });

    /// <summary>
    /// Five slices take four cuts: the first three free one slice each, and the fourth parts slices
    /// 3 and 4. The last one falls the opposite way from its neighbour.
    /// </summary>
    [Fact]
    public void A_row_of_five_is_cut_one_slice_at_a_time_then_the_last_two_together_then_laid_out_again()
    {
        using var rig = new SandCutRig();
        rig.Take(Row(5));
        var block = SandCutRig.Block;
        var zs = new List<float>();
        for (int cut = 1; cut <= 3; cut++)
        {
            rig.Stroke(SandCutRig.Knife.minY - 0.5f);
            Assert.Equal(cut, block._pieces.Count(p => p.Interacted));
            Assert.True(rig.Until(() => !SandCutRig.Knife.IsMoving && block.IsReadyToCut, 240));
            // Read only once the knife has stopped, so each value is its resting place at the next
            // slice.
            zs.Add(SandCutRig.Knife.transform.position.Z);
        }
        Assert.True(zs[0] < zs[1] && zs[1] < zs[2], "the knife moves on to each new front slice");
        Assert.True(block.IsLastCut);
        rig.Stroke(SandCutRig.Knife.minY - 0.5f);
        Assert.All(block._pieces, p => Assert.True(p.Interacted));
        Assert.True(block._pieces[4].reverseFallDirection);
        Assert.False(block._pieces[3].reverseFallDirection);
        Assert.False(block.IsReadyToCut); // not ready at slice 0 before the reset
        Assert.True(SandCutRig.Game.ResetPending);
        rig.Toy.Seconds(SandCutRig.Game._resetDelay + 0.1f);
        Assert.True(rig.Until(() => block.IsReadyToCut && !SandCutRig.Knife.IsMoving, 240));
        Assert.All(block._pieces, p => Assert.False(p.Interacted));
        Assert.Equal(0, block._currentPieceIndex);
        // The first recorded place is already slice 1, so slice 0 lies one spacing before it. With
        // stops at 1.1 and 1.2, the knife must return to 1.0.
        Assert.Equal(zs[0] - (zs[1] - zs[0]), SandCutRig.Knife.transform.position.Z, 1);
    }

    [Fact]
    public void A_row_of_two_is_split_by_its_first_cut()
    {
        using var rig = new SandCutRig();
        rig.Take(Row(2));
        Assert.True(SandCutRig.Block.IsLastCut);
        rig.Stroke(SandCutRig.Knife.minY - 0.5f);
        Assert.All(SandCutRig.Block._pieces, p => Assert.True(p.Interacted));
        Assert.True(SandCutRig.Game.ResetPending);
    }

    /// <summary>
    /// The last cut takes two slices, so a block needs one cut fewer than it has slices. Getting
    /// the same count the second time shows that the reset gave every slice back.
    /// </summary>
    [Fact]
    public void A_block_is_cut_through_to_its_reset_and_comes_back_whole()
    {
        using var rig = new SandCutRig();
        int slices = SandCutRig.Block._pieces.Length;
        Assert.Equal(slices - 1, rig.CutThrough());
        rig.Toy.Seconds(SandCutRig.Game._resetDelay + 0.1f);
        Assert.True(rig.Until(() => SandCutRig.Block.IsReadyToCut && !SandCutRig.Knife.IsMoving, 240));
        Assert.All(SandCutRig.Block._pieces, p => Assert.False(p.Interacted));
        Assert.Equal(slices - 1, rig.CutThrough());
    }

    /// <summary>
    /// The finger crosses the whole cut in a single move, with no frames in between. The reset must
    /// already be pending before the finger lifts, and lifting it must not cancel the reset.
    /// </summary>
    [Fact]
    public void A_one_frame_stroke_through_the_last_slices_still_lays_the_block_out_again()
    {
        using var rig = new SandCutRig();
        rig.Take(Row(2));
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        rig.Toy.Move(SandCutRig.ScreenAt(SandCutRig.Knife.minY - 0.5f));
        Assert.True(SandCutRig.Game.ResetPending);
        rig.Toy.Up(SandCutRig.ScreenAt(SandCutRig.Knife.minY - 0.5f));
        rig.Toy.Seconds(SandCutRig.Game._resetDelay + 0.1f);
        Assert.True(rig.Until(() => SandCutRig.Block.IsReadyToCut && !SandCutRig.Knife.IsMoving, 240));
        Assert.All(SandCutRig.Block._pieces, p => Assert.False(p.Interacted));
    }

    /// <summary>
    /// A share of 0.25 gives 1 / 0.25 = 4 steps, and 0.3 gives 3.33, cut down to 3. Zero has no
    /// quotient and must give 0 steps.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0f, 0)]
    public void A_conveyor_push_takes_the_whole_part_of_one_over_its_share(float share, int steps)
        => Assert.Equal(steps, AnimationCubePool.PushSteps(share));

    [Fact]
    public void The_conveyor_slides_forward_a_slice_per_cut_and_the_cut_slice_comes_round_to_the_back()
    {
        using var rig = new SandCutRig();
        rig.Choose("soap");
        var block = Assert.IsType<AnimationCubePool>(SandCutRig.Block);
        var front = block._pieces[0];
        float blockZ = block.transform.position.Z, d = front.Thickness;
        float backZ = block._pieces.Max(p => p.transform.position.Z);
        float knifeZ = SandCutRig.Knife.transform.position.Z;
        rig.Stroke(SandCutRig.Knife.minY - 0.5f);
        Assert.True(rig.Until(() => front.Interacted, 120), "the break clip runs to its end");
        Assert.True(rig.Until(() => block.IsReadyToCut, 30));
        Assert.Equal(blockZ - d, block.transform.position.Z, 3);
        // Every slice has moved forward by one thickness, so the place behind the last is where
        // the last one stood. With slices at 0 to 0.4 and a thickness of 0.1, the last moves to
        // 0.3 and the cut one joins at 0.4.
        Assert.Equal(backZ, front.transform.position.Z, 2);
        Assert.Equal(1, block._currentPieceIndex);
        Assert.True(rig.Until(() => !SandCutRig.Knife.IsMoving, 120));
        // The new front slice has come to where the old one was, so the knife ends at the same
        // depth.
        Assert.Equal(knifeZ, SandCutRig.Knife.transform.position.Z, 2);
    }

    /// <summary>
    /// The stored choice is read when a block is taken, so the bad value 99 is set before Take. It
    /// must fall back to set 0 and still leave the slices with a material.
    /// </summary>
    [Fact]
    public void No_stored_material_set_means_set_zero_and_a_bad_one_is_refused()
    {
        using var rig = new SandCutRig();
        Assert.Equal(0, SandCutRig.Block.CurrentSkin);
        PlayerPrefs.SetInt(CutableCubePool.SkinKey, 99);
        rig.Take(Row(3));
        Assert.Equal(0, SandCutRig.Block.CurrentSkin);
        Assert.NotNull(SandCutRig.Block._pieces[0].material);
    }
}
