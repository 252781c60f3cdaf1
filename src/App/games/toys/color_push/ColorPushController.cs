/*
 * Runs the wall picker of the toy. Awake wires an ItemPicker to the unlock list and the offer
 * panel, Start puts up wall 0 and then loads the picker, and button presses go through
 * ChangeBackground to the picker, which holds Apply as its callback for swapping the wall.
 * Materials, advert icons and highlights share one index, so their order must match.
 */
using Engine.UI;

namespace Vantor.Games.ColorPush;

/// <summary>
/// The color push toy's controller: switches the background among ten, the first free and the others unlocked by
/// a rewarded advert or the offer panel, and asks for the continue screen when the board is pressed.
/// </summary>
public sealed class ColorPushController : Component
{
    public const string UnlockKey = "color_push_unlocked";
    /// <summary>
    /// One entry per backdrop, in the order of the materials; only the first starts unlocked.
    /// </summary>
    public const string DefaultList = "true, false, false, false, false, false, false, false, false, false";

    public Renderer? backgroundRenderer;
    public Material[] materials = Array.Empty<Material>();
    public GameObject[] iconVideo = Array.Empty<GameObject>();
    public GameObject[] highlight = Array.Empty<GameObject>();
    public List<Image?> adsSprites = new();
    public UITryAds? uITryAds;
    public AudioSource? uiClick;

    [NonSerialized] ItemPicker? _picker;

    static readonly PickerRules Rules = new() { Padded = false, Flushed = false, BoundGuarded = true, RepeatGuarded = false, PickUnlockedWrites = false };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();

    protected override void Awake()
    {
        _picker = new ItemPicker(this, UnlockKey, materials.Length, DefaultList, Rules, Apply)
        {
            ShowAdIcon = (k, show) => { if (k < iconVideo.Length && iconVideo[k]) iconVideo[k].SetActive(show); },
        };
        _picker.ListenToOffers(uITryAds, adsSprites);
    }

    protected override void Start()
    {
        if (backgroundRenderer is not null && materials.Length > 0) backgroundRenderer.sharedMaterial = materials[0];
        if (materials.Length > 0) materials[0].mainTexture ??= ColorPushArt.Wall(0);
        _picker!.Load();
        ShowHighlight(0);
    }

    protected override void OnDestroy() => _picker?.StopListening();

    protected override void Update()
    {
        // A press made while a gate waits or an offer panel is open must not also ask for the
        // continue screen.
        if (ToyGates.Waiting || OfferPanels.AnyOpen) return;
        if (Input.GetMouseButtonDown(0)) AdsTriggerManager.Instance?.TriggerContinueScreen();
    }

    /// <summary>Bound to the background buttons.</summary>
    public void ChangeBackground(int index)
    {
        // The lower row adds its offset before calling: with ten walls, its third button sends 5 +
        // 2 = 7.
        if (index < 0 || index >= materials.Length) return;
        if (uiClick is not null && uiClick) uiClick.Play();
        _picker?.Pick(index);
    }

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index) => _picker?.OnShowClaimPanel(data, index);

    public void OnClaim(bool hasAds, int index) => _picker?.OnClaim(hasAds, index);

    void Apply(int i)
    {
        if (i < 0 || i >= materials.Length) return;
        ShowHighlight(i);
        // Walls after the first arrive without a texture, so the first choice paints one and later
        // choices reuse it.
        materials[i].mainTexture ??= ColorPushArt.Wall(i);
        if (backgroundRenderer is not null) backgroundRenderer.sharedMaterial = materials[i];
    }

    /// <summary>
    /// Sets every marker, so the previous one goes off without having to be remembered.
    /// </summary>
    void ShowHighlight(int i)
    {
        for (int k = 0; k < highlight.Length; k++)
            if (highlight[k]) highlight[k].SetActive(k == i);
    }
}
