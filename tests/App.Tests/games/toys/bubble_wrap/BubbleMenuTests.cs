/*
 * Taps the picker's buttons and checks that the sheet on show, the highlight, the advert icons and
 * the saved list of unlocks agree. The list is kept in PlayerPrefs under BubbleMenu.UnlockKey, as
 * one True or False for each of the five sheets. A test writes it before opening the scene to
 * begin with sheets unlocked, or reads it afterwards to see what was saved. A locked sheet opens
 * only after its advert has paid out or its free offer is claimed.
 */
using Engine.UI;
using Platform.Ads;
using Vantor;

namespace App.Tests.Games.BubbleWrap;

/// <summary>The sheet picker: choosing sheets, unlocking them with adverts and what is kept between visits.</summary>
public sealed class BubbleMenuTests : IDisposable
{
    readonly BubbleWrapRig _w = new();
    public void Dispose() => _w.Dispose();

    Button SheetButton(int i) => EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Item " + i);
    /// <summary>
    /// Null means that nothing was ever saved, which a saved list with only the first sheet open
    /// would not show.
    /// </summary>
    string? Stored => PlayerPrefs.HasKey(BubbleMenu.UnlockKey) ? PlayerPrefs.GetString(BubbleMenu.UnlockKey) : null;

    void Unlock(string list)
    {
        // Written before the scene opens, so that the menu finds the list when it starts.
        PlayerPrefs.SetString(BubbleMenu.UnlockKey, list);
        _w.Open();
    }

    [Fact]
    public void A_first_visit_offers_only_the_first_sheet_free()
    {
        Assert.Equal(new[] { true, false, false, false, false }, _w.Menu.isUnlocked);
        // The advert icon is the opposite of the unlock: it shows on just the sheets still locked.
        Assert.Equal(new[] { false, true, true, true, true }, _w.Menu.iconVideo.Select(i => i.activeSelf));
        Assert.Equal(new[] { true, false, false, false, false }, _w.Menu.highlight.Select(h => h.activeSelf));
        Assert.Same(_w.Menu.bubbleManagers[0], _w.Sheet);
    }

    [Fact]
    public void Another_sheet_is_shown_whole_and_coming_back_shows_the_first_whole_again()
    {
        Unlock("True, True, False, False, False");
        // One cell is left whole so that the sheet is not finished; otherwise its own refill could
        // make it whole and hide what the switch does.
        _w.PopAllBut(_w.Cells[^1]);
        var first = _w.Sheet;
        _w.Tap(SheetButton(1));
        Assert.Same(_w.Menu.bubbleManagers[1], _w.Sheet);
        Assert.False(first.gameObject.activeInHierarchy);
        Assert.Equal(_w.Cells.Length, _w.Intact);
        Assert.True(_w.Menu.highlight[1].activeSelf);
        Assert.False(_w.Menu.highlight[0].activeSelf);
        // the sheets not on show at first are painted in the background; by now their cells have a picture
        Assert.True(_w.App.WaitFor(() => PaintLater.Pending == 0));
        // The centre of the cell's picture must be mostly opaque, while an unpainted texture would
        // still be clear there.
        var tex = _w.Sheet.sprBubble!.texture;
        Assert.True(tex.GetPixel(tex.width / 2, tex.height / 2).a > 0.5f, "the second sheet's cells were never painted");

        _w.Tap(_w.Cells[0]);
        _w.Tap(SheetButton(0));
        Assert.Same(first, _w.Sheet);
        Assert.Equal(_w.Cells.Length, _w.Intact);
    }

    [Fact]
    public void Tapping_the_sheet_on_show_again_leaves_its_popped_cells_popped()
    {
        _w.Tap(_w.Cells[0]);
        _w.Tap(_w.Cells[1]);
        _w.Tap(SheetButton(0));
        // Two cells stay missing, so choosing the sheet already on show does not refill it as a
        // switch does.
        Assert.Equal(_w.Cells.Length - 2, _w.Intact);
    }

    [Fact]
    public void A_locked_sheet_unlocks_after_its_advert_and_stays_unlocked_after_a_restart()
    {
        _w.Ads.Load();
        _w.Tap(SheetButton(2));
        // Straight after the tap the first sheet is still on show, as the advert has yet to
        // finish.
        Assert.Same(_w.Menu.bubbleManagers[0], _w.Sheet);
        _w.Seconds(1f);
        Assert.Same(_w.Menu.bubbleManagers[2], _w.Sheet);
        Assert.False(_w.Menu.iconVideo[2].activeSelf);
        Assert.True(_w.Menu.highlight[2].activeSelf);
        Assert.Equal("True, False, True, False, False", Stored);

        _w.Restart();
        Assert.Equal(new[] { true, false, true, false, false }, _w.Menu.isUnlocked);
        Assert.False(_w.Menu.iconVideo[2].activeSelf);
        Assert.True(_w.Menu.iconVideo[1].activeSelf);
        // Only the unlock outlives the restart; the sheet last on show does not.
        Assert.Same(_w.Menu.bubbleManagers[0], _w.Sheet);
        Assert.Equal(0, _w.Menu.curIndex);
        _w.Tap(SheetButton(2));
        // No advert is loaded or waited for this time: an unlocked sheet opens at the tap.
        Assert.Same(_w.Menu.bubbleManagers[2], _w.Sheet);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.ShowFailure)]
    public void An_advert_that_pays_nothing_leaves_the_sheet_locked(AdOutcome outcome)
    {
        _w.Ads.Load();
        // Set before the tap, as it decides how the next advert ends.
        AdNetwork.NextOutcome = outcome;
        _w.Tap(SheetButton(3));
        // Waits well beyond the second that a paid advert needs above, so that a late reward would
        // be noticed.
        _w.Seconds(4f);
        Assert.Same(_w.Menu.bubbleManagers[0], _w.Sheet);
        Assert.False(_w.Menu.isUnlocked[3]);
        Assert.True(_w.Menu.iconVideo[3].activeSelf);
        Assert.True(_w.Menu.highlight[0].activeSelf);
        // A failed advert must not even write the list.
        Assert.Null(Stored);
    }

    [Fact]
    public void A_free_offer_claim_unlocks_and_shows_the_offered_sheet()
    {
        var panel = UITryAds.Instance!;
        // Calls the panel's handler directly for sheet 1 instead of waiting for an offer to come
        // up.
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        Assert.True(UITryAds.IsActive);
        Assert.Same(_w.Menu.adsSprites[1]!.sprite, panel.avata!.sprite);
        panel.buttonClaim!.onClick.Invoke();
        _w.App.Step(2);
        Assert.True(_w.Menu.isUnlocked[1]);
        Assert.Same(_w.Menu.bubbleManagers[1], _w.Sheet);
        Assert.Equal("True, True, False, False, False", Stored);
    }
}
