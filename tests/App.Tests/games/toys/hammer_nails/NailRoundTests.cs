/*
 * Checks what happens between rounds: setting the nails up apart, and starting again once all are
 * in. DriveAll sinks the nails by direct calls, after which either new nails stand up by
 * themselves or the continue screen holds the round until its button is pressed. Each test opens
 * its own rig, so it can choose the seed or change the manager's settings.
 */
using Vantor.Games.HammerNails;

namespace App.Tests.Games.HammerNails;

/// <summary>Setting the nails up apart, and what follows once the last one is driven in.</summary>
public sealed class NailRoundTests
{
    /// <summary>
    /// Hits until IsNailed, so the number of blows a nail needs does not matter. It relies on the
    /// reset not happening inside HammerNail: a last nail standing up again at once would keep the
    /// loop going.
    /// </summary>
    static void DriveAll(NailsRig r)
    {
        foreach (var n in r.Nails)
            while (!n.IsNailed) n.HammerNail();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_every_reset_no_two_nails_stand_closer_than_their_distance(int seed)
    {
        using var r = new NailsRig(seed);
        for (int round = 0; round < 3; round++)
        {
            // Round 0 looks at the opening layout, rounds 1 and 2 at layouts made by ResetNails.
            var at = r.Nails.Select(n => n.transform.position).ToArray();
            for (int i = 0; i < at.Length; i++)
            {
                Assert.Equal(NailManager.StandingHeight, at[i].Y, 4);
                for (int j = i + 1; j < at.Length; j++)
                    Assert.True(Vector3.Distance(at[i], at[j]) >= r.Manager._distanceBetweenNails - 1e-4f);
            }
            r.Manager.ResetNails();
        }
    }

    [Fact]
    public void An_area_too_small_for_the_nails_still_sets_them_all_up_and_says_so()
    {
        using var r = new NailsRig();
        var warnings = new List<string>();
        // Attached before the reset, since the warning comes while the nails are being placed.
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Warning) warnings.Add(m); };
        // Far more than the area allows, so placing has to give up the distance and still finish.
        r.Manager._distanceBetweenNails = 50f;
        r.Manager.ResetNails();
        Assert.Equal(r.Nails.Length, r.Manager.NailRemaining);
        Assert.NotEmpty(warnings);
        Assert.All(r.Nails, n => Assert.False(n.IsNailed));
    }

    [Fact]
    public void Without_the_continue_screen_new_nails_stand_up_right_after_the_last_goes_in()
    {
        using var r = new NailsRig();
        var before = r.Nails.Select(n => n.transform.position).ToArray();
        DriveAll(r);
        // The new round comes in the frames after the last blow, not within it.
        r.App.Step(2);
        Assert.False(r.Ads.trigger.waitingForInput);
        Assert.All(r.Nails, n => Assert.False(n.IsNailed));
        Assert.All(r.Nails, n => Assert.Equal(NailManager.StandingHeight, n.transform.position.Y, 4));
        Assert.Equal(r.Nails.Length, r.Manager.NailRemaining);
        // Arrays are compared element by element, so one moved nail is enough to pass.
        Assert.NotEqual(before, r.Nails.Select(n => n.transform.position).ToArray());
    }

    [Fact]
    public void With_the_continue_screen_the_nails_stay_in_until_continue_is_pressed()
    {
        using var r = new NailsRig();
        // A counter this high counts as a passed advert interval, so finishing the round brings up
        // the continue screen.
        r.Ads.ads.ingameAdsCounter = 10_000;
        DriveAll(r);
        Assert.True(r.Ads.trigger.waitingForInput);
        r.App.Step(120);
        Assert.All(r.Nails, n => Assert.True(n.IsNailed));
        // Invoke runs the button's listeners at once, so the nails are checked without stepping a
        // frame.
        r.Ads.trigger.continueButton!.onClick.Invoke();
        Assert.All(r.Nails, n => Assert.False(n.IsNailed));
        Assert.Equal(r.Nails.Length, r.Manager.NailRemaining);
    }
}
