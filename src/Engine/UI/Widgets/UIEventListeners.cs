using System.Reflection;

namespace Engine.UI;

/// <summary>
/// Works out whether a listener belongs to a component that has since been destroyed: the delegate's
/// target itself, or the component a lambda captured as "this".
/// </summary>
internal static class UIEventListeners
{
    static readonly Dictionary<Type, FieldInfo?> s_owner = new();

    public static bool IsDead(Delegate d)
    {
        var target = d.Target;
        if (target is null) return false;
        if (target is EngineObject eo) return eo.destroyed;
        var t = target.GetType();
        if (!s_owner.TryGetValue(t, out var f))
        {
            f = null;
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.Name.EndsWith("__this", StringComparison.Ordinal) && typeof(EngineObject).IsAssignableFrom(field.FieldType)) { f = field; break; }
            s_owner[t] = f;
        }
        return f?.GetValue(target) is EngineObject owner && owner.destroyed;
    }
}
