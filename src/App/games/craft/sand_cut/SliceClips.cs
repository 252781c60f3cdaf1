namespace Vantor.CubeCut;

/// <summary>
/// The break of a conveyor slice, made in code: on "Break" the slice trembles under the blade; once "Progress"
/// reaches the board it tips away (backwards when "ReverseDirection" is set), lands ("DoneFallDown"), slides off
/// and, whole again, is ready to come round ("DoneRunAway"). Clips move the "Model" child in the slice's frame,
/// whose x axis points away from the block's front.
/// </summary>
public static class SliceClips
{
    public const string Break = "Break", Progress = "Progress", ReverseDirection = "ReverseDirection", Model = "Model";
    public const float FallTime = 0.28f, RunLength = 0.62f;

    public static AnimatorController Create(float height)
    {
        var ctrl = new AnimatorController { name = "Slice" };
        ctrl.AddParameter(Break, AnimatorControllerParameterType.Trigger);
        ctrl.AddParameter(Progress, AnimatorControllerParameterType.Float);
        ctrl.AddParameter(ReverseDirection, AnimatorControllerParameterType.Bool);
        var idle = ctrl.AddState("Idle", Pose("Idle", (0f, Vector3.Zero, Vector3.Zero, 1f)), 1f, true);
        ctrl.defaultState = idle;
        var tremble = ctrl.AddState("Cracking", Pose("Cracking", (0f, Vector3.Zero, Vector3.Zero, 1f),
            (0.05f, new Vector3(0.004f, 0f, 0f), new Vector3(0f, 0f, -0.6f), 1f), (0.1f, Vector3.Zero, Vector3.Zero, 1f)), 1f, true);
        var enter = ctrl.AddAnyStateTransition(tremble);
        enter.duration = 0f;
        enter.hasExitTime = false;
        enter.AddCondition(AnimatorConditionMode.If, 0f, Break);
        AddRun(ctrl, tremble, idle, "Run Forward", height, 1f, AnimatorConditionMode.IfNot);
        AddRun(ctrl, tremble, idle, "Run Back", height, -1f, AnimatorConditionMode.If);
        return ctrl;
    }

    static void AddRun(AnimatorController ctrl, AnimatorState from, AnimatorState idle, string name, float height, float side, AnimatorConditionMode reverse)
    {
        float h = height / 2f;
        var clip = Pose(name,
            (0f, Vector3.Zero, Vector3.Zero, 1f),
            (FallTime, new Vector3(side * h, -h + 0.06f, 0f), new Vector3(0f, 0f, -side * 88f), 1f),
            (0.45f, new Vector3(side * (h + 0.9f), -h + 0.06f, 0f), new Vector3(0f, 0f, -side * 90f), 0.9f),
            (0.56f, new Vector3(side * (h + 1.2f), -h + 0.06f, 0f), new Vector3(0f, 0f, -side * 90f), 0f),
            (0.58f, Vector3.Zero, Vector3.Zero, 0f),
            (RunLength, Vector3.Zero, Vector3.Zero, 1f));
        clip.AddEvent(FallTime, nameof(AnimationCubePieceAnimationHandler.DoneFallDown));
        clip.AddEvent(RunLength, nameof(AnimationCubePieceAnimationHandler.DoneRunAway));
        var state = ctrl.AddState(name, clip, 1f, false);
        var go = from.AddTransition(state);
        go.duration = 0f;
        go.hasExitTime = false;
        go.AddCondition(AnimatorConditionMode.Greater, 0.99f, Progress);
        go.AddCondition(reverse, 0f, ReverseDirection);
        var back = state.AddTransition(idle, hasExitTime: true);
        back.exitTime = 1f;
        back.duration = 0f;
    }

    static AnimationClip Pose(string name, params (float time, Vector3 at, Vector3 euler, float scale)[] keys)
    {
        var clip = new AnimationClip { name = name };
        // the last pose is held a moment; plain loops, as queries over these tuples are compiled at their first use,
        // in the game's first build
        int n = keys.Length;
        var at = new (float, Vector3)[n + 1];
        var euler = new (float, Vector3)[n + 1];
        var scale = new (float, Vector3)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            var k = keys[i < n ? i : n - 1];
            float time = i < n ? k.time : k.time + 0.04f;
            at[i] = (time, k.at);
            euler[i] = (time, k.euler);
            scale[i] = (time, new Vector3(k.scale));
        }
        clip.SetLocalPosition(Model, TangentMode.Linear, at);
        clip.SetLocalEulerAngles(Model, TangentMode.Linear, euler);
        clip.SetLocalScale(Model, TangentMode.Linear, scale);
        return clip;
    }
}
