using App.Tests.Games.Grid;
using App.Tests.Support;
using Vantor.Game9;
using Vantor.Games.Grid;

namespace App.Tests.Games.PaintMaze;

/// <summary>Opens the maze scene headless and drives it with swipes or arrow keys.</summary>
public sealed class PaintMazePlay : GridPlay<PaintMazePlay, MapGenerator, LevelManager>
{
    public PaintMazePlay(HeadlessApp? app = null) : base(app, PaintMazeScene.SceneName, new Vector2(540, 900)) { }

    public PlayerBall Ball => EngineObject.FindObjectOfType<PlayerBall>(true)!;
    public IEnumerable<Tile> Tiles => Gen.tiles.Values;
    public int Painted => Tiles.Count(t => t.ColorIsSet);

    protected override Map CurrentMap => Gen.currentMap;

    protected override bool IsBuilt(MapGenerator gen) => gen.floorTileCoord.Count > 0;

    /// <summary>Plays a level text of its own in place of the authored one on show.</summary>
    public void Load(string text)
    {
        Levels._tileCount = 0;
        Gen.mapData = new[] { text };
        Gen.mapIndex = 0;
        Gen.GenerateMap();
        Settle();
    }

    public override void Settle()
    {
        App.StepUntil(() => Ball.canMove, 600);
        App.Step(3);
    }

    public void Key(string word)
    {
        InputInjection.KeyPress(word switch { "Up" => KeyCode.UpArrow, "Down" => KeyCode.DownArrow, "Left" => KeyCode.LeftArrow, _ => KeyCode.RightArrow });
        App.Step(2);
        Settle();
    }

    public Coordinate At => new(Ball.x, Ball.y);
}
