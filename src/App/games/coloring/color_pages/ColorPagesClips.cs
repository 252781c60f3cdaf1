/*
 * Builds the animator controllers of the pen, the brush and the praise word from keyframes set in
 * code; BuildPens puts each on an Animator. The pen is a small state machine steered by the bool
 * "Press": Up, Down, Held, Lift and back to Up. The brush and the praise word have a resting state
 * and named gesture clips instead. Clip events call the pen controllers by method name, so the
 * times set here decide when those methods run.
 */
namespace Vantor.Games.ColorPages;

/// <summary>
/// The clips of the pen, the brush and the praise word, made in code. The pen's press clip calls
/// <see cref="PenLineController.OnPenDownEvent"/> when the tip reaches the paper and its lift clip
/// <see cref="PenLineController.OnPenUpEvent"/> as soon as the tip leaves it; the brush's "Up" clip ends with
/// <see cref="PenColorController.OnPenUpEvent"/>.
/// </summary>
public static class ColorPagesClips
{
    /// <summary>
    /// Paths run from the object that carries the Animator, so they must match the node names
    /// BuildPens gives. The pen's "Shadow" node lies beside "Art", outside these paths, so it stays
    /// on the paper while the pen rises.
    /// </summary>
    public const string PenArt = "Pen/Art", BrushArt = "Model/Art", Word = "Word";
    public const float PressTime = 0.1f, LiftTime = 0.1f, LeavePaper = 0.03f;
    public const float BrushDown = 0.2f, BrushUp = 0.25f;
    static readonly Vector3 Raised = new(0f, 46f, 0f);

    public static AnimatorController Pen()
    {
        var ctrl = new AnimatorController { name = "Felt Pen" };
        ctrl.AddParameter("Press", AnimatorControllerParameterType.Bool);
        var up = ctrl.AddState("Up", Pose("Up", Raised, 1.06f), 1f, true);
        ctrl.defaultState = up;
        var press = Move("Press", PressTime, Raised, Vector3.Zero, 1.06f, 1f);
        press.AddEvent(PressTime, nameof(PenLineController.OnPenDownEvent));
        var down = ctrl.AddState("Down", press, 1f, false);
        var held = ctrl.AddState("Held", Pose("Held", Vector3.Zero, 1f), 1f, true);
        var lift = Move("Lift", LiftTime, Vector3.Zero, Raised, 1f, 1.06f);
        // The stroke is told of the lift 0.03 s into the 0.1 s move, while OnEndPenUpEvent waits
        // until the pen is fully raised.
        lift.AddEvent(LeavePaper, nameof(PenLineController.OnPenUpEvent));
        lift.AddEvent(LiftTime, nameof(PenLineController.OnEndPenUpEvent));
        var lifting = ctrl.AddState("Lift", lift, 1f, false);
        Go(up, down, "Press", true);
        Exit(down, held);
        // Down needs its own way to Lift, because a quick tap can drop Press before Held is
        // reached. Lift does not look at Press, so a new press takes effect only once Up is back.
        Go(down, lifting, "Press", false);
        Go(held, lifting, "Press", false);
        Exit(lifting, up);
        return ctrl;
    }

    public static AnimatorController Brush()
    {
        var ctrl = new AnimatorController { name = "Paint Brush" };
        ctrl.defaultState = ctrl.AddState("Idle", Pose("Idle", Vector3.Zero, 1f, BrushArt), 1f, true);
        ctrl.AddGesture(Move("Down", BrushDown, new Vector3(0f, 140f, 0f), Vector3.Zero, 1.25f, 1f, BrushArt));
        var up = Move("Up", BrushUp, Vector3.Zero, new Vector3(0f, 180f, 0f), 1f, 0.8f, BrushArt);
        up.AddEvent(BrushUp, nameof(PenColorController.OnPenUpEvent));
        ctrl.AddGesture(up);
        return ctrl;
    }

    /// <summary>The praise word: "Random1" bounces it up, "Random2" swings it in; both leave it hidden.</summary>
    public static AnimatorController Praise()
    {
        var ctrl = new AnimatorController { name = "Praise" };
        var idle = new AnimationClip { name = "Hidden" };
        idle.SetActive(Word, (0f, false));
        ctrl.defaultState = ctrl.AddState("Hidden", idle, 1f, true);
        var a = new AnimationClip { name = "Random1" };
        a.SetActive(Word, (0f, true), (1.0f, false));
        a.SetLocalScale(Word, TangentMode.Smooth, (0f, V(0.2f)), (0.18f, V(1.25f)), (0.3f, V(1f)), (0.85f, V(1f)), (1.0f, V(0.6f)));
        a.SetLocalPosition(Word, TangentMode.Smooth, (0f, Vector3.Zero), (1.0f, new Vector3(0f, 90f, 0f)));
        // This clip does not turn the word, yet it keys the rotation to zero, so a tilt left by a
        // "Random2" broken off midway cannot stay.
        a.SetLocalEulerAngles(Word, TangentMode.Smooth, (0f, Vector3.Zero), (1.0f, Vector3.Zero));
        var b = new AnimationClip { name = "Random2" };
        b.SetActive(Word, (0f, true), (1.0f, false));
        b.SetLocalScale(Word, TangentMode.Smooth, (0f, V(0.4f)), (0.2f, V(1.15f)), (0.35f, V(1f)), (1.0f, V(0.9f)));
        b.SetLocalEulerAngles(Word, TangentMode.Smooth, (0f, new Vector3(0f, 0f, -25f)), (0.2f, new Vector3(0f, 0f, 12f)), (0.4f, new Vector3(0f, 0f, -4f)), (0.6f, Vector3.Zero), (1.0f, Vector3.Zero));
        b.SetLocalPosition(Word, TangentMode.Smooth, (0f, new Vector3(-40f, 0f, 0f)), (0.3f, new Vector3(0f, 40f, 0f)), (1.0f, new Vector3(0f, 110f, 0f)));
        ctrl.AddGesture(a);
        ctrl.AddGesture(b);
        return ctrl;
    }

    static Vector3 V(float s) => new(s, s, 1f);

    static AnimationClip Pose(string name, Vector3 at, float scale, string path = PenArt)
    {
        var clip = new AnimationClip { name = name };
        // Two equal keys hold the value still and give the clip a length of half a second.
        clip.SetLocalPosition(path, TangentMode.Linear, (0f, at), (0.5f, at));
        clip.SetLocalScale(path, TangentMode.Linear, (0f, V(scale)), (0.5f, V(scale)));
        return clip;
    }

    static AnimationClip Move(string name, float seconds, Vector3 from, Vector3 to, float s0, float s1, string path = PenArt)
    {
        var clip = new AnimationClip { name = name };
        // a short hold after the last key, so the closing receiver is passed before the state is left
        clip.SetLocalPosition(path, TangentMode.Smooth, (0f, from), (seconds, to), (seconds + 0.02f, to));
        clip.SetLocalScale(path, TangentMode.Smooth, (0f, V(s0)), (seconds, V(s1)), (seconds + 0.02f, V(s1)));
        return clip;
    }

    static void Go(AnimatorState from, AnimatorState to, string param, bool value)
    {
        // Without an exit time the change happens as soon as the bool matches, even in the middle
        // of a clip, and the zero duration leaves no blend between the two poses.
        var t = from.AddTransition(to, hasExitTime: false);
        t.duration = 0f;
        t.AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, param);
    }

    static void Exit(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to, hasExitTime: true);
        // Exit time counts in clip lengths, so 1 is the end of the clip. The press clip ends at
        // 0.12 s with its hold, after its event at 0.1 s.
        t.exitTime = 1f;
        t.duration = 0f;
    }
}
