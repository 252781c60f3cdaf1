using System.Reflection;

namespace Platform.Injection;

/// <summary>
/// A dependency-injection container: bindings by contract type, single or transient instances,
/// eager (non-lazy) creation in registration order, and injection of <see cref="InjectAttribute"/> members.
/// Scene containers have the project container as parent.
/// </summary>
public sealed class DiContainer
{
    readonly DiContainer? _parent;
    readonly Dictionary<Type, Binding> _bindings = new();
    readonly List<Binding> _order = new();
    static readonly Dictionary<Type, MemberInfo[]> s_members = new();

    /// <summary>Where objects made by this container's component bindings are parented (none: scene roots).</summary>
    public Transform? DefaultParent { get; set; }
    /// <summary>Objects made for project bindings survive scene loads.</summary>
    public bool KeepCreatedObjectsAlive { get; set; }

    public DiContainer(DiContainer? parent = null) { _parent = parent; }

    public DiContainer? Parent => _parent;

    public BindingBuilder<T> Bind<T>() where T : class
    {
        var b = new Binding { contract = typeof(T) };
        _bindings[typeof(T)] = b;
        _order.Add(b);
        return new BindingBuilder<T>(b);
    }

    public bool HasBinding(Type t) => _bindings.ContainsKey(t) || (_parent?.HasBinding(t) ?? false);

    /// <summary>Creates every non-lazy binding, in registration order.</summary>
    public void ResolveRoots()
    {
        foreach (var b in _order.ToArray())
            if (b.nonLazy) Get(b);
    }

    public T Resolve<T>() where T : class => (T)(TryResolve(typeof(T)) ?? throw new InvalidOperationException($"Nothing is bound to {typeof(T).Name}"));

    public T? TryResolve<T>() where T : class => TryResolve(typeof(T)) as T;

    public object? TryResolve(Type t)
    {
        if (t == typeof(DiContainer)) return this;
        if (_bindings.TryGetValue(t, out var b)) return Get(b);
        return _parent?.TryResolve(t);
    }

    object? Get(Binding b)
    {
        if (b.single && b.instance is not null)
        {
            if (b.instance is not EngineObject eo || eo) return b.instance;
        }
        if (b.creating)
        {
            Debug.LogError($"Circular dependency while creating {b.contract.Name}");
            return null;
        }
        if (b.factory is null) { Debug.LogError($"Binding of {b.contract.Name} has no source"); return null; }
        b.creating = true;
        try
        {
            var made = b.factory(this);
            if (b.single) b.instance = made;
            return made;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Debug.LogError($"Could not create {b.contract.Name}");
            return null;
        }
        finally { b.creating = false; }
    }

    // ----- making things -----

    internal object CreateComponentOnNewObject(Type type, string name)
    {
        Component comp;
        using (WakeBatch.Begin())
        {
            var go = new GameObject(name);
            if (DefaultParent is not null) go.transform.SetParent(DefaultParent, false);
            else if (KeepCreatedObjectsAlive) EngineObject.DontDestroyOnLoad(go);
            comp = go.AddComponent(type);
            Inject(comp);
        }
        return comp;
    }

    internal object? ComponentFromNewTemplate(Type type, GameObject template)
    {
        var go = InstantiatePrefab(template);
        var c = go.GetComponentInChildren(type, true);
        if (c is null) Debug.LogError($"Template '{template.name}' has no {type.Name}");
        return c;
    }

    /// <summary>
    /// The component of <paramref name="type"/> on a new object built by the named template's code (not a clone of the
    /// built template), every component injected before it wakes.
    /// </summary>
    internal object? ComponentFromNamedTemplate(Type type, string templateName)
    {
        var go = InstantiateNamedPrefab(templateName);
        if (go is null) { Debug.LogError($"No template named '{templateName}' for {type.Name}"); return null; }
        var c = go.GetComponentInChildren(type, true);
        if (c is null) Debug.LogError($"Template '{templateName}' has no {type.Name}");
        return c;
    }

    /// <summary>A new object built by the named template's code with every component injected before it wakes; null when there is no such template.</summary>
    public GameObject? InstantiateNamedPrefab(string templateName, Transform? parent = null) =>
        Prefab.BuildNew(templateName, parent ?? DefaultParent, made =>
        {
            if (parent is null && DefaultParent is null && KeepCreatedObjectsAlive) EngineObject.DontDestroyOnLoad(made);
            InjectGameObject(made);
        });

    /// <summary>A new instance of a template with every component injected before it wakes.</summary>
    public GameObject InstantiatePrefab(GameObject template, Transform? parent = null)
    {
        var go = Prefab.InstantiateWith(template, parent ?? DefaultParent, clone =>
        {
            clone.name = template.name;
            if (parent is null && DefaultParent is null && KeepCreatedObjectsAlive) EngineObject.DontDestroyOnLoad(clone);
            InjectGameObject(clone);
        });
        return go;
    }

    /// <summary>A plain object of type <paramref name="t"/>: the constructor with the most parameters, each resolved.</summary>
    public object Instantiate(Type t)
    {
        var ctor = t.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                   ?? throw new InvalidOperationException($"{t.Name} has no public constructor");
        var args = ctor.GetParameters().Select(p => TryResolve(p.ParameterType)).ToArray();
        var obj = ctor.Invoke(args);
        Inject(obj);
        return obj;
    }

    public T Instantiate<T>() where T : class => (T)Instantiate(typeof(T));

    // ----- injection -----

    /// <summary>Fills the target's [Inject] fields and properties, then calls its [Inject] methods.</summary>
    public void Inject(object target)
    {
        foreach (var m in MembersOf(target.GetType()))
        {
            var opt = m.GetCustomAttribute<InjectAttribute>()!.Optional;
            switch (m)
            {
                case FieldInfo f:
                {
                    var v = TryResolve(f.FieldType);
                    if (v is null && !opt) Debug.LogError($"Nothing to inject into {target.GetType().Name}.{f.Name} ({f.FieldType.Name})");
                    if (v is not null) f.SetValue(target, v);
                    break;
                }
                case PropertyInfo p:
                {
                    var v = TryResolve(p.PropertyType);
                    if (v is null && !opt) Debug.LogError($"Nothing to inject into {target.GetType().Name}.{p.Name} ({p.PropertyType.Name})");
                    if (v is not null) p.SetValue(target, v);
                    break;
                }
                case MethodInfo mi:
                    mi.Invoke(target, mi.GetParameters().Select(p => TryResolve(p.ParameterType)).ToArray());
                    break;
            }
        }
    }

    /// <summary>Injects every component of an object and its children (inactive ones too).</summary>
    public void InjectGameObject(GameObject go)
    {
        foreach (var c in go.GetComponentsInChildren<Component>(true)) Inject(c);
    }

    static readonly Dictionary<Assembly, bool> s_mayInject = new();

    // [Inject] is written only in code that sees this library: the engine's own types and the framework's, most of a
    // built object's components, are passed over without reading their members
    static bool MayDeclareInjections(Assembly a)
    {
        if (s_mayInject.TryGetValue(a, out bool may)) return may;
        var own = typeof(InjectAttribute).Assembly;
        var ownName = own.GetName().Name;
        may = a == own || a.GetReferencedAssemblies().Any(r => r.Name == ownName);
        s_mayInject[a] = may;
        return may;
    }

    static MemberInfo[] MembersOf(Type t)
    {
        if (s_members.TryGetValue(t, out var ms)) return ms;
        var list = new List<MemberInfo>();
        var fieldsAndProps = new List<MemberInfo>();
        var methods = new List<MemberInfo>();
        for (var cur = t; cur is not null && cur != typeof(object); cur = cur.BaseType)
        {
            if (!MayDeclareInjections(cur.Assembly)) continue;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            fieldsAndProps.AddRange(cur.GetFields(flags).Where(f => f.IsDefined(typeof(InjectAttribute))));
            fieldsAndProps.AddRange(cur.GetProperties(flags).Where(p => p.IsDefined(typeof(InjectAttribute)) && p.CanWrite));
            methods.InsertRange(0, cur.GetMethods(flags).Where(m => m.IsDefined(typeof(InjectAttribute))));
        }
        list.AddRange(fieldsAndProps);
        list.AddRange(methods);
        ms = list.ToArray();
        s_members[t] = ms;
        return ms;
    }
}
