/*
 * Advances the simulation by fixed steps and moves the results back to the objects. Step flushes
 * pending edits, PreStep turns forces and move requests into velocities or poses, the library
 * steps, and PostStep records the new poses and writes those of bodies that are not interpolated.
 * Interpolated bodies get their transforms from Interpolate, which works from the last two
 * recorded poses. Callbacks are dispatched at the end of the step.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

internal static partial class PhysicsWorld3D
{
    /// <summary>From this many moving bodies on, the library spreads a step over its worker threads.</summary>
    // the solver's worker threads spin while they wait, which costs more than it saves below this many bodies
    internal static int multiThreadThreshold = 1500;

    /// <summary>One physics step: script forces in, the library's step, poses out, then the step's callbacks.</summary>
    public static void Step(float dt)
    {
        // The negated test turns away NaN as well as zero and negative steps; later code divides
        // by dt.
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        Flush();
        if (s_world is null) return;
        var w = s_world;
        w.Gravity = Physics.gravity.J();
        PreStep(dt);
        Joints3D.PreStep(dt);
        w.Step(dt, dynamicLinks.Count >= multiThreadThreshold);
        PostStep();
        // Broken joints and contacts are both gathered before either Dispatch, so what a callback
        // changes cannot alter what this step reports.
        var broken = Joints3D.CheckBreaks(dt);
        Contacts3D.Collect();
        Joints3D.Dispatch(broken);
        Contacts3D.Dispatch();
    }

    static void PreStep(float dt)
    {
        foreach (var link in dynamicLinks)
        {
            var rb = link.rb!;
            var rt = rb.rt;
            var b = link.body;
            if (b.MotionType == MotionType.Dynamic)
            {
                // Drag becomes a damping fraction that cannot pass 1 however large the drag: drag
                // 2 at dt 0.02 gives 1 - 1/1.04, about 0.038.
                float lin = rb.drag > 0f ? 1f - 1f / (1f + rb.drag * dt) : 0f;
                float ang = rb.angularDrag > 0f ? 1f - 1f / (1f + rb.angularDrag * dt) : 0f;
                // The link remembers the last values, so Damping is written only when drag or dt
                // has changed them.
                if (lin != link.linearDamping || ang != link.angularDamping)
                {
                    b.Damping = (Math.Clamp(lin, 0f, 1f), Math.Clamp(ang, 0f, 1f));
                    link.linearDamping = lin; link.angularDamping = ang;
                }
                // A force of 10 on mass 2 over 0.02 s adds 0.1 to the velocity.
                if (rt.force != Vector3.Zero) b.Velocity = (b.Velocity.N() + rt.force / rb.mass * dt).J();
                if (rt.torque != Vector3.Zero) b.AngularVelocity = (b.AngularVelocity.N() + Rigidbody.ApplyInverseInertia(b, rt.torque) * dt).J();
                // Rotation goes first, because the position below turns comLocal by the new
                // orientation.
                if (rt.hasMoveRotation) b.Orientation = rt.moveRotation.J();
                if (rt.hasMovePosition) b.Position = (rt.movePosition + PoseMath.Rotate(link.comLocal, b.Orientation.N())).J();
            }
            else if (b.MotionType == MotionType.Kinematic)
            {
                if (rt.hasMovePosition)
                {
                    // A kinematic body is given the speed that covers the way in this one step: 1
                    // unit in 0.02 s is 50.
                    b.Velocity = ((rt.movePosition - link.OwnerPosition()) / dt).J();
                    rt.drivenByMove = true;
                }
                if (rt.hasMoveRotation)
                {
                    var delta = Quaternion.Normalize(PoseMath.Times(rt.moveRotation, Quaternion.Inverse(b.Orientation.N())));
                    // q and -q are the same rotation; a positive W picks the short way, so 270°
                    // one way becomes 90° the other.
                    if (delta.W < 0f) delta = Quaternion.Negate(delta);
                    // Rounding can push W just past 1, where Acos would return NaN.
                    float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var axis = new Vector3(delta.X, delta.Y, delta.Z);
                    b.AngularVelocity = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis) * (angle / dt)).J() : JVector.Zero;
                    rt.drivenByMove = true;
                }
            }
            // Requests last one step. They are cleared for kinematic bodies too, so a force on one
            // is dropped rather than saved up.
            rt.force = rt.torque = Vector3.Zero;
            rt.hasMovePosition = rt.hasMoveRotation = false;
            // Taken after the forces and before the solver, so it holds the speed the body brings
            // into this step's contacts.
            link.preStepVelocity = b.Velocity.N();
            link.preStepAngularVelocity = b.AngularVelocity.N();
        }
    }

    static void PostStep()
    {
        foreach (var link in dynamicLinks)
        {
            var rb = link.rb!;
            var b = link.body;
            rb.rt.sleepPending = false;
            if (rb.rt.drivenByMove)
            {
                // That velocity served only to reach the target; left in place, it would carry the
                // body on in the next step.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                rb.rt.drivenByMove = false;
            }
            else if (b.MotionType == MotionType.Dynamic && b.IsActive)
            {
                var w = b.AngularVelocity.N();
                float max = rb.maxAngularVelocity;
                // With a limit of 7, a spin of (0,14,0) becomes (0,7,0): the axis stays, the speed
                // is cut.
                if (w.LengthSquared() > max * max) b.AngularVelocity = (Vector3.Normalize(w) * max).J();
            }
            // A sleeping body has not moved, so its recorded poses stand; one without a pose still
            // gets its first.
            if (!b.IsActive && link.hasPose) continue;
            var pos = link.OwnerPosition();
            var rot = b.Orientation.N();
            link.prevPos = link.curPos; link.prevRot = link.curRot;
            link.curPos = pos; link.curRot = rot;
            link.hasPose = true;
            if (rb.interpolation == RigidbodyInterpolation.None) link.WriteTransform(pos, rot);
        }
    }

    /// <summary>Places interpolated bodies' objects between (or just past) their last two stepped poses.</summary>
    public static void Interpolate()
    {
        if (s_world is null) return;
        float stepTime = Time.fixedDeltaTime * Time.timeScale;
        // With no step time, as at a time scale of 0, alpha is 1 and the latest pose is shown.
        float alpha = stepTime > 0f ? Mathf.Clamp01((Time.time - Time.fixedTime) / stepTime) : 1f;
        foreach (var link in dynamicLinks)
        {
            var rb = link.rb!;
            if (rb.interpolation == RigidbodyInterpolation.None || !link.hasPose || !rb.isActiveAndEnabled) continue;
            if (link.owner.transform.version != link.ownerVersion) continue; // moved by script: the next step takes it
            Vector3 pos; Quaternion rot;
            if (!link.body.IsActive)
            {
                // PostStep skips sleeping bodies, so the older pose is closed up here and the
                // object rests at the final one.
                link.prevPos = link.curPos; link.prevRot = link.curRot;
                pos = link.curPos; rot = link.curRot;
            }
            else if (rb.interpolation == RigidbodyInterpolation.Interpolate)
            {
                // Shows the object between the two poses: from x = 0 to x = 4 an alpha of 0.25
                // gives 1.
                pos = PoseMath.Lerp(link.prevPos, link.curPos, alpha);
                rot = PoseMath.Slerp(link.prevRot, link.curRot, alpha);
            }
            else
            {
                // Runs on from the newest pose at the body's velocity; only the position is
                // carried forward, the rotation is held.
                pos = link.curPos + link.body.Velocity.N() * (alpha * stepTime);
                rot = link.curRot;
            }
            link.WriteTransform(pos, rot);
        }
    }
}
