using App.Tests.shell.hub;
using Vantor;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>
/// The flat and the voxel game as a player meets them: from their hub slot, home to the hub (the voxel one after its
/// tutorial, once), another game, and back.
/// </summary>
public sealed class PixelHubRouteTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void Painting_survives_going_home_and_playing_another_game()
    {
        _hub.OpenSlot(PixelNumberScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true }, 120));
        UIPixelColor.Instance!.OnPaintButtonClicked();
        int painted = XepHinhSo.Instance!.currentXepHinhSo2D!.PaintedCount(0);
        Assert.True(painted > 0);
        UIPixelColor.Instance.OnButtonBackMainMenuClicked();
        _hub.WaitHome(PixelNumberScene.SceneName);
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
        Assert.Null(XepHinhSo.Instance);

        _hub.VisitAnotherGame();

        _hub.OpenSlot(PixelNumberScene.SceneName);
        Assert.True(_hub.app.StepUntil(() => XepHinhSo.Instance?.currentXepHinhSo2D is { Built: true }, 120));
        Assert.Equal(painted, XepHinhSo.Instance!.currentXepHinhSo2D!.PaintedCount(0));
        Assert.Equal(2, XepHinhSo.Instance.UserData.paintCount);
    }

    bool Ready() => XepHinhSo.Instance?.CurrentModel is { Started: true } && UIPixelColor.Instance!.colorItemDic.Count > 0;

    [Fact]
    public void The_tutorial_runs_once_and_painted_cubes_survive_going_home_and_another_game()
    {
        Assert.Contains(GameCatalogue.Games, g => g.SceneName == PixelNumber3DScene.SceneName);
        _hub.OpenSlot(PixelNumber3DScene.SceneName);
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
        _hub.WaitHome(PixelNumber3DScene.SceneName);
        Assert.Null(XepHinhSo.Instance);
        Assert.Empty(XepHinhSo.pieceCubeDic);

        _hub.VisitAnotherGame();

        _hub.OpenSlot(PixelNumber3DScene.SceneName);
        Assert.True(_hub.app.WaitFor(Ready));
        _hub.app.Step(2);
        Assert.False(TutorialController.isTutorial);
        Assert.False(UIPixelColor.Instance!.tutorialGroup!.gameObject.activeSelf);
        Assert.Equal(painted, XepHinhSo.pieceCubeDic[PictureCheck.TutorialNumber].Count(c => c.isUnlock));
        Assert.Equal(2, XepHinhSo.Instance!.UserData.paintCount);
    }
}
