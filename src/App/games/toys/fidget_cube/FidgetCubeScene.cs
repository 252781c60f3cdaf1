using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.FidgetCube;

/// <summary>
/// Builds the fidget cube: a candy cube turned to show three faces, each with two controls, in front of a
/// soft backdrop, with the skin row below it and the back button above.
/// </summary>
public static class FidgetCubeScene
{
    public const string SceneName = "game_fidget_cube";
    public static GameEntry Entry { get; } = new(SceneName, "Fidget Cube", FidgetCubeArt.Icon, Build) { Warm = Warm };
    /// <summary>How the cube is turned to the viewer: its right side and its top show.</summary>
    public static readonly Quaternion CubeTurn = Quaternion.Euler(-24f, 0f, 0f) * Quaternion.Euler(0f, 34f, 0f);

    /// <summary>Makes the cube's pictures, meshes and sounds and paints the screen's shapes ahead of the first visit.</summary>
    public static void Warm() => Parallel.Invoke(FidgetCubeArt.Prepare, () => PickerBar.Prepare(FidgetCubeLooks.Skins.Length),
        GameChrome.Prepare);

    public static void Build()
    {
        var ahead = FidgetCubeArt.MakeAhead();
        // a denim-blue desk wall; the cube's soft shadow on it replaces the shadow map's hard outline
        var stage = Stage.Perspective(Color.Hex("#9DBDE8"), 30f, near: 0.3f, far: 40f)
            .At(new Vector3(0f, 0f, -6f), Quaternion.identity)
            .Trilight(Color.Hex("#E2EEFF") * 0.6f, Color.Hex("#F2F6FF") * 0.48f, Color.Hex("#FFEBDC") * 0.4f)
            .Light("Key Light", Color.Hex("#FFF6EC"), 0.95f, new Vector3(34f, 28f, 0f), shadowStrength: 0.35f)
            .Wall(new Vector3(0f, 0f, 3f), new Vector2(7f, 11f), Color.Hex("#7FA6DE"), Color.Hex("#DCE8F8"));
        WallShadow.Add("Cube Shadow", null, new Vector3(0.3f, -0.25f, 2.9f), new Vector2(3.6f, 3.6f), 0.36f, Color.Hex("#1D2F5A"));
        Stage.SoundPlayer();

        var root = new GameObject("Fidget Cube Root").transform;
        root.position = new Vector3(0f, 0.18f, 0f);
        root.rotation = CubeTurn;
        var mats = FidgetCubeLooks.Materials();
        var body = FidgetCubeParts.Piece("Fidget Cube", root, FidgetCubeMeshes.Get("body"), mats[0]);

        var front = FidgetCubeParts.Face(root, "Front", new Vector3(0f, 180f, 0f));
        var colours = FidgetCubeLooks.ButtonColours;
        float[] pitches = { 1.08f, 1f, 0.93f };
        for (int i = 0; i < 3; i++)
            FidgetCubeParts.Button(front, "Button " + (i + 1), new Vector2(0.22f - 0.22f * i, 0.17f), colours[i], pitches[i]);
        FidgetCubeParts.Switch(front, new Vector2(0f, -0.18f));

        var right = FidgetCubeParts.Face(root, "Right", new Vector3(0f, 90f, 0f));
        FidgetCubeParts.Dial(right, new Vector2(0f, 0.13f));
        FidgetCubeParts.Ball(right, new Vector2(0f, -0.22f));

        var top = FidgetCubeParts.Face(root, "Top", new Vector3(-90f, 0f, 0f));
        FidgetCubeParts.Disc(top, new Vector2(-0.17f, 0.14f));
        FidgetCubeParts.Gear(top, new Vector2(0.19f, -0.17f));

        BuildCanvas(stage, body.GetComponent<MeshRenderer>()!, mats, ahead);
    }

    static void BuildCanvas(Stage stage, MeshRenderer cube, Material[] mats, SideWork ahead)
    {
        var root = stage.WithCanvas("Fidget Cube Canvas").CanvasRoot;
        HintLine.Add(root, "Click, flip, spin and roll!", Palette.InkSoft);

        var picker = root.gameObject.AddComponent<CanvasFidgetCube>();
        ahead.Join();
        var thumbs = FidgetCubeArt.Thumbs(mats.Length);
        var row = PickerBar.Build(root, thumbs, picker.OnBtnSwitchSkin);
        var buttons = new BtnFidgetSkin[mats.Length];
        for (int i = 0; i < mats.Length; i++)
        {
            var b = row.buttons[i].gameObject.AddComponent<BtnFidgetSkin>();
            b._imgAds = row.iconVideo[i].GetComponent<Image>();
            b._highlight = row.highlight[i];
            buttons[i] = b;
        }
        // the free skin never wears an advert badge
        row.iconVideo[0].SetActive(false);
        picker._btnFidgetSkins = buttons;
        picker._skinMats = mats;
        picker._cubeMeshRender = cube;
        picker._switchSound = Synth.SoftPop(1.2f);
        stage.AddBackButton();
    }
}
