namespace Vantor;

/// <summary>
/// Plays an <see cref="InputScript"/> into the running app, against real (unscaled) time: since start, or since the
/// moment a given condition first held (a game opened at start is loaded), so that a slow start-up does not eat
/// into the script.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>How long the player waits for its start condition before it plays anyway.</summary>
    public const float StartTimeout = 20f;

    readonly InputScript _script;
    readonly EngineHost _host;
    readonly Func<bool>? _startWhen;
    float? _origin;
    int _next;
    readonly List<(InputScript.Command cmd, float start)> _drags = new();

    public InputScriptPlayer(InputScript script, EngineHost host, Func<bool>? startWhen = null)
    {
        _script = script;
        _host = host;
        _startWhen = startWhen;
        host.FrameEnded += OnFrameEnded;
    }

    public bool Finished => _next >= _script.Commands.Count && _drags.Count == 0;

    /// <summary>Real time at which the script's time 0 fell, once it has started.</summary>
    public float? Origin => _origin;

    void OnFrameEnded()
    {
        if (_origin is null)
        {
            if (_startWhen is not null && !_startWhen() && Time.unscaledTime < StartTimeout) return;
            _origin = _startWhen is null ? 0f : Time.unscaledTime;
        }
        float now = Time.unscaledTime - _origin.Value;
        var cmds = _script.Commands;
        while (_next < cmds.Count && cmds[_next].time <= now + 1e-4f)
        {
            Run(cmds[_next], now);
            _next++;
        }
        for (int i = _drags.Count - 1; i >= 0; i--)
        {
            var (c, start) = _drags[i];
            var n = c.numbers;
            float dur = n[4];
            float t = dur <= 0 ? 1f : Math.Clamp((now - start) / dur, 0f, 1f);
            var p = Vector2.Lerp(new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), t);
            if (t >= 1f) { InputInjection.TouchMove(p); InputInjection.TouchUp(p); _drags.RemoveAt(i); }
            else InputInjection.TouchMove(p);
        }
    }

    void Run(InputScript.Command c, float now)
    {
        var n = c.numbers;
        switch (c.kind)
        {
            case InputScript.Kind.Tap: InputInjection.Tap(new Vector2(n[0], n[1])); break;
            case InputScript.Kind.Down: InputInjection.TouchDown(new Vector2(n[0], n[1]), c.finger); break;
            case InputScript.Kind.Move: InputInjection.TouchMove(new Vector2(n[0], n[1]), c.finger); break;
            case InputScript.Kind.Up: InputInjection.TouchUp(new Vector2(n[0], n[1]), c.finger); break;
            case InputScript.Kind.Drag:
                InputInjection.TouchDown(new Vector2(n[0], n[1]));
                _drags.Add((c, now));
                break;
            case InputScript.Kind.Key: InputInjection.KeyPress(InputScript.ParseKey(c.text)!.Value); break;
            case InputScript.Kind.Tilt: InputInjection.Tilt(new Vector3(n[0], n[1], n[2])); break;
            case InputScript.Kind.Shake: InputInjection.Shake(); break;
            case InputScript.Kind.Screenshot:
                if (!_host.Backend.CaptureScreenshot(c.text)) Debug.LogWarning($"Screenshot {c.text} was not saved");
                break;
            case InputScript.Kind.Quit: _host.RequestQuit(); break;
        }
    }
}
