using Engine.UI;

namespace Vantor;

/// <summary>
/// The sheet picker of the bubble wrap: five sheets, the first free, the others unlocked by a rewarded advert
/// or through the offer panel. Choosing a sheet shows it whole; the choice itself is not kept between visits.
/// </summary>
public sealed class BubbleMenu : Component
{
    public const string UnlockKey = "pop_it_bubble_unlocked";
    public const string DefaultList = "true, false, false, false, false";

    public BubbleManager[] bubbleManagers = Array.Empty<BubbleManager>();
    public GameObject[] iconVideo = Array.Empty<GameObject>();
    public GameObject[] highlight = Array.Empty<GameObject>();
    public UITryAds? uITryAds;
    public List<Image?> adsSprites = new();

    [NonSerialized] ItemPicker? _picker;

    static readonly PickerRules Rules = new() { Padded = false, Flushed = false, BoundGuarded = false, RepeatGuarded = true };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public int curIndex => _picker?.curIndex ?? 0;

    protected override void Awake()
    {
        _picker = new ItemPicker(this, UnlockKey, bubbleManagers.Length, DefaultList, Rules, ShowObj)
        {
            ShowAdIcon = (i, show) => { if (i >= 0 && i < iconVideo.Length && iconVideo[i]) iconVideo[i].SetActive(show); },
        };
        _picker.ListenToOffers(uITryAds, adsSprites);
    }

    protected override void Start()
    {
        _picker!.Load();
        ShowHighlight(0);
    }

    protected override void OnDestroy() => _picker?.StopListening();

    /// <summary>Bound to the sheet buttons.</summary>
    public void OnButtonSwitchPopIt(int i) => _picker?.Pick(i);

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData tryAdsData, int index) => _picker?.OnShowClaimPanel(tryAdsData, index);

    public void OnClaim(bool hasAds, int index) => _picker?.OnClaim(hasAds, index);

    // only the sheets the scene has can be shown; a stray index leaves the current sheet on show
    void ShowObj(int i)
    {
        if (i < 0 || i >= bubbleManagers.Length) return;
        foreach (var m in bubbleManagers)
            if (m is not null && m) m.gameObject.SetActive(false);
        bubbleManagers[i].gameObject.SetActive(true);
        ShowHighlight(i);
    }

    void ShowHighlight(int i)
    {
        for (int k = 0; k < highlight.Length; k++)
            if (highlight[k]) highlight[k].SetActive(k == i);
    }
}
