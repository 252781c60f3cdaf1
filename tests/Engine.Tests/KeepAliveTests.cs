namespace Engine.Tests;

/// <summary>Objects kept alive survive a single-scene load; everything else goes.</summary>
public sealed class KeepAliveTests : EngineTest
{
    [Fact]
    public void A_kept_object_and_its_children_survive_a_single_load()
    {
        var a = $"a-{Guid.NewGuid():N}";
        var b = $"b-{Guid.NewGuid():N}";
        SceneManager.Register(a, () => new GameObject("scene object"));
        SceneManager.Register(b, () => { });
        SceneManager.LoadScene(a);
        Step();
        var kept = new GameObject("manager");
        var child = new GameObject("child");
        child.transform.SetParent(kept.transform);
        var p = child.AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(child); // keeps the whole root
        var dropped = new GameObject("dropped");

        SceneManager.LoadScene(b);
        Step(2);
        Assert.True(kept);
        Assert.True(child);
        Assert.True(dropped == null);
        Assert.Null(GameObject.Find("scene object"));
        Assert.Equal("DontDestroyOnLoad", kept.scene.name);
        Assert.DoesNotContain("probe:OnDestroy", p.journal);
        Assert.Equal(b, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_keep_alive_scene_is_loaded_and_cannot_be_unloaded()
    {
        var kept = new GameObject("manager");
        EngineObject.DontDestroyOnLoad(kept);
        Assert.True(kept.scene.isLoaded);
        var op = SceneManager.UnloadSceneAsync(kept.scene);
        Step(2);
        Assert.True(op.failed);
        Assert.True(kept);
    }
}
