namespace Vantor;

/// <summary>Passes a child's 2D collisions on to whoever listens (usually a parent).</summary>
public sealed class ChildCollision2D : Component
{
    public event Action<Collision2D>? CollisionEntered;
    public event Action<Collision2D>? CollisionExited;

    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionEntered?.Invoke(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => CollisionExited?.Invoke(collision);
}
