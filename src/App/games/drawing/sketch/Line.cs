namespace Vantor;

/// <summary>One drawn line: the points the finger left, painted onto the page as they are added.</summary>
public sealed class Line : Component
{
    /// <summary>Points closer than this (squared, world units) to the last one are not added.</summary>
    public const float MinStepSqr = 0.1f;

    public PaintCanvas? canvas;
    public Camera? cameraMain;

    [NonSerialized] List<Vector2>? _points;
    Color _colour = Color.black;
    float _width = 1f;
    bool _erase;

    public IReadOnlyList<Vector2> points => (IReadOnlyList<Vector2>?)_points ?? Array.Empty<Vector2>();
    public Color color => _colour;
    public float startWidth => _width;
    public int sortingOrder { get; private set; }
    public bool erases => _erase;

    public void UpdateLine(Vector2 position)
    {
        if (_points is null)
        {
            _points = new List<Vector2>();
            SetPoint(position);
            return;
        }
        if (Vector2.DistanceSquared(_points[^1], position) > MinStepSqr) SetPoint(position);
    }

    public void SetPoint(Vector2 point)
    {
        _points ??= new List<Vector2>();
        var from = _points.Count > 0 ? _points[^1] : point;
        _points.Add(point);
        transform.position = new Vector3(point.X, point.Y, 0f);
        if (canvas is not null && canvas && cameraMain is not null && cameraMain)
            canvas.Paint(ToScreen(from), ToScreen(point), WidthPx(), _colour, _erase);
    }

    Vector2 ToScreen(Vector2 world)
    {
        var s = cameraMain!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Line width in screen pixels: the width is in world units.</summary>
    float WidthPx()
    {
        if (cameraMain is null || !cameraMain) return _width;
        var a = cameraMain.WorldToScreenPoint(Vector3.Zero);
        var b = cameraMain.WorldToScreenPoint(new Vector3(_width, 0f, 0f));
        return MathF.Abs(b.X - a.X);
    }

    public void SetLineColor(Color colour) => _colour = colour;

    /// <summary>The eraser's lines take ink away, so the picture under the page shows again.</summary>
    public void SetErase(bool erase) => _erase = erase;

    public void SetLineSize(float size) => _width = float.IsFinite(size) ? Math.Max(0.05f, size) : 1f;

    public void SetSortingLayer(int order) => sortingOrder = order;
}
