using Engine.UI;
using Platform.Injection;

namespace Vantor;

/// <summary>
/// Chooses which two-sided board is on show. Locked boards open with a rewarded advert or through the
/// try-with-ads offer; the unlocked boards are saved per game, the choice itself is not.
/// </summary>
public sealed class PopItMenu1 : Component
{
    public GameObject[] popItObjects = Array.Empty<GameObject>();
    public GameObject[] iconVideo = Array.Empty<GameObject>();
    public GameObject[] highlight = Array.Empty<GameObject>();
    [Inject] public GameFlow? gameFlow;
    public UITryAds? uITryAds;
    public List<Image?> adsSprites = new();

    [NonSerialized] ItemPicker? _picker;

    public IReadOnlyList<bool> isUnlocked => Picker.isUnlocked;
    public int curIndex => Picker.curIndex;

    /// <summary>The preferences key of the unlock list: the game's scene name with "_unlocked".</summary>
    public string Key
    {
        get
        {
            var scene = !string.IsNullOrEmpty(gameFlow?.CurrentSceneName) ? gameFlow!.CurrentSceneName! : gameObject.scene.name;
            return scene + "_unlocked";
        }
    }

    ItemPicker Picker => _picker ??= new ItemPicker(this, Key, popItObjects.Length, null,
        new PickerRules { Padded = true, Flushed = false, RepeatGuarded = true }, ShowObj) { ShowAdIcon = ShowAdIcon };

    protected override void Awake() => Picker.ListenToOffers(uITryAds, adsSprites);

    protected override void Start()
    {
        Picker.Load();
        for (int i = 0; i < highlight.Length; i++) if (highlight[i]) highlight[i].SetActive(i == 0);
    }

    protected override void OnDestroy() => _picker?.StopListening();

    public void OnButtonSwitchPopIt(int i) => Picker.Pick(i);

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData tryAdsData, int index) => Picker.OnShowClaimPanel(tryAdsData, index);

    public void OnClaim(bool hasAds, int index) => Picker.OnClaim(hasAds, index);

    void ShowAdIcon(int index, bool show)
    {
        if (index >= 0 && index < iconVideo.Length && iconVideo[index]) iconVideo[index].SetActive(show);
    }

    /// <summary>Shows board i alone; a two-sided board coming back on starts again on its front.</summary>
    void ShowObj(int i)
    {
        foreach (var o in popItObjects) if (o) o.SetActive(false);
        foreach (var h in highlight) if (h) h.SetActive(false);
        if (i >= 0 && i < popItObjects.Length && popItObjects[i]) popItObjects[i].SetActive(true);
        if (i >= 0 && i < highlight.Length && highlight[i]) highlight[i].SetActive(true);
    }
}
