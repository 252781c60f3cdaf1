namespace Vantor.Games.ColorPages;

public sealed partial class BrushColorController
{
    /// <summary>The overshoot line's own polyline, authored along +x from the origin.</summary>
    public List<Vector3> overshootTemplate = new();
    public int curLine;
    public readonly List<LineMoreController> lineMores = new();

    /// <summary>Places an overshoot line at every stroke's end, running on in the stroke's last direction.</summary>
    public void PrepareMoreLine()
    {
        ResetLineMores();
        var strokes = _colorDraw?.uiSplines ?? new();
        while (lineMores.Count < strokes.Count)
        {
            var go = new GameObject("Overshoot Line " + lineMores.Count);
            go.transform.SetParent(transform, false);
            var line = go.AddComponent<LineMoreController>();
            line.points = new List<Vector3>(overshootTemplate);
            line.view = view;
            lineMores.Add(line);
        }
        for (int j = 0; j < strokes.Count; j++)
        {
            var pts = strokes[j].points;
            var a = pts[^1];
            var b = pts.Count > 1 ? pts[^2] : a;
            var dir = Vector3.Distance(a, b) <= 1e-5f ? Vector3.Zero : Vector3.Normalize(a - b);
            lineMores[j].Place(a, XLookRotation2D(dir));
        }
    }

    /// <summary>Grows overshoot line <paramref name="index"/>; answers its last shown point (zero when nothing shows yet).</summary>
    public Vector3 ActiveLineMore(int index, float speed)
    {
        curLine = index;
        if (index < 0 || index >= lineMores.Count) return Vector3.Zero;
        var line = lineMores[index];
        if (!line.isActive)
        {
            line.isActive = true;
            line.duration = line.penTime = line.lenghtLine / speed;
        }
        return line.GetLastPoint;
    }

    public void StopDrawLineMore()
    {
        if (curLine >= 0 && curLine < lineMores.Count) lineMores[curLine].isActive = false;
    }

    /// <summary>Takes every overshoot line off the page.</summary>
    public void ResetLineMores()
    {
        bool anyShown = lineMores.Any(l => l.shown > 0);
        foreach (var l in lineMores) l.Reset();
        if (anyShown) _colorDraw?.RedrawLines();
    }

    /// <summary>The turn about the page's normal that takes +x onto <paramref name="right"/>.</summary>
    public static Quaternion XLookRotation2D(Vector3 right)
    {
        if (right.LengthSquared() < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(right.Y, right.X));
    }
}
