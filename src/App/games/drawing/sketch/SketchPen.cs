namespace Vantor;

/// <summary>Draws outlines in a unit box (0..1, y up) laid over a pixel buffer.</summary>
public sealed class SketchPen
{
    readonly Color32[] _px;
    readonly int _w, _h;
    readonly Vector2 _origin;
    readonly float _scale, _radius;
    readonly Color32 _colour;

    public SketchPen(Color32[] px, int w, int h, Vector2 origin, float scale, float radius, Color32 colour)
    {
        _px = px; _w = w; _h = h; _origin = origin; _scale = scale; _radius = radius; _colour = colour;
    }

    Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _scale;

    public void Line(float x0, float y0, float x1, float y1) => StrokeRaster.Segment(_px, _w, _h, P(x0, y0), P(x1, y1), _radius, _colour);

    public void Path(bool closed, params float[] xy)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i + 1 < xy.Length; i += 2) pts.Add(P(xy[i], xy[i + 1]));
        StrokeRaster.Polyline(_px, _w, _h, pts, _radius, _colour, closed);
    }

    public void Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, float tiltDeg = 0f)
    {
        var pts = StrokeRaster.Arc(Vector2.Zero, rx, ry, fromDeg, toDeg, 64);
        float t = tiltDeg * MathF.PI / 180f, c = MathF.Cos(t), s = MathF.Sin(t);
        for (int i = 0; i < pts.Count; i++)
        {
            var q = pts[i];
            pts[i] = P(cx + q.X * c - q.Y * s, cy + q.X * s + q.Y * c);
        }
        StrokeRaster.Polyline(_px, _w, _h, pts, _radius, _colour);
    }

    /// <summary>A quadratic curve from (x0, y0) bent toward (cx, cy) to (x1, y1).</summary>
    public void Curve(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= 32; i++)
        {
            float t = i / 32f, u = 1f - t;
            pts.Add(P(u * u * x0 + 2 * u * t * cx + t * t * x1, u * u * y0 + 2 * u * t * cy + t * t * y1));
        }
        StrokeRaster.Polyline(_px, _w, _h, pts, _radius, _colour);
    }

    public void Circle(float cx, float cy, float r) => Arc(cx, cy, r, r, 0, 360);
    public void Ellipse(float cx, float cy, float rx, float ry, float tilt = 0f) => Arc(cx, cy, rx, ry, 0, 360, tilt);
}
