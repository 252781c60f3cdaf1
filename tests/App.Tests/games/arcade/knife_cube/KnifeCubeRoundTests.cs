/*
 * Plays whole rounds through the rig: each test sweeps the knife from top to bottom so that the
 * wall is cut, steps two frames, and then looks at the wall, the knife and the continue screen.
 * Two paths lead back to a standing wall, one on the timer alone and one through PressContinue,
 * and both end in AssertFreshWall. The other two tests disturb the wait, with a colour choice and
 * with a scene change.
 */
using Game12;
using Vantor;
using static App.Tests.Games.KnifeCube.KnifeCubeRig;

namespace App.Tests.Games.KnifeCube;

/// <summary>The end of a round: the continue screen is asked for, then a fresh wall stands and the knife is back on top.</summary>
public sealed class KnifeCubeRoundTests : IDisposable
{
    readonly KnifeCubeRig _rig = new();
    public void Dispose() => _rig.Dispose();

    void AssertFreshWall()
    {
        Assert.Equal(0, CutCount);
        Assert.All(Wall._cubeList, c => Assert.True(c.gameObject.activeSelf && c._rigidbody!.isKinematic));
        Assert.Equal(KnifeCubeScene.KnifeTop, KnifeY, 3);
        Assert.True(TheKnife.interactable);
        Assert.False(Wall.hasTriggerReset);
        // cubes stand back in their grid, row 0 at the bottom
        var first = Wall._cubeList[0].transform.localPosition;
        // The list runs row by row, so its last entry is the last column of the top row: Columns -
        // 1 pitches across and Rows - 1 pitches up.
        var last = Wall._cubeList[^1].transform.localPosition;
        Assert.Equal(Vector3.Zero, first);
        float pitch = KnifeCubeScene.CubeSize + KnifeCubeScene.Gap;
        Assert.Equal((KnifeCubeScene.Columns - 1) * pitch, last.X, 3);
        Assert.Equal((KnifeCubeScene.Rows - 1) * pitch, last.Y, 3);
    }

    [Fact]
    public void Without_a_continue_screen_the_wall_stands_again_two_seconds_after_the_last_cube_falls()
    {
        var panel = UITryAds.Instance!;
        int triggers = panel.countTrigger;
        _rig.SweepAll();
        _rig.Toy.App.Step(2);
        Assert.True(Wall.hasTriggerReset);
        Assert.False(_rig.Toy.Waiting);
        // 1.8 and then 0.4 more seconds bracket the two-second wait: still pending at 1.8, over by
        // 2.2.
        _rig.Toy.Seconds(1.8f);
        Assert.True(Wall.hasTriggerReset);
        _rig.Toy.Seconds(0.4f);
        AssertFreshWall();
        // A count of 3 may go to 4 or be put back to 0, but 5 would mean the round was counted
        // twice.
        Assert.True(panel.countTrigger == triggers + 1 || panel.countTrigger == 0, $"offer trigger count went from {triggers} to {panel.countTrigger}");
    }

    [Fact]
    public void Behind_the_continue_screen_the_knife_waits_and_the_wall_comes_back_after_continue()
    {
        _rig.Toy.IntervalPassed();
        _rig.SweepAll();
        _rig.Toy.App.Step(2);
        Assert.True(_rig.Toy.Waiting);
        Assert.False(TheKnife.interactable);

        // nothing is rebuilt while the screen is up, and the knife does not follow the finger
        _rig.Toy.Seconds(3f);
        Assert.Equal(Wall._cubeList.Count, CutCount);
        float y = KnifeY;
        _rig.Press();
        // The sweep left the knife at the bottom marker, so only an upward drag could move it; a
        // downward one would pass even with a live knife.
        _rig.Drag(0f, 400f);
        _rig.Release();
        Assert.Equal(y, KnifeY, 4);

        _rig.Toy.PressContinue();
        Assert.False(_rig.Toy.Waiting);
        _rig.Toy.Seconds(2.2f);
        AssertFreshWall();
    }

    [Fact]
    public void Picking_a_colour_while_the_continue_screen_is_up_is_ignored()
    {
        _rig.Toy.IntervalPassed();
        _rig.SweepAll();
        _rig.Toy.App.Step(2);
        Assert.True(_rig.Toy.Waiting);
        Manager.NewGame(1);
        // The old colour and the full cut count together show that NewGame neither repainted nor
        // rebuilt the wall.
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
        Assert.Equal(Wall._cubeList.Count, CutCount);
    }

    [Fact]
    public void Closing_the_game_during_the_reset_wait_leaves_no_error()
    {
        _rig.SweepAll();
        _rig.Toy.App.Step(2);
        SceneManager.LoadScene(GameCatalogue.HubScene);
        // 2.5 seconds outlast the two-second wait, so a reset still pending from the closed scene
        // would come due here and log its error.
        _rig.Toy.Seconds(2.5f);
        Assert.DoesNotContain(_rig.Toy.Ads.errors, e => !e.StartsWith("Ads"));
    }
}
