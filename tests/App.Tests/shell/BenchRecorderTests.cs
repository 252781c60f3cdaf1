/*
 * Checks the one-line benchmark summary and the launch timings by running a real headless app and
 * reading the text back. Run brackets each app step with BeginFrame and EndFrame, then Field picks
 * a count out of the resulting line. Timings vary from run to run, so they are matched by shape
 * and only frame counts are compared exactly.
 */
using System.Text.RegularExpressions;
using App.Tests.Support;
using Vantor;

namespace App.Tests.shell;

/// <summary>The --bench summary line, for runs shorter and longer than the warm-up.</summary>
public class BenchRecorderTests : IDisposable
{
    readonly HeadlessApp _app = new();
    public void Dispose() => _app.Dispose();

    string Run(int frames, int warmup)
    {
        var bench = new BenchRecorder(warmup);
        for (int i = 0; i < frames; i++)
        {
            bench.BeginFrame();
            _app.Step();
            bench.EndFrame();
        }
        return bench.Summary("game_x");
    }

    /// <summary>
    /// A field missing from the line leaves the group empty, so int.Parse throws and the test
    /// fails.
    /// </summary>
    static int Field(string line, string name) => int.Parse(Regex.Match(line, name + @"=(\d+)").Groups[1].Value);

    // a script that quits before the warm-up is over played its frames all the same
    [Theory]
    [InlineData(1, 30, 1)]
    [InlineData(12, 30, 12)]
    [InlineData(30, 30, 30)]
    [InlineData(31, 30, 1)]
    [InlineData(90, 30, 60)]
    public void The_summary_counts_the_frames_after_the_warm_up_or_else_every_frame_played(int frames, int warmup, int counted)
    {
        // With a warm-up of 30, 31 frames leave 1 to count, while 30 leave none and so all 30 are
        // reported.
        var line = Run(frames, warmup);
        Assert.Equal(counted, Field(line, "frames"));
        Assert.Matches(@"^bench: scene=game_x frames=\d+ median_ms=[\d.]+ p99_ms=[\d.]+ max_ms=[\d.]+ alloc_kb_per_frame=[\d.]+( [a-z_]+=[\d.]+)*$", line);
    }

    [Fact]
    public void A_run_of_no_frames_says_so()
        => Assert.Equal("bench: scene=game_x frames=0 median_ms=0 p99_ms=0 max_ms=0 alloc_kb_per_frame=0", new BenchRecorder().Summary("game_x"));

    [Fact]
    public void A_launch_not_yet_shown_reports_its_load_alone()
    {
        // LaunchClock is static, so the order matters: the text is read before Shown adds its
        // second field.
        Vantor.LaunchClock.Started();
        Vantor.LaunchClock.Loaded();
        Assert.Matches(@"^ launch_loaded_ms=\d+$", Vantor.LaunchClock.BenchText());
        Vantor.LaunchClock.Shown();
        Assert.Matches(@"^ launch_loaded_ms=\d+ launch_shown_ms=\d+$", Vantor.LaunchClock.BenchText());
    }
}
