using Vantor;
using Vantor.Kit;

namespace Match3D;

/// <summary>
/// Builds the pair-matching scene: a top-down view of a soft tray holding the heap, the matching zone below it,
/// the spawner with its toy and fruit templates, sounds, the level flow and the screen.
/// </summary>
public static class Match3DScene
{
    public const string SceneName = "game_match_3d";
    public static GameEntry Entry { get; } = new(SceneName, "Match 3D", Match3DArt.Icon, Build) { Warm = Warm };

    /// <summary>Where the zone sits on the floor; the heap's tray lies above it on screen.</summary>
    public static readonly Vector3 ZonePosition = new(0f, 0f, -4.95f);
    public const float TemplateScale = 3.1f;
    /// <summary>The pose objects take in a slot: tipped towards the camera so that their side shows.</summary>
    public static readonly Vector3 DisplayPose = new(62f, 0f, 0f);

    /// <summary>Inside the walls, a little clear of them, from the bottom of the zone to the top of the tray.</summary>
    public static readonly Rect HoldArea = new(-Match3DTray.HalfWidth + 0.45f, Match3DTray.Bottom + 0.5f, (Match3DTray.HalfWidth - 0.45f) * 2f, Match3DTray.Top - 0.4f - (Match3DTray.Bottom + 0.5f));

    public static void Build()
    {
        var stage = Stage.Orthographic(Color.Hex("#FFCB8A"), 9.4f, 0.3f, 40f).At(new Vector3(0f, 12f, -0.9f), Quaternion.Euler(90f, 0f, 0f))
            .Trilight(Color.Hex("#F4EEFF") * 0.42f, Color.Hex("#FFE9F1") * 0.34f, Color.Hex("#FFE6D8") * 0.28f)
            // steep, so that a lifted object's shadow stays close below it
            .Sun(Color.Hex("#FFF6EE"), 0.72f, new Vector3(74f, -30f, 0f), shadowStrength: 0.42f);
        // the tray's and the zone's meshes are shaped on workers, a mesh each, handed out first (the tray asks for them
        // first); the backdrop and the booster faces are painted on workers, a picture each, while the tray and the
        // templates go up, and the kinds not kept yet are shaped beside them, a kind each
        var trayShapes = SideWork.Start(Match3DTray.ShapeParts());
        var boosterFaces = Match3DArt.PaintAhead();
        var shaping = StartShaping();
        // and the sounds made on workers, unless the hub's warm-up kept them (with the faces): then the groups below
        // copy them on this thread rather than wait for a free worker
        var clips = boosterFaces is null ? null : SideWork.Start(Match3DSounds.MakeAll);
        // the screen's shapes and icons, painted on this thread as the screen went up, come last: the screen is built last
        var screenShapes = SideWork.Start(Match3DSceneUI.ShapeParts());
        var freeze = stage.Camera.gameObject.AddComponent<FreezeEffect>();
        freeze.mat = new Material(Shader.standard) { name = "Match 3D Frost" };

        Match3DTray.Build();
        var sounds = BuildSounds();

        var spawnerGo = new GameObject("Spawner");
        var spawner = spawnerGo.AddComponent<Spawner>();
        var zone = Match3DTray.BuildZone(ZonePosition, spawner);
        trayShapes.Join();
        shaping?.Join();
        Configure(spawner, zone);

        var managerGo = new GameObject("Match 3D Game Manager");
        var game = managerGo.AddComponent<Match3DGameManager>();
        game.spawner = spawner;
        var timer = managerGo.AddComponent<Timer>();
        var clock = managerGo.AddComponent<Match3DLevelClock>();
        clock.game = game;
        clock.timer = timer;
        clock.spawner = spawner;
        spawner.onCompleteEvent += game.OnComplete;

        boosterFaces?.Join();
        screenShapes.Join();
        freeze.overlay = Match3DSceneUI.Build(stage, game, spawner, timer, clock, sounds);
        clips?.Join();
        sounds.GetComponent<SoundLibrary>()!.soundGroups = Match3DSounds.Groups();
    }

    static AudioManager BuildSounds()
    {
        var go = new GameObject("Audio Manager");
        // its groups are filled in at the end of the build, once the workers have made the clips
        go.AddComponent<SoundLibrary>();
        return go.AddComponent<AudioManager>();
    }

    static void Configure(Spawner spawner, MatchingManager zone)
    {
        spawner.matchingManager = zone;
        var material = Material.Lit(Color.white, 0.42f);
        material.name = "Match 3D Candy";
        // the kinds are kept for the run (small, and a fifth of the opening to shape again); on the first visit they are
        // shaped side by side while the tray goes up
        spawner.objectPrefabs = Templates(Match3DToys.Kinds, material);
        spawner.fruitPrefabs = Templates(Match3DFruits.Kinds, material);
        // a heap that grows by one spawn pass a level, from a handful of pairs to a full tray
        spawner.baseObjectCount = 4;
        spawner.objectIncreasePerLevel = 1;
        spawner.maxObjectCount = 12;
        spawner.pairCount = 2;
        spawner.minX = -3.8f; spawner.maxX = 3.8f;
        spawner.minY = 2.5f; spawner.maxY = 7f;
        spawner.minZ = -2.6f; spawner.maxZ = 5.6f;
        spawner.tutorialstartX = -1.6f;
        spawner.tutorialstartY = 0.8f;
        spawner.tutorialstartZ = 4.9f;
        spawner.tutorialDistanceBetweenRows = 2.2f;
        spawner.tutorialDistanceBetweenColumns = 3.2f;
        spawner.outlineColor = Color.white;
        spawner.outlineWidth = 10f;
    }

    static string MeshKey(Match3DKind kind) => "match 3d/kind " + kind.Name;

    // plain loops: the queries and the parallel loop these were were compiled at the first opening of every run
    static MatchingObject[] Templates(Match3DKind[] kinds, Material material)
    {
        var templates = new MatchingObject[kinds.Length];
        for (int i = 0; i < kinds.Length; i++) templates[i] = Template(kinds[i], material);
        return templates;
    }

    /// <summary>The shaping of every kind not kept yet, a kind a part, handed to workers; null when all are kept.</summary>
    static SideWork? StartShaping()
    {
        var parts = new List<Action>();
        AddShaping(parts, Match3DToys.Kinds);
        AddShaping(parts, Match3DFruits.Kinds);
        return parts.Count == 0 ? null : SideWork.Start(parts.ToArray());
    }

    static void AddShaping(List<Action> parts, Match3DKind[] kinds)
    {
        foreach (var k in kinds)
            if (!MeshCache.Contains(MeshKey(k))) parts.Add(() => MeshCache.Template(MeshKey(k), k.Build));
    }

    static void ShapeKinds() => StartShaping()?.Join();

    /// <summary>
    /// Paints the booster faces and the screen's shapes and icons, keeps the sounds and shapes the kinds, while the hub
    /// stands idle: the kinds' shaping is already done on workers (each a mesh of plain arrays, kept as a never-drawn
    /// template), so any thread may do it.
    /// </summary>
    public static void Warm() => Parallel.Invoke(Match3DArt.Prepare, ShapeKinds, Match3DSceneUI.PrepareShapes, GameChrome.Prepare,
        () => Synth.KeepAhead(Match3DSounds.MakeAll));

    /// <summary>One kind's template: its faceted mesh on a box body, standing in the slot pose.</summary>
    static MatchingObject Template(Match3DKind kind, Material material)
    {
        // shaped side by side above; the templates share it
        var mesh = MeshCache.Get(MeshKey(kind), kind.Build);
        var go = Prefab.Create(kind.Name, g =>
        {
            g.transform.localScale = new Vector3(TemplateScale);
            g.transform.rotation = Quaternion.Euler(DisplayPose.X, DisplayPose.Y, DisplayPose.Z);
            g.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mr = g.AddComponent<MeshRenderer>();
            mr.sharedMaterial = material;
            var box = g.AddComponent<BoxCollider>();
            box.center = mesh.bounds.center;
            box.size = mesh.bounds.size * 0.92f;
            box.sharedMaterial = new PhysicMaterial("Candy") { bounciness = 0.15f, dynamicFriction = 0.5f, staticFriction = 0.6f };
            var rb = g.AddComponent<Rigidbody>();
            rb.mass = 5f;
            rb.drag = 0.2f;
            rb.angularDrag = 0.8f;
            rb.maxAngularVelocity = 20f;
            rb.interpolation = RigidbodyInterpolation.Interpolate;
            var outline = g.AddComponent<Outline>();
            outline.enabled = false;
            var mo = g.AddComponent<MatchingObject>();
            mo.rb = rb;
            mo.outlineEffect = outline;
            mo.renderers.Add(mr);
            mo.holdArea = HoldArea;
        });
        return go.GetComponent<MatchingObject>()!;
    }
}
