/*
 * Shoots on a table run by BilliardsRig and judges the sounds through AudioLog, a static log of
 * clip names and volumes. The constructor waits for the balls to rest, so each test starts from a
 * still table. Tests that place balls by hand wait for rest again and then clear the log, so the
 * knocks of placing and settling are not taken for those of the shot.
 */
using Vantor;

namespace App.Tests.Games.Billiards;

/// <summary>What the table sounds like: the cue's strike, knocks as loud as the balls move, the pockets.</summary>
public sealed class BilliardsSoundTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public BilliardsSoundTests() => Assert.True(_t.WaitForRest(5f));
    public void Dispose() => _t.Dispose();

    static IEnumerable<AudioLogEntry> Of(string clip) => AudioLog.entries.Where(e => e.clip == clip);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    public void The_strike_is_as_loud_as_the_shot_is_strong(float pull)
    {
        _t.ShootTowards(Vector3.forward, pull);
        var hit = Assert.Single(Of(BilliardsSounds.HitName));
        // Volume is twice the pull, capped at 1: a pull of 0.1 gives 0.2, 0.25 gives 0.5, and 1.5
        // gives 1 instead of 3.
        Assert.Equal(MathF.Min(pull * 2f, 1f), hit.volume, 1);
    }

    [Fact]
    public void A_soft_knock_is_quieter_than_a_hard_one()
    {
        // Parks all fifteen in a row behind the cue ball, x from -0.8 to 0.6; ball 0 is then set
        // alone, 0.2 ahead of the cue ball.
        for (int i = 0; i < 15; i++) _t.Put(_t.Game.balls[i], new Vector3(-0.8f + i * 0.1f, 0f, -1.8f));
        var ball = _t.Game.balls[0];
        _t.Put(ball, new Vector3(0f, 0f, -0.8f));
        _t.Put(_t.Cue, new Vector3(0f, 0f, -1f));
        Assert.True(_t.WaitForRest(3f));
        AudioLog.Clear();
        _t.ShootTowards(Vector3.forward, 0.04f);
        Assert.True(_t.WaitForRest());
        float soft = Of(BilliardsSounds.ClackName).Max(e => e.volume);

        _t.Put(ball, new Vector3(0f, 0f, -0.8f));
        _t.Put(_t.Cue, new Vector3(0f, 0f, -1f));
        Assert.True(_t.WaitForRest(3f));
        AudioLog.Clear();
        _t.ShootTowards(Vector3.forward, 0.3f);
        Assert.True(_t.App.StepUntil(() => Of(BilliardsSounds.ClackName).Any(), 120));
        float hard = Of(BilliardsSounds.ClackName).Max(e => e.volume);
        Assert.True(soft < hard * 0.7f, $"soft {soft}, hard {hard}");
        Assert.True(hard <= 1f);
    }

    [Fact]
    public void A_ball_rolled_into_a_cushion_thuds()
    {
        _t.Put(_t.Cue, new Vector3(0.5f, 0f, -1f));
        Assert.True(_t.WaitForRest(3f));
        AudioLog.Clear();
        _t.ShootTowards(Vector3.right, 0.2f);
        Assert.True(_t.App.StepUntil(() => Of(BilliardsSounds.BankName).Any(), 120));
        Assert.Empty(Of(BilliardsSounds.ClackName));
    }

    [Fact]
    public void Balls_lying_still_make_no_sound()
    {
        // Drops whatever the opening settle logged, so the two seconds below must add nothing.
        AudioLog.Clear();
        _t.Seconds(2f);
        Assert.Equal(0, AudioLog.count);
    }
}
