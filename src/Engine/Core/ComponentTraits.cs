using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    static readonly Dictionary<Type, ComponentTraits> s_cache = new();
    public bool update, lateUpdate, fixedUpdate, pause, focus, quit;

    public static ComponentTraits Of(Type t)
    {
        if (s_cache.TryGetValue(t, out var tr)) return tr;
        tr = new ComponentTraits
        {
            update = Overrides(t, "Update"),
            lateUpdate = Overrides(t, "LateUpdate"),
            fixedUpdate = Overrides(t, "FixedUpdate"),
            pause = Overrides(t, "OnApplicationPause"),
            focus = Overrides(t, "OnApplicationFocus"),
            quit = Overrides(t, "OnApplicationQuit"),
        };
        s_cache[t] = tr;
        return tr;
    }

    static bool Overrides(Type t, string method)
    {
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            var m = cur.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
