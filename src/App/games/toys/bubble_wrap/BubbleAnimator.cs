using Engine.UI;

namespace Vantor;

/// <summary>
/// The cell animator of one sheet: "PopType" 0 shows the whole dome (which puffs up when it comes back),
/// 1 to 3 show the three popped looks with a quick squash as the film gives way.
/// </summary>
public static class BubbleAnimator
{
    public const string Parameter = "PopType";

    public static AnimatorController Create(string sheet, Sprite intact, IReadOnlyList<Sprite> popped)
    {
        var ctrl = new AnimatorController { name = sheet + " Bubble" };
        ctrl.AddParameter(Parameter, AnimatorControllerParameterType.Int);
        var whole = ctrl.AddState("Intact", Clip("Intact", intact, (0f, 0.9f), (0.1f, 1.05f), (0.2f, 1f)), 1f, false);
        ctrl.defaultState = whole;
        Connect(ctrl, whole, 0);
        for (int i = 0; i < popped.Count; i++)
        {
            var state = ctrl.AddState("Pop " + (i + 1), Clip("Pop " + (i + 1), popped[i], (0f, 1.04f), (0.05f, 0.84f), (0.14f, 0.96f)), 1f, false);
            Connect(ctrl, state, i + 1);
        }
        return ctrl;
    }

    static void Connect(AnimatorController ctrl, AnimatorState state, int popType)
    {
        var t = ctrl.AddAnyStateTransition(state);
        t.duration = 0f;
        t.hasExitTime = false;
        t.canTransitionToSelf = false;
        t.AddCondition(AnimatorConditionMode.Equals, popType, Parameter);
    }

    static AnimationClip Clip(string name, Sprite sprite, params (float time, float scale)[] keys)
    {
        var clip = new AnimationClip { name = name };
        clip.SetObjectReferenceCurve("", typeof(Image), "sprite", new ObjectReferenceKeyframe(0f, sprite));
        var scales = new (float, Vector3)[keys.Length];
        for (int i = 0; i < keys.Length; i++) scales[i] = (keys[i].time, new Vector3(keys[i].scale, keys[i].scale, 1f));
        clip.SetLocalScale("", TangentMode.Smooth, scales);
        return clip;
    }
}
