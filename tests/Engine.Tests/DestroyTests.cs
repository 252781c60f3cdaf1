namespace Engine.Tests;

/// <summary>When destroyed objects go, what they compare to, and what goes with them.</summary>
public sealed class DestroyTests : EngineTest
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go);
        Assert.True(go);
        Assert.NotNull(GameObject.Find("x"));
        Step();
        Assert.False(go);
        Assert.True(go == null);
        Assert.False(go.IsAlive());
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void DestroyImmediate_is_gone_before_it_returns()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        var journal = p.journal;
        EngineObject.DestroyImmediate(go);
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.Equal(new[] { "probe:Awake", "probe:OnEnable", "probe:OnDisable", "probe:OnDestroy" }, journal);
    }

    [Fact]
    public void Children_go_with_their_parent()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        var grandchild = new GameObject("grandchild");
        child.transform.SetParent(parent.transform);
        grandchild.transform.SetParent(child.transform);
        var journal = grandchild.AddComponent<Probe>().journal;
        EngineObject.Destroy(parent);
        Step();
        Assert.True(child == null);
        Assert.True(grandchild == null);
        Assert.Contains("probe:OnDestroy", journal);
        Assert.Equal(0, EngineObject.FindObjectsOfType<Probe>().Length);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(p);
        Step();
        Assert.True(go);
        Assert.True(p == null);
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void Destroy_with_a_delay_follows_game_time()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        Step(25);
        Assert.True(go);
        Time.timeScale = 0f;
        Step(60);
        Assert.True(go);
        Time.timeScale = 1f;
        Step(10);
        Assert.False(go);
    }

    [Fact]
    public void Destroying_twice_or_destroying_null_is_harmless()
    {
        var go = new GameObject("x");
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        EngineObject.Destroy(null);
        Step();
        EngineObject.DestroyImmediate(go);
        Assert.Empty(errors);
    }
}
