using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// The play screen: the caption, the shown stage, the row of check boxes, the hint and the result card.
/// It loads a stage when the game resets one and shows the result once a stage is complete.
/// </summary>
public sealed class CanvasGameplay : Component, IResetable
{
    public const float ResultDelaySeconds = 1f;

    public CanvasMainMenu? _canvasMainMenu;
    public Text? _txtStage;
    public RectTransform? _rectCanvas;
    public RectTransform? _pnlItemsCheck;
    public PnlGameResult? _pnlGameResult;
    public RectTransform? _rectStage;
    public Func<Transform, ToggleCheck>? _toggleCheck;
    public AudioClip? _clickClip;
    public readonly List<ToggleCheck> _listToggles = new();

    /// <summary>Shows a rewarded advert: completion action, failure action. Null asks the app's advert manager.</summary>
    public Action<Action, Action?>? rewardedAds;

    readonly Action<object?> _onSelected, _onState;

    public CanvasGameplay()
    {
        _onSelected = OnDifferImgSelected;
        _onState = OnGameStateChanged;
    }

    static GameManager? Manager => GameManager.Instance;

    protected override void Awake()
    {
        this.RegisterListener(EventID.OnDifferImgSelected, _onSelected);
        this.RegisterListener(EventID.OnGameStateChanged, _onState);
    }

    protected override void OnDestroy()
    {
        this.RemoveEvent(EventID.OnDifferImgSelected, _onSelected);
        this.RemoveEvent(EventID.OnGameStateChanged, _onState);
    }

    bool _escape;

    protected override void Update()
    {
        if (BackKey.pressed) _escape = true;
    }

    // after every Update, so the menu's own back button does not hear the same key press and leave the game
    protected override void LateUpdate()
    {
        if (!_escape) return;
        _escape = false;
        OnBtnBackClicked();
    }

    public void DoReset() { }

    void OnGameStateChanged(object? state)
    {
        if (state is not GameState s) return;
        if (s == GameState.ResetStage)
        {
            _pnlGameResult?.Hide();
            ClearStage();
            if (Manager is { } gm) LoadStage(gm.GameStage);
        }
        else if (s == GameState.CompleteStage && Manager?.CurrentStageCtrl is { } done)
        {
            StartCoroutine(ShowResultLater(done));
        }
    }

    IEnumerator ShowResultLater(StageController done)
    {
        yield return new WaitForSecondsRealtime(ResultDelaySeconds);
        // the player may have left or opened another stage meanwhile
        var gm = Manager;
        if (gm is null || !done || !ReferenceEquals(gm.CurrentStageCtrl, done) || gm.GameState != GameState.CompleteStage) yield break;
        _pnlGameResult?.Show(done);
    }

    void OnDifferImgSelected(object? area)
    {
        var stage = Manager?.CurrentStageCtrl;
        if (stage is null || !stage) return;
        int n = stage.SelectedImgsCount;
        if (n >= stage.TotalDifferenceImgs) return;
        if (n < _listToggles.Count)
        {
            _listToggles[n].CheckMark(true);
            _listToggles[n].ShowEffectCheck();
        }
        stage.SelectedImgsCount = n + 1;
    }

    public void LoadStage(int stage)
    {
        if (_txtStage is not null) _txtStage.text = string.Format("Stage: {0}", stage);
        _listToggles.Clear();
        var gm = Manager;
        if (gm is null || _rectStage is null) return;
        var ctrl = gm.LoadLevel(stage, _rectStage);
        if (ctrl is null) return;
        if (_toggleCheck is not null && _pnlItemsCheck is not null)
            for (int i = 0; i < ctrl.TotalDifferenceImgs; i++) _listToggles.Add(_toggleCheck(_pnlItemsCheck));
        gm.GameState = GameState.Playing;
    }

    public void ClearStage()
    {
        var gm = Manager;
        if (gm?.CurrentStageCtrl is { } s && s) DestroyImmediate(s.gameObject);
        if (_pnlItemsCheck is not null)
            for (int i = _pnlItemsCheck.childCount - 1; i >= 0; i--) DestroyImmediate(_pnlItemsCheck.GetChild(i).gameObject);
        _listToggles.Clear();
    }

    public void OnBtnBackClicked()
    {
        SwitchToMenu();
        ClearStage();
    }

    public void OnBtnHomeClicked() => SwitchToMenu();

    void SwitchToMenu()
    {
        gameObject.SetActive(false);
        _canvasMainMenu?.gameObject.SetActive(true);
        SoundManager.Instance?.PlayerSound(_clickClip);
    }

    public void OnBtnNextStageClicked()
    {
        if (Manager is { } gm) gm.GameState = GameState.ResetStage;
        SoundManager.Instance?.PlayerSound(_clickClip);
    }

    /// <summary>After a rewarded advert, finds the first difference not found yet.</summary>
    public void OnBtnFindClicked()
    {
        SoundManager.Instance?.PlayerSound(_clickClip);
        var stage = Manager?.CurrentStageCtrl;
        if (stage is null || !stage) return;
        // with nothing left to find, an advert would give the player nothing
        if (stage.differenceImages.All(d => !d || d.IsSelected)) return;
        void Reveal()
        {
            // the advert may end after the player left the stage
            if (!this || !stage || !ReferenceEquals(Manager?.CurrentStageCtrl, stage)) return;
            stage.differenceImages.FirstOrDefault(d => d && !d.IsSelected)?.SelectImg();
        }
        if (rewardedAds is not null) rewardedAds(Reveal, null);
        else AdsTriggerManager.Instance?.ShowRewardedAds(Reveal, null, "Reward", true);
    }

    public void Test_CompleteAll()
    {
        var stage = Manager?.CurrentStageCtrl;
        if (stage is null || !stage) return;
        foreach (var d in stage.differenceImages) if (d && !d.IsSelected) d.SelectImg();
    }
}
