/*
 * Owns the library world and keeps its bodies and fixtures in line with the engine's colliders and
 * rigidbodies. Changes are only queued, through MarkCollider and MarkLink; Flush later assigns
 * each queued collider to a link, rebuilds the dirty links, syncs from transforms and then flushes
 * joints. A link pairs one library body with its owner object: those with a Rigidbody2D sit in
 * dynamicLinks, the rest in s_static. The world is created on first use and dropped by Reset.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine;

/// <summary>The 2D physics world behind <see cref="Physics2D"/>, rebuilt lazily from changed colliders and bodies.</summary>
internal static partial class PhysicsWorld2D
{
    static AWorld? s_world;
    static Body? s_ground;
    static readonly List<Collider2D> s_dirtyColliders = new();
    static readonly List<BodyLink2D> s_dirtyLinks = new();
    /// <summary>
    /// Keyed by object identity, so colliders on the same GameObject without a rigidbody share one
    /// static body.
    /// </summary>
    static readonly Dictionary<GameObject, BodyLink2D> s_static = new(ReferenceEqualityComparer.Instance);
    internal static readonly List<BodyLink2D> dynamicLinks = new();
    /// <summary>
    /// Stops re-entry: Rigidbody2D.Body calls Flush, so reading it during a flush would otherwise
    /// start another one.
    /// </summary>
    static bool s_flushing;

    static PhysicsWorld2D() => PhysicsSystem.Ensure();

    internal static AWorld world => s_world ??= CreateWorld();
    internal static bool HasWorld => s_world is not null;
    internal static bool HasPending => s_dirtyColliders.Count > 0;

    /// <summary>A static body at the origin that joints without a connected body hold on to.</summary>
    internal static Body ground => s_ground ??= world.CreateBody(default, 0f, BodyType.Static);

    /// <summary>
    /// Gravity is left at zero because PreStep applies it per body with its own scale. The filter
    /// and solver callbacks are hooked up before any body exists.
    /// </summary>
    static AWorld CreateWorld()
    {
        PhysicsSystem.Ensure();
        var w = new AWorld(default(nkast.Aether.Physics2D.Common.Vector2));
        w.ContactManager.ContactFilter = Filter;
        w.ContactManager.PostSolve = Contacts2D.OnPostSolve;
        return w;
    }

    /// <summary>
    /// Returns true to let two fixtures collide. Fixtures not tagged with a collider pass;
    /// otherwise the layer pair decides first, then the ignored pairs.
    /// </summary>
    static bool Filter(Fixture a, Fixture b)
    {
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        if (!Physics2D.LayersCollide(ca.gameObject.layer, cb.gameObject.layer)) return false;
        return !Physics2D.PairIgnored(ca, cb);
    }

    public static void MarkCollider(Collider2D c)
    {
        if (c.rt.dirty) return;
        // A disabled collider without a link has nothing to build or remove. One that still has a
        // link must be queued so that its fixtures get dropped.
        if (c.rt.link is null && !c.isActiveAndEnabled) return;
        c.rt.dirty = true;
        s_dirtyColliders.Add(c);
    }

    /// <summary>
    /// The dirty flag mirrors membership of the queue, so a link is queued once however many
    /// settings change before the next flush.
    /// </summary>
    public static void MarkLink(BodyLink2D l)
    {
        if (l.dirty) return;
        l.dirty = true;
        s_dirtyLinks.Add(l);
    }

    /// <summary>
    /// Creates the body at the transform's pose and queues it for rebuilding; a second call does
    /// nothing while the link exists. Colliders below the object are queued too, since LinkFor may
    /// now choose this body over the one they had.
    /// </summary>
    public static void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.rt.link is not null) return;
        var t = rb.transform;
        var body = world.CreateBody(new Vector2(t.position.X, t.position.Y).A(), AetherMath.AngleOf(t), BodyType.Dynamic);
        var link = new BodyLink2D(body, rb, rb.gameObject);
        rb.rt.link = link;
        dynamicLinks.Add(link);
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider2D>(true)) MarkCollider(c);
        MarkLink(link);
        Joints2D.OnBodyChanged(rb);
    }

    public static void RemoveRigidbody(Rigidbody2D rb)
    {
        var link = rb.rt.link;
        if (link is null) return;
        // Cleared first, so that LinkFor no longer finds this body when the colliders are resolved
        // again.
        rb.rt.link = null;
        Joints2D.OnBodyRemoved(link);
        foreach (var c in link.colliders.ToArray())
        {
            // Must come before the collider's link is cleared, because DropFixtures uses that link
            // to find the body. The collider is then queued to find a new owner, an outer
            // rigidbody or a static body.
            DropFixtures(c);
            c.rt.link = null;
            MarkCollider(c);
        }
        link.colliders.Clear();
        dynamicLinks.Remove(link);
        Contacts2D.Forget(link);
        if (s_world is not null) s_world.Remove(link.body);
        Joints2D.OnBodyChanged(rb);
    }

    /// <summary>
    /// Brings the world up to date; cheap when nothing is queued and no world exists. With a world
    /// it runs each time, as transforms may have moved without being queued. Colliders go first
    /// because resolving them marks links dirty, and joints last so that they see rebuilt bodies.
    /// </summary>
    public static void Flush()
    {
        if (s_flushing || (s_dirtyColliders.Count == 0 && s_dirtyLinks.Count == 0 && !Joints2D.AnyDirty && s_world is null)) return;
        s_flushing = true;
        try
        {
            if (s_dirtyColliders.Count > 0) ResolveColliders();
            RebuildDirty();
            if (s_world is not null) SyncFromTransforms();
            Joints2D.Flush();
        }
        finally { s_flushing = false; }
    }

    static void RebuildDirty()
    {
        // Loops because a rebuild may queue links again; each flag is cleared before Rebuild so
        // that such a request is not lost.
        while (s_dirtyLinks.Count > 0)
        {
            var batch = s_dirtyLinks.ToArray();
            s_dirtyLinks.Clear();
            foreach (var l in batch) { l.dirty = false; Rebuild(l); }
        }
    }

    static void ResolveColliders()
    {
        var batch = s_dirtyColliders.ToArray();
        s_dirtyColliders.Clear();
        foreach (var c in batch)
        {
            c.rt.dirty = false;
            // A disabled collider gets no target, so it leaves its old link and its contacts are
            // forgotten.
            var target = c.isActiveAndEnabled ? LinkFor(c) : null;
            var old = c.rt.link;
            if (!ReferenceEquals(target, old))
            {
                // Fixtures are dropped while c.rt.link still names the old body; the old link is
                // rebuilt without them.
                if (old is not null) { DropFixtures(c); old.colliders.Remove(c); MarkLink(old); }
                c.rt.link = target;
                target?.colliders.Add(c);
                if (target is null) Contacts2D.Forget(c);
            }
            // Marked even when the owner is unchanged, since the collider's shape or settings may
            // have changed.
            if (target is not null) MarkLink(target);
        }
    }

    /// <summary>
    /// Walks up from the collider to the nearest enabled rigidbody that has a link, so a body on
    /// the parent wins over one on the root. With none found, the object's shared static body is
    /// used or created.
    /// </summary>
    static BodyLink2D LinkFor(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.isActiveAndEnabled && rb.rt.link is { } l) return l;
        }
        var go = c.gameObject;
        if (s_static.TryGetValue(go, out var link)) return link;
        var tr = go.transform;
        var body = world.CreateBody(new Vector2(tr.position.X, tr.position.Y).A(), AetherMath.AngleOf(tr), BodyType.Static);
        link = new BodyLink2D(body, null, go);
        s_static[go] = link;
        return link;
    }

    static void DropFixtures(Collider2D c)
    {
        var link = c.rt.link;
        foreach (var f in c.rt.fixtures)
        {
            if (link is not null && f.Body is not null) link.body.Remove(f);
            // the library's broad-phase tree keeps a freed node's fixture until the node is used again
            f.Tag = null;
        }
        c.rt.fixtures.Clear();
    }

    /// <summary>
    /// Expresses the collider's pose in the owner body's frame, with angles in radians. For an
    /// owner at (2, 0) turned 90 degrees, a collider at (2, 1) has the offset (0, 1), which turns
    /// back to (1, 0).
    /// </summary>
    internal static ShapePose2D PoseOf(Collider2D c, Vector2 ownerPos, float ownerAngle)
    {
        var t = c.transform;
        var p = new Vector2(t.position.X, t.position.Y) - ownerPos;
        var s = t.lossyScale;
        return new ShapePose2D(AetherMath.Rotate(p, -ownerAngle), AetherMath.AngleOf(t) - ownerAngle, new Vector2(s.X, s.Y));
    }

    internal static void Reset()
    {
        // The ground body belongs to the old world, so both go together; each is made anew on next
        // use.
        s_world = null;
        s_ground = null;
        s_dirtyColliders.Clear(); s_dirtyLinks.Clear(); s_static.Clear(); dynamicLinks.Clear();
        Contacts2D.Reset();
        Joints2D.Reset();
    }

    internal static IEnumerable<BodyLink2D> AllLinks => dynamicLinks.Concat(s_static.Values);
    internal static int staticCount => s_static.Count;
}
