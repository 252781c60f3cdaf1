/*
 * Applies forces, impulses, torques and move requests to a rigidbody. Forces go straight to the
 * library body and only affect dynamic ones, whereas MovePosition and MoveRotation just record a
 * target in rt that PhysicsWorld2D.PreStep uses up. Without a live body, forces are dropped and
 * moves go directly to the transform.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

public sealed partial class Rigidbody2D
{
    /// <summary>
    /// An impulse changes the velocity at once, by impulse over mass: (4, 0) on mass 2 adds 2
    /// units/s. A force is gathered by the library and acts over the next step.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!AetherMath.IsFinite(force)) { Debug.LogError($"Force on '{name}' is not a number; ignored."); return; }
        var b = Body;
        if (b is null || b.BodyType != BodyType.Dynamic) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.A());
        else b.ApplyForce(force.A());
        // Otherwise the velocity would go on reading as zero after an earlier Sleep.
        rt.sleepPending = false;
    }

    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force)
    {
        var b = Body;
        if (b is null) return;
        // Turns the vector by the body's rotation, so (1, 0) on a body at 90 degrees pushes along
        // (0, 1). AddForce does the remaining checks.
        AddForce(b.GetWorldVector(relativeForce.A()).N(), mode);
    }

    /// <summary>
    /// The position is in world space; a force whose line misses the centre of mass also turns the
    /// body.
    /// </summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!AetherMath.IsFinite(force) || !AetherMath.IsFinite(position)) return;
        var b = Body;
        if (b is null || b.BodyType != BodyType.Dynamic) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.A(), position.A());
        else b.ApplyForce(force.A(), position.A());
        rt.sleepPending = false;
    }

    /// <summary>Turns the body counter-clockwise (newton-metres; an impulse in newton-metre-seconds).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque)) return;
        var b = Body;
        if (b is null || b.BodyType != BodyType.Dynamic) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
        b.Awake = true;
        rt.sleepPending = false;
    }

    public void MovePosition(Vector2 position)
    {
        if (!AetherMath.IsFinite(position)) { Debug.LogError($"MovePosition of '{name}' is not a number; ignored."); return; }
        if (Body is null) { transform.position = new Vector3(position, transform.position.Z); return; }
        // Only the last target set before a step counts.
        rt.movePosition = position;
        rt.hasMovePosition = true;
    }

    /// <summary>Turns the body to an angle (degrees) during the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        if (Body is null) { transform.rotation = Quaternion.Euler(0f, 0f, angle); return; }
        rt.moveRotation = angle * Mathf.Deg2Rad;
        rt.hasMoveRotation = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        // Uses the direction the x axis ends up in, seen in the xy plane: a quarter turn about z
        // sends it to (0, 1), giving 90 degrees.
        var f = PoseMath.Rotate(Vector3.UnitX, rotation);
        MoveRotation(MathF.Atan2(f.Y, f.X) * Mathf.Rad2Deg);
    }
}
