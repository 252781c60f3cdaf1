/// <summary>
/// One die on the table: thrown with a random push and spin, and read once it lies still in the resting zone
/// (the marker facing down names the value facing up). A die that comes to rest off the resting zone is
/// nudged back towards the middle of the table, so a roll never waits for a die that cannot report.
/// </summary>
public sealed partial class GameDice_Dice : Component
{
    /// <summary>Squared speed below which a die counts as still.</summary>
    public const float StillSpeedSqr = 0.001f;

    public event Action<GameDice_Dice>? OnClickEvent;
    public event Action<GameDice_Dice>? OnRollEnd;
    public event Action<GameDice_Dice>? OnDeadZoneEnter;

    public List<Side> _listSides = new();
    public Rigidbody? _rigidbody;
    public float _maxTorqueForce = 500f;
    public MeshRenderer? MeshRenderer;
    public MeshFilter? MeshFilter;

    /// <summary>Seconds a still die may lie outside the resting zone before it is nudged back.</summary>
    public float _strayRestLimit = 0.5f;
    /// <summary>Push of the nudge that brings a stray die back to the table.</summary>
    public float _strayNudgeForce = 260f;

    Side? _currentSide;
    bool _isRolling;
    [NonSerialized] int _finishStep = -1;
    [NonSerialized] float _strayStillTime;
    [NonSerialized] int _physicsStep;
    /// <summary>Nudges a stray or cocked die may still get this throw; after them it is read as it lies (or when the roll times out).</summary>
    [NonSerialized] int _strayNudgesLeft;
    public int _maxStrayNudges = 3;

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
        _currentSide = null;
        _isRolling = true;
        _strayStillTime = 0f;
        _strayNudgesLeft = _maxStrayNudges;
        float tx = Random.Range(0f, _maxTorqueForce);
        float ty = Random.Range(0f, _maxTorqueForce);
        float tz = Random.Range(0f, _maxTorqueForce);
        float r = Random.Range(-1f, 1f);
        float u = Random.Range(0.1f, 0.2f);
        float f = Random.Range(-1f, 1f);
        var dir = Vector3.right * r + Vector3.up * u + Vector3.forward * f;
        dir = dir.magnitude > 1e-5f ? dir.normalized : Vector3.zero;
        if (_rigidbody is null || !_rigidbody) return;
        _rigidbody.AddForce(dir * rollForce);
        _rigidbody.AddTorque(new Vector3(tx, ty, tz));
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

    /// <summary>Reads the die as it lies and reports it (used when a roll has waited too long).</summary>
    public void ForceReport()
    {
        if (!_isRolling) return;
        Report(asItLies: true);
    }

    /// <summary>How square a die must lie to be read (cosine of its tilt); a cocked die is bumped to fall flat.</summary>
    public float _flatnessToRead = 0.97f;

    /// <summary>The cosine of the die's tilt off the face it lies on (1 when it lies flat).</summary>
    public float Flatness()
    {
        var side = FindLowestSide();
        if (side?.GOReference is null) return 1f;
        var down = side.GOReference.transform.position - transform.position;
        return down.magnitude > 1e-5f ? Vector3.Dot(down.normalized, -Vector3.up) : 1f;
    }

    void Report(bool asItLies = false)
    {
        var side = FindLowestSide();
        if (side is null) return;
        if (!asItLies && _strayNudgesLeft > 0 && Flatness() < _flatnessToRead && _rigidbody is not null)
        {
            _strayNudgesLeft--;
            // leaning on a die or the rim: a little hop lets it fall onto a face
            _rigidbody.AddForce((Vector3.up * 2.2f + Random.insideUnitSphere) * 60f);
            _rigidbody.AddTorque(Random.onUnitSphere * 40f);
            return;
        }
        _currentSide = side;
        _isRolling = false;
        OnRollEnd?.Invoke(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(GameDice_Controller.STR_TAG_FINISH)) return;
        _finishStep = _physicsStep;
        if (_isRolling && HasStopMovement()) Report();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameDice_Controller.STR_TAG_DEADZONE)) { OnDeadZoneEnter?.Invoke(this); return; }
        if (other.CompareTag(GameDice_Controller.STR_TAG_FINISH)) OnTriggerStay(other);
    }

    protected override void FixedUpdate()
    {
        _physicsStep++;
        if (!_isRolling || !HasStopMovement() || _finishStep >= _physicsStep - 2) { _strayStillTime = 0f; return; }
        _strayStillTime += Time.fixedDeltaTime;
        if (_strayStillTime < _strayRestLimit || _rigidbody is null || _strayNudgesLeft <= 0) return;
        _strayStillTime = 0f;
        _strayNudgesLeft--;
        var toCentre = -transform.position;
        toCentre.Y = 0f;
        var dir = (toCentre.normalized + Vector3.up * 0.6f).normalized;
        _rigidbody.AddForce(dir * _strayNudgeForce);
        _rigidbody.AddTorque(Random.onUnitSphere * _maxTorqueForce * 0.3f);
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
