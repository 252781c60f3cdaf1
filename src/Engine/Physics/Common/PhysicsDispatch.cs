namespace Engine;

/// <summary>
/// Delivers physics and pointer callbacks to the components of an object that override them. Every live
/// component of an active object hears them, as scripts of the original platform did, and a callback that
/// throws is logged without stopping the others.
/// </summary>
internal static class PhysicsDispatch
{
    [ThreadStatic] static List<Component>? t_buffer;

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
        var list = t_buffer ??= new List<Component>();
        list.Clear();
        foreach (var c in go.components)
            if (!c.destroyed && c.awoken && c is not Transform && (PhysicsTraits.Of(c.GetType()) & message) != 0) list.Add(c);
        if (list.Count == 0) return;
        var snapshot = list.ToArray();
        foreach (var c in snapshot)
        {
            if (c.destroyed || !go.activeInHierarchy) continue;
            try { call(c, arg); } catch (Exception e) { Debug.LogException(e, c); }
        }
    }
}
