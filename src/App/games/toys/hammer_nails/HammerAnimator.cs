/*
 * Builds the hammer's animator controller in code: a raised default state and a swing entered from
 * any state by the trigger that Hammer sets on a tap. The clips turn the child named "Swing", so
 * that name must match the pivot made by NailArt.DressHammer.
 */
namespace Vantor.Games.HammerNails;

/// <summary>The hammer's two states: held up, and the "Down" swing that strikes, rings and lifts it back.</summary>
public static class HammerAnimator
{
    public const string Trigger = "Down";
    public const float RaisedAngle = -50f;
    /// <summary>When the head meets the nail, seconds into the swing.</summary>
    public const float ImpactTime = 0.07f;

    public static AnimatorController Create()
    {
        var ctrl = new AnimatorController { name = "Hammer" };
        ctrl.AddParameter(Trigger, AnimatorControllerParameterType.Trigger);
        var raised = ctrl.AddState("Raised", Clip("Raised", (0f, RaisedAngle)), 1f, true);
        ctrl.defaultState = raised;
        // Drops from -50 to 2 degrees by 0.07 s, rebounds to -5 by 0.12 s and is raised again by
        // 0.36 s.
        var swing = Clip("Down", (0f, RaisedAngle), (ImpactTime, 2f), (0.12f, -5f), (0.36f, RaisedAngle));
        swing.AddEvent(ImpactTime, nameof(Hammer.PlayHammerSound));
        var down = ctrl.AddState("Down", swing, 1f, false);
        var strike = ctrl.AddAnyStateTransition(down);
        strike.duration = 0f;
        strike.hasExitTime = false;
        strike.AddCondition(AnimatorConditionMode.If, 0f, Trigger);
        var back = down.AddTransition(raised, hasExitTime: true);
        // The swing plays to its end, where its angle equals the raised pose, so the instant cut
        // does not show.
        back.exitTime = 1f;
        back.duration = 0f;
        return ctrl;
    }

    static AnimationClip Clip(string name, params (float time, float angle)[] keys)
    {
        var clip = new AnimationClip { name = name };
        clip.SetLocalEulerAngles("Swing", TangentMode.Linear, keys.Select(k => (k.time, new Vector3(k.angle, 0f, 0f))).ToArray());
        return clip;
    }
}
