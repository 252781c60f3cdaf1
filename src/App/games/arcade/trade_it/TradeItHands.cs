using Vantor.Kit;

namespace Game21;

/// <summary>
/// Cartoon hands from primitives: a soft palm, four round fingers and a thumb, a white cuff and a sleeve in the
/// side's colour. The placing hand holds items under its palm; the sweeping hand stands its palm up like a wall.
/// </summary>
public static class TradeItHands
{
    public readonly record struct Look(Color Skin, Color Sleeve);

    public static Hand Placing(string name, Transform side, Look look, Vector3 rest, out HandAnimationEventHandler events)
    {
        var hand = Root(name, side, HandClips.Placing(rest), rest, out var wrist, out events);
        BuildHand(wrist, look);
        var grip = new GameObject("Grip").transform;
        grip.SetParent(wrist, false);
        grip.localPosition = new Vector3(0f, -0.55f, 0.35f);
        hand._grip = grip;
        events.ParticleSystem = TapRing(wrist);
        return hand;
    }

    public static Hand Sweeping(string name, Transform side, Look look, float halfLength, Vector3 rest)
    {
        var hand = Root(name, side, HandClips.Sweeping(halfLength, rest), rest, out var wrist, out _);
        var pose = new GameObject("Pose").transform;
        pose.SetParent(wrist, false);
        // palm turned towards the side's edge, fingers across the table: a wide wall that pulls the toys home
        pose.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        pose.localScale = new Vector3(1.35f, 1.35f, 1.35f);
        BuildHand(pose, look);
        wrist.gameObject.layer = 2;
        var rb = wrist.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var box = wrist.gameObject.AddComponent<BoxCollider>();
        box.size = new Vector3(2.2f, 1.1f, 0.45f);
        return hand;
    }

    static Hand Root(string name, Transform side, AnimatorController controller, Vector3 rest, out Transform wrist, out HandAnimationEventHandler events)
    {
        var root = new GameObject(name);
        root.transform.SetParent(side, false);
        var model = new GameObject("Hand Model");
        model.transform.SetParent(root.transform, false);
        wrist = new GameObject(HandClips.Wrist).transform;
        wrist.SetParent(model.transform, false);
        wrist.localPosition = rest;
        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        events = model.AddComponent<HandAnimationEventHandler>();
        var hand = root.AddComponent<Hand>();
        hand._animator = animator;
        hand._eventHandler = events;
        return hand;
    }

    static void BuildHand(Transform at, Look look)
    {
        var skin = Material.Lit(look.Skin, 0.25f);
        var shade = Material.Lit(Color.Lerp(look.Skin, new Color(0.55f, 0.3f, 0.25f, 1f), 0.18f), 0.25f);
        Piece(at, "Palm", MeshCache.Shared("trade it/palm", () => RoundedBoxMesh.Create(new Vector3(0.95f, 0.34f, 0.92f), 0.16f, 3)), skin, new Vector3(0f, 0f, 0.1f), Quaternion.identity, Vector3.One);
        float[] xs = { -0.34f, -0.115f, 0.115f, 0.34f };
        float[] lengths = { 0.5f, 0.64f, 0.6f, 0.46f };
        var finger = MeshCache.Shared("trade it/finger", () => PrimitiveMeshes.Capsule(0.5f, 2f, 14, 8));
        for (int i = 0; i < 4; i++)
            Piece(at, "Finger " + i, finger, i % 2 == 0 ? skin : shade, new Vector3(xs[i], -0.02f, 0.52f + lengths[i] / 2f),
                Quaternion.Euler(90f, 0f, 0f), new Vector3(0.2f, lengths[i] / 2f + 0.1f, 0.2f));
        Piece(at, "Thumb", finger, skin, new Vector3(0.55f, -0.04f, 0.2f), Quaternion.Euler(90f, -38f, 0f), new Vector3(0.22f, 0.26f, 0.22f));
        var can = MeshCache.Shared("trade it/cuff", () => PrimitiveMeshes.Cylinder(0.5f, 1f, 24));
        Piece(at, "Cuff", can, Material.Lit(Color.Hex("#F7F4EE"), 0.2f), new Vector3(0f, 0f, -0.42f), Quaternion.Euler(90f, 0f, 0f), new Vector3(0.86f, 0.24f, 0.5f));
        Piece(at, "Sleeve", can, Material.Lit(look.Sleeve, 0.3f), new Vector3(0f, 0f, -1.45f), Quaternion.Euler(90f, 0f, 0f), new Vector3(0.96f, 1.8f, 0.62f));
    }

    static void Piece(Transform parent, string name, Mesh mesh, Material m, Vector3 at, Quaternion rot, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = rot;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
    }

    /// <summary>A small burst of light sparks at the fingertip, played where the finger taps.</summary>
    static ParticleSystem TapRing(Transform wrist)
    {
        var ps = ParticleBursts.Create("Tap Sparks", wrist, Color.Hex("#FFF2B3"), new Vector2(0.2f, 0.35f), new Vector2(1.5f, 3f),
            new Vector2(0.08f, 0.16f), 0f, 40, 0.08f);
        ps.transform.localPosition = new Vector3(-0.11f, -0.2f, 1.15f);
        var em = ps.emission;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, 14) });
        return ps;
    }
}
