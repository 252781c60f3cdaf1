namespace Vantor.CubeCut;

/// <summary>Sits on the animated slice model; its break clip calls the two receivers.</summary>
public sealed class AnimationCubePieceAnimationHandler : Component
{
    public event Action? OnDoneFallingDown, OnDoneRunningAway;

    public void DoneFallDown() => OnDoneFallingDown?.Invoke();

    public void DoneRunAway() => OnDoneRunningAway?.Invoke();
}
