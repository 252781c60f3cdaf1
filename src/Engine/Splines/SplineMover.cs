namespace Engine.Splines;

/// <summary>
/// Carries its object along a <see cref="Spline"/> at a speed in world units per second. The position is a
/// distance from the spline's start; a newly enabled mover starts at 0, giving it another spline keeps the
/// distance. Reaching the end of an open spline stops it there and raises <see cref="onEndReached"/>.
/// </summary>
public sealed class SplineMover : Component
{
    Spline? _spline;
    float _position;

    public float speed { get; set; }
    public bool isPlaying { get; private set; }
    /// <summary>Also turn the object to face along the curve.</summary>
    public bool followRotation { get; set; }

    public event Action? onEndReached;

    public Spline? spline => _spline;

    /// <summary>Distance travelled from the spline's start (clamped to its length).</summary>
    public float position
    {
        get => _position;
        set { _position = _spline is null ? Math.Max(0f, value) : Math.Clamp(value, 0f, _spline.length); Apply(); }
    }

    protected override void OnEnable()
    {
        _position = 0f;
        isPlaying = false;
    }

    public void Assign(Spline? spline)
    {
        _spline = spline;
        if (spline is not null) _position = Math.Clamp(_position, 0f, spline.length);
    }

    public void Play() { isPlaying = true; Apply(); }
    public void Pause() => isPlaying = false;

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        isPlaying = false;
        _position = 0f;
    }

    /// <summary>Advances by one frame's travel; the engine calls it every frame.</summary>
    public void Step(float dt)
    {
        if (!isPlaying || _spline is null) return;
        float length = _spline.length;
        _position += speed * dt;
        if (_spline.closed && length > 0f) _position %= length;
        else if (_position >= length)
        {
            _position = length;
            Apply();
            isPlaying = false;
            onEndReached?.Invoke();
            return;
        }
        Apply();
    }

    protected override void Update() => Step(Time.deltaTime);

    void Apply()
    {
        if (_spline is null) return;
        transform.position = _spline.GetPointAtDistance(_position);
        if (followRotation)
        {
            var t = _spline.GetTangentAtDistance(_position);
            transform.rotation = Quaternion.LookRotation(t, Vector3.UnitY);
        }
    }
}
