using Platform.Pooling;
using Vantor;

namespace App.Tests.shell.input;

public class AutoDespawnTests : TouchRig
{
    readonly GameObject _template = Prefab.Create("Spark", go => go.AddComponent<AutoDespawn>().t = 1f);

    GameObject Spawn() => PoolManager.Spawn(_template)!;

    [Fact]
    public void A_spawned_object_goes_back_to_its_pool_after_its_time()
    {
        var spark = Spawn();
        app.Step(55);
        Assert.True(PoolManager.IsSpawned(spark));
        app.Step(10);
        Assert.False(PoolManager.IsSpawned(spark));
        Assert.True(spark, "the object is kept for reuse, not destroyed");
        Assert.False(spark.activeSelf);
        Assert.Equal(1, PoolManager.GetPool(_template)!.despawnedCount);
    }

    [Fact]
    public void A_reused_object_gets_its_full_time_again()
    {
        var spark = Spawn();
        app.Step(30);
        PoolManager.Despawn(spark);
        app.Step(10);
        var again = Spawn();
        Assert.Same(spark, again);
        // the first spawn's timer would have fallen due 20 frames into this life
        app.Step(45);
        Assert.True(PoolManager.IsSpawned(again));
        app.Step(20);
        Assert.False(PoolManager.IsSpawned(again));
    }

    [Fact]
    public void The_timer_counts_game_time()
    {
        var spark = Spawn();
        Time.timeScale = 0f;
        app.Step(120);
        Assert.True(PoolManager.IsSpawned(spark));
        Time.timeScale = 2f;
        app.Step(35);
        Assert.False(PoolManager.IsSpawned(spark));
    }

    [Fact]
    public void A_destroyed_object_s_timer_does_nothing()
    {
        var spark = Spawn();
        EngineObject.Destroy(spark);
        app.Step(90);
        Assert.False(spark);
        Assert.Equal(0, PoolManager.GetPool(_template)!.despawnedCount);
    }
}
