/*
 * Plays the first visit on the game's own models with the tutorial left running, where the other
 * voxel tests have the rig finish it. The path is a pinch, a choice of colour, one tap and a drag
 * over four more cubes, and each stage changes the message, the hand shown and the controls
 * available. The tutorial flag is static and its completion is stored in the preferences, so tests
 * check both the live flag and what a restart or a change of scene makes of them.
 */
using Vantor;
using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.VoxelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The first visit of the voxel scene, played as a new player would, on the game's own models.</summary>
public sealed class VoxelTutorialTests : IDisposable
{
    /// <summary>
    /// With false the rig also leaves the tutorial alone after Restart, so a tutorial that wrongly
    /// came back would still be seen.
    /// </summary>
    readonly VoxelNumberRig _t = new(tutorialDone: false);
    public void Dispose() => _t.Dispose();

    static TutorialController Tut => TutorialController.Intances!;

    void Pinch() => TutorialWalk.Pinch(_t.Toy, 80f);

    // cubes of the asked-for number that a touch at their middle reaches, nearest the screen's middle first
    static List<XepHinhPixel> InSight(int n) => XepHinhSo.pieceCubeDic[n]
        .Where(c => !c.isUnlock && CubeAt(ScreenOf(c)) == c)
        .OrderBy(c => Vector2.Distance(ScreenOf(c), new Vector2(540f, 1000f))).ToList();

    /// <summary>
    /// Paints five cubes: one by a tap, one by touching down and holding, three by dragging. The
    /// cubes are looked up only after the pinch, because zooming moves them on the screen, and at
    /// least five of the number must be in sight.
    /// </summary>
    void PlayThrough()
    {
        Pinch();
        Hud.colorItemDic[Tut.numberSelected].OnColorItemClicked(true);
        _t.App.Step();
        var cubes = InSight(Tut.numberSelected);
        _t.Tap(ScreenOf(cubes[0]));
        InputInjection.TouchDown(ScreenOf(cubes[1]));
        // The finger rests for 0.4 seconds before it moves, so the touch is a hold that turns into
        // a drag rather than a quick swipe.
        _t.Seconds(0.4f);
        for (int i = 2; i < 5; i++)
        {
            InputInjection.TouchMove(ScreenOf(cubes[i]));
            _t.App.Step(2);
        }
        InputInjection.TouchUp(ScreenOf(cubes[4]));
        _t.App.Step(2);
    }

    [Fact]
    public void The_first_visit_hides_the_palette_boosters_home_and_list_and_one_pinch_zooms_all_the_way_in()
    {
        Assert.True(TutorialController.isTutorial);
        Assert.False(Hud.contentColorList!.gameObject.activeSelf);
        Assert.False(Hud.contentGroupButton!.gameObject.activeSelf);
        Assert.False(Hud.buttonHome!.gameObject.activeSelf);
        Assert.False(List.group!.gameObject.activeSelf);
        Assert.True(Tut.contentHand!.gameObject.activeSelf);
        // turning is held during the tutorial
        var before = Rotator.model!.localRotation;
        // A 300 pixel sideways drag, which would normally turn the model; the rotation must be
        // exactly what it was.
        InputInjection.TouchDown(new Vector2(100f, 1500f));
        _t.App.Step();
        InputInjection.TouchMove(new Vector2(400f, 1500f));
        _t.App.Step(3);
        InputInjection.TouchUp(new Vector2(400f, 1500f));
        _t.App.Step();
        Assert.Equal(before, Rotator.model.localRotation);
        Pinch();
        Assert.Equal(Cam.min, Cam.Fov, 2);
        Assert.Equal(TutorialController.ChooseText, Tut.Message);
        Assert.True(Hud.contentColorList.gameObject.activeSelf);
        Assert.False(Hud.scrollRect!.horizontal);
        Assert.True(Tut.contentHandChoose!.gameObject.activeSelf);
        // no zooming back out while it runs
        Hud.ZoomOutCamera();
        // Time is given for a zoom to play out; checking at once would pass even if one had just
        // begun.
        _t.Seconds(0.4f);
        Assert.Equal(Cam.min, Cam.Fov, 2);
    }

    /// <summary>
    /// A refused swatch must leave both the selection and the message as they were, so the player
    /// stays at the choosing stage. Index 1 moves on to tapping and shows the 3D hand, not the flat
    /// scene's.
    /// </summary>
    [Fact]
    public void Only_number_2_can_be_chosen()
    {
        Pinch();
        int before = Game.numberSelected;
        // the palette shows index n as n + 1: indices 0 and 2 are the swatches labelled 1 and 3
        Hud.colorItemDic[0].OnColorItemClicked(true);
        Hud.colorItemDic[2].OnColorItemClicked(true);
        Assert.Equal(before, Game.numberSelected);
        Assert.Equal(TutorialController.ChooseText, Tut.Message);
        Hud.colorItemDic[1].OnColorItemClicked(true);
        Assert.Equal(1, Game.numberSelected);
        Assert.Equal(TutorialController.TapText, Tut.Message);
        Assert.True(Tut.contentHandTab3D!.gameObject.activeSelf);
        Assert.False(Tut.contentHandTab!.gameObject.activeSelf);
    }

    [Fact]
    public void One_tap_then_four_more_end_it_save_the_flag_and_it_never_shows_again()
    {
        PlayThrough();
        Assert.False(TutorialController.isTutorial);
        Assert.Equal(3, Tut.step);
        Assert.Equal(5, XepHinhSo.pieceCubeDic[1].Count(c => c.isUnlock));
        Assert.True(JsonText.TryRead<PixelNumberGame>(Stored, out var doc, out _));
        // The stored flag means the tutorial is still to come, so false is the finished state. The
        // flat scene has a flag of its own, which must stay true.
        Assert.False(doc!.hasTutorial3D);
        Assert.True(doc.hasTutorial2D);
        Assert.True(Hud.contentColorList!.gameObject.activeSelf);
        Assert.True(Hud.contentGroupButton!.gameObject.activeSelf);
        Assert.True(Hud.buttonHome!.gameObject.activeSelf);
        Assert.True(List.group!.gameObject.activeSelf);
        Assert.True(Hud.scrollRect!.horizontal);
        _t.Restart();
        Assert.False(TutorialController.isTutorial);
        Assert.False(Hud.tutorialGroup!.gameObject.activeSelf);
        Assert.True(Hud.contentColorList!.gameObject.activeSelf);
    }

    /// <summary>
    /// A tutorial still to be played clears old cube lists when the scene starts. A file must have
    /// both this scene's prefix and the .txt ending to be removed: the kept names each miss one or
    /// both, such as the 3D .png and the 2D .txt.
    /// </summary>
    [Fact]
    public void Its_start_removes_only_this_scene_s_cube_lists()
    {
        var dir = Path.Combine(Application.persistentDataPath, "PixelNumber", "SaveImages");
        Directory.CreateDirectory(dir);
        string[] keep = { "PixelNumber2D_apple.png", "PixelNumber2D_cat.txt", "PixelNumber3D_heart.png", "Other_heart.txt" };
        foreach (var f in keep) File.WriteAllText(Path.Combine(dir, f), "x");
        File.WriteAllText(Path.Combine(dir, "PixelNumber3D_duck.txt"), "[]\n");
        _t.Restart();
        Assert.True(TutorialController.isTutorial);
        Assert.False(File.Exists(Path.Combine(dir, "PixelNumber3D_duck.txt")));
        Assert.All(keep, f => Assert.True(File.Exists(Path.Combine(dir, f))));
    }

    /// <summary>
    /// The scene is replaced in the middle of the tutorial, with no step to finish it. Since the
    /// flag is static, leaving it set would carry the tutorial's limits into the next scene, so
    /// saving and zooming out are then tried in the flat one.
    /// </summary>
    [Fact]
    public void Leaving_mid_tutorial_gives_back_saving_and_the_controls()
    {
        Pinch();
        Assert.True(TutorialController.isTutorial);
        SceneManager.LoadScene(GameCatalogue.Games[0].SceneName);
        _t.App.Step(5);
        Assert.False(TutorialController.isTutorial);
        // the flat scene, its own tutorial long done, saves and zooms out as usual
        PlayerPrefs.SetString(PixelSaveRules.Key2D, "{\"hasTutorial2D\":false}");
        SceneManager.LoadScene(PixelNumberScene.SceneName);
        Assert.True(_t.App.StepUntil(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true } && UIPixelColor.Instance!.colorItemDic.Count > 0, 300));
        _t.App.Step(2);
        Assert.False(TutorialController.isTutorial);
        var core = XepHinhSo.Instance!;
        var first = core.CurrentId;
        UIPixelColor.Instance!.OnPaintButtonClicked();
        // Moving to another picture makes the first one save; its .png is looked for under the id
        // noted before the switch.
        core.LoadData(core.paramDic[1].id);
        _t.Seconds(0.3f);
        Assert.True(File.Exists(Path.Combine(core.saveTexturePath, PixelSaveRules.Key2D + "_" + first + ".png")));
        var cam = CameraController2D.Instance!;
        // Any running camera tween is stopped first, or it could overwrite the size set by hand on
        // the next line.
        DOTween.Kill(cam);
        cam.mainCamera!.orthographicSize = 2f;
        cam.ZoomOutCamera(false, 0f);
        _t.Seconds(0.4f);
        Assert.True(cam.Size > 2.5f);
    }
}
