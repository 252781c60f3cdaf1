/*
 * Checks how finished stages are recorded, saved and shown, and how the current stage number
 * moves. Completing a stage adds its number to a list stored as JSON text in PlayerPrefs, which
 * the manager reads when the scene opens and the menu cards use for their done tags. Stage numbers
 * count from one, while stageIndex counts from zero.
 */
using App.Tests.Support;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>The completed stages: saved in completion order, kept across a restart, tagged in the menu.</summary>
public sealed class FindDiffProgressTests
{
    /// <summary>
    /// Sorting by stage puts stage n at index n - 1, and hidden cards are included, so the result
    /// does not depend on the menu being visible.
    /// </summary>
    static bool[] Tags() => Engine.EngineObject.FindObjectsOfType<BtnLevel>(true).OrderBy(b => b._stage)
        .Select(b => b._imgTagDone!.activeSelf).ToArray();

    static void Complete(FindDiffRig rig, int stage)
    {
        rig.Menu.OnBtnStartClicked(stage);
        rig.App.Step(2);
        rig.Play.Test_CompleteAll();
        rig.App.Step(2);
        rig.Play.OnBtnBackClicked();
        rig.App.Step(2);
    }

    [Fact]
    public void CompletedStagesAreKeptAcrossARestartAndTaggedInTheMenu()
    {
        using var app = new HeadlessApp();
        var rig = new FindDiffRig(app).Open();
        Assert.All(Tags(), Assert.False);
        Complete(rig, 5);
        Complete(rig, 2);
        // Stage 5 is finished a second time to show that a repeat neither adds an entry nor moves
        // it: the list stays 5, 2.
        Complete(rig, 5);
        Assert.Equal("[5,2]", PlayerPrefs.GetString(GameManager.CompletedKey));
        // the menu shown again refreshes its tags at once
        var tags = Tags();
        Assert.True(tags[1] && tags[4]);
        Assert.Equal(2, tags.Count(t => t));

        app.Restart();
        rig = new FindDiffRig(app).Open();
        Assert.Equal(new[] { 5, 2 }, rig.Manager.ListLevelCompleted);
        tags = Tags();
        Assert.Equal(Enumerable.Range(1, StageLibrary.Count).Select(s => s is 2 or 5).ToArray(), tags);
        // The stage number is not restored from the save; a new run starts at 1 whatever was
        // completed.
        Assert.Equal(1, rig.Manager.GameStage);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The three texts fail differently: one is not JSON, one is an object instead of a list, and
    /// one is a list with an entry that is not a number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("[1,\"x\"]")]
    public void ACorruptSaveIsLoggedAndStartsWithNoStagesDone(string saved)
    {
        using var app = new HeadlessApp();
        PlayerPrefs.SetString(GameManager.CompletedKey, saved);
        var rig = new FindDiffRig(app).Open();
        Assert.Empty(rig.Manager.ListLevelCompleted);
        Assert.Contains(rig.Errors, e => e.Contains(GameManager.CompletedKey) || e.Contains("completed stages"));
        Assert.All(Tags(), Assert.False);
        // Progress must still be saved after the bad text, which the new list replaces.
        Complete(rig, 3);
        Assert.Equal("[3]", PlayerPrefs.GetString(GameManager.CompletedKey));
    }

    [Theory]
    [InlineData(10, 11)]
    [InlineData(11, 12)]
    [InlineData(12, 1)]
    [InlineData(1, 2)]
    public void CompletingAStageMovesToTheNextAndThePastTheLastWrapsToOne(int stage, int next)
    {
        using var rig = new FindDiffRig().Open();
        rig.Menu.OnBtnStartClicked(stage);
        rig.App.Step(2);
        Assert.Equal(stage - 1, rig.Stage.stageIndex);
        rig.Play.Test_CompleteAll();
        Assert.Equal(next, rig.Manager.GameStage);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(12, 12)]
    [InlineData(13, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void TheStageNumberStaysWithinTheStages(int written, int stage)
    {
        using var rig = new FindDiffRig().Open();
        // Starting from 7 shows that an out-of-range value is really turned into 1: had the write
        // been ignored, 7 would remain. Note that 13 goes to 1 and is not held at 12.
        rig.Manager.GameStage = 7;
        rig.Manager.GameStage = written;
        Assert.Equal(stage, rig.Manager.GameStage);
    }

    [Fact]
    public void PickingAnEarlierStageAfterReachingTheLastOpensThatStage()
    {
        using var rig = new FindDiffRig().Open();
        rig.Manager.GameStage = 12;
        rig.OpenStage(3);
        Assert.Equal(2, rig.Stage.stageIndex);
        Assert.Equal("Stage: 3", rig.Play._txtStage!.text);
    }
}
