namespace Engine;

/// <summary>What drives an <see cref="Animator"/>: a set of states playing clips.</summary>
public abstract class RuntimeAnimatorController : EngineAsset
{
    /// <summary>Every clip the controller can play (for looking up their lengths).</summary>
    public abstract AnimationClip[] animationClips { get; }
}
