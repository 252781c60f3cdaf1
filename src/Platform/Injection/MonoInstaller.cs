namespace Platform.Injection;

/// <summary>An installer component: a scene's (or the project's) bindings, set up in <see cref="InstallBindings"/>.</summary>
public abstract class MonoInstaller : Component
{
    public DiContainer Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}
