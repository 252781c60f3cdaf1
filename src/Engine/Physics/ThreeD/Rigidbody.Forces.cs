using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

public sealed partial class Rigidbody
{
    /// <summary>Pushes the body: a continuous force (applied over the next step) or an instant impulse or velocity change.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force)) { Debug.LogError($"Force on '{name}' is not a number; ignored."); return; }
        var b = Body;
        if (b is null || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: rt.force += force; break;
            case ForceMode.Acceleration: rt.force += force * _mass; break;
            case ForceMode.Impulse: b.Velocity = (b.Velocity.N() + force / _mass).J(); break;
            case ForceMode.VelocityChange: b.Velocity = (b.Velocity.N() + force).J(); break;
        }
        if (force.LengthSquared() > 0f) Wake(b, true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Turns the body about a world axis (radian-based: torque in newton-metres).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(torque)) { Debug.LogError($"Torque on '{name}' is not a number; ignored."); return; }
        var b = Body;
        if (b is null || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: rt.torque += torque; break;
            case ForceMode.Impulse: b.AngularVelocity = (b.AngularVelocity.N() + ApplyInverseInertia(b, torque)).J(); break;
            case ForceMode.Acceleration: rt.torque += InertiaTimes(b, torque); break;
            case ForceMode.VelocityChange: b.AngularVelocity = (b.AngularVelocity.N() + torque).J(); break;
        }
        if (torque.LengthSquared() > 0f) Wake(b, true);
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, also spins.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var b = Body;
        if (b is null || b.MotionType != MotionType.Dynamic) return;
        var arm = position - b.Position.N();
        AddForce(force, mode);
        var torque = Vector3.Cross(arm, force);
        if (mode == ForceMode.Acceleration || mode == ForceMode.VelocityChange)
        {
            // these modes ignore mass for the push; spin the body as the same push at that point would
            torque = Vector3.Cross(arm, force * _mass);
            mode = mode == ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse;
        }
        AddTorque(torque, mode);
    }

    /// <summary>
    /// A blast from a point: the push falls off linearly to nothing at <paramref name="explosionRadius"/>
    /// (no fall-off when the radius is 0); <paramref name="upwardsModifier"/> lowers the blast centre to throw bodies up.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var b = Body;
        if (b is null || b.MotionType != MotionType.Dynamic) return;
        var center = b.Position.N();
        var fromBlast = center - explosionPosition;
        float distance = fromBlast.Length();
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var origin = explosionPosition - Vector3.UnitY * upwardsModifier;
        var dir = center - origin;
        dir = dir.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(dir);
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        AddForce(dir * explosionForce * falloff, mode);
    }

    public void MovePosition(Vector3 position)
    {
        if (!JitterMath.IsFinite(position)) { Debug.LogError($"MovePosition of '{name}' is not a number; ignored."); return; }
        if (Body is null) { transform.position = position; return; }
        rt.movePosition = position;
        rt.hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null) { transform.rotation = rotation; return; }
        rt.moveRotation = Quaternion.Normalize(rotation);
        rt.hasMoveRotation = true;
    }

    internal static Vector3 ApplyInverseInertia(RigidBody b, Vector3 v)
    {
        var inv = b.Data.InverseInertiaWorld;
        var jv = v.J();
        return JVector.Transform(jv, inv).N();
    }

    static Vector3 InertiaTimes(RigidBody b, Vector3 v)
    {
        var inv = b.Data.InverseInertiaWorld;
        if (!JSymmetricMatrix.Inverse(inv, out var inertia)) return Vector3.Zero;
        var jv = v.J();
        return JVector.Transform(jv, inertia).N();
    }
}
