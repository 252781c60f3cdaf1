/*
 * Drags objects from the tutorial rows to the matching zone and follows the zone through Empty,
 * Half and Full. The first object takes the left slot; a partner fills the zone and the pair pops,
 * while another kind is expelled and the left object stays. The remaining tests cover objects that
 * are dropped, placed or moved without a match. xUnit builds a new instance for each test, so
 * every one starts with an untouched tray.
 */
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>Dragging objects into the matching zone: pairs pop, other kinds are pushed back out.</summary>
public sealed class Match3DZoneTests : IDisposable
{
    readonly Match3DPlay play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Valid only while no pair has popped, because removals shift the indices; row 2, copy 1 is
    /// index 5. Tests therefore fetch their objects before dragging.
    /// </summary>
    MatchingObject Row(int row, int copy) => play.Active[2 * row + copy];

    [Fact]
    public void TwoDragsOfOneKindFillBothSlotsAndThePairPops()
    {
        var a = Row(0, 0);
        var b = Row(0, 1);
        play.DragToZone(a);
        // Gives the object 24 frames to glide from where it was let go to the left slot.
        play.Run(0.4f);
        Assert.Equal(MatchingState.Half, play.Zone.state);
        Assert.Same(a, play.Zone.leftObject);
        Assert.True(a.isChecking);
        Assert.True(Vector3.Distance(a.transform.position, play.Zone.leftPos!.position) < 0.05f);
        Assert.True(Match3DPlay.Played(Match3DSounds.PickUp));
        Assert.True(Match3DPlay.Played(Match3DSounds.Whoosh));
        Assert.False(play.Spawner.TutorialShowing);

        play.DragToZone(b);
        // The drag ends with just two frames after the release, so the zone is seen full before
        // the pop empties it.
        Assert.Equal(MatchingState.Full, play.Zone.state);
        play.WaitForPop();
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        Assert.DoesNotContain(a, play.Active);
        Assert.DoesNotContain(b, play.Active);
        Assert.Equal(6, play.Active.Count);
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.True(Match3DPlay.Played(Match3DSounds.Match));
    }

    [Fact]
    public void AnotherKindIsPushedBackOutWhileTheLeftObjectSquishes()
    {
        var left = Row(0, 0);
        var other = Row(1, 0);
        play.DragToZone(left);
        play.Run(0.4f);
        // The scale is taken once the object has settled in the slot, so the later comparison
        // shows that squishing leaves no lasting change.
        var rest = left.transform.localScale;
        play.DragToZone(other);
        Assert.True(Match3DPlay.Played(Match3DSounds.Error));
        Assert.True(left.isSquishing);
        Assert.True(other.isBeingExpelled);
        // The expelled object must be under physics again, or the push could not move it.
        Assert.False(other.rb!.isKinematic);
        play.Run(1.2f);
        // pushed up the screen, back over the heap, and it does not come back by itself
        Assert.False(play.Zone.IsInRange(other.transform.position));
        Assert.Equal(MatchingState.Half, play.Zone.state);
        Assert.Same(left, play.Zone.leftObject);
        Assert.False(left.isSquishing);
        Assert.Equal(rest, left.transform.localScale);
        Assert.False(other.hasPickedUp);
        Assert.False(other.isBeingExpelled);
    }

    [Fact]
    public void PickingUpTheLeftObjectEmptiesTheZone()
    {
        var left = Row(2, 0);
        play.DragToZone(left);
        play.Run(0.4f);
        // The target is a point over the heap, away from the zone, so the release does not put the
        // object back in its slot.
        play.Drag(left, Match3DPlay.ScreenOf(new Vector3(0f, 0f, 3f)));
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.Null(play.Zone.leftObject);
        Assert.False(left.isChecking);
        play.Run(1f);
        Assert.False(play.Zone.IsInRange(left.transform.position));
    }

    [Fact]
    public void APressWithoutMovementDropsTheObjectWhereItWasHeld()
    {
        var o = Row(3, 1);
        var at = Match3DPlay.ScreenOf(o.transform.position);
        InputInjection.TouchDown(at);
        play.App.Step(3);
        InputInjection.TouchUp(at);
        play.Run(1.2f);
        var p = o.transform.position;
        Assert.True(MathF.Abs(p.X - Row(3, 1).transform.position.X) < 0.01f);
        // The object may roll after it drops, so its place on screen is allowed to differ by 80
        // pixels each way.
        Assert.InRange(Match3DPlay.ScreenOf(p).X, at.X - 80f, at.X + 80f);
        Assert.InRange(Match3DPlay.ScreenOf(p).Y, at.Y - 80f, at.Y + 80f);
    }

    [Fact]
    public void AnObjectRestingOnTheZoneWithoutBeingPickedStaysPut()
    {
        var o = Row(1, 1);
        // Kinematic, so that gravity does not carry it off while the zone has half a second to
        // react; being in range without a pick must not fill a slot.
        o.rb!.isKinematic = true;
        o.transform.position = play.Zone.transform.position + new Vector3(0f, 0.6f, 0f);
        play.Run(0.5f);
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.False(o.isChecking);
    }

    [Fact]
    public void AnObjectOutsideThePlayVolumeComesBackAboveTheMiddleAtRest()
    {
        var o = Row(2, 1);
        o.transform.position = new Vector3(40f, 2f, 0f);
        // A single frame is enough for the object to be brought back, and the margin of 0.5 covers
        // any movement within it.
        play.App.Step(1);
        Assert.True(Vector3.Distance(o.transform.position, new Vector3(0f, 5f, 0f)) < 0.5f);
    }

    [Fact]
    public void AMatchWithAnEmptySlotIsLoggedAndSkipped()
    {
        var errors = new List<string>();
        void OnLog(string m, string s, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += OnLog;
        // Both slots are empty here, so the call has to log its error and return without touching
        // the tray.
        try { play.Zone.OnMatch(); }
        finally { Debug.logMessageReceived -= OnLog; }
        Assert.Contains("Match Error", errors);
        Assert.Equal(8, play.Active.Count);
    }

    /// <summary>
    /// Two points lie near opposite sides of the screen and one near the end of its height, where
    /// following the finger exactly could carry the object past a wall.
    /// </summary>
    [Theory]
    [InlineData(1075f, 1200f)]
    [InlineData(5f, 1200f)]
    [InlineData(540f, 1915f)]
    public void AnObjectLetGoOverTheEdgeOfTheScreenLandsInsideTheWalls(float x, float y)
    {
        var o = Row(1, 0);
        play.Drag(o, new Vector2(x, y));
        // Time for the object to fall, so that the height check sees it resting in the tray and
        // not still in the air.
        play.Run(1.5f);
        var p = o.transform.position;
        Assert.InRange(p.X, -Match3DTray.HalfWidth, Match3DTray.HalfWidth);
        Assert.InRange(p.Z, Match3DTray.Bottom, Match3DTray.Top);
        Assert.InRange(p.Y, 0f, 3f);
    }
}
