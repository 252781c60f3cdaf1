using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>The finger's drive: the dead zone, the speed law, the entry glide, the continue screen and the walls.</summary>
public sealed class MowerSteeringTests : AppTest
{
    MoveOnTouch Rig(out CharacterController body)
    {
        body = new GameObject("Body").AddComponent<CharacterController>();
        body.radius = 0.4f;
        body.height = 1f;
        body.center = new Vector3(0f, 0.5f, 0f);
        var s = new GameObject("Steering").AddComponent<MoveOnTouch>();
        s.player = body;
        s.minSpeed = 1f;
        s.maxSpeed = 4f;
        s.speedMultiplier = 1f;
        s.turningMultiplier = 1f;
        Step();
        return s;
    }

    [Theory]
    [InlineData(0.3f, 0f, 0f)]        // inside the dead zone: no motion
    [InlineData(0.44f, 0f, 0f)]       // still inside: 0.44² < 0.2
    [InlineData(1f, 0f, 0.02f)]       // 1 unit ahead: 1 × 0.02 × clamp(1) = 0.02
    [InlineData(3f, 0f, 0.24f)]       // 3 units ahead: 3 × 0.02 × clamp(9 → 4) = 0.24
    [InlineData(0f, 2f, 0.16f)]       // 2 units to the side: 2 × 0.02 × 4
    public void One_physics_step_moves_the_mower_by_the_distance_times_the_clamped_squared_distance(float ahead, float side, float expected)
    {
        var s = Rig(out var body);
        Time.fixedDeltaTime = 0.02f;
        s.GotoPosition(new Vector3(side, 0f, ahead));
        var p = body.transform.position;
        Assert.Equal(expected, new Vector2(p.X, p.Z).Length(), 4);
        if (expected == 0f) Assert.Equal(Quaternion.Identity, body.transform.rotation);
    }

    [Fact]
    public void The_turn_is_capped_by_the_turning_rate()
    {
        var s = Rig(out var body);
        s.turningMultiplier = 2f;
        s.GotoPosition(new Vector3(3f, 0f, 0f));
        float turned = Quaternion.Angle(Quaternion.Identity, body.transform.rotation);
        Assert.Equal(2f * 30f * Time.smoothDeltaTime, turned, 2);
    }

    [Fact]
    public void The_body_slides_along_a_wall_instead_of_stopping()
    {
        var s = Rig(out var body);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(1.25f, 0.5f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1f, 20f);
        Step();
        for (int i = 0; i < 40; i++) body.Move(new Vector3(0.1f, 0f, 0.1f));
        var p = body.transform.position;
        // the wall's face is at x = 1: the capsule's edge stops there and it keeps going along z
        Assert.InRange(p.X, 0.55f, 0.601f);
        Assert.Equal(4f, p.Z, 2);
        Assert.True(body.collisionFlags.HasFlag(CollisionFlags.Sides));
        // pushed in deep, it leaves by the nearest face
        body.transform.position = new Vector3(1.1f, 0f, 0f);
        body.Move(Vector3.Zero);
        Assert.InRange(body.transform.position.X, 0.59f, 0.61f);
        _ = s;
    }
}
