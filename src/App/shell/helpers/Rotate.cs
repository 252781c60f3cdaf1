namespace Vantor.Helpers;

/// <summary>Turns its object steadily about its own z axis (clockwise for a positive speed).</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 100f;

    protected override void Update() => transform.Rotate(0f, 0f, -rotateSpeed * Time.deltaTime, Space.Self);
}
