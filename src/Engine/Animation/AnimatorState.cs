namespace Engine;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip played at a speed, looping or not, and the ways out of it.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> _transitions = new();
    bool? _loop;

    public AnimatorState(string name) { this.name = name; }

    public string name { get; }
    public int nameHash => Animator.StringToHash(name);
    public AnimationClip? motion { get; set; }
    public AnimationClip? clip { get => motion; set => motion = value; }
    public float speed { get; set; } = 1f;
    /// <summary>A float parameter multiplying the speed (empty: none).</summary>
    public string speedParameter { get; set; } = "";
    public string tag { get; set; } = "";
    /// <summary>Where a looping clip starts (normalised).</summary>
    public float cycleOffset { get; set; }
    /// <summary>Properties this state does not animate go back to their values before animation.</summary>
    public bool writeDefaultValues { get; set; } = true;

    /// <summary>Loops when set; otherwise follows the clip's wrap mode.</summary>
    public bool loop
    {
        get => _loop ?? motion?.isLooping ?? false;
        set => _loop = value;
    }

    public AnimatorStateTransition[] transitions => _transitions.ToArray();
    internal List<AnimatorStateTransition> TransitionsRaw => _transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false)
    {
        var t = new AnimatorStateTransition { destinationState = destination, hasExitTime = hasExitTime };
        _transitions.Add(t);
        return t;
    }

    /// <summary>A transition back to the controller's default state.</summary>
    public AnimatorStateTransition AddExitTransition(bool hasExitTime = true)
    {
        var t = new AnimatorStateTransition { isExit = true, hasExitTime = hasExitTime };
        _transitions.Add(t);
        return t;
    }

    public void RemoveTransition(AnimatorStateTransition t) => _transitions.Remove(t);

    internal float ClipLength => motion?.length ?? 0f;
}
