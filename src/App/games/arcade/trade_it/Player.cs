namespace Game21;

/// <summary>
/// One side of the table (the player, or the computer trader): it puts items on its half with its placing hand,
/// shows its choices with that hand and sweeps with its other hand, and reports each finished gesture.
/// </summary>
public sealed class Player : Component
{
    public const float ClickDelay = 0.25f;

    public Spawner? _spawner;
    public Hand? _hand;
    public Hand? _clearHand;
    public bool _acceptOnRight = true;
    public AudioClip? _buttonClickClip;
    /// <summary>
    /// Picks on this side make the item the player's. Only the player's own side does: the computer's random
    /// items are not the player's to keep.
    /// </summary>
    public bool _picksUnlock = true;
    public readonly List<DealItem> _items = new(10);
    public event Action<DealType>? OnDoneDeal;
    public bool IsDone { get; private set; } = true;
    DealType _currentDeal = DealType.Cancel;
    readonly HashSet<string> _failedLoads = new();

    public int TotalValue => _items.Sum(i => i.Weight);
    public float TotalVolume => _spawner is not null ? _spawner.TotalVolume : 0f;
    public DealType CurrentDeal => _currentDeal;
    public bool IsSpawning => _spawner is not null && _spawner.Spawning;

    protected override void Start()
    {
        if (_hand is not null) _hand.OnFree += OnHandDone;
        if (_clearHand is not null) _clearHand.OnFree += OnClearHandDone;
    }

    protected override void OnDestroy()
    {
        if (_hand is not null) _hand.OnFree -= OnHandDone;
        if (_clearHand is not null) _clearHand.OnFree -= OnClearHandDone;
    }

    void OnHandDone()
    {
        OnDoneDeal?.Invoke(_currentDeal);
        IsDone = true;
    }

    void OnClearHandDone()
    {
        OnDoneDeal?.Invoke(_currentDeal == DealType.Cancel ? DealType.DoneCancel : DealType.DoneAccept);
        IsDone = true;
    }

    public void AddToDeal(ContentData item)
    {
        if (item.InstantiatedGO is null || !item.InstantiatedGO)
        {
            RequestInstance(item);
            return;
        }
        if (!item.isGameObjectAsset || IsSpawning) return;
        var value = item.optionalAssets.OfType<DealItem>().FirstOrDefault();
        if (value is null || !IsDone) return;
        IsDone = false;
        _currentDeal = DealType.Add;
        _items.Add(value);
        var instance = item.InstantiatedGO;
        _spawner?.AddItemToBoard(instance, () => item.InstantiatedGO = null);
    }

    void RequestInstance(ContentData item)
    {
        var content = ContentManager.Instance;
        if (content is null) return;
        if (_picksUnlock) content.UnlockContent(item);
        if (item.type == ContentType.DownloadableAds)
        {
            if (_failedLoads.Contains(item.AddressableId)) return;
            content.InstantiateDownloadableContent(item, null, go =>
            {
                if (go is null || !go)
                {
                    // asking again at once would ask for ever; the item sits this deal out
                    _failedLoads.Add(item.AddressableId);
                    Debug.LogError($"[TradeIt] {item.AddressableId} could not be loaded; it is not offered again this visit");
                    return;
                }
                item.InstantiatedGO = go;
                AddToDeal(item);
            });
            return;
        }
        content.InstantiateAssetContent(item, go =>
        {
            if (go is not null && go) AddToDeal(item);
        });
    }

    public void CancelDeal() => Choose(DealType.Cancel, _acceptOnRight ? HandClips.ChooseLeft : HandClips.ChooseRight);

    public void RequestMore() => Choose(DealType.RequestMore, HandClips.ChooseMiddle);

    public void AcceptDeal() => Choose(DealType.Accept, _acceptOnRight ? HandClips.ChooseRight : HandClips.ChooseLeft);

    void Choose(DealType move, string trigger)
    {
        if (!IsDone) return;
        IsDone = false;
        _currentDeal = move;
        StartCoroutine(ClickLater());
        _hand?.PlayAnimation(trigger);
    }

    IEnumerator ClickLater()
    {
        yield return new WaitForSeconds(ClickDelay);
        SoundManager.Instance?.PlayerSound(_buttonClickClip);
    }

    public void TakeBack() => _clearHand?.PlayAnimation(HandClips.Sweep);

    public void TakeAll() => _clearHand?.PlayAnimation(HandClips.SweepAll);

    public void ClearItems()
    {
        _items.Clear();
        _spawner?.DestroyAllItems();
    }
}
