namespace Engine.UI;

/// <summary>Conversions between screen pixels and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of <paramref name="rect"/>'s plane under a screen pixel, in its local space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var l = rect.InverseTransformPoint(world);
        localPoint = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        var ray = cam is null || !cam
            ? new Ray(new Vector3(screenPoint.X, screenPoint.Y, -10000f), Vector3.UnitZ)
            : cam.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        var n = rect.rotation * -Vector3.UnitZ;
        float denom = Vector3.Dot(ray.direction, n);
        if (MathF.Abs(denom) < 1e-8f) return false;
        float t = Vector3.Dot(rect.position - ray.origin, n) / denom;
        worldPoint = ray.origin + ray.direction * t;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var l) && rect.rect.Contains(l);

    /// <summary>Screen pixel of a world point as the camera (or an overlay, when null) sees it.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam is null || !cam) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Screen-pixel rectangle covered by a UI rectangle.</summary>
    public static Rect PixelAdjustRect(RectTransform rect, Canvas canvas)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var cam = canvas.EffectiveCamera();
        var a = WorldToScreenPoint(cam, corners[0]);
        var b = WorldToScreenPoint(cam, corners[2]);
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
