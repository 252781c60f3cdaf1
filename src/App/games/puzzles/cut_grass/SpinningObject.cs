namespace Vantor.Games.CutGrass;

/// <summary>Scenery that turns for ever about the up direction it had when it started (pinwheels, windmills).</summary>
public sealed class SpinningObject : Component
{
    /// <summary>Degrees per second.</summary>
    public float spinSpeed = 50f;
    public Vector3 axis;

    protected override void Start() => axis = transform.up;

    // the axis is a world direction, so the turn is made in world space: turning about its own up keeps that
    // direction where it is, however the object is tilted
    protected override void Update() => transform.Rotate(axis, spinSpeed * Time.deltaTime, Space.World);
}
