namespace Engine;

/// <summary>
/// States and parameters for an <see cref="Animator"/>, made in code: add states with clips, a default state,
/// parameters, and transitions between states (and from any state).
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorControllerParameter> _params = new();
    readonly List<AnimatorStateTransition> _any = new();
    AnimatorState? _default;

    public AnimatorController() { name = "Animator Controller"; }

    public AnimatorState[] states => _states.ToArray();
    public AnimatorControllerParameter[] parameters => _params.ToArray();
    public AnimatorStateTransition[] anyStateTransitions => _any.ToArray();
    internal List<AnimatorState> StatesRaw => _states;
    internal List<AnimatorControllerParameter> ParamsRaw => _params;
    internal List<AnimatorStateTransition> AnyRaw => _any;

    /// <summary>The state entered first (the first one added unless set).</summary>
    public AnimatorState? defaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set => _default = value;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var existing = FindState(name);
        if (existing is not null) { Debug.LogWarning($"Animator controller '{this.name}' already has a state '{name}'."); return existing; }
        var s = new AnimatorState(name) { motion = clip };
        _states.Add(s);
        return s;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed, bool? loop = null)
    {
        var s = AddState(name, clip);
        s.speed = speed;
        if (loop.HasValue) s.loop = loop.Value;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.name == name) return s;
        return null;
    }

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in _states) if (s.nameHash == hash || Animator.StringToHash("Base Layer." + s.name) == hash) return s;
        return null;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        foreach (var p in _params) if (p.name == name) return p;
        var np = new AnimatorControllerParameter { name = name, type = type };
        _params.Add(np);
        return np;
    }

    public void RemoveParameter(string name) => _params.RemoveAll(p => p.name == name);

    /// <summary>A transition checked from every state (before the state's own).</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition { destinationState = destination, canTransitionToSelf = false };
        _any.Add(t);
        return t;
    }

    public override AnimationClip[] animationClips
        => _states.Select(s => s.motion).Where(c => c is not null).Distinct().Select(c => c!).ToArray();
}
