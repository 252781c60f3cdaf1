using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What an unloaded scene leaves in static fields of the code built on the engine: <c>Instance</c> fields that
/// still name its destroyed components, events and signals its components subscribed to, and caches of the
/// meshes, textures, sprites and sounds its code made. The sweep nulls such fields (when they can be set),
/// drops the scene's entries from static lists, sets, dictionaries and arrays, and removes the scene's
/// listeners from static events, so a game leaves nothing reachable behind it and a cache builds afresh on the
/// next visit. Fields are found once per assembly by reflection; nothing deeper than a field's own value (and
/// the entries of a collection it holds) is touched.
/// </summary>
internal static class StaticSweep
{
    static readonly Dictionary<Assembly, FieldInfo[]> s_fieldsByAssembly = new();
    static readonly Dictionary<Type, FieldInfo[]> s_fieldsByType = new();
    static readonly Assembly s_engine = typeof(StaticSweep).Assembly;

    /// <summary>Sweeps every assembly built on the engine, plus the static fields of <paramref name="extraTypes"/> (closed generic bases).</summary>
    public static int Run(Scene scene, IEnumerable<Type> extraTypes)
    {
        int changed = 0;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var f in FieldsOf(asm)) changed += SweepField(f, scene);
        foreach (var t in extraTypes)
            foreach (var f in FieldsOf(t)) changed += SweepField(f, scene);
        return changed;
    }

    // ----- which fields -----

    static FieldInfo[] FieldsOf(Assembly asm)
    {
        if (s_fieldsByAssembly.TryGetValue(asm, out var known)) return known;
        var list = new List<FieldInfo>();
        if (!asm.IsDynamic && asm != s_engine && asm.GetReferencedAssemblies().Any(a => a.Name == s_engine.GetName().Name))
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var t in types)
                if (!t.ContainsGenericParameters && !IsCompilerMade(t)) list.AddRange(FieldsOf(t));
        }
        return s_fieldsByAssembly[asm] = list.ToArray();
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        if (s_fieldsByType.TryGetValue(t, out var known)) return known;
        var fields = t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && MayHoldSceneThings(f.FieldType)).ToArray();
        return s_fieldsByType[t] = fields;
    }

    static bool MayHoldSceneThings(Type t)
    {
        if (t.IsValueType || t == typeof(string) || t.IsPointer) return false;
        if (t.IsArray) return MayHoldSceneThings(t.GetElementType()!);
        if (typeof(MemberInfo).IsAssignableFrom(t) || typeof(Assembly).IsAssignableFrom(t)) return false;
        if (t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t))
            return t.GetGenericArguments().Any(MayHoldSceneThings);
        return true;
    }

    static bool IsCompilerMade(Type t) => t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<');

    // ----- sweeping one field -----

    static int SweepField(FieldInfo f, Scene scene)
    {
        object? v;
        try { v = f.GetValue(null); }
        catch (Exception) { return 0; }
        if (v is null) return 0;
        // only a field its code expects to be empty may be emptied (a cache built on demand, an instance reference)
        bool settable = !f.IsInitOnly && MayBeNull(f);
        try
        {
            switch (v)
            {
                case Delegate d:
                    var kept = Prune(d, scene);
                    if (ReferenceEquals(kept, d) || (kept is null && !settable) || f.IsInitOnly) return 0;
                    f.SetValue(null, kept);
                    return 1;
                case ISceneSweepable s:
                    return s.ForgetScene(scene) ? 1 : 0;
                case Array a:
                    return SweepArray(a, scene, f, settable);
            }
            if (IsGone(v, scene))
            {
                if (!settable) return 0;
                f.SetValue(null, null);
                return 1;
            }
            return SweepCollection(v, scene);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Leaving {f.DeclaringType?.Name}.{f.Name} as it is after a scene unload: {e.Message}");
            return 0;
        }
    }

    static readonly NullabilityInfoContext s_nullability = new();

    static bool MayBeNull(FieldInfo f)
    {
        try { return s_nullability.Create(f).ReadState != NullabilityState.NotNull; }
        catch (Exception) { return true; }
    }

    static bool ElementsMayBeNull(FieldInfo f)
    {
        try { return s_nullability.Create(f).ElementType?.ReadState != NullabilityState.NotNull; }
        catch (Exception) { return true; }
    }

    static int SweepArray(Array a, Scene scene, FieldInfo f, bool settable)
    {
        if (a.Rank != 1 || a.GetType().GetElementType()!.IsValueType) return 0;
        int gone = 0;
        for (int i = 0; i < a.Length; i++) if (IsGone(a.GetValue(i), scene)) gone++;
        if (gone == 0) return 0;
        // an array built whole on demand is built again whole; one filled slot by slot loses the scene's slots
        if (settable) { f.SetValue(null, null); return 1; }
        if (!ElementsMayBeNull(f)) return 0;
        for (int i = 0; i < a.Length; i++) if (IsGone(a.GetValue(i), scene)) a.SetValue(null, i);
        return 1;
    }

    static int SweepCollection(object v, Scene scene)
    {
        switch (v)
        {
            case IDictionary dict:
            {
                var drop = new List<object>();
                foreach (DictionaryEntry e in dict)
                    if (IsGone(e.Key, scene) || IsGone(e.Value, scene)) drop.Add(e.Key);
                foreach (var k in drop) dict.Remove(k);
                return drop.Count > 0 ? 1 : 0;
            }
            case IList { IsFixedSize: false, IsReadOnly: false } list:
            {
                int before = list.Count;
                for (int i = list.Count - 1; i >= 0; i--) if (IsGone(list[i], scene)) list.RemoveAt(i);
                return list.Count != before ? 1 : 0;
            }
            case IEnumerable e:
            {
                // other collections (sets): through their own Remove
                var iface = v.GetType().GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
                if (iface is null) return 0;
                var drop = e.Cast<object?>().Where(x => IsGone(x, scene)).ToList();
                if (drop.Count == 0) return 0;
                var remove = iface.GetMethod("Remove")!;
                foreach (var x in drop) remove.Invoke(v, new[] { x });
                return 1;
            }
        }
        return 0;
    }

    // ----- what counts as the scene's -----

    /// <summary>
    /// True for what the unloaded <paramref name="scene"/> leaves: a destroyed object, an asset or template its
    /// code made, a delegate bound to either, a cache entry (lazy value, array) holding one.
    /// </summary>
    public static bool IsGone(object? v, Scene scene) => v switch
    {
        null => false,
        EngineObject o => o.destroyed || ReferenceEquals(o.ownerScene, scene),
        Delegate d => d.GetInvocationList().All(x => TargetGone(x, scene)),
        Array a when !a.GetType().GetElementType()!.IsValueType => a.Length > 0 && a.Cast<object?>().Any(x => IsGone(x, scene)),
        _ when IsLazy(v, out var value) => IsGone(value, scene),
        _ => false,
    };

    static bool IsLazy(object v, out object? value)
    {
        value = null;
        var t = v.GetType();
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(Lazy<>)) return false;
        if (!(bool)t.GetProperty("IsValueCreated")!.GetValue(v)!) return false;
        try { value = t.GetProperty("Value")!.GetValue(v); } catch (TargetInvocationException) { }
        return true;
    }

    /// <summary>The listeners of <paramref name="d"/> that do not belong to the unloaded scene (null when none is left).</summary>
    public static Delegate? Prune(Delegate d, Scene scene)
    {
        var all = d.GetInvocationList();
        if (!all.Any(x => TargetGone(x, scene))) return d;
        Delegate? kept = null;
        foreach (var x in all) if (!TargetGone(x, scene)) kept = Delegate.Combine(kept, x);
        return kept;
    }

    /// <summary>
    /// True when a single listener is bound to a destroyed object or the scene's asset, directly or through
    /// the closure a lambda captured (two levels, as the compiler nests them).
    /// </summary>
    public static bool TargetGone(Delegate d, Scene scene) => ClosureGone(d.Target, scene, 2);

    static bool ClosureGone(object? target, Scene scene, int depth)
    {
        if (target is null) return false;
        if (target is EngineObject o) return o.destroyed || ReferenceEquals(o.ownerScene, scene);
        if (depth == 0 || !IsCompilerMade(target.GetType())) return false;
        foreach (var f in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType.IsValueType) continue;
            if (ClosureGone(f.GetValue(target), scene, depth - 1)) return true;
        }
        return false;
    }
}
