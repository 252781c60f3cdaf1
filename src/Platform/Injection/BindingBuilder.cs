namespace Platform.Injection;

/// <summary>Fluent set-up of one binding: where the instance comes from and when it is made.</summary>
public sealed class BindingBuilder<T> where T : class
{
    readonly Binding _b;
    internal BindingBuilder(Binding b) { _b = b; }

    /// <summary>A new object carrying a new component of the bound type (kept across scene loads for project bindings).</summary>
    public BindingBuilder<T> FromNewComponentOnNewGameObject()
    {
        _b.factory = c => c.CreateComponentOnNewObject(typeof(T), _b.gameObjectName ?? typeof(T).Name);
        return this;
    }

    /// <summary>The component of the bound type on a new instance of a template.</summary>
    public BindingBuilder<T> FromComponentInNewPrefab(GameObject template)
    {
        _b.factory = c => c.ComponentFromNewTemplate(typeof(T), template);
        return this;
    }

    /// <summary>
    /// The component of the bound type on a new object made by the named template's build code: the same objects as
    /// an instance of the template, without building the template first only to copy it.
    /// </summary>
    public BindingBuilder<T> FromComponentInNewPrefabResource(string templateName)
    {
        _b.factory = c => c.ComponentFromNamedTemplate(typeof(T), templateName);
        return this;
    }

    /// <summary>A plain object made by the container, constructor arguments resolved.</summary>
    public BindingBuilder<T> FromNew()
    {
        _b.factory = c => c.Instantiate(typeof(T));
        return this;
    }

    public BindingBuilder<T> FromInstance(T instance)
    {
        _b.instance = instance;
        _b.factory = _ => instance;
        return this;
    }

    public BindingBuilder<T> FromMethod(Func<DiContainer, T> make)
    {
        _b.factory = c => make(c);
        return this;
    }

    /// <summary>The first object of the bound type found in the loaded scenes.</summary>
    public BindingBuilder<T> FromComponentInHierarchy(bool includeInactive = true)
    {
        _b.factory = _ => EngineObject.FindObjectOfType<T>(includeInactive);
        return this;
    }

    public BindingBuilder<T> WithGameObjectName(string name) { _b.gameObjectName = name; return this; }
    public BindingBuilder<T> AsSingle() { _b.single = true; return this; }
    public BindingBuilder<T> AsCached() { _b.single = true; return this; }
    public BindingBuilder<T> AsTransient() { _b.single = false; return this; }
    /// <summary>Made as soon as installation completes, in registration order.</summary>
    public BindingBuilder<T> NonLazy() { _b.nonLazy = true; return this; }
    public BindingBuilder<T> Lazy() { _b.nonLazy = false; return this; }
}
