/*
 * Plays whole scans through LieDetectorPlay and compares the verdicts with CurResult, the static
 * choice that a vertical swipe sets and later scans read. Swipes are made after StartGame, and
 * FullScan then returns what the board showed. Because CurResult belongs to the class and not to
 * one screen, it outlives a scene change, while the screen's swipe handler must not. The last test
 * counts those handlers by reflection.
 */
using System.Reflection;
using Vantor;
using static Vantor.LieDetectorScreen;

namespace App.Tests.Games.LieDetector;

/// <summary>The prank: the operator's hidden swipe decides every verdict until the next one; without it the detector tosses a coin.</summary>
public sealed class LieDetectorResultTests : IDisposable
{
    readonly LieDetectorPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Theory]
    [InlineData(new[] { SwipeDirection.Down }, DetectorResult.Lie)]
    [InlineData(new[] { SwipeDirection.Up }, DetectorResult.Truth)]
    [InlineData(new[] { SwipeDirection.Down, SwipeDirection.Up }, DetectorResult.Truth)]
    [InlineData(new[] { SwipeDirection.Up, SwipeDirection.Down }, DetectorResult.Lie)]
    public void The_last_up_or_down_swipe_decides_every_later_scan(SwipeDirection[] swipes, DetectorResult expected)
    {
        // StartGame ends by clearing the audio log, so the count at the end covers just the three
        // scans below.
        _play.StartGame();
        foreach (var s in swipes) _play.Swipe(s);
        Assert.Equal(expected, CurResult);
        for (int i = 0; i < 3; i++) Assert.Equal(expected, _play.FullScan());
        Assert.Equal(3, LieDetectorPlay.Played(expected == DetectorResult.Lie ? LieDetectorSounds.LieName : LieDetectorSounds.TruthName));
    }

    [Fact]
    public void Sideways_swipes_change_nothing()
    {
        _play.StartGame();
        _play.Swipe(SwipeDirection.Down);
        var from = new Vector2(700, 1000);
        _play.Rig.Down(from);
        // The finger travels 240 units at a constant height, further than the 200 of a vertical
        // Swipe, so it is the direction and not a short stroke that leaves the earlier Lie in
        // place.
        for (int i = 1; i <= 4; i++) _play.Rig.Move(from + new Vector2(60 * i, 0));
        _play.Rig.Up(from + new Vector2(240, 0));
        Assert.Equal(DetectorResult.Lie, CurResult);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Without_a_swipe_both_verdicts_come_out(int seed)
    {
        Random.InitState(seed);
        _play.StartGame();
        var seen = new HashSet<DetectorResult?>();
        // Stops once two different values are seen. A fair coin would give ten equal verdicts in 2
        // of 1024 runs, and the fixed seed keeps the outcome repeatable. A null from a scan
        // without a verdict would enter the set and fail the comparison.
        for (int i = 0; i < 10 && seen.Count < 2; i++) seen.Add(_play.FullScan());
        Assert.Equal(new HashSet<DetectorResult?> { DetectorResult.Lie, DetectorResult.Truth }, seen);
        Assert.Equal(DetectorResult.Unknown, CurResult);
    }

    static int ScreenHandlers()
    {
        // A field-like event keeps its delegates in a private field of the same name, which is
        // null while nobody listens and is counted as zero here. Renaming the event breaks this
        // lookup.
        var field = typeof(SwipeDetector).GetField("OnSwipe", BindingFlags.NonPublic | BindingFlags.Static)!;
        var handlers = ((Delegate?)field.GetValue(null))?.GetInvocationList() ?? Array.Empty<Delegate>();
        return handlers.Count(h => h.Method.DeclaringType == typeof(LieDetectorScreen));
    }

    [Fact]
    public void A_second_visit_listens_once_and_its_swipes_still_work()
    {
        Assert.Equal(1, ScreenHandlers());
        // Two further visits: a handler left behind by each earlier one would raise the count
        // above 1.
        _play.Rig.Open();
        _play.Rig.Open();
        Assert.Equal(1, ScreenHandlers());
        _play.StartGame();
        _play.Swipe(SwipeDirection.Down);
        Assert.Equal(DetectorResult.Lie, _play.FullScan());
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _play.Rig.App.Step(3);
        Assert.Equal(0, ScreenHandlers());
        // the choice itself lasts for the app's run
        Assert.Equal(DetectorResult.Lie, CurResult);
    }
}
