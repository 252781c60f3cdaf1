namespace Vantor.Dev;

/// <summary>Turns its object about the world's up axis (the showcase's orbiting and spinning pieces).</summary>
public sealed class ShowcaseSpinner : Component
{
    public float speed = 45f;

    protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f, Space.World);
}
