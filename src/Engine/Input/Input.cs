namespace Engine;

/// <summary>
/// What the player does this frame: the primary pointer (the mouse, or the first touch), all touches,
/// keys, axes and the accelerometer. Positions are screen pixels (origin bottom left). Everything is fed
/// through <see cref="InputInjection"/>, by the window backend and by tests and scripts alike.
/// </summary>
public static class Input
{
    internal static readonly List<Touch> touchList = new();
    internal static readonly bool[] mouseHeld = new bool[3], mouseDown = new bool[3], mouseUp = new bool[3];
    internal static readonly HashSet<KeyCode> keysHeld = new(), keysDown = new(), keysUp = new();
    internal static Vector2 mousePos;
    internal static Vector2 mouseDelta;
    internal static Vector2 scroll;
    internal static Vector3 accel = new(0f, 0f, -1f);

    public static Vector3 mousePosition => new(mousePos.X, mousePos.Y, 0f);
    public static Vector2 mouseScrollDelta => scroll;
    public static bool mousePresent => true;
    public static bool touchSupported => true;
    public static bool multiTouchEnabled { get; set; } = true;
    public static bool simulateMouseWithTouches { get; set; } = true;

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && mouseHeld[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && mouseDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && mouseUp[button];

    public static int touchCount => touchList.Count;
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= touchList.Count) throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds.");
        return touchList[index];
    }
    public static Touch[] touches => touchList.ToArray();

    public static bool GetKey(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => mouseHeld[0], KeyCode.Mouse1 => mouseHeld[1], KeyCode.Mouse2 => mouseHeld[2],
        _ => keysHeld.Contains(k),
    };
    public static bool GetKeyDown(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => mouseDown[0], KeyCode.Mouse1 => mouseDown[1], KeyCode.Mouse2 => mouseDown[2],
        _ => keysDown.Contains(k),
    };
    public static bool GetKeyUp(KeyCode k) => k switch
    {
        KeyCode.Mouse0 => mouseUp[0], KeyCode.Mouse1 => mouseUp[1], KeyCode.Mouse2 => mouseUp[2],
        _ => keysUp.Contains(k),
    };

    public static bool anyKey => keysHeld.Count > 0 || mouseHeld[0] || mouseHeld[1] || mouseHeld[2];
    public static bool anyKeyDown => keysDown.Count > 0 || mouseDown[0] || mouseDown[1] || mouseDown[2];

    /// <summary>"Horizontal" and "Vertical" from the arrow keys and A/D, W/S; "Mouse X"/"Mouse Y" from pointer motion.</summary>
    public static float GetAxis(string axis) => GetAxisRaw(axis);

    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D) ? 1f : 0f) - (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A) ? 1f : 0f),
        "Vertical" => (GetKey(KeyCode.UpArrow) || GetKey(KeyCode.W) ? 1f : 0f) - (GetKey(KeyCode.DownArrow) || GetKey(KeyCode.S) ? 1f : 0f),
        "Mouse X" => mouseDelta.X * 0.1f,
        "Mouse Y" => mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => scroll.Y * 0.1f,
        _ => 0f,
    };

    /// <summary>The accelerometer in g; (0, 0, -1) for a phone lying flat, screen up.</summary>
    public static Vector3 acceleration => accel;
}
