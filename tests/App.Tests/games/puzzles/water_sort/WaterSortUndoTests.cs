/*
 * Checks what an undo press does to the tubes, the history and the stored press count. The
 * constructor loads two mixed tubes and two empty ones and replaces the advert call with a stub,
 * so each test starts with no history and chooses by adSucceeds how an advert ends. Presses go
 * straight to OnBtnUndoClick, and their effect is read as soon as it returns.
 */
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>The undo history and its button: three free presses in the app's life, then rewarded adverts.</summary>
public sealed class WaterSortUndoTests : IDisposable
{
    static readonly int[] E = { -1, -1, -1, -1 };
    readonly WaterSortPlay play = new WaterSortPlay().Open();
    int adsAsked;
    bool adSucceeds = true;

    public WaterSortUndoTests()
    {
        // The stub answers before it returns, so no frames need stepping to see what a press did.
        play.UI.rewardedAds = (done, failed) =>
        {
            adsAsked++;
            if (adSucceeds) done(); else failed?.Invoke();
        };
        play.LoadCustom(new[] { 0, 1, 0, 1 }, new[] { 1, 0, 1, 0 }, E, E);
    }

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The default of -99 stands for no stored count, which tells a refused press from one that
    /// stored a number.
    /// </summary>
    int Presses => PlayerPrefs.GetInt(WaterSort_UIManager.UndoCountKey, -99);

    [Fact]
    public void AnUndoRightAfterALoadIsRefusedAndNotCounted()
    {
        play.UI.OnBtnUndoClick();
        Assert.Equal(-99, Presses);
        Assert.False(play.Control.CanUndo());
    }

    [Fact]
    public void TwoPoursThenThreePressesUndoTwiceAndRefuseTheThird()
    {
        var start = play.Colors();
        play.Pour(0, 2);
        var afterFirst = play.Colors();
        play.Pour(1, 3);
        Assert.NotEqual(afterFirst, play.Colors());
        play.UI.OnBtnUndoClick();
        Assert.Equal(afterFirst, play.Colors());
        play.UI.OnBtnUndoClick();
        Assert.Equal(start, play.Colors());
        // Both pours are already undone, so this press is refused and the stored count stays at 2.
        play.UI.OnBtnUndoClick();
        Assert.Equal(start, play.Colors());
        Assert.Equal(2, Presses);
        // the tube that poured first is whole again on screen
        Assert.All(play.Tubes[0].tubeDatas, d => Assert.True(d.spriteRenderer!.gameObject.activeSelf));
    }

    [Fact]
    public void UndoIsRefusedWhileAPourRuns()
    {
        play.Pour(0, 2);
        play.TapIndex(1);
        play.TapIndex(3);
        // Makes sure the second pour is under way; the first one is already in the history, so
        // only the running pour can be the cause of the refusal.
        Assert.True(play.Control.PouringCount > 0);
        var during = play.Control.ListUndoSteps.Count;
        play.UI.OnBtnUndoClick();
        Assert.Equal(during, play.Control.ListUndoSteps.Count);
        Assert.Equal(-99, Presses);
    }

    [Fact]
    public void ThreeFreePressesThenAnAdvertAndAFailedAdvertKeepsTheCount()
    {
        var badge = new List<string>();
        play.Pour(0, 2);
        // one layer goes back and forth between the two spare tubes: five pours in all
        for (int i = 0; i < 4; i++) play.Pour(i % 2 == 0 ? 2 : 3, i % 2 == 0 ? 3 : 2);
        // Five pours leave six entries, one more than the number of pours.
        Assert.Equal(6, play.Control.ListUndoSteps.Count);
        for (int press = 0; press < 3; press++)
        {
            play.UI.OnBtnUndoClick();
            badge.Add(play.UI.freeTryRemain!.text);
        }
        Assert.Equal(new[] { "2", "1", "0" }, badge);
        Assert.Equal(0, adsAsked);
        Assert.False(play.UI.freeTryRemain!.transform.parent!.gameObject.activeSelf);
        Assert.True(play.UI.undoAdIcon!.activeSelf);

        // The fourth press is the first to ask for an advert. When that fails, the tubes and the
        // history stay as they were, yet the stored count still goes from 3 to 4.
        adSucceeds = false;
        var before = play.Colors();
        int steps = play.Control.ListUndoSteps.Count;
        play.UI.OnBtnUndoClick();
        Assert.Equal(1, adsAsked);
        Assert.Equal(before, play.Colors());
        Assert.Equal(steps, play.Control.ListUndoSteps.Count);
        Assert.Equal(4, Presses);

        adSucceeds = true;
        play.UI.OnBtnUndoClick();
        Assert.Equal(2, adsAsked);
        // The paid press takes one entry off the history, just as a free one does.
        Assert.Equal(steps - 1, play.Control.ListUndoSteps.Count);
        Assert.Equal(5, Presses);
    }

    [Fact]
    public void RetryWhileAPourRunsDoesNothingAndLaterReloadsTheLevel()
    {
        var start = play.Colors();
        play.TapIndex(0);
        play.TapIndex(2);
        // Tubes reads the control's current array, so this one is kept to show that the retry
        // press did not replace the tube objects.
        var tubes = play.Tubes;
        play.UI.OnBtnRetryClick();
        play.App.Step(3);
        Assert.Same(tubes[0], play.Tubes[0]);
        play.Settle();
        // The pour was left to finish, so the colours differ from the start and the next retry has
        // something to restore.
        Assert.NotEqual(start, play.Colors());
        play.UI.OnBtnRetryClick();
        play.App.Step(4);
        Assert.Equal(start, play.Colors());
        // The reload clears the history too, so the pour made before it cannot be undone.
        Assert.False(play.Control.CanUndo());
    }
}
