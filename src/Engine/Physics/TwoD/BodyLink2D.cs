using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>One 2D library body and the object it moves (a rigidbody's object, or one with static colliders).</summary>
internal sealed class BodyLink2D
{
    public readonly Body body;
    public readonly Rigidbody2D? rb;
    public readonly GameObject owner;
    public readonly List<Collider2D> colliders = new();
    public int ownerVersion = int.MinValue;
    public Vector2 builtScale;
    public bool dirty, built, active = true;

    public Vector2 preStepVelocity;
    public Vector2 prevPos, curPos;
    public float prevAngle, curAngle;
    public bool hasPose;
    /// <summary>Its solid shapes' inner size and outer reach from the centre of mass (see <see cref="ContinuousGate2D"/>).</summary>
    public bool solid;
    public float inner = float.PositiveInfinity, reach;

    public BodyLink2D(Body body, Rigidbody2D? rb, GameObject owner)
    {
        this.body = body;
        this.rb = rb;
        this.owner = owner;
        body.Tag = this;
    }

    public void Teleport(Vector2 position, float radians)
    {
        body.SetTransform(position.A(), radians);
        body.Awake = true;
        WriteTransform(position, radians);
        prevPos = curPos = position;
        prevAngle = curAngle = radians;
        hasPose = true;
    }

    public void WriteTransform(Vector2 position, float radians)
    {
        var t = owner.transform;
        var p = t.position;
        var e = t.eulerAngles;
        t.SetPositionAndRotation(new Vector3(position, p.Z), Quaternion.Euler(e.X, e.Y, radians * Mathf.Rad2Deg));
        ownerVersion = t.version;
        foreach (var c in colliders)
            if (!ReferenceEquals(c.transform, t)) c.rt.transformVersion = c.transform.version;
    }
}
