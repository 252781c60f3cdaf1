
namespace Vantor.Games.ColorPages;

/// <summary>
/// The overshoot line of one stroke: it grows straight on from the stroke's end while the pen stays down after the
/// stroke is done, and stays on the page in red as a fault mark until an undo, a replay or the next page.
/// </summary>
public sealed class LineMoreController : Component
{
    /// <summary>The polyline in the line's own space, authored along +x from the origin.</summary>
    public List<Vector3> points = new();
    public List<Vector3> worldPoints = new();
    public float duration, penTime;
    public bool isActive;
    public float lenghtLine = 7f;
    public int maxPoint = 40;
    public PageView? view;
    public Color ink = Color.Hex("#F0323C");
    public float inkRadius = 6f;
    /// <summary>Points the polyline shows.</summary>
    public int shown;
    Vector3 _origin;

    public Vector3 GetLastPoint => shown > 0 && shown <= worldPoints.Count ? worldPoints[shown - 1] : Vector3.Zero;

    protected override void OnEnable() => Reset();

    public void Reset()
    {
        isActive = false;
        duration = 0f;
        penTime = 0f;
        shown = 0;
    }

    /// <summary>Places the line at a stroke's end, turned to run on in the stroke's last direction.</summary>
    public void Place(Vector3 at, Quaternion rotation)
    {
        _origin = at;
        transform.localPosition = at;
        transform.localRotation = rotation;
        DetectWorldPoint();
    }

    public void DetectWorldPoint()
    {
        worldPoints.Clear();
        var rot = transform.localRotation;
        foreach (var p in points) worldPoints.Add(_origin + Vector3.Transform(p, rot));
    }

    public void Active(float speed)
    {
        isActive = true;
        duration = penTime = lenghtLine / speed;
    }

    protected override void Update()
    {
        if (!isActive || penTime <= 0f) return;
        penTime -= Time.deltaTime;
        DrawLine(1f - penTime / duration);
    }

    public void DrawLine(float pos)
    {
        int n = (int)(points.Count * pos);
        if (n >= points.Count || n >= maxPoint)
        {
            PenLineController.Instance?.StopDrawLineSound();
            return;
        }
        if (n > shown) Ink(Math.Max(0, shown - 1), n);
        shown = n;
    }

    /// <summary>Paints the shown part again (the outline layer was redrawn under it).</summary>
    public void Redraw() { if (shown > 1) Ink(0, shown); }

    void Ink(int from, int to)
    {
        if (view?.lines is not { } layer) return;
        for (int i = from; i + 1 < to; i++)
            layer.PaintTexels(PageSpace.ToTexelF(new Vector2(worldPoints[i].X, worldPoints[i].Y)),
                PageSpace.ToTexelF(new Vector2(worldPoints[i + 1].X, worldPoints[i + 1].Y)), inkRadius, ink);
    }
}
