namespace Vantor.PullThePin;

/// <summary>
/// The marble look picker: six looks, the first free, the others unlocked by a rewarded advert each. The
/// unlocks are saved; the chosen look is not, so every visit starts with the plain colour look.
/// </summary>
public sealed class MarbleSkinManager : Component
{
    public const string UnlockKey = "pull_the_pin_unlocked";
    public const string DefaultUnlocks = "true, false, false, false, false, false";

    public MarbleButton[] marbleButtons = Array.Empty<MarbleButton>();
    [NonSerialized] public bool[] isUnlocked = Array.Empty<bool>();
    public int curIndex;
    public MarbleType marbleType = MarbleType.Color;

    [NonSerialized] UnlockList? _list;

    protected override void Start()
    {
        if (marbleButtons.Length > 0)
        {
            marbleButtons[0].activeBG?.SetActive(true);
            marbleButtons[0].DisableAdIcon(true);
            marbleType = marbleButtons[0].type;
            marbleButtons[0].SetSkin(true);
        }
        curIndex = 0;
        LoadData();
    }

    public void LoadData()
    {
        _list = new UnlockList(UnlockKey, marbleButtons.Length, DefaultUnlocks, padded: true, flushed: true);
        _list.Load();
        isUnlocked = _list.Flags.ToArray();
        for (int i = 0; i < marbleButtons.Length; i++) marbleButtons[i].DisableAdIcon(i < isUnlocked.Length && isUnlocked[i]);
    }

    public void SetData()
    {
        if (_list is null) return;
        for (int i = 0; i < isUnlocked.Length; i++) if (isUnlocked[i]) _list.Unlock(i, save: false);
        _list.Save();
    }

    public void ChangeSkin(int index)
    {
        if (index < 0 || index >= marbleButtons.Length || index == curIndex) return;
        curIndex = index;
        if (index < isUnlocked.Length && isUnlocked[index])
        {
            OnWatchAdsFinished(index);
            return;
        }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        ads.ShowRewardedAds(() =>
        {
            // the reward may come back after the scene closed: nothing is left to dress then
            if (this && gameObject) OnWatchAdsFinished(index);
        }, null, "", true);
    }

    public void OnWatchAdsFinished(int index)
    {
        if (index < 0 || index >= isUnlocked.Length) return;
        isUnlocked[index] = true;
        SetData();
        for (int i = 0; i < marbleButtons.Length; i++)
        {
            var b = marbleButtons[i];
            if (i == index)
            {
                curIndex = index;
                marbleType = b.type;
                b.SetSkin(true);
            }
            else b.activeBG?.SetActive(false);
        }
    }
}
