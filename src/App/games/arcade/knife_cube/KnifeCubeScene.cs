using Engine.Art;
using Engine.UI;
using Vantor;
using Vantor.Kit;

namespace Game12;

/// <summary>Builds the knife cube game: a candy wall of cubes on a slab, the knife beside it, the colour row and the offer panel.</summary>
public static class KnifeCubeScene
{
    public const string SceneName = "game_cube_cut";
    public static GameEntry Entry { get; } = new(SceneName, "Knife Cube", KnifeCubeArt.Icon, Build) { Warm = Prepare };
    public const int Rows = 9, Columns = 7;
    public const float CubeSize = 0.5f, Gap = 0.1f;
    public const float KnifeTop = 5.6f, KnifeBottom = 0.05f;
    public const float CatcherY = -4f;
    public const float PixelsPerUnit = 170f;

    public static readonly Color[] Colours = new[]
    {
        "#FF7AA8", "#6FD8B8", "#6BC0FF", "#FFD45C", "#B28DFF", "#FFA07A", "#FF6B8B",
    }.Select(Color.Hex).ToArray();

    /// <summary>Paints what the opening shows (the colour row and its buttons, the offer panel) ahead (pure; the hub's warm-up).</summary>
    public static void Prepare() => Parallel.Invoke(() => KnifeCubeArt.PrepareSwatches(Colours), () => PickerBar.Prepare(Colours.Length),
        OfferPanel.Prepare, GameChrome.Prepare);

    public static void Build()
    {
        // the screen's pictures are painted side by side on workers while the wall goes up
        var ahead = Task.Run(Prepare);
        // back far enough that the knife's handle stays on the screen beside the wall
        var stage = Stage.Perspective(Color.Hex("#FFF3DD"), 40f, far: 60f).At(new Vector3(0.3f, 4.7f, -17.5f), new Vector3(0f, 2.2f, 0f))
            .Ambient(Color.Hex("#F2ECFF") * 0.8f).Sun(Color.Hex("#FFF6EC"), 1.05f, new Vector3(38f, 28f, 0f));
        Backdrop.UnlitGradient(new Vector3(0f, 2f, 24f), Quaternion.identity, new Vector3(34f, 56f, 1f), Color.Hex("#FFE2B8"), Color.Hex("#FFF7E6"));

        float pitch = CubeSize + Gap;
        var ground = MeshPart.Create("Ground", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.08f), Color.Hex("#FFFFFF"), null,
            new Vector3(0f, -0.2f, 0f), new Vector3(Columns * pitch + 0.6f, 0.4f, 1.6f), 0.35f);
        ground.AddComponent<BoxCollider>();
        MeshPart.Create("Ground Lip", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.1f), Color.Hex("#FFCF8A"), null,
            new Vector3(0f, -0.55f, 0.05f), new Vector3(Columns * pitch + 0.9f, 0.35f, 1.9f), 0.2f);
        var catcher = new GameObject("Catcher");
        catcher.transform.position = new Vector3(0f, CatcherY, 0f);
        catcher.transform.localScale = new Vector3(60f, 1f, 60f);
        catcher.AddComponent<BoxCollider>();

        var knife = BuildKnife(out var top, out var bottom);

        var wall = new GameObject("Cube Wall");
        wall.transform.position = new Vector3(-(Columns - 1) * pitch / 2f, CubeSize / 2f, 0f);
        var cubes = wall.AddComponent<CubeManager>();
        cubes._row = Rows;
        cubes._column = Columns;
        cubes._verticalDistance = Gap;
        cubes._horizontalDistance = Gap;
        cubes.cubeSize = CubeSize;
        cubes.cubeMesh = RoundedBoxMesh.Create(1f, 0.14f, 3);
        cubes.cubeMaterial = Material.Lit(Colours[0], 0.7f);
        cubes.knifeClip = KnifeCubeSounds.Slice();
        cubes.fallClips = KnifeCubeSounds.Falls();
        cubes._knife = knife;
        cubes._ground = ground;
        cubes.disableObject = catcher;
        knife.cubeManager = cubes;
        var sparks = Sparks();
        GameObject? hintObject = null;
        cubes.CubeCut += at =>
        {
            // the hint has done its job once the player has sliced something
            if (hintObject is not null && hintObject && hintObject.activeSelf) hintObject.SetActive(false);
            if (!sparks) return;
            sparks.transform.position = at + new Vector3(0f, 0f, -0.3f);
            sparks.Emit(3);
        };
        knife._maxKnifeHeight = top;
        knife._minKnifeHeight = bottom;

        ahead.Wait();
        var root = stage.WithCanvas().CanvasRoot;
        var manager = new GameObject("Game Manager").AddComponent<GameManager>();
        var row = PickerBar.Build(root, KnifeCubeArt.Swatches(Colours), manager.NewGame, 230f);
        var hint = UIKit.Label(root, "Drag up and down to slice!", 54, Palette.Ink);
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(900f, 90f));
        hintObject = hint.gameObject;
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, Colours.Length);

        manager._generator = cubes;
        manager._colorList = Colours;
        manager._knife = knife.transform;
        manager._iconAds = row.iconVideo.Select(g => (GameObject?)g).ToArray();
        manager.highlight = row.highlight.Select(g => (GameObject?)g).ToArray();
        manager.uITryAds = offers;
        manager.adsSprites = row.thumbs.Select(t => (Image?)t).ToList();
        manager.pickClip = Synth.Click(1.1f);
        cubes.uITryAds = offers;
    }

    static Knife BuildKnife(out Transform top, out Transform bottom)
    {
        var go = new GameObject("Knife");
        go.transform.position = new Vector3(0f, KnifeTop, 0f);
        float half = Columns * (CubeSize + Gap) / 2f + 0.1f;
        var steel = Material.Metal(Color.Hex("#66738A"), 0.7f, 0.35f);
        var blade = new GameObject("Blade");
        blade.transform.SetParent(go.transform, false);
        blade.transform.localPosition = new Vector3(-0.1f, 0f, 0f);
        blade.AddComponent<MeshFilter>().sharedMesh = KnifeBladeMesh.Create(half, 0.95f, 0.1f);
        blade.AddComponent<MeshRenderer>().sharedMaterial = steel;
        MeshPart.Create("Bolster", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.04f), Color.Hex("#B8C2D0"), go.transform,
            new Vector3(half - 0.02f, 0f, 0.05f), new Vector3(0.14f, 0.22f, 0.9f), 0.95f);
        MeshPart.Create("Handle", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.11f), Color.Hex("#4B3A5E"), go.transform,
            new Vector3(half + 0.46f, 0f, 0.08f), new Vector3(0.8f, 0.26f, 0.56f), 0.6f);
        foreach (float x in new[] { 0.28f, 0.64f })
            MeshPart.Create("Rivet", PrimitiveMeshes.Sphere(0.05f, 10, 8), Color.Hex("#E6EBF2"), go.transform,
                new Vector3(half + x, 0.13f, 0.08f), new Vector3(1f, 0.4f, 1f), 0.95f);
        // tipped towards the camera so the player sees the blade's flat and not just its edge; it still cuts level
        go.transform.rotation = Quaternion.Euler(-24f, 0f, 0f);
        var knife = go.AddComponent<Knife>();
        knife._mouseInputRatio = PixelsPerUnit;
        top = Marker("Knife Top", KnifeTop);
        bottom = Marker("Knife Bottom", KnifeBottom);
        return knife;
    }

    /// <summary>A few bright crumbs where the blade meets a cube; the system is built once and re-aimed per cut.</summary>
    static ParticleSystem Sparks() =>
        Particles.Burst("Slice Sparks").Life(0.25f, 0.45f).Speed(1.5f, 3.5f).Size(0.06f, 0.13f).Colour(Color.Hex("#FFF6FB"))
            .Gravity(0.8f).Max(120).Sphere(0.15f);

    static Transform Marker(string name, float y)
    {
        var t = new GameObject(name).transform;
        t.position = new Vector3(0f, y, 0f);
        return t;
    }
}
