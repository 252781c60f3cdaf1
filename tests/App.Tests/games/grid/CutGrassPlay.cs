/*
 * Loads the mower scene in a headless app and plays it with injected swipes, waiting after each
 * until the cutter can take another. Open comes first, because the map, cutter and levels are
 * looked up in the loaded scene; Solve then passes the solver's words to Swipe one by one.
 */
using App.Tests.Support;
using Vantor.Games.CutGrass;
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>Opens the mower scene headless and drives it with swipes.</summary>
public sealed class CutGrassPlay : IDisposable
{
    public readonly HeadlessApp App;

    /// <summary>
    /// Runs on the app it is given or makes its own; Dispose ends either one.
    /// </summary>
    public CutGrassPlay(HeadlessApp? app = null) => App = app ?? new HeadlessApp();

    public MapGenerator Gen => EngineObject.FindObjectOfType<MapGenerator>()!;
    public GrassCutter Cutter => EngineObject.FindObjectOfType<GrassCutter>(true)!;
    public GrassCutterLevelManager Levels => EngineObject.FindObjectOfType<GrassCutterLevelManager>()!;

    public CutGrassPlay Open()
    {
        Vantor.GameCatalogue.RegisterScenes();
        if (!SceneManager.IsRegistered(CutGrassScene.SceneName)) SceneManager.Register(CutGrassScene.SceneName, CutGrassScene.Build);
        SceneManager.LoadScene(CutGrassScene.SceneName);
        // the scene being left is still there until the load's frame: wait for the new one
        App.Step();
        App.StepUntil(() => EngineObject.FindObjectOfType<MapGenerator>() is { } g && g.floorTileCoord.Count > 0, 60);
        Settle();
        return this;
    }

    /// <summary>
    /// Waits for both signs of rest, leave to move and an empty action list, for at most 600
    /// frames.
    /// </summary>
    public void Settle() => App.StepUntil(() => Cutter.canMove && Cutter.action.Count == 0, 600);

    static readonly Vector2 Centre = new(540, 900);

    public void Swipe(string word)
    {
        // A word other than Up, Down or Left swipes right. For Up the finger goes from y 900
        // through 1050 to 1200.
        var d = word switch { "Up" => new Vector2(0, 300), "Down" => new Vector2(0, -300), "Left" => new Vector2(-300, 0), _ => new Vector2(300, 0) };
        InputInjection.TouchDown(Centre);
        App.Step();
        InputInjection.TouchMove(Centre + d / 2);
        App.Step();
        InputInjection.TouchUp(Centre + d);
        App.Step();
        Settle();
    }

    public void Solve()
    {
        // Solve runs once, on the map as it stands before the first swipe, and the cutter settles
        // between words.
        foreach (var w in GrassSolver.Solve(Gen.currentMap)!) Swipe(w);
    }

    public void Dispose() => App.Dispose();
}
