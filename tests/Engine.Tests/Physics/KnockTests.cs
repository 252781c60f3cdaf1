namespace Engine.Tests.Simulation;

/// <summary>Bodies that knock and bounce apart within one step still hear the collision.</summary>
public class KnockTests : PhysicsTestBase
{
    [Theory]
    [InlineData(0.05f, 1f, 0f)]
    [InlineData(0.05f, 4f, 0.9f)]
    [InlineData(0.2f, 2f, 0.9f)]
    [InlineData(0.5f, 6f, 1f)]
    [InlineData(1f, 10f, 0.5f)]
    [InlineData(0.01f, 3f, 1f)]
    [InlineData(2f, 15f, 1f)]
    [InlineData(2f, 25f, 0.8f)]
    public void Two_balls_that_knock_and_bounce_apart_hear_one_enter(float gap, float speed, float bounce)
    {
        Physics.gravity = Vector3.Zero;
        var a = Ball(new Vector3(0f, 0f, 0f), 0.3f, "A");
        var b = Ball(new Vector3(-(0.6f + gap), 0.05f, 0f), 0.3f, "B");
        var mat = new PhysicMaterial("m") { bounciness = bounce, bounceCombine = PhysicMaterialCombine.Maximum };
        a.GetComponent<SphereCollider>()!.sharedMaterial = mat;
        b.GetComponent<SphereCollider>()!.sharedMaterial = mat;
        var log = a.gameObject.AddComponent<ContactRecorder>();
        Run(0.2f);
        Assert.Equal(0, log.Count("enter"));
        b.velocity = new Vector3(speed, 0f, 0f);
        a.velocity = new Vector3(-speed * 0.5f, 0f, 0f);
        Run(1f);
        Assert.True(a.velocity.X > 0.1f, $"A was never hit {a.velocity}");
        Assert.Equal(1, log.Count("enter"));
    }
}
