/*
 * Plays stage 1 with taps and buttons, from a single found difference to the result card and the
 * ways out of a stage. Each difference has a spot in the game picture and a partner in the source
 * picture, and finding either marks both. The last find completes the stage at once and saves it,
 * while the card follows after a real-time wait, so tests use WaitFor for it and fixed steps for
 * animations.
 */
using Engine.UI;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>Taps on the pictures: a difference found in either picture counts once and shows in both.</summary>
public sealed class FindDiffTapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own app and a fresh stage 1.
    /// </summary>
    readonly FindDiffRig rig = new FindDiffRig().Open();

    public FindDiffTapTests() => rig.OpenStage(1);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnASpotInEitherPictureMarksBothAndChecksOneBox(bool onSource)
    {
        AudioLog.Clear();
        var spot = onSource ? rig.SourceSpot(2) : rig.GameSpot(2);
        rig.Tap((RectTransform)spot.transform);
        Assert.True(rig.GameSpot(2).IsSelected);
        Assert.True(rig.SourceSpot(2).IsSelected);
        Assert.True(rig.GameSpot(2)._imgCheck!.gameObject.activeInHierarchy);
        Assert.True(rig.SourceSpot(2)._imgCheck!.gameObject.activeInHierarchy);
        Assert.Equal(1, rig.Stage.SelectedImgsCount);
        Assert.Equal(1, rig.Checked);
        // Boxes fill in order of finding, not by difference: spot 2 is the first one found, so box
        // 0 is checked.
        Assert.True(rig.Play._listToggles[0].IsChecked);
        Assert.True(AudioLog.Played("Chime"));
        Assert.Equal(new[] { false, false, true, false, false }, rig.Stage.differenceImages.Select(d => d.IsSelected).ToArray());

        // the ring draws itself in over half a second
        rig.App.Step(40);
        Assert.Equal(1f, rig.SourceSpot(2)._imgCheck!.fillAmount, 3);

        // a second tap on either picture's spot counts nothing more
        rig.Tap((RectTransform)rig.GameSpot(2).transform);
        rig.Tap((RectTransform)rig.SourceSpot(2).transform);
        Assert.Equal(1, rig.Stage.SelectedImgsCount);
        Assert.Equal(1, rig.Checked);
    }

    [Fact]
    public void AMissedTapCostsNothingAndOnlyAnswersWithASound()
    {
        // One difference is found beforehand so that a penalty would show: a miss that took
        // something away would drop these counts below 1.
        rig.Tap((RectTransform)rig.GameSpot(0).transform);
        AudioLog.Clear();
        rig.Tap(rig.GamePicturePoint(rig.EmptyPicturePoint()));
        Assert.Equal(1, rig.Stage.SelectedImgsCount);
        Assert.Equal(1, rig.Checked);
        Assert.Equal(1, rig.Stage.differenceImages.Count(d => d.IsSelected));
        Assert.Equal(GameState.Playing, rig.Manager.GameState);
        Assert.True(AudioLog.Played("Thud"));
        Assert.False(AudioLog.Played("Chime"));
        var miss = rig.Stage._viewGame!.GetComponentInChildren<MissMark>(true)!;
        Assert.True(miss.Showing);
        // The mark for a miss is short-lived and has hidden itself by the end of these steps.
        rig.App.Step(40);
        Assert.False(miss.gameObject.activeSelf);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void FindingEveryDifferenceCompletesTheStageAndTheCardLeadsToTheNext()
    {
        int total = rig.Stage.TotalDifferenceImgs;
        Assert.Equal(5, total);
        Assert.Equal(5, rig.Play._listToggles.Count);
        for (int i = 0; i < total; i++)
        {
            // Checked before each tap, so the stage cannot complete until the fifth. Even indices
            // are tapped in the game picture and odd ones in the source, which shows that finds
            // from both add up.
            Assert.Equal(GameState.Playing, rig.Manager.GameState);
            rig.Tap((RectTransform)(i % 2 == 0 ? rig.GameSpot(i) : rig.SourceSpot(i)).transform);
        }
        Assert.Equal(GameState.CompleteStage, rig.Manager.GameState);
        Assert.Equal(total, rig.Checked);
        Assert.Equal(new[] { 1 }, rig.Manager.ListLevelCompleted);
        Assert.Equal("[1]", PlayerPrefs.GetString(GameManager.CompletedKey));
        // The stage number already moves on at completion, before the player presses the next
        // button on the card.
        Assert.Equal(2, rig.Manager.GameStage);

        var result = rig.Play._pnlGameResult!;
        Assert.False(result.gameObject.activeSelf);
        AudioLog.Clear();
        Assert.True(rig.WaitFor(() => result.gameObject.activeSelf));
        Assert.True(AudioLog.Played("Success"));
        // The card borrows the live stage by taking it as a child, hiding the source picture and
        // keeping the game picture in view.
        Assert.Same(result._rectShowCase, rig.Stage.transform.parent);
        Assert.False(rig.Stage._viewSource!.gameObject.activeInHierarchy);
        Assert.True(rig.Stage._viewGame!.gameObject.activeInHierarchy);
        Assert.True(rig.Manager._confettiParticle!.IsPlaying);
        // the rings pop back one after another
        rig.App.Step(90);
        Assert.All(rig.Stage.differenceImages, d => Assert.Equal(1f, d.transform.localScale.X, 2));

        rig.Play.OnBtnNextStageClicked();
        rig.App.Step(2);
        Assert.False(result.gameObject.activeSelf);
        Assert.Equal("Stage: 2", rig.Play._txtStage!.text);
        Assert.Equal(1, rig.Stage.stageIndex);
        Assert.Equal(GameState.Playing, rig.Manager.GameState);
        Assert.Equal(0, rig.Checked);
        // The box count must match the new stage exactly, so boxes left over from the previous
        // stage would fail here.
        Assert.Equal(rig.Stage.TotalDifferenceImgs, rig.Play._pnlItemsCheck!.childCount);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void LeavingBeforeTheCardShowsKeepsItHidden()
    {
        rig.Play.Test_CompleteAll();
        Assert.Equal(GameState.CompleteStage, rig.Manager.GameState);
        rig.Play.OnBtnBackClicked();
        rig.App.Step(2);
        Assert.False(rig.Manager.CurrentStageCtrl);
        Assert.True(rig.Menu.gameObject.activeSelf);
        // The card's delay runs on the real clock, so stepping alone would not reach it. Sleeping
        // past the delay and then stepping gives a forgotten timer its chance to open the card.
        Thread.Sleep(1200);
        rig.App.Step(5);
        Assert.False(rig.Play._pnlGameResult!.gameObject.activeSelf);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData("Back Button")]
    [InlineData("Home Button")]
    public void TheWayOutTakesATapWhileTheResultCardShows(string name)
    {
        rig.Play.Test_CompleteAll();
        var result = rig.Play._pnlGameResult!;
        Assert.True(rig.WaitFor(() => result.gameObject.activeSelf, 20000));
        rig.App.Step(60);
        var button = (RectTransform)rig.Play.transform.Find(name)!;
        // A screen tap is used instead of calling the handler, because a card lying over the
        // button would swallow the tap and the menu would not appear.
        rig.Tap(button);
        rig.App.Step(2);
        Assert.True(rig.Menu.gameObject.activeSelf, $"{name} did not lead to the stage menu");
        Assert.False(rig.Play.gameObject.activeSelf);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void BackClearsTheStageAndHomeKeepsIt()
    {
        rig.Tap((RectTransform)rig.GameSpot(0).transform);
        // Holding the reference lets the test ask later whether the stage still exists: a
        // destroyed engine object converts to false, even though the variable is not null.
        var stage = rig.Stage;
        rig.Play.OnBtnHomeClicked();
        rig.App.Step(2);
        Assert.True(rig.Menu.gameObject.activeSelf);
        Assert.False(rig.Play.gameObject.activeSelf);
        Assert.True(stage);
        // The play screen is shown again without opening a stage, so Back acts on the one that
        // Home left in place.
        rig.Play.gameObject.SetActive(true);
        rig.Play.OnBtnBackClicked();
        rig.App.Step(2);
        Assert.False(stage);
        Assert.Equal(0, rig.Play._pnlItemsCheck!.childCount);
    }

    [Fact]
    public void EscapeOnThePlayScreenGoesBackToTheStageMenuNotTheHub()
    {
        InputInjection.KeyPress(KeyCode.Escape);
        rig.App.Step(3);
        Assert.True(rig.Menu.gameObject.activeSelf);
        // The scene must be unchanged: Escape swaps the screens within the game and does not load
        // another scene.
        Assert.Equal(FindDiffScene.SceneName, SceneManager.GetActiveScene().name);
    }
}
