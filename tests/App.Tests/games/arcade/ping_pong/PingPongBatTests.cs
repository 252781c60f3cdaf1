/*
 * Checks the player's bat through touches injected at screen points and stepped frame by frame,
 * and through direct calls to SweptHit and UpdateTransform that isolate one calculation. Each case
 * opens its own table with PingPongRig and reads results from BatPosition or the mover's local Z
 * angle. The last test turns to the computer's bat and sends it to a target with MoveToPosition.
 */
using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>The player's bat: the ease onto the finger, the swept hit test and the side-bound tilt.</summary>
public sealed class PingPongBatTests
{
    [Fact]
    public void Touching_does_not_move_the_bat_at_first_and_lifting_stops_it_at_once()
    {
        using var rig = new PingPongRig();
        var bat = rig.Player;
        var start = bat.BatPosition;
        var target = PingPongRig.AtBatHeight(0.4f, -2.0f);
        InputInjection.TouchDown(PingPongRig.ScreenOf(target));
        rig.App.Step();
        Assert.True(Vector3.Distance(start, bat.BatPosition) < 1e-4f);
        rig.App.Step(4);
        var part = bat.BatPosition;
        // Five steps in, the bat must be clear of both ends, which rules out an ease that never
        // started as well as a snap to the finger.
        Assert.True(Vector3.Distance(start, part) > 0.01f && Vector3.Distance(part, target) > 0.01f);
        InputInjection.TouchUp(PingPongRig.ScreenOf(target));
        rig.App.Step();
        var stopped = bat.BatPosition;
        rig.App.Step(10);
        // -1 marks that no ease is running; the tilt test writes the same value to start from that
        // state.
        Assert.Equal(-1f, bat._moveTimePassed);
        Assert.True(Vector3.Distance(stopped, bat.BatPosition) < 1e-4f);
    }

    [Fact]
    public void After_the_ease_the_bat_sits_on_the_finger()
    {
        using var rig = new PingPongRig();
        var target = PingPongRig.AtBatHeight(-0.3f, -1.9f);
        InputInjection.TouchDown(PingPongRig.ScreenOf(target));
        rig.App.Step(30);
        Assert.True(Vector3.Distance(target, rig.Player.BatPosition) < 0.01f, $"bat at {rig.Player.BatPosition}");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.15f, true)]
    [InlineData(-0.15f, true)]
    [InlineData(0.3f, false)]
    [InlineData(-0.5f, false)]
    public void A_bat_jumping_across_the_ball_between_steps_hits_it_only_within_its_face(float ballX, bool hit)
    {
        using var rig = new PingPongRig();
        var p0 = new Vector3(0f, 0.2f, -1f);
        // The bat jumps from z -1 to 1 with the ball at z 0, so only the sideways offset decides:
        // 0.15 is still on the face, 0.3 is past its edge.
        var p1 = new Vector3(0f, 0.2f, 1f);
        Assert.Equal(hit, rig.Player.SweptHit(p0, p1, new Vector3(ballX, 0.2f, 0f)));
        // a bat that stays on one side of the ball never sweeps it
        Assert.False(rig.Player.SweptHit(p0, new Vector3(0f, 0.2f, -0.5f), new Vector3(ballX, 0.2f, 0f)));
    }

    [Theory]
    [InlineData(0.5f, -0.6f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(-0.5f, 0.6f)]
    [InlineData(-0.5f, -0.6f)]
    public void The_tilt_leans_by_the_side_of_the_table_the_bat_is_on(float batX, float targetX)
    {
        using var rig = new PingPongRig();
        var bat = rig.Player;
        bat.batMoveTransform!.position = PingPongRig.AtBatHeight(batX, -1.8f);
        // Targets lie on both sides of the bat, so a lean that followed the direction of travel
        // would fail two of the four cases.
        bat._targetBatPosition = PingPongRig.AtBatHeight(targetX, -1.8f);
        bat._moveTimePassed = -1f;
        for (int i = 0; i < 5; i++)
        {
            bat.UpdateTransform(1f / 60f);
            float z = bat.batMoveTransform.localEulerAngles.Z;
            // Folds the angle to a signed one, so 350 reads as -10.
            if (z > 180f) z -= 360f;
            if (batX >= 0f) Assert.True(z <= 1e-3f, $"right half leaned {z}");
            else Assert.True(z >= -1e-3f, $"left half leaned {z}");
        }
    }

    [Fact]
    public void The_computer_bat_aimed_straight_ahead_does_not_lean()
    {
        using var rig = new PingPongRig();
        var enemy = rig.Enemy;
        enemy.rotationZRange = new Vector2(-90f, 90f);
        rig.App.Step(60);
        var at = enemy.BatPosition;
        // The target equals the current position, leaving no sideways offset to lean towards.
        enemy.MoveToPosition(new Vector3(at.X, at.Y, at.Z));
        rig.App.Step(2);
        float z = enemy.batMoveTransform!.localEulerAngles.Z;
        if (z > 180f) z -= 360f;
        Assert.True(MathF.Abs(z) < 0.5f, $"leaned {z}");
    }
}
