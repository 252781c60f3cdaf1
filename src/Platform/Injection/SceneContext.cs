namespace Platform.Injection;

/// <summary>
/// A scene's container. When the scene is built, before anything in it wakes, its installers run on a child of
/// the project container and every component in the scene is injected.
/// </summary>
public sealed class SceneContext : Component
{
    public readonly List<MonoInstaller> installers = new();

    public DiContainer Container { get; internal set; } = null!;
}
