namespace Vantor.Games.Darts;

/// <summary>The pub corner the darts fly in: camera, warm lights, the panelled wall, the board in its black surround, and their colliders.</summary>
public static class DartsRoom
{
    public static readonly Vector3 BoardCentre = new(0f, 1.75f, 2.96f);
    /// <summary>World radius of the board's outer rim.</summary>
    public const float RimRadius = 1.25f;
    public const float SurroundZ = 3.0f, WallZ = 3.05f;
    public static float Unit => RimRadius / BoardLayout.Rim;

    /// <summary>The camera at the throwing line, the room's warm light and the lamp over the board.</summary>
    public static Stage Open() =>
        Stage.Perspective(Color.Hex("#2A160D"), 52f, near: 0.05f, far: 30f)
            .At(new Vector3(0f, 1.1f, -3.3f), new Vector3(0f, 1.5f, 3f))
            .Trilight(Color.Hex("#FFE2C2") * 0.55f, Color.Hex("#C98A5E") * 0.45f, Color.Hex("#3A2418") * 0.4f)
            .Light("Lamp Light", Color.Hex("#FFE6C4"), 1.05f, new Vector3(38f, 24f, 0f), shadowStrength: 0.6f)
            .Lamp("Board Lamp", Color.Hex("#FFC98A"), 0.9f, 4.5f, BoardCentre + new Vector3(0f, 1.9f, -1.4f));

    /// <summary>Builds the room; the wall's and the board face's materials are handed back without their pictures, for the caller to give them.</summary>
    public static (Material wall, Material face) Build()
    {
        var wallMat = Material.Unlit(Color.white);
        // the wall and floor fill the screen: they are drawn unlit, their light painted in, and take no shadows
        const float WallWidth = 5.6f, WallHeight = 10f;
        float wallY = BoardCentre.Y + WallHeight * (0.5f - DartboardArt.WallPoolHeight);
        Block("Wall", new Vector3(0f, wallY, WallZ + 0.5f), new Vector3(WallWidth, WallHeight, 1f), wallMat, false);
        Block("Floor", new Vector3(0f, -0.6f, 0f), new Vector3(8f, 1f, 8f), Material.Unlit(Color.Hex("#2A170D")), false);

        var surround = Material.Lit(Color.Hex("#0B0A0A"), 0.3f);
        Disc("Surround", new Vector3(BoardCentre.X, BoardCentre.Y, SurroundZ - 0.001f), RimRadius * 1.36f, surround, false);
        Collider("Surround Collider", new Vector3(BoardCentre.X, BoardCentre.Y, SurroundZ + 0.5f), new Vector3(RimRadius * 2.7f, RimRadius * 2.7f, 1f));

        var face = Material.Lit(Color.white, 0.15f);
        Disc("Dartboard", BoardCentre - new Vector3(0f, 0f, 0.003f), RimRadius, face, true);
        var body = new GameObject("Board Body");
        body.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder(RimRadius, SurroundZ - BoardCentre.Z, 64);
        var bodyRenderer = body.AddComponent<MeshRenderer>();
        bodyRenderer.sharedMaterial = Material.Lit(Color.Hex("#101010"), 0.3f);
        bodyRenderer.shadowCastingMode = ShadowCastingMode.Off;
        bodyRenderer.receiveShadows = false;
        body.transform.position = new Vector3(BoardCentre.X, BoardCentre.Y, (BoardCentre.Z + SurroundZ) * 0.5f);
        body.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        Collider("Board Collider", new Vector3(BoardCentre.X, BoardCentre.Y, BoardCentre.Z + 0.5f), new Vector3(RimRadius * 2f, RimRadius * 2f, 1f));

        // the bull's trigger reaches out in front of the board, so a dart passes through it before it strikes
        var bull = new GameObject("Bullseye") { tag = Dart.BullseyeTag };
        bull.transform.position = BoardCentre - new Vector3(0f, 0f, 0.08f);
        var trigger = bull.AddComponent<BoxCollider>();
        trigger.size = new Vector3(BoardLayout.OuterBull * Unit * 2f, BoardLayout.OuterBull * Unit * 2f, 0.2f);
        trigger.isTrigger = true;
        return (wallMat, face);
    }

    static void Block(string name, Vector3 at, Vector3 size, Material mat, bool shadows)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(size);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        r.receiveShadows = shadows;
        r.shadowCastingMode = shadows ? ShadowCastingMode.On : ShadowCastingMode.Off;
        go.AddComponent<BoxCollider>().size = size;
    }

    static void Collider(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>A flat disc facing the camera (−z), its picture mapped straight on.</summary>
    static void Disc(string name, Vector3 at, float radius, Material mat, bool catchesShadows)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = DiscMesh();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        // flat on the wall, it casts nothing; only the board's face shows the darts' shadows, which keeps the
        // shadow lookups to the part of the screen where they are seen
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = catchesShadows;
        go.transform.localScale = new Vector3(radius, radius, 1f);
    }

    static Mesh? s_disc;

    static Mesh DiscMesh()
    {
        if (s_disc is not null && s_disc) return s_disc;
        const int N = 96;
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int c = b.Vertex(Vector3.Zero, n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i <= N; i++)
        {
            float a = i * MathF.Tau / N;
            b.Vertex(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i < N; i++) b.Triangle(c, first + i, first + i + 1);
        s_disc = b.ToMesh("Board Disc");
        return s_disc;
    }
}
