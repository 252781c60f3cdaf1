using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// The part every toy's item picker shares: the saved unlock list, the guarded pick, unlocking a locked item
/// with a rewarded advert, and the answers to the try-with-ads offer panel. The toy says what applying an
/// item means; the chosen item itself is not saved.
/// </summary>
public sealed class ItemPicker
{
    readonly Component _owner;
    readonly UnlockList _list;
    readonly PickerRules _rules;
    readonly int _itemCount;
    readonly Action<int> _apply;
    UITryAds? _panel;
    IReadOnlyList<Image?> _adsSprites = Array.Empty<Image?>();

    /// <summary>(index, show): shows or hides the advert badge of one item.</summary>
    public Action<int, bool>? ShowAdIcon;

    /// <summary>Index of the item shown now; every visit starts with 0.</summary>
    public int curIndex;

    public ItemPicker(Component owner, string key, int itemCount, string? defaultLiteral, PickerRules rules, Action<int> apply)
    {
        _owner = owner;
        _itemCount = Math.Max(0, itemCount);
        _rules = rules;
        _apply = apply;
        _list = new UnlockList(key, _itemCount, defaultLiteral, rules.Padded, rules.Flushed);
    }

    public IReadOnlyList<bool> isUnlocked => _list.Flags;
    public int ItemCount => _itemCount;
    public string Key => _list.Key;
    public bool IsUnlocked(int index) => _list.IsUnlocked(index);

    /// <summary>Reads the list, then shows the badge of every locked item and hides it for unlocked ones.</summary>
    public void Load()
    {
        _list.Load();
        for (int i = 0; i < _itemCount; i++) ShowAdIcon?.Invoke(i, !_list.IsUnlocked(i));
    }

    public void Save() => _list.Save();

    public void Pick(int index)
    {
        if (index < 0) return;
        if (_rules.BoundGuarded && index >= _itemCount) return;
        if (_rules.RepeatGuarded && index == curIndex) return;
        if (_list.IsUnlocked(index))
        {
            if (_rules.PickUnlockedWrites) UnlockAndApply(index);
            else { curIndex = index; _apply(index); }
            return;
        }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        ads.ShowRewardedAds(() =>
        {
            // the reward can arrive after the toy was closed: then there is nothing left to unlock
            if (IsOwnerAlive) UnlockAndApply(index);
        }, null, "", true);
    }

    /// <summary>Unlocks item i, hides its badge, makes it current, applies it and writes the list.</summary>
    public void UnlockAndApply(int index)
    {
        if (index < 0) return;
        _list.Unlock(index, save: false);
        ShowAdIcon?.Invoke(index, false);
        curIndex = index;
        _apply(index);
        _list.Save();
    }

    bool IsOwnerAlive => _owner is not null && _owner && _owner.gameObject;

    /// <summary>Answers the offer panel; call when the picker wakes.</summary>
    public void ListenToOffers(UITryAds? panel, IReadOnlyList<Image?>? adsSprites)
    {
        StopListening();
        _panel = panel;
        _adsSprites = adsSprites ?? Array.Empty<Image?>();
        if (_panel is null || !_panel) return;
        _panel.onShowClaimPanel += OnShowClaimPanel;
        _panel.onClaim += OnClaim;
    }

    /// <summary>Call when the picker is destroyed.</summary>
    public void StopListening()
    {
        if (_panel is not null)
        {
            _panel.onShowClaimPanel -= OnShowClaimPanel;
            _panel.onClaim -= OnClaim;
        }
        _panel = null;
    }

    /// <summary>Offers the first locked item from <paramref name="index"/> on; offer entry i − 1 pictures item i.</summary>
    public void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index)
    {
        int first = -1;
        for (int i = Math.Max(0, index); i < _itemCount; i++)
            if (!_list.IsUnlocked(i)) { first = i; break; }
        if (first < 1 || first - 1 >= data.adsList.Count) return;
        int picture = data.adsList[first - 1].index;
        var image = picture >= 0 && picture < _adsSprites.Count ? _adsSprites[picture] : null;
        if (_panel is not null && _panel) _panel.ShowClaimPanel(first, image);
    }

    public void OnClaim(bool hasAds, int index)
    {
        if (!hasAds)
        {
            UnlockAndApply(index);
            return;
        }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        var panel = _panel;
        ads.ShowRewardedAds(() =>
        {
            if (!IsOwnerAlive) return;
            UnlockAndApply(index);
            if (panel is not null && panel) panel.NextItem();
        }, () =>
        {
            if (panel is not null && panel) panel.FailedToLoadAds();
        }, "", false);
    }
}
