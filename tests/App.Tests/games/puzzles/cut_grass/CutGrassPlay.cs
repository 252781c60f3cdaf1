using App.Tests.Games.Grid;
using App.Tests.Support;
using Vantor.Games.CutGrass;
using Vantor.Games.Grid;

namespace App.Tests.Games.CutGrass;

/// <summary>Opens the mower scene headless and drives it with swipes.</summary>
public sealed class CutGrassPlay : GridPlay<CutGrassPlay, MapGenerator, GrassCutterLevelManager>
{
    public CutGrassPlay(HeadlessApp? app = null) : base(app, CutGrassScene.SceneName, new Vector2(540, 900)) { }

    public GrassCutter Cutter => EngineObject.FindObjectOfType<GrassCutter>(true)!;

    protected override Map CurrentMap => Gen.currentMap;

    protected override bool IsBuilt(MapGenerator gen) => gen.floorTileCoord.Count > 0;

    protected override void StartLoading()
    {
        if (!SceneManager.IsRegistered(CutGrassScene.SceneName)) SceneManager.Register(CutGrassScene.SceneName, CutGrassScene.Build);
        base.StartLoading();
        // the scene being left is still there until the load's frame: wait for the new one
        App.Step();
    }

    public override void Settle() => App.StepUntil(() => Cutter.canMove && Cutter.action.Count == 0, 600);
}
