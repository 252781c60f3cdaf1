/*
 * Checks how the container makes, injects and keeps services. An installer binds them,
 * ProjectContext.Install runs it, and the tests then resolve services, load a scene or copy a
 * template. The components note in Awake what they had already been given, which is how a test can
 * tell afterwards that injection came first. The log and the build count are static and must be
 * cleared before use.
 */
using Platform.Injection;

namespace Platform.Tests.Injection;

public sealed class Clock { public int ticks; }

/// <summary>
/// Gets its Clock through the constructor, with no Inject mark, so it covers the other way of
/// injection than the components do.
/// </summary>
public sealed class NeedsClock
{
    public readonly Clock clock;
    public NeedsClock(Clock clock) { this.clock = clock; }
}

public sealed class ServiceA : Component
{
    /// <summary>
    /// Static because the container makes the instances and Awake runs before a test can hold one.
    /// ServiceB writes here too, so the list shows the order across both.
    /// </summary>
    public static readonly List<string> log = new();
    [Inject] public Clock? clock;
    protected override void Awake() => log.Add($"A awake, clock {(clock is null ? "missing" : "set")}");
}

public sealed class ServiceB : Component
{
    /// <summary>
    /// Private on purpose of the check: injection has to reach fields that are not public, and the
    /// property only lets the test read it.
    /// </summary>
    [Inject] ServiceA? a = null;
    public ServiceA? A => a;
    protected override void Awake() => ServiceA.log.Add("B awake");
}

public sealed class TestInstaller : MonoInstaller
{
    /// <summary>
    /// ServiceA is bound before ServiceB and is also needed by it, so it must wake first. The two
    /// NonLazy services have to exist once Install returns, without a Resolve.
    /// </summary>
    public override void InstallBindings()
    {
        Container.Bind<Clock>().FromNew().AsSingle();
        Container.Bind<ServiceA>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<ServiceB>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<NeedsClock>().FromNew().AsSingle();
    }
}

public sealed class PanelService : Component
{
    [Inject] public ServiceB? b;
    public Transform? label;
    public bool injectedBeforeAwake;
    /// <summary>
    /// Stays at -1 if Awake never ran or found no label, which keeps both apart from a label with
    /// no children.
    /// </summary>
    public int labelChildrenAtWake = -1;
    protected override void Awake()
    {
        // True only if this component and the SceneUser on its child both have their ServiceB by
        // now; the argument true lets the search find objects that are not active.
        injectedBeforeAwake = b is not null && GetComponentInChildren<SceneUser>(true)?.b is not null;
        labelChildrenAtWake = label?.childCount ?? -1;
    }
}

public sealed class NamedTemplateInstaller : MonoInstaller
{
    public static int builds;
    public override void InstallBindings()
    {
        Container.Bind<Clock>().FromNew().AsSingle();
        Container.Bind<ServiceA>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<ServiceB>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        // The build action fills the object it is handed: a Label child holding a Text child and a
        // SceneUser. It counts its runs, so a second build for a copy would show.
        Prefab.Register("PanelServiceTemplate", go =>
        {
            builds++;
            // The panel is added before its label exists, so its Awake has to wait until the whole
            // action has run; woken here, it would record -1 children.
            var panel = go.AddComponent<PanelService>();
            var label = new GameObject("Label");
            label.transform.SetParent(go.transform, false);
            new GameObject("Text").transform.SetParent(label.transform, false);
            label.AddComponent<SceneUser>();
            panel.label = label.transform;
        });
        Container.Bind<PanelService>().FromComponentInNewPrefabResource("PanelServiceTemplate").AsSingle().NonLazy();
        // No template is registered under this name: resolving must give null and leave an error
        // that names it.
        Container.Bind<SceneUser>().FromComponentInNewPrefabResource("NoSuchTemplate").AsSingle();
    }
}

public sealed class SceneUser : Component
{
    [Inject] public ServiceB? b;
    public bool injectedBeforeAwake;
    protected override void Awake() => injectedBeforeAwake = b is not null;
}

public class DiContainerTests : IDisposable
{
    readonly EngineHost _host;

    public DiContainerTests()
    {
        // xUnit makes a new instance of this class for each test, so static engine, scene and log
        // state is cleared here before the host is built.
        EngineHost.ResetEngineState();
        SceneManager.ResetAll();
        ServiceA.log.Clear();
        _host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public void Dispose()
    {
        EngineHost.ResetEngineState();
        SceneManager.ResetAll();
    }

    [Fact]
    public void Eager_services_are_made_in_order_injected_before_they_wake_and_kept_alive()
    {
        var installerGo = new GameObject("Installer");
        ProjectContext.Install(installerGo.AddComponent<TestInstaller>());

        Assert.Equal(new[] { "A awake, clock set", "B awake" }, ServiceA.log);
        var b = ProjectContext.Container.Resolve<ServiceB>();
        Assert.Same(ProjectContext.Container.Resolve<ServiceA>(), b.A);
        Assert.Equal(SceneManager.KeepAliveScene, b.gameObject.scene);
        Assert.Same(ProjectContext.Container.Resolve<Clock>(), ProjectContext.Container.Resolve<NeedsClock>().clock);
    }

    [Fact]
    public void Scene_components_are_injected_before_they_wake()
    {
        ProjectContext.Install(new GameObject("Installer").AddComponent<TestInstaller>());
        SceneUser? user = null;
        // The scene's build action runs as part of the load, so the user is caught in a local; the
        // steps after LoadScene give the load time to happen.
        SceneManager.Register("s", () => user = new GameObject("user").AddComponent<SceneUser>());
        SceneManager.LoadScene("s");
        _host.Step();
        _host.Step();
        Assert.NotNull(user);
        Assert.True(user!.injectedBeforeAwake);
    }

    [Fact]
    public void A_template_made_through_the_container_is_injected()
    {
        ProjectContext.Install(new GameObject("Installer").AddComponent<TestInstaller>());
        var template = Prefab.Create("UserTemplate", go => go.AddComponent<SceneUser>());
        var made = ProjectContext.Container.InstantiatePrefab(template);
        Assert.True(made.GetComponent<SceneUser>()!.injectedBeforeAwake);
        Assert.Equal("UserTemplate", made.name);
    }

    [Fact]
    public void A_service_on_a_named_template_is_built_once_whole_injected_before_it_wakes_and_kept_alive()
    {
        NamedTemplateInstaller.builds = 0;
        var errors = new List<string>();
        // Listens before Install, so an error raised during installing is caught as well as one
        // raised by the later TryResolve.
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        ProjectContext.Install(new GameObject("Installer").AddComponent<NamedTemplateInstaller>());

        var panel = ProjectContext.Container.Resolve<PanelService>();
        Assert.Equal(1, NamedTemplateInstaller.builds);   // built as the service itself, no template kept to copy
        Assert.Equal("PanelServiceTemplate", panel.gameObject.name);
        Assert.True(panel.injectedBeforeAwake);
        Assert.Equal(1, panel.labelChildrenAtWake);
        // The label must be the panel's own child, not one belonging to some other object built
        // from the template.
        Assert.Same(panel.label, panel.transform.Find("Label"));
        Assert.Equal(SceneManager.KeepAliveScene, panel.gameObject.scene);
        Assert.False(Prefab.IsTemplate(panel.gameObject));

        Assert.Null(ProjectContext.Container.TryResolve<SceneUser>());
        Assert.Contains(errors, e => e.Contains("NoSuchTemplate"));
    }
}
