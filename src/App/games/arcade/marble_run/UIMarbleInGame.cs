using Engine.UI;
using Vantor.ConfigTables;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// The marble run's screen: the gold and gold per second, the four purchases (gold, or a rewarded advert when
/// gold is short), the level arrows and the two boost buttons.
/// </summary>
public sealed partial class UIMarbleInGame : Component
{
    public static UIMarbleInGame? Instance;

    public Button? buttonAddBall, buttonIncome, buttonMergeBall, buttonAddRoute, buttonNextMap, buttonPreviousMap;
    public Text? goldValue, goldStatus;
    public Text? textAddBallGoldValue, textInComeGoldValue, textMergeGoldValue, textAddRouteValue, textNextMapValue;
    public Text? levelLabel;
    public GameObject? nextMapPricePanel;
    public Sprite?[] buttonSprites = new Sprite?[2], buttonNextSprites = new Sprite?[2], buttonPreviousSprites = new Sprite?[2];
    public GameObject? groupAdsAddBall, groupAdsAddSpin, groupAdsAddRoute, groupAdsMergeBall, lockIcon;
    public List<MarbleSpecialButton> specialButtons = new();
    public ConfigMarbleMapData? mapData;
    public int maxLevel;

    static UIMarbleInGame() => FrameHooks.Reset.Add(() => Instance = null);

    static MarbleLevelManager? M => MarbleLevelManager.Instance;
    static ConfigMarbleLevel? Prices => ConfigManager.ConfigMarbleLevel;

    public double AddBallValue => MarbleRules.Price(Prices, M?.AddBallIndex ?? 1, MarbleRules.Purchase.AddBall);
    public double AddPinValue => MarbleRules.Price(Prices, M?.PinIndex ?? 1, MarbleRules.Purchase.AddPin);
    public double MergeValue => MarbleRules.Price(Prices, M?.MergeIndex ?? 1, MarbleRules.Purchase.Merge);
    public double AddRouteValue => MarbleRules.Price(Prices, M?.AddRouteIndex ?? 1, MarbleRules.Purchase.AddRoute);

    public MarbleSpecialButton? SpeedUpSpecialButton => specialButtons.FirstOrDefault(b => b.specialType == MarbleSpecialType.SpeedUp);
    public MarbleSpecialButton? DoublePinSpecialButton => specialButtons.FirstOrDefault(b => b.specialType == MarbleSpecialType.DoubleInCome);

    protected override void Awake()
    {
        Instance = this;
        specialButtons = GetComponentsInChildren<MarbleSpecialButton>().ToList();
        buttonAddBall?.onClick.AddListener(OnAddBallClicked);
        buttonIncome?.onClick.AddListener(OnIncomeClicked);
        buttonMergeBall?.onClick.AddListener(OnMergeBallClicked);
        buttonAddRoute?.onClick.AddListener(OnAddRouteClicked);
        buttonNextMap?.onClick.AddListener(OnNextMapClicked);
        buttonPreviousMap?.onClick.AddListener(OnPreviousMapClicked);
        MarbleLevelManager.onGoldValueChanged += OnGoldValueChanged;
        MarbleLevelManager.onCalculatorGoldStatus += OnCalculatorGoldStatus;
    }

    protected override void OnDestroy()
    {
        buttonAddBall?.onClick.RemoveListener(OnAddBallClicked);
        buttonIncome?.onClick.RemoveListener(OnIncomeClicked);
        buttonMergeBall?.onClick.RemoveListener(OnMergeBallClicked);
        buttonAddRoute?.onClick.RemoveListener(OnAddRouteClicked);
        buttonNextMap?.onClick.RemoveListener(OnNextMapClicked);
        buttonPreviousMap?.onClick.RemoveListener(OnPreviousMapClicked);
        MarbleLevelManager.onGoldValueChanged -= OnGoldValueChanged;
        MarbleLevelManager.onCalculatorGoldStatus -= OnCalculatorGoldStatus;
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartCoroutine(StartScreen());

    IEnumerator StartScreen()
    {
        while (M?.CurrentLevel is not { BallCount: > 0 }) yield return null;
        UpdateGoldValue();
        CalculatorGoldStatus();
        if (goldValue is not null) goldValue.text = MarbleUtilities.GoldToString(M!.Gold);
        maxLevel = ConfigManager.ConfigMarbleMap?.records.Count ?? 0;
        RefreshLevelRow();
        ShowNextMapLabel();
        CheckPreviousMapButton();
        CheckNextMapButton();
    }

    void RefreshLevelRow() => mapData = ConfigManager.ConfigMarbleMap?.records.Count > 0
        ? ConfigManager.ConfigMarbleMap.GetRecordByKey((M?.marbleSaveData.currentLevel ?? 0) + 1) : null;

    void ShowNextMapLabel()
    {
        if (levelLabel is not null && M is { } lm) levelLabel.text = "LEVEL " + (lm.marbleSaveData.currentLevel + 1);
        if (textNextMapValue is null || M is not { } m) return;
        if (m.isMapUnlock) { ShowNextPrice(false); return; }
        ShowNextPrice(true);
        textNextMapValue.text = m.IsLevelFull ? "MAX" : "$" + MarbleUtilities.Number(mapData?.gold ?? 0d);
    }

    void ShowNextPrice(bool show)
    {
        textNextMapValue?.gameObject.SetActive(show);
        nextMapPricePanel?.SetActive(show);
    }

    void OnGoldValueChanged(double gold)
    {
        if (goldValue is not null) goldValue.text = MarbleUtilities.GoldToString(gold);
        CheckNextMapButton();
        UpdateGoldValue();
    }

    void OnCalculatorGoldStatus() => CalculatorGoldStatus();

    public void CalculatorGoldStatus() => StartCoroutine(DeferredGoldStatus());

    IEnumerator DeferredGoldStatus()
    {
        do yield return null; while (M is { } m && m.MapLenght == 0f);
        if (M is { } manager && goldStatus is not null)
            goldStatus.text = "$" + MarbleUtilities.Number(manager.CalculatorGoldStatus()) + "/sec";
    }

    public void UpdateGoldValue()
    {
        if (M is not { } m) return;
        double gold = m.Gold;
        bool canMerge = m.CanMergeBall();
        SetPrice(textAddBallGoldValue, m.isBallFull, AddBallValue);
        SetPrice(textInComeGoldValue, m.IsSpinFull, AddPinValue);
        SetPrice(textMergeGoldValue, !canMerge, MergeValue);
        SetPrice(textAddRouteValue, m.isFullMap, AddRouteValue);
        if (m.isMergingBall && textMergeGoldValue is not null) textMergeGoldValue.text = "Merging";
        Look(buttonAddBall, gold < AddBallValue || m.isBallFull);
        Look(buttonIncome, gold < AddPinValue || m.IsSpinFull);
        Look(buttonAddRoute, gold < AddRouteValue || m.isFullMap);
        Look(buttonMergeBall, gold < MergeValue || !canMerge);
        groupAdsAddBall?.SetActive(gold < AddBallValue && !m.isBallFull);
        groupAdsAddSpin?.SetActive(gold < AddPinValue && !m.IsSpinFull);
        groupAdsAddRoute?.SetActive(gold < AddRouteValue && !m.isFullMap);
        groupAdsMergeBall?.SetActive(gold < MergeValue && canMerge);
    }

    static void SetPrice(Text? label, bool max, double price)
    {
        if (label is not null) label.text = max ? "MAX" : "$" + MarbleUtilities.Number(price);
    }

    void Look(Button? button, bool blocked) => Look(button, blocked, buttonSprites);

    static void Look(Button? button, bool blocked, Sprite?[] sprites)
    {
        if (button?.targetGraphic is not Image face) return;
        if (sprites.Length > 1 && sprites[blocked ? 0 : 1] is { } s) face.sprite = s;
        var c = face.color;
        c.a = blocked ? 0.5f : 1f;
        face.color = c;
        if (button.GetComponent<CanvasGroup>() is { } group) group.alpha = blocked ? 0.6f : 1f;
    }

    public void ResetSpecialButton()
    {
        foreach (var b in specialButtons) b.ResetTimer();
    }

    /// <summary>A developer's shortcut: ten thousand gold.</summary>
    public void CheatAddGold()
    {
        if (M is { } m) m.Gold = m.Gold + 10_000d;
    }
}
