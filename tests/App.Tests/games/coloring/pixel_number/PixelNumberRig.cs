using App.Tests.Support;
using Engine.UI;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>
/// The colour-by-number scene opened headless with quick adverts, on a small book of test pictures (or the
/// real one), with helpers that aim the camera at a pixel and touch it.
/// </summary>
public sealed class PixelNumberRig : IDisposable
{
    /// <summary>20 x 20: red left half, blue right half, the top-right 5 x 5 corner clear.</summary>
    public static readonly PixelPicture Halves = Make("halves", 20, 20, (x, y) => x >= 15 && y >= 15 ? '.' : x < 10 ? 'r' : 'b', "r=#FF3040 b=#3060FF");
    /// <summary>20 x 30 with three reds: two within the tolerance of each other, one beyond it.</summary>
    public static readonly PixelPicture Reds = Make("reds", 20, 30, (x, y) => y < 10 ? 'a' : y < 20 ? 'b' : 'c', "a=#FF0000 b=#FA0000 c=#E60000");
    public static readonly PixelPicture Small = Make("small", 16, 16, (x, y) => (x + y) % 3 == 0 ? 'g' : 'y', "g=#30C060 y=#FFD040");

    public static PixelPicture Make(string id, int w, int h, Func<int, int, char> at, string palette)
    {
        var rows = new System.Text.StringBuilder();
        for (int row = 0; row < h; row++)
        {
            int y = h - 1 - row;
            for (int x = 0; x < w; x++) rows.Append(at(x, y));
            rows.Append('\n');
        }
        return new PixelPicture(id, id, palette, rows.ToString());
    }

    static readonly Dictionary<string, string> s_scenes = new();

    public readonly GameRig Toy;
    public HeadlessApp App => Toy.App;

    readonly bool _tutorialDone;

    /// <param name="pictures">The book; null for the game's own.</param>
    /// <param name="tutorialDone">Play the first-visit tutorial through as soon as it shows, as a returning player has.</param>
    public PixelNumberRig(IReadOnlyList<PixelPicture>? pictures = null, bool tutorialDone = true)
    {
        _tutorialDone = tutorialDone;
        string scene = pictures is null ? PixelNumberScene.SceneName
            : TutorialWalk.SceneFor(s_scenes, string.Join(",", pictures.Select(p => p.id)), "test_pixel_", () => PixelNumberScene.Build(pictures));
        Toy = new GameRig(scene, soundPlayer: true);
        WaitReady();
    }

    public static XepHinhSo Game => XepHinhSo.Instance!;
    public static XepHinhSo2D Picture => Game.currentXepHinhSo2D!;
    public static UIPixelColor Hud => UIPixelColor.Instance!;
    public static UIMainMenu List => UIMainMenu.Instance!;
    public static CameraController2D Cam => CameraController2D.Instance!;
    public static XepHinhControl Control => XepHinhControl.Instance!;
    public static string Stored => PlayerPrefs.GetString(PixelSaveRules.Key2D, "");

    /// <summary>Steps until the shown picture is built and its palette is up.</summary>
    public void WaitReady()
    {
        Assert.True(App.WaitFor(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true } && !Game.Loading && Hud.colorItemDic.Count > 0), "the picture never became ready");
        App.Step();
        if (_tutorialDone) FinishTutorial();
    }

    /// <summary>Walks the tutorial's steps (zoom, choose, one tap, four more) without touching the picture.</summary>
    public void FinishTutorial() => TutorialWalk.Finish(App, () => { DOTween.Kill(Cam); Cam.BackToRootPoint(); });

    public void Seconds(float s) => Toy.Seconds(s);

    public void Restart() { Toy.Restart(); WaitReady(); }

    public static PlaneChild PieceAt(int x, int y)
    {
        var l = Picture.Layout;
        var block = Picture.lsBlocks[l.BlockOf(x, y)];
        return block.CheckPixelCorrectWithNumber(2 * BlockLayout.QuadOf(x, y), false)!;
    }

    /// <summary>Puts the camera (zoomed into the number view) right above a pixel, so the screen's middle is on it.</summary>
    public void Aim(int x, int y, float size = 1f)
    {
        DOTween.Kill(Cam);
        var p = PieceAt(x, y);
        var at = p.parent.GetCenterPoint(p.index);
        Cam.transform.position = new Vector3(at.X, Cam.transform.position.Y, at.Z);
        Cam.mainCamera!.orthographicSize = size;
        Cam.OnZoomComplete();
        App.Step(2);
    }

    public static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>Screen point of a pixel as the camera sees it now.</summary>
    public static Vector2 ScreenOf(int x, int y)
    {
        var p = PieceAt(x, y);
        var s = Cam.mainCamera!.WorldToScreenPoint(p.parent.GetCenterPoint(p.index));
        return new Vector2(s.X, s.Y);
    }

    public void Click(Button b) { b.onClick.Invoke(); App.Step(); }

    public static Button BoosterButton(string name) => Hud.transform.Find("Boosters")!.Find(name + " Button")!.GetComponent<Button>()!;

    public void Dispose() => Toy.Dispose();
}
