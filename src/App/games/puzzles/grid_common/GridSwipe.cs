namespace Vantor.Games.Grid;

/// <summary>Turns a finished swipe into direction words; a diagonal gives two, the vertical first.</summary>
public static class GridSwipe
{
    public const float AxisLimit = 0.8f;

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
