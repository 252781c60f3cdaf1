namespace Engine.Tests.Simulation;

public class WarmUpTests : PhysicsTestBase
{
    [Fact]
    public void The_warm_up_leaves_nothing_behind_and_the_next_scene_collides_as_before()
    {
        int before = EngineObject.FindObjectsOfType<GameObject>().Length;
        PhysicsWarmUp.Run();
        Assert.Equal(before, EngineObject.FindObjectsOfType<GameObject>().Length);

        var floor = Floor();
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = Ball(new Vector3(0f, 3f, 0f));
        var log = ball.gameObject.AddComponent<ContactRecorder>();
        RunUntil(() => log.collisions.Count > 0, 3f);
        var hit = Assert.Single(log.collisions);
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(1, floorLog.Count("enter"));
        Assert.Empty(log.triggers);
    }
}
