using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Turns the library's contacts into enter, stay and exit callbacks. After each step the touching pairs are
/// copied out (points, normals, impulses), compared with the step before, and only then are scripts called,
/// so that a script that moves or destroys things cannot disturb the step's data.
/// </summary>
internal static partial class Contacts3D
{
    static Dictionary<long, ContactPair3D> s_prev = new(), s_next = new();
    // pairs that touched during a substep; a quick bounce can part them again before the step ends
    static readonly Dictionary<long, ContactPair3D> s_touched = new();
    static readonly Stack<ContactPair3D> s_pool = new();
    static readonly List<(ContactPair3D pair, PhysicsMessage kind)> s_events = new();
    static readonly List<(ContactPair3D pair, PhysicsMessage kind)> s_sending = new();
    static readonly List<IDynamicTreeProxy> s_candidates = new();

    static long Key(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    static ContactPair3D Take(long key, Collider a, Collider b)
    {
        if (s_next.TryGetValue(key, out var p)) return p;
        p = s_pool.Count > 0 ? s_pool.Pop() : new ContactPair3D();
        p.Clear();
        p.a = a; p.b = b;
        s_next[key] = p;
        return p;
    }

    /// <summary>
    /// After each substep: keeps a copy of every pair that took an impulse, so that a knock whose bodies have
    /// already bounced apart by the end of the step still counts as a collision.
    /// </summary>
    public static void NoteTouches()
    {
        var all = PhysicsWorld3D.world.RawData.Contacts;
        for (int i = 0; i < all.Length; i++)
        {
            ref var cd = ref all[i];
            uint mask = cd.UsageMask & 0xF;
            if (mask == 0) continue;
            if (!PhysicsWorld3D.shapesById.TryGetValue(cd.Key.Key1, out var sa) || !PhysicsWorld3D.shapesById.TryGetValue(cd.Key.Key2, out var sb)) continue;
            var ca = sa.collider; var cb = sb.collider;
            if (ReferenceEquals(ca, cb)) continue;
            if (((ca.rt.Mask(ca) | cb.rt.Mask(cb)) & PhysicsDispatch.Contacts3D) == 0) continue;
            long key = Key(ca, cb);
            if (s_touched.ContainsKey(key)) continue;
            var pair = s_pool.Count > 0 ? s_pool.Pop() : new ContactPair3D();
            pair.Clear();
            pair.a = ca; pair.b = cb;
            Copy(pair, ref cd, ca);
            if (pair.impulse == Vector3.Zero) { s_pool.Push(pair); continue; }
            s_touched[key] = pair;
        }
    }

    public static void Collect()
    {
        PhysicsDispatch.stamp++;
        s_next.Clear();
        var world = PhysicsWorld3D.world;
        var all = world.RawData.Contacts;
        for (int i = 0; i < all.Length; i++)
        {
            ref var cd = ref all[i];
            uint mask = cd.UsageMask & 0xF;
            if (mask == 0) continue;
            if (!PhysicsWorld3D.shapesById.TryGetValue(cd.Key.Key1, out var sa) || !PhysicsWorld3D.shapesById.TryGetValue(cd.Key.Key2, out var sb)) continue;
            var ca = sa.collider; var cb = sb.collider;
            if (ReferenceEquals(ca, cb)) continue;
            // pairs that no script listens to are not tracked at all
            if (((ca.rt.Mask(ca) | cb.rt.Mask(cb)) & PhysicsDispatch.Contacts3D) == 0) continue;
            var pair = Take(Key(ca, cb), ca, cb);
            Copy(pair, ref cd, ca);
        }
        // a pair that took an impulse in a substep but has no contact left now still touched in this step
        foreach (var (key, touched) in s_touched)
        {
            if (s_next.ContainsKey(key)) { s_pool.Push(touched); continue; }
            touched.awake = true;
            s_next[key] = touched;
        }
        s_touched.Clear();
        CollectTriggers();
    }

    static void Copy(ContactPair3D pair, ref ContactData cd, Collider ca)
    {
        uint mask = cd.UsageMask & 0xF;
        bool flip = !ReferenceEquals(pair.a, ca);
        ref var b1 = ref cd.Body1.Data;
        ref var b2 = ref cd.Body2.Data;
        pair.awake |= b1.IsActive || b2.IsActive;
        var o1 = b1.Position.N();
        var o2 = b2.Position.N();
        if ((mask & 1) != 0) Add(pair, ref cd.Contact0, o1, o2, flip);
        if ((mask & 2) != 0) Add(pair, ref cd.Contact1, o1, o2, flip);
        if ((mask & 4) != 0) Add(pair, ref cd.Contact2, o1, o2, flip);
        if ((mask & 8) != 0) Add(pair, ref cd.Contact3, o1, o2, flip);
        if (pair.normal != Vector3.Zero) pair.normal = Vector3.Normalize(pair.normal);
    }

    static void Add(ContactPair3D pair, ref ContactData.Contact c, Vector3 o1, Vector3 o2, bool flip)
    {
        var n = c.Normal.N();
        var p1 = o1 + c.RelativePosition1.N();
        var p2 = o2 + c.RelativePosition2.N();
        // the point halfway between the two surfaces; negative separation is overlap
        float separation = Vector3.Dot(p2 - p1, n);
        if (flip) n = -n;
        pair.points.Add((p1 + p2) * 0.5f);
        pair.separations.Add(separation);
        pair.normal += n;
        pair.impulse += n * c.Impulse;
    }

    static void CollectTriggers()
    {
        var tree = PhysicsWorld3D.world.DynamicTree;
        foreach (var trig in PhysicsWorld3D.triggers)
        {
            var lt = trig.rt.link;
            if (lt is null) continue;
            foreach (var shape in trig.rt.shapes)
            {
                s_candidates.Clear();
                var box = shape.WorldBoundingBox;
                tree.Query(s_candidates, box);
                foreach (var proxy in s_candidates)
                {
                    if (proxy is not IColliderShape os || proxy is not RigidBodyShape other) continue;
                    var oc = os.collider;
                    var lo = oc.rt.link;
                    if (lo is null || ReferenceEquals(lo, lt) || ReferenceEquals(oc, trig)) continue;
                    if (lt.rb is null && lo.rb is null) continue;
                    if (((trig.rt.Mask(trig) | oc.rt.Mask(oc)) & PhysicsDispatch.Triggers3D) == 0) continue;
                    if (!PhysicsWorld3D.MayCollide(trig, oc, lt, lo)) continue;
                    long key = Key(trig, oc);
                    if (s_next.TryGetValue(key, out var known) && known.trigger) continue;
                    if (!Overlaps(shape, other)) continue;
                    var pair = Take(key, trig, oc);
                    pair.trigger = true;
                    pair.awake = true;
                }
            }
        }
    }

    internal static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody; var bb = b.RigidBody;
        if (ba is null || bb is null) return false;
        var oa = ba.Orientation; var ob = bb.Orientation;
        var pa = ba.Position; var pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }

    public static void Dispatch()
    {
        s_events.Clear();
        foreach (var (key, pair) in s_next)
        {
            if (!s_prev.ContainsKey(key)) s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerEnter : PhysicsMessage.CollisionEnter));
            else if (pair.awake) s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerStay : PhysicsMessage.CollisionStay));
        }
        foreach (var (key, pair) in s_prev)
            if (!s_next.ContainsKey(key)) s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerExit : PhysicsMessage.CollisionExit));
        // pairs that ended go back to the pool only after their exit has been sent
        var ended = s_prev;
        s_prev = s_next;
        s_next = ended;
        // sent from a copy: a listener's own physics calls may start the list again
        s_sending.Clear();
        s_sending.AddRange(s_events);
        for (int i = 0; i < s_sending.Count; i++) Send(s_sending[i].pair, s_sending[i].kind);
        s_sending.Clear();
        foreach (var pair in ended.Values) s_pool.Push(pair);
        ended.Clear();
    }

    /// <summary>Drops the pairs of a collider that left the world; as on the original platform, no exit is sent.</summary>
    public static void Forget(Collider c)
    {
        RemoveWhere(s_prev, p => ReferenceEquals(p.a, c) || ReferenceEquals(p.b, c));
    }

    public static void Forget(BodyLink3D link)
    {
        RemoveWhere(s_prev, p => ReferenceEquals(p.a.rt.link, link) || ReferenceEquals(p.b.rt.link, link) || p.a.rt.link is null || p.b.rt.link is null);
    }

    static void RemoveWhere(Dictionary<long, ContactPair3D> map, Func<ContactPair3D, bool> test)
    {
        if (map.Count == 0) return;
        List<long>? gone = null;
        foreach (var (k, p) in map) if (test(p)) (gone ??= new()).Add(k);
        if (gone is null) return;
        foreach (var k in gone) map.Remove(k);
    }

    internal static int PairCount => s_prev.Count;

    public static void Reset()
    {
        s_prev.Clear(); s_next.Clear(); s_touched.Clear(); s_events.Clear(); s_pool.Clear(); s_candidates.Clear();
    }
}
