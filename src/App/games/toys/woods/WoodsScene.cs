
namespace Vantor;

/// <summary>Builds the woods: six wooden blocks on a table inside the screen's four walls, the wood picker below.</summary>
public static class WoodsScene
{
    public const string SceneName = "game_woods";
    public static GameEntry Entry { get; } = new(SceneName, "Wood Blocks", WoodArt.Icon, Build) { Warm = Warm };
    public const float HalfHeight = 9.6f;
    static readonly (float x, float y, float size, float angle)[] Blocks =
    {
        (-2.6f, -4.2f, 2.2f, 0f), (0.1f, -4.2f, 2.0f, 4f), (2.6f, -4.2f, 2.1f, -3f),
        (-1.3f, -1.6f, 1.8f, 8f), (1.4f, -1.6f, 1.9f, -6f), (0.1f, 1.2f, 1.7f, 12f),
    };

    /// <summary>While the hub idles: the opening's pictures and the knocks (pure: any thread).</summary>
    static void Warm()
    {
        WoodArt.Prepare();
        Synth.KeepAhead(() => WoodSounds.Knocks());
    }

    public static void Build()
    {
        // the wall, the table and the blocks are painted on workers, a picture a part, while the room goes up
        var pictures = SideWork.Start(WoodArt.OpeningParts());
        var stage = Stage.Orthographic(Color.Hex("#DCEBDD"), HalfHeight);
        var sound = Stage.SoundPlayer();

        var back = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        back.sortingOrder = -20;
        back.transform.position = new Vector3(0, 0, 5);
        back.transform.localScale = new Vector3(1.1f, 1f, 1f);
        var floor = new GameObject("Table").AddComponent<SpriteRenderer>();
        floor.sortingOrder = -10;
        floor.transform.position = new Vector3(0, -5.35f, 1);
        floor.transform.localScale = new Vector3(2.2f, 2.2f, 1f);

        Wall(Bound.Anchor.Bottom, new Vector2(16f, 8.5f));
        Wall(Bound.Anchor.Top, new Vector2(16f, 2f));
        Wall(Bound.Anchor.Left, new Vector2(2f, 30f));
        Wall(Bound.Anchor.Right, new Vector2(2f, 30f));

        var knocks = WoodSounds.Knocks();
        var renderers = new SpriteRenderer[Blocks.Length];
        for (int i = 0; i < Blocks.Length; i++) renderers[i] = Block(i, knocks, sound);

        var root = stage.WithCanvas().CanvasRoot;
        pictures.Join();
        back.sprite = WoodArt.Backdrop();
        floor.sprite = WoodArt.Floor();
        foreach (var r in renderers) r.sprite = WoodArt.Block(0);
        var woods = new Sprite[WoodArt.Woods.Length];
        for (int i = 0; i < woods.Length; i++) woods[i] = WoodArt.Block(i);
        var menu = VariantMenuBar.Add(root, woods);
        var manager = new GameObject("Woods Manager").AddComponent<WoodsManager>();
        manager.menu = menu;
        var thumbs = new Engine.UI.Image[menu.btnBalloons.Length];
        for (int i = 0; i < thumbs.Length; i++) thumbs[i] = menu.btnBalloons[i].transform.Find("Thumb")!.GetComponent<Engine.UI.Image>()!;
        manager.imgWoods = thumbs;
        manager.woods = renderers;
        stage.AddBackButton();
    }

    static void Wall(Bound.Anchor anchor, Vector2 size)
    {
        var go = new GameObject(anchor + " Wall");
        // placed where the anchor will put it, so no block starts inside a wall on the first physics step
        float w = HalfHeight * 1080f / 1920f;
        go.transform.position = anchor switch
        {
            Bound.Anchor.Top => new Vector3(0, HalfHeight, 0),
            Bound.Anchor.Bottom => new Vector3(0, -HalfHeight, 0),
            Bound.Anchor.Left => new Vector3(-w, 0, 0),
            _ => new Vector3(w, 0, 0),
        };
        go.AddComponent<Bound>().anchor = anchor;
        go.AddComponent<BoxCollider2D>().size = size;
    }

    static SpriteRenderer Block(int i, AudioClip[] knocks, SimpleAudioManager sound)
    {
        var (x, y, size, angle) = Blocks[i];
        var go = new GameObject("Wooden Block " + i);
        go.transform.position = new Vector3(x, y, 0);
        go.transform.rotation = Quaternion.Euler(0, 0, angle);
        go.transform.localScale = new Vector3(size / 2f, size / 2f, 1f);
        // its picture is given once the build has it (painted on a worker meanwhile)
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = i;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.96f, 1.96f);
        var body = go.AddComponent<Rigidbody2D>();
        body.angularDrag = 0.6f;
        body.drag = 0.2f;
        var joint = go.AddComponent<SpringJoint2D>();
        joint.autoConfigureDistance = false;
        joint.distance = 0.05f;
        joint.frequency = 3.5f;
        joint.dampingRatio = 0.45f;
        var cube = go.AddComponent<WoodenCube>();
        cube.audioWoods = knocks;
        cube.audioManager = sound;
        return sr;
    }
}
