/*
 * Checks the life of pooled copies: spawned from a template, put away, reused, limited in number,
 * or lost with their scene. PoolManager is static, so each test starts from a reset engine and a
 * new host, and the host is shut down afterwards. Delayed despawns, destruction and scene loads
 * need the host to be stepped before their result is checked. Coin counts its spawn and despawn
 * calls, which shows whether a copy was told once or twice.
 */
using Platform.Pooling;

namespace Platform.Tests.Pooling;

public class PoolManagerTests : IDisposable
{
    readonly EngineHost _host;
    /// <summary>
    /// Lives on across tests, giving each pair of scenes names that were not registered before.
    /// </summary>
    static int s_scenes;

    public PoolManagerTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    /// <summary>
    /// The counts belong to the copy and are not reset on reuse, so a reused coin shows two spawns.
    /// </summary>
    sealed class Coin : Component, IPoolable
    {
        public int spawns, despawns;
        public void OnSpawn() => spawns++;
        public void OnDespawn() => despawns++;
    }

    static GameObject Template(string name = "Coin") => Prefab.Create(name, go => go.AddComponent<Coin>());

    [Fact]
    public void A_despawned_copy_is_switched_off_put_away_and_reused_by_the_next_spawn()
    {
        var template = Template();
        var first = PoolManager.Spawn(template, new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        Assert.True(first.activeInHierarchy);
        Assert.Equal("Coin", first.name);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.transform.position);
        Assert.True(PoolManager.IsSpawned(first));
        // The component is held across the despawn, so its counts can be read while the copy is
        // switched off.
        var coin = first.GetComponent<Coin>()!;
        Assert.Equal(1, coin.spawns);

        PoolManager.Despawn(first);
        Assert.False(first.activeSelf);
        Assert.False(PoolManager.IsSpawned(first));
        Assert.Equal(1, coin.despawns);
        // Copies put away sit under an object named after the template; the next spawn must take
        // them out again, back to no parent.
        Assert.Equal("[Pool] Coin", first.transform.parent!.name);

        var again = PoolManager.Spawn(template, new Vector3(5f, 0f, 0f), Quaternion.Identity)!;
        Assert.Same(first, again);
        Assert.True(again.activeInHierarchy);
        Assert.Null(again.transform.parent);
        Assert.Equal(5f, again.transform.position.X);
        Assert.Equal(2, coin.spawns);
        var pool = PoolManager.GetPool("Coin")!;
        // One copy out and none waiting shows that the second spawn made nothing new.
        Assert.Equal(1, pool.spawnedCount);
        Assert.Equal(0, pool.despawnedCount);
    }

    [Fact]
    public void A_pool_at_its_limit_spawns_nothing_until_a_copy_comes_back()
    {
        var template = Template();
        var pool = PoolManager.CreatePool(template, hardLimit: 2);
        var a = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var b = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(a); Assert.NotNull(b);
        // Two of two are out, so the third spawn returns null rather than taking back a copy in
        // use.
        Assert.Null(PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, pool.spawnedCount);
        PoolManager.Despawn(a!);
        Assert.Same(a, PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity));
        // Still two in total: the spawn after the despawn reused the first copy instead of making
        // a third.
        Assert.Equal(2, pool.totalCount);
    }

    [Fact]
    public void A_delayed_despawn_waits_in_game_time_and_does_not_hit_a_later_spawn()
    {
        var template = Template();
        var go = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        PoolManager.Despawn(go, 0.5f);
        // Twenty steps of 1/60 second are about 0.33 seconds, short of the 0.5 asked for; twenty
        // more make about 0.67 and pass it.
        for (int i = 0; i < 20; i++) _host.Step();
        Assert.True(PoolManager.IsSpawned(go));
        for (int i = 0; i < 20; i++) _host.Step();
        Assert.False(PoolManager.IsSpawned(go));

        var again = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        // The delayed despawn is overtaken by one at once, and the same object is then spawned
        // again. The 30 steps below last 0.5 seconds, well past 0.2, so a timer tied only to the
        // object would wrongly put the third spawn away.
        PoolManager.Despawn(again, 0.2f);
        PoolManager.Despawn(again);
        var third = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(again, third);
        for (int i = 0; i < 30; i++) _host.Step();
        Assert.True(PoolManager.IsSpawned(third), "the old delayed despawn must not put the new spawn away");
    }

    [Fact]
    public void Despawning_an_object_not_from_a_pool_destroys_it_and_twice_is_harmless()
    {
        var loose = new GameObject("Loose");
        PoolManager.Despawn(loose);
        _host.Step();
        // A destroyed object counts as false even though the reference is still held, which is why
        // this is no null check.
        Assert.False(loose);
        var template = Template();
        var go = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        PoolManager.Despawn(go);
        PoolManager.Despawn(go);
        // The second despawn must not call OnDespawn again, nor destroy the copy as if it came
        // from no pool.
        Assert.Equal(1, go.GetComponent<Coin>()!.despawns);
        Assert.True(go);
    }

    [Fact]
    public void Scene_pools_go_with_their_scene_and_global_pools_stay()
    {
        string scene = $"pool-scene-{++s_scenes}", next = $"pool-next-{s_scenes}";
        GameObject? local = null, shared = null;
        var localTemplate = Template("Local");
        var sharedTemplate = Template("Shared");
        SceneManager.Register(scene, () =>
        {
            // The shared pool is made as global before its first spawn, while the local one comes
            // into being through Spawn alone and so belongs to the scene.
            PoolManager.CreatePool(sharedTemplate, global: true);
            local = PoolManager.Spawn(localTemplate, Vector3.Zero, Quaternion.Identity);
            shared = PoolManager.Spawn(sharedTemplate, Vector3.Zero, Quaternion.Identity);
        });
        SceneManager.Register(next, () => { });
        SceneManager.LoadScene(scene);
        _host.Step(); _host.Step();
        Assert.NotNull(PoolManager.GetPool(localTemplate));
        // Put away before the scene changes, so that the spawn at the end can show the same copy
        // outlived it.
        PoolManager.Despawn(shared!);
        SceneManager.LoadScene(next);
        _host.Step(); _host.Step();
        Assert.Null(PoolManager.GetPool(localTemplate));
        Assert.False(local);
        var pool = PoolManager.GetPool(sharedTemplate);
        Assert.NotNull(pool);
        Assert.Same(shared, PoolManager.Spawn(sharedTemplate, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Copies_destroyed_by_game_code_are_forgotten_by_their_pool()
    {
        var template = Template();
        var go = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        // Destroyed behind the pool's back: it must no longer count as spawned, and the next spawn
        // must give a new object, not the dead one.
        EngineObject.Destroy(go);
        _host.Step();
        var pool = PoolManager.GetPool(template)!;
        Assert.Equal(0, pool.spawnedCount);
        var fresh = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(fresh);
        Assert.NotSame(go, fresh);
    }
}
