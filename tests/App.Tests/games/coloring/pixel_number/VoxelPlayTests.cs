using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.VoxelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The game's own first model played to the end, as a player would: turning it and tapping each cube.</summary>
public sealed class VoxelPlayTests : IDisposable
{
    readonly VoxelNumberRig _t = new();
    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_first_model_is_painted_to_completion_by_turning_and_tapping()
    {
        Assert.Equal(VoxelModelBook.All[0].id, Game.CurrentId);
        int taps = 0;
        var sides = Enum.GetValues<PixelCubeSide>();
        while (Hud.colorItemDic.Values.Any(i => !i.isPainted) && taps < 5000)
        {
            int number = Game.numberSelected;
            foreach (var side in sides)
            {
                if (XepHinhSo.pieceCubeDic[number].All(c => c.isUnlock)) break;
                Rotator.RotateFollowHint(side);
                _t.Seconds(0.8f);
                DOTween.Kill(Cam);
                Cam.mainCamera!.fieldOfView = Cam.max;
                _t.App.Step();
                foreach (var cube in XepHinhSo.pieceCubeDic[number].Where(c => !c.isUnlock && c.cubeSide == side).ToList())
                {
                    if (CubeAt(ScreenOf(cube)) != cube) continue;
                    InputInjection.Tap(ScreenOf(cube));
                    _t.App.Step();
                    taps++;
                }
                _t.App.Step();
            }
            // cubes that no straight look reaches (in a hollow) take the paint booster
            if (XepHinhSo.pieceCubeDic[number].Any(c => !c.isUnlock))
            {
                if (Game.UserData.paintCount == 0) Game.UserData.paintCount = 1;
                _t.Click(BoosterButton("Paint"));
            }
            _t.Seconds(0.7f);
        }
        Assert.All(Model.Cubes, c => Assert.True(c.isUnlock));
        // nearly every cube was reached by a tap on the side it is open on
        Assert.True(taps > Model.Cubes.Count * 0.8f, $"{taps} taps for {Model.Cubes.Count} cubes");
        Assert.True(Hud.winBanner!.activeSelf);
        Assert.Contains($"{{\"id\":\"{VoxelModelBook.All[0].id}\",\"isPaited\":true", Stored);
        Assert.Equal(1, Hud.outroCount);
        Assert.True(List.uIPixelArtItems[0].CompleteShown);
    }
}
