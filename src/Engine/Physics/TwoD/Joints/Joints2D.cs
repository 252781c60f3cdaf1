namespace Engine;

/// <summary>The live 2D joints: creating their library joints, and breaking them.</summary>
internal static class Joints2D
{
    static readonly List<Joint2D> s_all = new();
    static readonly List<Joint2D> s_dirty = new();

    internal static IReadOnlyList<Joint2D> All => s_all;

    public static bool AnyDirty => s_dirty.Count > 0;

    public static void Add(Joint2D j)
    {
        if (j.rt.registered) return;
        j.rt.registered = true;
        s_all.Add(j);
        MarkDirty(j);
    }

    public static void Remove(Joint2D j)
    {
        if (!j.rt.registered) return;
        j.rt.registered = false;
        Teardown(j);
        s_all.Remove(j);
        s_dirty.Remove(j);
        j.rt.dirty = false;
    }

    public static void MarkDirty(Joint2D j)
    {
        if (j.rt.dirty) return;
        j.rt.dirty = true;
        s_dirty.Add(j);
    }

    public static void OnBodyChanged(Rigidbody2D rb)
    {
        foreach (var j in s_all)
            if (ReferenceEquals(j.connectedBody, rb) || ReferenceEquals(j.gameObject, rb.gameObject)) MarkDirty(j);
    }

    public static void OnBodyRemoved(BodyLink2D link)
    {
        foreach (var j in s_all)
            if (ReferenceEquals(j.rt.own, link) || ReferenceEquals(j.rt.other, link)) { Teardown(j); MarkDirty(j); }
    }

    public static void OnLinkRebuilt(BodyLink2D link)
    {
        foreach (var j in s_all)
            if (j.rt.joint is not null && (ReferenceEquals(j.rt.own, link) || ReferenceEquals(j.rt.other, link))) j.Apply();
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

    static void Build(Joint2D j)
    {
        var own = j.GetComponent<Rigidbody2D>();
        if (own is null || own.rt.link is not { } ownLink)
        {
            Debug.LogError($"2D joint on '{j.name}' needs an active Rigidbody2D on the same object.");
            return;
        }
        BodyLink2D? otherLink = null;
        if (j.connectedBody is { } cb)
        {
            if (!cb || cb.rt.link is null) return;
            otherLink = cb.rt.link;
            if (ReferenceEquals(otherLink, ownLink)) { Debug.LogError($"2D joint on '{j.name}' is connected to its own body."); return; }
        }
        var world = PhysicsWorld2D.world;
        var other = otherLink?.body ?? PhysicsWorld2D.ground;
        try
        {
            var joint = j.Create(ownLink.body, other, otherLink is null);
            if (joint is null) return;
            joint.CollideConnected = j.enableCollision;
            world.Add(joint);
            j.rt.joint = joint;
            j.rt.own = ownLink;
            j.rt.other = otherLink;
            j.Apply();
            ownLink.body.Awake = true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogError($"2D joint on '{j.name}' could not be made: {e.Message}");
        }
    }

    static void Teardown(Joint2D j)
    {
        if (j.rt.joint is { } joint && PhysicsWorld2D.HasWorld && joint.World is not null) PhysicsWorld2D.world.Remove(joint);
        j.rt.joint = null;
        j.rt.own = j.rt.other = null;
    }

    public static List<Joint2D>? CheckBreaks(float dt)
    {
        List<Joint2D>? broken = null;
        float inv = 1f / dt;
        foreach (var j in s_all)
        {
            if (j.rt.joint is not { } joint || j.rt.broken) continue;
            var f = joint.GetReactionForce(inv).N();
            float t = joint.GetReactionTorque(inv);
            j.rt.lastForce = f; j.rt.lastTorque = t;
            if (f.Length() > j.breakForce || MathF.Abs(t) > j.breakTorque)
            {
                j.rt.broken = true;
                (broken ??= new()).Add(j);
            }
        }
        return broken;
    }

    public static void Dispatch(List<Joint2D>? broken)
    {
        if (broken is null) return;
        foreach (var j in broken)
        {
            Teardown(j);
            PhysicsDispatch.Send(j.gameObject, PhysicsMessage.JointBreak2D, j, static (c, joint) => c.CallOnJointBreak2D(joint));
            EngineObject.Destroy(j);
        }
    }

    public static void Reset() { s_all.Clear(); s_dirty.Clear(); }
}
