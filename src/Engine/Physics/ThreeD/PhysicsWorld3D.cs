/*
 * Keeps the registry of links, shapes and triggers, and the queues through which changes reach the
 * simulation. MarkCollider and MarkLink only queue work; Flush, run before steps and queries, does
 * it in a fixed order: colliders find their link, dirty links are rebuilt, moved transforms are
 * synced, then joints are flushed. A collider belongs to the nearest active Rigidbody at or above
 * its object, or else to a static link on the object itself. AddRigidbody and RemoveRigidbody
 * queue the affected colliders so that this choice is made again.
 */
using JWorld = Jitter2.World;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// The 3D physics world behind <see cref="Physics"/>: which bodies and shapes exist, rebuilt lazily before each
/// step or query from the colliders, rigidbodies and joints that changed since.
/// </summary>
internal static partial class PhysicsWorld3D
{
    static JWorld? s_world;
    static readonly List<Collider> s_dirtyColliders = new();
    static readonly List<BodyLink3D> s_dirtyLinks = new();
    /// <summary>
    /// Holds one link for each object whose colliders have no Rigidbody to belong to, keyed by
    /// object identity.
    /// </summary>
    static readonly Dictionary<GameObject, BodyLink3D> s_static = new(ReferenceEqualityComparer.Instance);
    internal static readonly List<BodyLink3D> dynamicLinks = new();
    internal static readonly Dictionary<ulong, IColliderShape> shapesById = new();
    internal static readonly List<Collider> triggers = new();
    /// <summary>
    /// Set while Flush runs, so a query made from inside it returns from its own Flush at once
    /// instead of starting over.
    /// </summary>
    static bool s_flushing;
    /// <summary>
    /// Counts attached shapes whose collider has a material; at zero, ApplyMaterials leaves the
    /// contacts alone.
    /// </summary>
    static int s_materials;

    static PhysicsWorld3D() => PhysicsSystem.Ensure();

    /// <summary>
    /// Reading this creates the world; code that must not do so tests s_world or HasWorld.
    /// </summary>
    internal static JWorld world => s_world ??= CreateWorld();

    internal static bool HasWorld => s_world is not null;
    internal static bool HasPending => s_dirtyColliders.Count > 0;

    static JWorld CreateWorld()
    {
        PhysicsSystem.Ensure();
        var w = new JWorld
        {
            BroadPhaseFilter = new BroadPhaseFilter3D(),
            Gravity = Physics.gravity.J(),
        };
        w.PreSubStep += _ => ApplyMaterials();
        w.PostSubStep += _ => Contacts3D.NoteTouches();
        return w;
    }

    public static void MarkCollider(Collider c)
    {
        if (c.rt.dirty) return;
        // An inactive collider without a link has nothing to add or remove. One that still has a
        // link is queued, so that ResolveColliders can detach it.
        if (c.rt.link is null && !c.isActiveAndEnabled) return;
        c.rt.dirty = true;
        s_dirtyColliders.Add(c);
    }

    public static void MarkLink(BodyLink3D l)
    {
        if (l.dirty) return;
        l.dirty = true;
        s_dirtyLinks.Add(l);
    }

    public static void AddRigidbody(Rigidbody rb)
    {
        if (rb.rt.link is not null) return;
        var body = world.CreateRigidBody();
        var link = new BodyLink3D(body, rb, rb.gameObject);
        rb.rt.link = link;
        dynamicLinks.Add(link);
        // Colliders here and below may now belong to this body instead of a static link or a
        // Rigidbody higher up; the next flush decides.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>(true)) MarkCollider(c);
        MarkLink(link);
        Joints3D.OnBodyChanged(rb);
    }

    public static void RemoveRigidbody(Rigidbody rb)
    {
        var link = rb.rt.link;
        if (link is null) return;
        rb.rt.link = null;
        // Links are cut before marking, so active colliders are queued to find a new home and
        // inactive ones are left out.
        foreach (var c in link.colliders.ToArray())
        {
            c.rt.link = null;
            c.rt.shapes.Clear();
            MarkCollider(c);
        }
        link.colliders.Clear();
        // a body switched on and off again within one frame is still queued for building; it is gone now
        if (link.dirty) { s_dirtyLinks.Remove(link); link.dirty = false; }
        DropShapes(link);
        dynamicLinks.Remove(link);
        if (s_world is not null && link.body.IsValid) s_world.Remove(link.body);
        Contacts3D.Forget(link);
        Joints3D.OnBodyChanged(rb);
    }

    /// <summary>Brings the world up to date with every change made since the last call.</summary>
    public static void Flush()
    {
        // Once a world exists the work cannot be skipped on empty queues: script moves show only
        // as transform versions, which SyncFromTransforms has to compare.
        if (s_flushing || (s_dirtyColliders.Count == 0 && s_dirtyLinks.Count == 0 && !Joints3D.AnyDirty && s_world is null)) return;
        s_flushing = true;
        try
        {
            // Runs first because it marks the links that gain, lose or keep a changed collider,
            // and those are built just below.
            if (s_dirtyColliders.Count > 0) ResolveColliders();
            while (s_dirtyLinks.Count > 0)
            {
                // The queue is emptied and each flag cleared before Rebuild, so a link marked
                // again meanwhile is queued for another round, not lost.
                var batch = s_dirtyLinks.ToArray();
                s_dirtyLinks.Clear();
                foreach (var l in batch) { l.dirty = false; Rebuild(l); }
            }
            if (s_world is not null) SyncFromTransforms();
            Joints3D.Flush();
        }
        finally { s_flushing = false; }
    }

    static void ResolveColliders()
    {
        var batch = s_dirtyColliders.ToArray();
        s_dirtyColliders.Clear();
        foreach (var c in batch)
        {
            c.rt.dirty = false;
            // A collider that is no longer active gets no link, which detaches it below.
            var target = c.isActiveAndEnabled ? LinkFor(c) : null;
            var old = c.rt.link;
            if (!ReferenceEquals(target, old))
            {
                // The old link is rebuilt as well, since it still carries the collider's shapes
                // and their share of its mass.
                if (old is not null) { old.colliders.Remove(c); MarkLink(old); }
                c.rt.link = target;
                target?.colliders.Add(c);
                if (target is null) { c.rt.shapes.Clear(); Contacts3D.Forget(c); }
            }
            // Marked even when the link is the same, because the collider itself was queued for a
            // change.
            if (target is not null) MarkLink(target);
            bool isTrigger = target is not null && c.isTrigger;
            int at = triggers.IndexOf(c);
            if (isTrigger && at < 0) triggers.Add(c);
            else if (!isTrigger && at >= 0) triggers.RemoveAt(at);
        }
    }

    static BodyLink3D LinkFor(Collider c)
    {
        // Starts at the collider's own object and climbs. An inactive Rigidbody, or one without a
        // link, is passed over and the search goes on above it.
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.isActiveAndEnabled && rb.rt.link is { } l) return l;
        }
        var go = c.gameObject;
        if (s_static.TryGetValue(go, out var link)) return link;
        // The new link is not marked here; ResolveColliders does that after adding the collider.
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        link = new BodyLink3D(body, null, go);
        s_static[go] = link;
        return link;
    }

    static void DropShapes(BodyLink3D link)
    {
        foreach (var s in link.shapes) shapesById.Remove(s.ShapeId);
        foreach (var s in link.shapes) if (s is IColliderShape { collider.hasMaterial: true }) s_materials--;
        // Preserve keeps the mass from being worked out again as shapes leave; Rebuild sets it
        // afterwards for bodies with a Rigidbody.
        if (link.body.IsValid && link.body.Shapes.Count > 0) link.body.ClearShapes(MassInertiaUpdateMode.Preserve);
        link.shapes.Clear();
    }

    static void RemoveStatic(BodyLink3D link)
    {
        DropShapes(link);
        s_static.Remove(link.owner);
        Contacts3D.Forget(link);
        if (s_world is not null && link.body.IsValid) s_world.Remove(link.body);
    }

    /// <summary>
    /// Gives the collider's pose in the owner's frame, with its full world scale. An owner at
    /// (1,0,0) turned 90° about Z and a collider at (1,2,0) give an offset of (0,2,0), turned back
    /// to (2,0,0).
    /// </summary>
    internal static ShapePose PoseOf(Collider c, Vector3 ownerPos, Quaternion ownerRot, bool staticBody)
    {
        var t = c.transform;
        var inv = Quaternion.Inverse(ownerRot);
        return new ShapePose(PoseMath.Rotate(t.position - ownerPos, inv), Quaternion.Normalize(PoseMath.Times(inv, t.rotation)), t.lossyScale, staticBody);
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        // Starts with every axis free and takes away each frozen one, so no constraints means full
        // motion.
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>Drops the whole world (between test runs and engine resets).</summary>
    internal static void Reset()
    {
        // The next use of the world property makes a new one with its own step handlers.
        s_world?.Dispose();
        s_world = null;
        s_dirtyColliders.Clear(); s_dirtyLinks.Clear(); s_static.Clear(); dynamicLinks.Clear();
        shapesById.Clear(); triggers.Clear(); s_materials = 0;
        Contacts3D.Reset();
        Joints3D.Reset();
    }

    /// <summary>
    /// Walks the live collections lazily, so links must not be added or removed during the loop.
    /// </summary>
    internal static IEnumerable<BodyLink3D> AllLinks => dynamicLinks.Concat(s_static.Values);
    internal static int staticCount => s_static.Count;
    static void CountMaterial(RigidBodyShape s) { if (s is IColliderShape { collider.hasMaterial: true }) s_materials++; }
}
