namespace Engine;

/// <summary>
/// One throw-away contact, played out of sight before the first scene: a fast ball through a trigger onto a box.
/// The physics library compiles its contact, sweep and trigger code the first time they run, which otherwise
/// stalls the frame of a game's first hit for tens of milliseconds.
/// </summary>
public static class PhysicsWarmUp
{
    static readonly Vector3 FarAway = new(0f, -5000f, 0f);

    public static void Run()
    {
        var made = new List<GameObject>();
        try
        {
            var floor = Make(made, "Warm-up Floor", FarAway);
            floor.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
            var gate = Make(made, "Warm-up Gate", FarAway + new Vector3(0f, 1.5f, 0f));
            var trigger = gate.AddComponent<BoxCollider>();
            trigger.size = new Vector3(2f, 0.5f, 2f);
            trigger.isTrigger = true;
            var ball = Make(made, "Warm-up Ball", FarAway + new Vector3(0f, 3f, 0f));
            ball.AddComponent<SphereCollider>().radius = 0.1f;
            ball.AddComponent<Probe>();
            var rb = ball.AddComponent<Rigidbody>();
            rb.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
            rb.velocity = new Vector3(0f, -12f, 0f);
            for (int i = 0; i < 20; i++) Physics.Simulate(0.02f);
            rb.isKinematic = true;
            Physics.Simulate(0.02f);
        }
        catch (Exception e) { Debug.LogWarning("Physics warm-up skipped: " + e.Message); }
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
        protected override void OnCollisionEnter(Collision collision) { }
        protected override void OnTriggerEnter(Collider other) { }
    }
}
