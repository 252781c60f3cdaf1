/*
 * Drives one hub app through a whole round trip: into the voxel scene by its slot, through the
 * tutorial, home, into another game, home again and back. The hub fixture lives for the entire
 * test, so what is saved on the first visit is there to be read on the second. Each leg relies on
 * the one before: the count taken before leaving is compared with the one after returning.
 */
using App.Tests.shell.hub;
using Vantor;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The voxel scene as a new player meets it: from its hub slot, the tutorial once, home, another game and back.</summary>
public sealed class VoxelHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    void OpenSlot(string scene)
    {
        _hub.Hub.slots.First(s => s.sceneName == scene).OnClicked();
        Assert.True(_hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, 120));
    }

    /// <summary>
    /// Does not leave the scene itself: the caller must already have pressed back or Escape. Thirty
    /// more steps follow the unload before the next slot is opened.
    /// </summary>
    void Home(string scene)
    {
        Assert.True(_hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 60));
        _hub.app.Step(30);
    }

    /// <summary>
    /// A missing instance or model makes the pattern false, so the palette is read only once a
    /// model has started.
    /// </summary>
    bool Ready() => XepHinhSo.Instance?.CurrentModel is { Started: true } && UIPixelColor.Instance!.colorItemDic.Count > 0;

    [Fact]
    public void The_tutorial_runs_once_and_painted_cubes_survive_going_home_and_another_game()
    {
        Assert.Contains(GameCatalogue.Games, g => g.SceneName == PixelNumber3DScene.SceneName);
        OpenSlot(PixelNumber3DScene.SceneName);
        Assert.True(_hub.app.WaitFor(Ready));
        _hub.app.Step(2);
        Assert.True(TutorialController.isTutorial);
        var t = TutorialController.Intances!;
        t.CameraZoom();
        UIPixelColor.Instance!.colorItemDic[t.numberSelected].OnColorItemClicked(true);
        var cubes = XepHinhSo.pieceCubeDic[t.numberSelected];
        for (int i = 0; i < 5; i++) cubes[i].UnlockPiece(true);
        Assert.False(TutorialController.isTutorial);
        UIPixelColor.Instance.OnPaintButtonClicked();
        int painted = XepHinhSo.pieceCubeDic[t.numberSelected].Count(c => c.isUnlock);
        Assert.Equal(cubes.Count, painted);
        UIPixelColor.Instance.OnButtonBackMainMenuClicked();
        Home(PixelNumber3DScene.SceneName);
        Assert.Null(XepHinhSo.Instance);
        Assert.Empty(XepHinhSo.pieceCubeDic);

        var other = GameCatalogue.Games[0].SceneName;
        OpenSlot(other);
        InputInjection.KeyPress(KeyCode.Escape);
        Home(other);

        OpenSlot(PixelNumber3DScene.SceneName);
        Assert.True(_hub.app.WaitFor(Ready));
        _hub.app.Step(2);
        Assert.False(TutorialController.isTutorial);
        Assert.False(UIPixelColor.Instance!.tutorialGroup!.gameObject.activeSelf);
        // The tutorial's number is looked up by constant here, since no tutorial is running to
        // supply numberSelected.
        Assert.Equal(painted, XepHinhSo.pieceCubeDic[PictureCheck.TutorialNumber].Count(c => c.isUnlock));
        Assert.Equal(2, XepHinhSo.Instance!.UserData.paintCount);
    }
}
