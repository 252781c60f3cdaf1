/*
 * Drives the knife with a simulated finger and checks cube states, knife height, vibration
 * requests and logged sounds. Finger travel is in pixels and knife travel in world units, so
 * distances are converted with PixelsPerUnit and a downward drag is negative. The number of frames
 * given to a drag matters: one frame cuts everything at once, while many frames spread the cuts
 * over time and bring the limits on buzzes and sounds into play. Each test has its own rig, which
 * clears the vibration requests before any cut.
 */
using Game12;
using Platform.Vibrator;
using static App.Tests.Games.KnifeCube.KnifeCubeRig;

namespace App.Tests.Games.KnifeCube;

/// <summary>Dragging the knife through the wall: what it cuts, where it can go, and how the cuts sound and buzz.</summary>
public sealed class KnifeSliceTests : IDisposable
{
    readonly KnifeCubeRig _rig = new();
    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_wall_stands_whole_with_the_knife_at_the_top()
    {
        Assert.Equal(KnifeCubeScene.Rows * KnifeCubeScene.Columns, Wall._cubeList.Count);
        Assert.Equal(0, CutCount);
        Assert.Equal(KnifeCubeScene.KnifeTop, KnifeY, 3);
        Assert.All(Wall._cubeList, c => Assert.True(c._rigidbody!.isKinematic));
        Assert.True(FindHint().activeSelf);
    }

    static GameObject FindHint() => EngineObject.FindObjectsOfType<Engine.UI.Text>().First(t => t.text.StartsWith("Drag up")).gameObject;

    [Fact]
    public void The_drag_hint_goes_once_the_first_cube_is_cut()
    {
        // The hint is fetched before the drag so that the same object can be asked afterwards
        // whether it was switched off.
        var hint = FindHint();
        _rig.Press();
        _rig.Drag(0f, -100f);
        Assert.False(hint.activeSelf);
    }

    [Fact]
    public void Dragging_down_two_rows_knocks_loose_just_those_rows_and_they_fall()
    {
        // The position is a struct, so this stays the height before the fall while the cube itself
        // moves on.
        var top = Wall._cubeList[^1].transform.position;
        _rig.Press();
        // 1.3 units down: the blade reaches row 7 but not row 6
        _rig.Drag(0f, -1.3f * KnifeCubeScene.PixelsPerUnit, frames: 4);
        Assert.Equal(KnifeCubeScene.KnifeTop - 1.3f, KnifeY, 2);
        Assert.True(RowCut(8));
        Assert.True(RowCut(7));
        for (int row = 0; row <= 6; row++) Assert.True(RowStanding(row), $"row {row} was cut");
        _rig.Release();
        _rig.Toy.Seconds(0.6f);
        Assert.True(Wall._cubeList[^1].transform.position.Y < top.Y - 0.5f, "a cut cube did not fall");
        Assert.True(Wall._cubeList[0].transform.position.Y < 0.3f && Wall._cubeList[0].gameObject.activeSelf);
    }

    [Fact]
    public void Sideways_finger_motion_does_not_move_the_knife()
    {
        _rig.Press();
        _rig.Drag(300f, 0f, frames: 3);
        Assert.Equal(KnifeCubeScene.KnifeTop, KnifeY, 4);
        Assert.Equal(0, CutCount);
    }

    [Fact]
    public void A_diagonal_move_whose_deltas_cancel_still_moves_the_knife_down()
    {
        _rig.Press();
        _rig.Drag(-400f, -400f);
        float y = KnifeY;
        // The deltas 20 and -20 add up to 0, so a check on their sum would take this for a finger
        // at rest. The knife must still drop by 20 / PixelsPerUnit, from the vertical part alone.
        _rig.Drag(20f, -20f);
        Assert.Equal(y - 20f / KnifeCubeScene.PixelsPerUnit, KnifeY, 4);
        // The differences here are -5 and 5: each must count by itself, not cancel against the
        // other.
        Assert.False(Game12.Knife.IsEqual(new Vector2(0f, 0f), new Vector2(5f, -5f), 1e-5f));
        Assert.True(Game12.Knife.IsEqual(new Vector2(3f, 3f), new Vector2(3f, 3f), 1e-5f));
    }

    [Theory]
    [InlineData(3000f)]
    [InlineData(-3000f)]
    public void Dragging_past_a_marker_puts_the_knife_exactly_on_it(float dy)
    {
        _rig.Press();
        // The knife starts on the top marker, so for the upward case it is first lowered;
        // otherwise the check would hold without any movement.
        if (dy > 0f) _rig.Drag(0f, -300f);
        _rig.Drag(0f, dy);
        Assert.Equal(dy > 0f ? KnifeCubeScene.KnifeTop : KnifeCubeScene.KnifeBottom, KnifeY, 4);
        Assert.Equal(0f, TheKnife.transform.position.X, 4);
    }

    [Fact]
    public void One_fast_flick_through_the_whole_wall_cuts_every_cube_with_one_buzz_and_one_slice_sound()
    {
        _rig.SweepAll(frames: 1);
        Assert.Equal(Wall._cubeList.Count, CutCount);
        // All cuts fall in one frame, so the first buzz and the first sound hold back those of
        // every other cube.
        Assert.Single(VibratorDevice.Requests);
        Assert.Equal(CubeManager.VibrateMilliseconds, VibratorDevice.Requests[0].milliseconds);
        Assert.Equal(1, AudioLog.CountOf("KnifeSlice"));
    }

    [Fact]
    public void A_slow_sweep_buzzes_at_most_once_a_tenth_and_slices_at_most_every_fifth_of_a_second()
    {
        _rig.SweepAll(frames: 60);
        Assert.Equal(Wall._cubeList.Count, CutCount);
        var buzzes = VibratorDevice.Requests.Select(r => r.time).ToList();
        // In one second, buzzes 0.1 apart number at most 11 (0.0, 0.1 up to 1.0), and sounds 0.2
        // apart at most 6. The lower bounds rule out a limiter that lets the first one through and
        // then stays shut.
        Assert.InRange(buzzes.Count, 4, 11);
        for (int i = 1; i < buzzes.Count; i++) Assert.True(buzzes[i] - buzzes[i - 1] >= 0.099f, $"buzzes {buzzes[i - 1]} and {buzzes[i]}");
        var slices = AudioLog.entries.Where(e => e.clip == "KnifeSlice").Select(e => e.time).ToList();
        Assert.InRange(slices.Count, 2, 6);
        for (int i = 1; i < slices.Count; i++) Assert.True(slices[i] - slices[i - 1] >= Cube.CutSoundGap - 0.001f);
    }

    [Fact]
    public void Falling_cubes_knock_on_the_slab_and_are_caught_below_it()
    {
        _rig.SweepAll();
        // 1.9 seconds stop just short of the two-second reset, which would switch the caught cubes
        // on again and hide what is checked here.
        _rig.Toy.Seconds(1.9f);
        Assert.Contains(AudioLog.entries, e => e.clip is "Thud" or "Clack");
        Assert.Contains(Wall._cubeList, c => !c.gameObject.activeSelf);
    }
}
