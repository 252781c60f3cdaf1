/*
 * Covers which items count as owned, how that list survives a restart, and how pooled copies are
 * handed out, taken back and destroyed. Ownership is checked both through the manager and in the
 * JSON array it keeps in PlayerPrefs, so memory and storage must agree. The pool tests take
 * objects from the manager, return some, then raise OnBackMainMenu and step frames so that the
 * destruction is carried out before they look.
 */
namespace App.Tests.Content;

public class ContentOwnershipTests
{
    [Fact]
    public void Free_item_is_owned_on_first_check_and_stays_owned_after_a_restart()
    {
        using var f = new ItemsFixture();
        var free = ItemsFixture.Packaged("free", 0);
        var locked = ItemsFixture.Packaged("locked", 2);
        // The check itself records the item: it costs 0 adverts, so asking is enough to put it in
        // the stored list. The item priced at 2 is refused and leaves no entry.
        Assert.True(f.Manager.IsContentOwned(free));
        Assert.False(f.Manager.IsContentOwned(locked));
        Assert.Equal("[\"game_test/free\"]", PlayerPrefs.GetString(ContentManager.ContentsOwnedKey));

        f.Manager.UnlockContent(locked);
        // Unlocking twice must still store one entry, in the order of unlocking.
        f.Manager.UnlockContent(locked);
        Assert.Equal("[\"game_test/free\",\"game_test/locked\"]", PlayerPrefs.GetString(ContentManager.ContentsOwnedKey));

        f.Restart();
        // A new ContentData with the same id is used here, so ownership has to follow the stored
        // address and not the object first unlocked.
        Assert.True(f.Manager.IsContentOwned(ItemsFixture.Packaged("locked", 2)));
        Assert.Equal(new[] { "game_test/free", "game_test/locked" }, f.Manager.contentsOwned);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    public void A_corrupt_owned_list_gives_an_empty_list_and_an_error(string stored)
    {
        using var f = new ItemsFixture();
        PlayerPrefs.SetString(ContentManager.ContentsOwnedKey, stored);
        PlayerPrefs.Save();
        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        // The manager reads the list as it starts, so the bad value has to be saved and the log
        // handler attached before this restart.
        f.Restart();
        Assert.Empty(f.Manager.contentsOwned);
        Assert.Contains(errors, e => e.Contains(ContentManager.ContentsOwnedKey));
    }

    [Fact]
    public void Packaged_instances_are_reused_after_return_and_all_go_on_return_to_the_hub()
    {
        using var f = new ItemsFixture();
        var item = ItemsFixture.Packaged("ball", 0);
        GameObject? first = null, second = null, third = null;
        f.Manager.InstantiateAssetContent(item, go => first = go);
        f.Manager.InstantiateAssetContent(item, go => second = go);
        Assert.NotNull(first); Assert.NotNull(second);
        Assert.NotSame(first, second);
        f.Manager.ReturnToPool(first);
        f.Manager.InstantiateAssetContent(item, go => third = go);
        Assert.Same(first, third);

        var foreign = new GameObject("foreign");
        // An object the pool never handed out is accepted, even twice over, and goes with the rest
        // on the way to the hub.
        f.Manager.ReturnToPool(foreign);
        f.Manager.ReturnToPool(foreign);
        Vantor.GameFlow.OnBackMainMenu.Invoke();
        f.App.Step(2);
        // A destroyed engine object converts to false although the C# reference is still not null,
        // which is why these are not null checks.
        Assert.False(first!); Assert.False(second!); Assert.False(foreign);
        Assert.Equal(0, f.Manager.ActiveCount(item.AddressableId));
        Assert.Equal(0, f.Manager.InactiveCount(item.AddressableId));
    }

    // the pools live for the whole run; what they destroy on the way back to the hub must not stay reachable from them
    [Fact]
    public void Pooled_objects_destroyed_on_return_to_the_hub_are_collected()
    {
        using var f = new ItemsFixture();
        var game = $"pool-game-{Guid.NewGuid():N}";
        SceneManager.Register(game, () => new GameObject("game root"));
        SceneManager.LoadSceneAsync(game, LoadSceneMode.Additive);
        f.App.Step(2);
        var (used, parked) = MakePooled(f.Manager);
        // back in the hub: the pools are cleaned, and the game goes at the start of the next frame
        Vantor.GameFlow.OnBackMainMenu.Invoke();
        f.App.Step();
        SceneManager.UnloadSceneAsync(game);
        f.App.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass takes objects that only a pending finalizer kept alive through the
        // first.
        GC.Collect();
        Assert.False(used.TryGetTarget(out _));
        Assert.False(parked.TryGetTarget(out _));
    }

    /// <summary>
    /// Without NoInlining the locals a and b could become part of the calling test's frame and keep
    /// both objects reachable there, failing the test for no fault of the pools.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference<GameObject> used, WeakReference<GameObject> parked) MakePooled(ContentManager manager)
    {
        var item = ItemsFixture.Packaged("ball", 0);
        GameObject? a = null, b = null;
        manager.InstantiateAssetContent(item, go => a = go);
        manager.InstantiateAssetContent(item, go => b = go);
        manager.ReturnToPool(b);
        // The item refers to an instance as well; clearing that leaves the pools as the holders
        // under test.
        item.InstantiatedGO = null;
        return (new WeakReference<GameObject>(a!), new WeakReference<GameObject>(b!));
    }
}
