/*
 * Plays one stage to the end, loads the scene again and replays that stage, with a single rig and
 * app throughout so that static state carries over. The completed list must survive, while one tap
 * must count as one find.
 */
using Engine.UI;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>Coming back to the game: the signal board outlives the scene, the screens of the last visit do not.</summary>
public sealed class FindDiffVisitTests
{
    [Fact]
    public void ASecondVisitCountsEachFindOnceAndKeepsTheCompletedStages()
    {
        using var rig = new FindDiffRig().Open();
        rig.OpenStage(1);
        rig.Play.Test_CompleteAll();
        rig.App.Step(2);

        SceneManager.LoadScene(FindDiffScene.SceneName);
        rig.App.Step(4);
        rig.Open();
        Assert.Equal(new[] { 1 }, rig.Manager.ListLevelCompleted);
        Assert.True(EngineObject.FindObjectsOfType<BtnLevel>().Single(b => b._stage == 1)._imgTagDone!.activeSelf);
        rig.OpenStage(1);
        Assert.Equal(GameState.Playing, rig.Manager.GameState);
        rig.Tap((RectTransform)rig.GameSpot(1).transform);
        Assert.Equal(1, rig.Stage.SelectedImgsCount);
        Assert.Equal(1, rig.Checked);
        // The true argument includes inactive objects, so a hidden screen left from the first
        // visit would fail this too.
        Assert.Single(EngineObject.FindObjectsOfType<CanvasGameplay>(true));
        Assert.Empty(rig.Errors);
    }
}
