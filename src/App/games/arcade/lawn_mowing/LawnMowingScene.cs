using Engine.UI;
using Vantor.Kit;

namespace Vantor.CutGrass2;

/// <summary>
/// Builds the lawn game: a sunny garden seen from behind and above the red ride-on mower, the gardens parked
/// aside until their turn, the flow, the steering and the screen.
/// </summary>
public static class LawnMowingScene
{
    public const string SceneName = "game_cut_grass_2";
    public static GameEntry Entry { get; } = new(SceneName, "Lawn Mower", LawnIcon.Icon, Build) { Warm = Warm };
    public const int GroundLayer = 8;
    public const float MowerRadius = 0.45f;

    /// <summary>
    /// Readies the opening before the first visit (the hub's warm-up, any thread): the ground pictures' pixels and
    /// the sounds' samples, both kept for the run anyway once the game has been opened.
    /// </summary>
    public static void Warm() => Parallel.Invoke(LawnArt.PaintPictures, LawnSounds.KeepAhead);

    public static void Build()
    {
        // the shapes, the ground pictures' pixels and the engine's hum are made on workers, one a job, while the
        // objects are made here (in the order the build needs them, as workers take them in order); what needs one
        // waits for it if it is under way, or makes it itself if nobody has started it
        var side = SideWork.Start(SideJobs());
        LayerMask.SetLayerName(GroundLayer, "Ground");
        var stage = Stage.Perspective(LawnArt.Sky, 52f, 0.3f, 80f).At(new Vector3(0f, 12.2f, -15.2f), new Vector3(0f, 0f, -3.4f))
            .Trilight(Color.Hex("#EAF6FF") * 0.5f, Color.Hex("#FFF3DA") * 0.42f, Color.Hex("#CFE8B0") * 0.34f)
            .Sun(Color.Hex("#FFF4DE"), 1.05f, new Vector3(55f, -35f, 0f), shadowStrength: 0.45f);
        var cam = stage.Camera;

        var sounds = new GameObject("Audio Manager");
        var library = sounds.AddComponent<SoundLibrary>();
        sounds.AddComponent<AudioManager>();

        var mower = BuildMower(out var body);
        var steering = new GameObject("Move On Touch").AddComponent<MoveOnTouch>();
        steering.mainCamera = cam;
        steering.player = body;
        steering.speedMultiplier = 0.6f;
        steering.turningMultiplier = 14f;
        steering.minSpeed = 1f;
        steering.maxSpeed = 3f;
        steering.touchMask = 1 << GroundLayer;

        var maps = new GameObject("Map Manager").AddComponent<MapManager>();
        (maps.mapTemplates, maps.makeTemplate) = LawnMapBuilder.Templates();
        maps.steering = steering;

        GameFlowManager? flow = null;
        var (ui, _) = LawnUI.Build(stage, () => (GameFlowManager.Instance != null ? GameFlowManager.Instance : flow)?.StartNewRound());
        flow = new GameObject("Game Flow Manager").AddComponent<GameFlowManager>();
        flow.player = mower;
        flow.grassHighlight = LawnEffects.Sparkle();
        // a few stray blades are hard to spot on a big lawn: sparkle as soon as the pool can show them all
        flow.highlightThreshold = GameFlowManager.HighlightPoolSize;
        _ = ui;

        Surroundings();
        // the objects wake after the build, so the library is filled before the audio manager reads it
        library.soundGroups = LawnSounds.Groups();
        // what the first garden needs (its stripes and shapes) may still be under way: the flow joins it once that
        // garden is made, so the build itself waits for none of it
        flow.openingWork = side;
    }

    static Action[] SideJobs()
    {
        var jobs = new List<Action>(20);
        jobs.AddRange(LawnMowerArt.ShapeJobs());
        jobs.Add(LawnArt.PaintPath);
        jobs.Add(LawnArt.PaintMeadow);
        jobs.AddRange(LawnProps.ShapeJobs());
        jobs.Add(LawnArt.PaintStripes);
        jobs.Add(LawnSounds.PrepareHum);
        jobs.AddRange(LawnDecor.ShapeJobs());
        return jobs.ToArray();
    }

    /// <summary>The meadow around the garden, the gravel path to the gate, and the ground the finger points at.</summary>
    static void Surroundings()
    {
        var world = new GameObject("Garden Surroundings").transform;
        LawnArt.Ground("Meadow", world, new Vector3(0f, -0.01f, 0f), new Vector2(60f, 60f), LawnArt.MeadowTexture(), new Vector2(14f, 14f));
        LawnArt.Ground("Path", world, new Vector3(0.06f, -0.002f, -10.4f), new Vector2(1.5f, 4f), LawnArt.PathTexture(), new Vector2(1.2f, 3.2f));
        var ground = new GameObject("Touch Ground") { layer = GroundLayer };
        ground.transform.SetParent(world, false);
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(80f, 0.1f, 80f);
        // the neighbours' trees and shrubs around the garden
        foreach (var (x, z, size) in new[] { (-4.1f, -6.2f, 1.1f), (4.2f, -4.4f, 1.2f), (-4.3f, -0.6f, 1.3f), (4.1f, 1.6f, 1f), (-2.4f, 4.4f, 1.2f), (1.2f, 4.6f, 1.4f), (4.4f, 4.2f, 1.1f), (-4.6f, 3.4f, 1f) })
            LawnProps.Tree(world, new Vector2(x, z), size);
        foreach (var (x, z) in new[] { (-3.4f, -8.6f), (3.3f, -8.9f), (-3.7f, -3.2f), (3.6f, -1.2f), (-1.1f, 3.6f), (3f, 3.4f) })
            LawnProps.Shrub(world, new Vector2(x, z));
        StaticBatchingUtility.Combine(world.gameObject);
    }

    static Mower BuildMower(out CharacterController body)
    {
        var go = new GameObject("Mower");
        go.transform.position = MoveOnTouch.GlideFrom;
        body = go.AddComponent<CharacterController>();
        body.radius = MowerRadius;
        body.height = 1f;
        body.center = new Vector3(0f, 0.5f, 0f);
        body.wallMask = 1 << 0;
        var tip = LawnMowerArt.Build(go.transform);
        StaticBatchingUtility.Combine(tip.parent!.gameObject);
        var shadow = go.AddComponent<BlobShadow>();
        shadow.size = 1.25f;
        shadow.aspect = new Vector2(0.85f, 1.1f);
        shadow.opacity = 0.4f;
        shadow.color = Color.Hex("#1F4A1C");
        shadow.groundHeight = 0.01f;
        var mower = go.AddComponent<Mower>();
        mower.grassEjectFX = LawnEffects.Clippings(go.transform);
        mower.smokeFX = LawnEffects.Smoke(tip);
        return mower;
    }
}
