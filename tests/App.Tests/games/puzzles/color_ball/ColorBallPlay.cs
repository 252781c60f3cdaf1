using App.Tests.Games.Grid;
using App.Tests.Support;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>Opens the paint puzzle headless and drives it with swipes.</summary>
public sealed class ColorBallPlay : IDisposable
{
    public readonly HeadlessApp App;

    public ColorBallPlay(HeadlessApp? app = null) => App = app ?? new HeadlessApp();

    public ColorBallMapGenerator Gen => EngineObject.FindObjectOfType<ColorBallMapGenerator>()!;
    public ColorBall Ball => EngineObject.FindObjectOfType<ColorBall>(true)!;
    public ColorBallLevelManager Levels => EngineObject.FindObjectOfType<ColorBallLevelManager>()!;
    public ColorBallMaterialManager Skins => EngineObject.FindObjectOfType<ColorBallMaterialManager>()!;
    public ColorBall_GameController Controller => ColorBall_GameController.Instance!;

    public ColorBallPlay Open()
    {
        Vantor.GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(ColorBallScene.SceneName);
        App.StepUntil(() => EngineObject.FindObjectOfType<ColorBallMapGenerator>() is { } g && g.floorTileCoord.Count > 0, 60);
        Settle();
        return this;
    }

    /// <summary>Builds a level of its own in place of the authored one.</summary>
    public void Play(string level)
    {
        Levels.numOfTile = 0;
        Gen.mapData = new[] { level };
        Gen.mapIndex = 0;
        Gen.GenerateMap();
        Settle();
    }

    public void Settle()
    {
        App.Step(2);
        App.StepUntil(() => Ball.canMove && Ball.action.Count == 0 && !Ball.IsRolling, 600);
    }

    static readonly Vector2 Centre = new(540, 1000);

    public void Swipe(string word)
    {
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
        foreach (var w in GrassSolver.Solve(Gen.currentMap)!) Swipe(w);
    }

    public ColorTile Tile(int x, int y) => Gen.TileAt(new Vantor.Games.Grid.Coordinate(x, y))!;

    public void Dispose() => App.Dispose();
}
