namespace Engine;

/// <summary>
/// Many small camera-facing particles: emitted at a rate and in bursts from a shape, moved by speed and
/// gravity, coloured and sized over their life. It simulates after LateUpdate, with or without a window,
/// so <see cref="particleCount"/> and <see cref="GetParticles"/> show what would be on screen.
/// A <see cref="ParticleSystemRenderer"/> draws it (added when the system wakes if the object has none).
/// </summary>
public sealed partial class ParticleSystem : Component
{
    MainModule _main = new();
    EmissionModule _emission = new();
    ShapeModule _shape = new();
    ColorOverLifetimeModule _col = new();
    SizeOverLifetimeModule _size = new();
    RotationOverLifetimeModule _rot = new();
    VelocityOverLifetimeModule _vel = new();

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _playing, _emitting, _paused, _played;
    float _time, _delay, _rateAccumulator, _distanceAccumulator;
    int[] _burstFired = Array.Empty<int>();
    Vector3 _lastPosition;
    bool _hasLastPosition;
    System.Random _rng = new();
    internal int systemSlot = -1;
    internal Bounds simBounds;

    public MainModule main => _main;
    public EmissionModule emission => _emission;
    public ShapeModule shape => _shape;
    public ColorOverLifetimeModule colorOverLifetime => _col;
    public SizeOverLifetimeModule sizeOverLifetime => _size;
    public RotationOverLifetimeModule rotationOverLifetime => _rot;
    public VelocityOverLifetimeModule velocityOverLifetime => _vel;

    public bool useAutoRandomSeed { get; set; } = true;
    public uint randomSeed { get; set; }

    public bool isPlaying => _playing && !_paused;
    public bool isEmitting => _playing && _emitting && !_paused;
    public bool isPaused => _paused;
    public bool isStopped => !_playing && !_paused;
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time { get => _time; set => _time = Math.Max(0f, value); }
    public float totalTime => _time;

    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var c in Children()) if (c.IsAlive(false)) return true;
        return false;
    }

    // seeds come from their own source, so effects never shift the game's random sequence
    static System.Random s_seeds = new(20240611);
    static bool s_seedHooked;

    static int NextSeed()
    {
        if (!s_seedHooked) { s_seedHooked = true; FrameHooks.Reset.Add(() => s_seeds = new System.Random(20240611)); }
        return s_seeds.Next();
    }

    protected override void Awake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null) gameObject.AddComponent<ParticleSystemRenderer>();
    }

    protected override void OnEnable()
    {
        RenderSystems.AddParticles(this);
        if (_main.playOnAwake && !_played) Play(false);
    }

    protected override void OnDisable() => RenderSystems.RemoveParticles(this);

    IEnumerable<ParticleSystem> Children()
    {
        foreach (var ps in gameObject.GetComponentsInChildren<ParticleSystem>())
            if (!ReferenceEquals(ps, this)) yield return ps;
    }

    /// <summary>Starts (or resumes) emitting; a stopped system starts its cycle from the beginning.</summary>
    public void Play(bool withChildren = true)
    {
        _played = true;
        if (_paused) { _paused = false; }
        else if (!_playing || !_emitting)
        {
            _playing = true;
            _emitting = true;
            _time = 0f;
            _rateAccumulator = 0f;
            _distanceAccumulator = 0f;
            _hasLastPosition = false;
            _burstFired = new int[_emission.bursts.Length];
            _delay = _main.startDelay.Evaluate(0f, (float)_rng.NextDouble());
            if (useAutoRandomSeed) _rng = new System.Random(NextSeed());
            else _rng = new System.Random(unchecked((int)randomSeed));
        }
        if (withChildren) foreach (var c in Children()) c.Play(false);
    }

    /// <summary>Stops emitting; live particles play out unless told to clear.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        _emitting = false;
        _paused = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
        _playing = _count > 0;
        if (!_playing) Finish();
        if (withChildren) foreach (var c in Children()) c.Stop(false, stopBehavior);
    }

    public void Pause(bool withChildren = true)
    {
        if (_playing) _paused = true;
        if (withChildren) foreach (var c in Children()) c.Pause(false);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) foreach (var c in Children()) c.Clear(false);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var none = new EmitParams();
        for (int i = 0; i < count; i++) EmitOne(none);
    }

    public void Emit(EmitParams emitParams, int count)
    {
        for (int i = 0; i < count; i++) EmitOne(emitParams);
    }

    /// <summary>Copies the live particles into <paramref name="particles"/>; returns how many.</summary>
    public int GetParticles(Particle[] particles)
    {
        int n = Math.Min(particles.Length, _count);
        Array.Copy(_particles, particles, n);
        return n;
    }

    public int GetParticles(Particle[] particles, int size, int offset = 0)
    {
        int n = Math.Clamp(Math.Min(size, _count - offset), 0, particles.Length);
        if (n > 0) Array.Copy(_particles, offset, particles, 0, n);
        return n;
    }

    /// <summary>Replaces the live particles (those with no life left are dropped).</summary>
    public void SetParticles(Particle[] particles, int size = -1, int offset = 0)
    {
        if (size < 0) size = particles.Length;
        _count = 0;
        for (int i = 0; i < size && i < particles.Length; i++)
            if (particles[i].remainingLifetime > 0f) Add(particles[i]);
        if (offset < 0) _count = 0;
    }

    /// <summary>Moves the system on by <paramref name="t"/> seconds at once (from the start when <paramref name="restart"/>).</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        float total = t;
        if (restart) { _count = 0; _playing = false; _emitting = false; _paused = false; Play(false); }
        float step = 1f / 30f;
        while (t > 0f) { float dt = MathF.Min(step, t); Step(dt); t -= dt; }
        _paused = true;
        if (withChildren) foreach (var c in Children()) c.Simulate(total, false, restart, fixedTimeStep);
    }

    void Finish()
    {
        switch (_main.stopAction)
        {
            case ParticleSystemStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleSystemStopAction.Destroy: Destroy(gameObject); break;
            case ParticleSystemStopAction.Callback: SendMessage("OnParticleSystemStopped"); break;
        }
    }

    protected override void OnCloned(Component original)
    {
        _main = _main.Copy(); _emission = _emission.Copy(); _shape = _shape.Copy(); _col = _col.Copy();
        _size = _size.Copy(); _rot = _rot.Copy(); _vel = _vel.Copy();
        _particles = Array.Empty<Particle>();
        _count = 0; _playing = _emitting = _paused = _played = false; systemSlot = -1;
        _rng = new System.Random();
    }
}
