namespace Engine;

/// <summary>
/// Delivers physics and pointer callbacks to the components of an object that override them. Every live
/// component of an active object hears them, as scripts of the original platform did, and a callback that
/// throws is logged without stopping the others.
/// </summary>
internal static class PhysicsDispatch
{
    // the listeners of one delivery; a callback that causes another delivery takes another list
    [ThreadStatic] static Stack<List<Component>>? t_free;

    /// <summary>Bumped once per physics step: cached listener masks older than this are taken again.</summary>
    internal static int stamp;

    public const PhysicsMessage Contacts3D = PhysicsMessage.CollisionEnter | PhysicsMessage.CollisionStay | PhysicsMessage.CollisionExit;
    public const PhysicsMessage Triggers3D = PhysicsMessage.TriggerEnter | PhysicsMessage.TriggerStay | PhysicsMessage.TriggerExit;
    public const PhysicsMessage Contacts2D = PhysicsMessage.CollisionEnter2D | PhysicsMessage.CollisionStay2D | PhysicsMessage.CollisionExit2D;
    public const PhysicsMessage Triggers2D = PhysicsMessage.TriggerEnter2D | PhysicsMessage.TriggerStay2D | PhysicsMessage.TriggerExit2D;

    /// <summary>Every physics message the components of an object (and of a second one, its body's) listen for.</summary>
    public static PhysicsMessage MaskOf(GameObject go, GameObject? bodyObject)
    {
        var m = PhysicsMessage.None;
        foreach (var c in go.components)
            if (!c.destroyed && c is not Transform) m |= PhysicsTraits.Of(c.GetType());
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go))
            foreach (var c in bodyObject.components)
                if (!c.destroyed && c is not Transform) m |= PhysicsTraits.Of(c.GetType());
        return m;
    }

    public static bool Listens(GameObject? go, PhysicsMessage message)
    {
        if (go is null || go.destroyed || !go.activeInHierarchy) return false;
        foreach (var c in go.components)
            if (!c.destroyed && c is not Transform && (PhysicsTraits.Of(c.GetType()) & message) != 0) return true;
        return false;
    }

    public static void Send<TArg>(GameObject? go, PhysicsMessage message, TArg arg, Action<Component, TArg> call)
    {
        if (go is null || go.destroyed || !go.activeInHierarchy) return;
        var free = t_free ??= new Stack<List<Component>>();
        var list = free.Count > 0 ? free.Pop() : new List<Component>(4);
        try
        {
            foreach (var c in go.components)
                if (!c.destroyed && c.awoken && c is not Transform && (PhysicsTraits.Of(c.GetType()) & message) != 0) list.Add(c);
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.destroyed || !go.activeInHierarchy) continue;
                var outer = SceneContext.Enter(c);
                try { call(c, arg); } catch (Exception e) { Debug.LogException(e, c); }
                finally { SceneContext.Exit(outer); }
            }
        }
        finally
        {
            list.Clear();
            free.Push(list);
        }
    }
}
