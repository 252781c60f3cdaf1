namespace Engine;

/// <summary>Control of the tweens of any target (a component, a material, any object given to SetTarget).</summary>
public static class TweenTargetExtensions
{
    /// <summary>Kills this object's tweens, completing them first when asked; returns how many.</summary>
    public static int DOKill(this object target, bool complete = false) => DOTween.Kill(target, complete);

    /// <summary>Sends this object's tweens to their end; returns how many.</summary>
    public static int DOComplete(this object target, bool withCallbacks = false) => DOTween.Complete(target, withCallbacks);

    public static int DOPause(this object target) => DOTween.Pause(target);
    public static int DOPlay(this object target) => DOTween.Play(target);
    public static int DORestart(this object target) => DOTween.Restart(target);
    public static int DORewind(this object target) => DOTween.Rewind(target);
}
