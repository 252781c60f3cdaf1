namespace Engine;

/// <summary>
/// Feeds the input that <see cref="Input"/> reports. Events queue up and are applied at the start of the
/// next frame; a finger or key that goes down and up before a frame is seen still gets one frame down and
/// one frame up, so a quick tap is never lost. The window backend, tests and input scripts all use this.
/// </summary>
public static class InputInjection
{
    enum Kind { Down, Move, Up, KeyDown, KeyUp, Scroll, Hover, Accel, MouseButton }

    readonly record struct Event(Kind kind, int id, Vector2 pos, Vector3 v, bool flag);

    sealed class Finger
    {
        public int id;
        public Vector2 pos, lastPos, startPos;
        public TouchPhase phase;
        public bool ended;
        public int tapCount;
        public float downTime;
    }

    static readonly List<Event> s_queue = new();
    static readonly List<Finger> s_fingers = new();
    static readonly Dictionary<int, (float time, Vector2 pos, int count)> s_lastTap = new();
    static int s_shakeFrames;
    static Vector3 s_baseAccel = new(0f, 0f, -1f);
    static readonly object s_lock = new();
    static readonly HashSet<int> s_changedFingers = new(), s_changedKeys = new(), s_changedButtons = new();
    static readonly HashSet<int> s_blockedFingers = new(), s_blockedKeys = new(), s_blockedButtons = new();
    static readonly List<Event> s_keep = new();

    public static void TouchDown(Vector2 screenPos, int finger = 0) => Enqueue(new Event(Kind.Down, finger, screenPos, default, false));
    public static void TouchMove(Vector2 screenPos, int finger = 0) => Enqueue(new Event(Kind.Move, finger, screenPos, default, false));
    public static void TouchUp(Vector2 screenPos, int finger = 0) => Enqueue(new Event(Kind.Up, finger, screenPos, default, false));
    public static void Tap(Vector2 screenPos, int finger = 0) { TouchDown(screenPos, finger); TouchUp(screenPos, finger); }

    /// <summary>Moves the mouse without pressing (hover).</summary>
    public static void MouseMove(Vector2 screenPos) => Enqueue(new Event(Kind.Hover, 0, screenPos, default, false));

    /// <summary>The right and middle mouse buttons (the left one is finger 0).</summary>
    public static void MouseButton(int button, bool down) => Enqueue(new Event(Kind.MouseButton, button, default, default, down));

    public static void KeyDown(KeyCode key) => Enqueue(new Event(Kind.KeyDown, (int)key, default, default, false));
    public static void KeyUp(KeyCode key) => Enqueue(new Event(Kind.KeyUp, (int)key, default, default, false));
    public static void KeyPress(KeyCode key) { KeyDown(key); KeyUp(key); }
    public static void Scroll(Vector2 delta) => Enqueue(new Event(Kind.Scroll, 0, delta, default, false));

    /// <summary>Holds the accelerometer at this reading (in g).</summary>
    public static void Tilt(Vector3 acceleration) => Enqueue(new Event(Kind.Accel, 0, default, acceleration, false));

    /// <summary>A short, strong back-and-forth shake of the phone (about a third of a second).</summary>
    public static void Shake() { lock (s_lock) s_shakeFrames = 20; }

    public static bool AnyFingerDown { get { lock (s_lock) return s_fingers.Any(f => !f.ended); } }

    static void Enqueue(Event e) { lock (s_lock) s_queue.Add(e); }

    /// <summary>Applies what was queued since the last frame; called by the main loop at frame start.</summary>
    internal static void BeginFrame()
    {
        lock (s_lock)
        {
            Array.Clear(Input.mouseDown);
            Array.Clear(Input.mouseUp);
            Input.keysDown.Clear();
            Input.keysUp.Clear();
            Input.scroll = Vector2.Zero;
            var prevMouse = Input.mousePos;

            s_fingers.RemoveAll(f => f.ended);
            foreach (var f in s_fingers) { f.lastPos = f.pos; f.phase = TouchPhase.Stationary; }

            var changedFingers = s_changedFingers; changedFingers.Clear();
            var changedKeys = s_changedKeys; changedKeys.Clear();
            var changedButtons = s_changedButtons; changedButtons.Clear();
            var keep = s_keep; keep.Clear();
            var blockedFingers = s_blockedFingers; blockedFingers.Clear();
            var blockedKeys = s_blockedKeys; blockedKeys.Clear();
            var blockedButtons = s_blockedButtons; blockedButtons.Clear();

            foreach (var e in s_queue)
            {
                switch (e.kind)
                {
                    case Kind.Down:
                    case Kind.Up:
                    case Kind.Move:
                        if (blockedFingers.Contains(e.id) || (e.kind != Kind.Move && changedFingers.Contains(e.id)))
                        {
                            blockedFingers.Add(e.id); keep.Add(e); break;
                        }
                        ApplyFinger(e, changedFingers);
                        break;
                    case Kind.KeyDown:
                    case Kind.KeyUp:
                        if (blockedKeys.Contains(e.id) || changedKeys.Contains(e.id)) { blockedKeys.Add(e.id); keep.Add(e); break; }
                        changedKeys.Add(e.id);
                        var key = (KeyCode)e.id;
                        if (e.kind == Kind.KeyDown) { if (Input.keysHeld.Add(key)) Input.keysDown.Add(key); }
                        else if (Input.keysHeld.Remove(key)) Input.keysUp.Add(key);
                        break;
                    case Kind.MouseButton:
                        if (e.id is < 1 or > 2) break;
                        if (blockedButtons.Contains(e.id) || changedButtons.Contains(e.id)) { blockedButtons.Add(e.id); keep.Add(e); break; }
                        changedButtons.Add(e.id);
                        if (e.flag && !Input.mouseHeld[e.id]) { Input.mouseHeld[e.id] = true; Input.mouseDown[e.id] = true; }
                        else if (!e.flag && Input.mouseHeld[e.id]) { Input.mouseHeld[e.id] = false; Input.mouseUp[e.id] = true; }
                        break;
                    case Kind.Scroll: Input.scroll += e.pos; break;
                    case Kind.Hover: if (!FingerHeld(0)) Input.mousePos = e.pos; break;
                    case Kind.Accel: s_baseAccel = e.v; break;
                }
            }
            s_queue.Clear();
            s_queue.AddRange(keep);

            // the touch list, in the order the fingers went down
            Input.touchList.Clear();
            float now = Time.unscaledTime;
            foreach (var f in s_fingers)
            {
                if (f.phase == TouchPhase.Stationary && f.pos != f.lastPos) f.phase = TouchPhase.Moved;
                Input.touchList.Add(new Touch
                {
                    fingerId = f.id, position = f.pos, rawPosition = f.pos, deltaPosition = f.pos - f.lastPos,
                    deltaTime = Time.unscaledDeltaTime, tapCount = f.tapCount, phase = f.phase, pressure = 1f,
                });
            }

            // the mouse follows finger 0
            Finger? f0 = null;
            foreach (var f in s_fingers) if (f.id == 0) { f0 = f; break; }
            if (f0 is not null)
            {
                Input.mousePos = f0.pos;
                if (f0.phase == TouchPhase.Began) { Input.mouseDown[0] = true; Input.mouseHeld[0] = true; }
                if (f0.ended) { Input.mouseUp[0] = true; Input.mouseHeld[0] = false; }
            }
            Input.mouseDelta = Input.mousePos - prevMouse;

            // accelerometer, with a shake riding on the held reading
            if (s_shakeFrames > 0)
            {
                float sign = s_shakeFrames % 4 < 2 ? 1f : -1f;
                Input.accel = s_baseAccel + new Vector3(2.5f * sign, 1.5f * -sign, 0.8f * sign);
                s_shakeFrames--;
            }
            else Input.accel = s_baseAccel;
            _ = now;
        }
    }

    static bool FingerHeld(int id)
    {
        foreach (var f in s_fingers) if (f.id == id && !f.ended) return true;
        return false;
    }

    static void ApplyFinger(Event e, HashSet<int> changed)
    {
        // found by a loop: a drag moves a finger every frame, and a query with a lambda would be garbage each time
        Finger? f = null;
        foreach (var x in s_fingers) if (x.id == e.id && !x.ended) { f = x; break; }
        switch (e.kind)
        {
            case Kind.Down:
                if (f is not null) { f.pos = e.pos; break; }
                f = new Finger { id = e.id, pos = e.pos, lastPos = e.pos, startPos = e.pos, phase = TouchPhase.Began, downTime = Time.unscaledTime };
                // repeated taps close together in time and place count up
                if (s_lastTap.TryGetValue(e.id, out var last) && Time.unscaledTime - last.time < 0.3f && Vector2.Distance(last.pos, e.pos) < 60f)
                    f.tapCount = last.count + 1;
                else f.tapCount = 1;
                s_fingers.Add(f);
                changed.Add(e.id);
                break;
            case Kind.Move:
                if (f is null) break;
                f.pos = e.pos;
                break;
            case Kind.Up:
                if (f is null) break;
                f.pos = e.pos;
                f.phase = TouchPhase.Ended;
                f.ended = true;
                s_lastTap[e.id] = (Time.unscaledTime, e.pos, f.tapCount);
                changed.Add(e.id);
                break;
        }
    }

    /// <summary>Clears every finger, key and queued event.</summary>
    internal static void Reset()
    {
        lock (s_lock)
        {
            s_queue.Clear(); s_fingers.Clear(); s_lastTap.Clear(); s_shakeFrames = 0; s_baseAccel = new Vector3(0, 0, -1);
            Input.touchList.Clear(); Input.keysHeld.Clear(); Input.keysDown.Clear(); Input.keysUp.Clear();
            Array.Clear(Input.mouseHeld); Array.Clear(Input.mouseDown); Array.Clear(Input.mouseUp);
            Input.mousePos = Vector2.Zero; Input.scroll = Vector2.Zero; Input.accel = new Vector3(0, 0, -1);
        }
    }
}
