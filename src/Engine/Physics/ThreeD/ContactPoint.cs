namespace Engine;

/// <summary>One point where two colliders touch; the normal points away from the other collider.</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public float separation;
    internal Collider? thisColliderInternal, otherColliderInternal;

    public Collider? thisCollider => thisColliderInternal;
    public Collider? otherCollider => otherColliderInternal;
}
