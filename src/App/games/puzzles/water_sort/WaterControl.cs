/*
 * Turns taps into lifts and pours and holds the state shared by the whole scene. Update finds the
 * tapped tube and checks it against the tutorial, OnTubeTapped then chooses between Pick and
 * SortWater, and the tap is counted last. pourObj is the lifted tube waiting for a target, and it
 * is cleared once its pour starts, so several pours can overlap.
 */
using Engine.Tweening;

namespace Vantor.Games.WaterSort;

/// <summary>The water sort scene's controller: taps, pours, the win, levels, undo and the tutorial.</summary>
public sealed partial class WaterControl : Component
{
    public static WaterControl? Instance;

    public sealed class TimerAnimation
    {
        public float IntervalWinConfetti = 3f;
    }

    /// <summary>
    /// Pours now running: SortWater adds one for each tapped pour and DonePouring takes it off.
    /// </summary>
    public int PouringCount;
    /// <summary>
    /// Grows with each tapped pour and is passed on as the source's sorting order, so a later pour
    /// gets a higher number.
    /// </summary>
    public int _pouredCount;
    public bool _hasWon;
    public TestTube? pourObj, fillObj;
    public List<Color> colorSample = new();
    public TestTube? _lastTestTube;
    public TestTube[]? _arrAllTubes;
    public WaterSort_WaterSoundManager? WaterSoundManager;
    public WaterSort_UIManager? UIManager;
    public TimerAnimation _timerAnimation = new();
    public AudioClip? _audioClipWin;
    public AudioClip? _audioClipClink;
    public Sequence? _sequenceWinConfetti;
    public ParticleSystem? _particleConfettiExplosion;
    /// <summary>The scene's own camera: other scenes kept alive may carry a main camera of their own.</summary>
    public Camera? _camera;
    public Vector3 _minRangeWinConfetti = new(-4, -7, 0);
    public Vector3 _maxRangeWinConfetti = new(4, 7, 0);

    /// <summary>Taps counted since the level loaded; a tap that a tutorial rejects is not counted.</summary>
    public int TapCount => _clickedCount;

    public bool HasWon => _hasWon;

    /// <summary>
    /// A static field outlives the scene, so the reset hook clears it for the next run.
    /// </summary>
    static WaterControl() => FrameHooks.Reset.Add(() => Instance = null);

    protected override void Awake()
    {
        if (Instance is null || !Instance) Instance = this;
        WaterSoundManager = FindObjectOfType<WaterSort_WaterSoundManager>();
        UIManager = FindObjectOfType<WaterSort_UIManager>();
    }

    protected override void Start()
    {
        _currentLevelIndex = PlayerPrefs.GetInt(STR_PLAYER_PREFS_KEY_LEVEL, 0);
        if (_currentLevelIndex < 0)
        {
            Debug.LogError($"[WaterControl] saved level {_currentLevelIndex} is invalid; starting from the first level");
            _currentLevelIndex = 0;
        }
        LoadLevel(_currentLevelIndex);
    }

    protected override void OnDestroy()
    {
        // Only the registered controller clears the field; a second one being destroyed leaves the
        // first in place.
        if (ReferenceEquals(Instance, this)) Instance = null;
        _sequenceWinConfetti?.Kill();
    }

    protected override void Update()
    {
        if (_hasWon || !Input.GetMouseButtonDown(0)) return;
        var cam = _camera is not null && _camera ? _camera : Camera.main;
        if (cam is null) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit)) return;
        var tube = hit.collider?.GetComponentInParent<TestTube>();
        // Stored before the checks below, since SortWater lifts this tube when a pour is refused.
        // It is null when the collider hit belongs to no tube.
        _lastTestTube = tube;
        if (_nextClickTubeByTutorial is not null && _nextClickTubeByTutorial && tube != _nextClickTubeByTutorial) return;
        if (tube is null) return;
        OnTubeTapped(tube);
        // Goes through the property so that the tutorial moves on, and only after the tap was
        // handled, because the setter replaces the expected tube.
        ClickedCount = _clickedCount + 1;
    }

    void OnTubeTapped(TestTube tube)
    {
        if (pourObj is not null && !pourObj) pourObj = null;
        if (fillObj is not null && !fillObj) fillObj = null;
        // With nothing lifted, or on the lifted tube itself, a tap lifts or lowers. With another
        // tube lifted, the tapped one becomes the target, unless it is itself selected, as a
        // pouring tube is.
        if (!tube.isPour && (pourObj is null || tube == pourObj))
        {
            Pick(tube);
        }
        else if (!tube.isSelected)
        {
            fillObj = tube;
            SetFirstPlay(pourObj, fillObj, true);
            SortWater(false, pourObj, fillObj);
        }
    }

    /// <summary>Puts the lifted tube down and lifts the tapped one, unless the tapped one was the lifted one.</summary>
    void Pick(TestTube? tube)
    {
        // A tube being filled cannot be lifted, and the tube lifted before it then stays up.
        if (tube is null || !tube || tube.isFill) return;
        var previous = pourObj is not null && pourObj ? pourObj : null;
        if (previous is not null) previous.SetHighlight(false);
        if (tube != previous)
        {
            tube.SetHighlight(true);
            pourObj = tube;
        }
        else pourObj = null;
        if (_audioClipClink is not null) SoundManager.Instance?.PlayerSound(_audioClipClink);
    }

    public static void SetFirstPlay(TestTube? pourObj, TestTube? fillObj, bool firstPlay)
    {
        if (pourObj is not null && pourObj) pourObj.firstPlay = firstPlay;
        if (fillObj is not null && fillObj) fillObj.firstPlay = firstPlay;
    }

    /// <summary>A small sparkle when a tube is completed.</summary>
    public void PlayTubeDone(TestTube tube) => SoundManager.Instance?.audioSource?.PlayOneShot(Synth.Chime(1.3f), 0.6f);
}
