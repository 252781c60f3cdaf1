/*
 * Sets up the camera, a walled floor, loose bodies, a hinged paddle and a light, then gives them
 * their looks. Movable things go through Body, which adds the Rigidbody and the PlaygroundDrag
 * that lets the pointer pull them; the floor, walls and post get a collider only and stay put.
 * Dress has to run last, since it finds its objects by searching the scene for colliders and sizes
 * each mesh from the collider it finds.
 */
namespace Vantor.Dev;

/// <summary>
/// A developer scene for trying the 3D physics by hand: boxes, balls and a swinging paddle on a hinge, on a floor
/// between low walls; any body can be picked up and thrown with the pointer. The objects carry only colliders and
/// bodies; their looks are added by the renderer, which dresses them by name ("Floor", "Wall …", "Box …",
/// "Ball …", "Hinge Post", "Hinge Paddle").
/// </summary>
public static class PhysicsPlaygroundScene
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 9f, -13f);
        camGo.transform.LookAt(new Vector3(0f, 1f, 0f));
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.backgroundColor = Color.Hex("#FDF3F8");

        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        // One unit thick and centred at -0.5, so its top face is at y = 0, the level the other
        // heights are measured from.
        floor.AddComponent<BoxCollider>().size = new Vector3(12f, 1f, 12f);
        // At 6.25 with a thickness of 0.5, the inner face is at 6, exactly the floor's edge. The
        // front and back walls are 13 long to close the corners as well.
        Wall("Wall Left", new Vector3(-6.25f, 0.5f, 0f), new Vector3(0.5f, 1f, 12f));
        Wall("Wall Right", new Vector3(6.25f, 0.5f, 0f), new Vector3(0.5f, 1f, 12f));
        Wall("Wall Back", new Vector3(0f, 0.5f, 6.25f), new Vector3(13f, 1f, 0.5f));
        Wall("Wall Front", new Vector3(0f, 0.5f, -6.25f), new Vector3(13f, 1f, 0.5f));

        var bouncy = new PhysicMaterial("Bouncy") { bounciness = 0.6f, dynamicFriction = 0.4f };
        for (int i = 0; i < 6; i++)
        {
            // Three columns and two layers: for i = 4 the box is "Box 5" at x = -1.7, y = 1.55, a
            // little above the layer below so that they start without overlapping.
            var box = Body($"Box {i + 1}", new Vector3(-3f + (i % 3) * 1.3f, 0.5f + (i / 3) * 1.05f, -1f));
            box.AddComponent<BoxCollider>();
        }
        for (int i = 0; i < 4; i++)
        {
            // Each ball starts 0.7 higher than the last, from 2 to 4.1, so they land one after
            // another.
            var ball = Body($"Ball {i + 1}", new Vector3(1.5f + i * 1.1f, 2f + i * 0.7f, 1f));
            var c = ball.AddComponent<SphereCollider>();
            c.radius = 0.45f;
            c.sharedMaterial = bouncy;
            ball.GetComponent<Rigidbody>()!.mass = 0.6f;
        }

        var post = new GameObject("Hinge Post");
        post.transform.position = new Vector3(0f, 1.5f, 3f);
        post.AddComponent<BoxCollider>().size = new Vector3(0.3f, 3f, 0.3f);
        var paddle = Body("Hinge Paddle", new Vector3(1.15f, 1.5f, 3f));
        paddle.AddComponent<BoxCollider>().size = new Vector3(2f, 1.6f, 0.15f);
        var hinge = paddle.AddComponent<HingeJoint>();
        // The paddle's centre is at x = 1.15, so the axis stands at x = 0.05, inside the post. The
        // paddle's near edge is at 0.15, level with the post's face; changing either width means
        // working out this anchor again.
        hinge.anchor = new Vector3(-1.1f, 0f, 0f);
        hinge.axis = Vector3.UnitY;
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -80f, max = 80f };
        hinge.useSpring = true;
        hinge.spring = new JointSpring { spring = 4f, damper = 0.6f, targetPosition = 0f };

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        sun.shadows = LightShadows.Soft;
        Dress();
    }

    /// <summary>Gives every body and wall a soft pastel look matching its collider.</summary>
    static void Dress()
    {
        var colours = new[] { "#FF8FB1", "#8FD3FF", "#FFD36E", "#9BE8C8", "#C7A6FF", "#FFB38A" };
        int i = 0;
        // Distinct keeps an object with several colliders from being dressed twice. The counter i
        // moves on only for balls and boxes with a Rigidbody, so the floor, walls and post use up
        // no colour.
        foreach (var go in EngineObject.FindObjectsOfType<Collider>(true).Select(c => c.gameObject).Distinct())
        {
            Mesh mesh;
            Color tint;
            if (go.GetComponent<SphereCollider>() is { } sphere) { mesh = PrimitiveMeshes.Sphere(sphere.radius); tint = Color.Hex(colours[i++ % colours.Length]); }
            else if (go.GetComponent<BoxCollider>() is { } box)
            {
                bool body = go.GetComponent<Rigidbody>() is not null;
                mesh = body ? RoundedBoxMesh.Create(box.size, 0.08f) : PrimitiveMeshes.Box(box.size);
                tint = go.name == "Floor" ? Color.Hex("#FFF1E6") : body ? Color.Hex(colours[i++ % colours.Length]) : Color.Hex("#F3D9E8");
            }
            else continue;
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(tint, 0.6f);
        }
    }

    static void Wall(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// Adds no collider, so the caller must: without one the pointer's raycast cannot hit the body
    /// and Dress passes it over. The Rigidbody goes on before PlaygroundDrag, whose Awake looks it
    /// up.
    /// </summary>
    static GameObject Body(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.angularDrag = 0.3f;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        go.AddComponent<PlaygroundDrag>();
        return go;
    }
}
