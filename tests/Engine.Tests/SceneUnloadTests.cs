using Engine.Tweening;

namespace Engine.Tests;

/// <summary>
/// A game loaded beside the hub and closed again: what its code made, wherever it made it (Start, tasks,
/// tweens, teardown), goes with it; statics that still name its things let go; what outlives scenes stays.
/// </summary>
public sealed class SceneUnloadTests : EngineTest
{
    // ----- what a game's code might keep in statics -----
    internal static SceneUnloadProbe? instance;
    internal static event Action? signal;
    internal static Texture2D? cachedArt;
    internal static Texture2D[]? cachedSet;
    internal static readonly Texture2D?[] slotCache = new Texture2D?[2];
    internal static readonly Dictionary<string, Texture2D> artByName = new();
    internal static readonly List<SceneUnloadProbe> registry = new();
    internal static Texture2D hubArt = null!;

    string _hub = "", _game = "";

    void OpenHubAndGame(Action build)
    {
        _hub = $"hub-{Guid.NewGuid():N}";
        _game = $"game-{Guid.NewGuid():N}";
        SceneManager.Register(_hub, () => new GameObject("hub root"));
        SceneManager.Register(_game, build);
        SceneManager.LoadScene(_hub);
        Step();
        SceneManager.LoadSceneAsync(_game, LoadSceneMode.Additive);
        Step(3);
        Assert.Equal(_hub, SceneManager.GetActiveScene().name); // the game is never made active
    }

    void CloseGame()
    {
        SceneManager.UnloadSceneAsync(_game);
        Step(2);
    }

    [Fact]
    public void What_a_game_makes_while_the_hub_is_active_goes_with_the_game()
    {
        OpenHubAndGame(() => new GameObject("game root").AddComponent<SceneUnloadProbe>());
        Step(30); // its task, delayed call and tween have run

        foreach (var name in new[] { "made in Start", "made by a task", "made by a delayed call", "made by a tween" })
            Assert.Equal(_game, GameObject.Find(name)!.scene.name);
        Assert.Contains(EngineCensus.Items(), i => i.kind == "tween" && i.owner is null);

        CloseGame();
        var left = EngineCensus.Items().Where(i => i.owner is null || i.owner.scene.name != "DontDestroyOnLoad" && i.owner.name != "hub root").ToList();
        Assert.True(left.Count == 0, string.Join("\n", left));
        Assert.Null(GameObject.Find("made in OnDestroy"));
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void Statics_let_go_of_a_closed_game_and_keep_what_outlives_it()
    {
        hubArt = new Texture2D(4, 4); // made by the hub: outlives games
        Texture2D? kept = null;
        OpenHubAndGame(() =>
        {
            var go = new GameObject("game root");
            var p = go.AddComponent<SceneUnloadProbe>();
            instance = p;
            registry.Add(p);
            signal += p.Heard;
            signal += () => p.Heard();
            cachedArt = new Texture2D(8, 8);
            cachedSet = new[] { new Texture2D(2, 2) };
            slotCache[1] = new Texture2D(2, 2);
            artByName["felt"] = new Texture2D(2, 2);
            kept = new Texture2D(2, 2);
            EngineObject.DontDestroyOnLoad(kept);
            using (EngineAsset.BeginShared()) artByName["shared"] = new Texture2D(2, 2);
        });
        Assert.Equal(_game, cachedArt!.owner!.name);
        Assert.Null(kept!.owner);

        CloseGame();
        Assert.Null(instance);
        Assert.Null(signal);
        Assert.Null(cachedArt);
        Assert.Null(cachedSet);
        Assert.Null(slotCache[1]);
        Assert.Empty(registry);
        Assert.Equal(new[] { "shared" }, artByName.Keys);
        Assert.True(hubArt.IsAlive());
        Assert.NotEqual(_game, hubArt.owner?.name);
        Assert.True(kept.IsAlive()); // let go by caches, never destroyed: a keep-alive user still shows it
    }

    [Fact]
    public void What_a_game_made_is_collected_once_it_is_closed()
    {
        var weak = new WeakReference<Texture2D>(null!);
        OpenHubAndGame(() =>
        {
            new GameObject("game root").AddComponent<SceneUnloadProbe>();
            cachedArt = new Texture2D(256, 256);
            weak.SetTarget(cachedArt);
        });
        CloseGame();
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
    }

    // components that hear the app pause or quit are listed for the whole app; a closed game's must leave that list
    // with the game, or each visit keeps the game's objects (and their pictures) for the rest of the run
    [Theory]
    [InlineData(typeof(PauseListeningProbe))]
    [InlineData(typeof(QuitListeningProbe))]
    public void A_closed_game_that_heard_app_events_is_collected(Type listener)
    {
        var weak = new WeakReference<Component>(null!);
        var art = new WeakReference<Texture2D>(null!);
        OpenHubAndGame(() => MakeListener(listener, weak, art));
        CloseGame();
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(weak.TryGetTarget(out _));
        Assert.False(art.TryGetTarget(out _));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void MakeListener(Type type, WeakReference<Component> weak, WeakReference<Texture2D> art)
    {
        var c = (ArtHoldingProbe)new GameObject("listening root").AddComponent(type);
        c.art = new Texture2D(64, 64);
        weak.SetTarget(c);
        art.SetTarget(c.art);
    }

    // the hub is shown again on the frame its game is asked to close, and the game goes at the start of the next:
    // on that frame the hub's camera must not draw the closing game (nothing is seen of it; it cost the window's
    // software GL over 10 MB for the frame)
    [Fact]
    public void A_game_asked_to_close_is_drawn_no_more_while_the_hub_still_is()
    {
        _hub = $"hub-{Guid.NewGuid():N}";
        _game = $"game-{Guid.NewGuid():N}";
        static void Sprite(string name)
        {
            var sr = new GameObject(name).AddComponent<SpriteRenderer>();
            sr.sprite = Engine.Sprite.Create(new Texture2D(4, 4), 4f);
        }
        SceneManager.Register(_hub, () =>
        {
            var cam = new GameObject("hub camera").AddComponent<Camera>();
            cam.orthographic = true;
            cam.transform.position = new Vector3(0, 0, -10);
            Sprite("hub picture");
        });
        SceneManager.Register(_game, () => { Sprite("game picture"); new GameObject("game group").AddComponent<SceneUnloadProbe>(); });
        SceneManager.LoadScene(_hub);
        Step();
        SceneManager.LoadSceneAsync(_game, LoadSceneMode.Additive);
        Step(3);
        var view = new RenderView();
        view.Setup(Camera.Registered.First(c => c.name == "hub camera"));
        List<string> Drawn()
        {
            var opaque = new List<DrawItem>();
            var transparent = new List<DrawItem>();
            RenderCollector.Collect(view, opaque, transparent);
            return opaque.Concat(transparent).Select(i => i.renderer.name).ToList();
        }
        Assert.Contains("game picture", Drawn());

        SceneManager.UnloadSceneAsync(_game);

        Assert.True(SceneManager.GetSceneByName(_game).isLoaded);
        Assert.Equal(new[] { "hub picture" }, Drawn());
        Step(2);
        Assert.Equal(new[] { "hub picture" }, Drawn());
    }

    public override void Dispose()
    {
        instance = null; signal = null; cachedArt = null; cachedSet = null;
        slotCache[0] = slotCache[1] = null;
        artByName.Clear(); registry.Clear();
        base.Dispose();
    }
}

/// <summary>A game component that makes things from every kind of callback while the hub stays active.</summary>
public sealed class SceneUnloadProbe : Component
{
    protected override void Start()
    {
        new GameObject("made in Start").AddComponent<MeshRenderer>();
        StartCoroutine(MakeLater());
        Invoke(nameof(MakeDelayed), 0.1f);
        DOVirtual.DelayedCall(0.2f, () => new GameObject("made by a tween"));
        DOTween.To(() => 0f, _ => { }, 1f, 100f); // a plain value tween that would run on and on
    }

    IEnumerator MakeLater()
    {
        yield return null;
        new GameObject("made by a task");
        while (true) yield return null;
    }

    void MakeDelayed() => new GameObject("made by a delayed call");

    public void Heard() { }

    protected override void OnDestroy() => new GameObject("made in OnDestroy");
}

/// <summary>A game component holding a picture; its subclasses hear one kind of app event.</summary>
public abstract class ArtHoldingProbe : Component
{
    public Texture2D? art;
}

public sealed class PauseListeningProbe : ArtHoldingProbe
{
    protected override void OnApplicationPause(bool paused) { }
}

public sealed class QuitListeningProbe : ArtHoldingProbe
{
    protected override void OnApplicationQuit() { }
}
