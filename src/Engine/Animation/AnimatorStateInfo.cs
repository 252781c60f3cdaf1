namespace Engine;

/// <summary>Where an animator is in a state: its name, how far it has played (1 per pass through the clip), its length.</summary>
public struct AnimatorStateInfo
{
    internal string stateName;
    internal string stateTag;

    /// <summary>Passes through the clip so far: 0.5 is half way, 2.25 is a quarter into the third loop.</summary>
    public float normalizedTime { get; internal set; }
    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float length { get; internal set; }
    public float speed { get; internal set; }
    public float speedMultiplier { get; internal set; }
    public bool loop { get; internal set; }

    public int shortNameHash => Animator.StringToHash(stateName ?? "");
    public int nameHash => shortNameHash;
    public int fullPathHash => Animator.StringToHash("Base Layer." + (stateName ?? ""));
    public int tagHash => Animator.StringToHash(stateTag ?? "");

    /// <summary>True for the state's name, or "Base Layer." followed by it.</summary>
    public bool IsName(string name)
        => stateName is not null && (name == stateName || name == "Base Layer." + stateName);

    public bool IsTag(string tag) => stateTag is not null && stateTag.Length > 0 && tag == stateTag;
}

/// <summary>A clip playing in an animator, with its share of the pose.</summary>
public struct AnimatorClipInfo
{
    public AnimationClip clip { get; internal set; }
    public float weight { get; internal set; }
}
