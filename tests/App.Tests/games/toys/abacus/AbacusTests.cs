/*
 * Drives the abacus through injected touches and reads the result from bead positions, the logged
 * click sounds and each bead's own click count. Each test gets a freshly opened scene, since xUnit
 * builds a new instance per test and Dispose closes the rig. A slide leaves the finger down until
 * Release is called, so a wait between the two lets the bead catch up while it is still being
 * pulled.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Abacus;

/// <summary>The abacus: a pressed bead follows the finger along its rod, knocks its neighbours and clicks.</summary>
public sealed class AbacusTests : IDisposable
{
    readonly AbacusRig _r = new();
    public void Dispose() => _r.Dispose();

    /// <summary>
    /// Rods count from 0 here but from 1 in the bead names, so Row(2) finds "Bead 3-". Sorting by X
    /// puts the rightmost bead at row[^1] and its left neighbour at row[^2]. The hyphen in the
    /// prefix keeps rod 1 from matching a name such as "Bead 10-".
    /// </summary>
    static NutObject[] Row(int rod) => EngineObject.FindObjectsOfType<NutObject>()
        .Where(n => n.name.StartsWith($"Bead {rod + 1}-", StringComparison.Ordinal)).OrderBy(n => n.transform.position.X).ToArray();

    int Clicks => AudioLog.CountOf(AbacusSounds.ClickName);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 4f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(5f, 5f)] // capped at the speed limit
    public void A_bead_is_driven_towards_the_finger_with_the_square_of_the_distance(float distance, float speed)
    {
        // The cap applies to the squared distance before the factor 3: distance 2 gives 4 and so
        // 12, while distance 5 gives 25, cut to 5, and so 15.
        var v = NutDragHandler.DragVelocity(new Vector3(distance, 0f, 0f), Vector3.Zero, 3f, 5f);
        Assert.Equal(speed * 3f, v.X, 3);
        Assert.Equal(0f, v.Y, 5);
    }

    [Fact]
    public void The_last_bead_of_a_row_follows_the_finger_to_the_right_and_stays_on_its_rod()
    {
        var row = Row(2);
        var bead = row[^1];
        var start = bead.transform.position;
        var to = start + new Vector3(1.2f, 0f, 0f);
        _r.PressAndSlide(GameRig.ScreenOf(start), GameRig.ScreenOf(to), 20);
        _r.Seconds(1.5f);
        // The finger is still down here, so the bead may lag up to 0.1 behind it but overshoot by
        // 0.02 at most.
        Assert.InRange(bead.transform.position.X, to.X - 0.1f, to.X + 0.02f);
        Assert.Equal(start.Y, bead.transform.position.Y, 3);
        Assert.Equal(start.Z, bead.transform.position.Z, 3);
        _r.Release(GameRig.ScreenOf(to));
        // once let go it is no longer pulled: the others never moved
        foreach (var other in row[..^1]) Assert.True(other.transform.position.X < start.X);
    }

    [Fact]
    public void A_bead_slid_into_its_neighbours_knocks_them_along_with_a_single_click_per_knock()
    {
        var row = Row(1);
        var last = row[^1];
        // first send the last bead to the far end
        var far = last.transform.position + new Vector3(1.2f, 0f, 0f);
        _r.PressAndSlide(GameRig.ScreenOf(last.transform.position), GameRig.ScreenOf(far), 15);
        _r.Seconds(0.8f);
        _r.Release(GameRig.ScreenOf(far), settle: 30);
        int before = Clicks;
        float lastX = last.transform.position.X;

        // then drag the bead left of the gap into it
        var pusher = row[^2];
        var from = pusher.transform.position;
        var into = from + new Vector3(2.2f, 0f, 0f);
        _r.PressAndSlide(GameRig.ScreenOf(from), GameRig.ScreenOf(into), 10);
        _r.Seconds(1f);
        _r.Release(GameRig.ScreenOf(into), settle: 30);

        Assert.True(Clicks > before, $"{from.X} {pusher.transform.position.X} {lastX} {last.transform.position.X}");
        int knocks = row.Sum(b => b.clicks);
        // Both totals include the first slide, so they are compared whole and not from the earlier
        // count. A knock counted by both beads but sounded once would make the sum too large.
        Assert.Equal(Clicks, knocks);
        Assert.True(last.transform.position.X >= lastX - 0.05f);
        // Centres a bead width apart mean that the two beads touch without overlapping.
        Assert.True(last.transform.position.X - pusher.transform.position.X >= AbacusScene.BeadWidth - 0.05f);
    }

    [Fact]
    public void Beads_at_rest_stay_silent()
    {
        _r.Seconds(3f);
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void A_press_while_the_continue_screen_waits_does_not_pick_the_bead_up()
    {
        var bead = Row(0)[^1];
        var start = bead.transform.position;
        _r.HoldContinueScreen();
        _r.PressAndSlide(GameRig.ScreenOf(start), GameRig.ScreenOf(start + new Vector3(1f, 0f, 0f)), 10);
        _r.Seconds(0.5f);
        Assert.Equal(start.X, bead.transform.position.X, 3);
        Assert.Null(bead._nutHolding);
    }

    [Fact]
    public void A_press_once_the_advert_interval_has_passed_brings_up_the_continue_screen_and_leaves_the_bead()
    {
        var bead = Row(4)[^1];
        var start = bead.transform.position;
        // Unlike the test above, the waiting flag isn't set by hand: the press itself has to raise
        // the continue screen.
        _r.IntervalPassed();
        _r.PressAndSlide(GameRig.ScreenOf(start), GameRig.ScreenOf(start + new Vector3(1f, 0f, 0f)), 10);
        _r.Seconds(0.5f);
        Assert.True(_r.Ads.trigger.waitingForInput);
        Assert.Equal(start.X, bead.transform.position.X, 3);
    }
}
