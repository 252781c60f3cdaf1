using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine;

/// <summary>2D enter, stay and exit callbacks, from the touching contacts copied out after each step.</summary>
internal static class Contacts2D
{
    sealed class Pair
    {
        public Collider2D a = null!, b = null!;
        public bool trigger, awake;
        public readonly List<Vector2> points = new(2);
        public Vector2 normal;
        public float impulse;
        // what each side is told while the contact stays: made once and refilled on every step
        public Collision2D? stayA, stayB;
    }

    static Dictionary<long, Pair> s_prev = new(), s_next = new();
    static readonly Stack<Pair> s_pool = new();
    static readonly Dictionary<Contact, float> s_impulses = new(ReferenceEqualityComparer.Instance);
    static readonly List<(Pair pair, PhysicsMessage kind)> s_events = new();
    static readonly List<(Pair pair, PhysicsMessage kind)> s_sending = new();

    static long Key(Collider2D a, Collider2D b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    public static void BeginStep() => s_impulses.Clear();

    public static void OnPostSolve(Contact contact, ContactVelocityConstraint impulse)
    {
        float sum = 0f;
        for (int i = 0; i < impulse.pointCount; i++) sum += impulse.points[i].normalImpulse;
        s_impulses.TryGetValue(contact, out float known);
        s_impulses[contact] = known + sum;
    }

    public static void Collect()
    {
        PhysicsDispatch.stamp++;
        s_next.Clear();
        // walked by hand: the list's enumerator is a fresh object on every step
        var head = PhysicsWorld2D.world.ContactList;
        for (var c = head.Next; c is not null && c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA; var fb = c.FixtureB;
            if (fa?.Tag is not Collider2D ca || fb?.Tag is not Collider2D cb || ReferenceEquals(ca, cb)) continue;
            long key = Key(ca, cb);
            if (!s_next.TryGetValue(key, out var pair))
            {
                pair = s_pool.Count > 0 ? s_pool.Pop() : new Pair();
                pair.a = ca; pair.b = cb; pair.points.Clear(); pair.normal = Vector2.Zero; pair.impulse = 0f;
                pair.trigger = false; pair.awake = false;
                s_next[key] = pair;
            }
            bool flip = !ReferenceEquals(pair.a, ca);
            pair.trigger |= fa.IsSensor || fb.IsSensor;
            pair.awake |= fa.Body.Awake || fb.Body.Awake;
            if (fa.IsSensor || fb.IsSensor) continue;
            c.GetWorldManifold(out var normal, out var points);
            int n = Math.Min(c.Manifold.PointCount, 2);
            var nn = normal.N();
            if (flip) nn = -nn;
            for (int i = 0; i < n; i++) pair.points.Add(points[i].N());
            pair.normal = nn;
            if (s_impulses.TryGetValue(c, out float imp)) pair.impulse += imp;
        }
    }

    public static void Dispatch()
    {
        s_events.Clear();
        const PhysicsMessage any = PhysicsDispatch.Contacts2D | PhysicsDispatch.Triggers2D;
        foreach (var (key, pair) in s_next)
        {
            if (((pair.a.rt.Mask(pair.a) | pair.b.rt.Mask(pair.b)) & any) == 0) continue;
            if (!s_prev.ContainsKey(key)) s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerEnter2D : PhysicsMessage.CollisionEnter2D));
            else if (pair.awake) s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerStay2D : PhysicsMessage.CollisionStay2D));
        }
        foreach (var (key, pair) in s_prev)
            if (!s_next.ContainsKey(key) && !pair.a.destroyed && !pair.b.destroyed && ((pair.a.rt.Mask(pair.a) | pair.b.rt.Mask(pair.b)) & any) != 0)
                s_events.Add((pair, pair.trigger ? PhysicsMessage.TriggerExit2D : PhysicsMessage.CollisionExit2D));
        var ended = s_prev;
        s_prev = s_next;
        s_next = ended;
        // sent from a copy: a listener's own physics calls may start the list again
        s_sending.Clear();
        s_sending.AddRange(s_events);
        for (int i = 0; i < s_sending.Count; i++) Send(s_sending[i].pair, s_sending[i].kind);
        s_sending.Clear();
        foreach (var p in ended.Values) s_pool.Push(p);
        ended.Clear();
    }

    static void Send(Pair pair, PhysicsMessage kind)
    {
        if (pair.a.destroyed || pair.b.destroyed) return;
        if (pair.trigger)
        {
            SendTrigger(pair.a, pair.b, kind);
            SendTrigger(pair.b, pair.a, kind);
            return;
        }
        bool enter = kind == PhysicsMessage.CollisionEnter2D;
        SendCollision(pair, pair.a, pair.b, kind, enter, false);
        SendCollision(pair, pair.b, pair.a, kind, enter, true);
    }

    /// <summary>The collider's object, and its body's object when that is another one (null when none).</summary>
    static (GameObject? first, GameObject? second) Targets(Collider2D c)
    {
        if (c.destroyed) return (null, null);
        var go = c.gameObject;
        var rb = c.rt.link?.rb;
        return (go, rb is not null && !rb.destroyed && !ReferenceEquals(rb.gameObject, go) ? rb.gameObject : null);
    }

    static void SendTrigger(Collider2D self, Collider2D other, PhysicsMessage kind)
    {
        var (first, second) = Targets(self);
        if (first is not null) SendTrigger(first, other, kind);
        if (second is not null) SendTrigger(second, other, kind);
    }

    static void SendTrigger(GameObject go, Collider2D other, PhysicsMessage kind)
        => PhysicsDispatch.Send(go, kind, other, kind switch
        {
            PhysicsMessage.TriggerEnter2D => static (c, o) => c.CallOnTriggerEnter2D(o),
            PhysicsMessage.TriggerStay2D => static (c, o) => c.CallOnTriggerStay2D(o),
            _ => static (c, o) => c.CallOnTriggerExit2D(o),
        });

    static void SendCollision(Pair pair, Collider2D self, Collider2D other, PhysicsMessage kind, bool enter, bool isB)
    {
        Collision2D? data = null;
        var (first, second) = Targets(self);
        if (first is not null) SendCollision(first, ref data, pair, self, other, kind, enter, isB);
        if (second is not null) SendCollision(second, ref data, pair, self, other, kind, enter, isB);
    }

    static void SendCollision(GameObject go, ref Collision2D? data, Pair pair, Collider2D self, Collider2D other, PhysicsMessage kind, bool enter, bool isB)
    {
        if (!PhysicsDispatch.Listens(go, kind)) return;
        data ??= Build(pair, self, other, enter, isB, kind == PhysicsMessage.CollisionStay2D);
        PhysicsDispatch.Send(go, kind, data, kind switch
        {
            PhysicsMessage.CollisionEnter2D => static (c, d) => c.CallOnCollisionEnter2D(d),
            PhysicsMessage.CollisionStay2D => static (c, d) => c.CallOnCollisionStay2D(d),
            _ => static (c, d) => c.CallOnCollisionExit2D(d),
        });
    }

    /// <summary>
    /// The contact as one side sees it. Enter and exit get a copy of their own; a staying contact's is refilled on
    /// every step, so dozens of resting bodies cost no garbage.
    /// </summary>
    static Collision2D Build(Pair pair, Collider2D self, Collider2D other, bool enter, bool isB, bool stay)
    {
        var n = isB ? pair.normal : -pair.normal;
        var rel = VelocityOf(other, enter) - VelocityOf(self, enter);
        Collision2D data;
        if (!stay) data = new Collision2D();
        else if (isB) data = pair.stayB ??= new Collision2D();
        else data = pair.stayA ??= new Collision2D();
        var points = data.contactsInternal.Length == pair.points.Count ? data.contactsInternal : new ContactPoint2D[pair.points.Count];
        float share = points.Length > 0 ? pair.impulse / points.Length : 0f;
        for (int i = 0; i < points.Length; i++)
            points[i] = new ContactPoint2D { point = pair.points[i], normal = n, normalImpulse = share, relativeVelocity = rel, colliderInternal = other, otherColliderInternal = self };
        data.colliderInternal = other;
        data.otherColliderInternal = self;
        data.contactsInternal = points;
        data.relativeVelocity = rel;
        return data;
    }

    static Vector2 VelocityOf(Collider2D c, bool beforeStep)
    {
        var link = c.rt.link;
        if (link?.rb is null) return Vector2.Zero;
        return beforeStep ? link.preStepVelocity : link.body.Awake ? link.body.LinearVelocity.N() : Vector2.Zero;
    }

    public static bool Touching(Collider2D a, Collider2D b)
        => a is not null && b is not null && s_prev.ContainsKey(Key(a, b));

    public static bool Touching(Rigidbody2D rb, Collider2D other)
    {
        if (rb.rt.link is not { } l || other is null) return false;
        foreach (var c in l.colliders) if (Touching(c, other)) return true;
        return false;
    }

    public static bool TouchingLayers(Collider2D c, int mask)
    {
        foreach (var p in s_prev.Values)
        {
            if (ReferenceEquals(p.a, c) && (mask & (1 << p.b.gameObject.layer)) != 0) return true;
            if (ReferenceEquals(p.b, c) && (mask & (1 << p.a.gameObject.layer)) != 0) return true;
        }
        return false;
    }

    public static bool TouchingLayers(Rigidbody2D rb, int mask)
    {
        if (rb.rt.link is not { } l) return false;
        foreach (var c in l.colliders) if (TouchingLayers(c, mask)) return true;
        return false;
    }

    public static void Forget(Collider2D c) => RemoveWhere(p => ReferenceEquals(p.a, c) || ReferenceEquals(p.b, c));

    public static void Forget(BodyLink2D link) => RemoveWhere(p => ReferenceEquals(p.a.rt.link, link) || ReferenceEquals(p.b.rt.link, link) || p.a.rt.link is null || p.b.rt.link is null);

    static void RemoveWhere(Func<Pair, bool> test)
    {
        if (s_prev.Count == 0) return;
        List<long>? gone = null;
        foreach (var (k, p) in s_prev) if (test(p)) (gone ??= new()).Add(k);
        if (gone is not null) foreach (var k in gone) s_prev.Remove(k);
    }

    public static void Reset()
    {
        s_prev.Clear(); s_next.Clear(); s_pool.Clear(); s_impulses.Clear(); s_events.Clear();
    }
}
