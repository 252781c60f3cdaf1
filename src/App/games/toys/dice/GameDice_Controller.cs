namespace Vantor.Games.Dice;

/// <summary>
/// Runs the dice roller: waits for a tap or a shake, keeps throwing the dice while the roll area is held or
/// the phone shakes, waits for every die to come to rest and shows their sum (a sum of 7 is a win).
/// </summary>
public sealed partial class GameDice_Controller : Component
{
    public enum STATE
    {
        WAIT_TO_ROLL = 0,
        ROLL = 1,
        WAIT_FOR_RESULT = 2,
        SHOW_RESULT = 3,
    }

    public const string STR_TAG_FINISH = "Finish";
    public const string STR_TAG_DEADZONE = "DeadZone";
    public const string STR_TAG_WOOD = "Wood";

    public static GameDice_Controller? Instance;

    public GameDice_UIManager? _uiManager;
    public GameDice_ShakeManager? _shakeManager;
    public GameDice_SoundManager? SoundManager;
    public GameDice_Dice? _prefab;
    public Vector3 _defaultSpawnDicePos = new(0f, 3.5f, 0f);
    public float _radiusSpawnDice = 2f;
    public int _minDiceCount = 2;
    public int _maxDiceCount = 6;
    public List<GameDice_Dice> _listDices = new();
    public bool _isStartRoll;
    public int _totalPoint;
    public int _dicesStopCount;
    public int _winMilestone = 7;
    public int _winCount;
    public float _rollForce = 500f;
    public float _intervalCheckUnRoll = 1f;
    public float _intervalCheckRoll = 0.75f;
    public float _nextTimeCheckUnRoll;
    public float _nextTimeCheckRoll;
    public GameDice_Dice? _diceToRemove;
    public STATE _currentState = STATE.WAIT_TO_ROLL;
    /// <summary>Longest wait for the dice to settle; then each die is read as it lies.</summary>
    public float _resultTimeout = 8f;
    /// <summary>Seconds after the timeout in which dice that still move are bumped free before they are read as they lie.</summary>
    public float _unwedgeTime = 3f;
    float _waitForResultSince;
    bool _warnedTimeout;
    readonly List<GameDice_Dice> _reportedDice = new();

    static GameDice_Controller()
    {
        FrameHooks.Reset.Add(() => Instance = null);
    }

    public GameDice_UIManager? UIManager => _uiManager;
    public STATE CurrentState => _currentState;
    public int WinCount => _winCount;
    public int TotalPoint => _totalPoint;
    public IReadOnlyList<GameDice_Dice> Dices => _listDices;

    protected override void Awake()
    {
        if (Instance is null || !Instance) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        if (_uiManager is not null && _uiManager.GOTutorial is not null) _uiManager.GOTutorial.SetActive(true);
        var click = _uiManager?.ClickDetector;
        if (click is not null)
        {
            click.OnPointerDownEvent -= HandleStartScroll;
            click.OnPointerDownEvent += HandleStartScroll;
        }
        if (_shakeManager is not null)
        {
            _shakeManager.OnShakeEvent -= HandleStartScroll;
            _shakeManager.OnShakeEvent += HandleStartScroll;
        }
        foreach (var die in _listDices) Bind(die);
        UpdateSkinToAllDices();
    }

    void Bind(GameDice_Dice die)
    {
        die.OnClickEvent -= HandleDiceClick;
        die.OnRollEnd -= HandleDiceRollEnd;
        die.OnDeadZoneEnter -= HandleRemoveDice;
        die.OnReadingLost -= HandleDiceReadingLost;
        die.OnClickEvent += HandleDiceClick;
        die.OnRollEnd += HandleDiceRollEnd;
        die.OnDeadZoneEnter += HandleRemoveDice;
        die.OnReadingLost += HandleDiceReadingLost;
    }

    protected override void Update()
    {
        float now = Time.time;
        switch (_currentState)
        {
            case STATE.WAIT_TO_ROLL:
                _uiManager?.HideUIWhenRoll(false);
                if (!_isStartRoll) break;
                ClearCount();
                _isStartRoll = false;
                _nextTimeCheckUnRoll = now + _intervalCheckUnRoll;
                SoundManager?.PlaySingleSoundByID(GameDice_SoundManager.SoundID.DiceFirstRoll);
                _currentState = STATE.ROLL;
                break;
            case STATE.ROLL:
                if (_uiManager?.GOTutorial is { } tutorial && tutorial.activeSelf) tutorial.SetActive(false);
                _uiManager?.HideUIWhenRoll(true);
                if (_listDices is null) break;
                if (now >= _nextTimeCheckUnRoll)
                {
                    _currentState = STATE.WAIT_FOR_RESULT;
                    _waitForResultSince = now;
                    _warnedTimeout = false;
                }
                else if (now >= _nextTimeCheckRoll && StillRoll())
                {
                    ClearCount();
                    _isStartRoll = false;
                    _nextTimeCheckRoll = now + _intervalCheckRoll;
                    _nextTimeCheckUnRoll = now + _intervalCheckUnRoll;
                    DoVibration();
                    foreach (var die in _listDices.ToArray()) die.Roll(_rollForce);
                }
                break;
            case STATE.WAIT_FOR_RESULT:
                float waited = now - _waitForResultSince;
                bool timedOut = waited >= _resultTimeout + _unwedgeTime;
                if (!IsAllDicesHaveStopped() && waited >= _resultTimeout)
                {
                    // a die that will not settle (wedged on the rim) is bumped towards the middle, and at last read as it lies
                    foreach (var die in _listDices.ToArray())
                        if (die.IsAtRest) die.ForceReport();
                        else die.Unwedge();
                    if (timedOut)
                    {
                        if (!_warnedTimeout) Debug.LogWarning("Dice did not settle in time; reading them as they lie.");
                        _warnedTimeout = true;
                        foreach (var die in _listDices.ToArray()) die.ForceReport();
                    }
                }
                if (IsAllDicesHaveStopped() && AllReadingsHold(!timedOut)) _currentState = STATE.SHOW_RESULT;
                break;
            case STATE.SHOW_RESULT:
                // a die read as it lay at the timeout can still slide off that face before the sum goes up: it gave
                // its value back, so wait for it to be read again rather than show a sum the table does not show
                if (!IsAllDicesHaveStopped()) { _currentState = STATE.WAIT_FOR_RESULT; break; }
                ShowResult();
                _currentState = STATE.WAIT_TO_ROLL;
                break;
        }
    }

    void ShowResult()
    {
        if (_totalPoint == _winMilestone) _winCount++;
        var points = _totalPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_uiManager is not null)
        {
            if (_uiManager._txtWinCount is not null) _uiManager._txtWinCount.text = _winCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _uiManager.PlayTextPointAnim(points, _totalPoint == _winMilestone);
            if (_uiManager._txtPointOnUI is not null) _uiManager._txtPointOnUI.text = points;
        }
        SoundManager?.PlaySingleSoundByID(GameDice_SoundManager.SoundID.ShowPoint);
    }

    /// <summary>Asks for a roll (ignored unless the dice are waiting and no roll is pending).</summary>
    public void HandleStartScroll()
    {
        if (_currentState != STATE.WAIT_TO_ROLL || _isStartRoll) return;
        _isStartRoll = true;
    }

    /// <summary>
    /// A tap on a die counts as a press of the roll area: without its hold window the roll would throw
    /// nothing and then wait for dice that never report.
    /// </summary>
    public void HandleDiceClick(GameDice_Dice die)
    {
        Debug.Log("Click dice event detected on: " + die.name);
        if (_currentState == STATE.WAIT_TO_ROLL && !_isStartRoll) _uiManager?.ClickDetector?.Hold();
        HandleStartScroll();
    }

    public void HandleDiceRollEnd(GameDice_Dice die)
    {
        _reportedDice.Add(die);
        _dicesStopCount++;
        if (die.CurrentSide is { } side) _totalPoint += side.OppositeValue;
    }

    /// <summary>A die knocked after it was read takes its value back; it reports again once it settles.</summary>
    public void HandleDiceReadingLost(GameDice_Dice die, GameDice_Dice.Side side)
    {
        // only a value counted since the last throw is taken back
        if (!_reportedDice.Remove(die)) return;
        _dicesStopCount--;
        _totalPoint -= side.OppositeValue;
    }

    /// <summary>Every die still shows the value it reported (a die that does not is read again before the sum is shown).</summary>
    bool AllReadingsHold(bool requireRest)
    {
        bool hold = true;
        foreach (var die in _listDices.ToArray()) hold &= die.ConfirmReading(requireRest);
        return hold;
    }

    public void HandleRemoveDice(GameDice_Dice die)
    {
        int at = _listDices.LastIndexOf(die);
        if (at < 0) return;
        _diceToRemove = die;
        _listDices.RemoveAt(at);
        _reportedDice.Remove(die);
        if (die.gameObject) Destroy(die.gameObject);
        _diceToRemove = null;
    }

    public bool StillRoll() => (_uiManager?.ClickDetector?.IsStillClicked ?? false) || (_shakeManager?.IsShaking ?? false);

    /// <summary>Every die has reported (a die taken away after reporting must not leave the roll waiting for good).</summary>
    public bool IsAllDicesHaveStopped() => _dicesStopCount >= _listDices.Count;

    public void DoVibration()
    {
        var vm = GameDice_VibrationManager.Instance;
        if (vm is not null && vm) vm.Vibrate(2);
        else GameDice_VibrationManager.VibrateOnce();
    }

    /// <summary>Plus button: one more die dropped over the table, up to the maximum.</summary>
    public void InstantiateMoreDice()
    {
        if (_listDices is null || _listDices.Count >= _maxDiceCount || _prefab is null) return;
        float dx = Random.Range(-_radiusSpawnDice, _radiusSpawnDice);
        float dz = Random.Range(-_radiusSpawnDice, _radiusSpawnDice);
        var pos = _defaultSpawnDicePos + Vector3.right * dx + Vector3.forward * dz;
        var die = Instantiate(_prefab, pos, Quaternion.identity, _prefab.transform.parent);
        die.gameObject.SetActive(true);
        die.name = "Die " + (_listDices.Count + 1);
        die.Roll(0f);
        Bind(die);
        _listDices.Add(die);
        UpdateSkinToAllDices();
    }

    /// <summary>Minus button: the last die leaves, down to the minimum.</summary>
    public void OnBtnMinusClick()
    {
        if (_listDices is null || _listDices.Count <= _minDiceCount) return;
        HandleRemoveDice(_listDices[^1]);
    }

    void ClearCount()
    {
        _totalPoint = 0;
        _dicesStopCount = 0;
        _reportedDice.Clear();
    }

    public void ResetRollStatus()
    {
        ClearCount();
        _isStartRoll = false;
        _nextTimeCheckUnRoll = Time.time + _intervalCheckUnRoll;
    }

    public void UpdateNextTimeCheckRoll() => _nextTimeCheckRoll = Time.time + _intervalCheckRoll;
}
