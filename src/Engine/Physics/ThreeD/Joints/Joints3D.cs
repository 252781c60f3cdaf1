using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>The live 3D joints: building their constraints, hand-applied forces, and breaking.</summary>
internal static class Joints3D
{
    static readonly List<Joint> s_all = new();
    internal static IReadOnlyList<Joint> All => s_all;
    static readonly List<Joint> s_dirty = new();
    static readonly Dictionary<long, int> s_apart = new();

    public static bool AnyDirty => s_dirty.Count > 0;

    public static void Add(Joint j)
    {
        if (j.rt.registered) return;
        j.rt.registered = true;
        s_all.Add(j);
        MarkDirty(j);
    }

    public static void Remove(Joint j)
    {
        if (!j.rt.registered) return;
        j.rt.registered = false;
        Teardown(j);
        s_all.Remove(j);
        s_dirty.Remove(j);
        j.rt.dirty = false;
    }

    public static void MarkDirty(Joint j)
    {
        if (j.rt.dirty) return;
        j.rt.dirty = true;
        s_dirty.Add(j);
    }

    public static void OnBodyChanged(Rigidbody rb)
    {
        foreach (var j in s_all)
            if (ReferenceEquals(j.connectedBody, rb) || ReferenceEquals(j.gameObject, rb.gameObject)) MarkDirty(j);
    }

    public static void Flush()
    {
        if (s_dirty.Count == 0) return;
        var batch = s_dirty.ToArray();
        s_dirty.Clear();
        foreach (var j in batch)
        {
            j.rt.dirty = false;
            Teardown(j);
            if (!j.rt.registered || j.rt.broken || !j.isActiveAndEnabled) continue;
            Build(j);
        }
    }

    static void Build(Joint j)
    {
        var own = j.GetComponent<Rigidbody>();
        if (own is null || own.rt.link is not { } ownLink)
        {
            Debug.LogError($"Joint on '{j.name}' needs an active Rigidbody on the same object.");
            return;
        }
        BodyLink3D? otherLink = null;
        if (j.connectedBody is { } cb)
        {
            if (!cb || cb.rt.link is null) return; // the connected body is not in the world (yet)
            otherLink = cb.rt.link;
            if (ReferenceEquals(otherLink, ownLink)) { Debug.LogError($"Joint on '{j.name}' is connected to its own body."); return; }
        }
        var world = PhysicsWorld3D.world;
        var other = otherLink?.body ?? world.NullBody;
        try { j.Build(world, other, ownLink.body, j.rt.constraints); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogError($"Joint on '{j.name}' could not be made: {e.Message}");
            RemoveConstraints(j);
            return;
        }
        j.rt.own = ownLink;
        j.rt.other = otherLink;
        j.rt.built = true;
        j.rt.apart = otherLink is not null && !j.enableCollision;
        if (j.rt.apart) AddApart(ownLink, otherLink!, +1);
        ownLink.body.SetActivationState(true);
    }

    static void Teardown(Joint j)
    {
        if (!j.rt.built) { RemoveConstraints(j); return; }
        if (j.rt.apart && j.rt.own is { } a && j.rt.other is { } b) AddApart(a, b, -1);
        j.rt.apart = false;
        RemoveConstraints(j);
        j.rt.built = false;
        j.rt.own = j.rt.other = null;
    }

    static void RemoveConstraints(Joint j)
    {
        if (PhysicsWorld3D.HasWorld)
            foreach (var c in j.rt.constraints)
                if (c.IsValid) PhysicsWorld3D.world.Remove(c);
        j.rt.constraints.Clear();
    }

    static long PairKey(BodyLink3D a, BodyLink3D b)
    {
        ulong x = a.body.RigidBodyId, y = b.body.RigidBodyId;
        if (x > y) (x, y) = (y, x);
        return (long)((x << 32) ^ y);
    }

    static void AddApart(BodyLink3D a, BodyLink3D b, int delta)
    {
        long k = PairKey(a, b);
        s_apart.TryGetValue(k, out int n);
        n += delta;
        if (n <= 0) s_apart.Remove(k); else s_apart[k] = n;
        if (a.body.IsValid) a.body.ClearContactCache();
    }

    public static bool KeepsApart(BodyLink3D a, BodyLink3D b) => s_apart.Count > 0 && s_apart.ContainsKey(PairKey(a, b));

    public static void PreStep(float dt)
    {
        foreach (var j in s_all)
            if (j.rt.built && !j.rt.broken) j.PreStep(dt);
    }

    public static List<(Joint joint, float force)>? CheckBreaks(float dt)
    {
        List<(Joint, float)>? broken = null;
        foreach (var j in s_all)
        {
            if (!j.rt.built || j.rt.broken) continue;
            var (f, t) = j.Measure(dt);
            j.rt.lastForce = f; j.rt.lastTorque = t;
            if (f > j.breakForce || t > j.breakTorque)
            {
                j.rt.broken = true;
                (broken ??= new()).Add((j, f));
            }
        }
        return broken;
    }

    /// <summary>Tells broken joints' objects and removes those joints.</summary>
    public static void Dispatch(List<(Joint joint, float force)>? broken)
    {
        if (broken is null) return;
        foreach (var (j, f) in broken)
        {
            Teardown(j);
            PhysicsDispatch.Send(j.gameObject, PhysicsMessage.JointBreak, f, static (c, force) => c.CallOnJointBreak(force));
            EngineObject.Destroy(j);
        }
    }

    public static void Reset()
    {
        s_all.Clear(); s_dirty.Clear(); s_apart.Clear();
    }
}
