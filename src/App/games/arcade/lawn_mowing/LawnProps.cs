namespace Vantor.CutGrass2;

/// <summary>The garden's solid pieces: hedges, picket fences, trees, a shed, a pond, flower beds, each with its wall.</summary>
public static class LawnProps
{
    /// <summary>How much of a pond's radius its box wall covers.</summary>
    public const float PondWallShare = 0.8f;

    // each shape comes as fine as its largest use on screen needs: crowns and ponds are big, hedge bumps smaller,
    // pickets and rails a few pixels wide (their rounded edges shrink with them), trunks and stones small
    // shared by the visit's gardens and surroundings; shaped on workers beside the build (ShapeJobs)
    static Mesh Box => MeshCache.Shared("lawn/box", static () => RoundedBoxMesh.Create(Vector3.One, 0.12f, 3));
    static Mesh Slat => MeshCache.Shared("lawn/slat", static () => RoundedBoxMesh.Create(Vector3.One, 0.12f, 1));
    static Mesh Ball => MeshCache.Shared("lawn/crown", static () => PrimitiveMeshes.Sphere(0.5f, 20, 14));
    static Mesh Leaf => MeshCache.Shared("lawn/leaf", static () => PrimitiveMeshes.Sphere(0.5f, 16, 12));
    static Mesh Cyl => MeshCache.Shared("lawn/cylinder", static () => PrimitiveMeshes.Cylinder(0.5f, 1f, 20));
    static Mesh Post => MeshCache.Shared("lawn/post", static () => PrimitiveMeshes.Cylinder(0.5f, 1f, 12));

    /// <summary>
    /// The pieces' shapes, one a job, for a build to hand to workers: the trees' first (the surroundings stand on
    /// them), then the gardens'.
    /// </summary>
    public static Action[] ShapeJobs() => new Action[]
    {
        static () => _ = Ball, static () => _ = Post, static () => _ = Box, static () => _ = Leaf, static () => _ = Slat,
        static () => _ = Cyl,
    };

    /// <summary>An invisible wall the mower slides along: a box over x and z from min to max.</summary>
    public static BoxCollider Wall(Transform parent, string name, Vector2 min, Vector2 max, float height = 1.2f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3((min.X + max.X) * 0.5f, height * 0.5f, (min.Y + max.Y) * 0.5f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Abs(max.X - min.X), height, MathF.Abs(max.Y - min.Y));
        go.AddComponent<MapObject>();
        return box;
    }

    /// <summary>A clipped hedge along a straight line, leafy bumps on its top.</summary>
    public static void Hedge(Transform parent, Vector2 from, Vector2 to, float height = 0.75f, float depth = 0.55f)
    {
        var go = new GameObject("Hedge");
        go.transform.SetParent(parent, false);
        var mid = (from + to) * 0.5f;
        float len = Vector2.Distance(from, to);
        float yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * Mathf.Rad2Deg;
        go.transform.localPosition = new Vector3(mid.X, 0f, mid.Y);
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        LawnArt.Part("Body", Box, LawnArt.HedgeGreen, go.transform, new Vector3(0f, height * 0.5f, 0f), new Vector3(depth, height, len + depth * 0.6f), 0.1f);
        int bumps = Math.Max(2, (int)(len / 0.45f));
        for (int i = 0; i < bumps; i++)
        {
            float z = -len * 0.5f + (i + 0.5f) * len / bumps;
            float s = depth * (0.95f + 0.15f * Mathf.PerlinNoise(i * 0.7f, from.X + from.Y));
            LawnArt.Part("Leaves", Leaf, i % 2 == 0 ? LawnArt.HedgeTop : Color.Hex("#3E9E3F"), go.transform,
                new Vector3(0f, height - 0.02f, z), new Vector3(s, s * 0.55f, len / bumps * 1.35f), 0.1f);
        }
        go.AddComponent<MapObject>();
    }

    /// <summary>A white picket fence along a straight line.</summary>
    public static void Fence(Transform parent, Vector2 from, Vector2 to, float height = 0.6f)
    {
        var go = new GameObject("Fence");
        go.transform.SetParent(parent, false);
        var mid = (from + to) * 0.5f;
        float len = Vector2.Distance(from, to);
        float yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * Mathf.Rad2Deg;
        go.transform.localPosition = new Vector3(mid.X, 0f, mid.Y);
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        int pickets = Math.Max(2, (int)(len / 0.22f));
        for (int i = 0; i <= pickets; i++)
        {
            float z = -len * 0.5f + i * len / pickets;
            LawnArt.Part("Picket", Slat, LawnArt.FenceWhite, go.transform, new Vector3(0f, height * 0.5f, z), new Vector3(0.05f, height, 0.12f), 0.35f);
        }
        foreach (float h in new[] { height * 0.3f, height * 0.72f })
            LawnArt.Part("Rail", Slat, Color.Hex("#F3E9DA"), go.transform, new Vector3(-0.04f, h, 0f), new Vector3(0.04f, 0.07f, len), 0.3f);
        go.AddComponent<MapObject>();
    }

    /// <summary>A round tree: a trunk the mower slides around and a soft crown above the lawn.</summary>
    public static void Tree(Transform parent, Vector2 at, float size = 1f)
    {
        var go = new GameObject("Tree");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.X, 0f, at.Y);
        LawnArt.Part("Trunk", Post, Color.Hex("#8A5A3B"), go.transform, new Vector3(0f, 0.6f * size, 0f), new Vector3(0.22f, 1.2f * size, 0.22f), 0.1f);
        LawnArt.Part("Crown", Ball, Color.Hex("#3C9A3E"), go.transform, new Vector3(0f, 1.5f * size, 0f), new Vector3(1.25f, 1.05f, 1.25f) * size, 0.1f);
        LawnArt.Part("Crown Top", Ball, Color.Hex("#58B648"), go.transform, new Vector3(0.12f, 1.85f * size, -0.12f), new Vector3(0.85f, 0.7f, 0.85f) * size, 0.1f);
        LawnArt.Part("Crown Side", Ball, Color.Hex("#4AAA43"), go.transform, new Vector3(-0.42f, 1.35f * size, -0.1f), new Vector3(0.7f, 0.6f, 0.7f) * size, 0.1f);
        Wall(go.transform, "Trunk Wall", new Vector2(-0.13f, -0.13f), new Vector2(0.13f, 0.13f));
        go.AddComponent<MapObject>();
    }

    /// <summary>A round flowering shrub: a few leafy balls dotted with blossoms.</summary>
    public static void Shrub(Transform parent, Vector2 at)
    {
        var go = new GameObject("Shrub");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.X, 0f, at.Y);
        LawnArt.Part("Leaves", Ball, Color.Hex("#3E9B3C"), go.transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.65f, 0.9f), 0.1f);
        LawnArt.Part("Leaves", Ball, Color.Hex("#4FAE45"), go.transform, new Vector3(0.3f, 0.25f, -0.2f), new Vector3(0.6f, 0.5f, 0.6f), 0.1f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 1.05f + at.X;
            LawnArt.Part("Blossom", LawnMeshes.Bead, i % 2 == 0 ? Color.Hex("#FF8FB1") : Color.Hex("#FFFFFF"), go.transform,
                new Vector3(MathF.Cos(a) * 0.38f, 0.42f + 0.1f * MathF.Sin(a * 2f), MathF.Sin(a) * 0.38f), new Vector3(0.1f, 0.1f, 0.1f), 0.4f);
        }
    }

    /// <summary>A wooden garden shed with a red roof; its walls are solid.</summary>
    public static void Shed(Transform parent, Vector2 min, Vector2 max)
    {
        var go = new GameObject("Shed");
        go.transform.SetParent(parent, false);
        var c = (min + max) * 0.5f;
        var s = max - min;
        go.transform.localPosition = new Vector3(c.X, 0f, c.Y);
        LawnArt.Part("Walls", Box, LawnArt.Wood, go.transform, new Vector3(0f, 0.45f, 0f), new Vector3(s.X, 0.9f, s.Y), 0.15f);
        LawnArt.Part("Door", Box, Color.Hex("#8C5530"), go.transform, new Vector3(0f, 0.35f, -s.Y * 0.5f - 0.01f), new Vector3(0.38f, 0.66f, 0.04f), 0.2f);
        LawnArt.Part("Window", Box, Color.Hex("#CFEFFF"), go.transform, new Vector3(s.X * 0.5f + 0.01f, 0.55f, 0f), new Vector3(0.04f, 0.26f, 0.34f), 0.9f);
        foreach (int side in new[] { -1, 1 })
            LawnArt.Part("Roof", Box, Color.Hex("#D9483B"), go.transform, new Vector3(side * s.X * 0.26f, 1.05f, 0f),
                new Vector3(s.X * 0.62f, 0.08f, s.Y + 0.2f), 0.3f, Quaternion.Euler(0f, 0f, -side * 28f));
        Wall(go.transform, "Shed Wall", -s * 0.5f, s * 0.5f);
        go.AddComponent<MapObject>();
    }

    /// <summary>A round pond with a stone rim and lily pads; its wall is the box around the rim.</summary>
    public static void Pond(Transform parent, Vector2 centre, Vector2 radius)
    {
        var go = new GameObject("Pond");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(centre.X, 0f, centre.Y);
        LawnArt.Part("Rim", Cyl, LawnArt.Stone, go.transform, new Vector3(0f, 0.04f, 0f), new Vector3(radius.X * 2f, 0.08f, radius.Y * 2f), 0.2f);
        LawnArt.Part("Water", Cyl, LawnArt.Water, go.transform, new Vector3(0f, 0.07f, 0f), new Vector3(radius.X * 1.7f, 0.04f, radius.Y * 1.7f), 0.95f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.1f + 0.4f;
            LawnArt.Part("Lily Pad", Post, Color.Hex("#5DBB4A"), go.transform,
                new Vector3(MathF.Cos(a) * radius.X * 0.45f, 0.1f, MathF.Sin(a) * radius.Y * 0.45f), new Vector3(0.22f, 0.01f, 0.22f), 0.3f);
        }
        LawnArt.Part("Lily", LawnMeshes.Bead, Color.Hex("#FF9CC2"), go.transform, new Vector3(MathF.Cos(0.4f) * radius.X * 0.45f, 0.13f, MathF.Sin(0.4f) * radius.Y * 0.45f), new Vector3(0.09f, 0.06f, 0.09f), 0.4f);
        Wall(go.transform, "Pond Wall", -radius * PondWallShare, radius * PondWallShare, 0.6f);
        go.AddComponent<MapObject>();
    }

    /// <summary>A raised bed of soil with bouncing flowers; its border is a low wall.</summary>
    public static void FlowerBed(Transform parent, Vector2 min, Vector2 max, int seed)
    {
        var go = new GameObject("Flower Bed");
        go.transform.SetParent(parent, false);
        var c = (min + max) * 0.5f;
        var s = max - min;
        go.transform.localPosition = new Vector3(c.X, 0f, c.Y);
        LawnArt.Part("Border", Box, Color.Hex("#C98F5A"), go.transform, new Vector3(0f, 0.08f, 0f), new Vector3(s.X, 0.16f, s.Y), 0.2f);
        LawnArt.Part("Soil", Box, LawnArt.Soil, go.transform, new Vector3(0f, 0.12f, 0f), new Vector3(s.X - 0.08f, 0.12f, s.Y - 0.08f), 0.05f);
        int cols = Math.Max(1, (int)(s.X / 0.32f)), rows = Math.Max(1, (int)(s.Y / 0.32f));
        int k = seed;
        for (int i = 0; i < cols; i++)
            for (int j = 0; j < rows; j++, k++)
                LawnDecor.Flower(go.transform, new Vector3(-s.X * 0.5f + (i + 0.5f) * s.X / cols, 0.17f, -s.Y * 0.5f + (j + 0.5f) * s.Y / rows), k);
        Wall(go.transform, "Bed Wall", -s * 0.5f, s * 0.5f, 0.5f);
        go.AddComponent<MapObject>();
    }

    /// <summary>Flat round stepping stones set into the lawn (no wall: the mower rolls over them).</summary>
    public static void SteppingStones(Transform parent, Vector2[] at)
    {
        var go = new GameObject("Stepping Stones");
        go.transform.SetParent(parent, false);
        foreach (var p in at)
            LawnArt.Part("Stone", Post, Color.Hex("#CFC6BA"), go.transform, new Vector3(p.X, 0.015f, p.Y), new Vector3(0.34f, 0.03f, 0.3f), 0.15f);
        go.AddComponent<MapObject>();
    }
}
