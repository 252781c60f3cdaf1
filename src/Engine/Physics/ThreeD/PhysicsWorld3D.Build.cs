/*
 * Builds the simulated side of a link, which ties one physics body to an owner object and its
 * colliders, and carries script-made moves over to that body. Rebuild replaces the shapes, takes
 * mass and inertia from MassProperties, then writes pose, surface and motion settings.
 * SyncFromTransforms finds moved objects by comparing transform versions; SyncLink then either
 * writes the new pose straight to the body or marks the link, and marked links are rebuilt before
 * the sync returns. A body's position is its centre of mass, not its owner's origin, so poses are
 * converted through comLocal.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

internal static partial class PhysicsWorld3D
{
    /// <summary>Rebuilds a body's shapes, motion type, mass and inertia from its colliders.</summary>
    static void Rebuild(BodyLink3D link)
    {
        if (!link.body.IsValid) return;
        // A static link exists only for its colliders, so it goes with the last of them; a link
        // with a Rigidbody stays even when it has none.
        if (link.rb is null && link.colliders.Count == 0) { RemoveStatic(link); return; }
        var body = link.body;
        var ownerT = link.owner.transform;
        var ownerPos = ownerT.position;
        var ownerRot = ownerT.rotation;
        // A NaN or infinite component makes the whole sum non-finite, so one test covers the
        // quaternion.
        if (!JitterMath.IsFinite(ownerPos) || !float.IsFinite(ownerRot.X + ownerRot.Y + ownerRot.Z + ownerRot.W))
        {
            Debug.LogError($"'{link.owner.name}' is at a place that is not a number; its colliders are left out until it moves.");
            return;
        }
        var rb = link.rb;
        bool kinematic = rb is { isKinematic: true };
        bool staticBody = rb is null;

        DropShapes(link);
        foreach (var c in link.colliders)
        {
            c.rt.shapes.Clear();
            var pose = PoseOf(c, ownerPos, ownerRot, staticBody || kinematic);
            c.rt.pose = pose;
            c.rt.transformVersion = c.transform.version;
            // A collider that throws loses only its own shapes; clearing the list keeps half-built
            // ones off the body.
            try { c.BuildShapes(c.rt.shapes, pose); }
            catch (Exception e) { Debug.LogException(e, c); c.rt.shapes.Clear(); }
        }

        var motion = staticBody ? MotionType.Static : kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion) body.MotionType = motion;

        var com = Vector3.Zero;
        JSymmetricMatrix inertia = default;
        // Must run before the loop below, which shifts the shapes: the masses are measured in the
        // owner's frame.
        if (rb is not null) (com, inertia) = MassProperties(link, rb);
        foreach (var c in link.colliders)
            foreach (var s in c.rt.shapes)
            {
                // The body's origin is the centre of mass, so shapes move back by it: with com
                // (0,1,0), a shape at (0,1,0) ends at (0,0,0).
                if (s is ColliderShape cs && com != Vector3.Zero) cs.Translation = (cs.Translation.N() - com).J();
                link.shapes.Add(s);
                shapesById[s.ShapeId] = (IColliderShape)s;
                CountMaterial(s);
            }
        // Preserve stops the library deriving mass from the shapes; the Rigidbody's mass and the
        // computed inertia are set next.
        if (link.shapes.Count > 0) body.AddShapes(link.shapes, MassInertiaUpdateMode.Preserve);
        if (rb is not null) body.SetMassInertia(inertia, rb.mass);

        // Without one of these changes the body keeps its simulated pose, which for an
        // interpolated body can differ from the transform shown between steps.
        bool moved = !link.built || link.comLocal != com || ownerT.version != link.ownerVersion;
        link.comLocal = com;
        link.builtScale = ownerT.lossyScale;
        if (moved)
        {
            body.Orientation = ownerRot.J();
            // An owner at (5,0,0) turned 180° about Z with com (0,1,0) puts the body at (5,-1,0).
            body.Position = (ownerPos + PoseMath.Rotate(com, ownerRot)).J();
        }
        link.ownerVersion = ownerT.version;
        var first = link.colliders.FirstOrDefault(c => c.hasMaterial) ?? link.colliders.FirstOrDefault();
        body.Friction = first?.frictionValue ?? 0.6f;
        body.Restitution = first?.bounceValue ?? 0f;

        if (rb is not null)
        {
            body.AffectedByGravity = rb.useGravity;
            body.EnableCcd = rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
            body.AllowedMotion = ToMotionAxes(rb.constraints);
            if (!link.built)
            {
                var (v, w) = rb.TakePendingVelocities();
                if (!kinematic && (v != Vector3.Zero || w != Vector3.Zero)) { body.Velocity = v.J(); body.AngularVelocity = w.J(); }
                // Both poses start equal, so the first interpolation has no earlier place to blend
                // from.
                link.prevPos = link.curPos = ownerPos;
                link.prevRot = link.curRot = ownerRot;
                link.hasPose = true;
            }
            if (body.MotionType != MotionType.Static) body.SetActivationState(true);
        }
        link.built = true;
    }

    /// <summary>
    /// The centre of mass (in the owner's frame) and the inertia about it, scaled to the body's mass.
    /// Triggers carry no mass, as in the original platform.
    /// </summary>
    static (Vector3 com, JSymmetricMatrix inertia) MassProperties(BodyLink3D link, Rigidbody rb)
    {
        float total = 0f;
        var weighted = Vector3.Zero;
        var sum = JSymmetricMatrix.Zero;
        foreach (var c in link.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var s in c.rt.shapes)
            {
                if (s is not ColliderShape cs) continue;
                cs.CalculateMassInertia(out var inertia, out var center, out var m);
                // Written as a negation so that a NaN mass is skipped too.
                if (!(m > 0f) || !float.IsFinite(m)) continue;
                total += m;
                weighted += center.N() * m;
                sum = JSymmetricMatrix.Add(sum, inertia);
            }
        }
        if (total <= 0f)
        {
            // no solid shape: a small ball's inertia keeps the body well behaved
            float i = 0.1f * rb.mass;
            // A solid ball has 2/5·m·r², which at radius 0.5 is this 0.1·m on each axis.
            return (rb.explicitCenterOfMass ?? Vector3.Zero, new JSymmetricMatrix(i, 0, 0, i, 0, i));
        }
        var actual = weighted / total;
        var about = rb.explicitCenterOfMass ?? actual;
        // parallel axis: from the origin to the true centre, then out to the chosen centre
        var toCenter = Shift(actual, -total);
        var iCenter = JSymmetricMatrix.Add(sum, toCenter);
        var toAbout = Shift(about - actual, total);
        var iAbout = JSymmetricMatrix.Add(iCenter, toAbout);
        // Shape masses only set proportions: shapes totalling 4 on a body of mass 2 scale the
        // inertia by 0.5.
        float scale = rb.mass / total;
        return (about, JSymmetricMatrix.Multiply(iAbout, scale));
    }

    /// <summary>m·(|d|²·I − d·dᵀ), the parallel axis term.</summary>
    static JSymmetricMatrix Shift(Vector3 d, float m)
    {
        // A negative m takes the term away again. With d = (3,0,0) and m = 2 the diagonal is 0,
        // 18, 18: nothing about the axis along d, 2·9 about the others.
        float dd = d.LengthSquared();
        return new JSymmetricMatrix(
            m * (dd - d.X * d.X), -m * d.X * d.Y, -m * d.X * d.Z,
            m * (dd - d.Y * d.Y), -m * d.Y * d.Z,
            m * (dd - d.Z * d.Z));
    }

    /// <summary>Moves bodies whose objects were moved by script since the physics last wrote them.</summary>
    static void SyncFromTransforms()
    {
        foreach (var link in dynamicLinks) SyncLink(link);
        // gathered first (syncing may rebuild a link and change the set); a game turning a model full of static
        // colliders moves them all every frame, so the one list is kept
        var moved = s_movedStatics;
        // Checking the owner is enough here, as a static link's colliders sit on the owner object
        // itself.
        foreach (var link in s_static.Values)
            if (link.owner.transform.version != link.ownerVersion) moved.Add(link);
        for (int i = 0; i < moved.Count; i++) SyncLink(moved[i]);
        moved.Clear();
        // When called from Flush the queue starts empty, so these are links SyncLink marked for a
        // new scale or a shifted child collider.
        while (s_dirtyLinks.Count > 0)
        {
            var batch = s_dirtyLinks.ToArray();
            s_dirtyLinks.Clear();
            foreach (var l in batch) { l.dirty = false; Rebuild(l); }
        }
    }

    static readonly List<BodyLink3D> s_movedStatics = new();

    static void SyncLink(BodyLink3D link)
    {
        var t = link.owner.transform;
        if (t.version != link.ownerVersion)
        {
            // Scale is built into the shapes, so it needs a rebuild. ownerVersion stays old on
            // purpose: Rebuild then sees the move and places the body.
            if (!NearlyEqual(t.lossyScale, link.builtScale)) { MarkLink(link); return; }
            var pos = t.position; var rot = t.rotation;
            if (!JitterMath.IsFinite(pos) || !float.IsFinite(rot.X + rot.Y + rot.Z + rot.W))
            {
                Debug.LogError($"'{link.owner.name}' was moved to a place that is not a number; its body stays where it was.");
                // Recording the version keeps the error from being logged again on every sync.
                link.ownerVersion = t.version;
                return;
            }
            link.body.Orientation = rot.J();
            link.body.Position = (pos + PoseMath.Rotate(link.comLocal, rot)).J();
            link.ownerVersion = t.version;
            // A script move is a jump: setting both poses stops interpolation from sweeping the
            // object across the gap.
            link.prevPos = link.curPos = pos;
            link.prevRot = link.curRot = rot;
            if (link.rb is not null) link.body.SetActivationState(true);
        }
        foreach (var c in link.colliders)
        {
            var ct = c.transform;
            if (ReferenceEquals(ct, t) || ct.version == c.rt.transformVersion) continue;
            var pose = PoseOf(c, t.position, t.rotation, c.rt.pose.isStaticBody);
            // A child's version can change while its pose within the owner does not. The dot
            // product is taken absolute because q and -q are the same rotation; 0.99999 lets about
            // half a degree pass. The stored pose is left alone, so small moves add up until they
            // cross a limit.
            if (NearlyEqual(pose.position, c.rt.pose.position) && NearlyEqual(pose.scale, c.rt.pose.scale)
                && MathF.Abs(Quaternion.Dot(pose.rotation, c.rt.pose.rotation)) > 0.99999f)
            {
                c.rt.transformVersion = ct.version;
                continue;
            }
            MarkLink(link);
            return;
        }
    }

    /// <summary>
    /// The limit is on the squared length, so it means a distance of 0.00001.
    /// </summary>
    static bool NearlyEqual(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}
