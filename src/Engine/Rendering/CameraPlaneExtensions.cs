namespace Engine;

/// <summary>Where a screen point lands on a flat surface of the world (a board, a picture lying on a table).</summary>
public static class CameraPlaneExtensions
{
    /// <summary>
    /// The point where the ray through a screen point meets the plane; false when the ray runs parallel to
    /// it or the plane lies behind the camera.
    /// </summary>
    public static bool ScreenPointToPlane(this Camera camera, Vector2 screen, Plane plane, out Vector3 point)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (plane.Raycast(ray, out float enter)) { point = ray.GetPoint(enter); return true; }
        point = Vector3.Zero;
        return false;
    }
}
