namespace Platform.Injection;

/// <summary>
/// The app-wide container. <see cref="Install"/> runs the project installer once at start-up; from then on every
/// scene is injected as it is built (through its <see cref="SceneContext"/> when it has one).
/// </summary>
public static class ProjectContext
{
    static DiContainer? s_container;
    static bool s_hooked;

    public static DiContainer Container => s_container ??= new DiContainer { KeepCreatedObjectsAlive = true };

    public static bool IsInstalled { get; private set; }

    /// <summary>Runs the installer's bindings, then creates the non-lazy services in registration order.</summary>
    public static void Install(MonoInstaller installer)
    {
        installer.Container = Container;
        installer.InstallBindings();
        IsInstalled = true;
        HookScenes();
        Container.ResolveRoots();
    }

    static void HookScenes()
    {
        if (s_hooked) return;
        s_hooked = true;
        SceneManager.sceneBuilt += OnSceneBuilt;
        FrameHooks.Reset.Add(Reset);
    }

    static void OnSceneBuilt(Scene scene)
    {
        var roots = scene.GetRootGameObjects();
        var contexts = roots.SelectMany(r => r.GetComponentsInChildren<SceneContext>(true)).ToList();
        DiContainer container = Container;
        foreach (var ctx in contexts)
        {
            container = new DiContainer(Container);
            ctx.Container = container;
            foreach (var inst in ctx.installers)
            {
                inst.Container = container;
                try { inst.InstallBindings(); } catch (Exception e) { Debug.LogException(e, inst); }
            }
        }
        foreach (var r in roots) container.InjectGameObject(r);
        container.ResolveRoots();
    }

    static void Reset()
    {
        s_container = null;
        IsInstalled = false;
        if (s_hooked) SceneManager.sceneBuilt -= OnSceneBuilt;
        s_hooked = false;
    }
}
