namespace Vantor.CutGrass2;

/// <summary>The garden's moving ornaments: bobbing flowers, spinning pinwheels and a bobbing gnome.</summary>
public static class LawnDecor
{
    static readonly Color[] s_petals = new[] { "#FF6F91", "#FFD23F", "#FFFFFF", "#B28DFF", "#FF9F43", "#FF4D6D" }.Select(Color.Hex).ToArray();

    // shared by the visit's gardens; shaped on workers beside the build (ShapeJobs)
    static Mesh Ball => MeshCache.Shared("lawn/ornament ball", static () => PrimitiveMeshes.Sphere(0.5f, 16, 12));
    static Mesh Cyl => MeshCache.Shared("lawn/stick", static () => PrimitiveMeshes.Cylinder(0.5f, 1f, 12));
    static Mesh Cone => MeshCache.Shared("lawn/cone", static () => LawnMeshes.Cone(0.5f, 1f, 20));
    static Mesh Vane => MeshCache.Shared("lawn/vane", static () => RoundedBoxMesh.Create(Vector3.One, 0.2f, 1));

    /// <summary>The ornaments' shapes, one a job, for a build to hand to workers.</summary>
    public static Action[] ShapeJobs() => new Action[]
    {
        static () => _ = PetalFan, static () => _ = Ball, static () => _ = Cyl, static () => _ = Cone, static () => _ = Vane,
    };

    /// <summary>
    /// A flower head's five round petals as one mesh: one draw a pass instead of five. Each petal is a flattened bead
    /// around the centre; its normals are carried as a transform of its own would carry them (by the inverse of its
    /// scale, unnormalised), so it is lit exactly as five separate petals were.
    /// </summary>
    static Mesh PetalFan => MeshCache.Shared("lawn/petal fan", MakePetalFan);

    static Mesh MakePetalFan()
    {
        var bead = LawnMeshes.Bead;
        var bv = bead.vertices;
        var bn = bead.normals;
        var bt = bead.triangles;
        var verts = new Vector3[bv.Length * 5];
        var norms = new Vector3[bv.Length * 5];
        var tris = new int[bt.Length * 5];
        var size = new Vector3(0.075f, 0.03f, 0.075f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.055f, 0f, MathF.Sin(a) * 0.055f);
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            int v0 = i * bv.Length;
            for (int k = 0; k < bv.Length; k++)
            {
                verts[v0 + k] = Vector3.Transform(bv[k], place);
                norms[v0 + k] = Vector3.TransformNormal(bn[k], normalPlace);
            }
            for (int k = 0; k < bt.Length; k++) tris[i * bt.Length + k] = bt[k] + v0;
        }
        return new Mesh { name = "Petal Fan", vertices = verts, normals = norms, triangles = tris };
    }

    /// <summary>A flower on a short stem with five round petals; it stretches up and settles for ever.</summary>
    public static GameObject Flower(Transform parent, Vector3 at, int seed)
    {
        var go = new GameObject("Flower");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        float h = 0.22f + 0.08f * (seed * 37 % 5) / 4f;
        LawnArt.Part("Stem", Cyl, Color.Hex("#3F9A3A"), go.transform, new Vector3(0f, h * 0.5f, 0f), new Vector3(0.025f, h, 0.025f), 0.1f);
        var head = new GameObject("Head");
        head.transform.SetParent(go.transform, false);
        head.transform.localPosition = new Vector3(0f, h, 0f);
        head.transform.localRotation = Quaternion.Euler(-35f, 0f, 0f);
        LawnArt.Part("Petals", PetalFan, s_petals[seed % s_petals.Length], head.transform, Vector3.Zero, Vector3.One, 0.3f);
        LawnArt.Part("Centre", LawnMeshes.Bead, Color.Hex("#FFC93C"), head.transform, new Vector3(0f, 0.012f, 0f), new Vector3(0.05f, 0.035f, 0.05f), 0.4f);
        go.AddComponent<BounceAnim>();
        go.AddComponent<MapObject>();
        return LagShadows(go);
    }

    /// <summary>A pinwheel on a stick whose four bright vanes spin about the stick's facing axis.</summary>
    public static GameObject Pinwheel(Transform parent, Vector2 at, float loopSeconds, int seed)
    {
        var go = new GameObject("Pinwheel");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.X, 0f, at.Y);
        LawnArt.Part("Stick", Cyl, Color.Hex("#F4E3C8"), go.transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.03f, 0.9f, 0.03f), 0.2f);
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(go.transform, false);
        wheel.transform.localPosition = new Vector3(0f, 0.9f, -0.03f);
        for (int i = 0; i < 4; i++)
        {
            var vane = LawnArt.Part("Vane", Vane, s_petals[(seed + i) % s_petals.Length], wheel.transform,
                Vector3.Zero, new Vector3(0.1f, 0.2f, 0.015f), 0.35f, Quaternion.Euler(0f, 0f, i * 90f));
            vane.transform.localPosition = Quaternion.Euler(0f, 0f, i * 90f) * new Vector3(0.05f, 0.08f, 0f);
        }
        LawnArt.Part("Pin", LawnMeshes.Bead, Color.Hex("#FFD23F"), wheel.transform, new Vector3(0f, 0f, -0.015f), new Vector3(0.05f, 0.05f, 0.05f), 0.5f);
        wheel.AddComponent<Rotate>().rotationSpeed = loopSeconds;
        go.transform.localScale = Vector3.One * 1.5f;
        go.AddComponent<MapObject>();
        return LagShadows(go);
    }

    /// <summary>A garden gnome: blue coat, white beard, red pointed hat; he bobs on the spot.</summary>
    public static GameObject Gnome(Transform parent, Vector2 at, float yaw)
    {
        var go = new GameObject("Garden Gnome");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.X, 0f, at.Y);
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        LawnArt.Part("Boots", Ball, Color.Hex("#5B3A29"), go.transform, new Vector3(0f, 0.03f, 0f), new Vector3(0.26f, 0.08f, 0.22f), 0.2f);
        LawnArt.Part("Coat", Cone, Color.Hex("#3B6FD8"), go.transform, new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.34f, 0.28f), 0.3f);
        LawnArt.Part("Beard", Cone, Color.white, go.transform, new Vector3(0f, 0.17f, -0.06f), new Vector3(0.2f, 0.2f, 0.14f), 0.2f,
            Quaternion.Euler(180f, 0f, 0f)).transform.localPosition = new Vector3(0f, 0.36f, -0.07f);
        LawnArt.Part("Face", Ball, Color.Hex("#FFD2B0"), go.transform, new Vector3(0f, 0.4f, -0.02f), new Vector3(0.16f, 0.15f, 0.15f), 0.3f);
        LawnArt.Part("Nose", Ball, Color.Hex("#FF9E8A"), go.transform, new Vector3(0f, 0.39f, -0.1f), new Vector3(0.05f, 0.045f, 0.05f), 0.4f);
        LawnArt.Part("Hat", Cone, Color.Hex("#E23B3B"), go.transform, new Vector3(0f, 0.44f, 0f), new Vector3(0.19f, 0.3f, 0.19f), 0.35f);
        go.transform.localScale = Vector3.One * 1.7f;
        go.AddComponent<BounceAnim>();
        go.AddComponent<MapObject>();
        return LagShadows(go);
    }

    /// <summary>
    /// The ornaments move on the spot for ever: their small shadows may be redrawn every other frame, so a parked
    /// mower's frames mostly reuse the last shadow map.
    /// </summary>
    static GameObject LagShadows(GameObject go)
    {
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.shadowRefreshInterval = 2;
        return go;
    }
}
