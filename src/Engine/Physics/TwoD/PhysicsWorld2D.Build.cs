/*
 * Keeps the library's bodies and fixtures in line with the scene. SyncFromTransforms looks for
 * moved owners through transform version numbers; SyncLink moves a body directly when only its
 * place or angle changed, and marks the link for rebuilding when the scale or a child collider's
 * pose did. Rebuild makes the link's fixtures anew and sets mass, damping and flags. The versions,
 * poses and scale it stores are what the next sync compares with.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

internal static partial class PhysicsWorld2D
{
    static void Rebuild(BodyLink2D link)
    {
        var body = link.body;
        // With neither a rigidbody nor colliders left the body has no purpose, so its contacts are
        // forgotten and it leaves the world.
        if (link.rb is null && link.colliders.Count == 0)
        {
            s_static.Remove(link.owner);
            Contacts2D.Forget(link);
            s_world?.Remove(body);
            return;
        }
        var t = link.owner.transform;
        var ownerPos = new Vector2(t.position.X, t.position.Y);
        float ownerAngle = AetherMath.AngleOf(t);
        // Checked before any fixture is dropped, so a refused position leaves the body as it was.
        if (!AetherMath.IsFinite(ownerPos) || !float.IsFinite(ownerAngle))
        {
            Debug.LogError($"'{link.owner.name}' is at a place that is not a number; its colliders are left out until it moves.");
            return;
        }
        var rb = link.rb;

        foreach (var c in link.colliders) DropFixtures(c);
        var type = rb is null ? BodyType.Static : rb.bodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        if (body.BodyType != type) body.BodyType = type;
        link.active = rb?.simulated ?? true;
        if (body.Enabled != link.active) body.Enabled = link.active;

        var shapes = new List<Shape>();
        foreach (var c in link.colliders)
        {
            var pose = PoseOf(c, ownerPos, ownerAngle);
            c.rt.pose = pose;
            c.rt.transformVersion = c.transform.version;
            shapes.Clear();
            // Triggers get zero density and so add no mass; solids get at least 1e-4. A collider
            // that throws is skipped and the others still build.
            try { c.BuildShapes(shapes, pose, c.isTrigger ? 0f : MathF.Max(c.density, 1e-4f)); }
            catch (Exception e) { Debug.LogException(e, c); continue; }
            foreach (var s in shapes)
            {
                Fixture f;
                try { f = body.CreateFixture(s); }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException) { Debug.LogError($"A shape of '{c.name}' was refused: {e.Message}"); continue; }
                f.Tag = c;
                f.IsSensor = c.isTrigger;
                f.Friction = c.friction;
                f.Restitution = c.bounciness;
                c.rt.fixtures.Add(f);
            }
        }

        if (rb is not null && type == BodyType.Dynamic)
        {
            body.ResetMassData();
            if (!rb.useAutoMass)
            {
                // Density is scaled rather than mass assigned, so that rotational inertia fits
                // too: shapes weighing 4 with a wanted mass of 10 give a factor of 2.5. With only
                // triggers there is nothing to scale and the mass is set directly.
                float m = body.Mass;
                bool solid = link.colliders.Any(c => !c.isTrigger && c.rt.fixtures.Count > 0);
                if (solid && m > 1e-9f)
                {
                    float k = rb.mass / m;
                    foreach (var c in link.colliders)
                        if (!c.isTrigger) foreach (var f in c.rt.fixtures) f.Shape.Density *= k;
                    body.ResetMassData();
                }
                else body.Mass = rb.mass;
            }
            // Comes last, because ResetMassData recomputes the centre from the shapes.
            if (rb.explicitCenterOfMass is { } com) body.LocalCenter = com.A();
        }
        if (rb is not null)
        {
            body.IgnoreGravity = true;
            body.LinearDamping = rb.drag;
            body.AngularDamping = rb.angularDrag;
            body.FixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            body.IsBullet = rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
            // Only the first build takes the waiting velocities and sets both poses; later
            // rebuilds skip this, so old start values cannot return. Angular velocity goes from
            // degrees to radians: 90 becomes about 1.57.
            if (!link.built)
            {
                var (v, w) = rb.TakePendingVelocities();
                if (type != BodyType.Static) { body.LinearVelocity = v.A(); body.AngularVelocity = w * Mathf.Deg2Rad; }
                link.prevPos = link.curPos = ownerPos;
                link.prevAngle = link.curAngle = ownerAngle;
                link.hasPose = true;
            }
            if (type != BodyType.Static) body.Awake = true;
        }
        // A rebuild for shape changes alone leaves the body's transform untouched.
        if (!link.built || t.version != link.ownerVersion) body.SetTransform(ownerPos.A(), ownerAngle);
        link.ownerVersion = t.version;
        var s3 = t.lossyScale;
        link.builtScale = new Vector2(s3.X, s3.Y);
        link.built = true;
        if (rb is not null) ContinuousGate2D.Measure(link);
        Joints2D.OnLinkRebuilt(link);
    }

    static void SyncFromTransforms()
    {
        foreach (var link in dynamicLinks) SyncLink(link);
        // gathered first (syncing may rebuild a link and change the set); a game moving a static collider every step
        // reuses the one list
        var moved = s_movedStatics;
        foreach (var link in s_static.Values)
            if (link.owner.transform.version != link.ownerVersion) moved.Add(link);
        for (int i = 0; i < moved.Count; i++) SyncLink(moved[i]);
        moved.Clear();
        RebuildDirty();
    }

    static readonly List<BodyLink2D> s_movedStatics = new();

    static void SyncLink(BodyLink2D link)
    {
        var t = link.owner.transform;
        if (t.version != link.ownerVersion)
        {
            var s = t.lossyScale;
            // ownerVersion is left old here, so Rebuild still sees a moved owner and sets the
            // body's transform.
            if ((new Vector2(s.X, s.Y) - link.builtScale).LengthSquared() > 1e-10f) { MarkLink(link); return; }
            var pos = new Vector2(t.position.X, t.position.Y);
            float angle = AetherMath.AngleOf(t);
            if (!AetherMath.IsFinite(pos) || !float.IsFinite(angle))
            {
                Debug.LogError($"'{link.owner.name}' was moved to a place that is not a number; its body stays where it was.");
                // Recording the version keeps the same bad position from being reported on each
                // sync.
                link.ownerVersion = t.version;
                return;
            }
            link.body.SetTransform(pos.A(), angle);
            if (link.rb is not null && link.body.BodyType != BodyType.Static) link.body.Awake = true;
            link.ownerVersion = t.version;
            // Both poses take the new place, so no step between old and new remains.
            link.prevPos = link.curPos = pos;
            link.prevAngle = link.curAngle = angle;
        }
        foreach (var c in link.colliders)
        {
            var ct = c.transform;
            // Colliders on the owner itself move with the body, so just those on other transforms
            // are compared.
            if (ReferenceEquals(ct, t) || ct.version == c.rt.transformVersion) continue;
            var pose = PoseOf(c, new Vector2(t.position.X, t.position.Y), AetherMath.AngleOf(t));
            if ((pose.position - c.rt.pose.position).LengthSquared() < 1e-10f && MathF.Abs(pose.angle - c.rt.pose.angle) < 1e-5f
                && (pose.scale - c.rt.pose.scale).LengthSquared() < 1e-10f)
            {
                // The pose changed by less than about 1e-5, so noting the version is enough and
                // saves a rebuild.
                c.rt.transformVersion = ct.version;
                continue;
            }
            MarkLink(link);
            return;
        }
    }
}
