using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Engine;

/// <summary>
/// A resizable desktop window. The mouse drives finger 0; holding Ctrl adds finger 1 mirrored about the
/// window centre (for pinches); the arrow keys tilt the accelerometer, Tab shakes it; Escape is the
/// phone's back key. Drawing is done by the render hooks inside the window's frame.
/// </summary>
public sealed class RaylibBackend : IBackend, IOpensInTwoSteps
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    readonly string _title;
    readonly int _width, _height;
    bool _open;
    bool _mouseDown, _mirrorDown;
    Vector2 _lastMouse = new(-1, -1);
    Vector3 _lastTilt = new(0, 0, -1);
    bool _focused = true;

    /// <summary>Colour shown around the phone screen when the window's shape differs.</summary>
    public static Color LetterboxColor { get; set; } = new(0.12f, 0.1f, 0.16f);

    static readonly (KeyboardKey raylib, KeyCode key)[] s_keys = BuildKeyMap();

    public RaylibBackend(string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        _title = title;
        _width = width;
        _height = height;
    }

    /// <summary>Draw as fast as possible, ignoring the frame-rate target (benchmarks).</summary>
    public bool Uncapped { get; set; }

    public bool IsHeadless => false;
    public bool CloseRequested => _open && RL.WindowShouldClose();

    public static event Action? WindowOpened;
    public static event Action? WindowClosing;

    /// <summary>True once the window is open and the renderer and sound are set up on it.</summary>
    public bool IsOpen => _open;

    public void Open()
    {
        OpenNative();
        FinishOpen();
    }

    /// <summary>The native window and its GL context only: raylib's own state, none of the engine's.</summary>
    void IOpensInTwoSteps.OpenNative() => OpenNative();

    void OpenNative()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.LimitArenas();
        RL.SetConfigFlags(RenderQuality.WantMultisampleWindow() ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(_width, _height, _title);
        RL.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>The renderer, the frame rate, the sizes and the sound device, on the window just opened.</summary>
    public void FinishOpen()
    {
        if (_open) return;
        RL.SetTargetFPS(Application.targetFrameRate > 0 ? Application.targetFrameRate : 0);
        _open = true;
        UpdateWindowSize();
        RaylibRender.Install();
        WindowOpened?.Invoke();
    }

    void UpdateWindowSize()
    {
        Screen.windowWidth = Math.Max(1, RL.GetScreenWidth());
        Screen.windowHeight = Math.Max(1, RL.GetScreenHeight());
    }

    int _appliedFps = -2;

    public float MeasureFrameTime()
    {
        int want = Uncapped ? -1 : Application.targetFrameRate;
        if (_appliedFps != want)
        {
            _appliedFps = want;
            RL.SetTargetFPS(_appliedFps > 0 ? _appliedFps : 0);
        }
        return RL.GetFrameTime();
    }

    public void PollInput()
    {
        UpdateWindowSize();
        bool focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            EngineHost.Current?.SetFocus(focused);
        }

        var win = RL.GetMousePosition();
        var pos = Screen.WindowToScreen(win);
        bool held = RL.IsMouseButtonDown(MouseButton.Left);
        bool ctrl = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        var mirror = Screen.WindowToScreen(new Vector2(Screen.windowWidth, Screen.windowHeight) - win);

        // presses and releases are read as events, so a click quicker than a frame still lands
        bool pressed = RL.IsMouseButtonPressed(MouseButton.Left), released = RL.IsMouseButtonReleased(MouseButton.Left);
        if ((pressed || held) && !_mouseDown) { InputInjection.TouchDown(pos, 0); _mouseDown = true; }
        else if (_mouseDown && pos != _lastMouse) InputInjection.TouchMove(pos, 0);
        if (_mouseDown && (released || !held) && !(held && !released)) { InputInjection.TouchUp(pos, 0); _mouseDown = false; }
        else if (!_mouseDown && !held && pos != _lastMouse) InputInjection.MouseMove(pos);

        bool wantMirror = held && ctrl;
        if (wantMirror && !_mirrorDown) { InputInjection.TouchDown(mirror, 1); _mirrorDown = true; }
        else if (wantMirror && pos != _lastMouse) InputInjection.TouchMove(mirror, 1);
        else if (!wantMirror && _mirrorDown) { InputInjection.TouchUp(mirror, 1); _mirrorDown = false; }
        _lastMouse = pos;

        if (RL.IsMouseButtonPressed(MouseButton.Right)) InputInjection.MouseButton(1, true);
        if (RL.IsMouseButtonReleased(MouseButton.Right)) InputInjection.MouseButton(1, false);
        if (RL.IsMouseButtonPressed(MouseButton.Middle)) InputInjection.MouseButton(2, true);
        if (RL.IsMouseButtonReleased(MouseButton.Middle)) InputInjection.MouseButton(2, false);
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) InputInjection.Scroll(wheel);

        foreach (var (rk, key) in s_keys)
        {
            if (RL.IsKeyPressed(rk)) InputInjection.KeyDown(key);
            if (RL.IsKeyReleased(rk)) InputInjection.KeyUp(key);
        }
        if (RL.IsKeyPressed(KeyboardKey.Tab)) InputInjection.Shake();

        // arrow keys tilt the phone while held
        float tx = (RL.IsKeyDown(KeyboardKey.Right) ? 0.6f : 0f) - (RL.IsKeyDown(KeyboardKey.Left) ? 0.6f : 0f);
        float ty = (RL.IsKeyDown(KeyboardKey.Up) ? 0.6f : 0f) - (RL.IsKeyDown(KeyboardKey.Down) ? 0.6f : 0f);
        var tilt = Vector3.Normalize(new Vector3(tx, ty, -1f));
        if (tilt != _lastTilt) { InputInjection.Tilt(tilt); _lastTilt = tilt; }
    }

    public void Present()
    {
        RaylibRender.BeforeDrawing();
        RL.BeginDrawing();
        RL.ClearBackground(ToRl(LetterboxColor));
        FrameHooks.Render.Run();
        RL.EndDrawing();
        if (_pendingShots.Count > 0 && GpuTargets.hasLastFrame) SavePendingShots();
        _saver.ReportFailures();
    }

    readonly List<string> _pendingShots = new();

    void SavePendingShots()
    {
        foreach (var path in _pendingShots) Save(path);
        _pendingShots.Clear();
    }

    /// <summary>
    /// Saves the frame last shown (without the letterbox) as PNG. In a run that keeps no copies of its frames (it
    /// was not told it takes screenshots) the picture is of the next frame, saved once that frame is shown.
    /// </summary>
    public bool CaptureScreenshot(string path)
    {
        if (!_open) return false;
        if (!GpuTargets.hasLastFrame && RenderDevice.current is not null && GpuGl.available && RaylibRender.keepLastFrame)
        {
            // the back buffer is undefined after the swap: copy the next frame and save it once shown
            RaylibRender.KeepFramesFromNowOn();
            _pendingShots.Add(path);
            return true;
        }
        return Save(path);
    }

    bool Save(string path)
    {
        // the frame just shown, kept by the renderer (the back buffer is undefined after the swap); the file is
        // written on a worker, so the frames go on meanwhile
        var shot = RenderDevice.current?.CaptureScreen();
        if (shot is null) { Debug.LogWarning("No frame has been drawn yet to save as a screenshot."); return false; }
        try { _saver.Save(path, shot.width, shot.height, shot.GetPixels32()); return true; }
        catch (Exception e) { Debug.LogError($"Could not save the screenshot to {path}: {e.Message}"); return false; }
        finally { EngineObject.DestroyImmediate(shot); }
    }

    readonly PictureSaver _saver = new();

    public void Dispose()
    {
        if (!_open) return;
        if (_pendingShots.Count > 0) Debug.LogWarning($"The window closed before {_pendingShots.Count} screenshot(s) asked for could be drawn.");
        _saver.WaitAll();
        WindowClosing?.Invoke();
        RaylibRender.Uninstall();
        RL.CloseWindow();
        _open = false;
    }

    internal static Raylib_cs.Color ToRl(Color c) => new((byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255), (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * 255f, 0, 255));

    static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        // filled in place: a list of tuples had its methods compiled anew at every start
        var map = new (KeyboardKey, KeyCode)[18 + 26 + 10 + 12];
        int n = 0;
        map[n++] = (KeyboardKey.Escape, KeyCode.Escape); map[n++] = (KeyboardKey.Space, KeyCode.Space); map[n++] = (KeyboardKey.Enter, KeyCode.Return);
        map[n++] = (KeyboardKey.Backspace, KeyCode.Backspace); map[n++] = (KeyboardKey.Tab, KeyCode.Tab); map[n++] = (KeyboardKey.Delete, KeyCode.Delete);
        map[n++] = (KeyboardKey.Up, KeyCode.UpArrow); map[n++] = (KeyboardKey.Down, KeyCode.DownArrow); map[n++] = (KeyboardKey.Left, KeyCode.LeftArrow); map[n++] = (KeyboardKey.Right, KeyCode.RightArrow);
        map[n++] = (KeyboardKey.LeftShift, KeyCode.LeftShift); map[n++] = (KeyboardKey.RightShift, KeyCode.RightShift);
        map[n++] = (KeyboardKey.LeftControl, KeyCode.LeftControl); map[n++] = (KeyboardKey.RightControl, KeyCode.RightControl);
        map[n++] = (KeyboardKey.LeftAlt, KeyCode.LeftAlt); map[n++] = (KeyboardKey.RightAlt, KeyCode.RightAlt);
        map[n++] = (KeyboardKey.Minus, KeyCode.Minus); map[n++] = (KeyboardKey.Equal, KeyCode.Equals);
        for (int i = 0; i < 26; i++) map[n++] = (KeyboardKey.A + i, KeyCode.A + i);
        for (int i = 0; i < 10; i++) map[n++] = (KeyboardKey.Zero + i, KeyCode.Alpha0 + i);
        for (int i = 0; i < 12; i++) map[n++] = (KeyboardKey.F1 + i, KeyCode.F1 + i);
        return map;
    }
}
