namespace Match3D;

/// <summary>The tray the heap lies in, its soft rim and walls, and the matching zone below it.</summary>
public static class Match3DTray
{
    public const float HalfWidth = 4.6f;
    public const float Top = 6.5f;
    public const float Bottom = -7.0f;
    /// <summary>A low lip between the heap and the zone: the heap does not spill into the zone by itself.</summary>
    public const float DividerZ = -2.95f;
    public const float WallHeight = 8f;
    public const float SlotX = 1.3f;

    static Material Soft(string hex, float gloss = 0.2f)
    {
        var m = Material.Lit(Color.Hex(hex), gloss);
        m.name = "Tray " + hex;
        return m;
    }

    static GameObject Piece(string name, Mesh mesh, Material mat, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        return go;
    }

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

        float depth = Top - DividerZ;
        float midZ = (Top + DividerZ) * 0.5f;
        Piece("Tray", MeshCache.Shared("match 3d/Tray", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.5f, 0.3f, depth + 0.5f), 0.6f, 5)), Soft("#FFF4F8", 0.1f), new Vector3(0f, -0.15f, midZ));
        var rim = Soft("#FFB3CF", 0.35f);
        Piece("Rim Left", MeshCache.Shared("match 3d/Rim Left", () => RoundedBoxMesh.Create(new Vector3(0.5f, 0.7f, depth + 0.9f), 0.24f, 4)), rim, new Vector3(-HalfWidth - 0.2f, 0.2f, midZ));
        Piece("Rim Right", MeshCache.Shared("match 3d/Rim Right", () => RoundedBoxMesh.Create(new Vector3(0.5f, 0.7f, depth + 0.9f), 0.24f, 4)), rim, new Vector3(HalfWidth + 0.2f, 0.2f, midZ));
        Piece("Rim Top", MeshCache.Shared("match 3d/Rim Top", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.9f, 0.7f, 0.5f), 0.24f, 4)), rim, new Vector3(0f, 0.2f, Top + 0.2f));
        Piece("Rim Divider", MeshCache.Shared("match 3d/Rim Divider", () => RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.9f, 0.7f, 0.5f), 0.24f, 4)), rim, new Vector3(0f, 0.2f, DividerZ - 0.2f));

        Solid("Floor", new Vector3(0f, -0.5f, -1f), new Vector3(30f, 1f, 30f));
        float h = WallHeight;
        Solid("Wall Left", new Vector3(-HalfWidth - 0.45f, h * 0.5f, -1f), new Vector3(1f, h, 20f));
        Solid("Wall Right", new Vector3(HalfWidth + 0.45f, h * 0.5f, -1f), new Vector3(1f, h, 20f));
        Solid("Wall Top", new Vector3(0f, h * 0.5f, Top + 0.45f), new Vector3(12f, h, 1f));
        Solid("Wall Bottom", new Vector3(0f, h * 0.5f, Bottom - 0.5f), new Vector3(12f, h, 1f));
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

        var pad = Piece("Pad", MeshCache.Shared("match 3d/Pad", () => RoundedBoxMesh.Create(new Vector3(5.8f, 0.36f, 2.8f), 0.9f, 6)), Soft("#CDB8FF", 0.3f), new Vector3(0f, 0.05f, 0f), go.transform);
        Piece("Pad Top", MeshCache.Shared("match 3d/Pad Top", () => RoundedBoxMesh.Create(new Vector3(5.4f, 0.1f, 2.4f), 0.75f, 6)), Soft("#E4D8FF", 0.2f), new Vector3(0f, 0.24f, 0f), go.transform).transform.SetParent(pad.transform, true);
        var slotMat = Soft("#FFFFFF", 0.25f);
        var ringMat = Soft("#B59CF5", 0.3f);
        foreach (var x in new[] { -SlotX, SlotX })
        {
            Piece("Slot Ring", MeshCache.Shared("match 3d/Slot Ring", () => PrimitiveMeshes.Cylinder(1.06f, 0.06f, 36)), ringMat, new Vector3(x, 0.3f, 0f), pad.transform);
            Piece("Slot", MeshCache.Shared("match 3d/Slot", () => PrimitiveMeshes.Cylinder(0.94f, 0.08f, 36)), slotMat, new Vector3(x, 0.32f, 0f), pad.transform);
        }
        zone.pad = pad.transform;

        Transform Mark(string name, Vector3 local)
        {
            var t = new GameObject(name).transform;
            t.SetParent(go.transform, false);
            t.localPosition = local;
            return t;
        }
        zone.leftPos = Mark("Left Pos", new Vector3(-SlotX, 1.1f, 0f));
        zone.rightPos = Mark("Right Pos", new Vector3(SlotX, 1.1f, 0f));
        zone.centerPos = Mark("Center Pos", new Vector3(0f, 1.6f, 0f));
        zone.matchVFX = Match3DArt.MatchBurst(go.transform);
        return zone;
    }
}
