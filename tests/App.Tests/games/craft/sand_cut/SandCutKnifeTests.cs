/*
 * Drives the sand-cutting knife through a headless SandCutRig and checks how its height turns into
 * cutting progress, released slices, vibration pulses and requests for the continue screen. Most
 * tests open a rig, which waits until the knife rests at the first slice, then send finger
 * positions that ScreenAt works out from knife heights. The body-release test leaves the finger
 * out and calls a piece's own methods. Knife, Block and Game are static look-ups into the open
 * scene, so a rig must exist before they are read.
 */
using Platform.Vibrator;
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>The knife and the slices: progress, the board knock, releases, pulses and presses that must not count.</summary>
public sealed class SandCutKnifeTests
{
    /// <summary>
    /// Turns a share of the cut into a knife height: 0 gives nextPieceTriggerY and 1 gives minY.
    /// With a trigger at 1 and minY at -1, for example, a share of 0.25 gives 1 + 0.25 * -2 = 0.5.
    /// </summary>
    static float Depth(float share) => SandCutRig.Knife.nextPieceTriggerY + share * (SandCutRig.Knife.minY - SandCutRig.Knife.nextPieceTriggerY);

    [Fact]
    public void Progress_never_falls_and_the_board_knocks_once_with_the_done_event_in_the_same_frame()
    {
        using var rig = new SandCutRig();
        var knife = SandCutRig.Knife;
        int done = 0;
        float progressAtDone = -1f;
        // Reads the slice's progress at the moment the event fires, not after the move returns; a
        // piece of another type leaves -1, which fails the check below.
        knife.OnKnifeDoneCutting += () => { done++; progressAtDone = SandCutRig.Block._pieces[0] is PhysicsCubePiece p ? p.cuttingProgress : -1f; };
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        // Shares 0.1 to 0.6, so the deepest point should be near 0.6; the range below allows 0.1
        // either way.
        for (int i = 1; i <= 6; i++) rig.Toy.Move(SandCutRig.ScreenAt(Depth(0.1f * i)));
        float deepest = knife.cuttingProgress;
        Assert.InRange(deepest, 0.5f, 0.7f);
        // Raising the knife to shares 0.2 and 0.1 must leave the progress at exactly its deepest
        // value.
        rig.Toy.Move(SandCutRig.ScreenAt(Depth(0.2f)));
        rig.Toy.Move(SandCutRig.ScreenAt(Depth(0.1f)));
        Assert.Equal(deepest, knife.cuttingProgress);
        rig.Toy.Move(SandCutRig.ScreenAt(Depth(0.8f)));
        Assert.True(knife.cuttingProgress > deepest, "lowering it again carries on from the deepest point");
        Assert.Equal(0, SandCutRig.BoardHits);
        // Held below the board for three moves, so an event or knock raised on each of them would
        // be counted more than once.
        for (int i = 0; i < 3; i++) rig.Toy.Move(SandCutRig.ScreenAt(knife.minY - 0.3f));
        Assert.Equal(1, done);
        Assert.True(progressAtDone >= 1f, "the slices have reached the end before the done event");
        rig.App.Step(5);
        Assert.Equal(1, SandCutRig.BoardHits);
    }

    [Fact]
    public void A_stroke_reaching_the_board_in_its_first_frame_still_ends_the_cut_and_the_last_slice_resets()
    {
        using var rig = new SandCutRig();
        var knife = SandCutRig.Knife;
        int done = 0;
        knife.OnKnifeDoneCutting += () => done++;
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        // A single move goes from the rest height past the board, with no move in between, so the
        // cut has to start and finish within it.
        rig.Toy.Move(SandCutRig.ScreenAt(knife.minY - 0.5f));
        Assert.Equal(1, done);
        Assert.Equal(1f, knife.cuttingProgress);
        Assert.True(SandCutRig.Block._pieces[0].Interacted);
        rig.Toy.Move(SandCutRig.ScreenAt(0.2f));
        rig.Toy.Up(SandCutRig.ScreenAt(0.2f));
        Assert.True(knife.IsReadyToCut);
    }

    [Fact]
    public void With_the_slice_top_at_the_board_no_cut_ever_starts()
    {
        using var rig = new SandCutRig();
        var knife = SandCutRig.Knife;
        // Both ends of the cut are now the same height, so the range has no length and even a
        // stroke past the board must leave the slice untouched.
        knife.nextPieceTriggerY = knife.minY;
        rig.Stroke(knife.minY - 0.5f);
        Assert.True(knife.IsReadyToCut);
        Assert.Equal(0f, knife.cuttingProgress);
        Assert.False(SandCutRig.Block._pieces[0].Interacted);
    }

    [Fact]
    public void Five_bodies_are_let_go_at_the_quarter_marks_and_the_last_with_the_push()
    {
        using var rig = new SandCutRig();
        var piece = EngineObject.Instantiate(new SliceModels().Crumbly("probe", 0.25f, 5, 1, null, 0.2f));
        rig.App.Step();
        piece.StartCut();
        int Free() => piece.rigidbodies.Count(b => !b.isKinematic);
        int freed = 0;
        piece.OnFree += _ => freed++;
        (float p, int free)[] steps = { (0f, 1), (0.23f, 1), (0.24f, 2), (0.49f, 3), (0.74f, 4), (0.98f, 4) };
        // The rows rise in progress on one piece, so releases add up. 0.23 and 0.24 bracket the
        // second release; 0.98 here and 0.99 below bracket the last, which also raises OnFree.
        foreach (var (p, free) in steps)
        {
            piece.UpdateCuttingProgress(p);
            Assert.Equal(free, Free());
        }
        Assert.Equal(0, freed);
        piece.UpdateCuttingProgress(0.99f);
        Assert.Equal(5, Free());
        Assert.Equal(1, freed);
        Assert.True(piece.Interacted);
        // Progress past the final release must not raise OnFree a second time.
        piece.UpdateCuttingProgress(1f);
        Assert.Equal(1, freed);
    }

    [Fact]
    public void Pulses_during_a_long_cut_are_forty_milliseconds_at_least_three_tenths_apart()
    {
        using var rig = new SandCutRig();
        var knife = SandCutRig.Knife;
        VibratorDevice.ClearRequests();
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        // Ninety small moves end at a share of 0.9, short of the board, so the knife is still
        // cutting when the pulses are counted.
        for (int i = 1; i <= 90; i++) rig.Toy.Move(SandCutRig.ScreenAt(Depth(i / 100f)));
        var pulses = VibratorDevice.Requests.Where(r => !r.cancel).ToList();
        Assert.True(pulses.Count >= 3);
        Assert.All(pulses, r => Assert.Equal(40, r.milliseconds));
        // The 0.29 limit leaves a hundredth of a second for rounding in the recorded times.
        for (int i = 1; i < pulses.Count; i++) Assert.True(pulses[i].time - pulses[i - 1].time >= 0.29f);
        Assert.True(knife.IsCutting);
    }

    [Fact]
    public void A_press_over_a_button_or_while_the_knife_travels_asks_for_nothing()
    {
        using var rig = new SandCutRig();
        // With the advert interval passed, a request shows as Waiting. The last press proves that
        // it does, which gives the two refusals before it their meaning.
        rig.Toy.IntervalPassed();
        SandCutRig.Game.pointerOverUI = () => true;
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        rig.Toy.Up(SandCutRig.ScreenAt(0f));
        Assert.False(rig.Toy.Waiting);

        SandCutRig.Game.pointerOverUI = () => false;
        // Sends the knife to the z it already has: it counts as moving, yet the finger's screen
        // point still fits it.
        SandCutRig.Knife.MoveToZ(SandCutRig.Knife.transform.position.Z, 1f);
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        rig.Toy.Up(SandCutRig.ScreenAt(0f));
        Assert.False(rig.Toy.Waiting);

        Assert.True(rig.Until(() => !SandCutRig.Knife.IsMoving, 120));
        rig.Toy.Down(SandCutRig.ScreenAt(0f));
        Assert.True(rig.Toy.Waiting, "a press that may start a cut asks for the continue screen");
    }
}
