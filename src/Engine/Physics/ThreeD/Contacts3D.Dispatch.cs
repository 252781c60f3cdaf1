namespace Engine;

internal static partial class Contacts3D
{
    static void Send(ContactPair3D pair, PhysicsMessage kind)
    {
        var a = pair.a; var b = pair.b;
        if (a.destroyed || b.destroyed) return;
        if (pair.trigger)
        {
            SendTrigger(a, b, kind);
            SendTrigger(b, a, kind);
            return;
        }
        bool enter = kind == PhysicsMessage.CollisionEnter;
        SendCollision(pair, a, b, kind, enter, false);
        SendCollision(pair, b, a, kind, enter, true);
    }

    static void SendTrigger(Collider self, Collider other, PhysicsMessage kind)
    {
        var (first, second) = Targets(self);
        if (first is not null) SendTrigger(first, other, kind);
        if (second is not null) SendTrigger(second, other, kind);
    }

    static void SendTrigger(GameObject go, Collider other, PhysicsMessage kind)
        => PhysicsDispatch.Send(go, kind, other, kind switch
        {
            PhysicsMessage.TriggerEnter => static (c, o) => c.CallOnTriggerEnter(o),
            PhysicsMessage.TriggerStay => static (c, o) => c.CallOnTriggerStay(o),
            _ => static (c, o) => c.CallOnTriggerExit(o),
        });

    static void SendCollision(ContactPair3D pair, Collider self, Collider other, PhysicsMessage kind, bool enter, bool isB)
    {
        Collision? data = null;
        var (first, second) = Targets(self);
        if (first is not null) SendCollision(first, ref data, pair, self, other, kind, enter, isB);
        if (second is not null) SendCollision(second, ref data, pair, self, other, kind, enter, isB);
    }

    static void SendCollision(GameObject go, ref Collision? data, ContactPair3D pair, Collider self, Collider other, PhysicsMessage kind, bool enter, bool isB)
    {
        if (!PhysicsDispatch.Listens(go, kind)) return;
        data ??= Build(pair, self, other, enter, isB, kind == PhysicsMessage.CollisionStay);
        PhysicsDispatch.Send(go, kind, data, kind switch
        {
            PhysicsMessage.CollisionEnter => static (c, d) => c.CallOnCollisionEnter(d),
            PhysicsMessage.CollisionStay => static (c, d) => c.CallOnCollisionStay(d),
            _ => static (c, d) => c.CallOnCollisionExit(d),
        });
    }

    /// <summary>The collider's object, and its rigidbody's object when that is another one (null when none).</summary>
    static (GameObject? first, GameObject? second) Targets(Collider c)
    {
        if (c.destroyed) return (null, null);
        var go = c.gameObject;
        var rb = c.rt.link?.rb;
        return (go, rb is not null && !rb.destroyed && !ReferenceEquals(rb.gameObject, go) ? rb.gameObject : null);
    }

    /// <summary>
    /// The contact as one side sees it. Enter and exit get a copy of their own; a staying contact's is refilled on
    /// every step, so bodies resting on each other cost no garbage.
    /// </summary>
    static Collision Build(ContactPair3D pair, Collider self, Collider other, bool enter, bool isB, bool stay)
    {
        var n = isB ? pair.normal : -pair.normal;
        Collision data;
        if (!stay) data = new Collision();
        else if (isB) data = pair.stayB ??= new Collision();
        else data = pair.stayA ??= new Collision();
        var points = data.contactsInternal.Length == pair.points.Count ? data.contactsInternal : new ContactPoint[pair.points.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new ContactPoint { point = pair.points[i], normal = n, separation = pair.separations[i], thisColliderInternal = self, otherColliderInternal = other };
        data.colliderInternal = other;
        data.thisColliderInternal = self;
        data.contactsInternal = points;
        data.relativeVelocity = VelocityOf(other, enter) - VelocityOf(self, enter);
        data.impulse = isB ? pair.impulse : -pair.impulse;
        return data;
    }

    static Vector3 VelocityOf(Collider c, bool beforeStep)
    {
        var link = c.rt.link;
        if (link?.rb is null) return Vector3.Zero;
        return beforeStep ? link.preStepVelocity : (link.body.IsActive ? link.body.Velocity.N() : Vector3.Zero);
    }
}
