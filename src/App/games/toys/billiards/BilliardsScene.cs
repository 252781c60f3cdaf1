namespace Vantor.Games.Billiards;

/// <summary>
/// Builds the pool table toy: a table seen from above on a soft pastel floor, fifteen numbered balls and
/// the cue ball, the aiming arrow and line, the table's sounds and the looks picker.
/// </summary>
public static class BilliardsScene
{
    public const string SceneName = "game_snooker";
    public static GameEntry Entry { get; } = new(SceneName, "Billiards", BilliardsArt.Icon, Build);
    /// <summary>Push of a full-strength shot: about seven table units a second on a ball of one kilogram.</summary>
    public const float ShotForce = 400f;

    public static void Build()
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = Color.Hex("#EDE6FF") * 0.6f;
        RenderSettings.ambientEquatorColor = Color.Hex("#FFF0F4") * 0.5f;
        RenderSettings.ambientGroundColor = Color.Hex("#FFE9DA") * 0.4f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 34f;
        cam.nearClipPlane = 0.2f;
        cam.farClipPlane = 40f;
        cam.backgroundColor = Color.Hex("#2E1F2C");
        camGo.transform.position = new Vector3(0f, 7.75f, BilliardsTable.MidZ - 0.95f);
        camGo.transform.LookAt(new Vector3(0f, 0f, BilliardsTable.MidZ - 0.2f));
        camGo.AddComponent<AudioListener>();

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = Color.Hex("#FFF6EC");
        sun.intensity = 0.9f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.45f;
        sun.transform.rotation = Quaternion.Euler(62f, 150f, 0f);

        LayerMask.SetLayerName(BillardGame.BallLayer, "PoolBall");
        Physics.IgnoreLayerCollision(BillardGame.BallLayer, BillardGame.BallLayer);
        BilliardsStage.Floor();
        var looks = TableLook.All;
        var tableGo = new GameObject("Pool Table");
        var game = tableGo.AddComponent<BillardGame>();
        var model = new GameObject("Table Model");
        model.transform.SetParent(tableGo.transform, false);
        model.AddComponent<MeshFilter>().sharedMesh = BilliardsTable.Model();
        var renderer = model.AddComponent<MeshRenderer>();
        var poolTable = model.AddComponent<PoolTable>();
        poolTable.tableRenderer = renderer;
        poolTable.tableMaterial = looks.Select(BilliardsStage.Materials).ToArray();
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

        var canvas = GameChrome.CreateCanvas();
        GameChrome.Add(canvas.transform);
        BilliardsStage.Picker(canvas.transform, poolTable, looks);
    }
}
