using Engine.UI;
using Vantor.Kit;

namespace Vantor;

/// <summary>Builds the crusher: two toothed rollers spinning towards each other under a hopper; a tap drops a candy in.</summary>
public static class CrusherScene
{
    public const string SceneName = "game_crusher";
    public static GameEntry Entry { get; } = new(SceneName, "Crusher", CrusherIcon.Icon, Build);
    public const float RollerX = 1.08f, RollerY = -1.2f, RollerRadius = 1f;
    static readonly Color[] CandyColours = { Color.Hex("#FF8FB1"), Color.Hex("#8FD3FF"), Color.Hex("#FFD86E"), Color.Hex("#8FE3C0"), Color.Hex("#C6A8FF") };

    public static void Build()
    {
        // the hum (two seconds of filtered saw and noise) and the crunch are made on a worker while the machine goes
        // up, and handed over at the end
        var sounds = SideWork.Start(() => CrusherSounds.Motor(), () => CrusherSounds.Crunch());
        // a little from above, so the drums show their length and their rows of teeth
        // no shadow map: the housings' hard slabs on the floor read as a second machine; soft pools lie there instead
        var stage = Stage.Perspective(Color.Hex("#DDF5EA"), 40f, near: 0.3f, far: 1000f)
            .At(new Vector3(0f, 5.0f, -18.2f), new Vector3(0f, 0.1f, 0f))
            .Trilight(Color.Hex("#E6F7EF") * 0.65f, Color.Hex("#FFE6D8") * 0.45f)
            .Sun(Color.Hex("#FFF5EA"), 0.9f, new Vector3(40f, 25f, 0f), shadows: LightShadows.None);
        var cam = stage.Camera;

        // the wall takes no shadows: a hard copy of the machine on it would read as a second machine
        Box("Back Wall", new Vector3(0, 0, 2.6f), new Vector3(30, 30, 1), Color.Hex("#D2F0E4"), collide: false).GetComponent<MeshRenderer>()!.receiveShadows = false;
        Box("Floor", new Vector3(0, -6.2f, 0), new Vector3(30, 1, 8), Color.Hex("#9FD3BC"), collide: true);
        // a candy factory's machine: safety-yellow housings, steel-blue hopper, on a mint factory floor
        var housing = Color.Hex("#FFC94A");
        Box("Housing Left", new Vector3(-2.7f, -1.6f, 0), new Vector3(0.7f, 5.2f, 2.6f), housing, collide: true);
        Box("Housing Right", new Vector3(2.7f, -1.6f, 0), new Vector3(0.7f, 5.2f, 2.6f), housing, collide: true);
        var hopper = Color.Hex("#4F8FD9");
        Box("Hopper Left", new Vector3(-2.45f, 2.0f, 0), new Vector3(0.35f, 2.6f, 2.4f), hopper, collide: true).transform.rotation = Quaternion.Euler(0, 0, -22f);
        Box("Hopper Right", new Vector3(2.45f, 2.0f, 0), new Vector3(0.35f, 2.6f, 2.4f), hopper, collide: true).transform.rotation = Quaternion.Euler(0, 0, 22f);
        foreach (float x in new[] { -2.7f, 2.7f })
        {
            // the machine's feet down to the floor, and its soft shade round them
            Box("Leg", new Vector3(x, -4.95f, 0), new Vector3(0.45f, 1.5f, 1.6f), Color.Hex("#55627A"), collide: false);
            var shade = new GameObject("Machine Shadow");
            shade.transform.position = new Vector3(x, -5.6f, 0f);
            var blob = shade.AddComponent<BlobShadow>();
            blob.size = 1.9f;
            blob.aspect = new Vector2(0.8f, 1.3f);
            blob.opacity = 0.35f;
            blob.color = new Color(0.1f, 0.25f, 0.2f);
            blob.groundHeight = -5.69f;
        }

        var motor = new GameObject("Crusher Sound", typeof(AudioSource)).GetComponent<AudioSource>()!;
        motor.loop = true;
        motor.volume = 0.45f;
        motor.playOnAwake = false;
        var crunch = new GameObject("Shatter Sound", typeof(AudioSource)).GetComponent<AudioSource>()!;
        crunch.playOnAwake = false;
        Roller("Roller Left", -RollerX, -170f, motor, crunch);
        // one hum is enough; the second roller only crunches
        Roller("Roller Right", RollerX, 170f, null, crunch);

        // plain loops: a query over the colours (a value type) is compiled at its first use, in the build
        var candyMats = new Material[CandyColours.Length];
        for (int i = 0; i < candyMats.Length; i++) candyMats[i] = Material.Lit(CandyColours[i], 0.7f);
        var pool = new GameObject("Pieces").AddComponent<ShatterPool>();
        pool.items = Candies("Piece ", 36, candyMats, pool, breaks: false);
        var dropper = new GameObject("Dropper").AddComponent<CrusherDropper>();
        dropper.cam = cam;
        dropper.candies = Candies("Candy ", 6, candyMats, pool, breaks: true);

        var screen = stage.WithCanvas().CanvasRoot;
        ToyScreenArt.Title(screen, "Tap to drop a candy!", Color.Hex("#2F6E58"));
        stage.AddBackButton();

        sounds.Join();
        motor.clip = CrusherSounds.Motor();
        crunch.clip = CrusherSounds.Crunch();
    }

    static Shatterable[] Candies(string name, int count, Material[] mats, ShatterPool pool, bool breaks)
    {
        var candies = new Shatterable[count];
        for (int i = 0; i < count; i++) candies[i] = Candy(name + i, mats[i % mats.Length], pool, breaks);
        return candies;
    }

    static GameObject Box(string name, Vector3 pos, Vector3 size, Color colour, bool collide)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = pos;
        go.transform.localScale = size;
        // rounded edges catch the light the way painted sheet metal does
        go.GetComponent<MeshFilter>()!.sharedMesh = RoundedBoxMesh.Create(Vector3.One, 0.06f);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Lit(colour, 0.35f);
        if (collide) go.AddComponent<BoxCollider>();
        return go;
    }

    static void Roller(string name, float x, float speed, AudioSource? motor, AudioSource crunch)
    {
        var root = new GameObject(name);
        root.transform.position = new Vector3(x, RollerY, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var col = root.AddComponent<CapsuleCollider>();
        col.direction = 2;
        col.radius = RollerRadius;
        col.height = 2.4f + 2f * RollerRadius;
        // a steel drum lying along the depth, ringed with staggered cutter teeth like a shredder's
        var steel = Material.Metal(Color.Hex("#98A2B5"), 1.1f, 0.4f);
        var drum = new GameObject("Drum");
        drum.transform.SetParent(root.transform, false);
        drum.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        drum.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder(RollerRadius * 0.78f, 2.3f, 36);
        drum.AddComponent<MeshRenderer>().sharedMaterial = steel;
        // the axle's dark hub on the drum's face, so the end reads as a turning drum and not a flat disc
        var hub = new GameObject("Hub");
        hub.transform.SetParent(root.transform, false);
        hub.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        hub.transform.localPosition = new Vector3(0f, 0f, -1.16f);
        hub.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder(RollerRadius * 0.34f, 0.06f, 24);
        hub.AddComponent<MeshRenderer>().sharedMaterial = Material.Metal(Color.Hex("#3E4656"), 1.2f, 0.4f);
        var toothMat = Material.Metal(Color.Hex("#5E6A80"), 1.2f, 0.45f);
        var toothMesh = RoundedBoxMesh.Create(new Vector3(0.3f, 0.34f, 0.5f), 0.07f);
        const int teeth = 8, rings = 3;
        for (int ring = 0; ring < rings; ring++)
            for (int i = 0; i < teeth; i++)
            {
                var tooth = new GameObject("Tooth " + (ring * teeth + i));
                tooth.transform.SetParent(root.transform, false);
                float a = i * 360f / teeth + ring * 180f / teeth;
                float z = (ring - (rings - 1) / 2f) * 0.72f;
                tooth.transform.localRotation = Quaternion.Euler(0, 0, a);
                tooth.transform.localPosition = Quaternion.Euler(0, 0, a) * new Vector3(0f, RollerRadius * 0.86f, 0f) + new Vector3(0f, 0f, z);
                tooth.AddComponent<MeshFilter>().sharedMesh = toothMesh;
                tooth.AddComponent<MeshRenderer>().sharedMaterial = toothMat;
            }
        var crusher = root.AddComponent<Crusher>();
        crusher._anglePerSecond = speed;
        crusher._soundCrusher = motor;
        crusher._soundShatter = crunch;
    }

    static Shatterable Candy(string name, Material mat, ShatterPool pool, bool breaks)
    {
        bool round = breaks && name.EndsWith('1');
        var go = GameObject.CreatePrimitive(round ? PrimitiveType.Sphere : PrimitiveType.Cube);
        go.name = name;
        if (round) go.AddComponent<SphereCollider>();
        else go.AddComponent<BoxCollider>();
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        var look = go.GetComponent<MeshRenderer>()!;
        look.sharedMaterial = mat;
        var body = go.AddComponent<Rigidbody>();
        body.mass = breaks ? 1f : 0.2f;
        var s = go.AddComponent<Shatterable>();
        s.pool = pool;
        s.look = look;
        s.generation = breaks ? 1 : 2;
        if (breaks) go.AddComponent<ShatterOnCrusher>();
        go.SetActive(false);
        return s;
    }
}
