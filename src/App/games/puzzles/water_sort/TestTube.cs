/*
 * Holds a tube's state and its frame loop. Other code raises play and delayVisible; Update turns
 * play into one animation trigger, and LateUpdate turns delayVisible into a newly visible layer
 * and then raises play for the fill animation. curLevel and isSelected decide which trigger is
 * used, so they must be set before play is raised. The colour ids in tubeDatas are the real
 * content, and Init brings the sprites into line with them.
 */
using Engine.Tweening;

namespace Vantor.Games.WaterSort;

/// <summary>One test tube: four layers of coloured water (bottom first), lifted, poured from and filled.</summary>
public sealed partial class TestTube : Component
{
    public const int EMPTY_COLOR_ID = -1;

    /// <summary>
    /// Each value is the layer's index in tubeDatas, with L0 as -1 for no layer; the casts between
    /// int and WaterLevel rely on this.
    /// </summary>
    public enum WaterLevel { L0 = -1, L1 = 0, L2 = 1, L3 = 2, L4 = 3 }

    /// <summary>One layer: its colour id, its sprite (whose parent is the layer's scaling pivot) and its wave anchor.</summary>
    public sealed class TubeData
    {
        public int colorID = EMPTY_COLOR_ID;
        public SpriteRenderer? spriteRenderer;
        public Transform? TFAnchorWave;
    }

    /// <summary>
    /// Durations and delays in seconds, used by the tweens of the lift and the pour.
    /// </summary>
    public sealed class TimerAnimation
    {
        public float TimeHighlight = 0.5f;
        public float TimePourMoveToFill = 0.2f;
        public float TimePourMoveBack = 0.3f;
        public float TimeWaitWaterFlow = 0.1f;
        public float TimeWaitFillIn = 0.1f;
        public float TimeWaitIdleAnim = 0.2f;
        public float TimeHideWaveTop = 0.15f;
    }

    public sealed class Wave
    {
        public GameObject? gameObject;
        public SpriteRenderer? spriteRenderer;
        public Transform? constraintSource;
    }

    public WaterControl? waterControl;
    public SortingGroup? _sortingGroup;
    public Transform? _tiltPivot;

    /// <summary>
    /// isSelected marks the lifted tube and stays set until its pour is done. play and delayVisible
    /// are requests, cleared as soon as they are handled. firstPlay picks the trigger for the first
    /// layer of a pour over the one for later layers.
    /// </summary>
    public bool isSelected, isPour, isFill, play, firstPlay, delayVisible;
    public int cacheColor = EMPTY_COLOR_ID;
    /// <summary>
    /// On a source this is the top filled layer, on a target the layer reserved for the incoming
    /// colour.
    /// </summary>
    public WaterLevel curLevel = WaterLevel.L4;
    public TubeData[] tubeDatas = { new(), new(), new(), new() };
    public TimerAnimation _timerAnimation = new();

    public float _heightHighlight = 3f;
    public Vector3 _cachedAwakePos;
    public Transform? _tfPourPosLeft, _tfPourPosRight;
    public float _flipRightXOffset = 1.84f;
    public Vector3 _leftScale = new(1, 1, 1);
    public Vector3 _rightScale = new(-1, 1, 1);

    public Transform? _tfWaterFlowPos;
    public LineRenderer? _spriteRendererWaterFlow;
    public Vector3 _waterFlowDes;
    public float _scaleFactorWaterFlow = 60f;

    public TestTube? _lastFillObj;
    public Wave _waveTop = new(), _waveTopPour = new();
    /// <summary>The resting surface on the top layer, which keeps gently moving.</summary>
    public Wave _waveIdle = new();
    public ParticleSystem? _particleSystemConfetti;
    public int _waterSoundID = -1;
    /// <summary>Stays on the shelf under the resting place while the tube is lifted or pours.</summary>
    public Transform? _shadow;

    [NonSerialized] bool _started;
    [NonSerialized] Coroutine? _clip;
    [NonSerialized] readonly Vector3[] _streamPoints = new Vector3[12];

    protected override void Awake()
    {
        if (waterControl is null || !waterControl) waterControl = FindObjectOfType<WaterControl>();
    }

    protected override void Start()
    {
        // Everything that moves the tube works from this resting place, so it must be read before
        // the first lift.
        _cachedAwakePos = transform.position;
        _started = true;
        // Once detached, the confetti no longer moves with the tube, nor is it destroyed with it,
        // which is why DestroySelf removes it separately.
        if (_particleSystemConfetti is not null && _particleSystemConfetti) _particleSystemConfetti.transform.SetParent(null, true);
        Init();
    }

    /// <summary>Paints each layer from the palette and shows exactly the layers that hold water.</summary>
    public void Init()
    {
        if (waterControl is null || !waterControl) return;
        var palette = waterControl.colorSample;
        foreach (var d in tubeDatas)
        {
            if (d.spriteRenderer is null) continue;
            // An id past the end of the palette keeps the sprite's earlier colour, yet the layer
            // is still shown.
            if (d.colorID >= 0 && d.colorID < palette.Count) d.spriteRenderer.color = palette[d.colorID];
            else if (d.colorID == EMPTY_COLOR_ID) d.spriteRenderer.color = Color.black;
            d.spriteRenderer.gameObject.SetActive(d.colorID >= 0);
        }
    }

    /// <summary>The resting position is known once the tube has run its first frame.</summary>
    public bool HasStarted => _started;

    public void SetHighlight(bool on)
    {
        isSelected = on;
        // The height is measured from the resting place and not from the current one, so repeated
        // or interrupted lifts do not add up.
        float y = _cachedAwakePos.Y + (on ? _heightHighlight : 0f);
        transform.DOKill();
        transform.DOMoveY(y, _timerAnimation.TimeHighlight).SetEase(Ease.Linear);
    }

    public int GetColor(int index) => index >= 0 && index < tubeDatas.Length ? tubeDatas[index].colorID : EMPTY_COLOR_ID;

    /// <summary>
    /// Builds a new array on each call, so a caller can keep it as a snapshot while the tube
    /// changes.
    /// </summary>
    public int[] ColorIds() => tubeDatas.Select(d => d.colorID).ToArray();

    protected override void Update()
    {
        if (play)
        {
            play = false;
            string? trigger = isSelected ? TiltTrigger() : FillTrigger();
            if (trigger is not null) SetTrigger(trigger);
        }
        if (_spriteRendererWaterFlow is not null && _tfWaterFlowPos is not null)
        {
            var flow = _spriteRendererWaterFlow.transform;
            flow.position = _tfWaterFlowPos.position;
            var s = flow.localScale;
            // The flow object is stretched with the distance to the landing point: with the
            // default factor, 2 units give a y scale of 120.
            flow.localScale = new Vector3(s.X, Vector3.Distance(_tfWaterFlowPos.position, _waterFlowDes) * _scaleFactorWaterFlow, s.Z);
            if (_spriteRendererWaterFlow.enabled) DrawStream();
        }
    }

    /// <summary>
    /// Trigger numbers run against the levels: a full tube has curLevel L4 and uses "L1", one with
    /// only its bottom layer uses "L4". L0 gives null, and no trigger is set.
    /// </summary>
    string? TiltTrigger()
    {
        if (!firstPlay) return "Next";
        return curLevel switch { WaterLevel.L1 => "L4", WaterLevel.L2 => "L3", WaterLevel.L3 => "L2", WaterLevel.L4 => "L1", _ => null };
    }

    /// <summary>
    /// Uses the same reversed numbering for the reserved layer: filling the bottom layer of an
    /// empty tube (L1) gives "FL4".
    /// </summary>
    string? FillTrigger()
    {
        if (!firstPlay) return "Next";
        return curLevel switch { WaterLevel.L1 => "FL4", WaterLevel.L2 => "FL3", WaterLevel.L3 => "FL2", WaterLevel.L4 => "FL1", _ => null };
    }

    protected override void LateUpdate()
    {
        if (delayVisible)
        {
            delayVisible = false;
            int mark = (int)curLevel;
            if (mark >= 0)
            {
                tubeDatas[mark].colorID = cacheColor;
                var palette = waterControl?.colorSample;
                if (tubeDatas[mark].spriteRenderer is { } sr && palette is not null && cacheColor >= 0 && cacheColor < palette.Count)
                    sr.color = palette[cacheColor];
                // Layers that are still hidden, from the mark down, are switched on with their
                // pivot flattened to zero height, so they do not appear at full size. Layers
                // already showing keep their scale.
                for (int i = mark; i >= 0; i--)
                {
                    var layer = tubeDatas[i].spriteRenderer;
                    if (layer is null || layer.gameObject.activeSelf) continue;
                    layer.gameObject.SetActive(true);
                    layer.transform.parent!.localScale = new Vector3(1, 0, 1);
                }
            }
            // Must follow the loop: Init activates each layer that holds water, and the loop would
            // then skip the new one without flattening it.
            Init();
            play = true;
        }
        UpdateIdleSurface();
        FollowWave(_waveTop);
        FollowWave(_waveTopPour);
        FollowWave(_waveIdle);
        // Before Start has run, _cachedAwakePos does not yet hold the resting place.
        if (_shadow is not null && _started)
        {
            _shadow.position = _cachedAwakePos + new Vector3(0, 0.02f, 0.05f);
            _shadow.rotation = Quaternion.identity;
        }
    }

    public void DestroySelf()
    {
        if (_particleSystemConfetti is not null && _particleSystemConfetti) Destroy(_particleSystemConfetti.gameObject);
        Destroy(gameObject);
    }
}
