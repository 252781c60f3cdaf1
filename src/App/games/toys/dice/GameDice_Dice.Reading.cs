namespace Vantor.Games.Dice;

public sealed partial class GameDice_Dice
{
    /// <summary>Squared spin (radians per second) below which a die counts as still.</summary>
    public const float StillSpinSqr = 0.01f;
    /// <summary>Squared speed and spin from which a die that was read counts as moving again.</summary>
    const float KnockedSpeedSqr = 0.01f, KnockedSpinSqr = 0.04f;

    /// <summary>How long a die must lie still before it is read: a die rocking on an edge stops for an instant at each turn.</summary>
    public float _settleTime = 0.2f;
    /// <summary>How square a die must lie to be read (cosine of its tilt); a cocked die is bumped to fall flat.</summary>
    public float _flatnessToRead = 0.97f;
    public int _maxCockedHops = 6;
    /// <summary>A thrown die that turned less than this was not really thrown (it lay wedged): it is thrown again.</summary>
    public float _minTumbleDegrees = 180f;
    public int _maxRethrows = 2;
    /// <summary>Seconds a still die may lie outside the resting zone before it is nudged back.</summary>
    public float _strayRestLimit = 0.5f;
    /// <summary>Push of the nudge that brings a stray die back to the table.</summary>
    public float _strayNudgeForce = 260f;
    /// <summary>Nudges a stray die may get each throw; after them it waits for the roll to time out and is read as it lies.</summary>
    public int _maxStrayNudges = 3;

    [NonSerialized] int _finishStep = -1;
    [NonSerialized] int _physicsStep;
    [NonSerialized] float _strayStillTime;
    [NonSerialized] int _strayNudgesLeft;
    [NonSerialized] int _cockedHopsLeft;
    [NonSerialized] float _stillFor;
    [NonSerialized] float _throwForce;
    [NonSerialized] float _turnedDegrees;
    [NonSerialized] Quaternion _lastRotation = Quaternion.identity;
    [NonSerialized] int _rethrowsLeft;
    [NonSerialized] float _kickAt = -1f;
    [NonSerialized] float _nextUnwedge;

    /// <summary>How far the die has turned since it was last thrown, in degrees.</summary>
    public float TurnedSinceThrow => _turnedDegrees;

    void BeginThrow(float rollForce)
    {
        _throwForce = rollForce;
        _turnedDegrees = 0f;
        if (_rigidbody is not null && _rigidbody) _lastRotation = _rigidbody.rotation;
        _stillFor = 0f;
        _strayStillTime = 0f;
        _strayNudgesLeft = _maxStrayNudges;
        _cockedHopsLeft = _maxCockedHops;
    }

    /// <summary>Still long enough to be read.</summary>
    public bool IsAtRest => _stillFor >= _settleTime;

    bool IsStill() => HasStopMovement() && _rigidbody!.angularVelocity.sqrMagnitude < StillSpinSqr;

    /// <summary>The cosine of the die's tilt off the face it lies on (1 when it lies flat).</summary>
    public float Flatness()
    {
        var side = FindLowestSide();
        if (side?.GOReference is null) return 1f;
        var down = side.GOReference.transform.position - transform.position;
        return down.magnitude > 1e-5f ? Vector3.Dot(down.normalized, -Vector3.up) : 1f;
    }

    /// <summary>Reads the die as it lies and reports it (used when a roll has waited too long).</summary>
    public void ForceReport()
    {
        if (!_isRolling) return;
        Read();
    }

    /// <summary>
    /// True when the die's reported value still lies up and the die rests; a die that was knocked since loses its
    /// reading (and is read again once it settles). <paramref name="requireRest"/> false accepts a die still moving.
    /// </summary>
    public bool ConfirmReading(bool requireRest = true)
    {
        if (_isRolling) return false;
        if (_currentSide is null) return true; // never thrown: nothing was counted for it
        if (FindLowestSide() == _currentSide && (!requireRest || IsStill())) return true;
        LoseReading();
        return false;
    }

    void LoseReading()
    {
        var old = _currentSide;
        _currentSide = null;
        _isRolling = true;
        BeginThrow(0f);
        if (old is not null) OnReadingLost?.Invoke(this, old);
    }

    void Report()
    {
        if (FindLowestSide() is null || _rigidbody is null) return;
        if (_throwForce > 0f && _turnedDegrees < _minTumbleDegrees && _rethrowsLeft > 0)
        {
            // the throw was lost on this die (wedged against a die or the rim): throw it again
            _rethrowsLeft--;
            Throw(_throwForce);
            return;
        }
        if (Flatness() < _flatnessToRead && _cockedHopsLeft > 0)
        {
            _cockedHopsLeft--;
            // leaning on a die or the rim: a little hop lets it fall onto a face
            _rigidbody.AddForce((Vector3.up * 2.2f + Random.insideUnitSphere) * 60f);
            _rigidbody.AddTorque(Random.onUnitSphere * 40f);
            _stillFor = 0f;
            return;
        }
        Read();
    }

    void Read()
    {
        var side = FindLowestSide();
        if (side is null) return;
        _currentSide = side;
        _isRolling = false;
        OnRollEnd?.Invoke(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(GameDice_Controller.STR_TAG_FINISH)) return;
        _finishStep = _physicsStep;
        if (_isRolling && _stillFor >= _settleTime) Report();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameDice_Controller.STR_TAG_DEADZONE)) { OnDeadZoneEnter?.Invoke(this); return; }
        if (other.CompareTag(GameDice_Controller.STR_TAG_FINISH)) OnTriggerStay(other);
    }

    protected override void FixedUpdate()
    {
        _physicsStep++;
        if (_rigidbody is null || !_rigidbody) return;
        TrackTurn();
        if (_kickAt >= 0f && (_kickAt -= Time.fixedDeltaTime) <= 0f)
        {
            _kickAt = -1f;
            if (_isRolling) Throw(_throwForce, first: false);
        }
        _stillFor = IsStill() ? _stillFor + Time.fixedDeltaTime : 0f;
        if (!_isRolling)
        {
            if (_currentSide is not null && Knocked()) LoseReading();
            return;
        }
        if (!HasStopMovement() || _finishStep >= _physicsStep - 2) { _strayStillTime = 0f; return; }
        _strayStillTime += Time.fixedDeltaTime;
        if (_strayStillTime < _strayRestLimit || _strayNudgesLeft <= 0) return;
        _strayStillTime = 0f;
        _strayNudgesLeft--;
        NudgeTowardsMiddle();
    }

    /// <summary>Bumps a die that has not settled in time towards the middle of the table (at most twice a second).</summary>
    public void Unwedge()
    {
        if (!_isRolling || _rigidbody is null || !_rigidbody || Time.time < _nextUnwedge) return;
        _nextUnwedge = Time.time + 0.5f;
        NudgeTowardsMiddle();
    }

    void NudgeTowardsMiddle()
    {
        var toCentre = -transform.position;
        toCentre.Y = 0f;
        var dir = (toCentre.normalized + Vector3.up * 0.6f).normalized;
        _rigidbody!.AddForce(dir * _strayNudgeForce);
        _rigidbody.AddTorque(Random.onUnitSphere * _maxTorqueForce * 0.3f);
    }

    bool Knocked() => _rigidbody!.velocity.sqrMagnitude > KnockedSpeedSqr || _rigidbody.angularVelocity.sqrMagnitude > KnockedSpinSqr
        || FindLowestSide() != _currentSide;

    void TrackTurn()
    {
        var rot = _rigidbody!.rotation;
        if (_isRolling && _throwForce > 0f)
        {
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(_lastRotation, rot)));
            _turnedDegrees += 2f * MathF.Acos(dot) * (180f / MathF.PI);
        }
        _lastRotation = rot;
    }
}
