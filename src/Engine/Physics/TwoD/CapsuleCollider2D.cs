/*
 * Builds a pill in the body's frame from a rectangle and two end circles, leaving out the
 * rectangle when the pill is too short to need one; setters mark the collider through Changed.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A 2D pill of <see cref="size"/> with round ends along <see cref="direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 _size = new(0.5f, 1f);
    CapsuleDirection2D _direction;

    public Vector2 size { get => _size; set { _size = value; Changed(); } }
    public CapsuleDirection2D direction { get => _direction; set { _direction = value; Changed(); } }

    internal override void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity)
    {
        var s = Vector2.Abs(_size * pose.scale);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float length = vertical ? s.Y : s.X;
        float width = vertical ? s.X : s.Y;
        float r = MathF.Max(1e-3f, width * 0.5f);
        // Length includes the round ends: the default 0.5 by 1 upright at unit scale gives r 0.25
        // and half 0.25. A width beyond the length clamps half to 0, leaving a circle.
        float half = MathF.Max(0f, length * 0.5f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        var center = pose.Point(offset);
        float turn = pose.angle;
        // Only turns and shifts, because the size was scaled above; pose.Point would scale it
        // twice.
        Vector2 World(Vector2 local) => center + AetherMath.Rotate(local, turn);
        if (half > 1e-4f)
        {
            var verts = new Vertices(4)
            {
                World(-axis * half - across * r).A(), World(axis * half - across * r).A(),
                World(axis * half + across * r).A(), World(-axis * half + across * r).A(),
            };
            // The corner order runs clockwise when vertical, since axis and across swap, and
            // counter-clockwise when horizontal.
            verts.ForceCounterClockWise();
            into.Add(new PolygonShape(verts, shapeDensity));
        }
        into.Add(new CircleShape(r, shapeDensity) { Position = World(axis * half).A() });
        into.Add(new CircleShape(r, shapeDensity) { Position = World(-axis * half).A() });
    }
}
