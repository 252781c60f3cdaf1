using Engine.Art;
using Engine.UI;

namespace Vantor.Games.CutGrass;

/// <summary>Builds the mower scene: a tilted camera over the lawn, soft light, the mower and the screen.</summary>
public static class CutGrassScene
{
    public const string SceneName = "game_cut_grass";

    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = false;
        cam.backgroundColor = CutGrassArt.Sky;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        camGo.transform.position = new Vector3(0, 9.2f, -5.6f);
        camGo.transform.LookAt(new Vector3(0, 0, -0.5f));
        camGo.AddComponent<AudioListener>();

        RenderSettings.ambientLight = Color.Hex("#C9D6E8");
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFF4E0");
        sun.intensity = 1.05f;
        sun.shadows = LightShadows.Soft;
        sun.transform.rotation = Quaternion.Euler(55, -30, 0);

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
        gen.mapData = GrassLevels.Texts.ToArray();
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
        BuildScreen(lm, cutter);
    }

    static void BuildScreen(GrassCutterLevelManager lm, GrassCutter cutter)
    {
        var canvas = GameChrome.CreateCanvas();
        var root = canvas.transform;
        var levelNode = UIKit.Node("Level", root);
        var pill = UIKit.Panel("Level Pill", levelNode.Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(360, 120)), Color.white, 60);
        lm.levelBadge = levelNode.gameObject;
        ((RectTransform)pill.parent!).Stretch();
        lm.levelText = UIKit.Label(pill, "Level 1", 60, Palette.Ink);

        var retry = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Sky, 150f);
        var rrt = (RectTransform)retry.transform;
        rrt.anchorMin = rrt.anchorMax = new Vector2(1f, 1f);
        rrt.anchoredPosition = new Vector2(-110, -120);
        retry.onClick.AddListener(lm.ResetLevel);

        var hint = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 490), new Vector2(980, 110));
        UIKit.Label(hint, "Swipe to mow the lawn", 54, Palette.InkSoft).raycastTarget = false;

        var modelRow = UIKit.Node("Model Row", root).Stretch();
        lm.levelCompletedCanvas = BuildWinPanel(root, lm);
        GameChrome.Add(root);
        var offers = OfferPanel.Add(root, SceneName, CutGrassModels.Names.Length);
        lm.uITryAds = offers;
        CutGrassModelBar.Build(modelRow, cutter, offers);
    }

    static GameObject BuildWinPanel(Transform root, GrassCutterLevelManager lm)
    {
        var holder = UIKit.Node("Level Completed", root, typeof(Image)).Stretch();
        holder.GetComponent<Image>()!.color = new Color(0.16f, 0.36f, 0.22f, 0.3f);
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(760, 640));
        var body = UIKit.Panel("Card", cardHolder, Color.white, 60, true, Color.Hex("#EFFFF0"));
        ((RectTransform)body.parent!).Stretch();
        var star = UIKit.Icon(body, UIIcon.Star, 150, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(0, 320);
        var title = UIKit.Label(body, "Lawn done!", 96, Palette.Green);
        ((RectTransform)title.transform).Stretch(0, 360, 0, 80);
        var next = UIKit.PillButton(body, "Next", UIIcon.Play, Palette.Green, new Vector2(460, 140), 64);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 270), new Vector2(460, 140));
        next.onClick.AddListener(lm.NextLevel);
        var again = UIKit.PillButton(body, "Replay", UIIcon.Refresh, Palette.Sky, new Vector2(460, 140), 64);
        ((RectTransform)again.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(460, 140));
        again.onClick.AddListener(lm.ResetLevel);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
