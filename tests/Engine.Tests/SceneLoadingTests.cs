/*
 * Registers small scenes as build callbacks, loads and unloads them through SceneManager, and
 * drives frames with Step, since a requested load or unload finishes only when a frame runs. The
 * tests check which scene is active, which objects survive, the order of events, failed requests,
 * a coroutine waiting on a load, and the freeing of memory a build dropped.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests;

/// <summary>The hub and a game: additive loads, unloads and which scene is active.</summary>
public sealed class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// The Guid keeps names from clashing between tests that register the same short name. Callers
    /// must load by the returned name.
    /// </summary>
    static string Register(string name, Action build)
    {
        var unique = $"{name}-{Guid.NewGuid():N}";
        SceneManager.Register(unique, build);
        return unique;
    }

    /// <summary>
    /// A weak reference lets the test watch the buffer without keeping it alive.
    /// </summary>
    static WeakReference s_scratch = new(null);

    /// <summary>
    /// Kept out of line so that no caller's stack frame holds the buffer's strong reference, which
    /// could keep it alive during the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void BuildWithScratch()
    {
        new GameObject("game root");
        // what a build paints or reads and then drops: a large buffer only a full collection frees
        s_scratch = new WeakReference(new byte[24 << 20]);
    }

    [Fact]
    public void What_a_build_dropped_is_collected_within_the_scenes_first_frames()
    {
        var hub = Register("hub", () => new GameObject("hub root"));
        var game = Register("game", BuildWithScratch);
        SceneManager.LoadScene(hub);
        Step();
        SceneManager.LoadSceneAsync(game, LoadSceneMode.Additive);
        Step();
        Assert.NotNull(GameObject.Find("game root"));
        // These frames give the engine its chance to start the collection. The loop below runs no
        // more of them and only waits, for at least 30 seconds if need be (6000 sleeps of 5 ms).
        Step(25);
        // the collection runs in the background beside the frames: give it the time it takes, however loaded the machine
        for (int i = 0; i < 6000 && s_scratch.IsAlive; i++) Thread.Sleep(5);
        Assert.False(s_scratch.IsAlive);
        Assert.NotNull(GameObject.Find("game root"));
    }

    [Fact]
    public void A_game_loads_beside_the_hub_and_unloading_it_returns_to_the_hub()
    {
        var hub = Register("hub", () => new GameObject("hub root"));
        var game = Register("game", () => new GameObject("game root"));
        SceneManager.LoadScene(hub);
        Step();
        Assert.Equal(hub, SceneManager.GetActiveScene().name);

        var op = SceneManager.LoadSceneAsync(game, LoadSceneMode.Additive);
        // Requesting the load does not build the scene; the next Step does.
        Assert.False(op.isDone);
        Step();
        Assert.True(op.isDone);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal(hub, SceneManager.GetActiveScene().name); // an additive load does not take over
        Assert.NotNull(GameObject.Find("hub root"));

        // New objects go into the active scene, so the game must be made active before spawning.
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName(game)));
        var spawned = new GameObject("spawned in game");
        Assert.Equal(game, spawned.scene.name);

        var unload = SceneManager.UnloadSceneAsync(game);
        Step();
        Assert.True(unload.isDone);
        // The variable still holds its reference; the engine's own == reports a destroyed object
        // as null.
        Assert.True(spawned == null);
        Assert.Null(GameObject.Find("game root"));
        Assert.Equal(hub, SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("hub root"));
    }

    [Fact]
    public void Loaded_and_unloaded_events_arrive_in_order()
    {
        var log = new List<string>();
        var a = Register("a", () => { });
        var b = Register("b", () => { });
        SceneManager.sceneLoaded += (s, m) => log.Add($"loaded {s.name[..1]} {m}");
        SceneManager.sceneUnloaded += s => log.Add($"unloaded {s.name[..1]}");
        SceneManager.LoadScene(a);
        Step();
        SceneManager.LoadScene(b);
        Step();
        // A single load unloads the old scene before it announces the new one.
        Assert.Equal(new[] { "loaded a Single", "unloaded a", "loaded b Single" }, log);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_a_logged_failure()
    {
        // No Step is needed here: a request for an unknown scene comes back already finished and
        // failed.
        var op = SceneManager.LoadSceneAsync("no such scene");
        Assert.True(op.isDone);
        Assert.True(op.failed);
        Assert.NotEmpty(errors);
        Assert.True(SceneManager.UnloadSceneAsync("not loaded").failed);
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_and_a_waiting_task_resumes()
    {
        var a = Register("a", () => new GameObject("in a"));
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.scene = a;
        // Enough frames for Start to run, the load to finish and the coroutine to resume.
        Step(3);
        Assert.True(runner.loaded);
        Assert.True(runner.foundAfterLoad);
    }

    sealed class Runner : Component
    {
        public string scene = "";
        public bool loaded, foundAfterLoad;
        protected override void Start()
        {
            // Loading a scene in place of the current one destroys its objects, and the coroutine
            // would end with its runner before setting the flags.
            DontDestroyOnLoad(gameObject);
            StartCoroutine(Load());
        }
        IEnumerator Load()
        {
            // The coroutine sleeps until the operation is done, so the search below already sees
            // the objects the scene built.
            yield return SceneManager.LoadSceneAsync(scene);
            loaded = true;
            foundAfterLoad = GameObject.Find("in a") is not null;
        }
    }
}
