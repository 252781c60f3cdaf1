using Engine.UI;

namespace Vantor.PullThePin;

/// <summary>
/// One level: it remembers how its marbles, pins and cup started, counts the coloured marbles in the cup every
/// physics step, shows the progress and plays the win.
/// </summary>
public sealed partial class LevelManager : Component
{
    public int requiredObjects;
    public Image? progressFill;
    public Text? progressText;
    public GameObject? completeCheckmark;
    public Cup? cup;
    public Vector3 cupOffset = new(0f, -0.25f, 0f);
    public bool hasWon;
    public Marble[] marbles = Array.Empty<Marble>();
    public PullThePinManager? manager;
    /// <summary>The pins to pull, in order, to win this level.</summary>
    public int[] solution = Array.Empty<int>();

    [NonSerialized] public readonly List<MarbleState> startMarbleState = new();
    [NonSerialized] public Pin[] pins = Array.Empty<Pin>();
    [NonSerialized] public readonly List<Vector3> startPinPos = new();
    public Vector3 startCupPos;
    public float lastPercent;
    [NonSerialized] public Sequence? winSequence;
    [NonSerialized] bool _started;
    [NonSerialized] float _shownTarget = -1f;
    [NonSerialized] bool _lossShown;
    /// <summary>Builds the level's objects when it is first played, so that opening the scene stays quick.</summary>
    [NonSerialized] public Action<LevelManager>? buildContent;

    protected override void Awake()
    {
        var build = buildContent;
        buildContent = null;
        build?.Invoke(this);
        if (cup is not null) startCupPos = cup.transform.localPosition;
        pins = GetComponentsInChildren<Pin>(true);
    }

    protected override void Start()
    {
        _started = true;
        Init();
    }

    protected override void OnEnable()
    {
        if (_started) Init();
    }

    /// <summary>Takes the level's current arrangement as its start.</summary>
    public void Init()
    {
        startMarbleState.Clear();
        foreach (var m in marbles) startMarbleState.Add(m.startState);
        startPinPos.Clear();
        foreach (var p in pins) startPinPos.Add(p.transform.position);
        requiredObjects = marbles.Length;
        SetMarbleType(manager is not null && manager && manager.marbleSkinManager is { } s && s ? s.marbleType : MarbleType.Color);
        hasWon = false;
        lastPercent = 0f;
        _shownTarget = -1f;
        _lossShown = false;
        ClearStall();
    }

    public void SetMarbleType(MarbleType type)
    {
        foreach (var m in marbles) if (m) m.SetType(type);
    }

    protected override void FixedUpdate()
    {
        if (hasWon || !gameObject.activeInHierarchy) return;
        // marbles resting on a pin or in the cup fall asleep; wake them so a pin sliding away lets them drop
        bool lost = false;
        foreach (var m in marbles)
        {
            if (m.rb is { simulated: true } rb) rb.WakeUp();
            else lost = true;
        }
        UpdateProgress();
        if (hasWon) return;
        // a marble gone off the screen, or a level come to rest that cannot be won: point the player to retry once
        bool stuck = WatchForStall();
        if ((lost || stuck) && !_lossShown)
        {
            _lossShown = true;
            if (manager is not null && manager) manager.ShowRetryHint();
        }
    }
}
