using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// An elastic band between the anchor and the connected anchor: slack while their distance stays between
/// <see cref="minDistance"/> and <see cref="maxDistance"/>, pulling (or pushing) with <see cref="spring"/> beyond,
/// with <see cref="damper"/> calming the motion.
/// </summary>
public sealed class SpringJoint : Joint
{
    public float spring { get; set; } = 10f;
    public float damper { get; set; } = 0.2f;
    public float minDistance { get; set; }
    public float maxDistance { get; set; }
    public float tolerance { get; set; } = 0.025f;

    float _lastForce;

    internal override void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into)
    {
        rt.localOwn = ToLocal(own, WorldAnchor());
        rt.localOther = ToLocal(other, WorldConnectedAnchor());
    }

    static Vector3 ToLocal(RigidBody b, Vector3 world)
        => Vector3.Transform(world - b.Position.N(), Quaternion.Inverse(b.Orientation.N()));

    static Vector3 ToWorld(RigidBody b, Vector3 local) => b.Position.N() + Vector3.Transform(local, b.Orientation.N());

    internal override void PreStep(float dt)
    {
        _lastForce = 0f;
        if (rt.own is not { } own) return;
        var a = own.body;
        var b = rt.other?.body;
        var pa = ToWorld(a, rt.localOwn);
        var pb = b is null ? WorldConnectedAnchorFixed() : ToWorld(b, rt.localOther);
        var d = pb - pa;
        float dist = d.Length();
        if (dist < 1e-6f) return;
        var dir = d / dist;
        float lo = MathF.Min(minDistance, maxDistance), hi = MathF.Max(minDistance, maxDistance);
        float excess = dist > hi ? dist - hi : dist < lo ? dist - lo : 0f;
        if (MathF.Abs(excess) <= tolerance * 0.5f) excess = 0f;
        var va = PointVelocity(a, pa);
        var vb = b is null ? Vector3.Zero : PointVelocity(b, pb);
        float separating = Vector3.Dot(vb - va, dir);
        float magnitude = spring * excess + damper * separating;
        if (magnitude == 0f) return;
        _lastForce = MathF.Abs(magnitude);
        var impulse = dir * magnitude * dt;
        Push(a, pa, impulse);
        if (b is not null && rt.other!.isDynamic) Push(b, pb, -impulse);
    }

    Vector3 WorldConnectedAnchorFixed() => rt.localOther;

    static Vector3 PointVelocity(RigidBody b, Vector3 p) => b.Velocity.N() + Vector3.Cross(b.AngularVelocity.N(), p - b.Position.N());

    static void Push(RigidBody b, Vector3 at, Vector3 impulse)
    {
        if (b.MotionType != MotionType.Dynamic) return;
        b.Velocity = (b.Velocity.N() + impulse / b.Mass).J();
        var spin = Rigidbody.ApplyInverseInertia(b, Vector3.Cross(at - b.Position.N(), impulse));
        b.AngularVelocity = (b.AngularVelocity.N() + spin).J();
        b.SetActivationState(true);
    }

    internal override (float force, float torque) Measure(float dt) => (_lastForce, 0f);
}
