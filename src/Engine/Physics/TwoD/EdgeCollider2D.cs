using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>An open line through <see cref="points"/> (local space), thickened by <see cref="edgeRadius"/>.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    float _edgeRadius;

    public Vector2[] points { get => (Vector2[])_points.Clone(); set { _points = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); Changed(); } }
    public int pointCount => _points.Length;
    public int edgeCount => Math.Max(0, _points.Length - 1);
    public float edgeRadius { get => _edgeRadius; set { _edgeRadius = MathF.Max(0f, value); Changed(); } }

    public bool SetPoints(List<Vector2> list)
    {
        points = list.ToArray();
        return _points.Length >= 2;
    }

    internal override void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity)
    {
        if (_points.Length < 2) return;
        var verts = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var w = pose.Point(offset + p).A();
            // the chain rejects two points in the same place
            if (verts.Count > 0 && (verts[^1].N() - w.N()).LengthSquared() < 1e-10f) continue;
            verts.Add(w);
        }
        if (verts.Count < 2) return;
        float radius = Settings.PolygonRadius + _edgeRadius * pose.MaxScale;
        if (verts.Count == 2)
        {
            into.Add(new EdgeShape(verts[0], verts[1]) { Radius = radius });
            return;
        }
        into.Add(new ChainShape(verts, false) { Radius = radius });
    }
}
