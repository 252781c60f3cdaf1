namespace Engine;

/// <summary>One point where two 2D colliders touch; the normal points away from the other collider.</summary>
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;
    public float separation;
    public float normalImpulse;
    public Vector2 relativeVelocity;
    internal Collider2D? colliderInternal, otherColliderInternal;

    public Collider2D? collider => colliderInternal;
    public Collider2D? otherCollider => otherColliderInternal;
    public Rigidbody2D? rigidbody => colliderInternal?.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherColliderInternal?.attachedRigidbody;
}
