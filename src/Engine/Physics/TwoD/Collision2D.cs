namespace Engine;

/// <summary>
/// A 2D contact as seen from one collider: the other collider, body and object, the contact points, and the
/// speed at which they met. Copied out of the step. An enter or exit copy stays valid after the callback; the one a
/// staying contact hands its listeners is refilled on the next step (read what you need in the callback).
/// </summary>
public sealed class Collision2D
{
    internal ContactPoint2D[] contactsInternal = Array.Empty<ContactPoint2D>();
    internal Collider2D? colliderInternal, otherColliderInternal;

    /// <summary>The other collider.</summary>
    public Collider2D? collider => colliderInternal;
    /// <summary>This object's collider in the contact.</summary>
    public Collider2D? otherCollider => otherColliderInternal;
    public Rigidbody2D? rigidbody => colliderInternal?.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherColliderInternal?.attachedRigidbody;
    public GameObject? gameObject => colliderInternal is { } c && c ? c.gameObject : null;
    public Transform? transform => colliderInternal is { } c && c ? (rigidbody is { } rb && rb ? rb.transform : c.transform) : null;

    /// <summary>The velocity of the other collider relative to this one when they met.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public bool enabled => true;

    public ContactPoint2D[] contacts => (ContactPoint2D[])contactsInternal.Clone();
    public int contactCount => contactsInternal.Length;
    public ContactPoint2D GetContact(int index) => contactsInternal[index];

    public int GetContacts(ContactPoint2D[] buffer)
    {
        int n = Math.Min(buffer.Length, contactsInternal.Length);
        Array.Copy(contactsInternal, buffer, n);
        return n;
    }
}
