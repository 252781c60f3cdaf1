using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A disc of <see cref="radius"/> around the offset, scaled by the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float radius { get => _radius; set { _radius = value; Changed(); } }

    internal override void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity)
    {
        float r = MathF.Max(1e-3f, MathF.Abs(_radius) * pose.MaxScale);
        into.Add(new CircleShape(r, shapeDensity) { Position = pose.Point(offset).A() });
    }
}
