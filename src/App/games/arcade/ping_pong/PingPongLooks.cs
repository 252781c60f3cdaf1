using Core.Utility;

namespace Vantor.PingPong;

/// <summary>The look items: for each look a ball template and a bat template, made once per scene build.</summary>
public static class PingPongLooks
{
    public const string Game = PingPongScene.SceneName;
    public static readonly Vector3 BatBox = new(0.34f, 0.42f, 0.2f);

    public static ContentData[] Items() => PingPongArt.Looks.Select(look =>
    {
        var skin = new PingPongSkin
        {
            name = "Ping Pong Look " + look.Name,
            skinId = look.Name,
            ballSkin = Ball(look),
            batSkin = Bat(look),
            isHDR = look.Glossy,
        };
        return new ContentData(Game, look.Name, look.Ads, ContentType.NormalAds, skin, PingPongArt.Thumbnail(look)) { isGameObjectAsset = false };
    }).ToArray();

    static GameObject Ball(PingPongArt.Look look) => Prefab.Create("ping_pong_ball_" + look.Name, go =>
    {
        go.tag = "Sphere";
        go.AddComponent<MeshFilter>().sharedMesh = BallMesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = Material.Lit(look.Ball, look.Glossy ? 0.9f : 0.6f);
        r.shadowCastingMode = ShadowCastingMode.Off;
        var col = go.AddComponent<SphereCollider>();
        col.radius = PingPongScene.BallRadius;
        col.isTrigger = true;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<ColliderEventsCallback>();
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.14f;
        trail.minVertexDistance = 0.02f;
        trail.startWidth = PingPongScene.BallRadius * 1.6f;
        trail.endWidth = 0f;
        trail.startColor = new Color(look.Ball.r, look.Ball.g, look.Ball.b, 0.45f);
        trail.endColor = new Color(look.Ball.r, look.Ball.g, look.Ball.b, 0f);
        trail.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
    });

    static GameObject Bat(PingPongArt.Look look) => Prefab.Create("ping_pong_bat_" + look.Name, go =>
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = BatBox;
        box.isTrigger = true;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<ColliderEventsCallback>();
        var rubber = Material.Lit(look.Rubber, look.Glossy ? 0.75f : 0.3f);
        var wood = Material.Lit(Color.Hex("#E9B983"), 0.35f);
        Piece(go, "Blade", BladeMesh, wood, Vector3.Zero, Quaternion.Euler(90f, 0f, 0f));
        Piece(go, "Rubber", RubberMesh, rubber, Vector3.Zero, Quaternion.Euler(90f, 0f, 0f));
        Piece(go, "Handle", HandleMesh, wood, new Vector3(0f, -0.22f, 0f), Quaternion.identity);
    });

    // every look's ball and bat have the same shapes: shaped once a visit and shared by the looks
    static readonly (string key, Func<Mesh> shape)[] s_meshes =
    {
        ("ping_pong/ball", () => PrimitiveMeshes.Sphere(PingPongScene.BallRadius, 24, 16)),
        ("ping_pong/blade", () => PrimitiveMeshes.Cylinder(0.16f, 0.012f, 32)),
        ("ping_pong/rubber", () => PrimitiveMeshes.Cylinder(0.152f, 0.02f, 32)),
        ("ping_pong/handle", () => RoundedBoxMesh.Create(new Vector3(0.05f, 0.15f, 0.032f), 0.014f)),
    };

    static Mesh BallMesh => Shared(0);
    static Mesh BladeMesh => Shared(1);
    static Mesh RubberMesh => Shared(2);
    static Mesh HandleMesh => Shared(3);
    static Mesh Shared(int i) => MeshCache.Shared(s_meshes[i].key, s_meshes[i].shape);

    /// <summary>Adds the shaping of each of the looks' meshes, for the scene being built (pure geometry: any thread).</summary>
    public static void AddShaping(List<Action> parts)
    {
        foreach (var (key, shape) in s_meshes) parts.Add(() => MeshCache.Shared(key, shape));
    }

    static void Piece(GameObject parent, string name, Mesh mesh, Material m, Vector3 at, Quaternion rot)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localRotation = rot;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
    }
}
