using App.Tests.Support;
using Engine.Art;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>
/// The warm-up the hub runs while it idles keeps what the menu shows and the first stage, and no more: the stages after
/// it are painted while the menu shows.
/// </summary>
public sealed class FindDiffWarmUpTests
{
    [Fact]
    public void Find_the_differences_warms_its_menu_pictures_and_first_stage()
    {
        // what an earlier test's game still paints behind itself must not land in this one's count
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        GameCatalogue.Find(FindDiffScene.SceneName)!.Warm!();
        Assert.True(StagePictures.IsKept(0));
        Assert.False(StagePictures.IsKept(1));
        Assert.Equal(StageLibrary.Count + 2, PaintedPictures.count);
    }
}
