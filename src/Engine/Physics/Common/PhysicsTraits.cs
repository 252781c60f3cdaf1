using System.Reflection;

namespace Engine;

/// <summary>
/// Which physics and pointer callbacks each component type overrides, found once per type, so that a contact
/// costs nothing for the many components that do not listen.
/// </summary>
internal static class PhysicsTraits
{
    static readonly Dictionary<Type, PhysicsMessage> s_cache = new();

    static readonly (string name, PhysicsMessage bit)[] s_methods =
    {
        ("OnCollisionEnter", PhysicsMessage.CollisionEnter), ("OnCollisionStay", PhysicsMessage.CollisionStay),
        ("OnCollisionExit", PhysicsMessage.CollisionExit), ("OnTriggerEnter", PhysicsMessage.TriggerEnter),
        ("OnTriggerStay", PhysicsMessage.TriggerStay), ("OnTriggerExit", PhysicsMessage.TriggerExit),
        ("OnCollisionEnter2D", PhysicsMessage.CollisionEnter2D), ("OnCollisionStay2D", PhysicsMessage.CollisionStay2D),
        ("OnCollisionExit2D", PhysicsMessage.CollisionExit2D), ("OnTriggerEnter2D", PhysicsMessage.TriggerEnter2D),
        ("OnTriggerStay2D", PhysicsMessage.TriggerStay2D), ("OnTriggerExit2D", PhysicsMessage.TriggerExit2D),
        ("OnJointBreak", PhysicsMessage.JointBreak), ("OnJointBreak2D", PhysicsMessage.JointBreak2D),
        ("OnMouseDown", PhysicsMessage.MouseDown), ("OnMouseDrag", PhysicsMessage.MouseDrag),
        ("OnMouseEnter", PhysicsMessage.MouseEnter), ("OnMouseOver", PhysicsMessage.MouseOver),
        ("OnMouseExit", PhysicsMessage.MouseExit), ("OnMouseUp", PhysicsMessage.MouseUp),
        ("OnMouseUpAsButton", PhysicsMessage.MouseUpAsButton),
    };

    public static PhysicsMessage Of(Type t)
    {
        if (s_cache.TryGetValue(t, out var m)) return m;
        m = PhysicsMessage.None;
        foreach (var (name, bit) in s_methods)
            if (Overrides(t, name)) m |= bit;
        s_cache[t] = m;
        return m;
    }

    static bool Overrides(Type t, string method)
    {
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
            foreach (var mi in cur.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (mi.Name == method && mi.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        return false;
    }
}
