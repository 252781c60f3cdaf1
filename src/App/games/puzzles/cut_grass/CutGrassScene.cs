using Engine.Art;
using Engine.UI;
using Vantor.Games.Grid;

namespace Vantor.Games.CutGrass;

/// <summary>Builds the mower scene: a tilted camera over the lawn, soft light, the mower and the screen.</summary>
public static class CutGrassScene
{
    public const string SceneName = "game_cut_grass";
    public static GameEntry Entry { get; } = new(SceneName, "Cut Grass", CutGrassIcon.Icon, Build) { Warm = Prepare };

    /// <summary>Paints what the opening shows (the mowers' buttons, the screen's panels and buttons) ahead (pure; the hub's warm-up).</summary>
    public static void Prepare() => Parallel.Invoke(CutGrassModelArt.PaintAll, CutGrassModelBar.Prepare, GridScreen.Prepare, OfferPanel.Prepare,
        GameChrome.Prepare);

    static Action[] OpeningParts()
    {
        var parts = new List<Action> { CutGrassArt.ShapeLawn };
        parts.AddRange(CutGrassModelArt.Parts());
        parts.Add(GameChrome.Prepare);
        parts.Add(GridScreen.Prepare);
        parts.Add(OfferPanel.Prepare);
        parts.Add(CutGrassModelBar.Prepare);
        return parts.ToArray();
    }

    public static void Build()
    {
        // the lawn's shapes, the mowers' button pictures and the screen's are made on workers, a part each, while the
        // mower goes up; a part no worker has started by the time the screen is built is done by the build itself instead
        // of waited for
        var ahead = SideWork.Start(OpeningParts());
        var stage = Stage.Perspective(CutGrassArt.Sky, 60f, far: 100f).At(new Vector3(0, 9.2f, -5.6f), new Vector3(0, 0, -0.5f))
            .Ambient(Color.Hex("#C9D6E8")).Sun(Color.Hex("#FFF4E0"), 1.05f, new Vector3(55, -30, 0));
        var cam = stage.Camera;

        var mowerGo = new GameObject("Grass Cutter") { tag = "GrassCutter" };
        var models = CutGrassModels.Build(mowerGo.transform);
        var cutter = mowerGo.AddComponent<GrassCutter>();
        cutter.models = models;
        var trailGo = new GameObject("Trail");
        trailGo.transform.SetParent(mowerGo.transform, false);
        trailGo.transform.localPosition = new Vector3(0, -0.35f, 0);
        var trail = trailGo.AddComponent<TrailRenderer>();
        trail.time = 0.45f;
        trail.startWidth = 0.55f;
        trail.endWidth = 0.05f;
        trail.startColor = new Color(1f, 1f, 0.85f, 0.8f);
        trail.endColor = new Color(0.8f, 1f, 0.7f, 0f);
        trail.alignment = LineAlignment.TransformZ;
        trailGo.transform.localRotation = Quaternion.Euler(90, 0, 0);
        trail.emitting = false;
        cutter.trail = trail;

        var genGo = new GameObject("Map Generator");
        var gen = genGo.AddComponent<MapGenerator>();
        gen.mapData = (string[])GrassLevels.Texts.Clone();
        gen.floorTilePrefab = CutGrassArt.FloorTile;
        gen.blockTilePrefab = CutGrassArt.Block;
        gen.grassPrefab = CutGrassArt.GrassPatch;
        gen.player = cutter;
        gen.mainCamera = cam;
        cutter.mapGenerator = gen;

        var lmGo = new GameObject("Level Manager");
        var lm = lmGo.AddComponent<GrassCutterLevelManager>();
        lm.mapGenerator = gen;
        gen.levelManager = lm;
        lm.flowerPrefab_01 = () => CutGrassArt.Flower(Color.Hex("#FF8FB1"));
        lm.flowerPrefab_02 = () => CutGrassArt.Flower(Color.Hex("#B59CFF"));
        lm.grassStartAudioSource = lmGo.AddComponent<AudioSource>();
        lm.grassStartSFX = Synth.Success();
        lm.grassCutAudioSource = lmGo.AddComponent<AudioSource>();
        lm.grassCutSFX = Synth.SoftPop(1.4f);

        CutGrassScenery.Build();
        ahead.Join();
        BuildScreen(stage, lm, cutter);
    }

    static void BuildScreen(Stage stage, GrassCutterLevelManager lm, GrassCutter cutter)
    {
        var root = GridScreen.Open(stage, lm.ResetLevel, out lm.levelText, out lm.levelBadge, out _);
        // the hint sits above the row of model buttons
        ((RectTransform)HintLine.AtBottom(root, "Swipe to mow the lawn").transform.parent!).anchoredPosition = new Vector2(0, 490);
        var modelRow = UIKit.Node("Model Row", root).Stretch();
        lm.levelCompletedCanvas = GridScreen.WinPanel(root, "Lawn done!", Palette.Green, new Color(0.16f, 0.36f, 0.22f, 0.3f), Color.Hex("#EFFFF0"), lm.NextLevel, lm.ResetLevel);
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, CutGrassModels.Names.Length);
        lm.uITryAds = offers;
        CutGrassModelBar.Build(modelRow, cutter, offers);
    }
}
