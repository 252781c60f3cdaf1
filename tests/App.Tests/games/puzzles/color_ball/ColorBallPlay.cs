using App.Tests.Games.Grid;
using App.Tests.Support;
using Vantor.Games.Grid;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>Opens the paint puzzle headless and drives it with swipes.</summary>
public sealed class ColorBallPlay : GridPlay<ColorBallPlay, ColorBallMapGenerator, ColorBallLevelManager>
{
    public ColorBallPlay(HeadlessApp? app = null) : base(app, ColorBallScene.SceneName, new Vector2(540, 1000)) { }

    public ColorBall Ball => EngineObject.FindObjectOfType<ColorBall>(true)!;
    public ColorBallMaterialManager Skins => EngineObject.FindObjectOfType<ColorBallMaterialManager>()!;
    public ColorBall_GameController Controller => ColorBall_GameController.Instance!;

    protected override Map CurrentMap => Gen.currentMap;

    protected override bool IsBuilt(ColorBallMapGenerator gen) => gen.floorTileCoord.Count > 0;

    /// <summary>Builds a level of its own in place of the authored one.</summary>
    public void Play(string level)
    {
        Levels.numOfTile = 0;
        Gen.mapData = new[] { level };
        Gen.mapIndex = 0;
        Gen.GenerateMap();
        Settle();
    }

    public override void Settle()
    {
        App.Step(2);
        App.StepUntil(() => Ball.canMove && Ball.action.Count == 0 && !Ball.IsRolling, 600);
    }

    public ColorTile Tile(int x, int y) => Gen.TileAt(new Coordinate(x, y))!;
}
