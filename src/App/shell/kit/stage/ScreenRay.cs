namespace Vantor.Kit;

/// <summary>Where a finger on the screen points into the world.</summary>
public static class ScreenRay
{
    /// <summary>Where the finger's ray meets the plane z = <paramref name="z"/> (the camera's own depth plane when it runs parallel).</summary>
    public static Vector3 OnPlane(Camera cam, Vector2 screen, float z)
    {
        var ray = cam.ScreenPointToRay(screen);
        if (MathF.Abs(ray.direction.Z) < 1e-5f) return cam.ScreenToWorldPoint(new Vector3(screen, z - cam.transform.position.Z));
        float t = (z - ray.origin.Z) / ray.direction.Z;
        return ray.origin + ray.direction * t;
    }
}
