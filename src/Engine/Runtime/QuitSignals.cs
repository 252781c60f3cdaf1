using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Turns the system's requests to end the process (a plain <c>kill</c>, Ctrl+C in a terminal, the terminal being
/// closed) into an ordinary quit of the main loop, so the app closes as if its window were closed: the app hears
/// it and the preferences are written. Ended at once, those requests would lose every change since the last save.
/// A second request while the first is still being honoured ends the process straight away (a loop that does not
/// come round any more must still be stoppable).
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly EngineHost _host;
    readonly List<PosixSignalRegistration> _registrations = new();
    int _heard;

    internal QuitSignals(EngineHost host) => _host = host;

    /// <summary>Listens until disposed; where the system offers no such signals, nothing is listened to.</summary>
    public static QuitSignals Listen(EngineHost host)
    {
        var signals = new QuitSignals(host);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle)); }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException) { }
        }
        return signals;
    }

    /// <summary>Heard on a system thread: only asks the loop to stop.</summary>
    internal void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _heard) > 1) return;
        context.Cancel = true;
        _host.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
