using Engine.Art;
using System.Diagnostics;
using System.Globalization;
using Vantor.Dev;

namespace Vantor;

/// <summary>
/// The memory benchmark (--tour N): tours every game N times from the hub and prints, after each return,
/// the resident and managed memory and what the runtime still holds; then the peak and end figures per round.
/// </summary>
public sealed class TourReport
{
    readonly EngineHost _host;
    readonly GameTour _tour;
    readonly Process _self = Process.GetCurrentProcess();
    readonly List<(long peak, long end)> _rounds = new();
    long _roundPeak;

    public TourReport(EngineHost host, int rounds, bool warmFirst = false)
    {
        _host = host;
        _tour = new GameTour(GameCatalogue.Games, rounds) { WaitForWarmup = warmFirst };
        _tour.Opening += OnOpening;
        _tour.Returned += OnReturned;
        _tour.RoundEnded += OnRoundEnded;
        host.FrameEnded += OnFrame;
    }

    // the highest resident memory while the game just left was open (and on the way there and back)
    long _gamePeak;

    void OnFrame()
    {
        _tour.OnFrame();
        long rss = Rss();
        _roundPeak = Math.Max(_roundPeak, rss);
        _gamePeak = Math.Max(_gamePeak, rss);
        if (_tour.Done) { _host.FrameEnded -= OnFrame; Summary(); _host.RequestQuit(); }
    }

    long Rss()
    {
        _self.Refresh();
        return _self.WorkingSet64;
    }

    bool _opened;

    void OnOpening(GameEntry game, int round)
    {
        if (_opened) return;
        _opened = true;
        Console.WriteLine(FormattableString.Invariant(
            $"tour: start at_ms={Time.realtimeSinceStartupAsDouble * 1000:F0} warm_left={HubWarmup.pending} pictures_kept_mb={PaintedPictures.bytes / 1048576.0:F1}"));
    }

    void OnReturned(GameEntry game, int round)
    {
        Console.WriteLine(FormattableString.Invariant(
            $"tour: round={round} game={game.SceneName} rss_mb={Rss() / 1048576.0:F1} managed_mb={GC.GetTotalMemory(false) / 1048576.0:F1} game_peak_rss_mb={_gamePeak / 1048576.0:F1} launch_loaded_ms={LaunchClock.loadedMs:F0} launch_gc_ms={LaunchClock.loadGcMs:F0} {EngineCensus.Counts()}"));
        _gamePeak = 0;
    }

    void OnRoundEnded(int round)
    {
        _rounds.Add((_roundPeak, Rss()));
        Console.WriteLine(FormattableString.Invariant(
            $"tour: round={round} done peak_rss_mb={_roundPeak / 1048576.0:F1} end_rss_mb={Rss() / 1048576.0:F1} objects={EngineCensus.LiveObjects}"));
        _roundPeak = 0;
    }

    void Summary()
    {
        if (_rounds.Count == 0) return;
        var first = _rounds[0];
        var last = _rounds[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"tour: games={GameCatalogue.Games.Count} rounds={_rounds.Count} first_round_peak_rss_mb={first.peak / 1048576.0:F1} last_round_peak_rss_mb={last.peak / 1048576.0:F1} growth_mb={(last.end - first.end) / 1048576.0:F1}"));
    }
}
