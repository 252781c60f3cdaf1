using Vantor.Kit;
using Core.Utility;
using Engine.Art;

namespace Vantor.PingPong;

/// <summary>
/// Builds the ping pong game: a lit blue table seen from the player's end, the player's bat on the near side,
/// the computer's bat on the far side, the ball resting by the player's bat, the score and a row of looks.
/// </summary>
public static class PingPongScene
{
    public const string SceneName = "game_ping_pong";
    public static GameEntry Entry { get; } = new(SceneName, "Ping Pong", PingPongArt.Icon, Build) { Warm = Prepare };
    public const float TableHalfWidth = 0.7625f, TableHalfLength = 1.37f, BallRadius = 0.035f, BatHeight = 0.2f;
    public static readonly Vector3 BallStart = new(0f, BatHeight, -1.42f);
    public static readonly Vector3 PlayerBatStart = new(0f, BatHeight, -1.66f);

    /// <summary>Paints what the opening shows (the board, the looks' buttons, the score card) ahead (pure; the hub's warm-up).</summary>
    public static void Prepare() => Parallel.Invoke(PingPongArt.Prepare, PingPongSceneUI.Prepare, GameChrome.Prepare);

    public static void Build()
    {
        // the board, the shadow, the look buttons, the screen's panels and the sounds, side by side on workers the
        // first time of the run, one part a picture: the building thread does those no worker has started
        var parts = new List<Action>();
        foreach (var job in PingPongArt.OpeningJobs()) if (!PaintedPictures.Contains(job.Key)) parts.Add(() => job.Keep());
        parts.Add(PingPongSceneUI.Prepare);
        parts.Add(GameChrome.Prepare);
        parts.Add(() => PingPongSounds.BatTock());
        parts.Add(() => PingPongSounds.TableTick());
        parts.Add(() => PingPongSounds.PointChime());
        PingPongLooks.AddShaping(parts);
        SideWork.Start(parts.ToArray()).Join();
        var stage = Stage.Perspective(Color.Hex("#CFEBD5"), 55f, 0.1f, 40f).At(new Vector3(0f, 1.9f, -3.2f), new Vector3(0f, 0f, 0.1f))
            .Trilight(Color.Hex("#EEF6F0") * 0.6f, Color.Hex("#F2F0E6") * 0.5f, Color.Hex("#FFE6D8") * 0.4f)
            .Sun(Color.Hex("#FFF6EC"), 0.95f, new Vector3(60f, -25f, 0f), shadowStrength: 0.4f);

        var zones = PingPongTable.Build();
        var sounds = new GameObject("Audio Manager");
        sounds.AddComponent<SoundLibrary>().soundGroups = PingPongSounds.Groups();
        sounds.AddComponent<AudioManager>();

        var table = Marker("Table Height", new Vector3(0f, BallRadius, 0f));
        var ball = BuildBall();
        var player = BuildPlayer(ball);
        var enemy = BuildEnemy();
        enemy.ball = ball;
        var ui = PingPongSceneUI.Build(stage);

        var manager = new GameObject("Ping Pong Game").AddComponent<PingPongGameManager>();
        manager.skins = PingPongLooks.Items();
        manager.skinButtons = ui.skinButtons;
        manager.hdrProbeAnchor = stage.Camera.transform;
        manager.tablePosition = table.transform;
        manager.ball = ball;
        manager.player = player;
        manager.enemy = enemy;
        manager.playerZone = zones.player;
        manager.enemyZone = zones.enemy;
        manager.playerWonCountTxt = ui.playerScore;
        manager.enemyWonCountTxt = ui.enemyScore;
    }

    static GameObject Marker(string name, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.position = at;
        return go;
    }

    static PingPongBall BuildBall()
    {
        var go = new GameObject("Ball");
        var ball = go.AddComponent<PingPongBall>();
        ball.ballStartPosition = Marker("Ball Start", BallStart).transform;
        var mover = Marker("Ball Mover", BallStart, go.transform);
        ball.ballMoveTransform = mover.transform;
        ball.ballJumpPower = 0.3f;
        var shadow = Marker("Ball Shadow", new Vector3(BallStart.X, 0f, BallStart.Z));
        shadow.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Plane(1f, 1);
        var m = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        m.mainTexture = PingPongArt.Shadow();
        var r = shadow.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = false;
        shadow.AddComponent<BallShadow>().ball = mover.transform;
        return ball;
    }

    static PingPongPlayerBatController BuildPlayer(PingPongBall ball)
    {
        var go = new GameObject("Player Bat");
        var bat = go.AddComponent<PingPongPlayerBatController>();
        var mover = Marker("Bat Mover", PlayerBatStart, go.transform);
        bat.batMoveTransform = mover.transform;
        bat.batContainerTransform = Marker("Bat Skin", PlayerBatStart, mover.transform).transform;
        bat.leftPosition = Marker("Player Left", new Vector3(-0.45f, BatHeight, -1.6f), go.transform).transform;
        bat.rightPosition = Marker("Player Right", new Vector3(0.45f, BatHeight, -1.6f), go.transform).transform;
        bat.rotationZRange = new Vector2(-60f, 60f);
        bat.rotationMultiplier = 900f;
        bat.ball = ball;
        // the finger steers over a flat sheet at bat height covering the near end of the room
        var area = Marker("Touch Area", new Vector3(0f, BatHeight - 0.01f, -1.95f), go.transform);
        area.AddComponent<BoxCollider>().size = new Vector3(4f, 0.02f, 2.6f);
        bat.controlZoneCollider = area.AddComponent<ColliderEventsCallback>();
        return bat;
    }

    static PingPongEnemyBatController BuildEnemy()
    {
        var go = new GameObject("Enemy Bat");
        var bat = go.AddComponent<PingPongEnemyBatController>();
        var mid = new Vector3(0f, BatHeight, 1.6f);
        var mover = Marker("Bat Mover", mid, go.transform);
        bat.batMoveTransform = mover.transform;
        bat.batContainerTransform = Marker("Bat Skin", mid, mover.transform).transform;
        bat.leftPosition = Marker("Enemy Left", new Vector3(-0.45f, BatHeight, 1.6f), go.transform).transform;
        bat.rightPosition = Marker("Enemy Right", new Vector3(0.45f, BatHeight, 1.6f), go.transform).transform;
        bat.rotationZRange = new Vector2(-45f, 45f);
        bat.rotationCorrectionTime = 0.6f;
        bat.startSpeed = 2.2f;
        bat.speedDecreaseRange = new Vector2(0.15f, 0.45f);
        return bat;
    }
}
