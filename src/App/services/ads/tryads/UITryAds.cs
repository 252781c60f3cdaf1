using Engine.UI;
using Platform.Injection;
using Vantor;

namespace Vantor.Services.Ads;

/// <summary>
/// The offer panel of a game's locked items: it decides when an offer is due (by counted play time or by
/// counted game events), opens it with the item's picture, and takes free claims before claims paid with a
/// rewarded advert. The game unlocks the item itself.
/// </summary>
public sealed class UITryAds : Component
{
    public static UITryAds? Instance { get; private set; }
    public static bool IsActive => Instance && Instance!.content is not null && Instance.content.gameObject.activeSelf;

    // an engine reset drops the scene without destroying it, so the panel must be forgotten here
    static UITryAds() => FrameHooks.Reset.Add(() => Instance = null);

    [Inject] public GameFlow? gameFlow;
    public RectTransform? content;
    public Image? avata;
    public Button? buttonClaim, buttonNothanks;
    public Image? adsIcon;
    public TryAdsConfig? adsConfig;
    public RectTransform? noAds;
    /// <summary>The notice's line, worded by why the advert claim failed.</summary>
    public Text? noAdsText;
    public float timer;
    public TryAdsConfig.TryAdsData? tryAdsData;
    public int countFree;
    public bool hasTryAdsData;
    public bool isFirstTime;
    public bool isCounterTime = true;
    public Action<TryAdsConfig.TryAdsData, int>? onShowClaimPanel;
    public Action<bool, int>? onClaim;
    public int currentIndex = 1;
    public int countTrigger;
    public string sceneName = "";
    AdsTriggerManager? _trigger;

    string CountFreeKey => sceneName + "_CountFree";
    string FirstTimeKey => sceneName + "_TryAdsFirstTime";

    /// <summary>The claim needs a rewarded advert (the badge is shown).</summary>
    public bool IsFree => adsIcon is not null && adsIcon.gameObject.activeSelf;

    protected override void Awake()
    {
        Instance = this;
        buttonClaim?.onClick.AddListener(OnClaimPressed);
        buttonNothanks?.onClick.AddListener(OnNoThanks);
        _trigger = AdsTriggerManager.Instance;
        _trigger?.OnHintButtonShouldReset.AddListener(ResetTimer);
    }

    protected override void OnDestroy()
    {
        buttonClaim?.onClick.RemoveListener(OnClaimPressed);
        buttonNothanks?.onClick.RemoveListener(OnNoThanks);
        if (_trigger) _trigger!.OnHintButtonShouldReset.RemoveListener(ResetTimer);
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        sceneName = !string.IsNullOrEmpty(gameFlow?.CurrentSceneName) ? gameFlow!.CurrentSceneName! : SceneManager.GetActiveScene().name;
        tryAdsData = adsConfig?.tryAdsData.FirstOrDefault(d => d.gameId == sceneName);
        if (tryAdsData is not null) { hasTryAdsData = true; countFree = tryAdsData.countClaimFree; }
        if (PlayerPrefs.HasKey(CountFreeKey)) countFree = PlayerPrefs.GetInt(CountFreeKey);
        if (PlayerPrefs.HasKey(FirstTimeKey)) isFirstTime = PlayerPrefs.GetInt(FirstTimeKey) == 1;
    }

    protected override void Update()
    {
        if (!hasTryAdsData || tryAdsData!.triggerType != TryAdsConfig.TryAdsData.TriggerType.Time || !isCounterTime) return;
        timer += Time.deltaTime;
        if (!isFirstTime && timer > tryAdsData.firstTime) { timer = 0; onShowClaimPanel?.Invoke(tryAdsData, currentIndex); }
        if (timer > tryAdsData.intervalTrigger) { timer = 0; onShowClaimPanel?.Invoke(tryAdsData, currentIndex); }
    }

    public void TriggerWithConditions()
    {
        if (!hasTryAdsData) return;
        countTrigger++;
        if (!isFirstTime && tryAdsData!.firstTime <= countTrigger) { countTrigger = 0; onShowClaimPanel?.Invoke(tryAdsData, currentIndex); }
        if (tryAdsData!.intervalTrigger <= countTrigger) { countTrigger = 0; onShowClaimPanel?.Invoke(tryAdsData, currentIndex); }
    }

    public void ShowClaimPanel(int index, Image? image)
    {
        currentIndex = index;
        isCounterTime = false;
        content?.gameObject.SetActive(true);
        if (avata is not null && image is not null) { avata.sprite = image.sprite; avata.color = image.color; }
        buttonNothanks?.gameObject.SetActive(false);
        if (countFree <= 0)
        {
            adsIcon?.gameObject.SetActive(true);
            StartCoroutine(ShowNoThanksLater(tryAdsData?.noThanksTime ?? 0f));
        }
        else
        {
            adsIcon?.gameObject.SetActive(false);
            buttonNothanks?.gameObject.SetActive(true);
        }
    }

    IEnumerator ShowNoThanksLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        buttonNothanks?.gameObject.SetActive(true);
    }

    void OnClaimPressed()
    {
        bool needsAdvert = IsFree;
        onClaim?.Invoke(needsAdvert, currentIndex);
        if (needsAdvert)
        {
            isFirstTime = true;
            PlayerPrefs.SetInt(FirstTimeKey, 1);
            PlayerPrefs.Save();
            return;
        }
        if (countFree > 0)
        {
            countFree--;
            PlayerPrefs.SetInt(CountFreeKey, countFree);
            PlayerPrefs.Save();
        }
        isCounterTime = true;
        currentIndex++;
        Hide();
    }

    public void NextItem()
    {
        currentIndex++;
        isCounterTime = true;
        Hide();
    }

    public const string NoVideoNotice = "No video right now, try later";
    public const string WatchToTheEndNotice = "Watch to the end to unlock";

    /// <summary>
    /// The notice under the offer. A player who closed the advert early was shown one, so the panel does not
    /// claim that none was available.
    /// </summary>
    public void FailedToLoadAds()
    {
        bool closedEarly = AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.LastRewardedClosedEarly;
        if (noAdsText is not null) noAdsText.text = closedEarly ? WatchToTheEndNotice : NoVideoNotice;
        noAds?.gameObject.SetActive(true);
    }

    void OnNoThanks()
    {
        isCounterTime = true;
        Hide();
    }

    public void ResetTimer() => isCounterTime = true;

    void Hide()
    {
        content?.gameObject.SetActive(false);
        noAds?.gameObject.SetActive(false);
    }
}
