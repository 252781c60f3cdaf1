namespace Vantor.Games.Grid;

/// <summary>
/// The controls of the grid puzzles: the arrow keys and a swipe from press to release, turned into direction
/// words; a diagonal gives two, the vertical first. The pieces keep the press in their own public fields, which
/// the readers here fill in.
/// </summary>
public static class GridSwipe
{
    public const float AxisLimit = 0.8f;

    /// <summary>A finger that moved less than this made a tap, not a swipe: its small jitters must not send a piece off.</summary>
    public const float MinSwipePixels = 30f;

    /// <summary>The arrow keys and their words, in the order a frame reads them.</summary>
    public static readonly (KeyCode key, string word)[] Arrows =
    {
        (KeyCode.UpArrow, GridSlide.Up), (KeyCode.DownArrow, GridSlide.Down),
        (KeyCode.LeftArrow, GridSlide.Left), (KeyCode.RightArrow, GridSlide.Right),
    };

    /// <summary>
    /// Follows the press of this frame. A press that begins on a screen control is kept for the control and its
    /// release gives no words. Returns the words of a swipe released this frame, or null for none or a tap.
    /// </summary>
    public static List<string>? ReadGuarded(ref bool pressed, ref bool startTouchOnUI, ref Vector2 firstPressPos,
        ref Vector2 secondPressPos, ref Vector2 currentSwipe, float minPixels = MinSwipePixels)
        => ReadPress(ref pressed, ref startTouchOnUI, true, ref firstPressPos, ref secondPressPos, ref currentSwipe, minPixels);

    /// <summary>As <see cref="ReadGuarded"/>, for a piece that lets every press start a swipe.</summary>
    public static List<string>? ReadOpen(ref bool pressed, ref Vector2 firstPressPos, ref Vector2 secondPressPos,
        ref Vector2 currentSwipe, float minPixels = MinSwipePixels)
    {
        bool onControl = false;
        return ReadPress(ref pressed, ref onControl, false, ref firstPressPos, ref secondPressPos, ref currentSwipe, minPixels);
    }

    static List<string>? ReadPress(ref bool pressed, ref bool startTouchOnUI, bool guard, ref Vector2 firstPressPos,
        ref Vector2 secondPressPos, ref Vector2 currentSwipe, float minPixels)
    {
        if (Input.GetMouseButtonDown(0))
        {
            pressed = true;
            if (guard) startTouchOnUI = PressIsOnScreenControl();
            firstPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        if (!Input.GetMouseButtonUp(0) || !pressed) return null;
        pressed = false;
        if (startTouchOnUI) { startTouchOnUI = false; return null; }
        secondPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var d = secondPressPos - firstPressPos;
        currentSwipe = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
        if (d.Length() < minPixels) return null;
        return Read(firstPressPos, secondPressPos);
    }

    public static List<string> Read(Vector2 start, Vector2 end)
    {
        var d = end - start;
        float len = d.Length();
        var words = new List<string>(2);
        if (len <= 1e-5f) return words;
        d /= len;
        if (d.Y > 0 && d.X > -AxisLimit && d.X < AxisLimit) words.Add(GridSlide.Up);
        if (d.Y < 0 && d.X > -AxisLimit && d.X < AxisLimit) words.Add(GridSlide.Down);
        if (d.X < 0 && d.Y > -AxisLimit && d.Y < AxisLimit) words.Add(GridSlide.Left);
        if (d.X > 0 && d.Y > -AxisLimit && d.Y < AxisLimit) words.Add(GridSlide.Right);
        return words;
    }

    /// <summary>
    /// Whether the press that just began is on a screen control (back, replay, a picker button): such a press is
    /// meant for the control, while fades and labels do not count.
    /// </summary>
    public static bool PressIsOnScreenControl()
        => Utility.GetEventSystemRaycastResults().Any(r => r.gameObject != null && r.gameObject.GetComponentInParent<Engine.UI.Selectable>() != null);
}
