namespace Engine;

/// <summary>Building controllers of one-shot gestures in code: a trigger plays a clip once, from any state, then returns.</summary>
public static class AnimatorControllerGestures
{
    /// <summary>
    /// Adds a state for the clip, entered at once from any state when the trigger of the same name is set, and left
    /// for <paramref name="returnTo"/> (the default state when none is given) when the clip has played through.
    /// </summary>
    public static AnimatorState AddGesture(this AnimatorController ctrl, AnimationClip clip, AnimatorState? returnTo = null)
    {
        ctrl.AddParameter(clip.name, AnimatorControllerParameterType.Trigger);
        var state = ctrl.AddState(clip.name, clip, 1f, false);
        var enter = ctrl.AddAnyStateTransition(state);
        enter.duration = 0f;
        enter.hasExitTime = false;
        enter.AddCondition(AnimatorConditionMode.If, 0f, clip.name);
        var back = state.AddTransition(returnTo ?? ctrl.defaultState!, hasExitTime: true);
        back.exitTime = 1f;
        back.duration = 0f;
        return state;
    }
}
