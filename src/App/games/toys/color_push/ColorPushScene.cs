using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.ColorPush;

/// <summary>Builds the color push toy: a wall of one of ten backgrounds, a board of rainbow push keys, two rows of background buttons and the offer panel.</summary>
public static class ColorPushScene
{
    public const string SceneName = "game_color_push";
    public static GameEntry Entry { get; } = new(SceneName, "Color Push", Icon, Build) { Warm = Warm };
    public const int Columns = 4, Rows = 5;
    public const float KeyPitch = 1.5f;
    public const float UpperRowY = 470f, LowerRowY = 290f;
    public const string DownName = "PushDown", UpName = "PushUp";

    public static Sprite Icon() => ColorPushArt.Icon();

    // the keys' sounds are first heard when a key is pushed: made on a worker once the opening frame is over
    public static AudioClip Down() => Synth.KeptLater(DownName, () =>
        Synth.Chirp(Wave.Sine, 520f, 190f, 0.12f, Envelope.Exp(0.002f, 0.05f))
            .Mix(Synth.Noise(0.05f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.015f), 31).LowPass(1800f), 0f, 0.4f).Normalize(-4f).ToClip(DownName));

    public static AudioClip Up() => Synth.KeptLater(UpName, () =>
        Synth.Chirp(Wave.Sine, 260f, 640f, 0.09f, Envelope.Exp(0.002f, 0.04f)).Normalize(-9f).ToClip(UpName));

    /// <summary>While the hub idles: the opening's pictures and the keys' sounds (pure: any thread).</summary>
    static void Warm()
    {
        ColorPushArt.PaintOpening();
        Synth.KeepAhead(() => { Down(); Up(); });
    }

    public static void Build()
    {
        // the board's and keys' shapes and the first wall and the buttons' pictures are made on workers, a part each,
        // while the board goes up (a shape no worker has started when the board needs it is shaped here)
        var parts = new List<Action> { static () => _ = BoardMesh, static () => _ = KeyMesh };
        parts.AddRange(ColorPushArt.OpeningParts());
        var pictures = SideWork.Start(parts.ToArray());
        // the board sits in the upper part of the screen, clear of the two button rows
        var stage = Stage.Perspective(Color.Hex("#FFD6E8"), 40f, far: 60f).At(new Vector3(0f, 16.5f, -11.2f), new Vector3(0f, 0f, -2.6f))
            .Ambient(Color.Hex("#FFF1F6") * 0.6f).Sun(Color.Hex("#FFF8EE"), 1.05f, new Vector3(50f, 160f, 0f));
        var cam = stage.Camera;

        // the wall stands behind the board, filling the view
        var wall = new GameObject("Background");
        wall.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        var wallRenderer = wall.AddComponent<MeshRenderer>();
        // the wall lies under the board, square to the camera, filling the whole view
        var view = Vector3.Normalize(new Vector3(0f, 0f, -2.6f) - cam.transform.position);
        wall.transform.position = cam.transform.position + view * 30f;
        wall.transform.rotation = Quaternion.LookRotation(view);
        wall.transform.localScale = new Vector3(14f, 25f, 1f);

        BuildBoard();

        var root = stage.WithCanvas().CanvasRoot;
        var controllerGo = new GameObject("Color Push Controller", typeof(AudioSource));
        var click = controllerGo.GetComponent<AudioSource>()!;
        click.clip = Synth.Click(1.1f);
        click.playOnAwake = false;
        var controller = controllerGo.AddComponent<ColorPushController>();

        pictures.Join();
        int n = ColorPushArt.Backdrops.Length, half = (n + 1) / 2;
        // only the first wall is painted now; the others when first chosen (the controller asks), so opening is quick
        var materials = new Material[n];
        for (int i = 0; i < n; i++)
            materials[i] = new Material(Shader.Find("Unlit/Texture")) { name = ColorPushArt.Backdrops[i].Name, mainTexture = i == 0 ? ColorPushArt.Wall(i) : null };
        var upper = PickerBar.Build(root, Thumbs(0, half), i => controller.ChangeBackground(i), UpperRowY);
        var lower = PickerBar.Build(root, Thumbs(half, n - half), i => controller.ChangeBackground(half + i), LowerRowY);
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, n);

        controller.backgroundRenderer = wallRenderer;
        controller.materials = materials;
        controller.iconVideo = [.. upper.iconVideo, .. lower.iconVideo];
        controller.highlight = [.. upper.highlight, .. lower.highlight];
        var ads = new List<Image?>(n);
        foreach (var t in upper.thumbs) ads.Add(t);
        foreach (var t in lower.thumbs) ads.Add(t);
        controller.adsSprites = ads;
        controller.uITryAds = offers;
        controller.uiClick = click;
    }

    static Sprite[] Thumbs(int from, int count)
    {
        var thumbs = new Sprite[count];
        for (int i = 0; i < count; i++) thumbs[i] = ColorPushArt.Thumb(from + i);
        return thumbs;
    }

    // the visit's shapes, shared within it and shaped again on the next
    static Mesh BoardMesh => MeshCache.Shared("color push/board",
        static () => RoundedBoxMesh.Create(new Vector3(Columns * KeyPitch + 0.6f, 0.6f, Rows * KeyPitch + 0.6f), 0.5f, 6));
    static Mesh KeyMesh => MeshCache.Shared("color push/key", static () => RoundedBoxMesh.Create(new Vector3(1.25f, 0.7f, 1.25f), 0.3f, 5));

    static void BuildBoard()
    {
        MeshPart.Create("Board", BoardMesh, Color.Hex("#FFFFFF"), null, new Vector3(0f, -0.3f, 0f), Vector3.One, 0.35f);
        var keyMesh = KeyMesh;
        var down = Down();
        var up = Up();
        var keys = new GameObject("Keys").transform;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var key = new GameObject($"Key {r}-{c}");
                key.transform.SetParent(keys, false);
                // the key's root is its foot, so squashing it sinks it into the board
                key.transform.localPosition = new Vector3((c - (Columns - 1) / 2f) * KeyPitch, 0f, ((Rows - 1) / 2f - r) * KeyPitch);
                var cap = MeshPart.Create("Cap", keyMesh, ColorPushArt.RowColours[r], key.transform, new Vector3(0f, 0.35f, 0f), Vector3.One, 0.55f);
                var box = key.AddComponent<BoxCollider>();
                box.size = new Vector3(1.3f, 0.8f, 1.3f);
                box.center = new Vector3(0f, 0.4f, 0f);
                var push = key.AddComponent<PushKey>();
                push.cap = cap.GetComponent<MeshRenderer>();
                push.colour = ColorPushArt.RowColours[r];
                push.downClip = down;
                push.upClip = up;
            }
    }
}
