namespace Engine;

/// <summary>
/// A call made when a clip's playhead passes <see cref="time"/>: the method <see cref="functionName"/> on every
/// component of the animated object, given this event or one of its parameters (by the method's parameter type).
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public string stringParameter = "";
    public float floatParameter;
    public int intParameter;
    public EngineObject? objectReferenceParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>The clip state that fired it (set while the call runs).</summary>
    public AnimationState? animationState { get; internal set; }
    public AnimatorStateInfo animatorStateInfo { get; internal set; }
    public AnimatorClipInfo animatorClipInfo { get; internal set; }
    public bool isFiredByAnimator { get; internal set; }
    public bool isFiredByLegacy { get; internal set; }

    internal AnimationEvent Copy() => (AnimationEvent)MemberwiseClone();
}
