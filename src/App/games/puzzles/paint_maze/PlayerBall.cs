using Vantor.Games.Grid;

namespace Vantor.Game9;

/// <summary>
/// The maze ball: a swipe or an arrow key slides it at once (no queue), it rolls to the cell where the
/// slide stops and each tile it enters takes its colour, stepping along the preset's gradient.
/// </summary>
public sealed partial class PlayerBall : Component
{
    public MapGenerator? mapGenerator;
    public float moveSpeed = 12f;
    public bool canMove = true;
    public int x, y;
    public Vector3 destination;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public Collider? _collider;
    /// <summary>Raised by a tile the ball paints for the first time.</summary>
    public event Action? TriggerEnterEvent;
    public ColorPreset[] _presets = Array.Empty<ColorPreset>();
    public Color _color = Color.white;
    public Gradient _gradient = Gradient.TwoColors(Color.white, Color.white);
    public int _colorSegmentCount = 10;
    public int _currentColorSegment;
    public ParticleSystem? _colorSplasher;
    public Renderer? _renderer;
    /// <summary>The visible ball, turned as it rolls.</summary>
    public Transform? model;
    public float modelRadius = 0.35f;
    /// <summary>A tap is not a swipe: small jitters of a finger must not send the ball off.</summary>
    public float minSwipePixels = 30f;
    [NonSerialized] bool _pressed;

    /// <summary>The gradient at the step reached; from the last step on it stays on the gradient's end.</summary>
    public Color CurrentColor => _colorSegmentCount <= 0
        ? _gradient.Evaluate(1f)
        : _gradient.Evaluate(1f / _colorSegmentCount * _currentColorSegment);

    public int CurrentColorSegment { get => _currentColorSegment; set => _currentColorSegment = value; }

    protected override void Awake()
    {
        _collider ??= GetComponentInChildren<Collider>();
        _colorSplasher ??= GetComponentInChildren<ParticleSystem>();
        _renderer ??= GetComponentInChildren<Renderer>();
    }

    protected override void Start()
    {
        // off until the first landing, so the drop onto the start cell paints nothing on its way
        if (_collider != null) _collider.enabled = false;
    }

    public void SetPosition(int cx, int cy)
    {
        x = cx; y = cy;
        _pressed = false;
        canMove = false;
        if (mapGenerator != null)
        {
            transform.position = mapGenerator.CoordToPosition(cx, cy) + new Vector3(0, 0.5f, 0);
            destination = transform.position;
        }
        // every placement drops the ball like the first one: a replayed level is painted from its landing
        if (_collider != null) _collider.enabled = false;
        ResetColor();
    }

    void ResetColor()
    {
        _colorSplasher?.Clear(true);
        if (_presets.Length > 0)
        {
            var p = _presets[Random.Range(0, _presets.Length)];
            _color = p.color;
            _gradient = p.gradient;
        }
        _currentColorSegment = 0;
        if (_renderer != null) _renderer.material.color = _color;
    }

    public void AttemptMove(string word)
    {
        if (!canMove || mapGenerator == null) return;
        canMove = false;
        var to = GridSlide.Slide(mapGenerator.currentMap, new Coordinate(x, y), word);
        x = to.x; y = to.y;
    }

    /// <summary>Steps the colour on; the tile the ball entered has already taken the colour before the step.</summary>
    public void AdvanceColor()
    {
        _currentColorSegment++;
        if (_colorSplasher == null) return;
        var main = _colorSplasher.main;
        main.startColor = CurrentColor;
    }

    /// <summary>Tiles step the colour themselves, after painting, so only other triggers are counted here.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Tile>() != null) return;
        AdvanceColor();
    }

    /// <summary>Called by a tile the first time the ball paints it.</summary>
    public void RaiseTriggerEnter() => TriggerEnterEvent?.Invoke();

    protected override void Update()
    {
        if (mapGenerator == null || mapGenerator.maps.Length == 0 || mapGenerator.maps[0] == null) return;
        ReadSwipe();
        var map = mapGenerator.currentMap;
        var target = mapGenerator.CoordToPosition(x, y);
        if ((destination - target).LengthSquared() >= 1e-10f)
        {
            x = Math.Clamp(x, 0, map.columns - 1);
            y = Math.Clamp(y, 0, map.rows - 1);
            destination = mapGenerator.CoordToPosition(x, y);
        }
        var pos = transform.position;
        if ((pos - destination).LengthSquared() < 1e-10f)
        {
            canMove = true;
            if (_collider != null) _collider.enabled = true;
            return;
        }
        canMove = false;
        // a long frame must not carry the ball past a whole tile, or that tile would never see it
        float step = MathF.Min(moveSpeed * Time.deltaTime, 0.45f * mapGenerator.tileSize);
        var next = Vector3.MoveTowards(pos, destination, step);
        Roll(next - pos);
        transform.position = next;
    }

    void Roll(Vector3 moved)
    {
        var flat = new Vector3(moved.X, 0, moved.Z);
        float d = flat.Length();
        if (model == null || d < 1e-6f || modelRadius <= 0f) return;
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        model.rotation = Quaternion.AngleAxis(d / modelRadius * Mathf.Rad2Deg, axis) * model.rotation;
    }
}
