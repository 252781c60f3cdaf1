/*
 * Builds one four-cornered polygon in the body's frame from the stored size and offset; the
 * setters call Changed, which marks the collider with the physics world.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around the offset; <see cref="edgeRadius"/> rounds its corners outward.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;
    float _edgeRadius;

    public Vector2 size { get => _size; set { _size = value; Changed(); } }
    public float edgeRadius { get => _edgeRadius; set { _edgeRadius = MathF.Max(0f, value); Changed(); } }

    internal override void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity)
    {
        var h = Vector2.Abs(_size) * 0.5f;
        // A size of zero still yields four distinct corners at unit scale.
        h = Vector2.Max(h, new Vector2(1e-3f));
        var corners = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) };
        var verts = new Vertices(4);
        foreach (var c in corners) verts.Add(pose.Point(offset + c).A());
        // A negative scale on just one axis mirrors the corners and reverses their winding.
        verts.ForceCounterClockWise();
        var shape = new PolygonShape(verts, shapeDensity);
        // The corners stay put; the rounding is a wider radius, scaled by the larger axis.
        if (_edgeRadius > 0f) shape.Radius = Settings.PolygonRadius + _edgeRadius * pose.MaxScale;
        into.Add(shape);
    }
}
