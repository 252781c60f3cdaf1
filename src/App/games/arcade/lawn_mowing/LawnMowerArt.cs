namespace Vantor.CutGrass2;

/// <summary>The red ride-on mower: glossy body and hood, a black seat, big back wheels, a grey cutting deck.</summary>
public static class LawnMowerArt
{
    // the visit's mower shapes, shaped on workers as the build starts (ShapeJobs)
    static Mesh Box => MeshCache.Shared("lawn mower/box", static () => RoundedBoxMesh.Create(Vector3.One, 0.18f, 4));
    static Mesh Soft => MeshCache.Shared("lawn mower/soft box", static () => RoundedBoxMesh.Create(Vector3.One, 0.35f, 4));
    static Mesh Wheel => MeshCache.Shared("lawn mower/wheel", static () => PrimitiveMeshes.Cylinder(0.5f, 1f, 24));
    static Mesh Ball => MeshCache.Shared("lawn mower/ball", static () => PrimitiveMeshes.Sphere(0.5f, 16, 12));
    static Mesh Torus => MeshCache.Shared("lawn mower/wheel rim", static () => PrimitiveMeshes.Torus(0.5f, 0.12f, 24, 10));

    /// <summary>The mower's shapes, one a job, for a build to hand to workers.</summary>
    public static Action[] ShapeJobs() => new Action[]
    {
        static () => _ = Box, static () => _ = Soft, static () => _ = Wheel, static () => _ = Ball, static () => _ = Torus,
    };

    /// <summary>Builds the model under <paramref name="parent"/>, facing +z, wheels on y = 0; returns the exhaust tip.</summary>
    public static Transform Build(Transform parent)
    {
        var model = new GameObject("Mower Model");
        model.transform.SetParent(parent, false);
        model.transform.localPosition = new Vector3(0f, -0.04f, 0f);
        var t = model.transform;
        var box = Box;
        var soft = Soft;
        var wheel = Wheel;
        var ball = Ball;
        var torus = Torus;
        var red = LawnArt.MowerRed;

        LawnArt.Part("Deck", box, Color.Hex("#4A4F57"), t, new Vector3(0f, 0.13f, 0.05f), new Vector3(0.92f, 0.1f, 0.62f), 0.6f);
        LawnArt.Part("Chassis", box, Color.Hex("#2E3136"), t, new Vector3(0f, 0.2f, 0f), new Vector3(0.56f, 0.1f, 1.05f), 0.4f);
        LawnArt.Part("Body", soft, red, t, new Vector3(0f, 0.33f, -0.12f), new Vector3(0.7f, 0.24f, 0.62f), 0.85f);
        LawnArt.Part("Hood", soft, red, t, new Vector3(0f, 0.34f, 0.32f), new Vector3(0.56f, 0.26f, 0.46f), 0.85f);
        LawnArt.Part("Grille", box, Color.Hex("#2B2B2B"), t, new Vector3(0f, 0.32f, 0.55f), new Vector3(0.4f, 0.12f, 0.03f), 0.5f);
        LawnArt.Part("Stripe", box, Color.Hex("#FFD23F"), t, new Vector3(0f, 0.475f, 0.32f), new Vector3(0.14f, 0.02f, 0.44f), 0.6f);
        foreach (int side in new[] { -1, 1 })
            LawnArt.Part("Headlight", ball, Color.Hex("#FFF7D1"), t, new Vector3(side * 0.19f, 0.4f, 0.56f), new Vector3(0.08f, 0.08f, 0.04f), 0.95f);

        LawnArt.Part("Seat", soft, Color.Hex("#1F2226"), t, new Vector3(0f, 0.5f, -0.2f), new Vector3(0.42f, 0.1f, 0.34f), 0.35f);
        LawnArt.Part("Seat Back", soft, Color.Hex("#1F2226"), t, new Vector3(0f, 0.66f, -0.37f), new Vector3(0.42f, 0.3f, 0.09f), 0.35f,
            Quaternion.Euler(-12f, 0f, 0f));
        LawnArt.Part("Column", wheel, Color.Hex("#3A3D42"), t, new Vector3(0f, 0.55f, 0.12f), new Vector3(0.04f, 0.3f, 0.04f), 0.6f,
            Quaternion.Euler(-30f, 0f, 0f));
        LawnArt.Part("Steering Wheel", torus, Color.Hex("#1F2226"), t, new Vector3(0f, 0.69f, 0.04f), new Vector3(0.26f, 0.26f, 0.26f), 0.5f,
            Quaternion.Euler(-30f, 0f, 0f));

        foreach (int side in new[] { -1, 1 })
        {
            var rot = Quaternion.Euler(0f, 0f, 90f);
            LawnArt.Part("Back Wheel", wheel, Color.Hex("#232323"), t, new Vector3(side * 0.41f, 0.22f, -0.3f), new Vector3(0.44f, 0.16f, 0.44f), 0.15f, rot);
            LawnArt.Part("Back Hub", wheel, Color.Hex("#F2C94C"), t, new Vector3(side * 0.5f, 0.22f, -0.3f), new Vector3(0.2f, 0.02f, 0.2f), 0.7f, rot);
            LawnArt.Part("Front Wheel", wheel, Color.Hex("#232323"), t, new Vector3(side * 0.33f, 0.12f, 0.42f), new Vector3(0.24f, 0.11f, 0.24f), 0.15f, rot);
            LawnArt.Part("Front Hub", wheel, Color.Hex("#F2C94C"), t, new Vector3(side * 0.39f, 0.12f, 0.42f), new Vector3(0.11f, 0.02f, 0.11f), 0.7f, rot);
        }
        LawnArt.Part("Exhaust", wheel, Color.Hex("#9AA1AB"), t, new Vector3(0.24f, 0.5f, -0.44f), new Vector3(0.06f, 0.22f, 0.06f), 0.9f);
        var tip = new GameObject("Exhaust Tip");
        tip.transform.SetParent(t, false);
        tip.transform.localPosition = new Vector3(0.24f, 0.63f, -0.44f);
        return tip.transform;
    }
}
