namespace Vantor.FindTheDifferences;

/// <summary>
/// One filled shape of a generated picture, in picture pixels (origin bottom left). Shapes of one object share
/// a group, so a difference can take, move or recolour the whole object; group 0 is scenery no difference touches.
/// </summary>
public sealed class SceneShape
{
    public ShapeKind kind;
    public Vector2 center;
    /// <summary>Half extents (boxes, ellipses, gradients), radius in x (circles, stars, hearts) or the end point (segments).</summary>
    public Vector2 size;
    public float corner;
    public float rotation;
    public Color color;
    /// <summary>The bottom colour of a gradient box.</summary>
    public Color color2;
    public int group;
    /// <summary>The shape a recolour changes; the other shapes of the group keep theirs.</summary>
    public bool main;

    public SceneShape Clone() => (SceneShape)MemberwiseClone();

    /// <summary>A loose box that holds every pixel the shape can touch.</summary>
    public Rect Bounds()
    {
        float ext = kind switch
        {
            ShapeKind.Circle or ShapeKind.Star or ShapeKind.Heart => size.X,
            ShapeKind.Segment => 0f,
            _ => rotation == 0f ? 0f : size.Length(),
        };
        if (kind == ShapeKind.Segment)
        {
            var min = Vector2.Min(center, size) - new Vector2(corner + 2);
            var max = Vector2.Max(center, size) + new Vector2(corner + 2);
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
        var half = ext > 0f ? new Vector2(ext, ext) : size;
        if (kind == ShapeKind.Heart) half *= 1.15f;
        return Rect.MinMaxRect(center.X - half.X - 2, center.Y - half.Y - 2, center.X + half.X + 2, center.Y + half.Y + 2);
    }

    /// <summary>Moves the shape (segments move both ends).</summary>
    public void Shift(Vector2 by)
    {
        center += by;
        if (kind == ShapeKind.Segment) size += by;
    }

    /// <summary>Scales the shape about a point.</summary>
    public void ScaleAbout(Vector2 pivot, float k)
    {
        center = pivot + (center - pivot) * k;
        size = kind == ShapeKind.Segment ? pivot + (size - pivot) * k : size * k;
        corner *= k;
    }
}
