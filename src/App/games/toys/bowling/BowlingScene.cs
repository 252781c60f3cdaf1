using Engine.Art;
using Engine.UI;
using Vantor;

namespace GameBowling;

/// <summary>
/// Builds the bowling toy: a maple lane under warm light, ten pins, the ball at the foul line and a row of
/// ball looks. Drag the ball sideways, flick up the lane to roll it, drag again to steer.
/// </summary>
public static class BowlingScene
{
    public const string SceneName = "game_bowling";
    public static GameEntry Entry { get; } = new(SceneName, "Bowling", BowlingArt.Icon, Build) { Warm = Prepare };
    public const string Game = "game_bowling";

    /// <summary>Paints and synthesises what the opening shows and plays, before the first visit (pure: any thread).</summary>
    static void Prepare() => Parallel.Invoke(BowlingArt.PaintAhead, BowlingSounds.KeepAhead, ContentButtonCards.Prepare);

    public static void Build()
    {
        // the lane, pins and balls are painted and the sounds made beside the build, a part each, while the lane and
        // the ball go up (their textures are set once painted); a part no worker has started by then is done here
        var sounds = SideWork.Start(BowlingSounds.Parts());
        var art = SideWork.Start([.. BowlingArt.PaintParts(), ContentButtonCards.Prepare]);
        LayerMask.SetLayerName(BowlingLane.GroundLayer, "BowlingGround");
        var stage = Stage.Perspective(Color.Hex("#2E3B78"), 56f, near: 0.1f, far: 40f)
            .At(new Vector3(0f, 1.75f, -2.1f), new Vector3(0f, 0f, 1.75f))
            .Trilight(Color.Hex("#EDE6FF") * 0.6f, Color.Hex("#FFF0F4") * 0.5f, Color.Hex("#FFE9DA") * 0.4f)
            .Sun(Color.Hex("#FFF4E6"), 0.95f, new Vector3(55f, -30f, 0f), shadowStrength: 0.45f);
        var cam = stage.Camera;

        var maple = Material.Lit(Color.white, 0.75f);
        var gutter = Material.Lit(Color.Hex("#8A97B8"), 0.7f);
        var wood = Material.Lit(Color.Hex("#2FB8B0"), 0.45f);
        var lane = BowlingLane.Build(maple, gutter, wood);
        Backdrop();

        var ballGo = new GameObject("Bowling Ball");
        var ball = ballGo.AddComponent<BowlingBall>();
        ballGo.transform.position = new Vector3(0f, BowlingLane.BallRadius, 0f);
        ballGo.AddComponent<SphereCollider>().radius = BowlingLane.BallRadius;
        var rb = ballGo.AddComponent<Rigidbody>();
        rb.mass = 7f;
        rb.isKinematic = true;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        ball.rigidbody = rb;
        var model = new GameObject("Model");
        model.transform.SetParent(ballGo.transform, false);
        ball.model = model.transform;
        ball.camera = cam;
        ball.posBowlingStart = ballGo.transform.position;
        ball.posBowlingEnd = new Vector3(BowlingLane.HalfWidth + BowlingLane.GutterWidth + 0.45f, 0.2f, -0.6f);
        ball.targetPoint = new GameObject("Target Point");
        ball.targetPointL = Marker("Gutter End Left", new Vector3(-BowlingLane.HalfWidth - BowlingLane.GutterWidth * 0.5f, BowlingLane.BallRadius, BowlingLane.PitEnd));
        ball.targetPointR = Marker("Gutter End Right", new Vector3(BowlingLane.HalfWidth + BowlingLane.GutterWidth * 0.5f, BowlingLane.BallRadius, BowlingLane.PitEnd));
        // the pins, the drag and the looks' row go up while the workers still paint: what needs a picture or a
        // sound gets it once they are done
        var pinMaterial = Material.Lit(Color.white, 0.85f);
        ball.pins = Pins(pinMaterial);

        var listener = new GameObject("Lane Drag").AddComponent<BowlingDragListener>();
        listener.mainCamera = cam;
        listener.lane = lane;

        var row = UIKit.Node("Ball Looks", stage.WithScreen().CanvasRoot, typeof(ContentButtonGenerator)).Place(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(1000, 220));
        var gen = row.GetComponent<ContentButtonGenerator>()!;
        var manager = new GameObject("Bowling Game").AddComponent<BowlingGameManager>();
        manager.buttonGenerator = gen;
        manager.ballParent = model.transform;
        manager.probeHDRAnchor = cam.transform;

        art.Join();
        maple.mainTexture = BowlingArt.Lane();
        pinMaterial.mainTexture = BowlingArt.PinTexture();
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        manager.contents = Looks();
        sounds.Join();
        ball.bowlingRolling = BowlingSounds.Roll();
        ball.bowlingOut = BowlingSounds.Gutter();
        ball.allPinDown = BowlingSounds.Strike();
        var pinDown = BowlingSounds.PinDown();
        foreach (var pin in ball.pins) pin.pinDown = pinDown;
    }

    static GameObject Marker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go;
    }

    static BowlingPin[] Pins(Material mat)
    {
        var mesh = BowlingArt.PinMesh(BowlingLane.PinHeight);
        var own = new PhysicMaterial("Pin") { bounciness = 0.25f, dynamicFriction = 0.35f, staticFriction = 0.4f };
        var bounce = new PhysicMaterial("Fallen Pin") { bounciness = 0.6f, dynamicFriction = 0.2f, staticFriction = 0.2f };
        var list = new List<BowlingPin>();
        int n = 0;
        foreach (var spot in BowlingLane.PinSpots())
        {
            var go = new GameObject("Pin " + ++n);
            go.transform.position = spot;
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = mat;
            var cap = go.AddComponent<CapsuleCollider>();
            cap.radius = 0.055f;
            cap.height = BowlingLane.PinHeight;
            cap.center = new Vector3(0f, BowlingLane.PinHeight * 0.5f, 0f);
            cap.sharedMaterial = own;
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 1.5f;
            rb.angularDrag = 0.4f;
            var top = new GameObject("Top");
            top.transform.SetParent(go.transform, false);
            top.transform.localPosition = new Vector3(0f, BowlingLane.PinHeight - 0.03f, 0f);
            var pin = go.AddComponent<BowlingPin>();
            pin.top = top.transform;
            pin.layerMask = 1 << BowlingLane.GroundLayer;
            pin.fallRadius = 0.12f;
            pin.rigidbody = rb;
            pin.bounceMat = bounce;
            list.Add(pin);
        }
        return list.ToArray();
    }

    // a loop, not a query: a query over the looks (a value type) is compiled at the first visit
    static ContentData[] Looks()
    {
        var looks = new ContentData[BowlingArt.Looks.Length];
        for (int i = 0; i < looks.Length; i++) looks[i] = Look(BowlingArt.Looks[i]);
        return looks;
    }

    static ContentData Look(BowlingArt.BallLook look)
    {
        var tex = BowlingArt.BallTexture(look);
        var template = Prefab.Create("bowling_ball_" + look.Name, go =>
        {
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Sphere(BowlingLane.BallRadius, 32, 20);
            var m = Material.Lit(Color.white, 0.93f);
            m.mainTexture = tex;
            m.SetFloat("_SpecularStrength", 0.9f);
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = m;
            var skin = go.AddComponent<BowlingBallSkin>();
            skin.isHDR = look.Pattern == 2;
            skin.mainRenderer = r;
        });
        return new ContentData(Game, look.Name, look.Ads, ContentType.NormalAds, template, BowlingArt.BallIcon(look));
    }

    /// <summary>A night-blue alley wall far behind the pins, warming to violet near the floor.</summary>
    static void Backdrop()
    {
        var c = new ArtCanvas(4, 64);
        Color foot = Color.Hex("#6A4FB0"), top = Color.Hex("#26336E");
        c.Fill(_ => -1f, p => Color.Lerp(foot, top, p.Y / 64f));
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        go.transform.position = new Vector3(0f, 2f, 14f);
        go.transform.localScale = new Vector3(30f, 14f, 1f);
        var m = Material.Unlit(Color.white);
        m.mainTexture = c.ToTexture("Bowling Backdrop");
        go.GetComponent<MeshRenderer>()!.sharedMaterial = m;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.Destroy(col);
    }
}
