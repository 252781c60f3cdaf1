namespace Vantor.CubeCut;

/// <summary>A knife whose cut is a clip: "Cut" chops down, drives the progress and calls the done and ready receivers.</summary>
public sealed class AnimationKnife : Knife
{
    public const string Cut = "Cut";
    public Animator? _animator;

    protected override void Awake() => _animator ??= GetComponent<Animator>();

    public override void StartCut()
    {
        if (IsReadyToCut) _animator?.SetTrigger(Cut);
        IsCutting = true;
        IsReadyToCut = false;
        OnStartCutting();
    }

    /// <summary>The chop: the blade sinks while the progress runs to 1, then lifts back up.</summary>
    public static AnimatorController Controller(string blade, float top, float bottom)
    {
        var ctrl = new AnimatorController { name = "Animation Knife" };
        var rest = new AnimationClip { name = "Rest" };
        rest.SetLocalPosition(blade, TangentMode.Constant, (0f, new Vector3(0f, top, 0f)));
        var idle = ctrl.AddState("Idle", rest, 1f, true);
        ctrl.defaultState = idle;
        var chop = new AnimationClip { name = Cut };
        chop.SetLocalPosition(blade, TangentMode.Linear, (0f, new Vector3(0f, top, 0f)), (0.35f, new Vector3(0f, bottom, 0f)),
            (0.6f, new Vector3(0f, top, 0f)), (0.64f, new Vector3(0f, top, 0f)));
        chop.SetCurve<AnimationKnife>("", (k, v) => k.cuttingProgress = v, AnimationCurve.Linear(0f, 0f, 0.35f, 1f));
        chop.AddEvent(0.35f, nameof(OnDoneCutting));
        chop.AddEvent(0.6f, nameof(OnReadyToCut));
        ctrl.AddGesture(chop, idle);
        return ctrl;
    }
}
