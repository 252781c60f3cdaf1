using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// What the runtime holds right now, registry by registry: live objects, what is drawn and lit, physics
/// bodies and joints, sounds, tweens and tasks. Leaving a scene must give all of its share back; the
/// benchmarks print the counts and the leak guards compare the items themselves.
/// </summary>
public static class EngineCensus
{
    /// <summary>One held thing: its registry, the thing itself (for identity) and the object it belongs to.</summary>
    public readonly record struct Item(string kind, object what, GameObject? owner)
    {
        public override string ToString()
        {
            var where = owner is null ? "no object" : $"'{PathOf(owner)}' in {owner.scene.name}{(owner.destroyed ? ", destroyed" : "")}";
            return $"{kind} {Describe(what)} ({where})";
        }
    }

    /// <summary>Everything every registry holds.</summary>
    public static List<Item> Items()
    {
        var list = new List<Item>();
        foreach (var go in World.AllGameObjects(true)) list.Add(new Item("object", go, go));
        foreach (var r in RendererRegistry.All) list.Add(new Item("renderer", r, r.gameObject));
        foreach (var l in Light.AllEnabled) list.Add(new Item("light", l, l.gameObject));
        foreach (var c in Camera.Registered) list.Add(new Item("camera", c, c.gameObject));
        foreach (var c in Canvas.s_enabled) list.Add(new Item("canvas", c, c.gameObject));
        foreach (var p in RenderSystems.Particles) list.Add(new Item("particles", p, p.gameObject));
        foreach (var t in RenderSystems.Trails) list.Add(new Item("trail", t, t.gameObject));
        if (PhysicsWorld2D.HasWorld)
            foreach (var b in PhysicsWorld2D.world.BodyList)
                if (b.Tag is BodyLink2D link) list.Add(new Item("body2D", b, link.owner));
        foreach (var j in Joints2D.All) list.Add(new Item("joint2D", j, j.gameObject));
        if (PhysicsWorld3D.HasWorld)
            foreach (var b in PhysicsWorld3D.world.RigidBodies)
                if (b.Tag is BodyLink3D link) list.Add(new Item("body3D", b, link.owner));
        foreach (var j in Joints3D.All) list.Add(new Item("joint3D", j, j.gameObject));
        foreach (var v in AudioEngine.Voices)
            if (!v.finished) list.Add(new Item("voice", v, v.owner?.gameObject));
        foreach (var t in TweenManager.Live) list.Add(new Item("tween", t, OwnerOf(t.target)));
        foreach (var co in CoroutineScheduler.Live) list.Add(new Item("coroutine", co, co.owner?.gameObject));
        foreach (var (owner, call) in Invoker.Pending) list.Add(new Item("invoke", call, owner.gameObject));
        foreach (var a in AnimationSystem.Animators) list.Add(new Item("animator", a, a.gameObject));
        return list;
    }

    /// <summary>How many items each registry holds, as one line ("objects=12 renderers=3 ...").</summary>
    public static string Counts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var i in Items()) counts[i.kind] = counts.GetValueOrDefault(i.kind) + 1;
        return string.Join(' ', counts.Select(kv => $"{kv.Key}={kv.Value}"));
    }

    /// <summary>Live game objects (not templates).</summary>
    public static int LiveObjects => World.LiveCount;

    static GameObject? OwnerOf(object? target) => target switch
    {
        GameObject g => g,
        Component c => c.gameObject,
        _ => null,
    };

    static string Describe(object what) => what switch
    {
        EngineObject o => $"'{o.name}' {o.GetType().Name}",
        Tween t => $"{t.GetType().Name} on {t.target?.GetType().Name ?? "nothing"}",
        _ => what.GetType().Name,
    };

    static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) parts.Add(t.name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
