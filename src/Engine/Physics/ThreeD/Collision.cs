namespace Engine;

/// <summary>
/// A contact between two colliders as seen from one of them: the other collider, body and object, the contact
/// points (normals pointing away from the other collider), the speed of the impact and the impulse that resolved it.
/// The data is copied out of the physics step. An enter or exit copy stays valid after the callback; the one a staying
/// contact hands its listeners is refilled on the next step (read what you need in the callback).
/// </summary>
public sealed class Collision
{
    internal ContactPoint[] contactsInternal = Array.Empty<ContactPoint>();
    internal Collider? colliderInternal;
    internal Collider? thisColliderInternal;

    /// <summary>The other collider.</summary>
    public Collider? collider => colliderInternal;
    /// <summary>The other collider's rigidbody, if it has one.</summary>
    public Rigidbody? rigidbody => colliderInternal?.attachedRigidbody;
    /// <summary>The other collider's rigidbody, if it has one (older name).</summary>
    public Rigidbody? body => rigidbody;
    public GameObject? gameObject => colliderInternal is { } c && c ? c.gameObject : null;
    public Transform? transform => colliderInternal is { } c && c ? (rigidbody is { } rb && rb ? rb.transform : c.transform) : null;

    /// <summary>The velocity of the other collider relative to this one when they met.</summary>
    public Vector3 relativeVelocity { get; internal set; }
    /// <summary>The total impulse applied to resolve the contact during the step.</summary>
    public Vector3 impulse { get; internal set; }

    public ContactPoint[] contacts => (ContactPoint[])contactsInternal.Clone();
    public int contactCount => contactsInternal.Length;
    public ContactPoint GetContact(int index) => contactsInternal[index];

    public int GetContacts(ContactPoint[] buffer)
    {
        int n = Math.Min(buffer.Length, contactsInternal.Length);
        Array.Copy(contactsInternal, buffer, n);
        return n;
    }

    public int GetContacts(List<ContactPoint> buffer)
    {
        buffer.Clear();
        buffer.AddRange(contactsInternal);
        return contactsInternal.Length;
    }
}
