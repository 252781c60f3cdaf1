using App.Tests.Support;
using Vantor.Game9;
using Vantor.Games.Grid;

namespace App.Tests.Games.PaintMaze;

/// <summary>Opens the maze scene headless and drives it with swipes or arrow keys.</summary>
public sealed class PaintMazePlay : IDisposable
{
    public readonly HeadlessApp App;

    public PaintMazePlay(HeadlessApp? app = null) => App = app ?? new HeadlessApp();

    public MapGenerator Gen => EngineObject.FindObjectOfType<MapGenerator>()!;
    public PlayerBall Ball => EngineObject.FindObjectOfType<PlayerBall>(true)!;
    public LevelManager Levels => EngineObject.FindObjectOfType<LevelManager>()!;
    public IEnumerable<Tile> Tiles => Gen.tiles.Values;
    public int Painted => Tiles.Count(t => t.ColorIsSet);

    public PaintMazePlay Open()
    {
        Vantor.GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(PaintMazeScene.SceneName);
        App.StepUntil(() => EngineObject.FindObjectOfType<MapGenerator>() is { } g && g.floorTileCoord.Count > 0, 60);
        Settle();
        return this;
    }

    /// <summary>Plays a level text of its own in place of the authored one on show.</summary>
    public void Load(string text)
    {
        Levels._tileCount = 0;
        Gen.mapData = new[] { text };
        Gen.mapIndex = 0;
        Gen.GenerateMap();
        Settle();
    }

    public void Settle()
    {
        App.StepUntil(() => Ball.canMove, 600);
        App.Step(3);
    }

    static readonly Vector2 Centre = new(540, 900);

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

    public void Key(string word)
    {
        InputInjection.KeyPress(word switch { "Up" => KeyCode.UpArrow, "Down" => KeyCode.DownArrow, "Left" => KeyCode.LeftArrow, _ => KeyCode.RightArrow });
        App.Step(2);
        Settle();
    }

    public List<string> Solution() => global::App.Tests.Games.Grid.GrassSolver.Solve(Gen.currentMap)!;

    public Coordinate At => new(Ball.x, Ball.y);

    public void Dispose() => App.Dispose();
}
