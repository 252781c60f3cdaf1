using Engine.Threading;

namespace Vantor.Games.Dice;

/// <summary>
/// Builds the dice roller: a felt table under a soft light, framed by a wooden rim, two dice on it, the
/// controller with its sounds and the screen. The table's walls are fitted to the screen when the scene starts.
/// </summary>
public static class DiceScene
{
    public const string SceneName = "game_dice";
    public static GameEntry Entry { get; } = new(SceneName, "Dice Roller", DiceArt.Icon, Build) { Warm = Prepare };

    /// <summary>
    /// Prepares what the toy opens with (the dice faces, shapes and sounds, the skin buttons, the screen, the dice's
    /// physics) ahead (pure; the hub's warm-up).
    /// </summary>
    public static void Prepare() => Parallel.Invoke(DiceSkins.Prepare, DiceSkins.PrepareSounds, () => SideBySide.Invoke(DiceSceneUI.ShapeParts()),
        GameChrome.Prepare, CompileAhead, WarmBoxPhysics);

    // the physics library compiles its box contact code the first time it runs, in the dice's first frames: a
    // throw-away world of tumbling boxes (its own, no engine object) compiles it once a run, ahead or beside the build
    static int s_boxPhysicsWarmed;

    static void WarmBoxPhysics()
    {
        if (Interlocked.Exchange(ref s_boxPhysicsWarmed, 1) == 0) PhysicsWarmUp.TumblingBoxes();
    }

    /// <summary>
    /// The toy's first frames fill tables of times and alphas keyed by object (the sound pool's, the screen's) and of
    /// material floats. Their
    /// code is compiled on first use, not ahead of time with the app, so it is run once here, on plain keys (any
    /// thread), instead of on the toy's opening.
    /// </summary>
    static void CompileAhead()
    {
        if (Interlocked.Exchange(ref s_compiledAhead, 1) != 0) return;
        var table = new Dictionary<object, float>(ReferenceEqualityComparer.Instance);
        var key = new object();
        if (!table.ContainsKey(key)) table[key] = 0f;
        // enough entries to grow the table, as a pile of dice does
        for (int i = 0; i < 8; i++) table[new object()] = i;
        table[key] = ((IReadOnlyDictionary<object, float>)table).GetValueOrDefault(key, 1f) + table[key];
        foreach (var k in table.Keys) if (k != key) { table.Remove(k); break; }
        var plain = new Dictionary<object, float>();
        plain[key] = table[key];
        // and the materials' float properties, which the felt and the rim set
        var floats = new Dictionary<int, float>();
        floats[1] = plain[key];
        // and the shake detector's smoothing of the tilt
        _ = Vector3.LerpClamped(Vector3.Zero, Vector3.One, floats[1]);
    }

    static int s_compiledAhead;
    public const int WallLayer = 8;
    public const float DieSize = 1f;
    /// <summary>The invisible walls reach the lid, so a die that pops up cannot hop over them.</summary>
    public const float WallHeight = 6f;
    /// <summary>How far the wooden rim reaches into the screen from each edge.</summary>
    public const float RimWidth = 0.42f;

    public static void Build()
    {
        // on a first visit the hub did not warm, the contact code is compiled on a worker while the table goes up;
        // nothing waits for it
        if (Volatile.Read(ref s_boxPhysicsWarmed) == 0) Task.Run(WarmBoxPhysics);
        // and the first frames' tables, which the building thread would compile in them
        if (Volatile.Read(ref s_compiledAhead) == 0) Task.Run(CompileAhead);
        // the dice's shapes, the table's pictures, the faces and the screen's shapes not kept yet are made on workers, a
        // picture a part, while the table and the controller go up
        var pictures = SideWork.Start([.. DiceSceneUI.ShapeParts(), .. DiceSkins.OpeningParts()]);
        LayerMask.SetLayerName(WallLayer, "Wall");
        // light from the top left, so shadows fall towards the bottom right as on the hub
        var stage = Stage.Perspective(Color.Hex("#45AE98"), 42f, near: 0.3f, far: 60f)
            .At(new Vector3(0f, 13.5f, -2.6f), new Vector3(0f, 0f, -0.35f))
            .Trilight(Color.Hex("#E8E2FF") * 0.6f, Color.Hex("#FFE6D8") * 0.45f)
            .Sun(Color.Hex("#FFF5EA"), 0.85f, new Vector3(58f, 155f, 0f), shadowStrength: 0.5f);

        BuildTable();
        var walls = BuildWalls();

        var diceRoot = new GameObject("Dice").transform;
        var controllerGo = new GameObject("Dice Controller");
        var controller = controllerGo.AddComponent<GameDice_Controller>();
        var shake = controllerGo.AddComponent<GameDice_ShakeManager>();
        var sounds = controllerGo.AddComponent<GameDice_SoundManager>();
        var env = controllerGo.AddComponent<GameDice_EnvironmentManager>();

        pictures.Join();
        var (skins, fallback) = DiceSkins.Build();
        var template = DieTemplate(fallback);
        controller._shakeManager = shake;
        controller.SoundManager = sounds;
        controller._listSkinData = skins;
        controller._defaultSkinData = fallback;
        controller._prefab = template.GetComponent<GameDice_Dice>();

        var starts = new[] { new Vector3(-0.9f, 0.5f, 0.2f), new Vector3(0.8f, 0.5f, -0.6f) };
        var starting = new[] { Quaternion.Euler(0f, 18f, 0f), Quaternion.Euler(90f, -12f, 0f) };
        // the opening's dice are built as the template is, not cloned from it: a first clone of the run reads every
        // field of every part by reflection, which the dice added later can take their time over
        for (int i = 0; i < starts.Length; i++)
        {
            var go = new GameObject("Die " + (i + 1));
            go.transform.SetParent(diceRoot, false);
            go.transform.position = starts[i];
            go.transform.rotation = starting[i];
            BuildDie(go, fallback);
            controller._listDices.Add(go.GetComponent<GameDice_Dice>()!);
        }

        env._goWallLeft = walls[0];
        env._goWallRight = walls[1];
        env._goWallTop = walls[2];
        env._goWallBottom = walls[3];
        env._topInsetOnScreen = 215f;
        env.OnWallsPlaced += DiceTableRim.Dress;

        var ui = DiceSceneUI.Build(stage, controller, skins, out var wallMarker);
        controller._uiManager = ui;
        env._rtWallBottomPosOnScreen = wallMarker;
        DiceSkins.GiveOpeningSounds(skins, fallback);
        sounds._listSoundData = SoundEntries(fallback);
    }

    static void BuildTable()
    {
        // one wide slab: the floor the dice land on and the surface the wall rays look for
        var plane = new GameObject("Table") { layer = WallLayer };
        plane.transform.position = new Vector3(0f, -0.25f, 0f);
        plane.AddComponent<BoxCollider>().size = new Vector3(40f, 0.5f, 40f);
        plane.GetComponent<BoxCollider>()!.sharedMaterial = new PhysicMaterial("Felt") { bounciness = 0.18f, dynamicFriction = 0.55f, staticFriction = 0.6f };


        var finish = new GameObject("Finish Zone") { tag = GameDice_Controller.STR_TAG_FINISH };
        finish.transform.position = new Vector3(0f, 1.4f, 0f);
        var fc = finish.AddComponent<BoxCollider>();
        fc.size = new Vector3(30f, 2.8f, 30f);
        fc.isTrigger = true;

        var dead = new GameObject("Dead Zone") { tag = GameDice_Controller.STR_TAG_DEADZONE };
        dead.transform.position = new Vector3(0f, -6f, 0f);
        var dc = dead.AddComponent<BoxCollider>();
        dc.size = new Vector3(80f, 4f, 80f);
        dc.isTrigger = true;

        // a lid keeps wild throws on the table
        var lid = new GameObject("Lid");
        lid.transform.position = new Vector3(0f, WallHeight + 0.5f, 0f);
        lid.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
    }

    /// <summary>Left, right, top and bottom walls, each with its face a rim's width inside the screen's edge.</summary>
    static GameObject[] BuildWalls()
    {
        var bouncy = new PhysicMaterial("Rim") { bounciness = 0.45f, dynamicFriction = 0.3f, staticFriction = 0.3f };
        GameObject Wall(string name, Vector3 size, Vector3 centre)
        {
            var go = new GameObject(name) { tag = GameDice_Controller.STR_TAG_WOOD };
            go.transform.position = new Vector3(0f, WallHeight * 0.5f, 0f);
            var c = go.AddComponent<BoxCollider>();
            c.size = size;
            c.center = centre;
            c.sharedMaterial = bouncy;
            return go;
        }
        const float L = 40f;
        return new[]
        {
            Wall("Wall Left", new Vector3(1f, WallHeight, L), new Vector3(RimWidth, 0f, 0f)),
            Wall("Wall Right", new Vector3(1f, WallHeight, L), new Vector3(-RimWidth, 0f, 0f)),
            Wall("Wall Top", new Vector3(L, WallHeight, 1f), new Vector3(0f, 0f, 0.5f - RimWidth)),
            Wall("Wall Bottom", new Vector3(L, WallHeight, 1f), new Vector3(0f, 0f, RimWidth - 0.5f)),
        };
    }

    /// <summary>The die copied by the plus button: a rounded cube on a box body, with a marker on each face.</summary>
    static GameObject DieTemplate(GameDice_Controller.SkinData fallback) => Prefab.Create("Die", go => BuildDie(go, fallback));

    static void BuildDie(GameObject go, GameDice_Controller.SkinData fallback)
    {
        go.AddComponent<MeshFilter>().sharedMesh = fallback.Mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = fallback.Materials!;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(DieSize);
        box.sharedMaterial = new PhysicMaterial("Die") { bounciness = 0.35f, dynamicFriction = 0.4f, staticFriction = 0.5f };
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1f;
        rb.drag = 0.1f;
        rb.angularDrag = 0.6f;
        rb.maxAngularVelocity = 25f;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var die = go.AddComponent<GameDice_Dice>();
        die._rigidbody = rb;
        for (int f = 0; f < 6; f++)
        {
            int value = DiceArt.FaceValues[f];
            var marker = new GameObject("Side " + value, typeof(GameDice_ZoneCheckSide));
            marker.transform.SetParent(go.transform, false);
            marker.transform.localPosition = DiceArt.FaceNormals[f] * 0.4f;
            die._listSides.Add(new GameDice_Dice.Side { GOReference = marker, OppositeValue = 7 - value });
        }
    }

    static List<GameDice_SoundManager.Data> SoundEntries(GameDice_Controller.SkinData fallback) => new()
    {
        new() { SoundID = GameDice_SoundManager.SoundID.DiceCollision, _listPoolAudioClip = new(fallback.listCollideDiceSFX!), _maxCoreCount = 6, _intervalBetweenCores = 0.06f },
        new() { SoundID = GameDice_SoundManager.SoundID.DiceCollideWood, _listPoolAudioClip = new(fallback.listCollideWallSFX!), _maxCoreCount = 6, _intervalBetweenCores = 0.06f },
        new() { SoundID = GameDice_SoundManager.SoundID.DiceFirstRoll, _audioClip = fallback.firstRollSFX, _intervalPlaySound = 0.5f },
        new() { SoundID = GameDice_SoundManager.SoundID.ShowPoint, _audioClip = DiceSounds.ShowPoint() },
        new() { SoundID = GameDice_SoundManager.SoundID.UIClick, _audioClip = Synth.Click(), _intervalPlaySound = 0.05f },
    };
}
