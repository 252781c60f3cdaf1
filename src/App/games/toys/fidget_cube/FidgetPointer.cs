namespace Vantor.FidgetCube;

/// <summary>
/// The cube's controls read the primary pointer themselves: a ray from the main camera through it, and a press
/// counts for a control when the first thing the ray meets carries the control's own name.
/// </summary>
public static class FidgetPointer
{
    public static Vector3 Position => Input.mousePosition;

    public static bool Cast(out RaycastHit hit)
    {
        hit = default;
        var cam = Camera.main;
        if (cam is null || !cam) return false;
        return Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out hit);
    }

    public static bool HitsSelf(GameObject self) =>
        Cast(out var hit) && hit.collider is { } c && c && c.gameObject.name == self.name;

    /// <summary>Where the pointer's ray crosses the plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public static bool OnPlane(Vector3 screen, Vector3 point, Vector3 normal, out Vector3 world)
    {
        world = point;
        var cam = Camera.main;
        if (cam is null || !cam) return false;
        var ray = cam.ScreenPointToRay(screen);
        float denom = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(denom) < 1e-5f) return false;
        float t = Vector3.Dot(point - ray.origin, normal) / denom;
        if (t < 0f) return false;
        world = ray.origin + ray.direction * t;
        return true;
    }

    /// <summary>
    /// The finger is off the screen and did not just lift: a hold that is still marked was let go of while the
    /// control was not listening (behind the continue screen), and has to end now.
    /// </summary>
    public static bool LetGoUnseen => !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0);

    /// <summary>A short haptic tick for a control that was worked.</summary>
    public static void Tick() => GameDice_VibrationManager.VibrateOnce();
}
