using App.Tests.Support;
using Engine.UI;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>
/// The picture colouring scene opened headless with quick adverts on a small set of test pictures (or the real
/// book), with helpers that tap a picture pixel through the pan-and-zoom area as a finger would.
/// </summary>
public sealed class PictureColoringRig : IDisposable
{
    /// <summary>Three bands of two colours and a white frame; with a thin slit of outline inside the middle band.</summary>
    public static PictureSketch Bands()
    {
        var s = new PictureSketch(120, 120, 0);
        int a = s.Color("#FF4040"); s.Color("#4060FF");
        s.Rect(1, 0, 0, 120, 40);
        s.Rect(a, 0, 40, 120, 80);
        s.Rect(1, 0, 80, 120, 120);
        s.Stroke(new[] { new Vector2(60, 44), new Vector2(60, 76) }, 3f);
        return s;
    }

    public static readonly IReadOnlyList<PictureDefinition> TestSet = new List<PictureDefinition>
    {
        new("bands", "Bands", false, 1f, Bands),
        new("second", "Second", false, 1f, Bands),
        new("locked", "Locked", true, 1f, Bands),
    };

    static readonly Dictionary<string, string> s_scenes = new();
    public readonly GameRig Rig;
    public HeadlessApp App => Rig.App;

    public PictureColoringRig(IReadOnlyList<PictureDefinition>? pictures = null)
    {
        string scene = PictureColoringScene.SceneName;
        if (pictures is not null)
        {
            var key = string.Join(",", pictures.Select(p => p.id));
            if (!s_scenes.TryGetValue(key, out scene!))
            {
                scene = "test_picture_" + Guid.NewGuid().ToString("N")[..6];
                var set = pictures;
                SceneManager.Register(scene, () => PictureColoringScene.Build(set));
                s_scenes[key] = scene;
            }
        }
        Rig = new GameRig(scene, soundPlayer: true);
        WaitReady();
    }

    public void WaitReady()
    {
        bool ok = App.WaitFor(() => GameManager.Exists() && Game.ActiveLevelData is not null && Screen.colorList!.Items.Count > 0 && !Area.IsAnimating, 60_000);
        Assert.True(ok, $"the picture never came up (loaded {LoadManager.Exists() && LoadManager.Instance!.LevelsLoaded}, levels {(LoadManager.Exists() ? LoadManager.Instance!.AllLevels.Count : -1)}, active {(GameManager.Exists() ? Game.ActiveLevelData?.id : "none")}, swatches {Screen.colorList?.Items.Count}, animating {Area.IsAnimating})");
    }

    public static GameManager Game => GameManager.Instance!;
    public static GameScreen Screen => EngineObject.FindObjectOfType<GameScreen>()!;
    public static PictureScrollArea Area => EngineObject.FindObjectOfType<PictureScrollArea>()!;
    public static LevelListController Strip => EngineObject.FindObjectOfType<LevelListController>()!;
    public static LevelFileData File => Game.ActiveLevelData!.LevelFileData!;
    public static LevelSaveData Record => Game.GetLevelSaveData(Game.ActiveLevelData!.id);

    /// <summary>The screen point of a picture pixel as the picture is shown now.</summary>
    public static Vector2 ScreenOfPixel(float x, float y)
    {
        var c = Screen.pictureArea!.Container!;
        var size = c.rect.size;
        var world = Vector3.Transform(new Vector3(x + 0.5f - size.X / 2f, y + 0.5f - size.Y / 2f, 0f), c.localToWorldMatrix);
        return RectTransformUtility.WorldToScreenPoint(null, world);
    }

    /// <summary>Taps a pixel once the picture has stopped moving (touches do nothing during an animated zoom).</summary>
    public void TapPixel(int x, int y)
    {
        Assert.True(App.StepUntil(() => !Area.IsAnimating, 120), "the picture kept moving");
        Rig.Tap(ScreenOfPixel(x, y));
    }

    public void Select(int colour)
    {
        Screen.colorList!.Items[colour].UIButton!.onClick.Invoke();
        App.Step();
    }

    public void Restart() { Rig.Restart(); WaitReady(); }

    public void Dispose() => Rig.Dispose();
}
