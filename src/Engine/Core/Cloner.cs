using System.Reflection;

namespace Engine;

/// <summary>Field values that copy themselves when their component is cloned (events with listeners, for example).</summary>
public interface ICloneOnInstantiate
{
    object CloneForInstance();
}

/// <summary>
/// Clones a game object hierarchy: new objects with the same names, flags and transforms, and each component's
/// fields copied, except readonly ones and those marked [NonSerialized], which keep what the constructor gave them
/// (so a component's own caches and collections made in its constructor are its own). References into the cloned hierarchy point at the copies, lists, arrays and
/// dictionaries are copied, plain event delegates are dropped. The clone wakes as a whole once it is complete.
/// </summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position = null, Quaternion? rotation = null) where T : EngineObject
    {
        if (original is null || original.destroyed) throw new ArgumentException("The object to instantiate is null or destroyed.");
        var srcRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}"),
        };

        World.BeginDeferredWake();
        GameObject root;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        try
        {
            root = CloneTree(srcRoot, null, map);
            root.name = srcRoot.name + "(Clone)";
            foreach (var (src, dst) in map)
                if (src is Component sc && dst is Component dc && sc is not Transform)
                    CopyFields(sc, dc, map);
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
                if (worldPositionStays && !srcRoot.isAsset)
                {
                    root.transform.position = srcRoot.transform.position;
                    root.transform.rotation = srcRoot.transform.rotation;
                }
            }
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
            foreach (var (src, dst) in map)
                if (src is Component sc && dst is Component dc && sc is not Transform)
                {
                    try { dc.CallOnCloned(sc); } catch (Exception e) { Debug.LogException(e, dc); }
                }
        }
        finally { World.EndDeferredWake(); }

        return original is GameObject ? (T)(EngineObject)root : (T)map[original];
    }

    static GameObject CloneTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var srcT = src.transform;
        var go = new GameObject(src.name, srcT.GetType() == typeof(Transform) ? Type.EmptyTypes : new[] { srcT.GetType() });
        go.tag = src.tag;
        go.layer = src.layer;
        var t = go.transform;
        if (srcT.GetType() != typeof(Transform)) CopyFields(srcT, t, map, transformExtras: true);
        t.SetLocalPositionAndRotation(srcT.localPosition, srcT.localRotation);
        t.localScale = srcT.localScale;
        if (parent is not null) t.SetParent(parent, false);
        go.SetActiveSelfRaw(src.activeSelf);
        if (parent is not null || !src.activeSelf) World.RefreshActive(go);
        map[src] = go;
        map[srcT] = t;

        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = copy;
            copy.Attach(go);
            go.components.Add(copy);
            copy.traits = ComponentTraits.Of(copy.GetType());
        }
        foreach (var child in srcT.children.ToArray())
            CloneTree(child.gameObject, t, map);
        return go;
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        if (s_fields.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(Transform); cur = cur.BaseType)
            list.AddRange(cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(x => (!x.IsInitOnly || x.IsDefined(typeof(SerializeField))) && !x.IsDefined(typeof(NonSerializedAttribute))));
        f = list.ToArray();
        s_fields[t] = f;
        return f;
    }

    static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map, bool transformExtras = false)
    {
        var copiedEnabled = src.enabled;
        foreach (var f in FieldsOf(src.GetType()))
        {
            var v = f.GetValue(src);
            f.SetValue(dst, CopyValue(v, f.FieldType, map));
        }
        if (!transformExtras) dst.enabled = copiedEnabled;
    }

    static object? CopyValue(object? v, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case Delegate: return null;
            case string: return v;
            case ICloneOnInstantiate c: return c.CloneForInstance();
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                var copy = Array.CreateInstance(et, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), et, map), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var et = v.GetType().GetGenericArguments()[0];
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, et, map));
                return copy;
            }
            case IDictionary dict when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var args = v.GetType().GetGenericArguments();
                var copy = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, args[0], map)!] = CopyValue(e.Value, args[1], map);
                return copy;
            }
            default: return v;
        }
    }
}
