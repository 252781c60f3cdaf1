using Vantor;

namespace Match2;

/// <summary>
/// Builds the shape-halves board: a soft cream board seen from above at a slight tilt, under a warm light
/// with soft shadows, the shape templates, the levels, the controllers with their sounds and the screen.
/// </summary>
public static class Match2Scene
{
    public const string SceneName = "game_match_two";
    public static GameEntry Entry { get; } = new(SceneName, "Match Two", Match2Icon.Icon, Build) { Warm = Prepare };

    /// <summary>
    /// Paints the opening's pictures (marks, faces, the skins and their buttons, the screen's panels) side by side on
    /// workers, shapes the pieces' geometry and makes the taps' sounds, kept for the run.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(Match2Art.Prepare, Match2Skins.Prepare, Match2SceneUI.PrepareShapes,
        Match2PieceMesh.Prepare, GameChrome.Prepare, KeepSoundsAhead);

    /// <summary>Makes the board's and the screen's sounds ahead of the first visit, kept for the run (any thread).</summary>
    public static void KeepSoundsAhead() => Synth.KeepAhead(() => { TapSounds(); Match2SceneUI.Sounds(); });

    // a first visit before the warm-up: what the opening shows, beside the build (which shapes the pieces itself; the
    // faces are painted after it)
    // (a picture a part: a busy pool leaves more of them to the building thread, which would otherwise wait)
    static Action[] Opening()
    {
        var parts = new List<Action>(Match2Art.OpeningParts());
        parts.AddRange(Match2Skins.Parts());
        parts.Add(Match2SceneUI.PrepareShapes);
        parts.Add(GameChrome.Prepare);
        return parts.ToArray();
    }

    public const string SelectName = "Match2 select", RightName = "Match2 right pair", WrongName = "Match2 wrong pair";

    // a half picked, a right pair, a wrong one: first heard at a tap, so a cold visit makes them on a worker once the
    // opening frame is over (the building thread made them as the board went up)
    static (AudioClip, AudioClip, AudioClip) TapSounds() => (Synth.KeptLater(SelectName, () => Synth.SoftPop(1.15f)),
        Synth.KeptLater(RightName, () => Synth.BubblePop(0.75f)), Synth.KeptLater(WrongName, () => Synth.Thud(1.3f)));

    public static void Build()
    {
        // painted on workers while the board and the shapes go up
        var ahead = SideWork.Start(Opening());
        var stage = Stage.Perspective(Match2Art.Sky, 40f, 0.3f, 80f).At(new Vector3(0f, 18.5f, -6.4f), new Vector3(0f, 0f, 0.6f))
            // a navy felt board in a wooden rim on a warm apricot table: the light halves stand out of the felt
            .Trilight(Color.Hex("#FFF4E6") * 0.62f, Color.Hex("#FFF0E0") * 0.5f, Color.Hex("#FFE6D8") * 0.42f)
            // from over the camera's shoulder: a lifted half throws its shadow up the board, behind itself as seen, not
            // as a dark copy further down
            .Sun(Color.Hex("#FFF6EE"), 0.9f, new Vector3(58f, 20f, 0f), shadowStrength: 0.3f);

        BuildBoard();

        var root = new GameObject("Board").transform;
        var levelsRoot = new GameObject("Levels").transform;
        levelsRoot.SetParent(root, false);

        var shapesGo = new GameObject("Shape Controller");
        var shapes = shapesGo.AddComponent<Match2ShapeController>();
        // the pieces are shaped side by side (the warm-up or the work above may have shaped them already)
        Match2PieceMesh.Prepare();
        shapes.shapeTemplates = Match2ShapeFactory.Templates();
        var probe = new GameObject("HDR Probe Anchor").transform;
        probe.position = new Vector3(0f, 6f, 0f);
        shapes.probeHDRAnchor = probe;

        var tapsGo = new GameObject("Destruction Controller");
        var taps = tapsGo.AddComponent<Match2DestructionController>();
        (taps.selectClip, taps.selectRightClip, taps.selectWrongClip) = TapSounds();

        Stage.EnsureSoundManager();

        ahead.Join();
        var screen = Match2SceneUI.Build(stage);

        var levelGo = new GameObject("Level Controller");
        var level = levelGo.AddComponent<Match2LevelController>();
        level.spawnShapePoints = Match2Levels.Build(levelsRoot);
        level.defaultSkins = Match2Skins.Defaults();
        level.contentSkins = Match2Skins.Content();
        level.contentMatch2SkinButton = screen.buttonTemplate;
        level.buttonsContainer = screen.buttonsContainer;
    }

    /// <summary>A wide soft ground and a rounded cream board on it; the board also catches the loose pieces.</summary>
    static void BuildBoard()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Plane(60f, 1);
        var gm = Material.Unlit(Color.white);
        gm.mainTexture = Match2Art.Backdrop();
        var gr = ground.AddComponent<MeshRenderer>();
        gr.sharedMaterial = gm;
        gr.shadowCastingMode = ShadowCastingMode.Off;
        ground.transform.position = new Vector3(0f, -0.5f, 4f);
        ground.transform.rotation = Quaternion.Euler(0f, 180f, 0f);

        var rim = new GameObject("Board Rim");
        rim.AddComponent<MeshFilter>().sharedMesh = RoundedBoxMesh.Create(new Vector3(8.5f, 0.5f, 12.4f), 0.5f, 5);
        rim.AddComponent<MeshRenderer>().sharedMaterial = Lit(Match2Art.BoardRim, 0.35f);
        rim.transform.position = new Vector3(0f, -0.32f, 0.2f);

        var board = new GameObject("Board Top");
        board.AddComponent<MeshFilter>().sharedMesh = RoundedBoxMesh.Create(new Vector3(8.0f, 0.4f, 11.9f), 0.45f, 5);
        board.AddComponent<MeshRenderer>().sharedMaterial = Lit(Match2Art.BoardTop, 0.25f);
        board.transform.position = new Vector3(0f, -0.2f, 0.2f);
        var floor = board.AddComponent<BoxCollider>();
        floor.size = new Vector3(30f, 0.4f, 30f);
        floor.sharedMaterial = new PhysicMaterial("Board") { bounciness = 0.3f, dynamicFriction = 0.5f, staticFriction = 0.5f };
    }

    static Material Lit(Color c, float gloss)
    {
        var m = Material.Lit(c, gloss);
        m.SetFloat("_SpecularStrength", 0.15f);
        return m;
    }
}
