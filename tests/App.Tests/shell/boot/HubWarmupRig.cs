using App.Tests.Support;
using Vantor;

namespace App.Tests.Shell.Boot;

/// <summary>
/// A headless app whose hub warm-up starts at once and whose hub stands idle until a test says a game is open;
/// the errors logged meanwhile are kept for the test to look at.
/// </summary>
public abstract class HubWarmupRig : IDisposable
{
    protected readonly HeadlessApp _app = new();
    protected readonly List<string> _errors = new();
    protected volatile bool _gameOpen;
    readonly Func<bool> _realIdle;

    protected HubWarmupRig()
    {
        HubWarmup.idleSeconds = 0f;
        Debug.logMessageReceived += OnLog;
        _realIdle = HubWarmup.hubIdle;
        HubWarmup.hubIdle = () => !_gameOpen;
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        HubWarmup.hubIdle = _realIdle;
        _app.Dispose();
    }

    /// <summary>Whether a logged error is one the test keeps.</summary>
    protected virtual bool Counts(string message) => true;

    void OnLog(string message, string _, LogType type)
    {
        if (type == LogType.Error && Counts(message)) lock (_errors) _errors.Add(message);
    }
}
