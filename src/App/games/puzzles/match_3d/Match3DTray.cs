/*
 * Sets up the play area on the floor plane, where x runs across the screen and z up it, since the
 * camera looks straight down. What is seen and what is solid are made separately: Piece makes
 * meshes without colliders, Solid makes colliders without meshes, and their numbers are chosen to
 * agree. The scene first hands ShapeParts to workers, then calls Build and BuildZone, which fetch
 * the same meshes from the cache by key. BuildZone returns the matching manager with its pad,
 * marks and burst filled in.
 */
namespace Match3D;

/// <summary>The tray the heap lies in, its soft rim and walls, and the matching zone below it.</summary>
public static class Match3DTray
{
    /// <summary>
    /// The scene derives its HoldArea from this, Top and Bottom, so moving an edge also moves the
    /// limit for held objects.
    /// </summary>
    public const float HalfWidth = 4.6f;
    public const float Top = 6.5f;
    public const float Bottom = -7.0f;
    /// <summary>A low lip between the heap and the zone: the heap does not spill into the zone by itself.</summary>
    public const float DividerZ = -2.95f;
    /// <summary>
    /// Higher than the spawner's greatest drop height of 7, so objects start between the walls
    /// rather than above them.
    /// </summary>
    public const float WallHeight = 8f;
    public const float SlotX = 1.3f;

    /// <summary>
    /// The heap's part alone, 6.5 + 2.95 = 9.45; the zone below the divider is not counted.
    /// </summary>
    static readonly float Depth = Top - DividerZ;

    // the tray's and the zone's shapes, shaped once a visit and shared by their pieces
    static readonly (string key, Func<Mesh> shape)[] s_meshes =
    {
        ("match 3d/Tray", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.5f, 0.3f, Depth + 0.5f), 0.6f, 5)),
        ("match 3d/Rim Left", () => RoundedBoxMesh.Create(new Vector3(0.5f, 0.7f, Depth + 0.9f), 0.24f, 4)),
        ("match 3d/Rim Right", () => RoundedBoxMesh.Create(new Vector3(0.5f, 0.7f, Depth + 0.9f), 0.24f, 4)),
        ("match 3d/Rim Top", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.9f, 0.7f, 0.5f), 0.24f, 4)),
        ("match 3d/Rim Divider", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.9f, 0.7f, 0.5f), 0.24f, 4)),
        ("match 3d/Pad", () => RoundedBoxMesh.Create(new Vector3(5.8f, 0.36f, 2.8f), 0.9f, 6)),
        ("match 3d/Pad Top", () => RoundedBoxMesh.Create(new Vector3(5.4f, 0.1f, 2.4f), 0.75f, 6)),
        ("match 3d/Slot Ring", () => PrimitiveMeshes.Cylinder(1.06f, 0.06f, 36)),
        ("match 3d/Slot", () => PrimitiveMeshes.Cylinder(0.94f, 0.08f, 36)),
    };

    /// <summary>
    /// Positions in s_meshes. An entry inserted or moved there must be matched here, or pieces take
    /// each other's shapes.
    /// </summary>
    const int TrayMesh = 0, RimLeft = 1, RimRight = 2, RimTop = 3, RimDivider = 4, PadMesh = 5, PadTop = 6, SlotRing = 7, SlotMesh = 8;

    static Mesh Shared(int i) => MeshCache.Shared(s_meshes[i].key, s_meshes[i].shape);

    /// <summary>
    /// The shaping of the tray's and the zone's meshes for the scene being built, a mesh a part (pure geometry: any
    /// thread; a piece asking for a mesh a worker is shaping waits for it).
    /// </summary>
    public static Action[] ShapeParts()
    {
        var parts = new Action[s_meshes.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // Copied into variables of the loop body, so each part keeps its own pair. A part that
            // read s_meshes[i] when run would find i past the end.
            var (key, shape) = s_meshes[i];
            parts[i] = () => MeshCache.Shared(key, shape);
        }
        return parts;
    }

    /// <summary>
    /// Makes a new material on each call, so pieces meant to share one must be passed the same
    /// result, as the rims are.
    /// </summary>
    static Material Soft(string hex, float gloss = 0.2f)
    {
        var m = Material.Lit(Color.Hex(hex), gloss);
        m.name = "Tray " + hex;
        return m;
    }

    /// <summary>
    /// The parent is set first and without keeping the world position, so the position is local to
    /// the parent, or to the world when there is none.
    /// </summary>
    static GameObject Piece(string name, Mesh mesh, Material mat, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        return go;
    }

    /// <summary>
    /// An invisible box. The size is the full extent, so a wall's inner face lies half its
    /// thickness from the centre.
    /// </summary>
    static void Solid(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    public static void Build()
    {
        var floorMat = Material.Unlit(Color.white);
        floorMat.mainTexture = Match3DArt.Backdrop();
        floorMat.name = "Match 3D Backdrop";
        var floor = Piece("Backdrop", PrimitiveMeshes.Plane(1f, 1), floorMat, new Vector3(0f, -0.3f, -0.9f));
        floor.transform.localScale = new Vector3(12f, 1f, 19.5f);

        float midZ = (Top + DividerZ) * 0.5f;
        // The tray is 0.3 thick and centred at -0.15, which puts its top at y = 0, level with the
        // Floor collider, and its underside on the backdrop at -0.3.
        Piece("Tray", Shared(TrayMesh), Soft("#FFF4F8", 0.1f), new Vector3(0f, -0.15f, midZ));
        var rim = Soft("#FFB3CF", 0.35f);
        Piece("Rim Left", Shared(RimLeft), rim, new Vector3(-HalfWidth - 0.2f, 0.2f, midZ));
        Piece("Rim Right", Shared(RimRight), rim, new Vector3(HalfWidth + 0.2f, 0.2f, midZ));
        Piece("Rim Top", Shared(RimTop), rim, new Vector3(0f, 0.2f, Top + 0.2f));
        Piece("Rim Divider", Shared(RimDivider), rim, new Vector3(0f, 0.2f, DividerZ - 0.2f));

        Solid("Floor", new Vector3(0f, -0.5f, -1f), new Vector3(30f, 1f, 30f));
        float h = WallHeight;
        // The inner face is at -4.6 - 0.45 + 0.5 = -4.55, the same as the left rim's inner edge,
        // so objects stop where the rim is drawn. The right and top walls follow the same rule.
        Solid("Wall Left", new Vector3(-HalfWidth - 0.45f, h * 0.5f, -1f), new Vector3(1f, h, 20f));
        Solid("Wall Right", new Vector3(HalfWidth + 0.45f, h * 0.5f, -1f), new Vector3(1f, h, 20f));
        Solid("Wall Top", new Vector3(0f, h * 0.5f, Top + 0.45f), new Vector3(12f, h, 1f));
        Solid("Wall Bottom", new Vector3(0f, h * 0.5f, Bottom - 0.5f), new Vector3(12f, h, 1f));
        // Covers the drawn divider's depth, -3.4 to -2.9, but is just 0.6 high, so an object can
        // be lifted over it into the zone.
        Solid("Divider", new Vector3(0f, 0.3f, DividerZ - 0.2f), new Vector3(12f, 0.6f, 0.5f));
    }

    /// <summary>The zone: a rounded pad with a left and a right slot, the meeting point above them and the pop's confetti.</summary>
    public static MatchingManager BuildZone(Vector3 at, Spawner spawner)
    {
        var go = new GameObject("Matching Zone");
        go.transform.position = at;
        var zone = go.AddComponent<MatchingManager>();
        zone.spawner = spawner;
        zone.distanceThreshold = 1.9f;

        var pad = Piece("Pad", Shared(PadMesh), Soft("#CDB8FF", 0.3f), new Vector3(0f, 0.05f, 0f), go.transform);
        // Placed relative to the zone, then moved under the pad with its world position kept, so
        // 0.24 counts from the zone's origin and not from the pad's centre.
        Piece("Pad Top", Shared(PadTop), Soft("#E4D8FF", 0.2f), new Vector3(0f, 0.24f, 0f), go.transform).transform.SetParent(pad.transform, true);
        var slotMat = Soft("#FFFFFF", 0.25f);
        var ringMat = Soft("#B59CF5", 0.3f);
        foreach (var x in new[] { -SlotX, SlotX })
        {
            // These hang from the pad directly, so 0.3 is measured from its centre: 0.35 above the
            // zone's origin. The slot sits 0.02 higher, so it shows inside its ring.
            Piece("Slot Ring", Shared(SlotRing), ringMat, new Vector3(x, 0.3f, 0f), pad.transform);
            Piece("Slot", Shared(SlotMesh), slotMat, new Vector3(x, 0.32f, 0f), pad.transform);
        }
        zone.pad = pad.transform;

        // Marks are children of the zone, not the pad, so moving or scaling the pad leaves them in
        // place.
        Transform Mark(string name, Vector3 local)
        {
            var t = new GameObject(name).transform;
            t.SetParent(go.transform, false);
            t.localPosition = local;
            return t;
        }
        // Uses the same SlotX as the drawn slots, which keeps the resting points above them. The
        // meeting point is midway between and 0.5 higher.
        zone.leftPos = Mark("Left Pos", new Vector3(-SlotX, 1.1f, 0f));
        zone.rightPos = Mark("Right Pos", new Vector3(SlotX, 1.1f, 0f));
        zone.centerPos = Mark("Center Pos", new Vector3(0f, 1.6f, 0f));
        zone.matchVFX = Match3DArt.MatchBurst(go.transform);
        return zone;
    }
}
