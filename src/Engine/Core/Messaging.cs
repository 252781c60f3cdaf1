using System.Reflection;

namespace Engine;

/// <summary>Calls named methods on components, as messages sent to an object.</summary>
internal static class Messaging
{
    static readonly Dictionary<(Type, string), MethodInfo?> s_cache = new();

    public static MethodInfo? Find(Type t, string name)
    {
        if (s_cache.TryGetValue((t, name), out var m)) return m;
        for (var cur = t; cur is not null && m is null; cur = cur.BaseType)
            m = cur.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                   .FirstOrDefault(x => x.Name == name && x.GetParameters().Length <= 1);
        s_cache[(t, name)] = m;
        return m;
    }

    public static bool Send(GameObject go, string name, object? value)
    {
        bool any = false;
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed || !c.enabled && c is not Transform) continue;
            var m = Find(c.GetType(), name);
            if (m is null) continue;
            any = true;
            Invoke(c, m, value);
        }
        return any;
    }

    public static void Invoke(Component c, MethodInfo m, object? value)
    {
        var outer = SceneContext.Enter(c);
        try
        {
            var ps = m.GetParameters();
            m.Invoke(c, ps.Length == 0 ? null : new[] { value });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Debug.LogException(e.InnerException, c);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
        finally { SceneContext.Exit(outer); }
    }
}
