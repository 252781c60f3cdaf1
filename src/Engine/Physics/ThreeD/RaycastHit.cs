namespace Engine;

/// <summary>What a ray or sweep hit: where, the surface normal there, how far along, and which collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    internal Collider? colliderInternal;

    public Collider? collider => colliderInternal;
    public Rigidbody? rigidbody => colliderInternal?.attachedRigidbody;
    public Transform? transform => colliderInternal is { } c && c ? (rigidbody is { } rb && rb ? rb.transform : c.transform) : null;
    public GameObject? gameObject => colliderInternal is { } c && c ? c.gameObject : null;
}
