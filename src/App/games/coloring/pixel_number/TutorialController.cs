using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The first visit of each scene: zoom in, choose number 2, tap one of its pieces, then hold and drag over
/// four more. Pointing hands follow the palette and points on the picture; the scene's flag is cleared and
/// saved at the end. While it runs nothing is saved and the cameras, the rotation and the palette are held.
/// </summary>
public sealed class TutorialController : Component
{
    public const string ChooseText = "Choose number 2", TapText = "Tap all the matched tiles", HoldText = "Hold then drag to color faster";
    public const string ZoomText = "Pinch to zoom in";

    static TutorialController() => FrameHooks.Reset.Add(() => { isTutorial = false; Intances = null; s_started.Clear(); });

    // save keys of the scenes whose tutorial has started in this run of the app
    static readonly HashSet<string> s_started = new();

    /// <summary>
    /// The scene's tutorial was started before in this run and left unfinished: the player has found the way out
    /// once, so the home button stays for them this time.
    /// </summary>
    public static bool StartedBefore(string saveKey) => s_started.Contains(saveKey);

    public static bool isTutorial;
    public static TutorialController? Intances;
    /// <summary>A tutorial is in the scene (a live one).</summary>
    public static bool Present => Intances is not null && Intances;

    public RectTransform? content;
    public RectTransform? contentHand, contentHandChoose, contentHandTab, contentHandTab3D, contentHandLongTab, contentHandLongTab3D;
    public RectTransform? contentTextMess;
    public Text? textMessage;
    public Transform? positionHandTab_Tutorial, positionHandLongTab_Tutorial;
    /// <summary>The palette index asked for; the palette labels index n as n + 1, so this is the swatch showing 2.</summary>
    public int numberSelected = PictureCheck.TutorialNumber;
    public int nextTabCount = 1, nextLongTabCount = 4;
    public int count, step;
    float _clock;

    static XepHinhSo? Core => XepHinhSo.Instance;
    static UIPixelColor? Hud => UIPixelColor.Instance;
    bool Scene3D => Core?.scene3D ?? false;
    RectTransform? TapHand => Scene3D ? contentHandTab3D : contentHandTab;
    RectTransform? LongHand => Scene3D ? contentHandLongTab3D : contentHandLongTab;
    public string Message => textMessage?.text ?? "";

    protected override void Awake() => Intances = this;

    protected override void Start()
    {
        isTutorial = true;
        if (Core is { } c) s_started.Add(c.keySaveData);
        ClearSaveData();
        PlaceAnchors();
        foreach (var h in new[] { contentHandChoose, contentHandTab, contentHandTab3D, contentHandLongTab, contentHandLongTab3D }) h?.gameObject.SetActive(false);
        contentHand?.gameObject.SetActive(true);
        contentTextMess?.gameObject.SetActive(true);
        if (textMessage is not null) textMessage.text = ZoomText;
    }

    // leaving the scene mid-tutorial must not leave saving and the controls off for the rest of the run
    protected override void OnDestroy()
    {
        if (Intances == this) Intances = null;
        isTutorial = false;
    }

    /// <summary>Removes this scene's own saved progress files (its key, its kind); the other scene's stay.</summary>
    public void ClearSaveData()
    {
        var core = Core;
        if (core is null || !Directory.Exists(core.saveTexturePath)) return;
        string ext = Scene3D ? ".txt" : ".png";
        foreach (var f in Directory.GetFiles(core.saveTexturePath))
        {
            var name = Path.GetFileName(f);
            if (!name.StartsWith(core.keySaveData + "_", StringComparison.Ordinal) || !name.EndsWith(ext, StringComparison.Ordinal)) continue;
            try { File.Delete(f); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogError($"[TutorialController] {e.Message}"); }
        }
    }

    public void CameraZoom()
    {
        var palette = Hud?.contentColorList;
        if (!isTutorial || palette is null || palette.gameObject.activeSelf) return;
        contentHand?.gameObject.SetActive(false);
        contentHandChoose?.gameObject.SetActive(true);
        if (textMessage is not null) textMessage.text = ChooseText;
        palette.gameObject.SetActive(true);
        if (Hud!.scrollRect is { } sr) sr.horizontal = false;
    }

    public void ChooseNumber()
    {
        if (textMessage is not null) textMessage.text = TapText;
        contentHandChoose?.gameObject.SetActive(false);
        TapHand?.gameObject.SetActive(true);
        step = 1;
    }

    public void TabNumber()
    {
        if (step != 1) return;
        if (++count < nextTabCount) return;
        if (textMessage is not null) textMessage.text = HoldText;
        LongHand?.gameObject.SetActive(true);
        TapHand?.gameObject.SetActive(false);
        count = 0;
        step = 2;
    }

    public void LongTabNumber()
    {
        if (step != 2) return;
        if (++count < nextLongTabCount) return;
        End();
    }

    void End()
    {
        LongHand?.gameObject.SetActive(false);
        contentTextMess?.gameObject.SetActive(false);
        count = 0;
        step = 3;
        if (AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.ads is { } ads) ads.ingameAdsCounter = 0;
        isTutorial = false;
        var hud = Hud;
        hud?.buttonZoom?.gameObject.SetActive(true);
        if (hud?.scrollRect is { } sr) sr.horizontal = true;
        UIMainMenu.Instance?.group?.gameObject.SetActive(true);
        if (Core is { } core)
        {
            if (Scene3D) core.UserData.hasTutorial3D = false;
            else core.UserData.hasTutorial2D = false;
            core.SaveData();
        }
        hud?.UpdateUI();
    }

    /// <summary>
    /// Puts the hands' points on pieces of the asked-for number nearest the middle of the view: the tap point
    /// on the nearest, the drag point on the next (on a voxel model, only cubes facing the camera).
    /// </summary>
    public void PlaceAnchors()
    {
        var core = Core;
        var cam = core?.mainCamera;
        if (core is null || cam is null) return;
        var centre = new Vector2(Screen.width / 2f, Screen.height * 0.55f);
        var points = new List<Vector3>();
        if (XepHinhSo.hasModel3D && XepHinhSo.pieceCubeDic.TryGetValue(numberSelected, out var cubes))
            points.AddRange(cubes.Where(c => c.cubeSide == PixelCubeSide.Front).Select(c => c.WorldCentre));
        else if (core.currentXepHinhSo2D is { } pic && pic.piecePlaneDic.TryGetValue(numberSelected, out var pieces))
            points.AddRange(pieces.Select(p => p.parent.GetCenterPoint(p.index)));
        if (points.Count == 0) return;
        // on a 2D picture the camera zooms in about the middle of the rig, so measure from there on the picture
        Func<Vector3, float> far = XepHinhSo.hasModel3D
            ? p => { var s = cam.WorldToScreenPoint(p); return Vector2.Distance(new Vector2(s.X, s.Y), centre); }
            : p => new Vector2(p.X - cam.transform.position.X, p.Z - cam.transform.position.Z).Length();
        var sorted = points.OrderBy(far).ToList();
        if (positionHandTab_Tutorial is not null) positionHandTab_Tutorial.position = sorted[0];
        if (positionHandLongTab_Tutorial is not null) positionHandLongTab_Tutorial.position = sorted[Math.Min(1, sorted.Count - 1)];
        _anchored = true;
    }

    bool _anchored;

    public Vector2 WorldPointToScreenPoint(Vector3 world)
    {
        var cam = Core?.mainCamera;
        if (cam is null || content is null) return Vector2.Zero;
        var s = cam.WorldToScreenPoint(world);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(content, new Vector2(s.X, s.Y), null, out var local);
        return local;
    }

    protected override void Update()
    {
        _clock += Time.deltaTime;
        if (!_anchored) PlaceAnchors();
        // the zoom hand beckons: it pulses as fingers would open on the glass
        if (contentHand is { } zoom && zoom.gameObject.activeSelf) zoom.localScale = Vector3.One * (1f + 0.12f * MathF.Sin(_clock * 5f));
        Follow(contentHandTab, positionHandTab_Tutorial);
        Follow(contentHandTab3D, positionHandTab_Tutorial);
        Follow(contentHandLongTab, positionHandLongTab_Tutorial);
        Follow(contentHandLongTab3D, positionHandLongTab_Tutorial);
        // the choose hand rests on number 2 of the palette wherever the palette lies
        if (contentHandChoose is { } choose && choose.gameObject.activeSelf && Hud is { } hud && hud.colorItemDic.TryGetValue(numberSelected, out var item) && content is not null)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(null, item.transform.position);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(content, screen, null, out var local);
            choose.localPosition = new Vector3(local.X, local.Y + 10f * MathF.Sin(_clock * 6f), 0f);
        }
    }

    void Follow(RectTransform? hand, Transform? anchor)
    {
        if (hand is null || anchor is null || !hand.gameObject.activeSelf) return;
        var p = WorldPointToScreenPoint(anchor.position);
        // a tap hand bobs, a drag hand sweeps to the side and back
        float bob = hand == contentHandLongTab || hand == contentHandLongTab3D ? 0f : 10f * MathF.Sin(_clock * 6f);
        float sweep = hand == contentHandLongTab || hand == contentHandLongTab3D ? 70f * MathF.Sin(_clock * 2.2f) : 0f;
        hand.localPosition = new Vector3(p.X + sweep, p.Y + bob, 0f);
    }
}
