using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>The computer's bat meets each incoming shot once, however it noticed the ball.</summary>
public sealed class PingPongReturnTests
{
    // extra speed on top of the base: quick shots travel farther in one step than the bat is thick
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(9, 6f)]
    [InlineData(5, 12f)]
    [InlineData(7, 20f)]
    [InlineData(9, 30f)]
    [InlineData(3, 45f)]
    public void Each_shot_the_computer_reaches_is_returned_once(int seed, float extraSpeed)
    {
        using var rig = new PingPongRig(seed);
        rig.ParkPlayer();
        var hits = new List<int>();
        rig.Enemy.OnHitBall += () => hits.Add(Time.frameCount);
        rig.Game.lastPlayerHitPos = rig.Player.BatPosition + new Vector3(extraSpeed, 0f, 0f);
        float since = Time.time;
        rig.Game.HitBall(true);
        // stop as soon as the return has flown back over the net or the point ended
        Assert.True(rig.Until(() => !rig.Ball.Moving || (!rig.Game.playerTurn && rig.BallAt.Z < 0f), 400));
        Assert.True(hits.Count > 0, "the fresh computer bat should reach the shot");
        Assert.Equal(1, hits.Count);
        Assert.Equal(2, AudioLog.CountOf("PingPongBat", since)); // the player's shot and the one return
    }
}
