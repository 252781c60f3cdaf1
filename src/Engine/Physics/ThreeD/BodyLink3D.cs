using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// One library body and the game object it moves: a rigidbody's object, or an object with static colliders.
/// The body sits at the centre of mass; <see cref="comLocal"/> is that point in the owner's frame.
/// </summary>
internal sealed class BodyLink3D
{
    public readonly RigidBody body;
    public readonly Rigidbody? rb;
    public readonly GameObject owner;
    public readonly List<Collider> colliders = new();
    public readonly List<RigidBodyShape> shapes = new();
    public Vector3 comLocal;
    public Vector3 builtScale;
    public int ownerVersion = int.MinValue;
    public bool dirty, built;
    public float linearDamping = -1f, angularDamping = -1f;

    // the velocity the body had entering the last step: the speed of an impact found in that step
    public Vector3 preStepVelocity, preStepAngularVelocity;

    // the last two stepped poses of the owner, for interpolation
    public Vector3 prevPos, curPos;
    public Quaternion prevRot = Quaternion.Identity, curRot = Quaternion.Identity;
    public bool hasPose;

    public BodyLink3D(RigidBody body, Rigidbody? rb, GameObject owner)
    {
        this.body = body;
        this.rb = rb;
        this.owner = owner;
        body.Tag = this;
    }

    public bool isDynamic => body.MotionType == MotionType.Dynamic;

    public Vector3 OwnerPosition() => body.Position.N() - PoseMath.Rotate(comLocal, body.Orientation.N());

    /// <summary>Puts the body (and its object) somewhere at once, as a teleport.</summary>
    public void Teleport(Vector3 ownerPosition, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        body.Orientation = rotation.J();
        body.Position = (ownerPosition + PoseMath.Rotate(comLocal, rotation)).J();
        WriteTransform(ownerPosition, rotation);
        prevPos = curPos = ownerPosition;
        prevRot = curRot = rotation;
        hasPose = true;
    }

    /// <summary>Moves the owner's transform without the move counting as a move by script.</summary>
    public void WriteTransform(Vector3 position, Quaternion rotation)
    {
        var t = owner.transform;
        t.SetPositionAndRotation(position, rotation);
        ownerVersion = t.version;
        foreach (var c in colliders)
            if (!ReferenceEquals(c.transform, t)) c.rt.transformVersion = c.transform.version;
    }
}
