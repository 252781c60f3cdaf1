namespace Vantor.Helpers;

/// <summary>Keeps its object facing away from the main camera (a billboard), after everything has moved.</summary>
public sealed class LookAtCamera : Component
{
    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var dir = transform.position - cam.transform.position;
        if (dir.LengthSquared() < 1e-12f) return;
        transform.rotation = Quaternion.LookRotation(dir);
    }
}
