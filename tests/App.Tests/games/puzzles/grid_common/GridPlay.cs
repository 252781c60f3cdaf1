using App.Tests.Support;
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>
/// Opens a grid puzzle's scene headless and drives it as a finger would: a swipe is a press, a move halfway
/// and a release, each on its own frame, and then the piece is left to come to rest.
/// </summary>
public abstract class GridPlay<TSelf, TGen, TLevels> : IDisposable
    where TSelf : GridPlay<TSelf, TGen, TLevels>
    where TGen : Component
    where TLevels : Component
{
    public readonly HeadlessApp App;
    readonly string _sceneName;
    readonly Vector2 _centre;

    protected GridPlay(HeadlessApp? app, string sceneName, Vector2 centre)
    {
        App = app ?? new HeadlessApp();
        _sceneName = sceneName;
        _centre = centre;
    }

    public TGen Gen => EngineObject.FindObjectOfType<TGen>()!;
    public TLevels Levels => EngineObject.FindObjectOfType<TLevels>()!;

    /// <summary>The map of the level on show.</summary>
    protected abstract Map CurrentMap { get; }

    /// <summary>Whether the builder has laid the level's floor.</summary>
    protected abstract bool IsBuilt(TGen gen);

    /// <summary>Waits until the piece is at rest and nothing it was told to do is left.</summary>
    public abstract void Settle();

    /// <summary>Starts loading the scene; the wait for its board follows.</summary>
    protected virtual void StartLoading() => SceneManager.LoadScene(_sceneName);

    public TSelf Open()
    {
        Vantor.GameCatalogue.RegisterScenes();
        StartLoading();
        return Ready();
    }

    /// <summary>For a scene already loading: waits for its board and lets the piece come to rest.</summary>
    public TSelf Ready()
    {
        App.StepUntil(() => EngineObject.FindObjectOfType<TGen>() is { } g && IsBuilt(g), 60);
        Settle();
        return (TSelf)this;
    }

    public void Swipe(string word)
    {
        var d = word switch { "Up" => new Vector2(0, 300), "Down" => new Vector2(0, -300), "Left" => new Vector2(-300, 0), _ => new Vector2(300, 0) };
        InputInjection.TouchDown(_centre);
        App.Step();
        InputInjection.TouchMove(_centre + d / 2);
        App.Step();
        InputInjection.TouchUp(_centre + d);
        App.Step();
        Settle();
    }

    /// <summary>A press and its release on the next frame, with no move between, and then the rest.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        InputInjection.TouchDown(from);
        App.Step();
        InputInjection.TouchUp(to);
        App.Step();
        Settle();
    }

    /// <summary>The swipes that finish the level on show.</summary>
    public List<string> Solution() => GrassSolver.Solve(CurrentMap)!;

    public void Solve()
    {
        foreach (var w in Solution()) Swipe(w);
    }

    public void Dispose() => App.Dispose();
}
