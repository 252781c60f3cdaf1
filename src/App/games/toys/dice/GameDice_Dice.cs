namespace Vantor.Games.Dice;

/// <summary>
/// One die on the table: thrown with a random push and spin, and read once it has lain still and flat in the
/// resting zone for a moment (the marker facing down names the value facing up). A die that comes to rest off
/// the resting zone is nudged back towards the middle of the table, so a roll never waits for a die that cannot report.
/// </summary>
public sealed partial class GameDice_Dice : Component
{
    /// <summary>Squared speed below which a die counts as still.</summary>
    public const float StillSpeedSqr = 0.001f;

    public event Action<GameDice_Dice>? OnClickEvent;
    public event Action<GameDice_Dice>? OnRollEnd;
    public event Action<GameDice_Dice>? OnDeadZoneEnter;
    /// <summary>A die that was read moved again (knocked by another die); the value it reported no longer lies up.</summary>
    public event Action<GameDice_Dice, Side>? OnReadingLost;

    public List<Side> _listSides = new();
    public Rigidbody? _rigidbody;
    public float _maxTorqueForce = 500f;
    public MeshRenderer? MeshRenderer;
    public MeshFilter? MeshFilter;

    /// <summary>How near a fixed wall a die must lie for a push into it to be turned back.</summary>
    public float _wallProbe = 0.85f;

    Side? _currentSide;
    bool _isRolling;

    public Side? CurrentSide => _currentSide;
    public bool IsRolling => _isRolling;

    protected override void Awake()
    {
        _rigidbody ??= GetComponent<Rigidbody>();
        MeshRenderer ??= GetComponent<MeshRenderer>();
        MeshFilter ??= GetComponent<MeshFilter>();
        // a copied die still lists the template's markers: point each side at this die's own marker
        foreach (var side in _listSides.ToArray())
        {
            if (side.GOReference is not null && side.GOReference && side.GOReference.transform.IsChildOf(transform)) continue;
            var own = side.GOReference is null ? null : transform.Find(side.GOReference.name);
            int i = _listSides.IndexOf(side);
            _listSides[i] = new Side { GOReference = own?.gameObject, OppositeValue = side.OppositeValue };
        }
    }

    /// <summary>Throws the die: a random spin and a push of <paramref name="rollForce"/> mostly along the table.</summary>
    public void Roll(float rollForce)
    {
        _rethrowsLeft = _maxRethrows;
        Throw(rollForce);
    }

    /// <summary>
    /// A die thrown from rest on the felt mostly slides (the felt takes most of its spin), and a sliding die keeps
    /// its face; a second kick this long after the throw, once it is moving, makes it tumble.
    /// </summary>
    public float _tumbleKickDelay = 0.2f;

    void Throw(float rollForce, bool first = true)
    {
        if (first) _kickAt = rollForce > 0f ? _tumbleKickDelay : -1f;
        _currentSide = null;
        _isRolling = true;
        BeginThrow(rollForce);
        float tx = Random.Range(0f, _maxTorqueForce);
        float ty = Random.Range(0f, _maxTorqueForce);
        float tz = Random.Range(0f, _maxTorqueForce);
        float r = Random.Range(-1f, 1f);
        float u = Random.Range(0.1f, 0.2f);
        float f = Random.Range(-1f, 1f);
        // a die resting against the rim would be pushed into it and barely stir: push it off the rim instead
        if (WallAlong(Vector3.right * MathF.Sign(r))) r = -r;
        if (WallAlong(Vector3.forward * MathF.Sign(f))) f = -f;
        var dir = Vector3.right * r + Vector3.up * u + Vector3.forward * f;
        dir = dir.magnitude > 1e-5f ? dir.normalized : Vector3.zero;
        if (_rigidbody is null || !_rigidbody) return;
        _rigidbody.AddForce(dir * rollForce);
        _rigidbody.AddTorque(new Vector3(tx, ty, tz));
    }

    /// <summary>Whether a fixed collider (a wall, the rim) stands right beside the die in that direction.</summary>
    bool WallAlong(Vector3 dir)
    {
        if (dir == Vector3.zero) return false;
        foreach (var hit in Physics.RaycastAll(transform.position, dir, _wallProbe, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            if (hit.collider is { } c && c && c.attachedRigidbody is null) return true;
        return false;
    }

    public bool HasStopMovement() => _rigidbody is not null && _rigidbody && _rigidbody.velocity.sqrMagnitude < StillSpeedSqr;

    /// <summary>The side whose marker lies lowest (the first of equal heights wins).</summary>
    public Side? FindLowestSide()
    {
        Side? best = null;
        float lowest = float.MaxValue;
        foreach (var side in _listSides)
        {
            if (side.GOReference is null || !side.GOReference) continue;
            float y = side.GOReference.transform.position.y;
            if (y < lowest) { lowest = y; best = side; }
        }
        return best;
    }

    protected override void OnMouseDown() => OnClickEvent?.Invoke(this);

    /// <summary>Impacts slower than this stay silent, so dice settling on the felt do not tick.</summary>
    public float _minImpactSpeedForSound = 0.6f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.magnitude < _minImpactSpeedForSound) return;
        var sounds = GameDice_Controller.Instance?.SoundManager;
        if (sounds is null || !sounds) return;
        var other = collision.gameObject;
        var id = other is not null && other.CompareTag(GameDice_Controller.STR_TAG_WOOD)
            ? GameDice_SoundManager.SoundID.DiceCollideWood
            : GameDice_SoundManager.SoundID.DiceCollision;
        sounds.PlaySoundByID(id, this);
    }
}
