/*
 * Drives flights to their end, or feeds table zones to OnBallTriggerEnter by hand, and checks the
 * counters, their labels and the state left for the next serve. HitBall(true) launches the
 * player's shot and HitBall(false) the computer's. Bats are parked off to the side so that they
 * cannot meet the ball and change who scores. The last two tests look at the flight itself: where
 * it ends and how long it takes.
 */
using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>Who scores when a flight ends, and what a point leaves behind on the table.</summary>
public sealed class PingPongScoringTests
{
    /// <summary>
    /// The first two cases let a flight run out, the next two report a bounce during the player's
    /// shot, and the last ends a game with no flight under way.
    /// </summary>
    public enum Case { ComputerMisses, PlayerMisses, PlayerFault, BounceOnComputerHalf, EndWhileResting }

    [Theory]
    [InlineData(Case.ComputerMisses, 1, 0)]
    [InlineData(Case.PlayerMisses, 0, 1)]
    [InlineData(Case.PlayerFault, 0, 1)]
    [InlineData(Case.BounceOnComputerHalf, 0, 0)]
    [InlineData(Case.EndWhileResting, 0, 0)]
    public void Points_go_to_the_right_side(Case c, int player, int computer)
    {
        using var rig = new PingPongRig();
        var game = rig.Game;
        rig.ParkPlayer();
        switch (c)
        {
            case Case.ComputerMisses:
                rig.ParkEnemy();
                game.HitBall(true);
                Assert.True(rig.Until(() => !rig.Ball.Moving));
                break;
            case Case.PlayerMisses:
                game.HitBall(false);
                Assert.True(rig.Until(() => !rig.Ball.Moving));
                break;
            case Case.PlayerFault:
                game.HitBall(true);
                // The player's own shot touching the player's half is a fault; the point is
                // counted inside this call, with no frame stepped.
                game.OnBallTriggerEnter(game.playerZone!);
                break;
            case Case.BounceOnComputerHalf:
                game.HitBall(true);
                // The same shot touching the far half is a legal bounce, so the flight goes on and
                // nobody scores.
                game.OnBallTriggerEnter(game.enemyZone!);
                Assert.True(rig.Ball.Moving);
                break;
            case Case.EndWhileResting:
                game.OnGameEnd();
                break;
        }
        Assert.Equal(player, game.playerWonCount);
        Assert.Equal(computer, game.enemyWonCount);
        Assert.Equal(player.ToString(), game.playerWonCountTxt!.text);
        Assert.Equal(computer.ToString(), game.enemyWonCountTxt!.text);
    }

    [Fact]
    public void A_point_puts_the_ball_back_and_waits_for_the_players_hit()
    {
        using var rig = new PingPongRig();
        rig.ParkPlayer();
        rig.ParkEnemy();
        rig.Game.HitBall(true);
        Assert.True(rig.Until(() => !rig.Ball.Moving));
        Assert.True(Vector3.Distance(PingPongScene.BallStart, rig.BallAt) < 1e-4f);
        Assert.True(rig.Game.playerTurn);
        Assert.Equal(Vector3.Zero, rig.Game.lastPlayerHitPos);
        Assert.True(AudioLog.Played("PingPongPoint"));
        // The extra frames show that the point is not counted again and give the computer's bat
        // time to travel back to the middle.
        rig.App.Step(120);
        Assert.False(rig.Ball.Moving);
        Assert.Equal(1, rig.Game.playerWonCount);
        // the computer's bat is back in the middle at full speed
        Assert.Equal(rig.Enemy.startSpeed, rig.Enemy.speed);
        Assert.True(MathF.Abs(rig.Enemy.BatPosition.X) < 1e-3f);
    }

    [Fact]
    public void A_fault_scores_once_and_leaves_the_ball_resting()
    {
        using var rig = new PingPongRig();
        rig.ParkPlayer();
        rig.Game.HitBall(true);
        // Lets the ball leave its start first, so finding it there afterwards proves that the
        // fault put it back.
        rig.App.Step(5);
        rig.Game.OnBallTriggerEnter(rig.Game.playerZone!);
        Assert.False(rig.Ball.Moving);
        Assert.True(Vector3.Distance(PingPongScene.BallStart, rig.BallAt) < 1e-4f);
        // Long enough for a leftover end of the stopped flight to show up as a second point.
        rig.App.Step(180);
        Assert.Equal(1, rig.Game.enemyWonCount);
        Assert.Equal(0, rig.Game.playerWonCount);
        Assert.True(AudioLog.Played("PingPongTable"));
    }

    [Fact]
    public void A_shot_ends_a_quarter_past_its_aim_at_table_height()
    {
        using var rig = new PingPongRig();
        rig.ParkPlayer();
        var ball = rig.Ball;
        var start = rig.BallAt;
        var aim = new Vector3(0.3f, 0.2f, 1.6f);
        Vector3 last = start;
        ball.MoveTo(PingPongScene.BallRadius, aim, 0f, () => { });
        rig.Until(() =>
        {
            // Samples only during the flight, so last keeps the final position seen before the
            // ball stopped.
            if (ball.Moving) last = ball.BallPosition;
            return !ball.Moving;
        });
        // The flight runs a quarter beyond the aim: from z -1.4 to an aim at 1.6, it would end at
        // -1.4 + 3.0 * 1.25 = 2.35.
        var end = start + (aim - start) * 1.25f;
        // The last sample can be up to a step short of the end, hence the loose tolerances.
        Assert.True(MathF.Abs(last.X - end.X) < 0.08f && MathF.Abs(last.Z - end.Z) < 0.12f, $"ended at {last}, expected {end}");
        Assert.True(MathF.Abs(last.Y - PingPongScene.BallRadius) < 0.08f);
    }

    [Fact]
    public void Computer_shots_get_up_to_seven_extra_speed()
    {
        using var rig = new PingPongRig();
        rig.ParkPlayer();
        float shortest = float.MaxValue, longest = 0f;
        for (int i = 0; i < 60; i++)
        {
            // Each shot starts from the same spot, so differences in duration come from the shot
            // and not from where the last one stopped.
            rig.Ball.ballMoveTransform!.position = new Vector3(0f, 0.2f, 1.6f);
            rig.Game.HitBall(false);
            var seq = rig.Ball.moveBallSeq!;
            float d = seq.Duration();
            shortest = MathF.Min(shortest, d);
            longest = MathF.Max(longest, d);
            rig.Ball.StopFlight();
        }
        // about 4 units of flight: at 3 u/s that is ~1.35 s, at 10 u/s ~0.4 s
        Assert.InRange(longest, 0.9f, 1.6f);
        // Together the ranges demand a spread: over 4 units, 0.9 s or more needs a shot below
        // about 4.4 u/s, and 0.8 s or less one of at least 5.
        Assert.InRange(shortest, 0.35f, 0.8f);
    }
}
