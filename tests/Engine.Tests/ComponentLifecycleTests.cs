namespace Engine.Tests;

/// <summary>The order in which a component hears of its life, frame by frame.</summary>
public sealed class ComponentLifecycleTests : EngineTest
{
    [Fact]
    public void Wake_enable_start_updates_then_disable_and_destroy()
    {
        var go = new GameObject("p");
        var p = go.AddComponent<Probe>();
        Assert.Equal(new[] { "probe:Awake", "probe:OnEnable" }, p.journal);
        Step();
        Assert.Equal(new[] { "probe:Awake", "probe:OnEnable", "probe:Start", "probe:Update", "probe:LateUpdate" }, p.journal);
        Step();
        Assert.Equal(new[] { "probe:Update", "probe:LateUpdate" }, p.journal.Skip(5));
        p.journal.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(p.journal);
        Step();
        Assert.Equal(new[] { "probe:Update", "probe:LateUpdate", "probe:OnDisable", "probe:OnDestroy" }, p.journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_activated()
    {
        var go = new GameObject("p");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Step(2);
        Assert.Empty(p.journal);
        go.SetActive(true);
        Assert.Equal(new[] { "probe:Awake", "probe:OnEnable" }, p.journal);
        Step();
        Assert.Contains("probe:Start", p.journal);
    }

    [Fact]
    public void A_disabled_component_does_not_update_and_starts_only_once_enabled()
    {
        var p = new GameObject("p").AddComponent<Probe>();
        p.enabled = false;
        Step(2);
        Assert.Equal(new[] { "probe:Awake", "probe:OnEnable", "probe:OnDisable" }, p.journal);
        p.enabled = true;
        Step();
        Assert.Equal(new[] { "probe:OnEnable", "probe:Start", "probe:Update", "probe:LateUpdate" }, p.journal.Skip(3));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_without_destroying_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        Step();
        p.journal.Clear();
        parent.SetActive(false);
        Step();
        Assert.Equal(new[] { "probe:OnDisable" }, p.journal);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void A_scene_build_wakes_together_after_the_fields_are_set()
    {
        Probe? built = null;
        var journal = new List<string>();
        var scene = $"lifecycle-{Guid.NewGuid():N}";
        SceneManager.Register(scene, () =>
        {
            built = new GameObject("p").AddComponent<Probe>();
            journal.Add("built");
            built.journal = journal; // set after AddComponent: must be in place before Awake
            built.label = "scene";
        });
        SceneManager.LoadScene(scene);
        Step();
        Assert.Equal(new[] { "built", "scene:Awake", "scene:OnEnable", "scene:Start", "scene:Update", "scene:LateUpdate" }, journal);
    }

    sealed class Thrower : Component
    {
        public int updates;
        protected override void Start() => throw new InvalidOperationException("start failed");
        protected override void Update() { updates++; throw new InvalidOperationException("update failed"); }
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var t = new GameObject("t").AddComponent<Thrower>();
        var p = new GameObject("p").AddComponent<Probe>();
        Step(2);
        Assert.Equal(2, t.updates);
        Assert.Equal(2, p.journal.Count(j => j == "probe:Update"));
        Assert.Contains(errors, e => e.Contains("start failed"));
    }
}
