using Engine.UI;
using Vantor;

namespace Game21;

/// <summary>
/// The deal: the player's picks and moves, the computer trader's answers, the verdict of a closed deal, the level
/// and the try-with-ads offers. A side's move is handled when its gesture ends, so the trader always answers after
/// the player's hand is done.
/// </summary>
public sealed partial class TradeItGameManager : Component
{
    public ContentData[] _contents = Array.Empty<ContentData>();
    public DealButton[] _dealButtons = Array.Empty<DealButton>();
    public ContentButtonGenerator? _buttonGenerator;
    public ValueBar? _valueBar;
    public Text? _levelText;
    public GameObject? _firework;
    public GameObject? _middleWall, _playerWall, _opponentWall;
    public GameObject? _badDealCanvas, _fairDealCanvas, _goodDealCanvas;
    public Player? _player, _opponent;
    public float _maxTotalVolume;
    public GameObject? _playerFullImg, _opponentFullImg;
    public float _playerTotalVolume, _opponentTotalVolume;
    public float _maxAcceptDifferencePercentage;
    public float _maxDifferenceUIValue;
    public TradeItSavedData _savedData;
    public bool ending;
    public UITryAds? uITryAds;
    public List<ItemButton> adsSprites = new();
    /// <summary>The trader's answer in words over its half.</summary>
    public Text? _opponentSays;

    public int Level => _savedData.Level;

    protected override void Awake()
    {
        _savedData = TradeItLevelStore.Load();
        ShowLevel();
        if (uITryAds is not null)
        {
            uITryAds.onShowClaimPanel += OnShowClaimPanel;
            uITryAds.onClaim += OnClaim;
        }
        _playerFullImg?.SetActive(false);
        _opponentFullImg?.SetActive(false);
        ShowSaying("");
    }

    protected override void Start()
    {
        if (_buttonGenerator is not null)
        {
            _buttonGenerator.OnContentSelectEvent.AddListener(AddToPlayerDeal);
            _buttonGenerator.InitButtons(_contents);
        }
        if (_player is not null) _player.OnDoneDeal += HandlePlayerDeal;
        if (_opponent is not null) _opponent.OnDoneDeal += HandleOpponentDeal;
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, LevelText);
    }

    protected override void OnDestroy()
    {
        if (uITryAds is not null)
        {
            uITryAds.onShowClaimPanel -= OnShowClaimPanel;
            uITryAds.onClaim -= OnClaim;
        }
        if (!ContentManager.HasInstance) return;
        foreach (var item in _contents) if (item is not null) ContentManager.Instance!.CleanPool(item.AddressableId);
    }

    string LevelText => _savedData.Level.ToString();

    void ShowLevel()
    {
        if (_levelText is not null) _levelText.text = "Level " + LevelText;
    }

    static bool Blocked => UITryAds.IsActive || SubscriptionUIManager.isActive;

    public void AddToPlayerDeal(ContentData item) => _player?.AddToDeal(item);

    bool BothFree => _player is not null && _opponent is not null && _player.IsDone && _opponent.IsDone;

    public void CancelDeal()
    {
        if (Blocked || ending || !BothFree) return;
        _player!.CancelDeal();
    }

    public void RequestMore()
    {
        if (Blocked || ending || !BothFree) return;
        _player!.RequestMore();
    }

    public void AcceptDeal()
    {
        if (Blocked || ending || !BothFree || _player!.TotalValue <= 0) return;
        _player.AcceptDeal();
    }

    protected override void Update()
    {
        if (_buttonGenerator is null || _player is null) return;
        if (_player.IsSpawning)
        {
            if (_buttonGenerator.Interactable) _buttonGenerator.Interactable = false;
        }
        else if (!_buttonGenerator.Interactable && _playerTotalVolume < _maxTotalVolume)
        {
            _buttonGenerator.Interactable = true;
        }
    }

    public float GetDifference()
        => DealRules.Difference(_player?.TotalValue ?? 0, _opponent?.TotalValue ?? 0, _maxDifferenceUIValue);

    public int GetTradeStatus() => DealRules.Status(GetDifference(), _maxDifferenceUIValue);

    void UpdateValueBar()
    {
        float difference = GetDifference();
        Debug.Log("UpdateValueBar" + difference);
        _valueBar?.UpdateValue(DealRules.Normalised(difference, _maxDifferenceUIValue));
        _playerTotalVolume = _player?.TotalVolume ?? 0f;
        _opponentTotalVolume = _opponent?.TotalVolume ?? 0f;
        if (_buttonGenerator is not null) _buttonGenerator.Interactable = _playerTotalVolume < _maxTotalVolume;
        _playerFullImg?.SetActive(_maxTotalVolume <= _playerTotalVolume);
        _opponentFullImg?.SetActive(_maxTotalVolume <= _opponentTotalVolume);
    }

    void SaveData() => TradeItLevelStore.Save(_savedData);
}
