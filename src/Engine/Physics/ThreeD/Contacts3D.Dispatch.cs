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
        foreach (var go in Targets(self))
            PhysicsDispatch.Send(go, kind, other, kind switch
            {
                PhysicsMessage.TriggerEnter => static (c, o) => c.CallOnTriggerEnter(o),
                PhysicsMessage.TriggerStay => static (c, o) => c.CallOnTriggerStay(o),
                _ => static (c, o) => c.CallOnTriggerExit(o),
            });
    }

    static void SendCollision(ContactPair3D pair, Collider self, Collider other, PhysicsMessage kind, bool enter, bool isB)
    {
        Collision? data = null;
        foreach (var go in Targets(self))
        {
            if (!PhysicsDispatch.Listens(go, kind)) continue;
            data ??= Build(pair, self, other, enter, isB);
            PhysicsDispatch.Send(go, kind, data, kind switch
            {
                PhysicsMessage.CollisionEnter => static (c, d) => c.CallOnCollisionEnter(d),
                PhysicsMessage.CollisionStay => static (c, d) => c.CallOnCollisionStay(d),
                _ => static (c, d) => c.CallOnCollisionExit(d),
            });
        }
    }

    /// <summary>The collider's object, and its rigidbody's object when that is another one.</summary>
    static IEnumerable<GameObject> Targets(Collider c)
    {
        if (c.destroyed) yield break;
        var go = c.gameObject;
        yield return go;
        var rb = c.rt.link?.rb;
        if (rb is not null && !rb.destroyed && !ReferenceEquals(rb.gameObject, go)) yield return rb.gameObject;
    }

    static Collision Build(ContactPair3D pair, Collider self, Collider other, bool enter, bool isB)
    {
        var n = isB ? pair.normal : -pair.normal;
        var points = new ContactPoint[pair.points.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new ContactPoint { point = pair.points[i], normal = n, separation = pair.separations[i], thisColliderInternal = self, otherColliderInternal = other };
        return new Collision
        {
            colliderInternal = other,
            thisColliderInternal = self,
            contactsInternal = points,
            relativeVelocity = VelocityOf(other, enter) - VelocityOf(self, enter),
            impulse = isB ? pair.impulse : -pair.impulse,
        };
    }

    static Vector3 VelocityOf(Collider c, bool beforeStep)
    {
        var link = c.rt.link;
        if (link?.rb is null) return Vector3.Zero;
        return beforeStep ? link.preStepVelocity : (link.body.IsActive ? link.body.Velocity.N() : Vector3.Zero);
    }
}
