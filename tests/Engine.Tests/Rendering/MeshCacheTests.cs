/*
 * Checks the three ways to get a mesh from MeshCache: Get for one copy per scene, Copy for a mesh
 * the caller may change, and Shared for a mesh that lasts as long as its scene. Visit loads a
 * throwaway scene whose build callback asks for meshes, and Close unloads it. Shape is the factory
 * passed to the cache and counts its runs in _builds, so a test can tell a cached answer from
 * fresh work. Direct calls to Shape count too, so tests check _builds before they call it for
 * comparison.
 */
namespace Engine.Tests;

/// <summary>
/// Geometry kept for the app run: shaped once, each visit of a game draws its own copy (equal to the first),
/// shared by every renderer of that visit, gone with the visit's scene while the kept shape stays.
/// </summary>
public sealed class MeshCacheTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at zero.
    /// </summary>
    int _builds;
    /// <summary>
    /// The cache is reached through static calls and outlives a test, so a fresh key keeps one test
    /// from finding another's mesh.
    /// </summary>
    readonly string _key = "test mesh " + Guid.NewGuid().ToString("N");

    Mesh Shape()
    {
        _builds++;
        var b = new MeshBuilder();
        b.Grid(3, 2, (u, v) => (new Vector3(u, MathF.Sin(u * 3f) * v, v), Vector3.UnitY));
        return b.ToMesh("wavy sheet");
    }

    /// <summary>
    /// Registers a scene under a unique name, loads it beside the current ones and steps two frames
    /// so that build has run on return. The name is the handle for Close and for owner checks.
    /// </summary>
    string Visit(Action<Scene> build)
    {
        string name = "game-" + Guid.NewGuid().ToString("N");
        SceneManager.Register(name, () => build(SceneManager.GetSceneByName(name)));
        SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        Step(2);
        return name;
    }

    /// <summary>
    /// Unloading is asynchronous, so the frames stepped here let it finish before a test looks at
    /// what is left.
    /// </summary>
    void Close(string name)
    {
        SceneManager.UnloadSceneAsync(name);
        Step(3);
    }

    static void AssertSameGeometry(Mesh a, Mesh b)
    {
        Assert.Equal(a.vertices, b.vertices);
        Assert.Equal(a.normals, b.normals);
        Assert.Equal(a.uv, b.uv);
        Assert.Equal(a.triangles, b.triangles);
        Assert.Equal(a.bounds, b.bounds);
        Assert.Equal(a.name, b.name);
    }

    [Fact]
    public void A_second_visit_gets_an_equal_copy_without_shaping_again()
    {
        Mesh? first = null, second = null, shared = null;
        var one = Visit(_ =>
        {
            first = MeshCache.Get(_key, Shape);
            shared = MeshCache.Get(_key, Shape);
        });
        Assert.Equal(1, _builds);
        Assert.Same(first, shared); // one copy a scene, however many renderers draw it
        Assert.Equal(one, first!.owner!.name);
        Close(one);

        var two = Visit(_ => second = MeshCache.Get(_key, Shape));
        Assert.Equal(1, _builds);
        Assert.NotSame(first, second);
        Assert.Equal(two, second!.owner!.name);
        AssertSameGeometry(MeshCache.Template(_key, Shape), second);
        // This direct call raises _builds to 2, so it has to stay below the count checks.
        AssertSameGeometry(Shape(), second);
        Close(two);
        Assert.True(MeshCache.Contains(_key));
    }

    [Fact]
    public void A_copy_to_change_leaves_the_kept_shape_and_the_scene_copy_alone()
    {
        Mesh? shared = null, own = null;
        var game = Visit(_ =>
        {
            shared = MeshCache.Get(_key, Shape);
            own = MeshCache.Copy(_key, Shape);
            // The moved vertex reaches the mesh when the array is assigned back to own.vertices.
            var v = own.vertices;
            v[0] += new Vector3(5f, 0f, 0f);
            own.vertices = v;
        });
        Assert.NotSame(shared, own);
        Assert.Equal(Shape().vertices[0], shared!.vertices[0]);
        Assert.Equal(Shape().vertices[0], MeshCache.Template(_key, Shape).vertices[0]);
        Close(game);
    }

    [Fact]
    public void A_closed_game_is_not_kept_alive_by_its_copy()
    {
        var weak = new WeakReference<Mesh>(null!);
        // The mesh goes straight into the weak reference. Holding it in a captured local would
        // keep it alive and make the check after the collection fail.
        var game = Visit(_ => weak.SetTarget(MeshCache.Get(_key, Shape)));
        Close(game);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
        // The kept shape survives the closing and has no owner scene, so unloading a scene does
        // not take it along.
        Assert.True(MeshCache.Template(_key, Shape).IsAlive());
        Assert.Null(MeshCache.Template(_key, Shape).owner);
    }

    [Fact]
    public void A_shape_that_fails_is_tried_again()
    {
        int calls = 0;
        // The first call throws and later ones shape. The failure must leave no entry behind, so
        // the second Get calls the factory again and calls ends at 2.
        Mesh Flaky() => ++calls == 1 ? throw new InvalidOperationException("no shape yet") : Shape();
        Assert.Throws<InvalidOperationException>(() => MeshCache.Get(_key, Flaky));
        Assert.False(MeshCache.Contains(_key));
        Assert.Equal(Shape().vertexCount, MeshCache.Get(_key, Flaky).vertexCount);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Callers_on_several_threads_shape_it_once()
    {
        var copies = new Mesh[8];
        // The sleep keeps the first factory call running while other threads arrive, so they meet
        // an unfinished shape rather than a ready one.
        Parallel.For(0, copies.Length, i => copies[i] = MeshCache.Copy(_key, () => { Thread.Sleep(20); return Shape(); }));
        Assert.Equal(1, _builds);
        foreach (var c in copies) AssertSameGeometry(copies[0], c);
    }

    [Fact]
    public void A_shape_shared_within_a_visit_is_shaped_once_for_it_and_not_kept_after()
    {
        var weak = new WeakReference<Mesh>(null!);
        bool same = false;
        string? owner = null;
        Mesh? c = null;
        var one = Visit(_ =>
        {
            var shaped = new Mesh[4];
            // Four threads ask at once and a fifth request follows with a different factory; one
            // build and one object must serve them all.
            Parallel.For(0, shaped.Length, i => shaped[i] = MeshCache.Shared(_key, () => { Thread.Sleep(10); return Shape(); }));
            same = shaped.All(m => ReferenceEquals(m, shaped[0])) && ReferenceEquals(shaped[0], MeshCache.Shared(_key, Shape));
            owner = shaped[0].owner?.name;
            weak.SetTarget(shaped[0]);
        });
        Assert.Equal(1, _builds);
        Assert.True(same);
        Assert.Equal(one, owner);
        Assert.False(MeshCache.Contains(_key));
        Close(one);

        // Shared leaves nothing under the key once its scene is gone, so the second visit shapes
        // again and _builds becomes 2.
        var two = Visit(_ => c = MeshCache.Shared(_key, Shape));
        Assert.Equal(2, _builds);
        Assert.Equal(two, c!.owner!.name);
        Close(two);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
    }
}
