using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>The system asking the app to end (kill, Ctrl+C, terminal closed) closes it like its window's close button.</summary>
public sealed class QuitSignalsTests : EngineTest
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_request_to_end_stops_the_loop_and_the_quit_keeps_what_was_set_since_the_last_save(PosixSignal signal)
    {
        PlayerPrefs.SetInt("level", 1);
        PlayerPrefs.Save();
        Step();
        PlayerPrefs.SetInt("level", 2);
        var signals = new QuitSignals(host);

        var request = new PosixSignalContext(signal);
        signals.Handle(request);
        Assert.True(request.Cancel);
        Assert.True(host.QuitRequested);
        host.Run(maxFrames: 100_000); // returns at once: the loop was asked to stop
        host.Shutdown();

        EngineHost.ResetEngineState();
        Application.SetDataPath(dataDir);
        Assert.Equal(2, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void A_second_request_while_the_first_is_honoured_ends_the_process_at_once()
    {
        var signals = new QuitSignals(host);
        signals.Handle(new PosixSignalContext(PosixSignal.SIGTERM));
        var again = new PosixSignalContext(PosixSignal.SIGTERM);
        signals.Handle(again);
        Assert.False(again.Cancel);
    }
}
