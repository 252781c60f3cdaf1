using Engine.UI;

namespace Vantor.Games.MarbleRun;

/// <summary>A timed boost bought with a rewarded advert; its ring empties as the time runs out.</summary>
public sealed class MarbleSpecialButton : Component
{
    public MarbleSpecialType specialType;
    public Button? button;
    public Image? process;
    public int time = 3;
    public float timer;
    public bool isProcess;
    public GameObject? runningGlow;
    /// <summary>The advert badge, hidden while the boost runs (it cannot be bought again until it ends).</summary>
    public GameObject? adBadge;

    protected override void Awake() => button?.onClick.AddListener(OnClicked);

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClicked);

    void OnClicked()
    {
        if (isProcess || (process is not null && process.fillAmount < 1f)) return;
        AdsTriggerManager.Instance?.ShowRewardedAds(() => OnRewardedAdsFinish(time), null, "", false);
    }

    public void OnRewardedAdsFinish(float t)
    {
        if (MarbleLevelManager.Instance is { } m)
        {
            if (specialType == MarbleSpecialType.DoubleInCome) m.DoubleInComeEventClicked();
            else m.SpeedUpEventClicked();
        }
        timer = t;
        isProcess = true;
        runningGlow?.SetActive(true);
        adBadge?.SetActive(false);
        Fill();
    }

    protected override void Update()
    {
        if (!isProcess) return;
        timer -= Time.deltaTime;
        Fill();
        if (timer > 0f) return;
        MarbleLevelManager.Instance?.RemoveSpecialEvent(specialType);
        ResetTimer();
    }

    void Fill()
    {
        if (process is not null) process.fillAmount = time > 0 ? Math.Clamp(timer / time, 0f, 1f) : 0f;
    }

    public void ResetTimer()
    {
        isProcess = false;
        runningGlow?.SetActive(false);
        adBadge?.SetActive(true);
        if (process is not null) process.fillAmount = 1f;
        if (MarbleLevelManager.Instance is not { } m) return;
        if (specialType == MarbleSpecialType.DoubleInCome) m.StopInComeSpecialEvent();
        else m.StopSpeedUpSpecialEvent();
    }
}
