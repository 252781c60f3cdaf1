using Vantor;

namespace App.Tests.shell.input;

public class ChildRelayTests : TouchRig
{
    static GameObject Ball(Vector3 at)
    {
        var ball = new GameObject("Ball");
        ball.transform.position = at;
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        return ball;
    }

    static GameObject Child(string name, bool trigger)
    {
        var parent = new GameObject("Parent");
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        var box = child.AddComponent<BoxCollider2D>();
        box.size = new Vector2(4f, 0.5f);
        box.isTrigger = trigger;
        return child;
    }

    [Fact]
    public void A_child_trigger_reports_entry_and_exit_to_its_listeners()
    {
        var relay = Child("Gate", trigger: true).AddComponent<ChildTrigger2D>();
        var heard = new List<string>();
        relay.TriggerEntered += c => heard.Add("in " + c.gameObject.name);
        relay.TriggerExited += c => heard.Add("out " + c.gameObject.name);
        Ball(new Vector3(0f, 1.5f, 0f));
        app.Step(150);
        Assert.Equal(new[] { "in Ball", "out Ball" }, heard);
    }

    [Fact]
    public void A_child_collider_reports_the_collision_and_its_end()
    {
        var floor = Child("Floor", trigger: false);
        var relay = floor.AddComponent<ChildCollision2D>();
        var heard = new List<string>();
        relay.CollisionEntered += c => heard.Add("hit " + c.gameObject!.name);
        relay.CollisionExited += c => heard.Add("left " + c.gameObject!.name);
        var ball = Ball(new Vector3(0f, 1.5f, 0f));
        app.Step(90);
        Assert.Equal(new[] { "hit Ball" }, heard);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.gravityScale = 0f;
        body.velocity = new Vector2(0f, 5f);
        app.Step(30);
        Assert.Equal("left Ball", heard[^1]);
    }

    [Fact]
    public void A_relay_without_listeners_is_harmless()
    {
        Child("Floor", trigger: false).AddComponent<ChildCollision2D>();
        Child("Gate", trigger: true).AddComponent<ChildTrigger2D>();
        Ball(new Vector3(0f, 1.5f, 0f));
        app.Step(60);
    }
}
