using Engine.Art;
using Engine.UI;
using Vantor;
using Vantor.Kit;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// Builds the colour-by-number scene: a camera looking down on a studio table, one picture object per picture
/// of the book (shown one at a time), the controller, the painting input, the HUD and the picture strip.
/// </summary>
public static class PixelNumberScene
{
    public const string SceneName = "game_pixel_number";
    public static GameEntry Entry { get; } = new(SceneName, "Pixel Number", Icon, Build) { Warm = Prepare };
    public const float CameraHeight = 10f;
    /// <summary>Share of the screen's width and height the full view gives a picture.</summary>
    public const float FitWidth = 0.8f, FitHeight = 0.4f;
    /// <summary>How far above the screen's middle the free space between the HUD rows is centred, in screen pixels.</summary>
    public const float ViewLift = 115f;

    public static Sprite Icon() => PixelNumberArt.Icon();

    public static void Build() => Build(PixelPictureBook.All);

    /// <summary>
    /// Readies the first visit ahead (from the hub's warm-up): the picture book read, the saved game's reading and
    /// writing code set up on a fresh document (the first of either is slow), the HUD's pictures painted and the core's
    /// sounds made, kept for the run. Pure.
    /// </summary>
    public static void Prepare()
    {
        Parallel.Invoke(PrepareSaveReading, PrepareScreens, PixelNumberSounds.KeepAhead, PreparePaletteCode);
        s_prepared = true;
    }

    // once warmed, the build hands nothing to a worker: on a loaded machine the wait for a free one cost more than the
    // checks it would make (a picture dropped from the full store since is painted again where it is asked for)
    static volatile bool s_prepared;

    /// <summary>Whether the warm-up has run (tests open a first visit before it again).</summary>
    internal static bool Prepared { get => s_prepared; set => s_prepared = value; }

    // the saved game's reading and writing set up on a fresh document: the first of either in a run is slow
    static void PrepareSaveReading()
    {
        var ids = new List<string>();
        foreach (var p in PixelPictureBook.All) ids.Add(p.id);
        var fresh = PixelSaveRules.Read(PixelSaveRules.Key2D, ids, null, null).document;
        PixelSaveRules.Read(PixelSaveRules.Key2D, ids, PixelSaveText.Write(fresh), null);
    }

    // the palette's sorted table is generic code the runtime compiles at its first use: compiled here, off the building
    // thread, it is ready when the HUD goes up
    static void PreparePaletteCode() => _ = new SortedDictionary<int, UIColorItem>();

    // what the screens show painted: the HUD's pictures, the numerals and the UI shapes (each kept after its first painting)
    internal static void PrepareScreens() => Parallel.Invoke(PixelNumberArt.PrepareHud, PixelNumberArt.PrepareNumerals, PixelNumberScreens.PrepareShapes);

    // the same beside a build, but for the numerals, which are not on show at the opening (the scene paints them behind
    // it): a part no worker has taken when the build needs it is done by the build itself
    internal static SideWork StartScreens()
    {
        // a picture a part: a busy pool leaves more of them to the building thread, which would otherwise wait
        var parts = new List<Action> { PrepareSaveReading, PreparePaletteCode };
        parts.AddRange(PixelNumberArt.HudParts());
        parts.AddRange(PixelNumberScreens.ShapeParts);
        return SideWork.Start(parts.ToArray());
    }

    /// <summary>The scene with another book of pictures (the first is the free one).</summary>
    public static void Build(IReadOnlyList<PixelPicture> pictures)
    {
        // the screens' pictures are painted on workers while the pictures go up (kept after the first time), and the
        // save's reading set up for the game's start; the sounds, heard only once the player touches, are made on
        // workers after the opening frame
        var ahead = s_prepared ? null : StartScreens();
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 9f;
        cam.backgroundColor = PixelNumberArt.BackBottom;
        cam.nearClipPlane = 0.1f; cam.farClipPlane = 40f;
        camGo.transform.position = new Vector3(0f, CameraHeight, 0f);
        camGo.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        camGo.AddComponent<AudioListener>();
        var controller2D = camGo.AddComponent<CameraController2D>();

        var coreGo = new GameObject("Pixel Number");
        var core = coreGo.AddComponent<XepHinhSo>();
        core.keySaveData = PixelSaveRules.Key2D;
        core.camera2D = cam;
        core.mainCamera = cam;
        var blockMaterial = Material.Unlit(Color.white);
        blockMaterial.cullMode = CullMode.Off;
        var numberMaterial = new Material(Shader.Find("Unlit/Transparent")) { cullMode = CullMode.Off };
        var table = new List<(string id, PixelArtTextureData data)>();
        foreach (var picture in pictures)
        {
            var data = PictureEntry(picture, blockMaterial, numberMaterial);
            if (data is null) continue;
            data.object2D!.transform.SetParent(coreGo.transform, false);
            table.Add((picture.id, data));
        }
        PictureCheck.PutTutorialPictureFirst(table, e => PictureCheck.ServesTutorial(PictureCheck.NumberSizes(e.data.spriteModel!.texture, e.data.colorAlpha)), e => e.id);
        core.paramDic.AddRange(table);
        ahead?.Join();
        core.TakeSounds();
        numberMaterial.mainTexture = PixelNumberArt.NumeralTexture();
        PixelNumberScreens.Build(false);
        Task.Run(() => PrepareCards(pictures));
    }

    /// <summary>A table entry for a picture, or none (with the reason logged) when the picture cannot be played.</summary>
    public static PixelArtTextureData? PictureEntry(PixelPicture picture, Material blockMaterial, Material numberMaterial)
    {
        var colour = picture.ColourTexture();
        if (!PictureCheck.Accepts(colour, 0.05f, out var why))
        {
            Debug.LogError("[XepHinhSo] " + why);
            return null;
        }
        var layout = new BlockLayout(picture.width, picture.height);
        var go = new GameObject("Picture " + picture.id);
        go.SetActive(false);
        var xhs = go.AddComponent<XepHinhSo2D>();
        xhs.blockMaterial = blockMaterial;
        xhs.numberMaterial = numberMaterial;
        Card(go.transform, picture);
        var data = new PixelArtTextureData
        {
            spriteModel = Sprite.Create(colour),
            spriteModelGray = Sprite.Create(picture.GreyTexture()),
            object2D = go,
            center = layout.MiddleBlock,
            zoomScale = FullViewSize(picture.width, picture.height),
            viewShift = FullViewSize(picture.width, picture.height) * 2f * ViewLift / 1920f,
            source = picture,
            title = picture.title,
        };
        xhs.data = data;
        return data;
    }

    /// <summary>The camera size at which the picture fills its share of the portrait screen.</summary>
    public static float FullViewSize(int width, int height)
    {
        float aspect = 1080f / 1920f;
        float w = width * PlaneXepHinh.PixelSize, h = height * PlaneXepHinh.PixelSize;
        return MathF.Max(w / (2f * aspect * FitWidth), h / (2f * FitHeight));
    }

    const int CardPpu = 60;

    // one board a picture size, painted once a run (on workers behind the game, or when first shown)
    static string CardKey(int width, int height) => $"pixel-number/card/{width}x{height}";

    static void PrepareCards(IReadOnlyList<PixelPicture> pictures)
    {
        var sizes = new HashSet<(int, int)>();
        foreach (var p in pictures)
            if (!PaintedPictures.Contains(CardKey(p.width, p.height))) sizes.Add((p.width, p.height));
        Parallel.ForEach(sizes, s => PaintedPictures.Paint(CardKey(s.Item1, s.Item2), () => PaintCard(s.Item1, s.Item2)));
    }

    static (float w, float h) CardSize(int width, int height)
    {
        float margin = 0.05f * MathF.Max(width, height) * PlaneXepHinh.PixelSize + 0.08f;
        return (width * PlaneXepHinh.PixelSize + 2f * margin, height * PlaneXepHinh.PixelSize + 2f * margin);
    }

    // the board's texture size in pixels
    static (int tw, int th) CardPixels(float w, float h) => ((int)((w + 0.5f) * CardPpu), (int)((h + 0.5f) * CardPpu));

    // the white board each picture lies on, with a soft shadow falling towards the bottom of the screen
    static ArtCanvas PaintCard(int width, int height)
    {
        var (w, h) = CardSize(width, height);
        const int ppu = CardPpu;
        var (tw, th) = CardPixels(w, h);
        // painted over the table's own colour and drawn opaque: a board this big costs no blending
        var c = new ArtCanvas(tw, th, PixelNumberArt.BackBottom);
        var centre = new Vector2(tw / 2f, th / 2f);
        var half = new Vector2(w * ppu / 2f, h * ppu / 2f);
        c.Shadow(q => Sdf.RoundBox(q, centre, half, 0.12f * ppu), 0.12f * ppu, new Vector2(0f, -0.06f * ppu), new Color(0.05f, 0.2f, 0.25f, 0.3f));
        c.Fill(q => Sdf.RoundBox(q, centre, half, 0.12f * ppu), q => Color.Lerp(Color.Hex("#F1F5F6"), Color.white, q.Y / th));
        return c;
    }

    // this visit's board textures, one a size (they go with the scene; the sweep empties the table)
    static readonly Dictionary<string, Texture2D> s_cards = new();
    // an engine reset is a new run of the app
    static PixelNumberScene() => FrameHooks.Reset.Add(s_cards.Clear);

    /// <summary>This visit's board for pictures of the given size.</summary>
    public static Texture2D CardTexture(int width, int height)
    {
        string key = CardKey(width, height);
        if (!s_cards.TryGetValue(key, out var board) || !board)
            s_cards[key] = board = PaintedPictures.Texture(key, "Card " + width + "x" + height, () => PaintCard(width, height));
        return board;
    }

    static void Card(Transform picture, PixelPicture p)
    {
        var (cw, ch) = CardSize(p.width, p.height);
        var (tw, th) = CardPixels(cw, ch);
        const int ppu = CardPpu;
        var go = new GameObject("Card");
        go.transform.SetParent(picture, false);
        go.transform.localPosition = new Vector3(0f, -0.02f, 0f);
        go.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        go.transform.localScale = new Vector3(tw / (float)ppu, th / (float)ppu, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        var m = new Material(Shader.Find("Unlit/Texture")) { cullMode = CullMode.Off };
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
        var card = go.AddComponent<PixelCard>();
        card.pictureWidth = p.width; card.pictureHeight = p.height; card.material = m;
    }
}
