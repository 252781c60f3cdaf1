/*
 * Checks how the chosen special fish changes the arrivals, and what of the unlock and the choice
 * outlives a restart. The buttons are worked by taps and an advert, while the share of arrivals is
 * measured by calling Spawn on the manager without stepping frames. Index 0 stands for no special
 * fish: its button starts unlocked and choosing it clears currentSpecialFish.
 */
using Vantor.Games.FishTank;

namespace App.Tests.Games.FishTank;

/// <summary>The special-fish buttons: how often the chosen fish shows up, its advert unlock and what a new visit keeps.</summary>
public sealed class SpecialFishTests : IDisposable
{
    readonly FishTankRig _t = new();
    public void Dispose() => _t.Dispose();

    string? Stored => PlayerPrefs.HasKey(SpecialFishManager.UnlockKey) ? PlayerPrefs.GetString(SpecialFishManager.UnlockKey) : null;

    // a thousand arrivals taken straight from the pool, each fish sent back at once
    int SpecialShare(Sprite? special)
    {
        int hits = 0;
        for (int i = 0; i < 1000; i++)
        {
            _t.Manager.Spawn();
            // This is the fish just spawned only because the tank is empty before each Spawn, so
            // the caller has to clear the tank first.
            var f = _t.Swimming.First();
            if (special is not null && ReferenceEquals(f._spriteRenderer!.sprite, special)) hits++;
            // ToList fixes the set before Deactivate changes what Swimming filters on. Emptying
            // the tank each time also keeps the pool from running out during the thousand spawns.
            foreach (var s in _t.Swimming.ToList()) s.Deactivate();
        }
        return hits;
    }

    [Fact]
    public void About_half_of_the_arrivals_are_the_chosen_special_fish_and_none_without_one()
    {
        foreach (var f in _t.Swimming.ToList()) f.Deactivate();
        var golden = _t.Manager.specialFish[1];
        // Counts golden while nothing is chosen, which shows that it does not turn up among the
        // ordinary fish.
        Assert.Equal(0, SpecialShare(golden));
        _t.Manager.SetSpecialFish(1);
        // An even chance over 1000 arrivals gives 500 with a standard deviation of about 16, so 60
        // either way is nearly four deviations.
        Assert.InRange(SpecialShare(golden), 440, 560);
        _t.Manager.SetSpecialFish(0);
        Assert.Null(_t.Manager.currentSpecialFish);
    }

    [Fact]
    public void A_special_fish_unlocked_by_its_advert_is_kept_but_a_new_visit_starts_without_one()
    {
        Assert.Equal(new[] { true, false, false }, _t.Picker.isUnlocked);
        Assert.False(_t.Picker.fishButton[0].iconAd!.activeSelf);
        Assert.True(_t.Picker.fishButton[2].iconAd!.activeSelf);

        _t.Ads.Load();
        _t.Tap(FishTankRig.ButtonPoint(2));
        // The advert is still running, so the tap has not chosen anything yet.
        Assert.Null(_t.Manager.currentSpecialFish);
        _t.Seconds(1f);
        Assert.Same(_t.Manager.specialFish[2], _t.Manager.currentSpecialFish);
        Assert.True(_t.Picker.fishButton[2].activeBG!.activeSelf);
        Assert.False(_t.Picker.fishButton[0].activeBG!.activeSelf);
        Assert.Equal("True, False, True", Stored);

        _t.Restart();
        Assert.True(_t.Picker.isUnlocked[2]);
        Assert.Null(_t.Manager.currentSpecialFish);
        Assert.True(_t.Picker.fishButton[0].activeBG!.activeSelf);
        _t.Tap(FishTankRig.ButtonPoint(2));
        Assert.Same(_t.Manager.specialFish[2], _t.Manager.currentSpecialFish);
    }
}
