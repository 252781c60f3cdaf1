namespace Vantor.Games.CutGrass;

/// <summary>
/// The six mowers a player can drive, built from soft primitives, all facing +z and sitting on the same
/// footprint: a classic red push mower, a green ride-on, a blue robot, a yellow one with a grass bag, a pink
/// one with a flower and a lilac rocket.
/// </summary>
public static class CutGrassModels
{
    public static readonly string[] Names = { "Classic", "Ride-on", "Robot", "Bagger", "Blossom", "Rocket" };
    public static readonly Color[] Colors =
    {
        Color.Hex("#FF5A5F"), Color.Hex("#3CCB6B"), Color.Hex("#4D8DFF"), Color.Hex("#FFC83D"), Color.Hex("#FF8FC0"), Color.Hex("#B08CFF"),
    };

    static readonly Color Tyre = Color.Hex("#5B4B6B");
    static Mesh Sphere => PrimitiveMeshes.Get(PrimitiveType.Sphere);
    static Mesh Cylinder => PrimitiveMeshes.Get(PrimitiveType.Cylinder);

    /// <summary>
    /// Builds all six under the mower, the first one shown and the others hidden; the hidden ones are put together over
    /// the first frames (<see cref="MowerShelf"/>), or at once when one is asked for before then.
    /// </summary>
    public static GameObject[] Build(Transform parent)
    {
        var models = new GameObject[Names.Length];
        var pending = new Action<Transform>?[Names.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var m = new GameObject("Model " + Names[i]);
            m.transform.SetParent(parent, false);
            m.transform.localScale = Vector3.one * 1.25f;
            Action<Transform> build = i switch { 0 => Classic, 1 => RideOn, 2 => Robot, 3 => Bagger, 4 => Blossom, _ => Rocket };
            if (i == 0) build(m.transform);
            else pending[i] = build;
            m.SetActive(i == 0);
            models[i] = m;
        }
        var shelf = parent.gameObject.AddComponent<MowerShelf>();
        shelf.models = models;
        shelf.pending = pending;
        return models;
    }

    static GameObject P(string name, Mesh mesh, Color color, Transform parent, Vector3 pos, Vector3 scale, Vector3? euler = null, float gloss = 0.5f)
    {
        var go = CutGrassArt.Part(name, mesh, color, parent, pos, scale, gloss);
        if (euler is { } e) go.transform.localRotation = Quaternion.Euler(e);
        return go;
    }

    static void Wheels(Transform m, float x, float zFront, float zBack, float front, float back, Color? hub = null)
    {
        foreach (var (wx, wz, d) in new[] { (-x, zFront, front), (x, zFront, front), (-x, zBack, back), (x, zBack, back) })
        {
            P("Wheel", Cylinder, Tyre, m, new Vector3(wx, -0.17f + d / 2f, wz), new Vector3(d, 0.05f, d), new Vector3(0, 0, 90), 0.2f);
            if (hub is { } h) P("Hub", Cylinder, h, m, new Vector3(wx * 1.06f, -0.17f + d / 2f, wz), new Vector3(d * 0.45f, 0.02f, d * 0.45f), new Vector3(0, 0, 90));
        }
    }

    static void Handle(Transform m, Color bar, Color grip)
    {
        P("Handle", Cylinder, bar, m, new Vector3(0, 0.38f, -0.5f), new Vector3(0.06f, 0.3f, 0.06f), new Vector3(-40, 0, 0));
        P("Grip", Cylinder, grip, m, new Vector3(0, 0.6f, -0.7f), new Vector3(0.08f, 0.26f, 0.08f), new Vector3(0, 0, 90));
    }

    static void Classic(Transform m)
    {
        P("Body", RoundedBoxMesh.Create(new Vector3(0.7f, 0.28f, 0.8f), 0.12f), Colors[0], m, new Vector3(0, 0.05f, 0), Vector3.one, null, 0.6f);
        P("Motor", Sphere, Color.Hex("#F2EEF7"), m, new Vector3(0, 0.24f, 0.05f), new Vector3(0.36f, 0.22f, 0.36f), null, 0.7f);
        P("Cap", Cylinder, Color.Hex("#5B4B6B"), m, new Vector3(0, 0.36f, 0.05f), new Vector3(0.12f, 0.03f, 0.12f));
        Wheels(m, 0.38f, 0.26f, -0.26f, 0.24f, 0.24f, Color.white);
        Handle(m, Color.Hex("#8E8AA0"), Colors[0]);
    }

    static void RideOn(Transform m)
    {
        P("Body", RoundedBoxMesh.Create(new Vector3(0.66f, 0.26f, 0.9f), 0.12f), Colors[1], m, new Vector3(0, 0.08f, 0), Vector3.one, null, 0.6f);
        P("Hood", RoundedBoxMesh.Create(new Vector3(0.5f, 0.2f, 0.36f), 0.1f), Color.Hex("#2FAE58"), m, new Vector3(0, 0.28f, 0.24f), Vector3.one, null, 0.6f);
        P("Seat", RoundedBoxMesh.Create(new Vector3(0.4f, 0.12f, 0.28f), 0.06f), Color.Hex("#FFD84D"), m, new Vector3(0, 0.3f, -0.2f), Vector3.one);
        P("Seat Back", RoundedBoxMesh.Create(new Vector3(0.4f, 0.3f, 0.08f), 0.04f), Color.Hex("#FFD84D"), m, new Vector3(0, 0.44f, -0.34f), Vector3.one, new Vector3(-12, 0, 0));
        P("Column", Cylinder, Color.Hex("#8E8AA0"), m, new Vector3(0, 0.44f, 0.06f), new Vector3(0.05f, 0.14f, 0.05f), new Vector3(-30, 0, 0));
        P("Steering", PrimitiveMeshes.Get(PrimitiveType.Torus), Color.Hex("#5B4B6B"), m, new Vector3(0, 0.57f, -0.01f), new Vector3(0.26f, 0.26f, 0.26f), new Vector3(-30, 0, 0));
        Wheels(m, 0.38f, 0.3f, -0.26f, 0.22f, 0.34f, Color.Hex("#FFD84D"));
    }

    static void Robot(Transform m)
    {
        P("Shell", Cylinder, Colors[2], m, new Vector3(0, -0.02f, 0), new Vector3(0.82f, 0.09f, 0.82f), null, 0.7f);
        P("Bumper", PrimitiveMeshes.Get(PrimitiveType.Torus), Color.Hex("#DCE8FF"), m, new Vector3(0, -0.06f, 0), new Vector3(0.86f, 0.5f, 0.86f), null, 0.4f);
        P("Dome", Sphere, Color.Hex("#F5F8FF"), m, new Vector3(0, 0.08f, -0.04f), new Vector3(0.5f, 0.24f, 0.5f), null, 0.8f);
        P("Eye", RoundedBoxMesh.Create(new Vector3(0.3f, 0.06f, 0.06f), 0.03f), Color.Hex("#5FF3FF"), m, new Vector3(0, 0.1f, 0.27f), Vector3.one, null, 0.9f);
        P("Antenna", Cylinder, Color.Hex("#8E8AA0"), m, new Vector3(0.12f, 0.26f, -0.12f), new Vector3(0.03f, 0.1f, 0.03f));
        P("Light", Sphere, Color.Hex("#FF6F91"), m, new Vector3(0.12f, 0.37f, -0.12f), new Vector3(0.07f, 0.07f, 0.07f), null, 0.9f);
    }

    static void Bagger(Transform m)
    {
        P("Body", RoundedBoxMesh.Create(new Vector3(0.7f, 0.28f, 0.7f), 0.12f), Colors[3], m, new Vector3(0, 0.05f, 0.06f), Vector3.one, null, 0.6f);
        P("Motor", Sphere, Color.Hex("#5B4B6B"), m, new Vector3(0, 0.24f, 0.1f), new Vector3(0.32f, 0.2f, 0.32f), null, 0.6f);
        P("Bag", RoundedBoxMesh.Create(new Vector3(0.5f, 0.32f, 0.34f), 0.14f), Color.Hex("#7CD67A"), m, new Vector3(0, 0.16f, -0.42f), Vector3.one, null, 0.2f);
        Wheels(m, 0.38f, 0.28f, -0.18f, 0.24f, 0.24f, Color.Hex("#FF9F43"));
        Handle(m, Color.Hex("#8E8AA0"), Color.Hex("#5B4B6B"));
    }

    static void Blossom(Transform m)
    {
        P("Body", Sphere, Colors[4], m, new Vector3(0, 0.06f, 0), new Vector3(0.74f, 0.36f, 0.86f), null, 0.7f);
        var petal = Color.Hex("#FFFFFF");
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            P("Petal", Sphere, petal, m, new Vector3(MathF.Cos(a) * 0.11f, 0.27f, MathF.Sin(a) * 0.11f), new Vector3(0.14f, 0.06f, 0.14f));
        }
        P("Heart", Sphere, Color.Hex("#FFD84D"), m, new Vector3(0, 0.29f, 0), new Vector3(0.11f, 0.08f, 0.11f));
        Wheels(m, 0.36f, 0.26f, -0.26f, 0.24f, 0.24f, Color.Hex("#FFC2D9"));
        Handle(m, Color.Hex("#FFC2D9"), Color.Hex("#FF6FA5"));
    }

    static void Rocket(Transform m)
    {
        P("Body", PrimitiveMeshes.Get(PrimitiveType.Capsule), Colors[5], m, new Vector3(0, 0.08f, 0), new Vector3(0.46f, 0.46f, 0.46f), new Vector3(90, 0, 0), 0.7f);
        P("Canopy", Sphere, Color.Hex("#9FE8FF"), m, new Vector3(0, 0.28f, 0.1f), new Vector3(0.26f, 0.2f, 0.32f), null, 0.9f);
        P("Fin L", RoundedBoxMesh.Create(new Vector3(0.3f, 0.05f, 0.26f), 0.02f), Color.Hex("#FF6FA5"), m, new Vector3(-0.3f, 0.02f, -0.26f), Vector3.one, new Vector3(0, 0, 18));
        P("Fin R", RoundedBoxMesh.Create(new Vector3(0.3f, 0.05f, 0.26f), 0.02f), Color.Hex("#FF6FA5"), m, new Vector3(0.3f, 0.02f, -0.26f), Vector3.one, new Vector3(0, 0, -18));
        P("Nozzle", Cylinder, Color.Hex("#8E8AA0"), m, new Vector3(0, 0.08f, -0.52f), new Vector3(0.2f, 0.05f, 0.2f), new Vector3(90, 0, 0));
        P("Flame", Sphere, Color.Hex("#FFB347"), m, new Vector3(0, 0.08f, -0.62f), new Vector3(0.14f, 0.14f, 0.2f), null, 0.9f);
        Wheels(m, 0.28f, 0.24f, -0.2f, 0.18f, 0.18f);
    }
}
