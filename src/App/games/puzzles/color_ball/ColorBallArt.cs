using Vantor.Games.Grid;

namespace Vantor.Games.PaintBall;

/// <summary>The paint puzzle's look: cream tiles that take the paint, deep navy blocks and a glossy ball in a lagoon-green room.</summary>
public static class ColorBallArt
{
    // a toy maze in a lagoon-green room: the walls are deep ink navy, so bright paint and cream tiles both stand
    // far from them in colour and in lightness
    public static readonly Color Sky = Color.Hex("#2FA8A0");
    public static readonly Color GroundTint = Color.Hex("#1F8C86");
    /// <summary>An unpainted tile: a warm cream, so every paint colour shows against it and it reads apart from the walls.</summary>
    public static readonly Color TileDefault = Color.Hex("#F7F2E6");
    public const float BallRadius = 0.46f;

    static Mesh TileMesh => MeshCache.Shared("color ball/tile", () => RoundedBoxMesh.Create(new Vector3(0.94f, 0.22f, 0.94f), 0.1f));
    static Mesh BlockMesh => MeshCache.Shared("color ball/block", () => RoundedBoxMesh.Create(new Vector3(0.9f, 0.62f, 0.9f), 0.22f, 5));
    static Mesh BallMesh => MeshCache.Shared("color ball/ball", () => PrimitiveMeshes.Sphere(BallRadius, 40, 28));

    /// <summary>
    /// The shaping of the ball, tile and block for the scene being built, a part each (pure geometry: any thread), the
    /// ball first (the build asks for it first); a shape asked for while a worker shapes it waits for that shaping.
    /// </summary>
    public static Action[] ShapeParts() => [static () => _ = BallMesh, static () => _ = TileMesh, static () => _ = BlockMesh];

    static GameObject Part(string name, Mesh mesh, Material material, Transform parent, Vector3 pos)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        return go;
    }

    /// <summary>The paint tile template: its top is level with the cell's floor.</summary>
    public static GameObject FloorTileTemplate() => Prefab.Create("Paint Tile", go =>
    {
        var m = Material.Lit(TileDefault, 0.35f);
        m.mainTexture = ColorBallTextures.TileFace();
        Part("Tile", TileMesh, m, go.transform, new Vector3(0, -0.11f, 0));
        go.AddComponent<ColorTile>()._colorDefault = TileDefault;
    });

    /// <summary>The block template; it wears the block material of the skin in use.</summary>
    public static GameObject BlockTemplate(Material material) => Prefab.Create("Paint Block", go =>
    {
        var body = Part("Block", BlockMesh, material, go.transform, new Vector3(0, 0.2f, 0));
        go.AddComponent<ColorBall_Block>()._meshRenderer = body.GetComponent<MeshRenderer>();
    });

    /// <summary>The ball: the rolling sphere on its rest point, a soft shadow and the paint splash.</summary>
    public static ColorBall Ball(Material material)
    {
        var go = new GameObject("Color Ball") { tag = "GrassCutter" };
        var ball = go.AddComponent<ColorBall>();
        var sphere = Part("Sphere", BallMesh, material, go.transform, new Vector3(0, BallRadius, 0));
        ball._goSphere = sphere;
        ball._initialSpherePos = new Vector3(0, BallRadius, 0);
        ball.ballRenderer = sphere.GetComponent<MeshRenderer>();
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(go.transform, false);
        var blob = shadow.AddComponent<BlobShadow>();
        blob.size = 1.05f;
        blob.opacity = 0.42f;
        blob.groundHeight = 0.005f;
        ball.colorSplasher = Splash(go.transform);
        return ball;
    }

    static ParticleSystem Splash(Transform parent)
    {
        var ps = GridArt.PaintDrops(parent, 0.08f, false, new Vector2(1.6f, 3.2f), new Vector2(0.1f, 0.2f), 160, 55f, 0.25f);
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.6f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        return ps;
    }

    /// <summary>A wide soft floor under the board, so the blocks' shadows land on something.</summary>
    public static GameObject Ground()
    {
        var go = new GameObject("Ground");
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Plane);
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(GroundTint, 0.1f);
        go.transform.position = new Vector3(0, -0.24f, 0);
        go.transform.localScale = new Vector3(6f, 1f, 6f);
        return go;
    }
}
