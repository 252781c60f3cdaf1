/*
 * Plays the tutorial through injected touches and colour clicks, in the order it demands: a pinch,
 * the colour under key 1, one tap, then a hold dragged over more pieces. Tut.Message shows which
 * step is current, and a test that needs a later step first goes through the earlier ones. The
 * remaining checks look at what is left behind: the flags in the stored document and the progress
 * images on disk.
 */
using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The first visit of the flat scene, played as a new player would, on the game's own pictures.</summary>
public sealed class PixelTutorialTests : IDisposable
{
    /// <summary>
    /// With tutorialDone false the rig leaves the tutorial running, after Restart as well, so a
    /// tutorial that is gone after a restart was ended by the saved flag and not by the rig.
    /// </summary>
    readonly PixelNumberRig _t = new(tutorialDone: false);
    public void Dispose() => _t.Dispose();

    static TutorialController Tut => TutorialController.Intances!;

    void Pinch() => TutorialWalk.Pinch(_t.Toy, 80f);

    static Vector2 Screen(PlaneChild p)
    {
        var s = Cam.mainCamera!.WorldToScreenPoint(p.parent.GetCenterPoint(p.index));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Unpainted pieces of one colour key that lie well inside the screen, nearest to its middle
    /// first. The list is built at once, so its indexes stay put when a piece is painted later; a
    /// lazy query would drop that piece and shift the rest.
    /// </summary>
    static List<PlaneChild> InSight(int n) => Picture.piecePlaneDic[n]
        .Where(p => !p.isUnlock && Screen(p) is var s && s.X > 60f && s.X < 1020f && s.Y > 700f && s.Y < 1400f)
        .OrderBy(p => Vector2.Distance(Screen(p), Middle)).ToList();

    [Fact]
    public void The_first_visit_hides_the_hud_and_one_pinch_zooms_straight_in_with_number_2_to_choose()
    {
        Assert.True(TutorialController.isTutorial);
        Assert.False(Hud.contentColorList!.gameObject.activeSelf);
        Assert.False(Hud.contentGroupButton!.gameObject.activeSelf);
        Assert.False(Hud.buttonHome!.gameObject.activeSelf);
        Assert.False(List.group!.gameObject.activeSelf);
        Pinch();
        Assert.Equal(Cam.min, Cam.Size, 3);
        Assert.Equal(TutorialController.ChooseText, Tut.Message);
        Assert.True(Hud.contentColorList.gameObject.activeSelf);
        Assert.False(Hud.scrollRect!.horizontal);
        // Keys count from 0, so key 1 is the number 2 of the test's name. Clicking keys 0 and 2
        // must leave the message as it was.
        Hud.colorItemDic[0].OnColorItemClicked(true);
        Hud.colorItemDic[2].OnColorItemClicked(true);
        Assert.Equal(TutorialController.ChooseText, Tut.Message);
        Hud.colorItemDic[1].OnColorItemClicked(true);
        Assert.Equal(TutorialController.TapText, Tut.Message);
        Assert.True(Tut.contentHandTab!.gameObject.activeSelf);
        Assert.False(Tut.contentHandTab3D!.gameObject.activeSelf);
    }

    [Fact]
    public void A_tap_and_a_hold_and_drag_over_four_more_end_it_and_only_the_2D_flag_is_cleared()
    {
        Pinch();
        Hud.colorItemDic[1].OnColorItemClicked(true);
        _t.App.Step();
        var pieces = InSight(1);
        // Five are needed: one for the tap and four for the hold.
        Assert.True(pieces.Count >= 5);
        InputInjection.Tap(Screen(pieces[0]));
        _t.App.Step(2);
        Assert.Equal(TutorialController.HoldText, Tut.Message);
        // no painting during the tutorial is saved
        InputInjection.TouchDown(Screen(pieces[1]));
        // The finger rests on pieces[1] before it moves, making this a hold; the loop then adds
        // pieces 2 to 4, four in all.
        _t.Seconds(0.4f);
        for (int i = 2; i < 5; i++) { InputInjection.TouchMove(Screen(pieces[i])); _t.App.Step(2); }
        InputInjection.TouchUp(Screen(pieces[4]));
        _t.App.Step(2);
        Assert.False(TutorialController.isTutorial);
        // Reads the text in PlayerPrefs rather than the game in memory, since the restart below
        // depends on what was stored.
        Assert.True(JsonText.TryRead<PixelNumberGame>(Stored, out var doc, out _));
        Assert.False(doc!.hasTutorial2D);
        Assert.True(doc.hasTutorial3D);
        Assert.True(Hud.contentGroupButton!.gameObject.activeSelf);
        Assert.True(List.group!.gameObject.activeSelf);
        _t.Restart();
        Assert.False(TutorialController.isTutorial);
        Assert.True(Hud.contentColorList!.gameObject.activeSelf);
    }

    [Fact]
    public void Its_start_removes_only_this_scene_s_progress_images()
    {
        var dir = Path.Combine(Application.persistentDataPath, "PixelNumber", "SaveImages");
        Directory.CreateDirectory(dir);
        // These names each miss part of what marks the removed file: PixelNumber3D_duck.png has
        // another prefix, and PixelNumber2D_apple.txt has another extension.
        string[] keep = { "PixelNumber3D_heart.txt", "PixelNumber3D_duck.png", "PixelNumber2D_apple.txt", "Other_apple.png" };
        foreach (var f in keep) File.WriteAllText(Path.Combine(dir, f), "x");
        File.WriteAllBytes(Path.Combine(dir, "PixelNumber2D_cat.png"), Array.Empty<byte>());
        // The files have to exist before the scene starts, because the removal happens at its
        // start.
        _t.Restart();
        Assert.True(TutorialController.isTutorial);
        Assert.False(File.Exists(Path.Combine(dir, "PixelNumber2D_cat.png")));
        Assert.All(keep, f => Assert.True(File.Exists(Path.Combine(dir, f))));
    }

    [Fact]
    public void Nothing_painted_during_the_tutorial_is_saved()
    {
        Pinch();
        Hud.colorItemDic[1].OnColorItemClicked(true);
        _t.App.Step();
        InputInjection.Tap(Screen(InSight(1)[0]));
        _t.App.Step(2);
        // Taken before another picture is loaded, as the file name checked below is built from the
        // painted picture's id.
        var first = Game.CurrentId;
        Game.LoadData(Game.paramDic[1].id);
        _t.Seconds(0.3f);
        Assert.False(File.Exists(Path.Combine(Game.saveTexturePath, PixelSaveRules.Key2D + "_" + first + ".png")));
    }
}
