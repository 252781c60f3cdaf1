namespace Engine;

internal static partial class PhysicsWorld3D
{
    /// <summary>The layer matrix, pairs told to ignore each other, and joints that keep their bodies apart.</summary>
    internal static bool MayCollide(Collider a, Collider b, BodyLink3D la, BodyLink3D lb)
    {
        if (!Physics.LayersCollide(a.gameObject.layer, b.gameObject.layer)) return false;
        if (Physics.PairIgnored(a, b)) return false;
        return !Joints3D.KeepsApart(la, lb);
    }

    /// <summary>Whether a query with this mask and trigger rule sees a collider.</summary>
    internal static bool Visible(Collider c, int layerMask, bool hitTriggers)
    {
        if (c.destroyed || c.rt.link is null) return false;
        if (c.isTrigger && !hitTriggers) return false;
        return (layerMask & (1 << c.gameObject.layer)) != 0;
    }

    internal static void ClearContactCaches()
    {
        if (s_world is null) return;
        foreach (var l in AllLinks) if (l.body.IsValid) l.body.ClearContactCache();
    }

    /// <summary>Applies per-collider materials to the step's contacts before the solver uses them.</summary>
    static void ApplyMaterials()
    {
        if (s_materials <= 0 || s_world is null) return;
        var contacts = s_world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if (!shapesById.TryGetValue(cd.Key.Key1, out var sa) || !shapesById.TryGetValue(cd.Key.Key2, out var sb)) continue;
            var a = sa.collider; var b = sb.collider;
            cd.Friction = PhysicMaterial.Combine(a.frictionValue, b.frictionValue, a.frictionMode, b.frictionMode);
            cd.Restitution = PhysicMaterial.Combine(a.bounceValue, b.bounceValue, a.bounceMode, b.bounceMode);
        }
    }
}
