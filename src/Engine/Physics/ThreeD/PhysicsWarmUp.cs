using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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

    /// <summary>
    /// A handful of boxes thrown spinning onto a walled floor, tumbling over it and into each other, in a physics world
    /// of their own that is gone afterwards. Box on box contacts, their point caches and the tree of bounds that many
    /// moving bodies reshape are compiled the first time they run, which otherwise stalls the first throw of a game of
    /// boxes (dice) and the frame that builds it. Pure: no engine object or the scenes' world is touched, so a game's
    /// warm-up may run it on any thread.
    /// </summary>
    public static void TumblingBoxes()
    {
        var world = new Jitter2.World { Gravity = new JVector(0f, -9.81f, 0f) };
        try
        {
            Still(world, new JVector(0f, -0.25f, 0f), new JVector(12f, 0.5f, 12f));
            Still(world, new JVector(0f, 3f, 0f), new JVector(12f, 0.5f, 12f), new JVector(0f, 3.5f, 0f));
            for (int side = 0; side < 4; side++)
            {
                float at = side < 2 ? (side == 0 ? -3f : 3f) : 0f, along = side >= 2 ? (side == 2 ? -3f : 3f) : 0f;
                Still(world, new JVector(at, 1.5f, along), side < 2 ? new JVector(1f, 3f, 12f) : new JVector(12f, 3f, 1f),
                    new JVector(side == 0 ? 0.4f : side == 1 ? -0.4f : 0f, 0f, side == 2 ? 0.4f : side == 3 ? -0.4f : 0f));
            }
            var boxes = new RigidBody[6];
            for (int i = 0; i < boxes.Length; i++)
            {
                var b = boxes[i] = world.CreateRigidBody();
                b.AddShape(new TransformedShape(new BoxShape(1f), JVector.Zero, JMatrix.Identity));
                b.Position = new JVector(-1.5f + 0.6f * i, 1.2f + 0.9f * i, (i % 2 == 0 ? -0.5f : 0.5f));
                b.Orientation = JQuaternion.CreateFromAxisAngle(JVector.Normalize(new JVector(1f, i, 2f)), 0.7f * i);
                b.Velocity = new JVector(i % 3 - 1f, -4f, 2f - i);
                b.AngularVelocity = new JVector(9f, -6f + i, 4f);
                b.Damping = (0.002f, 0.01f);
                b.Friction = 0.45f;
                b.Restitution = 0.35f;
                b.EnableCcd = true;
                b.SetMassInertia(1f);
            }
            for (int step = 0; step < 150; step++)
            {
                world.Step(1f / 60f, false);
                // a second throw, as a held roll area gives
                if (step == 70)
                    foreach (var b in boxes) { b.Velocity = new JVector(3f, 5f, -2f); b.AngularVelocity = new JVector(-8f, 12f, 5f); }
            }
            world.Remove(boxes[0]);
            world.Step(1f / 60f, false);
        }
        catch (Exception e) { Debug.LogWarning("Box physics warm-up skipped: " + e.Message); }
        finally { world.Dispose(); }
    }

    static void Still(Jitter2.World world, JVector at, JVector size, JVector? centre = null)
    {
        var b = world.CreateRigidBody();
        b.AddShape(new TransformedShape(new BoxShape(size.X, size.Y, size.Z), centre ?? JVector.Zero, JMatrix.Identity));
        b.Position = at;
        b.MotionType = MotionType.Static;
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
