namespace Engine;

/// <summary>
/// A throw-away 2D heap played out of sight while the hub stands idle: balls dropped into a walled box, one of them
/// fast, a kinematic bar pushed through them, and the overlap queries games ask. The 2D physics library's broad phase,
/// contact sorting and vertex lists are generic code over its own value types, which no ahead-of-time image holds,
/// so the first game with 2D bodies otherwise compiles some fifty methods in its opening frame.
/// </summary>
public static class Physics2DWarmUp
{
    static readonly Vector2 FarAway = new(0f, -5000f);

    /// <summary>Plays the heap on the main thread (it makes scene objects) and takes every piece away again.</summary>
    public static void Run()
    {
        var made = new List<GameObject>();
        var gravity = Physics2D.gravity;
        try
        {
            Wall(made, new Vector2(0f, -1f), new Vector2(6f, 0.5f));
            Wall(made, new Vector2(-3f, 1f), new Vector2(0.5f, 4f));
            Wall(made, new Vector2(3f, 1f), new Vector2(0.5f, 4f));
            for (int i = 0; i < 4; i++)
            {
                var ball = Make(made, "Warm-up Ball", new Vector2(-1.2f + i * 0.8f, 1f + i * 0.3f));
                ball.AddComponent<CircleCollider2D>().radius = 0.3f;
                ball.AddComponent<Listener>();
                var rb = ball.AddComponent<Rigidbody2D>();
                if (i == 0)
                {
                    rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
                    rb.velocity = new Vector2(0f, -30f);
                }
            }
            var bar = Make(made, "Warm-up Bar", new Vector2(-2f, 0f));
            bar.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 2f);
            var barBody = bar.AddComponent<Rigidbody2D>();
            barBody.bodyType = RigidbodyType2D.Kinematic;
            var hits = new Collider2D[8];
            for (int i = 0; i < 30; i++)
            {
                barBody.MovePosition(FarAway + new Vector2(-2f + i * 0.12f, 0f));
                Physics2D.Simulate(1f / 60f);
                Physics2D.OverlapBoxNonAlloc(FarAway, new Vector2(2f, 2f), 0f, hits);
                Physics2D.OverlapCircleNonAlloc(FarAway, 1f, hits);
            }
            Physics2D.Raycast(FarAway + new Vector2(0f, 4f), Vector2.down, 8f);
        }
        catch (Exception e) { Debug.LogWarning("2D physics warm-up skipped: " + e.Message); }
        finally
        {
            foreach (var go in made) EngineObject.DestroyImmediate(go);
            Physics2D.gravity = gravity;
        }
    }

    static void Wall(List<GameObject> made, Vector2 at, Vector2 size)
        => Make(made, "Warm-up Wall", at).AddComponent<BoxCollider2D>().size = size;

    static GameObject Make(List<GameObject> made, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(FarAway + at, 0f);
        made.Add(go);
        return go;
    }

    /// <summary>Listens, so contact messages are built and sent as in a game.</summary>
    sealed class Listener : Component
    {
        protected override void OnCollisionEnter2D(Collision2D collision) { }
        protected override void OnCollisionStay2D(Collision2D collision) { }
    }
}
