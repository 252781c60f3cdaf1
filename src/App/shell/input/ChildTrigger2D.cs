namespace Vantor;

/// <summary>Passes a child's 2D trigger contacts on to whoever listens (usually a parent).</summary>
public sealed class ChildTrigger2D : Component
{
    public event Action<Collider2D>? TriggerEntered;
    public event Action<Collider2D>? TriggerExited;

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEntered?.Invoke(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExited?.Invoke(other);
}
