/*
 * Plays rallies started either by a swipe through the resting ball or by HitBall(true) standing in
 * for the player's bat. The tests then step frames until the computer returns, a point is scored
 * or the ball stops, and judge the result by OnHitBall counts, logged sounds and the computer
 * bat's speed. Despite its name, playerTurn stays true after the player's hit and turns false when
 * the computer hits, so the waits use it to tell who struck last.
 */
using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>A serve and a rally played with the finger, and the computer's bat returning until it tires.</summary>
public sealed class PingPongRallyTests
{
    [Fact]
    public void Swinging_the_bat_through_the_resting_ball_serves_it_and_the_computer_returns_it()
    {
        using var rig = new PingPongRig();
        int playerHits = 0, enemyHits = 0;
        rig.Player.OnHitBall += () => playerHits++;
        rig.Enemy.OnHitBall += () => enemyHits++;
        rig.Swipe(PingPongRig.AtBatHeight(0f, -1.85f), PingPongRig.AtBatHeight(0f, -1.2f));
        Assert.True(playerHits >= 1);
        Assert.True(rig.Ball.Moving);
        Assert.True(AudioLog.Played("PingPongBat"));
        // Also stops when the ball comes to rest, so a missed serve fails at the next assert
        // instead of using up the frame budget.
        Assert.True(rig.Until(() => enemyHits > 0 || !rig.Ball.Moving, 240));
        Assert.True(enemyHits > 0, "the fresh computer bat should reach the serve");
        Assert.False(rig.Game.playerTurn);
        Assert.True(AudioLog.Played("PingPongTable"));
    }

    [Fact]
    public void Holding_the_bat_in_the_returns_path_sends_it_back()
    {
        using var rig = new PingPongRig();
        rig.Swipe(PingPongRig.AtBatHeight(0f, -1.85f), PingPongRig.AtBatHeight(0f, -1.2f));
        Assert.True(rig.Until(() => !rig.Game.playerTurn || !rig.Ball.Moving, 240));
        Assert.True(rig.Ball.Moving && !rig.Game.playerTurn, "the computer should have returned the serve");
        // read the line of the return from two looks at the ball, then hold the bat where it crosses the bat's depth
        var a = rig.BallAt;
        rig.App.Step(3);
        var b = rig.BallAt;
        const float z = -1.65f;
        // Extends the line through both looks to depth z. With a at x 0.10, z 1.5 and b at x 0.11,
        // z 1.2, x is 0.10 + 0.01 * -3.15 / -0.3 = 0.205. The ball must have moved in z between
        // the looks, or the divisor is zero.
        float x = a.X + (b.X - a.X) * (z - a.Z) / (b.Z - a.Z);
        InputInjection.TouchDown(PingPongRig.ScreenOf(PingPongRig.AtBatHeight(x, z)));
        var seen = new System.Text.StringBuilder($"aim x {x:0.00} a {a} b {b};");
        // The condition also records ball and bat on each check; the message argument is evaluated
        // after Until returns, so it holds the whole trace.
        Assert.True(rig.Until(() => { seen.Append($" {rig.BallAt.X:0.00},{rig.BallAt.Y:0.00},{rig.BallAt.Z:0.00}|{rig.Player.BatPosition.X:0.00},{rig.Player.BatPosition.Z:0.00}"); return rig.Game.playerTurn || !rig.Ball.Moving; }, 240), seen.ToString());
        // Moving is needed too, because playerTurn is also true once a point has ended.
        Assert.True(rig.Game.playerTurn && rig.Ball.Moving, "the held bat should have returned the ball " + seen);
        Assert.Equal(0, rig.Game.enemyWonCount);
        InputInjection.TouchUp(PingPongRig.ScreenOf(PingPongRig.AtBatHeight(x, z)));
    }

    [Fact]
    public void The_computer_returns_a_little_slower_each_time_until_it_misses()
    {
        using var rig = new PingPongRig(seed: 9);
        rig.ParkPlayer();
        int returns = 0;
        var speeds = new List<float>();
        rig.Enemy.OnHitBall += () => returns++;
        rig.Game.HitBall(true);
        for (int shot = 0; shot < 30 && rig.Game.playerWonCount == 0; shot++)
        {
            speeds.Add(rig.Enemy.speed);
            // Waits until the return is deep in the player's half, since the parked bat cannot
            // meet it and HitBall has to be called before the flight ends.
            Assert.True(rig.Until(() => rig.Game.playerWonCount > 0 || (!rig.Game.playerTurn && rig.BallAt.Z < -1.3f), 400));
            if (rig.Game.playerWonCount > 0) break;
            rig.Game.HitBall(true); // as if the player's bat met it
        }
        Assert.Equal(1, rig.Game.playerWonCount);
        Assert.Equal(0, rig.Game.enemyWonCount);
        Assert.True(returns >= 2, $"only {returns} returns");
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] < speeds[i - 1]);
        // The point restores the full speed, which is why the falling speeds are collected during
        // the rally.
        Assert.Equal(rig.Enemy.startSpeed, rig.Enemy.speed);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(6)]
    [InlineData(4)]
    [InlineData(3)]
    [InlineData(2)]
    public void A_serve_is_one_hit_with_one_knock_though_contact_and_crossing_both_see_it(int swipeFrames)
    {
        using var rig = new PingPongRig();
        int playerHits = 0;
        rig.Player.OnHitBall += () => playerHits++;
        AudioLog.Clear();
        // The swipe covers 0.65 in depth: about 0.054 a step over 12 frames, but 0.325 over 2, so
        // the cases range from slow contact to a jump across the ball.
        rig.Swipe(PingPongRig.AtBatHeight(0f, -1.85f), PingPongRig.AtBatHeight(0f, -1.2f), swipeFrames);
        Assert.True(rig.Ball.Moving);
        Assert.Equal(1, playerHits);
        Assert.Equal(1, AudioLog.CountOf("PingPongBat"));
    }

    [Fact]
    public void Two_hit_signals_in_one_step_send_the_second_shot_without_extra_speed()
    {
        using var rig = new PingPongRig();
        rig.ParkPlayer();
        rig.Game.HitBall(true);
        var first = rig.Ball.moveBallSeq!.Duration();
        float speedBefore = rig.Enemy.speed;
        rig.Game.HitBall(true);
        // No frame passes between the two calls, so the ball has not travelled and a longer flight
        // means a slower shot.
        Assert.True(rig.Ball.moveBallSeq!.Duration() > first, "no extra speed on the second shot");
        Assert.True(rig.Enemy.speed < speedBefore, "the computer bat moved twice");
    }

    [Fact]
    public void A_bat_whose_speed_has_run_out_stays_slow()
    {
        using var rig = new PingPongRig();
        var enemy = rig.Enemy;
        rig.App.Step(60);
        // A travel time taken as distance over speed would be negative here, 0.4 / -5 = -0.08, so
        // the move needs a lower limit on speed.
        enemy.speed = -5f; // many returns in one point
        var from = enemy.BatPosition;
        var to = from + new Vector3(0.4f, 0f, 0f);
        enemy.MoveToPosition(to);
        rig.App.Step(60);
        Assert.True(Vector3.Distance(from, enemy.BatPosition) < 0.1f, "a worn-out bat must not dash across");
        // The move still lowers the field itself, so that limit is not written back to speed.
        Assert.True(enemy.speed < -5f);
    }
}
