using Engine.Art;
using Vantor.Games.Grid;

namespace Vantor.Game9;

/// <summary>Builds the maze scene: a camera over the board, soft light, the ball, the builder and the screen.</summary>
public static class PaintMazeScene
{
    public const string SceneName = "game_paint_maze";
    public static GameEntry Entry { get; } = new(SceneName, "Paint Maze", PaintMazeIcon.Icon, Build);

    public static void Build()
    {
        // the maze camera places the camera over each level
        var stage = Stage.Perspective(PaintMazeArt.Backdrop, 50f, far: 200f)
            .Ambient(Color.Hex("#CFE6E3")).Sun(Color.Hex("#FFF4EC"), 1.05f, new Vector3(58, -28, 0));
        var cam = stage.Camera;

        var ball = BuildBall();

        var genGo = new GameObject("Map Generator");
        var gen = genGo.AddComponent<MapGenerator>();
        gen.mapData = MazeLevels.Texts.ToArray();
        gen.floorTilePrefab = PaintMazeArt.FloorTile;
        gen.blockTilePrefab = PaintMazeArt.Block;
        gen.player = ball;
        ball.mapGenerator = gen;

        var framing = cam.gameObject.AddComponent<MazeCamera>();
        framing.mapGenerator = gen;
        framing.cam = cam;

        var lmGo = new GameObject("Level Manager");
        var lm = lmGo.AddComponent<LevelManager>();
        lm.mapGenerator = gen;
        gen.levelManager = lm;
        lm.completeAudioSource = lmGo.AddComponent<AudioSource>();
        lm.completeSFX = PaintMazeArt.LevelComplete;
        lm.completeBurst = PaintMazeEffects.WinConfetti(cam.transform);

        BuildScreen(stage, lm);
    }

    static PlayerBall BuildBall()
    {
        const float radius = 0.36f;
        var go = new GameObject("Player Ball");
        var model = PaintMazeArt.Ball(go.transform, radius);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var col = go.AddComponent<SphereCollider>();
        col.center = new Vector3(0, PaintMazeArt.TileTop + radius, 0);
        col.radius = 0.3f;
        var shadow = go.AddComponent<BlobShadow>();
        shadow.size = radius * 2.4f;
        shadow.opacity = 0.3f;
        shadow.groundHeight = PaintMazeArt.TileTop + 0.01f;
        var ballComp = go.AddComponent<PlayerBall>();
        ballComp.model = model;
        ballComp.modelRadius = radius;
        ballComp._collider = col;
        ballComp._renderer = model.GetComponent<MeshRenderer>();
        ballComp._colorSplasher = PaintMazeEffects.Splasher(go.transform, PaintMazeArt.TileTop + 0.05f);
        ballComp._presets = PaintMazeArt.Presets();
        return ballComp;
    }

    static void BuildScreen(Stage stage, LevelManager lm)
    {
        var root = GridScreen.Open(stage, lm.ResetLevel, out lm.levelText, out lm.levelBadge, out _);
        HintLine.AtBottom(root, "Swipe to paint every tile");
        lm.levelCompletedCanvas = GridScreen.WinPanel(root, "All painted!", Palette.Pink, new Color(0.42f, 0.2f, 0.4f, 0.28f), Color.Hex("#FFEFF6"), lm.NextLevel, lm.ResetLevel);
        stage.AddBackButton();
    }
}
