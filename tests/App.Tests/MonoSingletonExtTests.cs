/*
 * Checks the life of a MonoSingletonExt manager through wake-up, duplicates, scene loads and
 * shutdown. TestManager counts its Init calls, which shows whether an instance was set up once or
 * twice, and SceneBoundManager turns off being kept across scenes. Tests make managers directly,
 * through a registered scene, or by reading Instance when there is none. AppTest provides the
 * engine, the frames and the list of logged warnings.
 */
namespace App.Tests;

public sealed class TestManager : MonoSingletonExt<TestManager>
{
    public int inits;
    public override void Init()
    {
        base.Init();
        inits++;
    }
}

public sealed class SceneBoundManager : MonoSingletonExt<SceneBoundManager>
{
    /// <summary>
    /// Set in the constructor so that the flag is already false when the object wakes.
    /// </summary>
    public SceneBoundManager() { _enabledKeepAcrossScenes = false; }
}

/// <summary>The manager base: who wins, what the accessor makes, scene loads and the quit.</summary>
public sealed class MonoSingletonExtTests : AppTest
{
    [Fact]
    public void The_first_to_wake_survives_and_a_duplicate_removes_its_object()
    {
        var first = new GameObject("first", typeof(TestManager));
        var second = new GameObject("second", typeof(TestManager));
        Assert.Same(first.GetComponent<TestManager>(), TestManager.Instance);
        // Removal of the duplicate is checked after a frame; the engine object's truth value then
        // tells whether it still exists.
        Step();
        Assert.True(first);
        Assert.False(second);
        Assert.Equal(1, first.GetComponent<TestManager>()!.inits);
    }

    [Fact]
    public void Reloading_the_hub_alone_keeps_the_manager_and_drops_the_hubs_copy()
    {
        var hub = RegisterScene("hub", () => new GameObject("Manager", typeof(TestManager)));
        SceneManager.LoadScene(hub);
        Step();
        var kept = TestManager.Instance;
        Assert.NotNull(kept);
        Assert.Equal("DontDestroyOnLoad", kept!.gameObject.scene.name);

        // The hub's build runs again and makes a second Manager beside the kept one; after two
        // frames only the kept one may remain.
        SceneManager.LoadScene(hub);
        Step(2);
        Assert.True(kept);
        Assert.Same(kept, TestManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<TestManager>());
    }

    [Fact]
    public void The_accessor_makes_a_temporary_instance_warns_once_and_initialises_twice()
    {
        var made = TestManager.Instance;
        Assert.NotNull(made);
        Assert.Equal("Temp Instance of App.Tests.TestManager", made!.gameObject.name);
        // Both Init calls happen within the first read of Instance; the second read returns the
        // same object and leaves the count at 2.
        Assert.Equal(2, made.inits);
        Assert.Same(made, TestManager.Instance);
        Assert.Equal(2, made.inits);
        Assert.Equal(new[] { "No instance of App.Tests.TestManager, a temporary one is created." }, warnings);
    }

    [Fact]
    public void An_instance_found_before_it_woke_initialises_once()
    {
        TestManager? found = null;
        var scene = RegisterScene("early", () =>
        {
            new GameObject("Manager", typeof(TestManager));
            // Reading Instance inside the build finds the component just made, so no temporary one
            // is created and no warning logged.
            found = TestManager.Instance; // the build has not woken anything yet
        });
        SceneManager.LoadScene(scene);
        Step();
        Assert.NotNull(found);
        Assert.Equal(1, found!.inits);
        Assert.Empty(warnings);
    }

    [Fact]
    public void After_the_quit_message_the_accessor_gives_null()
    {
        var go = new GameObject("m", typeof(TestManager));
        Step();
        host.Shutdown();
        Assert.True(TestManager.IsShuttingDown);
        // The object itself outlives the shutdown, so the null below comes from the quit state and
        // not from a destroyed manager.
        Assert.True(go);
        Assert.Null(TestManager.Instance);
    }

    [Fact]
    public void Without_the_keep_flag_the_manager_dies_with_its_scene_and_a_new_one_registers()
    {
        var a = RegisterScene("a", () => new GameObject("M", typeof(SceneBoundManager)));
        var b = RegisterScene("b", () => new GameObject("M", typeof(SceneBoundManager)));
        SceneManager.LoadScene(a);
        Step();
        var first = SceneBoundManager.Instance;
        Assert.Equal(a, first!.gameObject.scene.name);
        SceneManager.LoadScene(b);
        Step();
        // The variable still holds the C# object, but it tests false because the engine object
        // went with scene a.
        Assert.False(first);
        var second = SceneBoundManager.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(b, second!.gameObject.scene.name);
    }
}
