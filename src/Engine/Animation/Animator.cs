namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time (two while cross-fading), moved on
/// each frame after the components' Update by game time (or real time in <see cref="AnimatorUpdateMode.UnscaledTime"/>),
/// taking transitions when their conditions and exit times are met, and calling the clips' events on this object.
/// Only layer 0 exists.
/// </summary>
public sealed partial class Animator : Component
{
    sealed class Playhead
    {
        public AnimatorState state = null!;
        public float time;
        public bool fresh = true;
    }

    RuntimeAnimatorController? _controller;
    Playhead? _cur, _next;
    float _fadeElapsed, _fadeDuration;
    AnimationBinder? _binder;
    bool _bound;
    internal int animatorSlot = -1;

    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => _controller is { destroyed: false } ? _controller : null;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _cur = _next = null;
            _bound = false;
            _binder?.Clear();
            ResetParameters();
        }
    }

    AnimatorController? Controller => runtimeAnimatorController as AnimatorController;

    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; }
    public AnimatorCullingMode cullingMode { get; set; }
    public bool applyRootMotion { get; set; }
    public bool keepAnimatorStateOnDisable { get; set; }
    public bool fireEvents { get; set; } = true;
    public bool isInitialized => Controller is not null && _bound;
    public int layerCount => 1;
    public bool hasBoundPlayables => Controller is not null;

    public string GetLayerName(int layer) => "Base Layer";
    public int GetLayerIndex(string name) => name == "Base Layer" ? 0 : -1;
    public float GetLayerWeight(int layer) => 1f;
    public void SetLayerWeight(int layer, float weight) { }

    /// <summary>A number for a state or parameter name (the same for every call with that name).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? "") { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    protected override void OnEnable() => AnimationSystem.AddAnimator(this);

    protected override void OnDisable()
    {
        AnimationSystem.RemoveAnimator(this);
        if (!keepAnimatorStateOnDisable) { _cur = _next = null; ResetParameters(); }
    }

    protected override void OnCloned(Component original)
    {
        animatorSlot = -1;
        _cur = _next = null;
        _binder = null;
        _bound = false;
        CloneParameters();
    }

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds now (on top of its own frame updates).</summary>
    public void Update(float deltaTime) => Step(deltaTime);

    internal void Tick()
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Step(dt);
    }

    /// <summary>Forgets the bound objects and reads their values again (after the hierarchy changed).</summary>
    public void Rebind()
    {
        _binder?.Clear();
        _bound = false;
    }

    void EnsureBound()
    {
        var ctrl = Controller;
        if (ctrl is null || _bound) return;
        _binder ??= new AnimationBinder(gameObject);
        _binder.Prepare(ctrl.animationClips);
        _bound = true;
    }

    bool EnsureStarted()
    {
        var ctrl = Controller;
        if (ctrl is null) return false;
        if (_cur is null)
        {
            var d = ctrl.defaultState;
            if (d is null) return false;
            _cur = new Playhead { state = d, time = d.cycleOffset * d.ClipLength };
        }
        return true;
    }

    void Step(float dt)
    {
        if (!EnsureStarted()) return;
        EnsureBound();
        dt *= speed;

        var cur = _cur!;
        float prevCur = Advance(cur, dt);
        float prevNext = 0f;
        var next = _next;
        if (next is not null)
        {
            prevNext = Advance(next, dt);
            _fadeElapsed += MathF.Abs(dt);
        }
        if (fireEvents)
        {
            Fire(cur, prevCur);
            if (next is not null) Fire(next, prevNext);
        }
        if (_cur is null) return;
        cur.fresh = false;
        if (next is not null) next.fresh = false;

        if (_next is not null && _fadeElapsed >= _fadeDuration)
        {
            _cur = _next;
            _next = null;
        }
        if (_next is null) CheckTransitions(prevCur);
        Pose();
    }

    /// <summary>Moves a playhead on; returns where it was.</summary>
    float Advance(Playhead p, float dt)
    {
        float before = p.time;
        p.time += dt * StateSpeed(p.state);
        return before;
    }

    float StateSpeed(AnimatorState s)
    {
        float k = s.speed;
        if (!string.IsNullOrEmpty(s.speedParameter)) k *= GetFloat(s.speedParameter);
        return k;
    }

    static WrapMode Wrap(AnimatorState s)
        => !s.loop ? WrapMode.ClampForever : s.motion?.wrapMode == WrapMode.PingPong ? WrapMode.PingPong : WrapMode.Loop;

    void Fire(Playhead p, float from)
    {
        var clip = p.state.motion;
        if (clip is null || clip.EventsRaw.Count == 0 || (from == p.time && !p.fresh)) return;
        ClipPlayback.FireEvents(clip, Wrap(p.state), from, p.time, p.fresh, gameObject, Info(p));
    }

    void Pose()
    {
        if (_binder is null || _cur is null) return;
        var a = _cur;
        var b = _next;
        float w = b is null ? 0f : _fadeDuration <= 0f ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
        _binder.Evaluate(a.state.motion, Sample(a), b?.state.motion, b is null ? 0f : Sample(b), w);
    }

    static float Sample(Playhead p) => ClipPlayback.Sample(p.time, p.state.ClipLength, Wrap(p.state));

    static float Length(AnimatorState s) => s.ClipLength > 0f ? s.ClipLength : 1f;

    AnimatorStateInfo Info(Playhead? p)
    {
        if (p is null) return default;
        float sp = StateSpeed(p.state) * speed;
        return new AnimatorStateInfo
        {
            stateName = p.state.name,
            stateTag = p.state.tag,
            normalizedTime = p.time / Length(p.state),
            length = sp != 0f ? Length(p.state) / MathF.Abs(sp) : Length(p.state),
            speed = p.state.speed,
            speedMultiplier = string.IsNullOrEmpty(p.state.speedParameter) ? 1f : GetFloat(p.state.speedParameter),
            loop = p.state.loop,
        };
    }
}
