/*
 * Decides when to ask the player for a rating and switches between the popup's panels. Update adds
 * up running time, IncreaseGameCount adds games, and once either reaches its limit a flag is
 * saved; the next GameFlow.OnBackMainMenu event then opens the ask panel through
 * TriggerShowRatingPopup. Counters and flag live in PlayerPrefs and are read back in Init, so
 * progress carries over between runs. The panels are built lazily: the properties over the panel
 * fields call EnsurePanels when read, and ShowPanel does so before it shows anything.
 */
using Engine.UI;
using Vantor;

namespace Vantor.Shell.Rating;

/// <summary>
/// Asks once for a rating: after enough running time or games started, the ask panel opens at the next return
/// to the hub. Four or five stars lead to the store page, fewer to a thank-you panel.
/// </summary>
[BareName]
public sealed partial class RatingManager : MonoSingletonExt<RatingManager>
{
    public enum PANEL { NONE = 0, ASK = 1, FEEDBACK = 2, FIVE_STARS = 3, THANK_YOU = 4, Total = 5 }

    public sealed class Star
    {
        public GameObject star = null!;
        public Image? ImageStar;
        public Image? ImageSlash;
    }

    /// <summary>
    /// Names of the saved values: changing one makes Init read the default 0 and lose the player's
    /// progress towards the popup.
    /// </summary>
    public const string KeyElapsedTime = "RatingManager_elapsed_time_key";
    public const string KeyPopupShownCount = "RatingManager_popup_shown_count_key";
    public const string KeyGameCount = "RatingManager_game_count_key";
    public const string KeyShouldShowNextTime = "RatingManager_should_show_popup_next_time_key";

    /// <summary>
    /// Once _popupShownCount reaches this, Update stops counting time and no longer raises the
    /// flag. Showing the popup resets neither the time nor the game count, so with a higher maximum
    /// the condition would hold again on the next frame.
    /// </summary>
    public int _maxShowPopupCount = 1;
    public int _popupShownCount;
    public bool _shouldShowPopupNextTime;
    public float _elapsedTime;
    /// <summary>
    /// In seconds of counted time: the total is saved about every 0.3 s rather than each frame, so
    /// a sudden exit loses about that much.
    /// </summary>
    public float _intervalSaveTimeData = 0.3f;
    public float _nextTimeSaveTimeData;
    public int _minTimeShowPopup = 300;
    public int _maxGameCountShowPopup = 8;
    public int _gameCount;
    public AudioClip? _audioClipSFXBtnClick, _audioClipSFXShowPanel;
    List<GameObject> _panels = new();
    /// <summary>
    /// Backing fields of the properties below. Code that must not trigger a build, such as
    /// HideAllPanel and CollectParts, reads these directly.
    /// </summary>
    GameObject? _ask, _feedback, _fiveStars, _thankYou;
    RectTransform? _starsContainer;
    Text? _yesText;
    readonly List<Star> _stars = new();
    bool _panelsBuilt;

    /// <summary>
    /// Builds the popup's panels under the manager. They are built when first needed, or by the hub once it is idle:
    /// at start-up they would hold up the first hub frame, and the popup shows only on a later return to the hub.
    /// </summary>
    public Action<RatingManager>? buildPanels;

    /// <summary>
    /// Reading one of these properties may build the whole popup; assigning does not. CollectParts
    /// replaces this list, so panels assigned before the build are dropped.
    /// </summary>
    public List<GameObject> _listGOPanels { get { EnsurePanels(); return _panels; } set => _panels = value; }
    public GameObject? _goPanelAsk { get { EnsurePanels(); return _ask; } set => _ask = value; }
    public GameObject? _goPanelFeedback { get { EnsurePanels(); return _feedback; } set => _feedback = value; }
    public GameObject? _goPanelFiveStars { get { EnsurePanels(); return _fiveStars; } set => _fiveStars = value; }
    public GameObject? _goPanelThankYou { get { EnsurePanels(); return _thankYou; } set => _thankYou = value; }
    public RectTransform? _rtStarsContainer { get { EnsurePanels(); return _starsContainer; } set => _starsContainer = value; }
    public List<Star> _listStars { get { EnsurePanels(); return _stars; } }
    public int _minStarToGoToStore = 4;
    public int _currentStar;
    public Sprite? _spriteStarActive, _spriteStarInactive;
    public Vector3 _initStarSlashPos = new(-300, 0, 0);
    public Text? _txtFiveStarYes { get { EnsurePanels(); return _yesText; } set => _yesText = value; }
    Sequence? _sequenceStars, _sequenceFiveStarYesText;
    public float _timeAnimStarJump = 0.2f;
    public float _timeAnimBetweenStars = 0.2f;
    public string _urlStoreAndroid = "market://details?id=" + Application.identifier;
    public PANEL _toolPanelType = PANEL.NONE;
    public bool _toolClickShowPanel, _toolClickHidePanel;

    bool _listening;

    public override void Init()
    {
        base.Init();
        _elapsedTime = PlayerPrefs.GetFloat(KeyElapsedTime, 0f);
        _popupShownCount = PlayerPrefs.GetInt(KeyPopupShownCount, 0);
        _gameCount = PlayerPrefs.GetInt(KeyGameCount, 0);
        // A popup that was due when the app closed is still due in the next run, and opens at the
        // first return to the hub.
        _shouldShowPopupNextTime = PlayerPrefs.GetInt(KeyShouldShowNextTime, 0) > 0;
        // Init runs twice for an accessor-made instance: listen once
        if (!_listening) { GameFlow.OnBackMainMenu.AddListener(TriggerShowRatingPopup); _listening = true; }
    }

    protected override void OnDestroy()
    {
        // The event is static and outlives this object, so without this it would go on calling a
        // destroyed manager.
        GameFlow.OnBackMainMenu.RemoveListener(TriggerShowRatingPopup);
        base.OnDestroy();
    }

    /// <summary>Builds the panels now unless they exist (hidden, as they wait until asked for).</summary>
    public void EnsurePanels()
    {
        // With no builder set nothing is marked as built, so one assigned later still gets its
        // turn; until then the properties return null or an empty list.
        if (_panelsBuilt || buildPanels is null) return;
        // Set before the build, so that a property read while the panels are being made returns at
        // once instead of starting a second build.
        _panelsBuilt = true;
        // app-lifetime pictures, even when a game is open when the popup is first needed
        using (EngineAsset.BeginShared()) buildPanels(this);
        // CollectParts needs the finished children, and HideAllPanel needs the list it makes: the
        // panels are created visible and would otherwise stay on screen.
        CollectParts();
        HideAllPanel();
    }

    /// <summary>Builds the panel and star lists from the scene: every child but "ButtonCheat", every star under the container.</summary>
    public void CollectParts()
    {
        // The cheat button is left out because HideAllPanel switches off everything in this list.
        _panels = Enumerable.Range(0, transform.childCount).Select(i => transform.GetChild(i).gameObject).Where(g => g.name != "ButtonCheat").ToList();
        _stars.Clear();
        if (_starsContainer is null) return;
        for (int i = 0; i < _starsContainer.childCount; i++)
        {
            var t = _starsContainer.GetChild(i);
            if (!t.gameObject.name.Contains("Star")) continue;
            // The shine sits two levels down, as the first child of the star's first child. A star
            // lacking either level gets a null slash, which the star code checks for.
            Image? slash = t.childCount > 0 && t.GetChild(0).childCount > 0 ? t.GetChild(0).GetChild(0).GetComponent<Image>() : null;
            _stars.Add(new Star { star = t.gameObject, ImageStar = t.GetComponent<Image>(), ImageSlash = slash });
        }
    }

    protected override void Update()
    {
        if (_popupShownCount < _maxShowPopupCount)
        {
            // Unscaled time keeps counting while the game is paused through its time scale.
            _elapsedTime += Time.unscaledDeltaTime;
            if (_elapsedTime >= _nextTimeSaveTimeData)
            {
                PlayerPrefs.SetFloat(KeyElapsedTime, _elapsedTime);
                _nextTimeSaveTimeData = _elapsedTime + _intervalSaveTimeData;
            }
            // Either limit is enough, 300 s or 8 games by default. The flag test keeps the setting
            // from being written again on each frame.
            if ((IsTimeCondition() || IsGameCountCondition()) && !_shouldShowPopupNextTime)
            {
                _shouldShowPopupNextTime = true;
                PlayerPrefs.SetInt(KeyShouldShowNextTime, 1);
            }
        }
        UpdateTools();
    }

    public bool IsTimeCondition() => _elapsedTime >= _minTimeShowPopup;
    public bool IsGameCountCondition() => _gameCount >= _maxGameCountShowPopup;

    public void IncreaseGameCount()
    {
        _gameCount++;
        PlayerPrefs.SetInt(KeyGameCount, _gameCount);
    }

    public void TriggerShowRatingPopup()
    {
        if (!_shouldShowPopupNextTime) return;
        ShowPopup();
        // Raising the count matters as much as clearing the flag: with a maximum of 1 it stops
        // Update from raising the flag again on the next frame.
        _popupShownCount++;
        PlayerPrefs.SetInt(KeyPopupShownCount, _popupShownCount);
        _shouldShowPopupNextTime = false;
        PlayerPrefs.SetInt(KeyShouldShowNextTime, 0);
    }

    public void ShowPopup()
    {
        ShowPanel(PANEL.ASK);
        Debug.Log("<color=red>[Dovik-RatingManager]: Show popup rating ne</color>");
    }

    public void ShowPanel(string name)
    {
        // TryParse also accepts numbers, so "3" opens the five-star panel, while "9" parses but is
        // rejected by IsDefined. Unknown names are ignored.
        if (Enum.TryParse<PANEL>(name, out var p) && Enum.IsDefined(p)) ShowPanel(p);
    }

    public void ShowPanel(PANEL panel)
    {
        // Comes first because the build also supplies the opening sound played below.
        EnsurePanels();
        HideAllPanel();
        if (SoundManager.Instance) SoundManager.Instance!.PlayerSound(_audioClipSFXShowPanel);
        // NONE and Total have no case, so they just leave all panels hidden;
        // HandleGoToStoreWithReview closes the popup that way.
        switch (panel)
        {
            case PANEL.ASK: _goPanelAsk?.SetActive(true); break;
            case PANEL.FEEDBACK: _goPanelFeedback?.SetActive(true); break;
            case PANEL.THANK_YOU: _goPanelThankYou?.SetActive(true); break;
            // SetStar also sets _currentStar to 5, as if the player had tapped the fifth star.
            case PANEL.FIVE_STARS: _goPanelFiveStars?.SetActive(true); SetStar(5); break;
        }
    }

    public void HideAllPanel()
    {
        // panels not built yet are hidden already
        foreach (var p in _panels) if (p) p.SetActive(false);
    }

    public void HandleGoToStoreWithReview()
    {
        // With no star tapped _currentStar is still 0, so the rate button then leads to the
        // thank-you panel too.
        if (_currentStar < _minStarToGoToStore) { ShowPanel(PANEL.THANK_YOU); return; }
        Application.OpenURL(_urlStoreAndroid);
        ShowPanel(PANEL.NONE);
    }

    public void HandleGoToStore() => Application.OpenURL(_urlStoreAndroid);

    public void PlayBtnClickSFX() { if (SoundManager.Instance) SoundManager.Instance!.PlayerSound(_audioClipSFXBtnClick); }

    /// <summary>
    /// Opens the ask panel without touching the shown count or the pending flag.
    /// </summary>
    public void OnCheatBtnClick() => ShowPanel(PANEL.ASK);

    public void ToolShowPanel() => ShowPanel(_toolPanelType);
    public void ToolHidePanel() => HideAllPanel();

    /// <summary>
    /// The two flags act as one-shot buttons polled by Update: each is cleared once handled. If
    /// both are set in one frame, hiding runs last and wins.
    /// </summary>
    public void UpdateTools()
    {
        if (_toolClickShowPanel) { ShowPanel(_toolPanelType); _toolClickShowPanel = false; }
        if (_toolClickHidePanel) { HideAllPanel(); _toolClickHidePanel = false; }
    }
}
