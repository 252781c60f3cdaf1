/*
 * Advances the 2D simulation by one fixed step and carries body poses back to transforms. Step
 * flushes pending collider, body and joint changes, lets PreStep turn move requests, gravity and
 * constraints into body state, runs the library world, and has PostStep record the results.
 * Contacts and broken joints are gathered after that and dispatched last. Interpolate is a
 * separate entry point that blends or extends the poses PostStep left on each link.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

internal static partial class PhysicsWorld2D
{
    public static void Step(float dt)
    {
        // The negated comparison also rejects NaN. PreStep divides by dt, so zero must not get
        // through.
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        Flush();
        // Tested after Flush, because resolving a collider can create the world.
        if (s_world is null) return;
        PreStep(dt);
        Contacts2D.BeginStep();
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = ContinuousGate2D.Needed(dynamicLinks, dt);
        s_world.Step(dt);
        PostStep();
        var broken = Joints2D.CheckBreaks(dt);
        Contacts2D.Collect();
        Joints2D.Dispatch(broken);
        Contacts2D.Dispatch();
    }

    static void PreStep(float dt)
    {
        var g = Physics2D.gravity;
        foreach (var link in dynamicLinks)
        {
            if (!link.active) continue;
            var rb = link.rb!;
            var rt = rb.rt;
            var b = link.body;
            if (b.BodyType == BodyType.Dynamic)
            {
                // A dynamic body is placed straight at its target; whichever half was not
                // requested keeps its present value.
                if (rt.hasMovePosition) b.SetTransform(rt.movePosition.A(), rt.hasMoveRotation ? rt.moveRotation : b.Rotation);
                else if (rt.hasMoveRotation) b.SetTransform(b.Position, rt.moveRotation);
                // The world itself has zero gravity, so it is added here per body: gravity -10,
                // scale 2 and dt 0.02 change y velocity by -0.4. Sleeping bodies get none.
                if (b.Awake && rb.gravityScale != 0f) b.LinearVelocity = (b.LinearVelocity.N() + g * (rb.gravityScale * dt)).A();
                var c = rb.constraints;
                if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
                {
                    var v = b.LinearVelocity.N();
                    if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
                    if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
                    b.LinearVelocity = v.A();
                    // Taken after any requested move, so PostStep pins a frozen axis to the
                    // requested place and not the old one.
                    link.curPos = b.Position.N();
                }
            }
            else if (b.BodyType == BodyType.Kinematic)
            {
                if (rt.hasMovePosition)
                {
                    // A kinematic body travels to its target by velocity: 0.5 units in a 0.02 s
                    // step needs 25 units/s.
                    b.LinearVelocity = ((rt.movePosition - b.Position.N()) / dt).A();
                    rt.drivenByMove = true;
                }
                if (rt.hasMoveRotation)
                {
                    // DeltaAngle works in degrees and picks the short way round: from 350 to 10 is
                    // +20, not -340.
                    float delta = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, rt.moveRotation * Mathf.Rad2Deg) * Mathf.Deg2Rad;
                    b.AngularVelocity = delta / dt;
                    rt.drivenByMove = true;
                }
                if (rt.drivenByMove) b.Awake = true;
            }
            // Requests last for one step. Inactive links were skipped above and keep theirs.
            rt.hasMovePosition = rt.hasMoveRotation = false;
            link.preStepVelocity = b.LinearVelocity.N();
        }
    }

    static void PostStep()
    {
        foreach (var link in dynamicLinks)
        {
            if (!link.active) continue;
            var rb = link.rb!;
            var b = link.body;
            rb.rt.sleepPending = false;
            // The velocity served only to reach the move target; left in place, the body would
            // drift on in the next step.
            if (rb.rt.drivenByMove)
            {
                b.LinearVelocity = default;
                b.AngularVelocity = 0f;
                rb.rt.drivenByMove = false;
            }
            var c = rb.constraints;
            if (b.BodyType == BodyType.Dynamic && (c & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var p = b.Position.N();
                var v = b.LinearVelocity.N();
                // Contacts and joints can still push a frozen axis during the step, so it is put
                // back to the position PreStep saved.
                if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = link.curPos.X; v.X = 0f; }
                if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = link.curPos.Y; v.Y = 0f; }
                var ap = p.A();
                b.SetTransformIgnoreContacts(ref ap, b.Rotation);
                b.LinearVelocity = v.A();
            }
            // A sleeping body has not moved, but one without a recorded pose still needs its
            // first.
            if (!b.Awake && link.hasPose) continue;
            var pos = b.Position.N();
            float angle = b.Rotation;
            // The old pose must be shifted to prev before cur is overwritten, or Interpolate would
            // have nothing to blend.
            link.prevPos = link.curPos; link.prevAngle = link.curAngle;
            link.curPos = pos; link.curAngle = angle;
            link.hasPose = true;
            if (rb.interpolation == RigidbodyInterpolation2D.None) link.WriteTransform(pos, angle);
        }
    }

    public static void Interpolate()
    {
        if (s_world is null) return;
        float stepTime = Time.fixedDeltaTime * Time.timeScale;
        // The share of a step elapsed since the last one: 0.005 s into a 0.02 s step gives 0.25. A
        // time scale of zero gives 1, the latest pose.
        float alpha = stepTime > 0f ? Mathf.Clamp01((Time.time - Time.fixedTime) / stepTime) : 1f;
        foreach (var link in dynamicLinks)
        {
            var rb = link.rb!;
            if (rb.interpolation == RigidbodyInterpolation2D.None || !link.hasPose || !link.active) continue;
            // A differing version means the transform changed since the link recorded it; writing
            // now would overwrite that change.
            if (link.owner.transform.version != link.ownerVersion) continue;
            Vector2 pos; float angle;
            // Collapsing prev onto cur keeps old motion from being replayed when the body wakes.
            if (!link.body.Awake) { pos = link.curPos; angle = link.curAngle; link.prevPos = pos; link.prevAngle = angle; }
            else if (rb.interpolation == RigidbodyInterpolation2D.Interpolate)
            {
                pos = PoseMath.Lerp(link.prevPos, link.curPos, alpha);
                // Blends along the short arc: 170 to -170 degrees at alpha 0.5 gives 180, not 0.
                angle = link.prevAngle + Mathf.DeltaAngle(link.prevAngle * Mathf.Rad2Deg, link.curAngle * Mathf.Rad2Deg) * Mathf.Deg2Rad * alpha;
            }
            else
            {
                // Extrapolation runs ahead of the last pose at the present velocity, by at most
                // one step because alpha is clamped.
                pos = link.curPos + link.body.LinearVelocity.N() * (alpha * stepTime);
                angle = link.curAngle + link.body.AngularVelocity * alpha * stepTime;
            }
            link.WriteTransform(pos, angle);
        }
    }
}
