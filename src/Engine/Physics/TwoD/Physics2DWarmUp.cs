namespace Engine;

/// <summary>
/// The 2D side of <see cref="PhysicsWarmUp"/>: a fast marble through a trigger onto a box and a slope, played out of
/// sight once the hub is up. The 2D physics library compiles its body, contact and sweep code the first time they
/// run, which otherwise holds up a 2D game's first frame.
/// </summary>
public static class Physics2DWarmUp
{
    static readonly Vector3 FarAway = new(0f, -5000f, 0f);

    public static void Run()
    {
        var made = new List<GameObject>();
        try
        {
            var floor = Make(made, "Warm-up Floor 2D", FarAway);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(4f, 1f);
            var slope = Make(made, "Warm-up Slope 2D", FarAway + new Vector3(1.5f, 1f, 0f));
            slope.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
            slope.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
            var gate = Make(made, "Warm-up Gate 2D", FarAway + new Vector3(0f, 1.5f, 0f));
            var trigger = gate.AddComponent<BoxCollider2D>();
            trigger.size = new Vector2(2f, 0.5f);
            trigger.isTrigger = true;
            var ball = Make(made, "Warm-up Ball 2D", FarAway + new Vector3(0.2f, 3f, 0f));
            ball.AddComponent<CircleCollider2D>().radius = 0.1f;
            ball.AddComponent<Probe>();
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            rb.velocity = new Vector2(0f, -12f);
            for (int i = 0; i < 20; i++) Physics2D.Simulate(0.02f);
            rb.bodyType = RigidbodyType2D.Kinematic;
            Physics2D.Simulate(0.02f);
        }
        catch (Exception e) { Debug.LogWarning("2D physics warm-up skipped: " + e.Message); }
        finally
        {
            foreach (var go in made) EngineObject.DestroyImmediate(go);
        }
    }

    static GameObject Make(List<GameObject> made, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        made.Add(go);
        return go;
    }

    /// <summary>Listens, so the contact and trigger messages are built and sent as in a game.</summary>
    sealed class Probe : Component
    {
        protected override void OnCollisionEnter2D(Collision2D collision) { }
        protected override void OnTriggerEnter2D(Collider2D other) { }
    }
}
