namespace Vantor.CubeCut;

/// <summary>A slice whose break is a clip: the cut's progress is handed to it and the clip tells when it has gone.</summary>
public sealed class AnimationCubePiece : CutableCubePiece
{
    public Animator? animator;
    public AnimationCubePieceAnimationHandler? animationHandler;

    protected override void Awake()
    {
        base.Awake();
        animationHandler ??= GetComponentInChildren<AnimationCubePieceAnimationHandler>(true);
        animator ??= GetComponentInChildren<Animator>(true);
        skinRenderer ??= GetComponentInChildren<Renderer>(true);
        if (animationHandler is not null) animationHandler.OnDoneRunningAway += OnCompleteRunning;
    }

    protected override void OnDestroy()
    {
        if (animationHandler is not null) animationHandler.OnDoneRunningAway -= OnCompleteRunning;
    }

    public override void StartCut()
    {
        if (animator is null) return;
        animator.SetBool(SliceClips.ReverseDirection, reverseFallDirection);
        animator.SetTrigger(SliceClips.Break);
    }

    public override void UpdateCuttingProgress(float p) => animator?.SetFloat(SliceClips.Progress, p);

    public override void ResetPiece()
    {
        Interacted = false;
        resetComponent?.ResetAll();
        animator?.Rebind();
        animator?.ResetTrigger(SliceClips.Break);
        UpdateCuttingProgress(0f);
    }

    void OnCompleteRunning()
    {
        Interacted = true;
        RaiseFree();
    }
}
