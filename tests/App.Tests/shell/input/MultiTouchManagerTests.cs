using Vantor;

namespace App.Tests.shell.input;

public class MultiTouchManagerTests : TouchRig
{
    [Fact]
    public void The_first_use_makes_one_manager_that_outlives_scene_loads()
    {
        var first = MultiTouchManager.Instance;
        Assert.Same(first, MultiTouchManager.Instance);
        Assert.Equal("MultiTouchManager", first.gameObject.name);

        var scene = $"Empty-{Guid.NewGuid():N}";
        SceneManager.Register(scene, () => new GameObject("Floor"));
        SceneManager.LoadScene(scene);
        app.Step(3);
        Assert.True(first);
        Assert.Same(first, MultiTouchManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<MultiTouchManager>());
    }

    [Fact]
    public void A_destroyed_manager_is_replaced_on_next_use()
    {
        var first = MultiTouchManager.Instance;
        EngineObject.Destroy(first.gameObject);
        app.Step();
        var second = MultiTouchManager.Instance;
        Assert.NotSame(first, second);
        Assert.True(second);
    }

    [Fact]
    public void The_snapshot_follows_the_fingers()
    {
        var manager = MultiTouchManager.Instance;
        Assert.Equal(0, manager.TouchCount);
        InputInjection.TouchDown(new Vector2(100f, 100f), 0);
        InputInjection.TouchDown(new Vector2(900f, 1700f), 1);
        app.Step();
        Assert.Equal(2, manager.TouchCount);
        Assert.Equal(new Vector2(900f, 1700f), manager.touches[1].position);
        InputInjection.TouchUp(new Vector2(100f, 100f), 0);
        InputInjection.TouchUp(new Vector2(900f, 1700f), 1);
        app.Step(2);
        Assert.Equal(0, manager.TouchCount);
    }

    [Fact]
    public void A_manager_made_mid_frame_already_sees_the_frame_s_touches()
    {
        InputInjection.TouchDown(Centre);
        app.Step();
        Assert.Equal(1, MultiTouchManager.Instance.TouchCount);
    }
}
