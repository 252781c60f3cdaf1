namespace Vantor;

/// <summary>
/// Builds the pool table toy: a table seen from above on a soft pastel floor, fifteen numbered balls and
/// the cue ball, the aiming arrow and line, the table's sounds and the looks picker.
/// </summary>
public static class BilliardsScene
{
    public const string SceneName = "game_snooker";
    public static GameEntry Entry { get; } = new(SceneName, "Billiards", BilliardsArt.Icon, Build) { Warm = BilliardsArt.Prepare };
    /// <summary>Push of a full-strength shot: about seven table units a second on a ball of one kilogram.</summary>
    public const float ShotForce = 400f;

    public static void Build()
    {
        // painted, shaped and made beside the build: nothing when the hub warmed the table (then all is kept). The
        // table's model, the longest part, is handed over first and joined last: the build puts up everything else
        // (the pictures' users included) meanwhile, instead of waiting for it with the pictures
        var shape = SideWork.Start(BilliardsTable.PrepareModel);
        var ahead = SideWork.Start([BilliardsSounds.MakeAll, .. BilliardsArt.PaintParts(TableLook.All)]);
        var stage = Stage.Perspective(Color.Hex("#2E1F2C"), 34f, near: 0.2f, far: 40f)
            .At(new Vector3(0f, 7.75f, BilliardsTable.MidZ - 0.95f), new Vector3(0f, 0f, BilliardsTable.MidZ - 0.2f))
            .Trilight(Color.Hex("#EDE6FF") * 0.6f, Color.Hex("#FFF0F4") * 0.5f, Color.Hex("#FFE9DA") * 0.4f)
            .Sun(Color.Hex("#FFF6EC"), 0.9f, new Vector3(62f, 150f, 0f), shadowStrength: 0.45f);
        var cam = stage.Camera;

        LayerMask.SetLayerName(BillardGame.BallLayer, "PoolBall");
        Physics.IgnoreLayerCollision(BillardGame.BallLayer, BillardGame.BallLayer);
        ahead.Join();
        BilliardsStage.Floor();
        var looks = TableLook.All;
        var tableGo = new GameObject("Pool Table");
        var game = tableGo.AddComponent<BillardGame>();
        var model = new GameObject("Table Model");
        model.transform.SetParent(tableGo.transform, false);
        var filter = model.AddComponent<MeshFilter>();
        var renderer = model.AddComponent<MeshRenderer>();
        var poolTable = model.AddComponent<PoolTable>();
        poolTable.tableRenderer = renderer;
        // a loop, not a query: a query over the looks (a value type) is compiled at the first visit
        poolTable.tableMaterial = new PoolTableMaterials[looks.Length];
        for (int i = 0; i < looks.Length; i++) poolTable.tableMaterial[i] = BilliardsStage.Materials(looks[i]);
        poolTable.ChangeMaterials(0);

        var cloth = new PhysicMaterial("Cloth") { bounciness = 0.1f, dynamicFriction = 0.2f, staticFriction = 0.2f };
        var rubber = new PhysicMaterial("Cushion") { bounciness = 0.78f, dynamicFriction = 0.1f, staticFriction = 0.1f, bounceCombine = PhysicMaterialCombine.Maximum };
        var bank = BilliardsTable.Colliders(tableGo, cloth, rubber);

        game.camera = cam;
        game.cameraMaxZoomSpeed = 30f;
        game.forceScale = ShotForce;
        game.bank = bank.GetComponent<BoxCollider>();
        game.soundPlayer = tableGo.AddComponent<AudioSource>();
        game.soundPlayer.playOnAwake = false;
        game.soundHit = BilliardsSounds.Hit();
        game.soundCol = BilliardsSounds.Clack();
        game.soundBank = BilliardsSounds.Bank();
        game.soundHole = BilliardsSounds.Hole();
        game.balls = BilliardsStage.Balls(tableGo.transform);
        game.cueBall = game.balls[^1];
        game.hl = BilliardsStage.CueRing(tableGo.transform);
        game.arrow = BilliardsStage.Arrow(tableGo.transform);
        game.line = BilliardsStage.AimLine(tableGo.transform);
        game.cue = BilliardsStage.Cue(tableGo.transform);

        BilliardsStage.Picker(stage.WithScreen().CanvasRoot, poolTable, looks);
        shape.Join();
        filter.sharedMesh = BilliardsTable.Model();
    }
}
