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
}
