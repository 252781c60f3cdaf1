namespace Vantor.Games.Darts;

/// <summary>The dart every spawn copies: its body and point collider, and one finished model per look, only the first shown.</summary>
public static class DartTemplate
{
    public const float Mass = 10f;
    /// <summary>Impulses of the shortest and of a full-screen upward flick.</summary>
    public static readonly Vector3 MinForce = new(0f, 20f, 60f), MaxForce = new(0f, 64f, 140f);
    public const float LifeTime = 3f;
    /// <summary>The models are drawn a little larger than life so a dart in the board reads from the oche.</summary>
    public const float Scale = 1.4f;
    /// <summary>The waiting dart points a little upwards, as a hand holds it.</summary>
    public static readonly Quaternion Held = Quaternion.Euler(-16f, 0f, 0f);

    static GameObject? s_template;

    /// <summary>The template, built once a run: every visit copies the same one.</summary>
    public static GameObject Get()
    {
        if (s_template is null || !s_template) s_template = Create();
        return s_template;
    }

    static GameObject Create() => Prefab.Create("dart", go =>
    {
        go.transform.rotation = Held;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = Mass;
        rb.isKinematic = true;
        rb.freezeRotation = true;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        // a small point at ten metres a second would sink deep into the board within one step
        rb.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
                var point = go.AddComponent<SphereCollider>();
        point.radius = 0.03f;
        point.center = new Vector3(0f, 0f, DartMeshes.TipZ * Scale - 0.03f);
        var dart = go.AddComponent<Dart>();
        dart.rb = rb;
        dart.col = point;
        dart.minForce = MinForce;
        dart.maxForce = MaxForce;
        dart.lifeTime = LifeTime;
        dart.tipReach = DartMeshes.TipZ * Scale;
        dart.skins = new GameObject[DartLook.All.Length];
        for (int i = 0; i < dart.skins.Length; i++)
        {
            dart.skins[i] = Model(DartLook.All[i], i);
            dart.skins[i].transform.SetParent(go.transform, false);
            dart.skins[i].transform.localScale = Vector3.one * Scale;
            dart.skins[i].SetActive(i == 0);
        }
    });

    static readonly Dictionary<int, Material[]> s_materials = new();

    static GameObject Model(DartLook look, int index)
    {
        var model = new GameObject(look.Name + " Dart");
        model.AddComponent<MeshFilter>().sharedMesh = DartMeshes.Dart();
        var r = model.AddComponent<MeshRenderer>();
        r.sharedMaterials = Materials(look, index);
        // a dart in the hand throws no shadow anything shows; it starts casting once it flies at the board
        r.shadowCastingMode = ShadowCastingMode.Off;
        return model;
    }

    static Material[] Materials(DartLook look, int index)
    {
        if (s_materials.TryGetValue(index, out var m) && m.All(x => x)) return m;
        var steel = Material.Lit(Color.Hex("#9AA0A8"), 0.95f);
        steel.SetFloat("_SpecularStrength", 1f);
        // metal is mostly its highlights: a darker body under a strong, tight shine
        var barrel = Material.Lit(UIKit.Darker(look.Barrel, 0.72f), look.Shine);
        barrel.SetFloat("_SpecularStrength", 1f);
        var shaft = Material.Lit(look.Shaft, 0.7f);
        var flights = Material.Lit(Color.white, 0.35f);
        flights.mainTexture = FlightPicture(look);
        flights.cullMode = CullMode.Off;
        m = new[] { steel, barrel, shaft, flights };
        s_materials[index] = m;
        return m;
    }

    /// <summary>The flight's print: its colour, darker at the root, with a stripe near the trailing edge.</summary>
    static Texture2D FlightPicture(DartLook look)
    {
        var cv = new Engine.Art.ArtCanvas(32, 64);
        cv.Fill(_ => -10f, p => Color.Lerp(UIKit.Darker(look.Flight, 0.7f), look.Flight, p.X / 32f));
        cv.Fill(p => MathF.Abs(p.Y - 46f) - 4f, look.Stripe);
        cv.Fill(p => MathF.Abs(p.X - 31f) - 1.2f, Color.Lerp(look.Flight, Color.white, 0.5f));
        return cv.ToTexture(look.Name + " Flight");
    }
}
