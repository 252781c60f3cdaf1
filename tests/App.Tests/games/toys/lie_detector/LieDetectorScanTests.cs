/*
 * Follows a scan from the finger's press, through the sweep and the typed analysis, to the verdict
 * on the board. Holding for three seconds turns the sweep into an analysis, which runs for two
 * more seconds whether or not the finger stays. Each test calls StartGame first, then moves time
 * on with Rig.Seconds or single steps and reads the state from Scanner, Board and the audio log.
 * Times are counted in frames at 60 a second.
 */
using App.Tests.Support;
using Vantor;
using static Vantor.LieDetectorScreen;

namespace App.Tests.Games.LieDetector;

/// <summary>The scan: a held finger sweeps, a finger lifted early cancels, a full hold types the analysis and shows the verdict.</summary>
public sealed class LieDetectorScanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own rig,
    /// and Dispose closes it afterwards.
    /// </summary>
    readonly LieDetectorPlay _play = new();
    GameRig Rig => _play.Rig;
    public void Dispose() => _play.Dispose();

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(3.1f, false)]
    public void A_finger_lifted_before_three_seconds_cancels_and_one_lifted_after_lets_the_analysis_run(float held, bool cancelled)
    {
        _play.StartGame();
        Rig.Down(LieDetectorPlay.Pad);
        Assert.True(LieDetectorPlay.Scanner.IsSweeping);
        Assert.True(LieDetectorPlay.Scanner.imgScanBar!.gameObject.activeInHierarchy);
        Rig.Seconds(held);
        Rig.Up(LieDetectorPlay.Pad);
        Assert.Equal(cancelled ? 1 : 0, LieDetectorPlay.Played(LieDetectorSounds.CancelName));
        Assert.Equal(cancelled, LieDetectorPlay.Board.txtCancel!.gameObject.activeSelf);
        Assert.False(LieDetectorPlay.Scanner.imgScanBar!.gameObject.activeInHierarchy);
        // Long enough for a two-second analysis to finish, so a null LastShown now means that the
        // cancelled scan never started one.
        Rig.Seconds(2.5f);
        Assert.Equal(cancelled, LieDetectorPlay.Board.LastShown is null);
        Assert.Equal(!cancelled, LieDetectorPlay.Scanner.isDone);
        Assert.Same(cancelled ? LieDetectorPlay.Scanner.sprFinger : LieDetectorPlay.Scanner.sprOK, LieDetectorPlay.Scanner.image!.sprite);
    }

    [Fact]
    public void A_read_finger_lights_the_pad_with_the_menu_s_bright_emblem()
    {
        _play.StartGame();
        Rig.Down(LieDetectorPlay.Pad);
        Rig.Seconds(3.1f);
        Rig.Up(LieDetectorPlay.Pad);
        Rig.Seconds(2.5f);
        var emblem = LieDetectorPlay.Screen.menuScreen!.transform.Find("Emblem")!.GetComponent<Engine.UI.Image>()!.sprite;
        // Checked first because Assert.Same would also accept two nulls.
        Assert.NotNull(emblem);
        Assert.Same(emblem, LieDetectorPlay.Scanner.image!.sprite);
    }

    [Fact]
    public void The_sweep_beeps_once_a_round_trip_while_the_finger_stays()
    {
        _play.StartGame();
        Rig.Down(LieDetectorPlay.Pad);
        Rig.Seconds(2.05f);
        // The count is exact, so a beep on each single pass of the bar would fail as surely as a
        // missing one.
        Assert.Equal(2, LieDetectorPlay.Played(LieDetectorSounds.ScanName));
        Rig.Up(LieDetectorPlay.Pad);
    }

    [Fact]
    public void Four_lines_are_typed_half_a_second_apart_and_the_verdict_follows_two_seconds_after_the_analysis_starts()
    {
        _play.StartGame();
        var board = LieDetectorPlay.Board;
        // Each line needs its own text object, as the loop below recognises a line by its index in
        // this array.
        Assert.Equal(LieDetectorBoard.Lines.Length, board.txtAnalysis.Length);
        Rig.Down(LieDetectorPlay.Pad);
        // The finger is still down here: the analysis begins by itself when the hold is long
        // enough, without waiting for the lift.
        Assert.True(Rig.App.StepUntil(() => LieDetectorPlay.Scanner.IsAnalysing, 400));
        int start = Time.frameCount;
        var seen = new List<int>();
        // The 400-frame cap keeps a missing verdict from hanging the test; it would then measure
        // about 6.7 seconds and fail the range check.
        while (board.LastShown is null && Time.frameCount - start < 400)
        {
            int shown = Array.FindIndex(board.txtAnalysis, t => t.gameObject.activeSelf);
            // Records an index only when it differs from the last one, so frames showing 0, 0, 1,
            // 1, 2 become 0, 1, 2. A line that came back later would be added again and spoil the
            // expected order. FindIndex gives -1 while no line is active, which is skipped.
            if (shown >= 0 && (seen.Count == 0 || seen[^1] != shown)) seen.Add(shown);
            Rig.App.Step();
        }
        float seconds = (Time.frameCount - start) / 60f;
        Assert.InRange(seconds, 1.95f, 2.1f);
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen);
        // Three blips for four lines: one of the lines comes up without a sound.
        Assert.Equal(3, LieDetectorPlay.Played(LieDetectorSounds.BlipName));
        Assert.All(board.txtAnalysis, t => Assert.False(t.gameObject.activeSelf));
        Rig.Up(LieDetectorPlay.Pad);
    }

    [Fact]
    public void A_press_while_the_analysis_runs_is_ignored()
    {
        _play.StartGame();
        Rig.Down(LieDetectorPlay.Pad);
        Rig.Seconds(3.1f);
        Rig.Up(LieDetectorPlay.Pad);
        // The analysis began at about 3.0 seconds, so at 3.7 it is well under way and due to end
        // near 5.0.
        Rig.Seconds(0.6f);
        Assert.True(LieDetectorPlay.Scanner.IsAnalysing);
        Rig.Down(LieDetectorPlay.Pad);
        Assert.False(LieDetectorPlay.Scanner.IsSweeping);
        Assert.False(LieDetectorPlay.Scanner.imgScanBar!.gameObject.activeInHierarchy);
        Rig.Up(LieDetectorPlay.Pad);
        Assert.Equal(0, LieDetectorPlay.Played(LieDetectorSounds.CancelName));
        // Brings the clock to about 5.3 seconds. The verdict is there only if the ignored press
        // did not restart the analysis.
        Rig.Seconds(1.6f);
        Assert.NotNull(LieDetectorPlay.Board.LastShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_scanner_mid_scan_or_mid_analysis_leaves_it_ready_for_the_next_press(bool duringAnalysis)
    {
        _play.StartGame();
        Rig.Down(LieDetectorPlay.Pad);
        // 3.6 seconds lands about 0.6 into the analysis, and 1 second lands in the middle of the
        // sweep.
        Rig.Seconds(duringAnalysis ? 3.6f : 1f);
        Assert.Equal(duringAnalysis, LieDetectorPlay.Scanner.IsAnalysing);
        LieDetectorPlay.Screen.OnButtonBackMenu();
        Rig.Up(LieDetectorPlay.Pad);
        // Longer than the 1.4 seconds or so that an interrupted analysis had left, so one that
        // kept running would have ended before the scanner is opened again.
        Rig.Seconds(3f);
        _play.StartGame();
        Assert.Null(LieDetectorPlay.Board.LastShown);
        Assert.False(LieDetectorPlay.Scanner.IsAnalysing);
        Assert.Equal(LieDetectorPlay.Scanner.sprFinger, LieDetectorPlay.Scanner.image!.sprite);
        Assert.NotNull(_play.FullScan());
    }

    [Fact]
    public void A_scan_after_a_finished_one_asks_for_the_interstitial_and_a_finger_lifted_under_it_still_cancels()
    {
        _play.StartGame();
        Assert.NotNull(_play.FullScan());
        // The advert must be loaded and the interval over before the press, since it is the press
        // that brings the advert up.
        Rig.Ads.Load();
        Rig.IntervalPassed();
        Rig.Down(LieDetectorPlay.Pad);
        Assert.NotNull(Platform.Ads.AdNetwork.Current);
        Assert.True(LieDetectorPlay.Scanner.IsSweeping);
        Rig.Seconds(1f);
        Rig.Up(LieDetectorPlay.Pad);
        Assert.False(LieDetectorPlay.Scanner.IsSweeping);
        Assert.Equal(1, LieDetectorPlay.Played(LieDetectorSounds.CancelName));
    }
}
