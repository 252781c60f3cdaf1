namespace Engine;

public sealed partial class Animator
{
    static readonly HashSet<AnimatorStateTransition> s_warnedUntestable = new();

    void CheckTransitions(float prevTime)
    {
        var ctrl = Controller;
        var cur = _cur;
        if (ctrl is null || cur is null) return;
        foreach (var t in ctrl.AnyRaw)
            if (CanTake(t, cur, prevTime, true)) { Take(t, cur); return; }
        foreach (var t in cur.state.TransitionsRaw)
            if (CanTake(t, cur, prevTime, false)) { Take(t, cur); return; }
    }

    bool CanTake(AnimatorStateTransition t, Playhead cur, float prevTime, bool fromAny)
    {
        if (t.mute) return false;
        var dest = Destination(t);
        if (dest is null) return false;
        if (fromAny && !t.canTransitionToSelf && ReferenceEquals(dest, cur.state)) return false;
        var conds = t.ConditionsRaw;
        if (!t.hasExitTime && conds.Count == 0)
        {
            if (s_warnedUntestable.Add(t)) Debug.LogWarning($"A transition to '{dest.name}' has neither conditions nor an exit time; it is never taken.");
            return false;
        }
        if (t.hasExitTime && !PastExitTime(t.exitTime, cur, prevTime)) return false;
        foreach (var c in conds) if (!Holds(c)) return false;
        return true;
    }

    AnimatorState? Destination(AnimatorStateTransition t) => t.isExit ? Controller?.defaultState : t.destinationState;

    /// <summary>
    /// Exit times at or past 1, and those of states that do not loop, hold from then on; below 1 in a looping
    /// state it is met once per loop, when the playhead passes that point.
    /// </summary>
    static bool PastExitTime(float exitTime, Playhead p, float prevTime)
    {
        float len = Length(p.state);
        float now = p.time / len, before = prevTime / len;
        if (exitTime >= 1f || !p.state.loop) return now >= exitTime;
        if (now < exitTime) return false;
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

    bool Holds(AnimatorCondition c)
    {
        var type = ParameterType(c.parameter);
        switch (c.mode)
        {
            case AnimatorConditionMode.If:
                return type == AnimatorControllerParameterType.Trigger ? _triggers.Contains(c.parameter) : GetBool(c.parameter);
            case AnimatorConditionMode.IfNot:
                return type == AnimatorControllerParameterType.Trigger ? !_triggers.Contains(c.parameter) : !GetBool(c.parameter);
            case AnimatorConditionMode.Greater: return Number(c.parameter, type) > c.threshold;
            case AnimatorConditionMode.Less: return Number(c.parameter, type) < c.threshold;
            case AnimatorConditionMode.Equals: return type == AnimatorControllerParameterType.Int ? GetInteger(c.parameter) == (int)MathF.Round(c.threshold) : Number(c.parameter, type) == c.threshold;
            case AnimatorConditionMode.NotEqual: return type == AnimatorControllerParameterType.Int ? GetInteger(c.parameter) != (int)MathF.Round(c.threshold) : Number(c.parameter, type) != c.threshold;
        }
        return false;
    }

    float Number(string name, AnimatorControllerParameterType? type) => type == AnimatorControllerParameterType.Int ? GetInteger(name) : GetFloat(name);

    void Take(AnimatorStateTransition t, Playhead cur)
    {
        var dest = Destination(t)!;
        foreach (var c in t.ConditionsRaw)
            if (ParameterType(c.parameter) == AnimatorControllerParameterType.Trigger) _triggers.Remove(c.parameter);
        float duration = t.hasFixedDuration ? t.duration : t.duration * Length(cur.state) / MathF.Max(1e-5f, MathF.Abs(StateSpeed(cur.state) * speed));
        StartState(dest, t.offset * Length(dest), duration);
    }

    void StartState(AnimatorState dest, float startTime, float fade)
    {
        var p = new Playhead { state = dest, time = startTime };
        if (fade <= 0f || _cur is null)
        {
            _cur = p;
            _next = null;
            return;
        }
        _next = p;
        _fadeElapsed = 0f;
        _fadeDuration = fade;
    }

    // ----- playing states directly -----

    /// <summary>
    /// Switches to the named state at once. With no <paramref name="normalizedTime"/>, a state already playing
    /// goes on where it is and another starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = Controller?.FindState(stateName);
        if (s is null) { Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'."); return; }
        PlayState(s, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = Controller?.FindState(stateNameHash);
        if (s is null) { Debug.LogWarning($"Animator on '{name}' has no state with hash {stateNameHash}."); return; }
        PlayState(s, normalizedTime);
    }

    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        var s = Controller?.FindState(stateName);
        if (s is null) { Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'."); return; }
        PlayState(s, float.IsNegativeInfinity(fixedTime) ? fixedTime : fixedTime / Length(s));
    }

    void PlayState(AnimatorState s, float normalizedTime)
    {
        if (float.IsNegativeInfinity(normalizedTime) && _cur is not null && ReferenceEquals(_cur.state, s) && _next is null) return;
        _cur = new Playhead { state = s, time = (float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime) * Length(s) };
        _next = null;
    }

    /// <summary>Cross-fades to the named state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        var s = Controller?.FindState(stateName);
        if (s is null) { Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'."); return; }
        EnsureStarted();
        float seconds = _cur is null ? 0f : normalizedTransitionDuration * Length(_cur.state);
        CrossFadeState(s, seconds, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        var s = Controller?.FindState(stateName);
        if (s is null) { Debug.LogWarning($"Animator on '{name}' has no state '{stateName}'."); return; }
        EnsureStarted();
        CrossFadeState(s, fixedTransitionDuration, fixedTimeOffset / Length(s));
    }

    void CrossFadeState(AnimatorState s, float seconds, float normalizedOffset)
    {
        if (_next is not null) { _cur = _next; _next = null; }
        float start = (float.IsNegativeInfinity(normalizedOffset) ? 0f : normalizedOffset) * Length(s);
        StartState(s, start, seconds);
    }

    // ----- what is playing -----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureStarted();
        return Info(_cur);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Info(_next);
    public bool IsInTransition(int layerIndex) => _next is not null;

    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        EnsureStarted();
        var clip = _cur?.state.motion;
        if (clip is null) return Array.Empty<AnimatorClipInfo>();
        float w = _next is null ? 1f : 1f - Mathf.Clamp01(_fadeDuration <= 0f ? 1f : _fadeElapsed / _fadeDuration);
        return new[] { new AnimatorClipInfo { clip = clip, weight = w } };
    }

    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layerIndex)
    {
        var clip = _next?.state.motion;
        if (clip is null) return Array.Empty<AnimatorClipInfo>();
        return new[] { new AnimatorClipInfo { clip = clip, weight = Mathf.Clamp01(_fadeDuration <= 0f ? 1f : _fadeElapsed / _fadeDuration) } };
    }

    public bool HasState(int layerIndex, int stateId) => Controller?.FindState(stateId) is not null;
}
