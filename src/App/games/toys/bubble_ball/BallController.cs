using Engine.UI;

namespace Vantor.Games.BubbleBall;

/// <summary>
/// The bubble ball: while a finger rests on a bubble every other bubble rises in a random colour and the touched one
/// stays down in the chosen colour; lifting the finger lets them all sink. A drag turns the ball unless it turns by
/// itself. Colours beyond the first unlock by a rewarded advert or the offer panel.
/// </summary>
public sealed class BallController : Component
{
    public const string UnlockKey = "bubble_unlocked";
    public static readonly string DefaultList = "true" + string.Concat(Enumerable.Repeat(",false", 20));
    const string BaseColor = "_BaseColor";

    public static BallController? Instance;
    static BallController() => FrameHooks.Reset.Add(() => Instance = null);

    public GameObject[] iconVideo = Array.Empty<GameObject>();
    public GameObject[] highlight = Array.Empty<GameObject>();
    public Transform? model;
    public float speed = 100f;
    public List<SkinnedMeshRenderer> meshes = new();
    public bool isRotate;
    public AudioClip? dragBubbleClip;
    public string currentMeshSelected = "";
    public Material? material;
    public List<Material> materials = new();
    /// <summary>The silicone ball under the bubbles; it shows between them in a deeper shade of the chosen colour.</summary>
    public Renderer? core;
    public bool isRotateByMouse;
    public Vector3 startPos;
    public Color defaultColor = Color.white, upColor = Color.white;
    public float sentitive = 0.05f;
    /// <summary>Each bubble's touch sphere (a point just above the bubble) and its radius in the bubble's own units.</summary>
    public Transform[] hitSpots = Array.Empty<Transform>();
    public float hitRadius = 0.62f;
    public float xAngle, yAngle, xCurAngle, yCurAngle;
    public List<Image?> adsSprites = new();
    public UITryAds? uITryAds;
    public bool isPlayingSound;
    /// <summary>How many colour swatches the screen offers; picks beyond them are ignored.</summary>
    public int swatchCount;

    [NonSerialized] ItemPicker? _picker;
    [NonSerialized] bool _started;

    static readonly PickerRules Rules = new() { Padded = true, Flushed = false, BoundGuarded = false, RepeatGuarded = false, PickUnlockedWrites = false };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public bool Started => _started;

    protected override void Awake()
    {
        Instance = this;
        meshes = GetComponentsInChildren<SkinnedMeshRenderer>().Where(m => m.gameObject.activeInHierarchy).ToList();
        _picker = new ItemPicker(this, UnlockKey, Math.Max(1, adsSprites.Count), DefaultList, Rules, i => Apply(i, ColourOf(i)))
        {
            ShowAdIcon = (k, show) => { if (k < iconVideo.Length && iconVideo[k]) iconVideo[k].SetActive(show); },
        };
        _picker.ListenToOffers(uITryAds, adsSprites);
    }

    protected override void Start()
    {
        xAngle = transform.localEulerAngles.X;
        yAngle = model?.localEulerAngles.Y ?? 0f;
        _picker!.Load();
        ShowHighlight(0);
        _started = true;
    }

    protected override void OnDestroy()
    {
        _picker?.StopListening();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    Color ColourOf(int i) => i >= 0 && i < adsSprites.Count && adsSprites[i] is { } img ? img.color : defaultColor;

    /// <summary>Gives every bubble its own copy of the bubble material, in the chosen colour.</summary>
    public void Initialized()
    {
        materials.Clear();
        foreach (var m in meshes)
        {
            var copy = new Material(material ?? Material.Lit(Color.white));
            copy.SetColor(BaseColor, defaultColor);
            m.sharedMaterial = copy;
            materials.Add(copy);
        }
        TintCore();
    }

    void TintCore()
    {
        if (core is null || !core) return;
        var c = defaultColor * 0.78f;
        c.a = 1f;
        core.material.color = c;
    }

    protected override void Update()
    {
        if (isRotate && model is not null)
        {
            float d = speed * Time.deltaTime;
            model.Rotate(d, d, d, Space.Self);
        }
        if (OfferPanels.AnyOpen) return;
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            startPos = pointer;
            if (!isRotate) isRotateByMouse = true;
            // the hold below runs in this same frame: the press's sound counts for it, or a press sounds twice
            if (BubbleUnderPointer() is not null) { SoundManager.Instance?.PlayerSound(dragBubbleClip); isPlayingSound = true; }
        }
        if (Input.GetMouseButton(0)) Hold(pointer);
        if (Input.GetMouseButtonUp(0))
        {
            isRotateByMouse = false;
            ResetAngle();
            ReleaseBubbles();
        }
    }

    void Hold(Vector3 pointer)
    {
        var ads = AdsTriggerManager.Instance;
        ads?.TriggerContinueScreen();
        if (ads is not null && ads.waitingForInput) return;
        if (isRotateByMouse && model is not null)
        {
            xCurAngle = xAngle + (pointer.Y - startPos.Y) * sentitive;
            yCurAngle = yAngle - (pointer.X - startPos.X) * sentitive;
            model.localEulerAngles = new Vector3(0f, yCurAngle, 0f);
            transform.localEulerAngles = new Vector3(xCurAngle, 0f, 0f);
        }
        if (BubbleUnderPointer() is { } bubble)
        {
            if (!isPlayingSound) SoundManager.Instance?.PlayerSound(dragBubbleClip);
            isPlayingSound = true;
            var name = bubble.name;
            if (name == currentMeshSelected) return;
            currentMeshSelected = name;
            PressBubbles();
        }
        else
        {
            isPlayingSound = false;
            ReleaseBubbles();
        }
    }

    /// <summary>The bubble whose touch sphere the pointer's ray meets first, if any.</summary>
    // the touch spheres are tested here, not as colliders: the ball turns every frame a finger is on it, and a hundred
    // static colliders moved every frame cost the physics world more than the whole rest of the game
    Transform? BubbleUnderPointer()
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var p = Input.mousePosition;
        var ray = cam.ScreenPointToRay(new Vector2(p.X, p.Y));
        var d = Vector3.Normalize(ray.direction);
        Transform? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var spot in hitSpots)
        {
            if (spot is null || !spot || !spot.gameObject.activeInHierarchy) continue;
            float r = hitRadius * MathF.Abs(spot.lossyScale.X);
            var to = spot.position - ray.origin;
            float along = Vector3.Dot(to, d);
            float gap2 = to.LengthSquared() - along * along;
            if (gap2 > r * r) continue;
            float t = along - MathF.Sqrt(r * r - gap2);
            if (t <= 0f) t = along + MathF.Sqrt(r * r - gap2);
            if (t <= 0f || t >= nearest) continue;
            nearest = t;
            best = spot.parent;
        }
        return best;
    }

    void PressBubbles()
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            bool touched = meshes[i].gameObject.name == currentMeshSelected;
            if (touched) Sink(meshes[i]); else Raise(meshes[i]);
            if (i < materials.Count) materials[i].SetColor(BaseColor, touched ? defaultColor : upColor);
        }
    }

    void ReleaseBubbles()
    {
        foreach (var m in meshes) Sink(m);
        currentMeshSelected = "";
        foreach (var m in materials) m.SetColor(BaseColor, defaultColor);
        TintCore();
    }

    // a held finger off the bubbles sinks them all every frame: only a bubble that still has to move makes a tween
    // (the tween's lambdas live in their own method, so a bubble at rest costs no captured locals)
    static void Sink(SkinnedMeshRenderer m)
    {
        float w = m.GetBlendShapeWeight(0);
        if (w > 0f) MoveTo(m, w, 0f);
    }

    static void Raise(SkinnedMeshRenderer m)
    {
        float w = m.GetBlendShapeWeight(0);
        if (w < 100f) MoveTo(m, w, 100f);
    }

    static void MoveTo(SkinnedMeshRenderer m, float w, float target) =>
        DOTween.To(() => w, v => { w = v; if (m) m.SetBlendShapeWeight(0, v); }, target, 0.5f);

    public void ResetAngle()
    {
        xAngle = transform.localEulerAngles.X;
        yAngle = model?.localEulerAngles.Y ?? 0f;
    }

    /// <summary>The swatch pick: a locked colour asks for its advert, an owned one is taken at once.</summary>
    public void SetColor(int index, Color colour)
    {
        if (_picker is null || index < 0 || (swatchCount > 0 && index >= swatchCount)) return;
        if (_picker.IsUnlocked(index)) { Apply(index, colour); return; }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        ads.ShowRewardedAds(() =>
        {
            if (this && gameObject) UnlockAndApply(index, colour);
        }, null, "", true);
    }

    void UnlockAndApply(int index, Color colour)
    {
        defaultColor = colour;
        _picker!.UnlockAndApply(index);
    }

    // an owned colour: the ring moves, the bubbles take the colour at once and the raised ones get a new random tint
    void Apply(int index, Color colour)
    {
        ShowHighlight(index);
        defaultColor = colour;
        upColor = RaisedTint();
        TintCore();
        if (currentMeshSelected.Length == 0)
            foreach (var m in materials) m.SetColor(BaseColor, defaultColor);
    }

    /// <summary>
    /// A fresh candy tint for the raised bubbles: any hue, but always bright and clearly coloured. A dark or grey
    /// pick (any value and saturation) turned the raised half of the ball near-black under the finger.
    /// </summary>
    public static Color RaisedTint()
    {
        var c = Random.ColorHSV(0f, 1f, 0.45f, 0.8f, 0.85f, 1f);
        c.a = 1f;
        return c;
    }

    void ShowHighlight(int i)
    {
        for (int k = 0; k < highlight.Length; k++)
            if (highlight[k]) highlight[k].SetActive(k == i);
    }

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index) => _picker?.OnShowClaimPanel(data, index);

    public void OnClaim(bool hasAds, int index) => _picker?.OnClaim(hasAds, index);
}
