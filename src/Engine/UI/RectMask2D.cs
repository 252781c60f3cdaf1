namespace Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for pointer hits.</summary>
public class RectMask2D : Component
{
    /// <summary>Inset of the clip from the rectangle (left, bottom, right, top).</summary>
    public Vector4 padding { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The clip area in local space.</summary>
    internal Rect LocalClip()
    {
        var r = rectTransform.rect;
        return Rect.MinMaxRect(r.xMin + padding.X, r.yMin + padding.Y, r.xMax - padding.Z, r.yMax - padding.W);
    }
}
