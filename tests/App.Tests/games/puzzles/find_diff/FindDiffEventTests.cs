/*
 * Exercises EventManager, which keeps a list of listeners for each EventID and passes every posted
 * value to them. The tests register handlers owned by components as well as a plain lambda, then
 * post, destroy an owner, disable the manager or load another scene to see which listeners remain.
 */
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>The game's signal board, which outlives its scenes.</summary>
public sealed class FindDiffEventTests : AppTest
{
    /// <summary>
    /// Being a component gives the handler an owner that can be destroyed, which is how the manager
    /// can tell that it is dead.
    /// </summary>
    sealed class Listener : Component
    {
        public readonly List<object?> heard = new();
        public void Hear(object? o) => heard.Add(o);
    }

    [Fact]
    public void ListenersHearPostsInOrderAndADestroyedOneIsSkipped()
    {
        var order = new List<string>();
        var a = new GameObject("a").AddComponent<Listener>();
        var b = new GameObject("b").AddComponent<Listener>();
        var em = EventManager.Instance!;
        em.RegisterListener(EventID.OnGameStateChanged, a.Hear);
        em.RegisterListener(EventID.OnGameStateChanged, o => order.Add("lambda"));
        em.RegisterListener(EventID.OnGameStateChanged, b.Hear);
        a.PostEvent(EventID.OnGameStateChanged, GameState.Playing);
        Assert.Equal(new object?[] { GameState.Playing }, a.heard);
        Assert.Equal(new object?[] { GameState.Playing }, b.heard);
        EngineObject.DestroyImmediate(a.gameObject);
        b.PostEvent(EventID.OnGameStateChanged);
        Assert.Equal(new object?[] { GameState.Playing, null }, b.heard);
        Assert.Equal(2, order.Count);
        // Three were registered and the destroyed owner's is gone after the second post, leaving
        // the lambda, which heard both posts, and b.
        Assert.Equal(2, em.dictListeners[EventID.OnGameStateChanged].Count);
        // an id nobody listens to does nothing
        b.PostEvent(EventID.OnTouchBackGroundImg, 5);
        Assert.Empty(errors);
    }

    [Fact]
    public void ADisabledManagerForgetsEveryListener()
    {
        var a = new GameObject("a").AddComponent<Listener>();
        var em = EventManager.Instance!;
        em.RegisterListener(EventID.OnDifferImgSelected, a.Hear);
        em.enabled = false;
        Assert.Empty(em.dictListeners);
        // Enabling the manager again does not bring old listeners back; they would have to
        // register anew.
        em.enabled = true;
        em.PostEvent(EventID.OnDifferImgSelected, 1);
        Assert.Empty(a.heard);
    }

    [Fact]
    public void TheManagerSurvivesASceneLoad()
    {
        var em = EventManager.Instance!;
        var scene = RegisterScene("empty", () => new GameObject("x"));
        SceneManager.LoadScene(scene);
        Step(3);
        Assert.True(em);
        Assert.Same(em, EventManager.Instance);
    }
}
