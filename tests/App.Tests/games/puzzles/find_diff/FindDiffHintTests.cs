/*
 * Checks the hint button from the advert request to the marked difference. Each test starts on
 * stage 1 with a fresh rig, whose AdOutcome decides whether the advert completes, fails or stays
 * pending. A completed advert should mark one pair of spots and check one box, while the other
 * outcomes must leave the stage untouched.
 */
using Engine.UI;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>The hint: after a rewarded advert it finds the first difference not found yet, as a tap would.</summary>
public sealed class FindDiffHintTests : IDisposable
{
    readonly FindDiffRig rig = new FindDiffRig().Open();

    public FindDiffHintTests() => rig.OpenStage(1);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads whichever stage is current at the time of the call, in the order of its differences.
    /// </summary>
    bool[] Found => rig.Stage.differenceImages.Select(d => d.IsSelected).ToArray();

    [Fact]
    public void AHintFindsTheFirstUnfoundDifferenceInOrder()
    {
        // Finding difference 0 by hand first means the hint has to skip it and take index 1.
        rig.Tap((RectTransform)rig.SourceSpot(0).transform);
        AudioLog.Clear();
        rig.Play.OnBtnFindClicked();
        rig.App.Step(2);
        Assert.Equal(1, rig.AdsAsked);
        Assert.Equal(new[] { true, true, false, false, false }, Found);
        Assert.True(rig.SourceSpot(1).IsSelected);
        Assert.Equal(2, rig.Stage.SelectedImgsCount);
        Assert.Equal(2, rig.Checked);
        Assert.True(AudioLog.Played("Chime"));
    }

    [Fact]
    public void AFailedAdvertMarksNothing()
    {
        rig.AdOutcome = false;
        rig.Play.OnBtnFindClicked();
        rig.App.Step(2);
        Assert.Equal(1, rig.AdsAsked);
        Assert.All(Found, Assert.False);
        Assert.Equal(0, rig.Checked);
    }

    [Fact]
    public void AHintWithEveryDifferenceFoundChangesNothing()
    {
        rig.Play.Test_CompleteAll();
        var saved = PlayerPrefs.GetString(GameManager.CompletedKey);
        rig.Play.OnBtnFindClicked();
        rig.App.Step(2);
        Assert.Equal(5, rig.Stage.SelectedImgsCount);
        Assert.Equal(5, rig.Checked);
        Assert.Equal(saved, PlayerPrefs.GetString(GameManager.CompletedKey));
        Assert.Equal(GameState.CompleteStage, rig.Manager.GameState);
        // With nothing left to find, the player is not made to watch an advert.
        Assert.Equal(0, rig.AdsAsked);
    }

    [Fact]
    public void AnAdvertThatEndsAfterThePlayerLeftTheStageFindsNothing()
    {
        // A null outcome parks the completion callback in PendingAd. Running it once stage 2 is
        // open shows that a late reward from stage 1 does not mark a spot in the new stage.
        rig.AdOutcome = null;
        rig.Play.OnBtnFindClicked();
        rig.Play.OnBtnBackClicked();
        rig.App.Step(2);
        rig.OpenStage(2);
        rig.PendingAd!();
        rig.App.Step(2);
        Assert.All(Found, Assert.False);
        Assert.Equal(0, rig.Checked);
        Assert.Empty(rig.Errors);
    }
}
