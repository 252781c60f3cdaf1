using Vantor.Games.Grid;

namespace Vantor.Games.Breakable;

/// <summary>
/// The drop toy: a cosy room with a tiled floor that breaks whatever lands on it and a side table on which a
/// piece cracks and falls apart a moment later. Objects show up at the spawn point; the player drags them
/// over an invisible plane and lets go.
/// </summary>
public static class BreakableDropScene
{
    public const string SceneName = "game_breakable";
    public static GameEntry Entry { get; } = new(SceneName, "Drop & Break", Icon, Build) { Warm = Prepare };
    public const int DragLayer = 9;
    public const float FloorY = -1.2f;
    public static readonly Vector3 TableTop = new(-1.05f, 0.05f, 0f);
    /// <summary>Half the table top's size on the ground.</summary>
    static readonly Vector2 TableHalf = new(0.75f, 0.65f);

    public static Sprite Icon() => BreakableArt.DropIcon();

    /// <summary>Cuts the objects and makes the breaks before the first visit (pure: any thread).</summary>
    static void Prepare() => Parallel.Invoke(BreakableModels.Prepare, () => BreakSounds.KeepAhead());

    public static void Build()
    {
        LayerMask.SetLayerName(DragLayer, "Drag");
        // the objects are cut into their shards side by side on workers (kept for the run: nothing to do once warmed)
        var cuts = SideWork.Start(BreakableModels.CutParts());
        // nothing breaks before a piece is lifted and let go: the breaks are made just after the opening
        BreakSounds.AskLater();
        var stage = BreakableRoom.Open(new Vector3(0.2f, 4.4f, -7.2f), new Vector3(0.2f, 1.0f, 0f), Color.Hex("#CFE2EC"));

        // a powder-blue hall over a warm plank floor; the wall takes no shadow map, whose copy of a lifted object
        // far up the wall read as a second object
        BreakableRoom.Panel("Back Wall", new Vector3(0.2f, 4f, 2.4f), new Vector2(14f, 14f), Color.Hex("#9FC2D6"), Color.Hex("#DCEBF2"), false)
            .GetComponent<MeshRenderer>()!.receiveShadows = false;
        BreakableRoom.Panel("Floor", new Vector3(0.2f, FloorY, 0f), new Vector2(14f, 10f), Color.Hex("#8C7868"), Color.Hex("#6F5C4E"), true, ObjectBreakable.BreakPlaneTag, 1f);
        BreakableRoom.Block("Skirting", new Vector3(0.2f, FloorY + 0.12f, 2.3f), new Vector3(14f, 0.24f, 0.2f), Color.Hex("#FFFFFF"), 0.05f, solid: false);
        // side walls off screen keep a bounce in the room
        BreakableRoom.Block("Wall Left", new Vector3(-3.4f, 2f, 0f), new Vector3(0.4f, 10f, 6f), Color.white, solid: true).GetComponent<MeshRenderer>()!.enabled = false;
        BreakableRoom.Block("Wall Right", new Vector3(3.8f, 2f, 0f), new Vector3(0.4f, 10f, 6f), Color.white, solid: true).GetComponent<MeshRenderer>()!.enabled = false;

        var wood = Color.Hex("#F4EFE6");
        var top = BreakableRoom.Block("Table Top", TableTop - new Vector3(0f, 0.09f, 0f), new Vector3(1.5f, 0.18f, 1.3f), wood, 0.07f, ObjectBreakable.BreakZoneTag);
        // the table casts no hard slab of shadow across the floor: a soft pool of shade lies under it instead
        top.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        foreach (var dx in new[] { -0.6f, 0.6f })
            BreakableRoom.Block("Table Leg", new Vector3(TableTop.X + dx, (FloorY + TableTop.Y - 0.18f) / 2f, 0.35f), new Vector3(0.12f, TableTop.Y - 0.18f - FloorY, 0.12f), Color.Hex("#5C6F7D"), 0.05f, ObjectBreakable.BreakZoneTag)
                .GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        var under = new GameObject("Table Shadow");
        under.transform.position = new Vector3(TableTop.X, FloorY + 0.01f, 0.1f);
        var blob = under.AddComponent<BlobShadow>();
        blob.size = 2.1f;
        blob.aspect = new Vector2(1f, 0.85f);
        blob.opacity = 0.4f;
        blob.color = new Color(0.22f, 0.14f, 0.09f);
        blob.groundHeight = FloorY + 0.01f;

        BreakableRoom.RayPlane("Drag Plane", new Vector3(0.2f, 2f, 0f), new Vector3(20f, 20f, 0.05f), DragLayer);
        var spawn = new GameObject("Spawn Point").transform;
        spawn.position = ObjectBreakable.StartPoint;

        var pool = new GameObject("Shard Pool").AddComponent<ShardPool>();
        pool.floorY = FloorY;
        var sounds = new GameObject("Box Sound Player");
        var player = sounds.AddComponent<BoxSoundPlayer>();
        player._soundGlassBroken = new[] { Source(sounds), Source(sounds), Source(sounds) };

        var manager = new GameObject("Object Manager").AddComponent<ObjectManager>();
        manager._spawnPosition = spawn;
        cuts.Join();
        foreach (var model in BreakableModels.All()) manager.prefabObjects.Add(Template(model));

        BreakableArt.OnFloor(HintLine.AtBottom(stage.WithScreen().CanvasRoot, "Drag it up high and let go!"));
    }

    static AudioSource Source(GameObject on)
    {
        var s = on.AddComponent<AudioSource>();
        s.playOnAwake = false;
        return s;
    }

    static GameObject Template(BreakableModel model) => Prefab.Create(model.name, go =>
    {
        BreakableRoom.Dress(go, model, kinematic: true, burst: 2.2f);
        var b = go.AddComponent<ObjectBreakable>();
        b._raycastMask = 1 << DragLayer;
        b._material = model.kind;
        ContactShadow.Add(go, model.radius * 2.2f, FloorY).Over(TableTop, TableHalf);
    });
}
