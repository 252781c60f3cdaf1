/*
 * Checks the style picker through taps on a scene opened by FireworksRig, comparing the manager's
 * current explosion and trail systems by reference with the entries of fireworkVFX. xUnit builds a
 * new instance per test and disposes it afterwards, so each test has its own rig. Unlock flags
 * travel through PlayerPrefs under UnlockKey: a test either reads the stored string back or writes
 * one and opens the scene again to have it loaded.
 */
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Fireworks;

/// <summary>The style buttons: what the first visit offers, advert unlocks that are kept, and the trails a style leaves.</summary>
public sealed class FireworkStyleTests : IDisposable
{
    readonly FireworksRig _f = new();
    public void Dispose() => _f.Dispose();

    FireworkVFXButton Button(int i) => _f.Picker.vfxButton[i];
    /// <summary>
    /// Null when the key is absent, so a missing save can be told from a stored string.
    /// </summary>
    string? Stored => PlayerPrefs.HasKey(FireworkVFXManager.UnlockKey) ? PlayerPrefs.GetString(FireworkVFXManager.UnlockKey) : null;
    /// <summary>
    /// Both backgrounds have to agree, so a button showing both or neither does not count as
    /// chosen.
    /// </summary>
    static bool Chosen(FireworkVFXButton b) => b.activeBG!.activeSelf && !b.normalBG!.activeSelf;

    [Fact]
    public void A_first_visit_starts_on_the_free_golden_style_with_every_other_style_behind_an_advert()
    {
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, false }, _f.Picker.isUnlocked);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i != 0), _f.Picker.vfxButton.Select(b => b.iconAd!.activeSelf));
        Assert.True(Chosen(Button(0)));
        Assert.Same(_f.Manager.fireworkVFX[0].explosionVFX, _f.Explosion);
    }

    [Fact]
    public void A_style_unlocked_by_its_advert_bursts_from_then_on_is_saved_at_once_and_a_new_visit_starts_on_golden()
    {
        _f.Ads.Load();
        _f.Tap(FireworksRig.ButtonPoint(3));
        // The tap only starts the advert, so the burst is still golden until the advert has had
        // its second to finish.
        Assert.Same(_f.Manager.fireworkVFX[0].explosionVFX, _f.Explosion);
        _f.Ads.Seconds(1f);
        Assert.Same(_f.Manager.fireworkVFX[3].explosionVFX, _f.Explosion);
        Assert.True(Chosen(Button(3)));
        Assert.False(Chosen(Button(0)));
        Assert.False(Button(3).iconAd!.activeSelf);
        Assert.Equal("True, False, False, True, False, False, False, False, False, False", Stored);

        _f.Restart();
        Assert.True(_f.Picker.isUnlocked[3]);
        Assert.False(Button(3).iconAd!.activeSelf);
        Assert.Same(_f.Manager.fireworkVFX[0].explosionVFX, _f.Explosion);
        _f.Tap(FireworksRig.ButtonPoint(3));
        Assert.Same(_f.Manager.fireworkVFX[3].explosionVFX, _f.Explosion);
    }

    [Fact]
    public void A_style_with_fewer_trails_leaves_the_extra_fingers_on_the_trails_they_had()
    {
        // Three flags for ten styles: style 2 opens without an advert and the picker has to fill
        // in the other seven. Written before Open, which is when it is read.
        PlayerPrefs.SetString(FireworkVFXManager.UnlockKey, "true, true, true");
        _f.Open();
        // Copies the references, so entries replaced by the tap can still be compared with the
        // earlier ones.
        var before = _f.Manager.currentTrailFX.ToArray();
        var rose = _f.Manager.fireworkVFX[2];
        Assert.True(rose.trailVFX.Length < FireworkStyles.TrailSlots);

        _f.Tap(FireworksRig.ButtonPoint(2));
        for (int k = 0; k < FireworkStyles.TrailSlots; k++)
            Assert.Same(k < rose.trailVFX.Length ? rose.trailVFX[k] : before[k], _f.Manager.currentTrailFX[k]);
        // a short list is padded to the ten styles
        Assert.Equal(10, _f.Picker.isUnlocked.Count);
    }
}
