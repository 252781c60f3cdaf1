namespace Engine.Tweening;

/// <summary>Keeps a coroutine waiting while its tween is alive and not yet complete.</summary>
internal sealed class TweenCompletionWait : CustomYieldInstruction
{
    readonly Tween _tween;
    public TweenCompletionWait(Tween tween) { _tween = tween; }
    public override bool keepWaiting => _tween.active && !_tween.isComplete;
}
