namespace Engine;

/// <summary>
/// A way from one state to another: taken when all <see cref="conditions"/> hold and, with <see cref="hasExitTime"/>,
/// once the state has played to <see cref="exitTime"/> (normalised: 1 is its end). It cross-fades over
/// <see cref="duration"/> (seconds, or a fraction of the source state's length without <see cref="hasFixedDuration"/>)
/// and starts the destination at <see cref="offset"/> (normalised).
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> _conditions = new();

    public AnimatorState? destinationState { get; set; }
    /// <summary>Leaves for the controller's default state.</summary>
    public bool isExit { get; set; }
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;
    public float duration { get; set; } = 0.25f;
    public bool hasFixedDuration { get; set; } = true;
    public float offset { get; set; }
    public bool canTransitionToSelf { get; set; } = true;
    public bool mute { get; set; }
    public bool solo { get; set; }
    public string name { get; set; } = "";

    public AnimatorCondition[] conditions
    {
        get => _conditions.ToArray();
        set { _conditions.Clear(); if (value is not null) _conditions.AddRange(value); }
    }

    internal List<AnimatorCondition> ConditionsRaw => _conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    public void RemoveCondition(AnimatorCondition c) => _conditions.Remove(c);
}
