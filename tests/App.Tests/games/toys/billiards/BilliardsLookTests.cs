/*
 * Follows the table looks from a tap on the picker to the materials on the table and the unlock
 * list in the stored preferences. A locked look needs a loaded advert, so a test that wants it
 * unlocked calls Load first, and one that wants it refused leaves that out. The unlock list
 * survives a restart, while the chosen look doesn't.
 */
using Engine.UI;

namespace App.Tests.Games.Billiards;

/// <summary>The table looks: the free first look, unlocking with an advert, and what a restart keeps.</summary>
public sealed class BilliardsLookTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Null means that nothing was ever written, which the tests need to tell apart from a stored
    /// list.
    /// </summary>
    string? Stored => PlayerPrefs.HasKey(PoolTableApperanceManager.UnlockKey) ? PlayerPrefs.GetString(PoolTableApperanceManager.UnlockKey) : null;
    Material[] Shown => _t.Table.tableRenderer!.sharedMaterials;
    Material[] Look(int i) => _t.Table.tableMaterial[i].materials;

    void Tap(int look)
    {
        var button = _t.Looks.apperanceButton[look].GetComponent<Button>()!;
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the button's centre. The
        // null camera treats the corners as screen positions, as on an overlay canvas.
        var centre = (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
        InputInjection.Tap(centre);
        _t.App.Step(2);
    }

    [Fact]
    public void A_first_visit_has_only_the_first_look_and_shows_it()
    {
        Assert.Equal(new[] { true, false, false, false, false, false, false }, _t.Looks.isUnlocked);
        Assert.Equal(new[] { false, true, true, true, true, true, true }, _t.Looks.apperanceButton.Select(b => b.iconAd!.activeSelf));
        Assert.True(_t.Looks.apperanceButton[0].activeBG!.activeSelf);
        Assert.Same(Look(0)[0], Shown[0]);
        Assert.Null(Stored);
    }

    [Fact]
    public void A_locked_look_unlocks_after_its_advert_and_stays_after_a_restart()
    {
        _t.Ads.Load();
        Tap(2);
        // Two steps after the tap the old look must still show; the change comes only once the
        // advert has run, within the second that follows.
        Assert.Same(Look(0)[0], Shown[0]);
        _t.Seconds(1f);
        Assert.Same(Look(2)[0], Shown[0]);
        Assert.False(_t.Looks.apperanceButton[2].iconAd!.activeSelf);
        Assert.True(_t.Looks.apperanceButton[2].activeBG!.activeSelf);
        Assert.False(_t.Looks.apperanceButton[0].activeBG!.activeSelf);
        Assert.Equal("True, False, True, False, False, False, False", Stored);

        _t.Restart();
        Assert.Equal(new[] { true, false, true, false, false, false, false }, _t.Looks.isUnlocked);
        Assert.False(_t.Looks.apperanceButton[2].iconAd!.activeSelf);
        Assert.True(_t.Looks.apperanceButton[1].iconAd!.activeSelf);
        // the choice itself is not kept: every visit opens on the first look
        Assert.Same(Look(0)[0], Shown[0]);
        Tap(2);
        Assert.Same(Look(2)[0], Shown[0]);
    }

    [Fact]
    public void Without_an_advert_a_locked_look_stays_locked_and_the_list_keeps_seven_entries()
    {
        Tap(4);
        _t.Seconds(1f);
        Assert.Same(Look(0)[0], Shown[0]);
        Assert.True(_t.Looks.apperanceButton[4].iconAd!.activeSelf);
        Assert.False(_t.Looks.isUnlocked[4]);
        Tap(0);
        // Picking the free look is what writes the list here, and it shows that the refused look
        // left neither an unlock nor an extra entry behind.
        Assert.Equal("True, False, False, False, False, False, False", Stored);
    }

    [Fact]
    public void A_pick_past_the_last_look_is_ignored()
    {
        // Seven looks have indexes 0 to 6, so 7 is the first one outside.
        _t.Looks.Pick(7);
        _t.App.Step();
        Assert.Equal(7, _t.Looks.isUnlocked.Count);
        Assert.Null(Stored);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_look_outside_the_list_shows_the_first(int index)
    {
        // Look 3 is put on first, so the first look can only show if the bad index really switches
        // back to it.
        _t.Table.ChangeMaterials(3);
        _t.Table.ChangeMaterials(index);
        Assert.Same(Look(0)[0], Shown[0]);
    }
}
