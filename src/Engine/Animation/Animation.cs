/*
 * Plays clips on a GameObject through named states. Play and CrossFade choose the current state,
 * and each Tick advances its playhead, fires the clip's events, then has the binder write the
 * pose, blended with the outgoing state during a fade. The binder is made on the first Tick or
 * Sample that needs it, and that is when the values before animation are read. Event handlers may
 * call back into this component in the middle of a Tick, so Tick checks afterwards that its state
 * is still the current one.
 */
namespace Engine;

/// <summary>
/// The simple clip player: clips added by name, one played at a time (cross-fading when asked). A clip that
/// plays once stops at its end (<see cref="isPlaying"/> turns false); ClampForever holds its last pose and keeps playing.
/// </summary>
public sealed class Animation : Component, IEnumerable<AnimationState>
{
    /// <summary>
    /// Names are unique here, because AddClip removes a state of the same name before it adds the
    /// new one.
    /// </summary>
    List<AnimationState> _states = new();
    /// <summary>
    /// The outgoing state of a fade is already disabled by Begin; Tick keeps it moving only through
    /// _fading.
    /// </summary>
    AnimationState? _current, _fading;
    float _fadeElapsed, _fadeDuration;
    AnimationBinder? _binder;
    /// <summary>
    /// OnCloned sets this back to -1 so that a copy doesn't carry the number of its original.
    /// </summary>
    internal int animationSlot = -1;

    /// <summary>The clip played by <see cref="Play()"/> and on start when <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; } = true;
    public WrapMode wrapMode { get; set; } = WrapMode.Default;
    public bool animatePhysics { get; set; }
    /// <summary>Follow real time instead of game time.</summary>
    public bool useUnscaledTime { get; set; }

    public bool isPlaying => _current is { enabled: true };
    public bool IsPlaying(string name) => _current is { enabled: true } c && c.name == name;
    public int GetClipCount() => _states.Count;

    public AnimationState? this[string name] => _states.Find(s => s.name == name);

    /// <summary>
    /// Walks a copy of the list, so clips may be added or removed inside a foreach.
    /// </summary>
    public IEnumerator<AnimationState> GetEnumerator() => _states.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void AddClip(AnimationClip clip, string newName)
    {
        if (clip is null) return;
        _states.RemoveAll(s => s.name == newName);
        _states.Add(new AnimationState(newName, clip));
        // An existing binder resolves the new clip at once, so its values before animation are
        // read before it plays. Otherwise EnsureBinder does this later for all clips together.
        _binder?.Prepare(new[] { clip });
    }

    /// <summary>
    /// Takes the state off the list only. If it is playing, _current still holds it and it runs on.
    /// </summary>
    public void RemoveClip(string name) => _states.RemoveAll(s => s.name == name);
    public void RemoveClip(AnimationClip clip) => _states.RemoveAll(s => ReferenceEquals(s.clip, clip));
    public AnimationClip? GetClip(string name) => this[name]?.clip;

    protected override void Start()
    {
        // A clip that a script started before Start is left to play.
        if (playAutomatically && clip is not null && !isPlaying) Play();
    }

    protected override void OnEnable() => AnimationSystem.AddAnimation(this);
    protected override void OnDisable() => AnimationSystem.RemoveAnimation(this);

    AnimationState? StateFor(AnimationClip c)
    {
        var s = _states.Find(x => ReferenceEquals(x.clip, c));
        // AddClip appends, so the last state is the new one. It also replaces any state that
        // already bears the clip's name.
        if (s is null) { AddClip(c, c.name); s = _states[^1]; }
        return s;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => clip is not null && Play(StateFor(clip)!.name);

    /// <summary>Plays the named clip from its start; false when there is none.</summary>
    public bool Play(string name)
    {
        var s = this[name];
        if (s is null) { Debug.LogWarning($"Animation on '{this.name}' has no clip '{name}'."); return false; }
        Begin(s);
        // Ends a running fade, so the new clip shows at full weight from the next Tick.
        _fading = null;
        return true;
    }

    /// <summary>Fades from what plays now to the named clip over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var s = this[name];
        if (s is null) { Debug.LogWarning($"Animation on '{this.name}' has no clip '{name}'."); return; }
        // With nothing to fade from, no fade time or the same clip, this is a plain Play, which
        // also restarts a clip that is already current.
        if (_current is null || fadeLength <= 0f || ReferenceEquals(_current, s)) { Play(name); return; }
        // Must come before Begin, which overwrites _current. A fade still under way loses its
        // older clip, since only two can be blended.
        _fading = _current;
        _fadeElapsed = 0f;
        _fadeDuration = fadeLength;
        Begin(s);
    }

    void Begin(AnimationState s)
    {
        if (_current is not null && !ReferenceEquals(_current, s)) _current.enabled = false;
        // A clip played backwards starts at its end: at speed -1 and length 2 the playhead runs
        // from 2 down to 0.
        s.playhead = s.speed < 0f ? s.length : 0f;
        s.fresh = true;
        s.enabled = true;
        _current = s;
    }

    /// <summary>
    /// Writes no pose, so the objects keep the values they were last given.
    /// </summary>
    public void Stop()
    {
        foreach (var s in _states) s.enabled = false;
        _current = null;
        _fading = null;
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s is null) return;
        s.enabled = false;
        if (ReferenceEquals(_current, s)) _current = null;
    }

    public void Rewind() { foreach (var s in _states) s.playhead = 0f; }

    /// <summary>Writes the current pose now.</summary>
    public void Sample()
    {
        // Shows the current clip alone at full weight: time doesn't advance, events don't fire and
        // a running fade is ignored.
        if (_current is null) return;
        EnsureBinder();
        _binder!.Evaluate(_current.clip, ClipPlayback.Sample(_current.playhead, _current.length, _current.EffectiveWrap(wrapMode)), null, 0f, 0f);
    }

    void EnsureBinder()
    {
        if (_binder is not null) return;
        _binder = new AnimationBinder(gameObject);
        _binder.Prepare(_states.Select(s => s.clip).Append(clip));
    }

    internal void Tick()
    {
        var cur = _current;
        if (cur is null || !cur.enabled) return;
        EnsureBinder();
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float before = cur.playhead;
        cur.playhead += dt * cur.speed;
        var wrap = cur.EffectiveWrap(wrapMode);
        bool ends = wrap is WrapMode.Once or WrapMode.Clamp;
        // Stops the playhead exactly on the end, so 1.9 plus a step of 0.25 in a clip of length 2
        // gives 2, and the end test below can succeed.
        if (ends) cur.playhead = Math.Clamp(cur.playhead, 0f, cur.length);
        if (cur.clip.EventsRaw.Count > 0)
            ClipPlayback.FireEvents(cur.clip, wrap, before, cur.playhead, cur.fresh, gameObject, null, cur);
        cur.fresh = false;
        // An event handler has started another clip or stopped this one, so its pose must not be
        // written any more.
        if (_current != cur) return;

        float w = 0f;
        AnimationState? from = _fading;
        if (from is not null)
        {
            // The outgoing clip keeps moving while it fades, but fires no events.
            from.playhead += dt * from.speed;
            _fadeElapsed += dt;
            // The weight grows linearly: 0.1 seconds into a fade of 0.3 it is one third.
            w = _fadeDuration <= 0f ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
            if (w >= 1f) { _fading = null; from = null; }
        }
        float t = ClipPlayback.Sample(cur.playhead, cur.length, wrap);
        if (from is not null) _binder!.Evaluate(from.clip, ClipPlayback.Sample(from.playhead, from.length, from.EffectiveWrap(wrapMode)), cur.clip, t, w);
        else _binder!.Evaluate(cur.clip, t, null, 0f, 0f);

        // Tested after the pose is written, so the objects receive the final pose before the state
        // is switched off.
        if (ends && (cur.speed >= 0f ? cur.playhead >= cur.length : cur.playhead <= 0f))
        {
            cur.enabled = false;
            _current = null;
        }
    }

    protected override void OnCloned(Component original)
    {
        animationSlot = -1;
        // The old binder points at the original's objects. The copy gets fresh states with the
        // settings but not the playhead or enabled flag, so it starts out stopped and can't
        // disturb the original.
        _binder = null;
        _current = _fading = null;
        _states = _states.Select(s => new AnimationState(s.name, s.clip) { speed = s.speed, wrapMode = s.wrapMode, weight = s.weight }).ToList();
    }
}
