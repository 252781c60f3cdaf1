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

    [Fact]
    public void The_2D_warm_up_leaves_nothing_behind_and_the_next_scene_collides_as_before()
    {
        int before = EngineObject.FindObjectsOfType<GameObject>().Length;
        var gravity = Physics2D.gravity;
        Physics2DWarmUp.Run();
        Assert.Equal(before, EngineObject.FindObjectsOfType<GameObject>().Length);
        Assert.Equal(gravity, Physics2D.gravity);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, -5000f), 10f));

        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        var body = ball.AddComponent<Rigidbody2D>();
        var log = ball.AddComponent<ContactRecorder2D>();
        RunUntil(() => log.collisions.Count > 0, 3f);
        Assert.Same(floor.GetComponent<BoxCollider2D>(), log.collisions[0].collider);
        Run(1f);
        Assert.InRange(body.position.Y, 0.6f, 0.9f);
    }
}
