using Vantor.ConfigTables;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// Builds the marble run: a toy track on a pastel board seen from above at an angle, five levels of three or
/// four routes each, the marble lift at the front left, the pools, the camera with its fit and the screen.
/// </summary>
public static class MarbleRunScene
{
    public const string SceneName = "game_marble_run";
    public static GameEntry Entry { get; } = new(SceneName, "Marble Run", Icon, Build) { Warm = Warm };
    public const float CameraPitch = 64f;
    public static readonly Vector3 MergePoint = new(-0.6f, 4.2f, -0.4f);

    public static Sprite Icon() => MarbleHudArt.Icon();

    /// <summary>
    /// While the hub idles: the screen's pictures, the track's sounds and the boards', lift's, marbles' and pins' shapes,
    /// so the first opening only copies them, and the level tables and the save's reader read once, so the opening does
    /// not read them for the first time.
    /// </summary>
    static void Warm()
    {
        var art = MarbleHudArt.PaintAhead();
        var save = MarbleSaveJson.WarmUp();
        ConfigTableResources.ReadAhead();
        MarbleArt.PrepareShapes();
        MarbleLevelBuilder.PrepareShapes();
        MarbleSounds.KeepAhead();
        art.Join();
        save.Wait();
    }

    public static void Build()
    {
        // the screen's pictures are painted on workers while the levels go up, and the save's reader made ready when
        // there is a save to read: a new player's fresh document is written by hand, and readying the reader for
        // nothing took processors (and the runtime's type loading) from the opening. A new player's reader is made
        // ready a second into the game instead, so the next visit reads its save with it
        var hudArt = MarbleHudArt.PaintAhead();
        bool returning = PlayerPrefs.HasKey(MarbleLevelManager.SaveKey);
        if (returning) MarbleSaveJson.WarmUp();
        // the level tables' records are read on a worker while the levels go up; their assets are made at the end of the
        // build (only the screen's components read them, from their first frame on)
        var tables = ConfigManager.IsDoneLoadingConfig ? null : SideWork.Start(ConfigTableResources.ReadAhead);
        // the map's camera pose places the camera; the track's marbles carry their own soft shadows
        var stage = Stage.Orthographic(MarbleTracks.Levels[0].Sky, 13f, 0.5f, 80f).At(Vector3.Zero, Quaternion.identity)
            .Trilight(Color.Hex("#FFFFFF") * 0.62f, Color.Hex("#FFF4E6") * 0.5f, Color.Hex("#E6F0FF") * 0.4f)
            .Sun(Color.Hex("#FFF8EE"), 1.0f, new Vector3(62f, -30f, 0f), shadows: LightShadows.None);
        Fit(stage.Camera);

        var managerGo = new GameObject("Marble Game");
        var pool = new GameObject("Marble Pools").AddComponent<MarbleObjectController>();
        var manager = managerGo.AddComponent<MarbleLevelManager>();
        if (!returning) manager.Invoke(WarmSaveReader, 1f);
        manager.targetToMerge = Marker("Merge Point", MergePoint, managerGo.transform);
        manager.particle = MarbleEffects.MergeBurst(manager.targetToMerge);
        manager.pathsMoveToRoot = new()
        {
            Marker("To Lift 1", new Vector3(-2.6f, 5.0f, -1.6f), managerGo.transform),
            Marker("To Lift 2", new Vector3(-4.8f, 5.8f, -3.6f), managerGo.transform),
            Marker("To Lift 3", new Vector3(-6.4f, 6.4f, -5.4f), managerGo.transform),
        };
        var tracks = new MarbleTrackSweeps(managerGo.transform);
        // their sounds are made on workers queued behind the routes' sweeps, which the build's end waits for
        manager.switchSound = MarbleSounds.PinClicks();
        manager.addBallSound = MarbleSounds.Plink();
        manager.addSpinSound = MarbleSounds.SpinPlink();
        manager.mergeBallSound = MarbleSounds.Whoosh();
        for (int level = 0; level < MarbleTracks.Levels.Length; level++) MarbleLevelBuilder.Build(level, managerGo.transform, tracks);
        int maps = MarbleTracks.MostMaps;
        for (int map = 0; map < maps; map++) manager.cameraPositions.Add(CameraPose(map, managerGo.transform));

        // the marbles need none of the screen's pictures: made first, they leave the workers longer to paint those
        for (int tier = 0; tier < 4; tier++)
        {
            var template = MarbleBallTemplate.Build((MarbleBallType)tier, pool.transform);
            switch (tier)
            {
                case 0: pool.ballTemplateLevel1 = template; break;
                case 1: pool.ballTemplateLevel2 = template; break;
                case 2: pool.ballTemplateLevel3 = template; break;
                default: pool.ballTemplateLevel4 = template; break;
            }
        }
        hudArt.Join();
        var hud = MarbleHud.Build(stage);
        pool.floatingTextTemplate = hud.floatingText;
        pool.floatingTextParent = hud.floatingLayer;
        tracks.Finish();
        if (tables is not null)
        {
            tables.Join();
            if (!ConfigManager.IsDoneLoadingConfig) ConfigManager.InitConfig();
        }
    }

    static void WarmSaveReader() => MarbleSaveJson.WarmUp();

    static void Fit(Camera cam)
    {
        var fit = cam.gameObject.AddComponent<CameraFit>();
        fit._adjustMode = CameraFit.Mode.FixedWidth;
        fit._horizontalSize = 7.4f;
        fit._mainAreaWidth = 9f;
        fit._mainAreaHeight = 16f;
    }

    /// <summary>
    /// The pose of a map: looking down at the board with its front edge just above the boosts; the longest
    /// routes are seen from a little further so their far end stays clear of the level row.
    /// </summary>
    // the board (14 units wide) keeps a clear band at both sides of the screen
    const float BaseHalfWidth = 7.9f;

    static MarbleCameraPosition CameraPose(int map, Transform parent)
    {
        float halfWidth = map < 2 ? BaseHalfWidth : BaseHalfWidth + 0.45f * (map - 1);
        // the front edge sits 2.05 world units (at the narrowest view) below the screen's middle
        float below = 2.05f * halfWidth / BaseHalfWidth / MathF.Sin(CameraPitch * Mathf.Deg2Rad);
        var target = new Vector3(-0.6f, 0f, MarbleLevelBuilder.BoardFront + below);
        var rotation = Quaternion.Euler(CameraPitch, 0f, 0f);
        var forward = Forward(rotation);
        var go = new GameObject("Camera Pose " + (map + 1));
        go.transform.SetParent(parent, false);
        go.transform.position = target - forward * 30f;
        go.transform.rotation = rotation;
        var pose = go.AddComponent<MarbleCameraPosition>();
        pose.fieldOfView = halfWidth;
        return pose;
    }

    // vector maths whose precompiled code the runtime refuses where it rounds otherwise (fused multiply-add): alone in
    // a small method kept out of its caller and compiled fully at its first use, the pose's own code keeps its
    // precompiled form
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining | System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    internal static Transform Marker(string name, Vector3 at, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        return go.transform;
    }
}
