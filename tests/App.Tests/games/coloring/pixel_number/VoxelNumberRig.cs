using App.Tests.Support;
using Engine.UI;
using Engine.Voxels;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>
/// The voxel colour-by-number scene opened headless, on a small book of test models (or the real one), with
/// helpers that find a cube on the screen and touch it.
/// </summary>
public sealed class VoxelNumberRig : IDisposable
{
    static readonly Color Red = Color.Hex("#FF2030"), NearRed = Color.Hex("#F81D2E"), Blue = Color.Hex("#3060FF"), Gold = Color.Hex("#FFC020");

    public static VoxelModel Make(string id, int x, int y, int z, Func<VoxelCell, Color?> at)
    {
        var g = new VoxelGrid(x, y, z);
        for (int k = 0; k < z; k++) for (int j = 0; j < y; j++) for (int i = 0; i < x; i++)
            if (at(new VoxelCell(i, j, k)) is { } c) g.Set(i, j, k, c);
        return new VoxelModel(id, id, g);
    }

    /// <summary>8 x 8 x 8: red left half, blue right half (as the camera sees it), a gold middle that is all closed in.</summary>
    public static readonly VoxelModel Halves = Make("halves", 8, 8, 8, c => c.x > 1 && c.x < 6 && c.y > 1 && c.y < 6 && c.z > 1 && c.z < 6 ? Gold : c.x < 4 ? Blue : Red);
    /// <summary>8 x 8 x 8 of two reds within the tolerance of each other (one number) and a blue top layer.</summary>
    public static readonly VoxelModel Reds = Make("reds", 8, 8, 8, c => c.y == 7 ? Blue : (c.x + c.z) % 2 == 0 ? Red : NearRed);

    static readonly Dictionary<string, string> s_scenes = new();
    public readonly GameRig Toy;
    readonly bool _tutorialDone;
    public HeadlessApp App => Toy.App;

    public VoxelNumberRig(IReadOnlyList<VoxelModel>? models = null, bool tutorialDone = true)
    {
        _tutorialDone = tutorialDone;
        string scene = models is null ? PixelNumber3DScene.SceneName
            : TutorialWalk.SceneFor(s_scenes, string.Join(",", models.Select(m => m.id)), "test_voxel_", () => PixelNumber3DScene.Build(models));
        Toy = new GameRig(scene, soundPlayer: true);
        WaitReady();
    }

    public static XepHinhSo Game => XepHinhSo.Instance!;
    public static VoxelModelView Model => Game.CurrentModel!;
    public static UIPixelColor Hud => UIPixelColor.Instance!;
    public static UIMainMenu List => UIMainMenu.Instance!;
    public static CameraController3D Cam => CameraController3D.Instance!;
    public static Model3DRotaion Rotator => Game.model3DRotaion!;
    public static string Stored => PlayerPrefs.GetString(PixelNumber3DScene.SaveKey, "");
    public string CubeFile(string id) => Path.Combine(Application.persistentDataPath, "PixelNumber", "SaveImages", PixelNumber3DScene.SaveKey + "_" + id + ".txt");

    public void WaitReady()
    {
        Assert.True(App.WaitFor(() => XepHinhSo.Instance?.CurrentModel is { Started: true } && !Game.Loading && Hud.colorItemDic.Count > 0), "the model never became ready");
        App.Step();
        if (_tutorialDone) FinishTutorial();
    }

    public void FinishTutorial() => TutorialWalk.Finish(App, () => { DOTween.Kill(Cam); Cam.BackToRootPoint(); });

    public void Seconds(float s) => Toy.Seconds(s);
    public void Restart() { Toy.Restart(); WaitReady(); }
    public void Click(Button b) { b.onClick.Invoke(); App.Step(); }

    /// <summary>Where a cube's middle shows on the screen now.</summary>
    public static Vector2 ScreenOf(XepHinhPixel cube)
    {
        var s = Game.mainCamera!.WorldToScreenPoint(cube.WorldCentre);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The cube a tap at a screen point would reach.</summary>
    public static XepHinhPixel? CubeAt(Vector2 screen) => Model.Raycast(Game.mainCamera!.ScreenPointToRay(screen), out var c) ? c : null;

    /// <summary>A cube of the number that a tap at its own middle reaches (none when no such cube is in sight).</summary>
    public static XepHinhPixel? VisibleCube(int number, bool painted = false) =>
        XepHinhSo.pieceCubeDic[number].FirstOrDefault(c => c.isUnlock == painted && CubeAt(ScreenOf(c)) == c);

    public void Tap(Vector2 at) { InputInjection.Tap(at); App.Step(2); }

    public static Button BoosterButton(string name) => Hud.transform.Find("Boosters")!.Find(name + " Button")!.GetComponent<Button>()!;

    public void Dispose() => Toy.Dispose();
}
