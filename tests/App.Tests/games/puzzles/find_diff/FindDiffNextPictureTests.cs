using App.Tests.Support;
using Engine.Art;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>
/// The pictures of the stage the player opens next are painted behind the current one: moving on shows them at
/// once, painted once only and equal to the stage's own painting.
/// </summary>
public sealed class FindDiffNextPictureTests
{
    static Color32[] Painted(IReadOnlyList<SceneShape> shapes) =>
        ScenePainter.Paint(shapes, StageRecipe.Width, StageRecipe.Height).Select(c => (Color32)c).ToArray();

    static void AssertShows(FindDiffRig rig, int index)
    {
        var recipe = StageLibrary.All[index];
        Assert.Equal(index, rig.Stage.stageIndex);
        Assert.Equal(Painted(recipe.shapes), ((Texture2D)rig.Stage._imgSource!.texture!).RawPixels);
        Assert.Equal(Painted(recipe.GameShapes()), ((Texture2D)rig.Stage._imgGame!.texture!).RawPixels);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(12, 1)]
    public void The_next_stage_is_painted_while_one_is_played_and_shown_without_painting_again(int stage, int next)
    {
        PaintedPictures.Clear();
        using var rig = new FindDiffRig().Open();
        rig.Menu.OnBtnStartClicked(stage);
        rig.App.Step(2);
        Assert.True(rig.WaitFor(() => StagePictures.IsKept(next - 1), 10_000), $"stage {next} was not painted ahead");
        // the menu may have sent a stage of its own to be painted before the player chose; one of its two pictures
        // could land between the two reads below
        Assert.True(rig.WaitFor(() => Enumerable.Range(0, StageLibrary.Count).All(i => !StagePictures.IsPainting(i)), 10_000));
        int kept = PaintedPictures.count;
        int afterNext = next % StageLibrary.Count;
        bool afterNextKept = StagePictures.IsKept(afterNext);

        rig.Play.Test_CompleteAll();
        rig.Play.OnBtnNextStageClicked();
        rig.App.Step(2);

        AssertShows(rig, next - 1);
        // only the stage after that one is painted now, behind it
        Assert.True(rig.WaitFor(() => StagePictures.IsKept(afterNext), 10_000));
        Assert.Equal(kept + (afterNextKept ? 0 : 2), PaintedPictures.count);
    }

    [Fact]
    public void The_menu_paints_every_stage_the_first_not_completed_first_so_opening_any_paints_nothing()
    {
        PaintedPictures.Clear();
        using var app = new HeadlessApp();
        PlayerPrefs.SetString(GameManager.CompletedKey, "[1,2]");
        using var rig = new FindDiffRig(app).Open();
        Assert.True(rig.WaitFor(() => StagePictures.IsKept(2), 10_000), "stage 3 was not painted first");
        Assert.False(StagePictures.IsKept(0));
        Assert.True(rig.WaitFor(() => Enumerable.Range(0, StageLibrary.Count).All(StagePictures.IsKept), 30_000), "not every stage was painted");
        int kept = PaintedPictures.count;

        foreach (int stage in new[] { 5, 1, 5 })
        {
            rig.Menu.OnBtnStartClicked(stage);
            rig.App.Step(2);
            AssertShows(rig, stage - 1);
            rig.Play.OnBtnBackClicked();
            rig.App.Step(2);
        }
        Assert.Equal(kept, PaintedPictures.count);
    }
}
