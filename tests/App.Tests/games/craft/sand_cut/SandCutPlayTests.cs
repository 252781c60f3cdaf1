/*
 * Plays one full stroke with the rig's finger and checks that the front slice is cut, the block's
 * piece index moves on to 1 and the knife travels to a larger z.
 */
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>Blocks cut slice by slice with the finger and laid out whole again.</summary>
public sealed class SandCutPlayTests
{
    [Fact]
    public void A_stroke_to_the_board_cuts_the_front_slice_and_the_knife_moves_on()
    {
        using var rig = new SandCutRig();
        Assert.IsType<PhysicsCubePool>(SandCutRig.Block);
        Assert.True(SandCutRig.Knife.IsReadyToCut);
        Assert.False(SandCutRig.Knife.IsMoving);
        float z0 = SandCutRig.Knife.transform.position.Z;
        rig.Stroke(SandCutRig.Knife.minY - 0.5f);
        Assert.True(SandCutRig.Block._pieces[0].Interacted);
        Assert.Equal(1, SandCutRig.Block._currentPieceIndex);
        // A resting knife alone would not prove travel, since it may not have set off yet; the 0.1
        // margin in z does.
        Assert.True(rig.Until(() => !SandCutRig.Knife.IsMoving && SandCutRig.Knife.transform.position.Z > z0 + 0.1f, 120));
    }
}
