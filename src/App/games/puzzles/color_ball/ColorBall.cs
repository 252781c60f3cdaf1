using Vantor.Games.Grid;

namespace Vantor.Games.PaintBall;

/// <summary>
/// The paint ball: reads swipes and arrow keys, slides until a block or the edge stops it, rolls its sphere on
/// the way and paints every tile it enters with the colour it has reached on its gradient.
/// </summary>
public sealed partial class ColorBall : Component
{
    public ColorBallMapGenerator? mapGenerator;
    public float moveSpeed = 12f;
    public bool canMove = true;
    public int x, y;
    public Vector3 destination;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public bool startTouchOnUI;
    public readonly Queue<string> action = new();
    public string? curAction;
    public float rollDuration = 0.25f;
    /// <summary>Set while a finger is down on a control that must not start a swipe.</summary>
    public bool IsIgnoreTouch;
    public GameObject? _goSphere;
    public Vector3 _initialSpherePos = new(0, 0.5f, 0);
    public float _distanceCollide = 0.5f;
    [NonSerialized] Tween? _tweenerSphereRoll;
    [NonSerialized] bool _hasPlayedCollideSFX, _pressed, _moved, _hasCell;
    [NonSerialized] Coordinate _cell;

    public bool IsMoving => !canMove;

    public void SetPosition(int cx, int cy)
    {
        x = cx; y = cy;
        if (mapGenerator == null || !mapGenerator.HasMap) return;
        transform.position = mapGenerator.CoordToPosition(cx, cy) + new Vector3(0, 0.5f, 0);
        destination = transform.position;
        action.Clear();
        _pressed = false;
        startTouchOnUI = false;
        // the cell is entered again when the ball lands, so the start tile is painted too
        _hasCell = false;
        ResetColor();
    }

    public void AttemptMove(string word)
    {
        if (!canMove || mapGenerator == null || !mapGenerator.HasMap) return;
        canMove = false;
        StartRoll(word);
        var to = GridSlide.Slide(mapGenerator.currentMap, new Coordinate(x, y), word);
        x = to.x; y = to.y;
    }

    /// <summary>World axis the sphere turns about for a direction word; zero for anything else.</summary>
    public static Vector3 RollAxis(string? word) => word switch
    {
        GridSlide.Up => new Vector3(1, 0, 0),
        GridSlide.Down => new Vector3(-1, 0, 0),
        GridSlide.Left => new Vector3(0, 0, 1),
        GridSlide.Right => new Vector3(0, 0, -1),
        _ => Vector3.Zero,
    };

    void StartRoll(string word)
    {
        StopRoll();
        if (_goSphere != null)
        {
            _goSphere.transform.localPosition = _initialSpherePos;
            var axis = RollAxis(word);
            if (axis != Vector3.Zero && rollDuration > 0f)
            {
                var sphere = _goSphere.transform;
                float last = 0f;
                _tweenerSphereRoll = DOTween.To(() => 0f, a =>
                {
                    float delta = a - last;
                    if (delta < 0f) delta += 360f;
                    last = a;
                    sphere.Rotate(axis, delta, Space.World);
                }, 360f, rollDuration).SetEase(Ease.Linear).SetLoops(-1).SetTarget(sphere);
            }
        }
        _hasPlayedCollideSFX = false;
        _moved = true;
        ColorBall_GameController.Instance?.PlaySlidingSFX();
    }

    void StopRoll()
    {
        _tweenerSphereRoll?.Kill();
        _tweenerSphereRoll = null;
    }

    public bool IsRolling => _tweenerSphereRoll != null && _tweenerSphereRoll.IsActive();

    protected override void OnDisable() => StopRoll();

    protected override void Update()
    {
        var gen = mapGenerator;
        if (gen == null || !gen.HasMap) return;
        if (UITryAds.IsActive || SubscriptionUIManager.isActive) return;
        if (AdsTriggerManager.Instance != null && AdsTriggerManager.Instance.waitingForInput) return;
        if (canMove && action.Count > 0)
        {
            curAction = action.Dequeue();
            AttemptMove(curAction);
        }
        ReadSwipe();
        var map = gen.currentMap;
        var pos = transform.position;
        if (GridSlide.Arrived(map, gen.tileSize, ref x, ref y, ref destination, pos))
        {
            canMove = true;
            if (_moved) Arrive();
        }
        else
        {
            canMove = false;
            _moved = true;
            transform.position = Vector3.MoveTowards(pos, destination, moveSpeed * Time.deltaTime);
            if (currentColorSegment >= 2 && !_hasPlayedCollideSFX && (transform.position - destination).Length() < _distanceCollide)
            {
                _hasPlayedCollideSFX = true;
                ColorBall_GameController.Instance?.PlayCollideBlockSFX();
            }
        }
        PaintUnderneath(gen, map);
    }

    void Arrive()
    {
        _moved = false;
        ColorBall_GameController.Instance?.StopSlidingSFX();
        StopRoll();
        GameDice_VibrationManager.VibrateOnce();
    }

    /// <summary>
    /// A tile is entered when the ball's centre crosses into its cell, the landing cell included. A slow frame
    /// can carry the ball over several cells at once: every cell it crossed is entered, in order.
    /// </summary>
    void PaintUnderneath(ColorBallMapGenerator gen, Map map)
    {
        var cell = GridBoard.CellAt(map, gen.tileSize, transform.position);
        if (_hasCell && cell == _cell) return;
        if (_hasCell && (cell.x == _cell.x || cell.y == _cell.y))
        {
            int dx = Math.Sign(cell.x - _cell.x), dy = Math.Sign(cell.y - _cell.y);
            for (var c = new Coordinate(_cell.x + dx, _cell.y + dy); c != cell; c = new Coordinate(c.x + dx, c.y + dy))
                if (gen.TileAt(c) is { } passed) passed.OnColoredTile(this);
        }
        _hasCell = true;
        _cell = cell;
        if (gen.TileAt(cell) is { } tile) tile.OnColoredTile(this);
    }

    void ReadSwipe()
    {
        foreach (var (key, word) in GridSwipe.Arrows) if (Input.GetKeyDown(key)) action.Enqueue(word);
        if (IsIgnoreTouch) { _pressed = false; return; }
        var words = GridSwipe.ReadGuarded(ref _pressed, ref startTouchOnUI, ref firstPressPos, ref secondPressPos, ref currentSwipe);
        if (words != null) foreach (var w in words) action.Enqueue(w);
    }
}
