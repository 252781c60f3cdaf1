namespace Engine;

/// <summary>What a 2D query hit; converts to false when it hit nothing.</summary>
public struct RaycastHit2D
{
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;
    public Vector2 centroid;
    internal Collider2D? colliderInternal;

    public Collider2D? collider => colliderInternal is { } c && c ? c : null;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider is { } c ? (rigidbody is { } rb ? rb.transform : c.transform) : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
