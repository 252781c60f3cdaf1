using Vantor.Games.Grid;

namespace Vantor.Games.Breakable;

/// <summary>
/// The throw toy: a kitchen wall at the end of the room with a round target on it. A tap throws a plate,
/// bottle or vase from under the finger towards the wall, where it smashes.
/// </summary>
public static class ShatterThrowScene
{
    public const string SceneName = "game_smash_it";
    public static GameEntry Entry { get; } = new(SceneName, "Smash It", Icon, Build) { Warm = Prepare };
    public const int ThrowLayer = 10;
    public const float WallZ = 8f;
    public const float FloorY = -3f;
    public const float PlaneZ = -4f;
    const int IgnoreRaycast = 2;

    public static Sprite Icon() => BreakableArt.ThrowIcon();

    /// <summary>Cuts the objects, paints the kitchen and makes the breaks before the first visit (pure: any thread).</summary>
    static void Prepare() => Parallel.Invoke(BreakableModels.Prepare, KitchenArt.Prepare, () => BreakSounds.KeepAhead());

    public static void Build()
    {
        LayerMask.SetLayerName(ThrowLayer, "Throw");
        // made while the room goes up, so the first throw does not wait for its sound to be put together
        var breakSounds = BreakSounds.MakeAll();
        // the kitchen's tiles and planks are painted on workers while the room goes up
        var kitchen = Task.Run(KitchenArt.Prepare);
        var stage = BreakableRoom.Open(new Vector3(0f, 2f, -8f), new Vector3(0f, 1.6f, 0f), Color.Hex("#CFEFE4"));
        var cam = stage.Camera;

        var wall = BreakableRoom.Panel("Back Wall", new Vector3(0f, 4f, WallZ), new Vector2(20f, 18f), Color.white, Color.Hex("#F4FFFB"), false, "Untagged", 1f);
        kitchen.Wait();
        KitchenArt.Cover(wall, KitchenArt.Tiles(), new Vector2(10f, 18f));
        var floor = BreakableRoom.Panel("Floor", new Vector3(0f, FloorY, 2f), new Vector2(20f, 16f), Color.Hex("#E9DCCB"), Color.white, true, "Untagged", 1f);
        KitchenArt.Cover(floor, KitchenArt.Planks(), new Vector2(5f, 3f));
        Target(new Vector3(0f, 1.6f, WallZ - 0.02f));
        // taps must find only the throw pane, never the room behind it
        GameObject.Find("Back Wall")!.layer = IgnoreRaycast;
        GameObject.Find("Floor")!.layer = IgnoreRaycast;
        foreach (var (x, y) in new[] { (-2.6f, 4.6f), (2.6f, 4.6f) })
        {
            var shelf = BreakableRoom.Block("Shelf", new Vector3(x, y, WallZ - 0.35f), new Vector3(2.2f, 0.16f, 0.7f), KitchenArt.Shelf, 0.06f);
            shelf.layer = IgnoreRaycast;
            KitchenArt.ShelfThings(shelf.transform, x < 0f);
            // the shelf's soft shade on the tiles under it, a little to the right of the light
            Kit.WallShadow.Add("Shelf Shadow", null, new Vector3(x + 0.12f, y - 0.22f, WallZ - 0.03f), new Vector2(3.1f, 0.95f), 0.3f);
        }
        var wallLeft = BreakableRoom.Block("Wall Left", new Vector3(-5.5f, 2f, 2f), new Vector3(0.4f, 14f, 16f), Color.white);
        wallLeft.layer = IgnoreRaycast;
        wallLeft.GetComponent<MeshRenderer>()!.enabled = false;
        var wallRight = BreakableRoom.Block("Wall Right", new Vector3(5.5f, 2f, 2f), new Vector3(0.4f, 14f, 16f), Color.white);
        wallRight.layer = IgnoreRaycast;
        wallRight.GetComponent<MeshRenderer>()!.enabled = false;

        // taps land on this pane in front of the camera; it leaves the top strip (the back button) out
        float distance = PlaneZ - cam.transform.position.Z;
        float halfH = distance * MathF.Tan(25f * MathF.PI / 180f) * 1.2f;
        BreakableRoom.RayPlane("Throw Plane", new Vector3(0f, cam.transform.position.Y - halfH * 0.2f, PlaneZ), new Vector3(halfH * 1.6f, halfH * 1.6f, 0.05f), ThrowLayer);

        new GameObject("Shard Pool").AddComponent<ShardPool>();
        var impact = new GameObject("Impact Collider");
        impact.AddComponent<SphereCollider>().radius = 0.45f;
        impact.SetActive(false);

        var controller = new GameObject("Object Shatter Controller").AddComponent<ObjectShatterController>();
        controller.prefabCollider = impact;
        foreach (var model in BreakableModels.All()) controller.prefabObjects.Add(Template(model));

        breakSounds.Wait();
        controller.breakClips = BreakSounds.Set(BreakMaterial.Glass).Concat(BreakSounds.Set(BreakMaterial.Porcelain)).Concat(BreakSounds.Set(BreakMaterial.Terracotta)).ToArray();
        BreakableArt.OnFloor(HintLine.AtBottom(stage.WithScreen().CanvasRoot, "Tap to throw!"), lightFloor: true);
    }

    static void Target(Vector3 at)
    {
        var colours = new[] { "#FF9EC1", "#FFFFFF", "#FF9EC1", "#FFFFFF", "#FF6F9C" };
        for (int i = 0; i < colours.Length; i++)
        {
            var ring = new GameObject("Target " + i);
            ring.transform.position = at - new Vector3(0f, 0f, i * 0.01f);
            ring.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
            float r = 1.5f - i * 0.3f;
            ring.transform.localScale = new Vector3(r * 2f, 0.01f, r * 2f);
            ring.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder();
            ring.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(Color.Hex(colours[i]), 0.2f);
        }
    }

    static GameObject Template(BreakableModel model) => Prefab.Create(model.name, go =>
    {
        BreakableRoom.Dress(go, model, kinematic: false, burst: 3.2f);
        // the flight sets the pose every frame; a smoothed pose would lag behind it and be pushed back
        var rb = go.GetComponent<Rigidbody>()!;
        rb.interpolation = RigidbodyInterpolation.None;
        // a throw flies straight at what the finger aimed at
        rb.useGravity = false;
        go.AddComponent<ObjectShatter>();
    });
}
